/*
 * Plays the workshop's rooms as a player would: a WorkshopGame opens in the kitchen or the shed,
 * named things are tapped, and what can be seen afterwards is checked. WorkshopGame's helpers are
 * used without their class name through the static using. Resume quits and restarts the game in
 * mid-test, so what is checked after it must have come from the store rather than from memory. The
 * tests near the end use a bare Stage instead, baked from a few lines of content, either to see
 * the bake refuse it or to step through one rule. Disposing a WorkshopGame also fails the test if
 * an error was logged.
 */
using static Quillfern.Tests.WorkshopGame;

namespace Quillfern.Tests;

public sealed class PlaySceneTests
{
    [Theory]
    [InlineData("Pears", "pear", "PantryWay")]
    [InlineData("Lemons", "lemon", null)]
    [InlineData("Cherries", "cherries", "Garnish")]
    public void EachKindOfCloseUpOpensBlocksTheSceneClosesAndClosesForGood(string hotSpot, string inside, string? outcome)
    {
        using var game = new WorkshopGame(Kitchen);
        game.Do(hotSpot);
        game.Close();
        Assert.False(Sees(inside));

        // The exit is in sight behind the open close-up, as Do insists, but tapping it only shuts
        // the close-up: the kitchen stays the active scene.
        game.Do(hotSpot, "ToShed");
        Assert.Equal(Kitchen, Scenes.Active.Name);
        Assert.False(Sees(inside));

        // Checked once in the running game and again after a restart, so the finished state must
        // have been saved as well as shown.
        game.Do(hotSpot, inside);
        AssertFinished();
        game.Resume();
        AssertFinished();

        // With no outcome, as for Lemons, just the first two conditions count.
        void AssertFinished() => Assert.True(!Sees("shelves") && !Sees(hotSpot) && (outcome is null || Sees(outcome)));
    }

    [Theory, MemberData(nameof(BothStores), MemberType = typeof(WorkshopGame))]
    public void ASearchRemembersItsFindsHintsForFreeAndGivesItsRewardOnce(StoreKind store)
    {
        using var game = new WorkshopGame(Kitchen, store);
        // Read before the first find, so that the equality at the end covers the finds, the hint
        // and the reward together.
        var (energy, coins) = (Energy, InAppGems.ReadBalance());
        game.Do("Pantry", "acorn");
        Assert.False(Sees("acornOpen"));
        game.Close();
        // The ray must hit the button itself or something within it; anything left lying over it
        // after the search closes would fail here.
        Assert.True(Pointer.Raycast(HeadlessGame.PointOn(Find("HintButton")))!.IsWithin(Find("HintButton")), "the usual hint is back");

        game.Resume();
        game.Do("Pantry");
        // The acorn found before the restart stays found, while the anchor is still to be looked
        // for.
        Assert.True(!Sees("acorn") && !Sees("acornOpen") && Sees("anchorOpen"));
        game.Tap(Find("HintLantern"));
        game.Run(1.5f);
        Assert.True(Find("anchor").WorldBounds.Contains(Scenes.Find<Hint_trail_target>()!.particlesToHint.Position.XY));
        // ToList copies the items before the first tap, so a change to hoItems during the taps
        // cannot break the loop. The test runs no time between these taps and the restart, so the
        // finished search must survive being cut short.
        Scenes.Find<HOHint>()!.hoItems.Skip(1).ToList().ForEach(game.Tap);

        game.Resume();
        game.Do("Pantry", "KitchenSpoonReward");
        Assert.Equal(States.Enabled, Bar["KitchenSpoon"]);
        Assert.False(Sees("Pantry") || Sees("PantryView"));
        Assert.Equal((energy, coins), (Energy, InAppGems.ReadBalance()));

        // A reward whose record is still Disabled after one more restart cannot be handed out a
        // second time.
        game.Resume();
        Assert.Equal(States.Disabled, Find("KitchenSpoonReward").Require<HopaObject>().Record.State);
    }

    /// <summary>
    /// Do checks that each name is in sight before tapping it, so this one chain also proves the
    /// order: the pear opens the way, the finds lie beyond it, and the reward comes last.
    /// </summary>
    [Fact]
    public void ASearchInASceneOfItsOwnLeadsBackWithItsReward()
    {
        using var game = new WorkshopGame(Kitchen);
        game.Do("Pears", "pear", "PantryWay", "trumpet", "dice", "horseshoe", "robot", "PantryWandReward");
        Assert.Equal(Kitchen, Scenes.Active.Name);
        Assert.Equal(States.Enabled, Bar["PantryWand"]);
        Assert.False(Sees("PantryWay"));
    }

    [Theory, MemberData(nameof(BothStores), MemberType = typeof(WorkshopGame))]
    public void ExitsFadeBetweenScenesAndARestartResumesThere(StoreKind store)
    {
        using var game = new WorkshopGame(Shed, store);
        game.Tap(Find("ToKitchen"));
        // A quarter of a second is half-way into the fade: the old scene is still active and the
        // black screen is partly opaque. Two seconds later the screen must be gone, not merely
        // transparent.
        game.Run(0.25f);
        Assert.Equal(Shed, Scenes.Active.Name);
        Assert.InRange(LoadNextScene.LNS.blackScreen.Alpha, 0.3f, 0.7f);
        game.Run(2);
        Assert.False(Sees("BlackScreen"));

        game.Resume();
        Assert.Equal(Kitchen, Scenes.Active.Name);
        game.Do("ToShed");
        game.Resume();
        Assert.Equal(Shed, Scenes.Active.Name);
    }

    [Fact]
    public void AMovableComesBackFromTheWrongPlaceAndStaysAtTheRightOne()
    {
        using var game = new WorkshopGame(Kitchen);
        // The kettle is not in the bar, so Use picks it up from the scene. After the wrong target
        // it must be back in sight and no longer held, or the second Use could not pick it up.
        game.Use("kettle", on: "Gate");
        Assert.True(Sees("kettle") && !IsHolding);
        game.Use("kettle", on: "Stove");
        game.Resume();
        Assert.True(Sees("kettle-hot") && !Sees("kettle"));
    }

    [Fact]
    public void ADraggableMovableIsDroppedOnItsTarget()
    {
        using var game = new WorkshopGame(Kitchen);
        // Set on the running object, so the drag is tested whatever the room's content says. Both
        // points are worked out before the pointer goes down.
        Find("kettle").Require<KeshMovableObject>().draggable = true;
        game.Drag(HeadlessGame.PointOn(Find("kettle")), HeadlessGame.PointOn(Find("Stove")));
        Assert.True(Sees("kettle-hot") && !Sees("kettle"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATranslatedThingArrivesEvenIfTheGameEndsInMidFlight(bool quits)
    {
        using var game = new WorkshopGame(Kitchen);
        // Tap rather than Do, because Do would run three seconds and the flight would be over
        // before the game could be quit.
        game.Tap(Find("cupcake"));
        Assert.False(Sees("cupcake-served"));
        if (quits)
        {
            game.Resume();
        }

        game.Run(2);
        Assert.True(Sees("cupcake-served") && !Sees("cupcake"));
    }

    [Theory, MemberData(nameof(BothStores), MemberType = typeof(WorkshopGame))]
    public void CollectablesAreCountedOnceAndForFree(StoreKind store)
    {
        using var game = new WorkshopGame(Shed, store);
        game.Do("bell");
        Find("ShedCard").Require<HopaObject>().TurnOnHopaItem();
        // Read after the bell and the card's turning on, so the comparison covers just the four
        // collectables.
        var energy = Energy;
        // The teapot is tapped only once its second picture is fully opaque, which may take up to
        // 16 seconds.
        Assert.True(game.RunUntil(() => Find("Second").Require<Image>().Alpha == 1, seconds: 16), "the teapot morphs");
        game.Do("ShedGem", "ShedLuck", "teapot", "ShedCard");
        Assert.Equal("1/7", Find("CardTally").GetBelow<Label>()!.Text);
        Assert.Equal(energy, Energy);

        game.Resume();
        Assert.DoesNotContain(["ShedGem", "ShedLuck", "teapot", "ShedCard"], Sees);
        var tallies = Scenes.FindAll<ExtrasLuckMorph>(includeInactive: true);
        // Three tallies and the gem count make the four ones. Tallies on inactive objects are
        // included, and the restart before this shows that nothing is counted again on loading.
        Assert.Equal([1, 1, 1, 1], tallies.Select(tally => ColectablesCount.Found(tally.colectId)).Append(Gems.Count));
        Assert.Equal(States.Enabled, Find("ShedCard").Require<ExCharCardActivator>().cards[0].Load().State);
    }

    /// <summary>
    /// Prize is both the thing waited for and already in state 0, so the close-up would have
    /// nothing to wait for. Prepare throws before any scene is entered.
    /// </summary>
    [Fact]
    public void TheBakeRefusesToWaitForWhatStartsAsDone() => Assert.Contains(
        "starts in State 0",
        Assert.Throws<ContentException>(() => Stage.Prepare(
            """
            use: PlusCloseUp
            until: Prize
            children: [{name: Prize, use: Action, id: 90001, state: 0}]
            """)).Message);

    /// <summary>
    /// The first two cases fail at Fuses, which has no master whether or not its Skip is altered.
    /// The third gives Fuses its master, so the bake gets as far as Lever, whose Skip has lost its
    /// click action and has no master either. An empty argument leaves a trailing comma before the
    /// brace, which YAML allows.
    /// </summary>
    [Theory]
    [InlineData("", "", "must have its S2OsiguracMaster as its master")]
    [InlineData("set: {Skip: {without: Interact_Basic}}", "", "must have its S2OsiguracMaster as its master")]
    [InlineData("master: Fuses", "set: {Skip: {without: Interact_Basic}}", "neither a master nor a click action")]
    public void TheBakeRefusesASkipThatCannotEndItsPuzzle(string fusesAids, string leverAids, string problem) => Assert.Contains(
        problem,
        Assert.Throws<ContentException>(() => Stage.Prepare(
            $$$"""
            name: Stage
            use: PlayScene
            scene: 1
            children:
              - {name: Fuses, use: Puzzle, id: 90001, S2OsiguracMaster: {}}
              - {use: PuzzleAids, of: Fuses, id: 90002, how: yard_fuses_how, {{{fusesAids}}}}
              - {name: Lever, use: Puzzle, id: 90003}
              - {use: PuzzleAids, of: Lever, id: 90004, how: yard_fuses_how, {{{leverAids}}}}
            """)).Message);

    [Fact]
    public void AWhenWaitsForAllItsStepsAndNeverRunsAgain()
    {
        using var stage = Stage.Prepare(
            """
            use: PlayScene
            scene: 50
            children:
              - {name: A, use: Action, area: [400, 400, 200, 200], id: 90001}
              - {name: B, use: Action, area: [700, 400, 200, 200], id: 90002}
              - {name: C, use: Action, area: [1000, 400, 200, 200], id: 90003, state: 2}
              - {use: When, id: 90004, after: [A, B], turnOn: C}
            """);
        stage.EnterScene(Stage.SceneName);
        // A alone is not enough, and B completes the pair and turns C on. Tapping C then takes it
        // away, although A and B are both still done.
        foreach (var (step, seesC) in new[] { ("A", false), ("B", true), ("C", false) })
        {
            stage.Tap(step);
            stage.Run(1);
            Assert.Equal(seesC, Sees("C"));
        }

        // Loading the scene again finds both steps done; C staying away shows that the When
        // remembers having run.
        stage.Load(Stage.SceneName);
        stage.Run(1);
        Assert.False(Sees("C"));
    }
}
