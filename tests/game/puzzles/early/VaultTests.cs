/*
 * Plays the vault's three tasks, its hoard and its hints in one scene. Each test starts once
 * Arrival has gone, and opens the part it needs with Pull1, Pull2 or Pull3, or through the chest.
 * Progress is read from the door's record through Lamps, and resuming in the middle of a test
 * shows whether a puzzle's state was kept. The private Skip opens a puzzle from its hot spot
 * before skipping it, since a skip is offered inside the puzzle's view.
 */
namespace Quillfern.Tests;

public sealed class VaultTests : IDisposable
{
    private readonly StoryGame game = new("Scene014");

    public VaultTests() => game.Player.WaitUntil("Tiliska has had her say", () => !game.Sees("Arrival"));

    /// <summary>
    /// The door's record keeps the number of finished tasks in RequiredItemID, from 0 to 3. It
    /// counts tasks in whatever order they are done: the wiring alone gives 1.
    /// </summary>
    private int Lamps => game.RecordOf("Door").RequiredItemID;

    public void Dispose() => game.Dispose();

    [Fact]
    public void SkippingEveryPuzzleLightsOneLampATaskAndTheDoorStaysOpen()
    {
        game.TakeSteps("Pull1", "Rust", "Pegs");
        // The table and the plates make up one task, so skipping the first leaves the count at 0
        // and the second raises it to 1.
        Skip("Table", "Spin");
        Assert.Equal((0, true, false), (Lamps, game.Sees("table-solved"), game.Sees("plates-solved")));
        Skip("Sliders", "Plates");
        Assert.Equal((1, true), (Lamps, game.Sees("plates-solved")));

        // The wiring offers no skip until BareEnd has been dealt with. Its view is open already,
        // so game.Skip is called directly here.
        game.Do("Pull2", "Sockets");
        Assert.False(game.Sees("WiringAids"), "a skip now would strand the missing plug");
        game.TakeSteps("BareEnd");
        Assert.False(game.Player.Find("wired").ActiveInHierarchy);
        game.Skip("Wiring");
        Assert.Equal((2, true), (Lamps, game.Player.Find("wired").ActiveInHierarchy));

        game.Do("Pull3");
        Skip("Maze", "Route");
        // Resuming right after the last skip cuts the door's opening short. The leaf must then
        // start out folded, at a width of 0.2 or less.
        game.Resume();
        Assert.InRange(game.Player.Find("leaf").LocalScale.X, 0, 0.2f);
        var opensAgain = false;
        for (var frame = 0; frame < 450; frame++)
        {
            game.Step();
            // The result is gathered over all 450 steps, so a door that swung back for a single
            // frame would still be caught.
            opensAgain |= game.Player.Find("leaf").LocalScale.X > 0.2f || Scenes.Roots.Any(root => root.Name == "safe_open");
        }

        Assert.False(opensAgain, "the door played its opening again");
        game.Player.WaitUntil("the way in is open", () => game.Sees("StepInside"));
        Assert.Equal((3, true, true), (Lamps, game.Sees("lamp3"), game.Sees("lever3")));
        Assert.Equal(AchievementsManager.Earned, AchievementsManager.instance.GetAchievementCount((int)Achievement.PL_BELIEVE_IN_PATIENCE));
    }

    /// <summary>
    /// Each layer's first ring says that the other is wanted too, and each layer that it lifted, the last what lies under it; what is under it
    /// says what it is, the ring in the opened pouch what it waits for until the contacts want it.
    /// </summary>
    [Fact]
    public void TheHoardSaysWhatEachLayerAndWhatLiesUnderThemAre()
    {
        game.Do("chest", "MouseHole", "key", "VaultKey", "chest");
        Assert.Equal(Vars.read_lok("vault_gold"), StoryGame.Said);
        game.Do("Hoard");
        // While the layers lie on it, the sock cannot be tapped, and the player's attempt ends in
        // an exception that says it is covered.
        Assert.Contains("covered", Assert.Throws<Quillfern.Playtest.StuckException>(() => game.Do("Sock")).Message, StringComparison.Ordinal);
        var said = new List<string>();
        for (var layer = 1; layer <= 3; layer++)
        {
            game.Do($"PullLeft{layer}");
            said.Add(StoryGame.Said);
            game.Do($"PullRight{layer}");
            said.Add(StoryGame.Said);
        }

        // The left ring of a layer asks for the other one and the right ring lifts the layer,
        // hence the pairs; the third lift gives the bottom line instead.
        var lines = new[] { "vault_other_ring", "vault_layer", "vault_other_ring", "vault_layer", "vault_other_ring", "vault_bottom" };
        Assert.Equal([.. lines.Select(Vars.read_lok)], said);
        Assert.False(game.Player.Find("chest-coins").ActiveInHierarchy, "the room still shows the hoard that has been lifted out");
        Assert.Equal(Vars.read_lok("vault_sock"), game.AskTwice("Sock")[0]);
        game.Do("pouch");
        Assert.Equal(Vars.read_lok("vault_pouch_not_yet"), StoryGame.Said);
        game.Close();
        // Visiting the contacts at Pegs between the two taps is what changes the pouch ring's
        // answer from waiting to wanted.
        game.Do("Pegs", "Hoard", "ring");
        Assert.Equal(Vars.read_lok("vault_pouch_ring"), StoryGame.Said);
        game.Do("plug");
        Assert.Equal((Vars.read_lok("vault_plug"), false), (StoryGame.Said, game.Sees("HoardView")));
    }

    /// <summary>Until the contacts have asked for rings, a ring says where they are, and the journal does not yet send the player to find them.</summary>
    [Fact]
    public void TheRingsPointToTheContactsThatWantThem()
    {
        game.Do("Pull1", "ring-train");
        Assert.Equal((Vars.read_lok("vault_ring_not_yet"), true), (StoryGame.Said, game.Sees("ring-train")));
        Assert.DoesNotContain("task_vault_rings", KnownTasks());

        game.Do("Pegs", "ring-train");
        Assert.Equal((false, true), (game.Player.Sees("ring-train"), KnownTasks().Contains("task_vault_rings")));

        // A fresh journal is made for each look, so that its tasks reflect the present state. The
        // names are copied out before it is destroyed, and inactive tasks are included because
        // they may be switched off in the view.
        List<string> KnownTasks()
        {
            var journal = BuiltIn.Require<Template>("Journal").Instantiate();
            var known = journal.GetAllBelow<JournalTask>(includeInactive: true).FindAll(task => task.IsKnown).ConvertAll(task => task.Owner.Name);
            journal.Destroy();
            return known;
        }
    }

    /// <summary>A skip tapped too soon says so for as long as its words take to read, before the bar begins to fade.</summary>
    [Fact]
    public void ASkipTappedTooSoonHoldsItsWordsUntilTheyCanBeRead()
    {
        game.TakeSteps("Pull1");
        game.Do("Table");

        // The bar keeps the visible time of whatever it said last: here a short one.
        PlayText.ShowFor("Hm.", 1);
        game.Run(3);
        game.Player.Tap("SpinAids/Skip");
        var (said, bar) = (StoryGame.Said, MenuBar.mb.hintBar.Require<CloseHint>());
        // Stops 0.2 seconds before the reading time of the visible text is over, when the bar must
        // still have its full 0.75.
        game.Run(PlayText.Visible(said).Length / PlayText.ReadingSpeed - 0.2f);
        Assert.Equal((Vars.read_lok("skip_not_ready"), 0.75f), (said, bar.myCanv.Alpha));
    }

    /// <summary>
    /// Plugs 1 and 2 go into holes 1 and 3, which are wrong for them, while plug 3 is right in hole
    /// 2 from the start. Tapping the two wrong holes pulls the plugs out, and exchanging them
    /// finishes the wiring.
    /// </summary>
    [Fact]
    public void WrongPlugsSurviveARestartAndCanBePulledOut()
    {
        game.TakeSteps("Pull2", "BareEnd");
        game.Do("Sockets", "plug1", "Plug1Hole1", "plug2", "Plug2Hole3", "plug3", "Plug3Hole2");
        game.Resume();
        game.Do("Sockets");
        Assert.Equal((0, true, false, false), (Lamps, game.Sees("in11"), game.Sees("in12"), game.Sees("plug1")));

        game.Do("Hole1", "Hole3");
        Assert.Equal((false, true), (game.Sees("in11"), game.Sees("cord1")));
        game.Do("plug1", "Plug1Hole3", "plug2", "Plug2Hole1");

        Assert.Equal(1, Lamps);
    }

    /// <summary>
    /// The second press follows the first at once and must not count, so the table stands at 120.
    /// The handle is turned by 28 and settles on its stop at 30.
    /// </summary>
    [Fact]
    public void TheTableIgnoresASecondPressAndComesBackAsItWasLeft()
    {
        game.TakeSteps("Pull1");
        game.Do("Table");
        game.Player.Tap("button");
        game.Do("button");
        game.Player.Turn("handle", 28);

        game.Resume();
        game.Do("Table");

        Assert.Equal((120f, 30f, true), (game.Player.Find("table").LocalAngle, game.Player.Find("handle").LocalAngle, game.Sees("shown22")));
    }

    /// <summary>
    /// The two rings of a layer are remembered separately: with the left one pulled before the
    /// restart, the right one alone lifts the layer and brings up PullLeft2.
    /// </summary>
    [Fact]
    public void APulledRingStaysGoneAfterARestart()
    {
        game.TakeSteps("chest");
        game.Do("Hoard", "PullLeft1");
        game.Resume();
        game.Do("Hoard");
        Assert.Equal((false, false), (game.Sees("PullLeft1"), game.Sees("gold2")));

        game.Do("PullRight1");

        Assert.Equal((true, false), (game.Sees("PullLeft2"), game.Sees("gold1")));
    }

    /// <summary>
    /// The first route wins with ten stops ending at 11. The second goes back to 6 and 11 again and
    /// must not light another lamp. The third makes a detour by 12, takes eleven stops, ends at 2
    /// and lights none.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 9, 14, 13, 8, 7, 2, 1, 6, 11 }, 1)]
    [InlineData(new[] { 4, 9, 14, 13, 8, 7, 2, 1, 6, 11, 6, 11 }, 1)]
    [InlineData(new[] { 4, 9, 14, 13, 8, 7, 12, 11, 6, 1, 2 }, 0)]
    public void TheMazeForgetsItsTenthStopAndLightsOnlyOneLamp(int[] route, int lamps)
    {
        game.TakeSteps("Pull3");
        game.Do("Maze");

        // The handle stays pressed along the whole route, as one drag, and is let go after the
        // last stop has had a moment to register.
        game.Player.Press("Handle");
        foreach (var stop in route)
        {
            // A hand never hits a stop exactly.
            game.Player.MoveTo(game.Player.Middle($"Stop{stop}") + new Vector2(12, -12), 0.35f);
        }

        game.Run(0.2f);
        game.Release();

        Assert.Equal(lamps, Lamps);
    }

    private void Skip(string hotSpot, string puzzle)
    {
        game.Do(hotSpot);
        game.Skip(puzzle);
    }
}
