/*
 * Opens single puzzles of the fair by turning their objects on directly, plays them badly or cuts
 * them short, and checks which objects are left active. Enter readies a Stage with the close-up
 * open, Play times the holds on the door's Palm, and Interrupt shuts and reopens a close-up. The
 * test of a game ended during a fade uses StoryGame instead, because it reads the saved records.
 */
namespace Quillfern.Tests;

/// <summary>The puzzles of the fair, in their own scenes, played badly or interrupted.</summary>
public class FairTests
{
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 4)];

    /// <summary>
    /// The numbers are the seconds a press is held. The first lamp takes a short one, so 0.1 and
    /// 0.4 pass and 0.6 fails. The second takes a long one, so 1.1 passes, while 0.5 is too short
    /// and 1.3 too long. A failure turns the lamps black and leaves none lit.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.6f }, 0, true)]
    [InlineData(new[] { 0.1f, 0.5f }, 0, true)]
    [InlineData(new[] { 0.1f, 1.3f }, 0, true)]
    [InlineData(new[] { 0.4f, 1.1f }, 2, false)]
    public void ADoorLampPassesOnlyWithinItsWindow(float[] presses, int lit, bool fails)
    {
        using var stage = Enter("Scene010", "Door", "Lamps");
        Play(stage, presses);

        var lamps = stage.Get<S10VrataMaster>("Lamps");
        Assert.Equal(lit, lamps.pieces.Count(lamp => lamp.Owner.Children[0].Active));
        Assert.Equal(fails, lamps.pieces.All(lamp => lamp.Color == Color.Black));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDoorOpensAfterASlipButWithoutItsAchievement(bool slips)
    {
        using var stage = Enter("Scene010", "Door", "Lamps");
        // A hold of 1 second is too long for the first lamp and spoils the attempt, while an empty
        // array presses nothing. The seven holds that follow are the whole right sequence.
        Play(stage, slips ? [1] : []);
        Play(stage, [0.1f, 1, 0.1f, 1, 0.1f, 0.1f, 1]);

        Assert.True(stage["ToPump"].Active);
        var count = AchievementsManager.instance.GetAchievementCount((int)Achievement.PL_BRIGHT_THINKING);
        Assert.Equal(!slips, count == AchievementsManager.Earned);
    }

    /// <summary>
    /// Fixed seeds make a failing run repeatable. A round lifts a random loose part, carries it off
    /// and drops it, for at most 25 rounds or until nothing is loose or Balls is inactive.
    /// </summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void WhereverPartsAreDroppedTheMagnetCanLiftThemAgain(int seed)
    {
        using var stage = Enter("Scene010", "Crane", "Prizes");
        var (crane, face, random) = (stage.Get<S10Magnet>("Carriage"), stage.Get<S10PullDestination>("Face"), new Random(seed));
        for (var round = 0; round < 25 && Loose() is { Count: > 0 } loose && stage["Balls"].Active; round++)
        {
            var part = loose[random.Next(loose.Count)];
            var way = Math.Sign(part.Owner.Position.X - crane.Owner.Position.X);
            // Multiplying by the direction lets one condition serve both sides. With the part at 5
            // and the carriage at 2, way is 1 and the steering stops once the carriage reaches or
            // passes 5.
            Steer(way, () => (part.Owner.Position.X - crane.Owner.Position.X) * way <= 0, seconds: 6);
            crane.Request = StickDirection.Down;
            Assert.True(stage.RunUntil(() => face.pulled.Count > 0, seconds: 4), $"{part} lies out of reach at {part.Owner.LocalPosition}");
            crane.Request = StickDirection.None;
            stage.RunUntil(() => !crane.movingTopFixed, seconds: 4);

            // The first argument comes out as -1 or 1, and the condition that stays false makes
            // the carriage steer for the whole random time, under 3 seconds.
            Steer(random.Next(2) * 2 - 1, () => false, random.NextSingle() * 3);
            stage.Tap("Release");
            stage.Run(5);
            Assert.All(Loose(), each => Assert.True(each.AnswersToMagnet, $"{each} is stuck in {each.Owner.Parent}"));
        }

        static List<S10Pullable> Loose() => Scenes.FindAll<S10Pullable>().FindAll(part => part.Enabled);

        void Steer(int way, Func<bool> until, float seconds)
        {
            crane.Request = way < 0 ? StickDirection.Left : StickDirection.Right;
            stage.RunUntil(until, seconds);
            crane.Request = StickDirection.None;
        }
    }

    [Fact]
    public void SkippingTheCraneGivesAllThreePrizes()
    {
        using var stage = Enter("Scene010", "Crane", "Prizes");
        // How soon a skip is offered depends on the profile's difficulty, so the wait is that time
        // and one second more.
        stage.Run(Global.ActiveProfile!.Difficulty.SkipPuzzle + 1);
        stage.Tap(stage["PrizesAids"].Child("Skip")!);
        stage.Run(3);

        Assert.All(["prize-hand", "prize-letter", "prize-box"], prize => Assert.True(stage[prize].ActiveInHierarchy));
        Assert.False(stage["Crane"].Active);
    }

    [Fact]
    public void TheTowerGoesOnToItsNextPartWhenTheFadeIsCutShort()
    {
        using var stage = Enter("Scene009", "Tower", "Plates");
        stage.Get<HopaObject>("Plates").Press();
        stage.Run(0.2f);
        Interrupt(stage, "Tower");

        Assert.False(stage["Panel1"].Active);
        Assert.True(stage["Tiles"].ActiveInHierarchy);
        Assert.True(Hint.AnimWaiter);
    }

    /// <summary>The tower saves its next part as begun together with the part, so that a game ended during the fade leaves the next part to be found.</summary>
    [Fact]
    public void AGameEndedDuringTheTowersFadeKeepsItsNextPartBegun()
    {
        using var game = new StoryGame("Scene009");
        game.Player.WaitUntil("Tiliska has had her say", () => !game.Sees("Arrival"));
        Array.ForEach(["Tower", "Plates"], name => game.Player.Find<HopaObject>(name).TurnOnHopaItem());
        game.Step();
        game.Player.Find<HopaObject>("Tower").Press();
        game.Run(1.5f);
        game.Player.Find<HopaObject>("Plates").Press();
        Assert.True(game.RunUntil(() => game.RecordOf("Works").RequiredItemID == 1, 3));

        // Guards the test itself: with Panel1 already gone the fade would be over, and the check
        // below would prove nothing about ending during it.
        Assert.True(game.Player.Find("Panel1").Active, "the fade was over before the game could be ended during it");
        Assert.Equal(States.Enabled, game.RecordOf("Tiles").State);
    }

    [Fact]
    public void SlowStrokesLeaveTheBoatWhereItIs()
    {
        using var stage = Enter("Scene009", "Basin", "Regatta", "Breeze");
        var (moored, leaf) = (stage["boat"].Position, HeadlessGame.PointOn(stage["fan"]));
        stage.Press(leaf);
        stage.Glide(leaf + new Vector2(0, 100), 60);
        Assert.Equal(moored, stage["boat"].Position);

        // This stroke goes from +100 to -100 with 3 in place of 60: twice the way in a twentieth
        // of the time, so forty times as fast, and now the boat moves.
        stage.Glide(leaf - new Vector2(0, 100), 3);
        stage.Release();
        stage.Run(3);
        Assert.True(stage["boat"].Position.X < moored.X);
        Assert.Equal(leaf, HeadlessGame.PointOn(stage["fan"]));
    }

    [Fact]
    public void HammeringThatIsCutShortStillMendsTheBridge()
    {
        using var stage = Enter("Scene008", "Gap");
        stage.Get<HopaObject>("Driven").TurnOnHopaItem();
        stage.Run(0.2f);
        Assert.False(stage["ToArcade"].Active);

        Interrupt(stage, "Gap");
        Assert.True(stage["ToArcade"].Active);
    }

    [Fact]
    public void TheCameraShootsOnlyWhenLoadedEvenIfItWasShutWhileLoading()
    {
        using var stage = Enter("Scene007", "Tripod");
        stage.Get<HopaObject>("Shutter").Press();
        Assert.False(stage["photo"].Active);

        Array.ForEach(["RedSlot", "BlueSlot", "FilmSlot"], slot => stage.Get<HopaObject>(slot).Interact());
        // The view is shut before the loading has played out, so the photo below shows that the
        // loading was completed all the same.
        Interrupt(stage, "Tripod");
        stage.Tap("Shutter");
        Assert.True(stage["photo"].Active);
    }

    /// <summary>Sits out the opening words, turns things on as the story would, and opens a close-up.</summary>
    private static Stage Enter(string scene, string hotSpot, params string[] steps)
    {
        var stage = Stage.Prepare();
        stage.EnterScene(scene);
        stage.RunUntil(() => !stage["Arrival"].Active, seconds: 60);
        // The hot spot is turned on first, then the steps in the order given, and a frame passes
        // before the press that opens the close-up.
        Array.ForEach([hotSpot, .. steps], name => stage.Get<HopaObject>(name).TurnOnHopaItem());
        stage.Step();
        stage.Get<HopaObject>(hotSpot).Press();
        stage.Run(1.5f);
        return stage;
    }

    private static void Interrupt(Stage stage, string hotSpot)
    {
        // The view has to be named after its hot spot, as TowerView is for Tower. The step in
        // between gives the hiding a frame to take effect before the view is shown again.
        stage[$"{hotSpot}View"].Hide();
        stage.Step();
        stage[$"{hotSpot}View"].Show();
        stage.Run(3);
    }

    private static void Play(Stage stage, float[] presses)
    {
        foreach (var seconds in presses)
        {
            stage.Press(HeadlessGame.PointOn(stage["Palm"]));
            stage.Run(seconds);
            stage.Release();
            // The gap keeps one press from running into the next.
            stage.Run(0.1f);
        }
    }
}
