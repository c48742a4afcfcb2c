/*
 * Checks that a video player keeps picture and sound at one position, ends once, and shows a
 * picture that depends only on the time reached. The stage holds a single stretched RawImage with
 * a VideoPlayer beside it. Stepping moves the position, while Shot captures a draw list and reads
 * the pixels, so playing without a capture decodes nothing.
 */
namespace Quillfern.Tests;

public sealed class VideoTests : IDisposable
{
    private readonly Stage stage = Stage.OnCanvas("- {name: Screen, stretch: true, RawImage: ~, VideoPlayer: {clip: intro}}");
    private readonly VideoPlayer player;

    public VideoTests() => player = stage.Get<VideoPlayer>("Screen");

    public void Dispose() => stage.Dispose();

    [Fact]
    public void PictureAndSoundKeepTimeTogetherAndEndOnceWithNothingDecoded()
    {
        var ends = 0;
        player.Finished += () => ends++;
        player.Prepare();
        Assert.False(player.IsPrepared);
        stage.Step();
        Assert.True(player.IsPrepared);

        player.Play();
        stage.Step(1, 3);
        player.Pause();
        stage.Step(1, 5);
        player.Play();
        stage.Step(1, 1);
        player.Play();
        // Three seconds played, five paused and one more played make 4; calling Play while playing
        // does not start over.
        Assert.Equal((4, 4), (player.Position, player.Speaker!.Position));

        // This stops 0.1 seconds short of the end, so Finished must not have been raised yet.
        stage.Step(1, player.Clip!.Length - 4.1f);
        Assert.Equal(0, ends);
        stage.Run(1);
        Assert.Equal((1, false, 0), (ends, player.IsPlaying, player.Texture!.Version));
    }

    [Fact]
    public void AScreenshotHasTheSameFrameHoweverThePlayerGotThere()
    {
        player.Play();
        var first = Shot();
        stage.Step(1, 1.5f);
        var leaptTo = Shot();
        Assert.NotEqual(first, leaptTo);

        player.Stop();
        player.Play();
        Assert.Equal(first, Shot());
        // Six steps of 0.25 seconds reach the same 1.5 as the single leap, but with a capture at
        // each step.
        for (var i = 0; i < 6; i++)
        {
            stage.Step(1, 0.25f);
            Shot();
        }

        Assert.Equal(leaptTo, Shot());
        // Each fourth byte is a pixel's alpha, which must be opaque throughout.
        Assert.DoesNotContain(leaptTo.Where((_, i) => i % 4 == 3), alpha => alpha != 255);
    }

    [Fact]
    public void InTheBackgroundTheDecoderComesToTheWantedFrame()
    {
        player.Play();
        stage.Step(1, 1);
        var exact = Shot();

        var texture = new Texture(player.Clip!.Width, player.Clip.Height);
        using var decoder = new VideoDecoder(player.Clip, texture);
        var frame = player.Clip.FrameAt(1);
        decoder.Show(frame, wait: false);
        Assert.Equal(0, texture.Version);
        // Without waiting, Show may return before the frame is there, so it is asked again every
        // 10 ms, for at least 30 seconds before giving up.
        for (var tries = 0; texture.Version == 0 && tries < 3000; tries++)
        {
            Thread.Sleep(10);
            decoder.Show(frame, wait: false);
        }

        Assert.Equal(exact, texture.ReadPixels());
    }

    private byte[] Shot()
    {
        new DrawList().Capture();
        // The pixels are spread into a new array, so a later frame cannot change a shot already
        // taken.
        return [.. stage.Get<RawImage>("Screen").Texture!.ReadPixels()];
    }
}
