/*
 * Plays the hint feature from the button press to the thing pointed at, mostly in the small
 * TwoRooms adventure. PressHint waits until the button has refilled and taps it, and PointedAt
 * then gives the names of the current targets. In the default edition a useful hint costs 3 coins,
 * while under Platform.Kelvaro it costs none but has to charge over time. The later tests cover
 * the arrows, the skip button, the hint of a hidden object scene, and the auto-play, which
 * finishes scenes by following hints.
 */
namespace Quillfern.Tests;

public class HintTests
{
    private static List<string> PointedAt => [.. Scenes.Find<Hint>()!.PointedAt.Select(thing => thing.Name)];

    /// <summary>
    /// Plays the whole adventure by hints alone. Four of the eight presses point at something that
    /// can be done and cost 3 each, so the 20 coins end at 8; ways such as Door, Drawer and Back
    /// are free, and so is the last press, which finds nothing.
    /// </summary>
    [Theory]
    [InlineData(StoreKind.Json)]
    [InlineData(StoreKind.Sqlite)]
    public void LeadsAcrossScenesAndIntoCloseUpsChargingOnlyForWhatCanBeDone(StoreKind store)
    {
        using var stage = TwoRooms.Enter(store: store);
        // With this set, the first press goes straight to the hint; without it the price notice
        // comes first, as the next test shows.
        Settings.SetInt("HintPriceInfo", 1);
        InAppGems.SetBalance(20);

        Follow(price: 3, "ChestWant");
        Follow(price: 0, "Door");
        Follow(price: 0, "Drawer");
        Follow(price: 3, "Key");
        Follow(price: 0, "Back");
        Follow(price: 3, "TestKey", "Chest");
        Follow(price: 3, "Lever");
        Follow(price: 0);
        Assert.True(TwoRooms.IsFinished);

        // Presses for a hint, checks target, price and refill, then does what the hint says. The
        // toggler is on only after a paid hint, so a free one can be followed by another at once.
        // ToList copies the targets because a tap may change them, and the run of 4 leaves time
        // for a scene change.
        void Follow(int price, params string[] expected)
        {
            var coins = InAppGems.ReadBalance();
            PressHint(stage);
            Assert.Equal(expected, PointedAt);
            Assert.Equal(coins - price, InAppGems.ReadBalance());
            Assert.Equal(price > 0, Scenes.Find<FillingHint>()!.toggler);
            Scenes.Find<Hint>()!.PointedAt.ToList().ForEach(stage.Tap);
            stage.Run(4);
        }
    }

    [Fact]
    public void NamesItsPriceOnceAndThenAsksForCoinsWhenTheyAreShort()
    {
        using var stage = TwoRooms.Enter();
        InAppGems.SetBalance(5);
        // The notice is not showing before the first press, so the search has to include inactive
        // objects.
        var notice = Scenes.Find<HintPopup>(includeInactive: true)!;

        PressHint(stage);
        Assert.True(notice.thisObj.ActiveInHierarchy);
        Assert.Empty(PointedAt);

        // Accepting pays 3 of the 5 coins. The 2 left are too few for the second press, which
        // shows accObj and takes nothing.
        notice.AcceptHint();
        Assert.Equal(["ChestWant"], PointedAt);
        Assert.Equal(2, InAppGems.ReadBalance());
        Assert.False(notice.IsRunning);

        PressHint(stage);
        Assert.True(notice.accObj.ActiveInHierarchy);
        Assert.Equal(2, InAppGems.ReadBalance());
    }

    /// <summary>
    /// The shortage shows only on accepting: with 2 coins the first press still brings up the price
    /// notice.
    /// </summary>
    [Fact]
    public void AcceptingThePriceWithTooFewCoinsSaysSo()
    {
        using var stage = TwoRooms.Enter();
        InAppGems.SetBalance(2);
        PressHint(stage);

        var notice = Scenes.Find<HintPopup>()!;
        notice.AcceptHint();

        Assert.True(notice.accObj.ActiveInHierarchy);
    }

    [Fact]
    public void IsFreeButSlowInOtherEditionsAndRefusesUntilFull()
    {
        using var stage = TwoRooms.Enter(edition: Platform.Kelvaro);
        var coins = InAppGems.ReadBalance();
        // Stops 3 short of a full charge, so the plain tap is refused with a message; PressHint
        // then waits out the rest.
        stage.Run(Global.ActiveProfile!.Difficulty.Hint - 3);

        stage.Tap("HintButton");
        Assert.Empty(PointedAt);
        Assert.Equal(Vars.read_lok("hint_not_ready"), MenuBar.mb.hbText.Text);

        PressHint(stage);
        Assert.Equal(["ChestWant"], PointedAt);
        Assert.Equal(coins, InAppGems.ReadBalance());
    }

    [Fact]
    public void FindsNothingInASceneOfNoChapter()
    {
        using var stage = TwoRooms.Enter(edition: Platform.Kelvaro);
        // Must come before the load, so that the hall is entered without a chapter.
        Global.ChapterScenes.Remove(TwoRooms.Chapter);
        stage.Load(TwoRooms.Hall);

        PressHint(stage);

        Assert.Equal(-1, Global.ActiveChapter);
        Assert.Empty(PointedAt);
    }

    [Fact]
    public void PassesOverTheSilhouetteOfAnItemThatWouldOpen()
    {
        using var stage = TwoRooms.Enter();
        // Changed in the store before the hall is loaded again, so that the scene is built from
        // the new type and state.
        DatabaseItem.Change(900900, 0, item => (item.Type, item.State) = ((int)HopaObjectType.Plus, States.Used));
        stage.Load(TwoRooms.Hall);
        stage.Run(1);

        // Calls Show directly, which leaves the button, its charge and the coins out of the test.
        Scenes.Find<Hint>()!.Show();

        Assert.Equal(["ChestWant"], PointedAt);
    }

    [Fact]
    public void ShowsTheOuterHotSpotOfACloseUpWithinACloseUp()
    {
        using var stage = TwoRooms.Enter("""
            - {name: Desk, use: HotSpot, id: 900021, at: [400, 0], size: 200}
            - {use: CloseUp, of: Desk, children: [{name: Box, use: HotSpot, id: 900022, size: 200}]}
            - {use: CloseUp, of: Box, children: [{name: Catch, use: Action, id: 900023, picture: wrench.svg}]}
            """);
        // Takes the Chest out of play so that the hint has only the close-ups to lead to.
        stage.Get<HopaObject>("Chest").TurnOffHopaItem();

        // Box lies in the close-up of Desk, and Catch in that of Box. The hint must name the
        // outermost one still closed; the first two are only ways, and Catch alone is a final
        // target.
        foreach (var expected in new[] { "Desk", "Box", "Catch" })
        {
            Assert.Equal(expected == "Catch" ? Hint.FinalTarget : Hint.WayOrNothing, Scenes.Find<Hint>()!.Show());
            Assert.Equal([expected], PointedAt);
            stage.Tap(expected);
            stage.Run(1.5f);
        }
    }

    [Fact]
    public void AnArrowLandsOnItsTargetAndIsSeenAgainOnItsNextFlight()
    {
        using var stage = TwoRooms.Enter();
        var hint = Scenes.Find<Hint>()!;
        // Both flights are expected to use this first arrow of the pool, so the second shows
        // whether its alpha is restored after it has faded.
        var arrow = hint.HintParticlesPool[0].Require<Hint_trail_target>();

        // The second flight has no length.
        foreach (var target in new[] { stage["Chest"], hint.placeHolder })
        {
            hint.ShowParticlesAtTransform(target);
            Assert.True(stage.RunUntil(() => arrow.IsOnTarget, 3));
            Assert.True(arrow.arrow is { IsRunning: true, Alpha: > 0.9f });
            Assert.InRange(Vector3.Distance(target.Position, arrow.particlesToHint.Position), 0, 0.2f);
            Assert.True(stage.RunUntil(() => !arrow.IsRunning, 3));
        }
    }

    [Fact]
    public void TheSkipButtonWorksOnceAndOnlyWhenCharged()
    {
        using var stage = TwoRooms.Enter("""
            - {name: Puzzle, use: Flag, id: 900021}
            - {name: Skip, use: SkipButton, id: 900022, turnsOff: Puzzle, at: [0, -200], Interact_Basic: {TurnOn: Lever}}
            """);
        // At 3 short of the charge the tap is refused and the puzzle stays; the further 3 complete
        // it.
        stage.Run(Global.ActiveProfile!.Difficulty.SkipPuzzle - 3);
        stage.Tap("Skip");
        Assert.Equal(Vars.read_lok("skip_not_ready"), MenuBar.mb.hbText.Text);
        Assert.True(stage["Puzzle"].Active);

        stage.Run(3);
        stage.Tap("Skip");

        // The skip turns the button itself off too, which is why it works only once.
        Assert.Equal((false, true, false), (stage["Puzzle"].Active, stage["Lever"].Active, stage["Skip"].Active));
    }

    [Fact]
    public void AHiddenObjectScenesHintIsFreeAndHandsOverWhenAllIsFound()
    {
        using var stage = TwoRooms.Enter(
            """
            - {name: Cup, use: Action, id: 900021, picture: teacup.svg, at: [400, 0]}
            - name: Finder
              use: Clickable
              picture: icons.svg#gem
              at: [0, -200]
              onClick: HintAction
              HOHint: {hoItems: Cup, placeHolder: ., myParticle: HintArrow}
            """,
            edition: Platform.Kelvaro);
        stage.Run(Global.ActiveProfile!.Difficulty.Hint);
        // While the search is on, something else covers the main hint button, so a pointer there
        // does not reach it.
        Assert.NotEqual(stage["HintButton"], Pointer.Raycast(HeadlessGame.PointOn(stage["HintButton"])));

        stage.Tap("Finder");
        Assert.True(stage.RunUntil(() => stage["Finder"].GetBelow<Hint_trail_target>() is { IsOnTarget: true }));
        stage.Tap("Cup");
        // With the Cup found, Finder has nothing left to show, so this tap goes on to the main
        // hint, and Finder then disappears and uncovers the button.
        stage.Tap("Finder");
        stage.Step(3);

        Assert.Equal(["ChestWant"], PointedAt);
        Assert.False(stage["Finder"].Active);
        Assert.Equal(stage["HintButton"], Pointer.Raycast(HeadlessGame.PointOn(stage["HintButton"])));
    }

    [Fact]
    public void TheAutoPlayWaitsForAnimationsAndThenFinishes()
    {
        using var stage = TwoRooms.Enter();
        // The scale is set after the auto-play has started; the last assertion shows that it still
        // takes effect.
        StartAutoPlay().myTimeScale = 5;
        AnimBlockController.instance.SetBlocker(5);

        // Ends just before the blocker of 5 runs out, so nothing may be pointed at yet.
        stage.Run(4.5f);
        Assert.Empty(PointedAt);

        Assert.True(stage.RunUntil(() => TwoRooms.IsFinished, 20));
        Assert.Equal(5, Time.Scale);
    }

    [Fact]
    public void TheAutoPlayPassesAPuzzleAndASearchThroughTheirHintTargets()
    {
        using var stage = Stage.Prepare();
        // The auto-play lives on hints, and a scene of no chapter gives none, so the chapter is
        // added before the scene is entered.
        Chapters.Add(TwoRooms.Chapter, 56);
        stage.EnterScene("Scene056");

        StartAutoPlay();
        stage.Run(5);

        Assert.All(["PuzzleTarget", "SearchTarget", "Prize"], name =>
            Assert.Equal(States.Disabled, stage.Get<HopaObject>(name).Record.State));
        Assert.True(stage["Crown"].Active && stage["Trophy"].Active);
    }

    private static AutoclickSing StartAutoPlay()
    {
        var autoPlay = new SceneObject("AutoPlay").Add<AutoclickSing>();
        // Without this the object would go with the first scene that the auto-play leaves.
        autoPlay.Owner.KeepAcrossScenes();
        autoPlay.ManageAutoclick();
        return autoPlay;
    }

    /// <summary>
    /// Waits up to 60 for the refill to end, since a tap before that is refused, and fails if it
    /// never does.
    /// </summary>
    private static void PressHint(Stage stage)
    {
        Assert.True(stage.RunUntil(() => !Scenes.Find<FillingHint>()!.toggler, 60));
        stage.Tap("HintButton");
    }
}
