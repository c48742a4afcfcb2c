/*
 * Tests talks between characters on one small stage holding a two-line conversation and a separate
 * stepper with three clips. xUnit makes a new instance of the class for each test, so the stage is
 * built afresh and Dispose ends it. Begin turns the conversation on and returns once its first
 * line shows. From there the lines run or are tapped away, the second follows the first, and the
 * end of the talk turns on the prize.
 */
namespace Quillfern.Tests.Presentation;

public sealed class DialogueTests : IDisposable
{
    private readonly Stage stage = PlayStage.Enter("""
        - {name: Dorrin, use: Puppet, who: dorrin, spot: [600, 1200]}
        - {name: Lamp, use: Action, id: 105704, picture: lantern.svg, spot: [1800, 700]}
        - {name: Prize, use: Shown, id: 105702, picture: key.svg}
        - name: Talk
          use: Conversation
          id: 105701
          first: First
          turnOn: Prize
          children:
            - {name: First, use: VoicedLine, speaker: Dorrin, voice: dorrin_long, text: intro_night, mood: happy, then: Second.Show}
            - {name: Second, use: VoicedLine, speaker: Dorrin, voice: dorrin_short, text: intro_mouse}
        - name: Stepper
          use: Flag
          id: 105703
          AudioSource:
          CharacterTalk: {myClip: [mouse_short, mouse_short, mouse_short], playOnEnable: true}
          children: [{each: 3, name: "Step${index}", active: false}]
        """);

    private static string OnBar => MenuBar.mb.hbText.Typed();

    /// <summary>
    /// Mouth pictures on show: 0 when shut, 1 when open.
    /// </summary>
    private int OpenMouths => Scenes.Objects().Count(part => part.Name.StartsWith("mouth-", StringComparison.Ordinal));

    public void Dispose() => stage.Dispose();

    [Fact]
    public void AMouthIsOpenWhileTheRecordingIsLoudAndShutWhileItIsQuiet()
    {
        Begin();
        var source = stage.Get<AudioSource>("First");
        var window = new float[1024];
        var frames = new List<(float Loudness, int Open)>();
        while (source.Position < 4.7f)
        {
            // The frame is stepped before sampling, so the loudness and the mouth belong to the
            // same moment. Loudness is the mean absolute value of 1024 samples from the playing
            // position.
            stage.Step();
            source.Clip!.ReadSamples(window, source.PositionInSamples);
            frames.Add((window.Average(Math.Abs), OpenMouths));
        }

        // A mouth picture stays for nine frames, so only stretches longer than that say what it must be.
        var stretches = Enumerable.Range(12, frames.Count - 12).Select(i => frames[(i - 12)..i]).ToList();
        // Stretches are twelve frames long, and the mouth is judged at the last of them. Loudness
        // from 0.04 to 0.06 fits neither list, so borderline frames decide nothing. Comparing the
        // distinct values also fails when a list is empty, so the recording must have both kinds.
        var loud = stretches.FindAll(stretch => stretch.All(frame => frame.Loudness > 0.06f));
        var quiet = stretches.FindAll(stretch => stretch.All(frame => frame.Loudness < 0.04f));
        Assert.Equal([1], loud.Select(stretch => stretch[^1].Open).Distinct());
        Assert.Equal([0], quiet.Select(stretch => stretch[^1].Open).Distinct());
        Assert.Equal((Vars.read_lok("intro_night"), true), (OnBar, stage.Shows("happy")));

        Assert.True(stage.RunUntil(() => stage.Shows("Prize"), 4));
        Assert.Equal((0, false), (OpenMouths, stage.Shows("Talk")));
    }

    [Fact]
    public void ATapSkipsALineAndNoTapReachesTheSceneUntilTheTalkIsOver()
    {
        Begin();
        stage.Run(0.5f);
        // Two taps in quick succession skip just the first line: the mouth shuts at once, and the
        // second line is the next on the bar. Neither tap takes the lamp.
        stage.Tap("Lamp");
        stage.Tap("Lamp");
        Assert.Equal(0, OpenMouths);
        stage.Run(0.7f);
        Assert.Equal(Vars.read_lok("intro_mouse"), OnBar);

        stage.Tap("Lamp");
        stage.Run(0.8f);
        Assert.Equal((true, true, ""), (stage.Shows("Prize"), stage.Shows("Lamp"), OnBar));
        // The same tap that was swallowed during the talk now takes the lamp.
        stage.Tap("Lamp");
        Assert.False(stage.Shows("Lamp"));
    }

    [Fact]
    public void ACharacterWaitsBeforeItsFirstStepsAndResumesAtTheSavedOne()
    {
        // The first step shows at once but its clip is not yet playing; it starts within the next
        // two seconds.
        Assert.Equal((true, false), (stage.Shows("Step0"), stage.Get<AudioSource>("Stepper").IsPlaying));
        stage.Run(2);
        Assert.True(stage.Get<AudioSource>("Stepper").IsPlaying);

        // Two calls move from step 0 to step 2. After the return that step is showing with its
        // clip already playing, without the wait at the beginning.
        stage.Get<CharacterTalk>("Stepper").RunNextClip();
        stage.Get<CharacterTalk>("Stepper").RunNextClip();
        stage.QuitAndReturn(Stage.SceneName);
        Assert.Equal((false, true, true), (stage.Shows("Step0"), stage.Shows("Step2"), stage.Get<AudioSource>("Stepper").IsPlaying));
    }

    private void Begin()
    {
        stage.Get<HopaObject>("Talk").TurnOnHopaItem();
        Assert.True(stage.RunUntil(() => stage.Shows("First")));
    }
}
