/*
 * Checks what plays by itself while the player waits: timed blocks on input, timelines, films,
 * splash screens and the workshop's buttons. The tests advance the game's clock by exact amounts
 * and look just before and just after the moment when something should change. The two film tests
 * share one scene text, which one of them extends with a sound track. The films and the splash are
 * followed until the next scene is active.
 */
namespace Quillfern.Tests.Presentation;

public sealed class CutsceneTests
{
    /// <summary>
    /// Subtitles and times go together by position: the first line starts at 0 seconds and the
    /// second at 5.
    /// </summary>
    private const string FilmScene = """
        name: TestCutScene
        use: VideoScene
        film: intro
        next: Workshop48
        subtitles: [intro_night, intro_mouse]
        times: [0, 5]
        """;

    private static bool IsBlocked => AnimBlockController.instance.animBlocker;

    [Fact]
    public void OverlappingBlocksEndWithTheLongest()
    {
        using var stage = PlayStage.Enter("- {name: Nothing}");
        // The first block ends at 3 seconds. The second, set at 1, would end at 2 and must not
        // shorten it: at 2.9 input is still blocked, and at 3.1 it is free.
        AnimBlockController.instance.SetBlocker(3);
        stage.Run(1);
        AnimBlockController.instance.SetBlocker(1);
        stage.Run(1.9f);
        Assert.True(IsBlocked);
        stage.Run(0.2f);
        Assert.False(IsBlocked);
    }

    [Theory]
    [InlineData("None", true)]
    [InlineData("Hold", true)]
    [InlineData("Loop", false)]
    public void ATimelineBlocksForItsLengthAndThenCloses(string mode, bool closes)
    {
        using var stage = PlayStage.Enter($$$"""
            - {name: Lamp, use: Action, id: 105703, picture: lantern.svg}
            - {name: Prize, use: Shown, id: 105702, picture: key.svg}
            - {name: Show, use: Cutscene, id: 105701, length: 4, turnOn: Prize, Timeline: {mode: {{{mode}}} }}
            """);
        // The two flags are opposites here: AnimWaiter is true while nothing blocks.
        Assert.Equal((false, true), (IsBlocked, Hint.AnimWaiter));

        // The length is 4 seconds. At 3.8 the tap on the lamp is swallowed, and at 4.1 the block
        // is over in all three modes. A loop stays on show and so does not turn on the prize.
        stage.Get<HopaObject>("Show").TurnOnHopaItem();
        stage.Run(3.8f);
        stage.Tap("Lamp");
        Assert.Equal((true, false, false, true), (IsBlocked, Hint.AnimWaiter, stage.Shows("Prize"), stage.Shows("Lamp")));
        stage.Run(0.3f);
        Assert.Equal((false, true, closes, !closes), (IsBlocked, Hint.AnimWaiter, stage.Shows("Prize"), stage.Shows("Show")));
    }

    [Fact]
    public void AFilmHasItsSubtitlesPausesWithTheGameAndLeadsOn()
    {
        using var stage = Stage.Prepare(FilmScene);
        stage.EnterScene("TestCutScene");
        var (film, subtitle) = (stage.Get<VideoPlayer>("Film"), stage.Get<Label>("Subtitle"));
        stage.Run(3.5f);
        Assert.Equal(Vars.read_lok("intro_night"), subtitle.Typed());
        Assert.False(SoundControl.instance.musicSource.IsPlaying);

        Device.SetFocus(false);
        // The position is noted after focus is lost and must be the same after 30 seconds without
        // it, with the sound stopped too.
        var position = film.Position;
        stage.Run(30);
        Assert.Equal((position, false), (film.Position, film.Speaker!.IsPlaying));
        Device.SetFocus(true);
        // About 9.5 seconds of play in all, well past the second subtitle's start at 5. Film and
        // sound must still agree to 0.02 seconds after the pause.
        stage.Run(6);
        Assert.Equal(Vars.read_lok("intro_mouse"), subtitle.Typed());
        Assert.Equal(film.Position, film.Speaker.Position, 0.02);
        Assert.True(stage.RunUntil(() => Scenes.Active.Name == "Workshop48", 11));
    }

    [Fact]
    public void SkippingAFilmFadesItsSoundTrackAndLeadsOn()
    {
        using var stage = Stage.Prepare(FilmScene + "\nset: {Film: {KeshVideoPlayer: {soundString: fire_loop}}}");
        stage.EnterScene("TestCutScene");
        Assert.True(stage.RunUntil(() => stage.Shows("SkipBtn"), 2));
        stage.Tap("SkipBtn");
        // Ten frames after the skip the sound is part of the way down: it fades rather than being
        // cut off, while the next scene follows within a second.
        stage.Step(10);
        Assert.InRange(stage.Get<AudioSource>("fire_loop").Volume, 0.7f, 0.8f);
        Assert.True(stage.RunUntil(() => Scenes.Active.Name == "Workshop48", 1));
    }

    [Fact]
    public void AfterTheIntroPlayResumesInTheFirstScene()
    {
        using var stage = Stage.Prepare();
        // Checked on entering, before the film has run, so leaving during the intro already
        // resumes in scene 1.
        stage.EnterScene(PlayBtnSceneManagerControler.IntroScene);
        Assert.Equal(SceneRecords.Current, SceneRecords.StateOf(1));
    }

    [Fact]
    public void ASplashShowsItsPicturesAndThenItsVideos()
    {
        // Both pictures start transparent, so an alpha of 1 can only come from the splash. A has
        // the first 2 seconds and B the next 3, and at 5 the video and its sound begin.
        using var stage = Stage.Prepare("""
            children:
              - name: Canvas
                use: FadingCanvas
                VideoPlayer:
                VideoSplashScreen:
                  {myImages: [A, B], myImageTimes: [2, 3], myVideoP: ., myVideos: intro, mySounds: bell,
                   continueNext: true, SceneName: Workshop48}
                children: [{each: [A, B], name: $it, Image: {color: "#ffffff00"}}]
            """);
        stage.EnterScene(Stage.SceneName);
        var (a, b) = (stage.Get<Image>("A"), stage.Get<Image>("B"));
        Assert.Equal((1, 0), (a.Alpha, b.Alpha));
        stage.Run(2);
        Assert.Equal((0, 1), (a.Alpha, b.Alpha));
        stage.Run(3);
        Assert.Equal((0, true, true), (b.Alpha, Scenes.Find<VideoPlayer>()!.IsPlaying, stage.Shows("bell")));
        Assert.True(stage.RunUntil(() => Scenes.Active.Name == "Workshop48", 21));
    }

    [Fact]
    public void TheWorkshopRunsForAMinuteWithEveryButtonPressed()
    {
        using var stage = Stage.Prepare();
        stage.EnterScene("Workshop48");
        foreach (var button in stage["Buttons"].Children)
        {
            // A button is pressed only when neither the chat nor the leap from an earlier one is
            // still showing.
            Assert.True(stage.RunUntil(() => !stage.Shows("Chat") && !stage.Shows("Leap"), 15));
            stage.Tap(button);
            stage.Run(3);
        }

        Assert.Equal((true, true, true, true), (stage.Shows("Cheese"), stage.Shows("Crown"), stage.Shows("TheEnd"), stage.Shows("Asking")));
    }
}
