/*
 * Works the switches, doors, slider, crank and lever of small scenes and checks what each one sets
 * off. Most tests play the Switchboard through WorkshopGame, whose static helpers find objects and
 * tell whether they are seen; the last prepares a scene of its own. Visibility and the saved state
 * of a record are checked separately, and Resume comes before those checks that are about what
 * outlasts a restart.
 */
using static Quillfern.Tests.WorkshopGame;

namespace Quillfern.Tests;

public sealed class ActionTests
{
    [Theory, MemberData(nameof(BothStores), MemberType = typeof(WorkshopGame))]
    public void EverySwitchLightsItsLampForGood(StoreKind store)
    {
        using var game = new WorkshopGame(Switchboard, store);
        var numbers = Enumerable.Range(1, 28).ToList();
        foreach (var number in numbers)
        {
            Assert.False(Sees($"Lamp{number}"));
            game.Do($"Switch{number}");
            Assert.True(Sees($"Lamp{number}"), $"lamp {number} is lit");
        }

        // Switch9 is hidden for now but is missing from the list of unseen switches after Resume,
        // so its disappearance must not be saved. The switches in that list have to stay away.
        Assert.False(Sees("Switch9"));
        game.Resume();
        var unusual = new Dictionary<int, int> { [3] = States.Used, [14] = 5 };
        Assert.Equal(
            numbers.Select(number => unusual.GetValueOrDefault(number, States.Enabled)),
            numbers.Select(number => StateOf($"Lamp{number}")));
        Assert.Equal([1, 6, 10, 11, 19, 20, 22, 23], numbers.Where(number => !Sees($"Switch{number}")));
        Assert.Equal(States.Pending, StateOf("Switch20"));
        Assert.Equal(["BoardBulb"], Bar.Keys);
    }

    [Fact]
    public void GatedActionsHoldBackUntilTheirConditionsAreMet()
    {
        // The same switches light their lamps when worked in ascending order from a fresh board.
        // Here Switch1 is already Used and the others come in another order, so lamps 1, 17 and 18
        // stay dark and Lamp16 ends as Used, not Enabled.
        using var game = new WorkshopGame(Switchboard);
        Find("Switch1").Require<HopaObject>().SetState(States.Used);
        game.Do("Switch1", "Switch18", "Switch16", "Switch6", "Switch17");
        Assert.DoesNotContain(["Lamp1", "Lamp17", "Lamp18"], Sees);
        Assert.Equal(States.Used, StateOf("Lamp16"));
    }

    [Theory]
    [InlineData("EndChapter", SceneRecords.Current, false)]
    [InlineData("PassPuzzle", SceneRecords.Current, false)]
    [InlineData("FinishGame", SceneRecords.Unseen, true)]
    public void LeavingFollowUpsChangeSceneAndSaveIt(string door, int marker, bool finished)
    {
        using var game = new WorkshopGame(Switchboard, StoreKind.Sqlite);
        game.Do(door);
        Assert.Equal(Shed, Scenes.Active.Name);
        // Resuming first makes the assertion read what was saved, not what the running game still
        // holds.
        game.Resume();
        Assert.Equal((marker, finished), (SceneRecords.StateOf(44), Global.ActiveProfile!.GameFinished));
    }

    [Fact]
    public void TheSliderAndTheCrankActOnlyAtTheirEnds()
    {
        using var game = new WorkshopGame(Switchboard);
        var (slider, crank) = (Find("Slider"), Find("crank"));
        var grip = HeadlessGame.PointOn(slider);
        game.Drag(grip, grip + new Vector2(60, 0));
        Assert.False(Sees("Lamp29"));
        // The slider may have moved in the first drag, so the point to grab is looked up again,
        // while the goal is still measured from the first grip.
        game.Drag(HeadlessGame.PointOn(slider), grip + new Vector2(400, 0), frames: 90);
        Assert.True(Sees("Lamp29"));
        Assert.InRange(slider.LocalPosition.X, -545, -530);

        Turn(70);
        Assert.Equal((60, false), (crank.LocalAngle, Sees("Lamp30")));
        Turn(65);
        Assert.Equal((0, true), (crank.LocalAngle, Sees("Lamp30")));

        void Turn(int degrees)
        {
            var hub = Camera.WorldToScreen(crank.Position);
            game.Press(hub + new Vector2(30, 0));
            // The pointer circles the hub in steps of 5 degrees, so degrees must be a multiple of
            // 5 for the turn to reach its full angle: 70 takes 14 moves.
            for (var angle = 5; angle <= degrees; angle += 5)
            {
                game.MoveTo(hub + Vector2.Transform(new Vector2(30, 0), Matrix3x2.CreateRotation(float.DegreesToRadians(angle))));
            }

            game.Release();
        }
    }

    [Fact]
    public void AnOverlayShowsWhileItsItemIsHeldAndASolvedPuzzleUnlocksItsTarget()
    {
        using var game = new WorkshopGame(Switchboard);
        game.Do("magnet");
        Assert.False(Sees("Halo"));
        game.Do(SlotOf("BoardMagnet"));
        Assert.True(Sees("Halo"));
        game.Do("Nail", "Puzzle");
        Assert.Equal(States.Enabled, Bar["BoardMagnet"]);

        game.Resume();
        Assert.True(Sees("Prize") && !Sees("Puzzle") && !Sees("Drifter"));
    }

    [Fact]
    public void AnimationStepsWaitTheirDelayAndHoldHintsAndExitsUntilTheLastEnds()
    {
        using var stage = Stage.Prepare(
            """
            use: PlayScene
            scene: 50
            children:
              - {name: Quick, Animator: {states: {idle: ~, play: {length: .5}}}}
              - {name: Late, use: Shown, id: 90001, Animator: {states: {idle: ~, play: {length: 1}}}}
              - name: Lever
                use: Action
                area: [400, 400, 200, 200]
                id: 90002
                Interact_Basic:
                  animations:
                    - {animator: Late, animTrigger: play, animClip: "Late:play", delay: 1, blocker: true}
                    - {animator: Quick, animTrigger: play, animClip: "Quick:play", blocker: true}
            """);
        stage.EnterScene(Stage.SceneName);
        stage.Tap("Lever");
        // The checks fall at 0.9, 1.8 and 2.4 seconds. Quick ends at 0.5, but Late starts at 1 and
        // ends at 2, so the hold lasts through the second check and is gone at the third.
        // AnimWaiter is false while hints are held, hence the negation.
        foreach (var (seconds, seesLate, isHeld) in new[] { (0.9f, false, true), (0.9f, true, true), (0.6f, true, false) })
        {
            stage.Run(seconds);
            Assert.Equal((seesLate, isHeld, isHeld), (Sees("Late"), !Hint.AnimWaiter, AnimBlockController.instance.animBlocker));
        }
    }

    private static int StateOf(string name) => Find(name).Require<HopaObject>().Record.State;
}
