/*
 * Tests sound without a sound device, from the source's own clock to the mixed samples. Some tests
 * move the host's clock by stage steps and read the source's position. Others play the device
 * themselves: StartListening sets the source going, and Listen draws blocks from Audio.Mix while
 * moving the clock by the same time. The stage, with one speaker and a desk of groups, is built
 * anew for each case.
 */
namespace Quillfern.Tests;

public sealed class AudioTests : IDisposable
{
    /// <summary>Ten milliseconds of stereo.</summary>
    private const int Block = Audio.SampleRate / 100 * Audio.Channels;

    /// <summary>
    /// The speaker names no group, so it goes through the default one, Fx, and then through its
    /// parent, Master. Both levels therefore act on it.
    /// </summary>
    private readonly Stage stage = Stage.OnCanvas("""
        - name: Desk
          Mixer:
            defaultGroup: Fx
            groups: [{name: Master, parameter: All}, {name: Fx, parent: Master, parameter: Effects}, {name: Music, parent: Master}]
        - {name: Speaker, AudioSource: {clip: motor_loop}}
        """);

    private readonly AudioSource source;
    private readonly AudioClip clip;

    public AudioTests()
    {
        source = stage.Get<AudioSource>("Speaker");
        clip = source.Clip!;
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void WithoutADeviceASourceKeepsTimeByTheHostsClock()
    {
        Assert.Equal(2, clip.Length, 0.01);
        // A source runs on real time, so a stopped time scale must not hold it.
        Time.Scale = 0;
        source.Play();
        stage.Step(1, 0.5f);
        Assert.Equal(0.5, source.Position, 0.001);

        source.Pause();
        stage.Run(1);
        Assert.False(source.IsPlaying);
        source.Play();
        Audio.Paused = true;
        stage.Run(1);
        // Audio.Paused holds the source at half a second, yet it still counts as playing, unlike
        // after its own Pause.
        Assert.Equal((true, clip.SampleRate / 2), (source.IsPlaying, source.PositionInSamples));

        (source.IgnorePause, source.Pitch, source.Loop) = (true, 2, true);
        // One second at double pitch adds 2 to 0.5, and the loop of two seconds brings 2.5 back to
        // 0.5.
        stage.Step(1, 1);
        Assert.Equal(0.5, source.Position, 0.01);

        source.Loop = false;
        // 0.8 seconds at double pitch go from 0.5 to 2.1, past the end.
        stage.Step(1, 0.8f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void OneShotsOverlapTheClipNeverLoopAndStopWithTheirObject()
    {
        source.Loop = true;
        source.PlayOneShot(clip);
        // The clip lasts two seconds. The one-shot still sounds at 1.9 and is over at 2.1,
        // although the source is set to loop.
        stage.Run(1.9f);
        Assert.True(source.IsPlaying);
        stage.Run(0.2f);
        Assert.False(source.IsPlaying);

        source.PlayOneShot(clip);
        source.Play();
        source.Owner.Hide();
        // Playing on a hidden object must do nothing, and showing it again must not make up for
        // that.
        source.Play();
        source.Owner.Show();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ALengthReadFromTheFilesEndsIsTheDecodedLength()
    {
        var voice = BuiltIn.Require<AudioClip>("mouse_short");
        Assert.Equal(1.5147, voice.Length, 0.001);

        stage.Step();
        var around = new float[200 * clip.Channels];
        // Half of this window lies beyond the end and must be silent, while sound in the last five
        // samples before it shows that the length is not too long.
        clip.ReadSamples(around, clip.Samples - 100);
        Assert.All(around[(100 * clip.Channels)..], value => Assert.Equal(0, value));
        Assert.Contains(around[(95 * clip.Channels)..], value => value != 0);
    }

    /// <summary>
    /// Levels are in decibels, so -20 is a tenth: 0.5 * 0.1 = 0.05, and -20 in both groups gives
    /// 0.01. A level of -80 is full silence.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1)]
    [InlineData(0.5, -20, 0, 0.05)]
    [InlineData(1, -20, -20, 0.01)]
    [InlineData(1, 0, -80, 0)]
    public void TheMixIsTheClipAtTheDevicesRateThroughItsGroups(float volume, float effects, float all, float gain)
    {
        source.Volume = volume;
        stage.Get<Mixer>("Desk").SetLevel("Effects", effects);
        stage.Get<Mixer>("Desk").SetLevel("All", all);
        StartListening();
        var heard = Listen(50);

        // A tenth of a second is a whole number of samples at either rate.
        var original = new float[clip.Channels];
        for (var tenth = 0; tenth < 5; tenth++)
        {
            clip.ReadSamples(original, tenth * clip.SampleRate / 10);
            Assert.Equal(original[0] * gain, heard[tenth * 10 * Block], 1e-4);
            // The last channel is compared with the right ear, so a clip with one channel is
            // expected in both.
            Assert.Equal(original[^1] * gain, heard[tenth * 10 * Block + 1], 1e-4);
        }

        Assert.Equal(gain > 0, heard.Any(value => value != 0));
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("pause")]
    [InlineData("mute")]
    [InlineData("destroy")]
    public void ASoundThatIsCutGlidesToSilence(string cut)
    {
        source.Loop = true;
        StartListening();
        // These are blocks 10 and 11 of the undisturbed sound. The second run is cut after ten
        // blocks, so its ending covers the same stretch of the clip.
        var uncut = Listen(12)[^(2 * Block)..];
        source.Stop();
        Listen(2);

        StartListening();
        Listen(10);
        Action act = cut switch
        {
            "stop" => source.Stop,
            "pause" => () => Audio.Paused = true,
            "mute" => () => source.Volume = 0,
            _ => source.Owner.Destroy,
        };
        act();
        stage.Step(1, 0);
        var ending = Listen(2);

        // Dividing by the uncut sound gives the gain of the glide sample by sample. Values near
        // zero are left out because their quotients mean nothing.
        var gains = ending.Zip(uncut).Where(pair => Math.Abs(pair.Second) > 0.005f).Select(pair => pair.First / pair.Second).ToList();
        Assert.InRange(gains[0], 0.8f, 1);
        Assert.Contains(gains, gain => gain is > 0.3f and < 0.6f);
        // The glide has to be over within one block, ten milliseconds.
        Assert.All(ending[Block..], value => Assert.Equal(0, value));
    }

    [Fact]
    public void ADeviceThatHasStalledCatchesUpAndALoudSumStaysInRange()
    {
        StartListening();
        // The clock moves on 1.5 seconds while the device takes nothing. Half a second of the clip
        // is left, so there is sound after 0.4 seconds of listening and silence after 0.6.
        stage.Step(1, 1.5f);
        Assert.Contains(Listen(40)[^Block..], value => value != 0);
        Assert.All(Listen(20)[^Block..], value => Assert.Equal(0, value));

        for (var i = 0; i < 40; i++)
        {
            source.PlayOneShot(clip);
        }

        stage.Step(1, 0);
        Assert.InRange(Listen(20).Max(Math.Abs), 0.9f, 1);
    }

    /// <summary>
    /// The empty buffers take no samples and the steps last no time, so the first sample that
    /// Listen returns is the first of the clip.
    /// </summary>
    private void StartListening()
    {
        Audio.Mix([]);
        stage.Step(1, 0);
        clip.ReadSamples([], 0);
        source.Play();
        stage.Step(1, 0);
    }

    private float[] Listen(int blocks)
    {
        var heard = new float[blocks * Block];
        for (var i = 0; i < blocks; i++)
        {
            Audio.Mix(heard.AsSpan(i * Block, Block));
            // The clock moves by the ten milliseconds just mixed, so the device neither lags nor
            // has anything to catch up.
            stage.Step(1, 0.01f);
        }

        return heard;
    }
}
