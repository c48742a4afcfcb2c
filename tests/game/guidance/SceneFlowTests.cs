/*
 * Checks how scenes are left, entered and resumed and what is saved on the way, and then the
 * rewards of hidden object scenes and the message bar. Most tests start with Enter, which opens
 * Near, scene 1, whose door leads to Far, scene 2. Relaunch then restarts the game and opens the
 * database again, so the states compared after it come from storage and not from memory. The two
 * reward tests build on TwoRooms instead, and add a Watcher that completes the scene.
 */
namespace Quillfern.Tests;

public class SceneFlowTests
{
    private const string Rooms = """
        name: Near
        use: PlayScene
        scene: 1
        children:
          - {name: Door, use: Exit, id: 900001, to: 2, size: 150, KeshSceneNav: {SceneName: Far}}
          - {name: Lever, use: Action, id: 900002, picture: wrench.svg, at: [-600, 0]}
        ---
        name: Far
        use: PlayScene
        scene: 2
        """;

    /// <summary>
    /// The scene's name alone is not enough: Hint.AnimWaiter must be on as well before a test goes
    /// on.
    /// </summary>
    private static bool HasArrived => Scenes.Active.Name == "Far" && Hint.AnimWaiter;

    [Fact]
    public void AnExitFadesOutMarksBothScenesAndSavesOnArrival()
    {
        using var stage = Enter();
        // The blocker of 1 makes the first tap on the door do nothing; the tap after 1.1 is the
        // one that counts.
        AnimBlockController.instance.SetBlocker(1);
        stage.Tap("Door");
        Assert.False(Scenes.IsLoading);

        stage.Run(1.1f);
        stage.Tap("Door");
        stage.Run(0.25f);
        // A quarter of a second into the fade the screen is about half black, and the hint list is
        // already empty, so no hint can point into the scene being left.
        Assert.InRange(LoadNextScene.LNS.blackScreen.Alpha, 0.4f, 0.6f);
        Assert.Empty(Hint.hopaObjects);
        Assert.True(stage.RunUntil(() => HasArrived, 1));
        Assert.False(LoadNextScene.LNS.blackScreen.IsRunning);

        // No save is asked for here, so the states found after the restart were written by the
        // arrival itself.
        Relaunch(stage);
        Assert.Equal((SceneRecords.Visited, SceneRecords.Current), (SceneRecords.StateOf(1), SceneRecords.StateOf(2)));
        Assert.DoesNotContain(Progress.LoadEnabledItems(1), hinted => hinted.ID == 0);
    }

    [Fact]
    public void TheFirstOfTwoRequestsWinsEvenDuringTheFadeIn()
    {
        using var stage = Enter();
        // Loading Near again starts a new fade-in, and 0.3 later both requests fall into it. Far,
        // asked for first, must win.
        stage.Load("Near");
        stage.Run(0.3f);

        LoadNextScene.LNS.InsertNameAndLoadScene("Far");
        LoadNextScene.LNS.InsertNameAndLoadScene("Near");

        Assert.True(stage.RunUntil(() => HasArrived, 2));
    }

    public enum Leaving
    {
        Quit,
        Menu,
        Collectables,
    }

    // A quit, the menu and the collectables write at once, even in the middle of a blocking animation, and even while paused.
    [Theory]
    [InlineData(StoreKind.Json, Leaving.Quit, false, false, States.Disabled)]
    [InlineData(StoreKind.Sqlite, Leaving.Quit, false, false, States.Disabled)]
    [InlineData(StoreKind.Json, Leaving.Quit, true, false, States.Enabled)]
    [InlineData(StoreKind.Json, Leaving.Quit, false, true, States.Disabled)]
    [InlineData(StoreKind.Sqlite, Leaving.Quit, false, true, States.Disabled)]
    [InlineData(StoreKind.Json, Leaving.Menu, false, true, States.Disabled)]
    [InlineData(StoreKind.Sqlite, Leaving.Menu, false, true, States.Disabled)]
    [InlineData(StoreKind.Json, Leaving.Collectables, false, true, States.Disabled)]
    public void LeavingSavesExceptInAnExtrasReplay(StoreKind store, Leaving way, bool extras, bool animating, int leverAfterwards)
    {
        using var stage = Enter(store);
        // Set before the lever is tapped, so that the tap belongs to the replay; after the restart
        // the lever is then still Enabled.
        ColectAndExit.extras = extras;
        stage.Tap("Lever");
        if (animating)
        {
            // The sync is asked for while the blocker is on, and with the time scale at 0 the
            // blocker cannot run out. Only the leaving itself can then bring the lever's change to
            // storage.
            AnimBlockController.instance.SetBlocker(5);
            Database.Sync(Database.Location.Storage);
            Time.Scale = 0;
            stage.Run(0.5f);
        }

        switch (way)
        {
            case Leaving.Quit:
                Device.Quit();
                // If a quit prompt is there it has to be confirmed; without one, Device.Quit is
                // enough.
                Scenes.Find<MMquitScript>()?.AllowQuiting();
                Assert.True(Device.IsQuitting);
                break;
            case Leaving.Menu:
                new SceneObject("Back").Add<BackToMainMenu>().BackToMenu();
                break;
            case Leaving.Collectables:
                new SceneObject("Shelf").Add<LoadColectables>().GoToColectables();
                break;
        }

        Relaunch(stage);
        Assert.Equal(leverAfterwards, DatabaseItem.Load(900002, 1).State);
    }

    [Theory]
    [InlineData(false, "Near")]
    [InlineData(true, "Far")]
    public void PlayAndTheBonusEntryResumeTheirOwnScenesAndEndTheExtrasMode(bool bonus, string expected)
    {
        using var stage = Enter();
        var play = new SceneObject("Play").Add<PlayBtnSceneManagerControler>();
        // The two lists run in parallel. Only scene 1 maps to Near and 36 to Far, so any other
        // choice would load Nowhere and fail.
        play.ActiveSceneList = [.. Enumerable.Range(0, 40)];
        play.SceneForLoad = play.ActiveSceneList.ConvertAll(scene => scene == 1 ? "Near" : scene == 36 ? "Far" : "Nowhere");
        // Scene 1 is current since Enter, so now two scenes are marked current: normal play must
        // take 1, and the bonus entry 36.
        SceneRecords.Mark(36, SceneRecords.Current);
        ColectAndExit.extras = true;

        (bonus ? play.LoadCEChapter : (Action)play.LoadNewScene)();

        // Resuming Near from Near leaves the name unchanged, so the end of the old scene's play
        // object is the proof that a load took place.
        Assert.True(stage.RunUntil(() => play.IsDestroyed, 2));
        Assert.Equal((expected, false), (Scenes.Active.Name, ColectAndExit.extras));
    }

    [Fact]
    public void AHiddenObjectSceneGivesItsAnimatedRewardOnceAndSwitchesItsRecords()
    {
        using var stage = TwoRooms.Enter("""
            - {name: Cup, use: Action, id: 900021, picture: teacup.svg, at: [400, 0]}
            - {name: Reward, use: Action, id: 900022, state: 0, picture: icons.svg#gem, Animator: {states: {idle: ~, rise: ~}}}
            - name: Watcher
              HOScene:
                {RequiredObjects: Cup, RewardObect: Reward, rewardPanel: Reward, RewardAnimation: Reward, RewardAnimationTriger: rise,
                 DisableTurnOnNumber: Lever, DisableTurnOnSceneID: 90, DisableTurnOffNumber: Chest, DisableTurnOffSceneID: 90}
            """);
        var reward = stage.Get<HopaObject>("Reward");
        // Nothing may happen while the Cup is unfound, so the Lever is still Disabled after this
        // wait.
        stage.Run(1);
        Assert.Equal(States.Disabled, stage.Get<HopaObject>("Lever").Record.State);

        stage.Tap("Cup");
        stage.Run(1);
        // The reward is already visible but cannot be taken until its animation is over, about 3
        // later. Meanwhile the completion has switched the Lever's record on and the Chest's off.
        Assert.Equal((true, false), (reward.IsRunning, reward.Require<Button>().Interactable));
        Assert.Equal((States.Enabled, States.Disabled),
            (stage.Get<HopaObject>("Lever").Record.State, stage.Get<HopaObject>("Chest").Record.State));

        stage.Run(3.1f);
        Assert.Equal((States.Enabled, true), (reward.Record.State, reward.Require<Button>().Interactable));

        // After a reload the button works within 1, less than the animation took, so the animation
        // is not played a second time.
        stage.Load(TwoRooms.Hall);
        stage.Run(1);
        Assert.True(stage.Get<Button>("Reward").Interactable);
    }

    /// <summary>
    /// The Watcher requires no objects, so it completes by itself. GivenMark is both its reward
    /// panel and the object whose record it turns off; the reward stays hidden while the mark is
    /// enabled and appears once it is Disabled.
    /// </summary>
    [Fact]
    public void AGivenRewardWaitsAndIsShownOnceTheCompletionTakesItsMarkBack()
    {
        using var stage = TwoRooms.Enter("""
            - {name: GivenMark, use: Action, id: 900023, state: 1, picture: icons.svg#gem, at: [400, 0]}
            - {name: Reward, use: Action, id: 900022, state: 0, picture: icons.svg#gem}
            - name: Watcher
              HOScene: {RewardObect: Reward, rewardPanel: GivenMark, DisableTurnOffNumber: GivenMark, DisableTurnOffSceneID: 90}
            """);
        var reward = stage.Get<HopaObject>("Reward");
        Assert.False(reward.IsRunning);

        stage.Run(1.5f);
        Assert.Equal((States.Disabled, States.Enabled), (stage.Get<HopaObject>("GivenMark").Record.State, reward.Record.State));
        Assert.True(reward is { IsRunning: true, Owner.Active: true } && reward.Require<Button>().Interactable);
    }

    [Fact]
    public void TheMessageBarShowsItsSpeakerAndClosesAfterItsTime()
    {
        using var stage = Enter();
        var bar = MenuBar.mb.hintBar.Require<CloseHint>();

        PlayText.ShowFor("One", 3, CharTalkImage.Mumbel, continueButton: true);
        // At 3.3 the message of 3 has begun to fade but its bar is still open, so the next message
        // arrives in mid-fade.
        stage.Run(3.3f);
        Assert.True(bar is { myPerson.IsRunning: true, myContinue.Active: true, tmpMyText.Alpha: < 0.9f });

        PlayText.ShowFor("Two", 1);
        stage.Run(1);
        // The new message must bring the text back to full strength and drop the speaker and the
        // button, as it asks for neither.
        Assert.True(bar is { myPerson.IsRunning: false, myContinue.Active: false, tmpMyText.Alpha: > 0.9f });
        stage.Step(64);
        Assert.False(bar.Owner.Active);
    }

    private static Stage Enter(StoreKind store = StoreKind.Json)
    {
        var stage = Stage.Prepare(Rooms, options: new() { Setup = new LaunchOptions { Store = store }.Apply });
        stage.EnterScene("Near");
        // Comes after EnterScene because it relies on a profile being active.
        Global.ActiveProfile!.FinishedTutorial = true;
        return stage;
    }

    /// <summary>
    /// Enters no scene after the restart, so nothing marks or changes the records before the test
    /// reads them.
    /// </summary>
    private static void Relaunch(Stage stage)
    {
        stage.Restart();
        Database.OpenWithProfile();
    }
}
