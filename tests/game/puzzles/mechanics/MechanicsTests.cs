/*
 * Tests the reusable puzzle mechanics apart from the story's scenes. The small classes at the top
 * fill in the abstract members of the dial, tile, slider and swap piece with fixed numbers, empty
 * hooks or a record of calls, so that the behaviour seen is that of the base classes.
 * MechanicsTests places them on a HudStage from a snippet of content, works them by taps, turns
 * and drags, and reads back where they come to rest. The pile of books is tested with the game's
 * own behaviours instead.
 */
using Quillfern.Playtest;

namespace Quillfern.Tests;

public sealed class TestDial : SnapDial
{
    protected override void OnStart()
    {
    }

    protected override void OnSnapped()
    {
    }
}

public sealed class TestTile : TurningTile
{
    public int Turns { get; private set; }

    /// <summary>
    /// A quarter turn at speed 220 takes about 0.4 seconds, which is why the test can catch the
    /// tile turning after 0.2 seconds and finds it at rest after one.
    /// </summary>
    protected override float Step => 90;

    protected override float Speed => 220;

    protected override void OnTurned() => Turns++;
}

public sealed class TestSlider : SteppedSlider
{
    /// <summary>
    /// Keeps the steps in the order of their reports, so a test sees skipped or repeated ones as
    /// well as the last.
    /// </summary>
    public List<int> Passed { get; } = [];

    protected override int Steps => 4;

    protected override void OnStepped() => Passed.Add(currentStep);

    protected override void OnSnapped()
    {
    }
}

public sealed class TestSwap : SwapPiece
{
    /// <summary>
    /// The board is looked up on the direct parent, so pieces must be its immediate children.
    /// </summary>
    protected override ISwapBoard Board => Owner.Parent!.Require<TestBoard>();
}

public sealed class TestBoard : Behaviour, ISwapBoard
{
    public bool selectable { get; private set; } = true;

    SwapPiece? ISwapBoard.Selected { get; set; }

    /// <summary>
    /// The board locks once the last piece is in place. A board without pieces would lock too,
    /// because TrueForAll holds for an empty list.
    /// </summary>
    public void CheckIfCorrect() => selectable = !Owner.GetAllBelow<TestSwap>().TrueForAll(piece => piece.IsInPlace);
}

public class MechanicsTests
{
    /// <summary>
    /// Without fields the dial snaps to multiples of 30 and is right at 0: 60 - 40 = 20 is nearer
    /// to 30 than to 0, and 300 + 55 = 355 goes on to 0. A snapAngle of 0 leaves the dial where it
    /// was let go. The limits stop a turn of -150 at -60, which reads as 300.
    /// </summary>
    [Theory]
    [InlineData(60, "", -50, 0, true)]
    [InlineData(60, "", -40, 30, false)]
    [InlineData(300, "", 55, 0, true)]
    [InlineData(30, "", -400, 0, true)]
    [InlineData(0, "snapAngle: 0", 40, 40, false)]
    [InlineData(0, "minAngle: -60, maxAngle: 90", 150, 90, false)]
    [InlineData(0, "minAngle: -60, maxAngle: 90", -150, 300, false)]
    public void ADialFollowsThePointerAndSnaps(int start, string fields, int turn, int rest, bool inPlace)
    {
        using var stage = HudStage.Play($"- {{name: Dial, picture: ship_wheel.svg, size: 500, angle: {start}, TestDial: {{{fields}}}}}");

        new Player(stage).Turn("Dial", turn);

        Assert.Equal(rest, stage["Dial"].LocalAngle, 0.5f);
        Assert.Equal(inPlace, stage.Get<TestDial>("Dial").correctPos);
    }

    [Fact]
    public void ATileIgnoresTapsWhileItTurnsAndIsNeverLeftBetweenSteps()
    {
        using var stage = HudStage.Play("- {name: Tile, use: ActionToy, id: 900001, angle: 270, TestTile: ~}");
        var tile = stage.Get<TestTile>("Tile");

        stage.Tap("Tile");
        // This tap comes during the turn and must be dropped, so one turn is counted and 270 + 90
        // comes round to 0.
        stage.Tap("Tile");
        Assert.False(Hint.AnimWaiter);
        stage.Run(1);
        Assert.Equal((0f, 1, true), (tile.Owner.LocalAngle, tile.Turns, Hint.AnimWaiter));

        stage.Tap("Tile");
        stage.Run(0.2f);
        // Hiding the tile halfway puts it back to the angle it started from and frees AnimWaiter,
        // which would otherwise stay false.
        tile.Owner.Hide();
        Assert.Equal((0f, false, true), (tile.Owner.LocalAngle, tile.isSpinning, Hint.AnimWaiter));
    }

    /// <summary>
    /// Four steps from -200 to 200 lie 100 apart. A pull of 270 ends at 70, nearest to step 3, so
    /// the knob rests at 100; a pull of 230 ends at 30 and falls back to 0. Pulls beyond either end
    /// stop there.
    /// </summary>
    [Theory]
    [InlineData(8, -200, new int[0])]
    [InlineData(100, -100, new[] { 1 })]
    [InlineData(270, 100, new[] { 1, 2, 3 })]
    [InlineData(230, 0, new[] { 1, 2 })]
    [InlineData(700, 200, new[] { 1, 2, 3, 4 })]
    [InlineData(-300, -200, new int[0])]
    public void ASliderReportsTheStepsThatItComesNearestAndDropsOntoOne(int pull, int rest, int[] passed)
    {
        using var stage = HudStage.Play("- {name: Knob, picture: button.svg, size: 100, at: [0, -200], TestSlider: {minYLocal: -200, maxYLocal: 200}}");

        new Player(stage).DragBy("Knob", up: pull);

        Assert.Equal(rest, stage["Knob"].LocalPosition.Y, 0.01f);
        Assert.Equal(passed, stage.Get<TestSlider>("Knob").Passed);
    }

    [Fact]
    public void PiecesSwapInPairsUntilAllAreInPlace()
    {
        // The list [1, 0] starts the pieces crossed: Piece1 lies at 0 and Piece0 at 400, each on
        // the other's place.
        using var stage = HudStage.Play("""
            - name: Board
              TestBoard:
              children:
                - {each: [1, 0], name: "Piece${it}", picture: apple.svg, at: ["${index * 400}", 0], Button: ~,
                   TestSwap: {currentPos: $index, correctPos: $it}, children: [{name: "Shine${it}", active: false}]}
            """);

        stage.Tap("Piece0");
        Assert.Equal((400, true), Look());
        stage.Tap("Piece0");
        Assert.Equal((400, false), Look());
        stage.Tap("Piece0");
        stage.Tap("Piece1");
        Assert.Equal((0, false), Look());
        // Both pieces are now in place and the board is locked, so the tap must not light the
        // shine.
        stage.Tap("Piece0");
        Assert.Equal((0, false), Look());

        (float, bool) Look() => (stage["Piece0"].LocalPosition.X, stage["Shine0"].Active);
    }

    [Theory]
    [InlineData(false, "Book1")]
    [InlineData(true, "Book4")]
    public void APileIsTakenInOrderAcrossVisits(bool reverse, string first)
    {
        using var stage = HudStage.Play($$"""
            - name: Pile
              use: ActionToy
              id: 900001
              S2BooksAction: {reverse: {{(reverse ? "true" : "false")}} }
              children: [{each: 4, name: "Book${number}", use: Flag, id: "${900001 + number}", S2BookAA: ~}]
            """);

        stage.Tap("Pile");
        // Loading the scene again stands for a second visit; the book taken before it must still
        // be gone.
        stage.Load(HudStage.Name);
        stage.Run(2);
        Assert.Equal(first, Assert.Single(stage["Pile"].Children, book => !book.Active).Name);

        stage.Tap("Pile");
        Assert.Equal(2, stage["Pile"].Children.Count(book => book.ActiveInHierarchy));
        // The third tap finishes the pile, although two of its four books were showing before it.
        stage.Tap("Pile");
        Assert.Equal(States.Disabled, stage.Get<HopaObject>("Pile").Record.State);
    }
}
