/*
 * Runs idle and looping behaviours frame by frame on small canvases built from YAML, and compares
 * a summary of what they did with the expected one: the range that a pose sweeps, the cells that a
 * sheet shows, the marks that animation states leave. Several theories paste a row's text into a
 * YAML mapping, so each row has to be valid between braces. Tape serves the trigger test:
 * animation events call its Write, and the gathered text gives the order and number of starts.
 */
namespace Quillfern.Tests;

public class IdleTests
{
    private const string Speed = "RandSpeedMin: 2, RandSpeedMax: 3";

    /// <summary>The item is drawn at (100, 50), turned by 20 degrees.</summary>
    [Theory]
    [InlineData($"random_moveXorY: {{floatingItems: ., useX: true, MinX: -10, MaxX: 30, MaxY: 99, RandSpeedMinx: 2, RandSpeedMaxX: 3}}", "90..130 50..50 20..20")]
    [InlineData($"random_float_islands: {{floatingItems: ., MinY: 0, MaxY: 8, {Speed}}}", "100..100 50..58 20..20")]
    [InlineData($"random_movement: {{Random_Objects: ., MinYX: 0, MaxYX: 1, {Speed}}}", "100..244 50..194 20..20")]
    [InlineData($"clouds_random_float: {{floatingItems: ., {Speed}}}", "-332..532 50..50 20..20")]
    [InlineData($"random_rotate: {{Rotate_Layers: ., MinZ: -5, MaxZ: 5, {Speed}}}", "100..100 50..50 15..25")]
    [InlineData($"random_axis_FixedRotate: {{Rotate_Layers: ., Z: true, MinZ: -5, MaxZ: 5, {Speed}}}", "100..100 50..50 15..25")]
    [InlineData($"Random_Rotate_by_String: {{Rotate_Layers: ., MinAngle: -5, MaxAngle: 5, {Speed}}}", "100..100 50..50 20..20")]
    [InlineData("Leaves_wobble_manual: {childrenList: ., MinZmin: -4, MinZmax: -4, MaxZmin: 6, MaxZmax: 6, RandSpeedMin: 9, RandSpeedMax: 9}", "100..100 50..50 -4..6")]
    [InlineData("axis_pingPong: {items: ., moveTo: 20, speed: 20}", "100..120 50..70 20..20")]
    [InlineData("use: Sway, amount: 3, period: 2", "100..100 50..50 17..23")]
    [InlineData("use: Bob", "100..100 40..60 20..20")]
    [InlineData("use: Drift, amount: 30, period: 2", "70..130 50..50 20..20")]
    public void AnIdleMotionSweepsItsRange(string behaviour, string ranges)
    {
        // Limits such as MinX: -10 and MaxX: 30 count from where the item was drawn, so 100 gives
        // 90..130; likewise -5 and 5 around 20 degrees give 15..25. Leaves_wobble_manual sets the
        // angle outright and sweeps -4..6.
        using var stage = Stage.OnCanvas($"- {{name: Item, at: [100, 50], angle: 20, {behaviour}}}");
        var (item, least, most) = (stage["Item"], new Vector3(float.MaxValue), new Vector3(float.MinValue));

        for (var frame = 0; frame < 450; frame++)
        {
            stage.Step();
            // DeltaAngle gives a signed angle, so -4 degrees is not taken for 356, which would
            // spoil the maximum.
            var pose = item.AnchoredPosition.WithZ(Maths.DeltaAngle(0, item.LocalAngle));
            (least, most) = (Vector3.Min(least, pose), Vector3.Max(most, pose));
        }

        // The three axes are x, y and the angle, each rounded to a whole number.
        Assert.Equal(ranges, string.Join(' ', Enumerable.Range(0, 3).Select(axis => $"{least[axis]:0}..{most[axis]:0}")));
    }

    [Fact]
    public void ABreathSwellsBySomeOfItsSizeAndSettles()
    {
        using var stage = Stage.OnCanvas("- {name: Item, use: Breathe, amount: .1, period: 2}");
        var (least, most) = (float.MaxValue, float.MinValue);

        for (var frame = 0; frame < 240; frame++)
        {
            stage.Step();
            (least, most) = (Math.Min(least, stage["Item"].LocalScale.X), Math.Max(most, stage["Item"].LocalScale.X));
        }

        // The scale grows from 1 by the amount, .1, and comes back without falling below 1.
        Assert.Equal("1.00..1.10", $"{least:0.00}..{most:0.00}");
    }

    /// <summary>
    /// RandSpeedMin and RandSpeedMax drive the vertical axis, RandSpeedMinx and RandSpeedMaxX the
    /// horizontal one. The first and third rows move on an axis that has no speed; the second gives
    /// a vertical speed to something that moves only sideways.
    /// </summary>
    [Theory]
    [InlineData("useY: true, MinY: 5, MaxY: 9, RandSpeedMinx: 1, RandSpeedMaxX: 2", "it moves on the vertical axis at no speed")]
    [InlineData("useX: true, MaxX: 9, RandSpeedMinx: 1, RandSpeedMaxX: 2, RandSpeedMax: 2", "it does not move on the vertical axis")]
    [InlineData("useY: true, useX: true, MaxX: 9, MaxY: 9, RandSpeedMax: 2", "it moves on the horizontal axis at no speed")]
    public void TheBakeRefusesSpeedsForTheWrongAxis(string fields, string problem) => Assert.Contains(
        problem,
        Assert.Throws<ContentException>(() => Stage.OnCanvas($"- {{name: Tank, random_moveXorY: {{floatingItems: ., {fields}}}}}")).Message);

    [Fact]
    public void ItemsFloatAndStopOneByOne()
    {
        using var stage = Stage.OnCanvas("""
            - {name: Tank, random_moveXorY: {floatingItems: A, useY: true, MaxY: 50, RandSpeedMin: 2}}
            - name: A
            - name: B
            """);
        var tank = stage.Get<random_moveXorY>("Tank");
        // Item 0 is A. StartMovingLast starts the last item of the list, so B has to be added
        // before that call.
        tank.StopCorutines(0);
        var (a, b) = (stage["A"].Position, stage["B"].Position);

        tank.floatingItems.Add(stage["B"]);
        tank.StartMovingLast();
        stage.Run(0.3f);

        Assert.Equal(a, stage["A"].Position);
        Assert.NotEqual(b, stage["B"].Position);
    }

    /// <summary>
    /// Cells are written as column,row, with row 1 at the top because texture coordinates run
    /// upwards. The rowAmount of 3 counts the cells across and the colAmount of 2 those down. By
    /// rows the sheet goes right and then down, by columns down and then right.
    /// </summary>
    [Theory]
    [InlineData(false, "0,1 1,1 2,1 0,0 1,0 2,0 0,1")]
    [InlineData(true, "0,1 0,0 1,1 1,0 2,1 2,0 0,1")]
    public void ASheetPlaysCellByCellUntilItIsDisabled(bool byColumns, string cells)
    {
        using var stage = Stage.OnCanvas($"- {{name: Fire, RawImage: , RawImageTiling: {{rowAmount: 3, colAmount: 2, UseVertical: {byColumns}}}}}");
        var (image, sheet, shown) = (stage.Get<RawImage>("Fire"), stage.Get<RawImageTiling>("Fire"), new List<string>());

        // The cell is noted before each step, so the list opens with the one shown at the start;
        // the seventh entry shows the return to it after 3 * 2 cells.
        for (var frame = 0; frame < 7; frame++, stage.Step())
        {
            shown.Add($"{image.UvRect.X * 3:0},{image.UvRect.Y * 2:0}");
        }

        Assert.Equal(cells, string.Join(' ', shown));
        (sheet.Enabled, var last) = (false, image.UvRect);
        stage.Step(2);
        Assert.Equal(last, image.UvRect);
    }

    /// <summary>
    /// Speed 1 for 2.5 seconds gives 2.5. A loop drops the whole turns and leaves 0.5, even with a
    /// limit of .2 set; without the loop the scroll stops at its limit, .8.
    /// </summary>
    [Theory]
    [InlineData("", 2.5f)]
    [InlineData("UseLoop: true, UseLimits: true, LimitValue: .2", 0.5f)]
    [InlineData("UseLimits: true, LimitValue: .8, FallOffValue: 1", 0.8f)]
    public void AScrollRunsOnLoopsOrStops(string options, float offset)
    {
        using var stage = Stage.OnCanvas($"- {{name: Sky, RawImage: , RawImageOffsets: {{myRawImageOBJ: ., speed: 1, {options}}}}}");
        stage.Run(2.5f);
        Assert.Equal(offset, stage.Get<RawImage>("Sky").UvRect.X, 0.05f);
    }

    /// <summary>Counts the starts of the states "a" and "b", each a second long, in ten seconds.</summary>
    [Theory]
    [InlineData("random_repeat_animation: {TriggerName: a, randomTimeMin: 3, randomTimeMax: 4}", "aaaa")]
    [InlineData("Random_triggers: {TriggerName: [a, b], randomTimeMin: 3}", "")]
    [InlineData("highlight_logo_delay: {highlight_logo: b, trigger_name: b, delay_Time: 2}", "bbb")]
    [InlineData("ghots_anim_random: {ghost_animation: [a, b]}", "bababababa")]
    [InlineData("ghots_anim_random: {ghost_animation: [a]}", "aaaaaaaaaa")]
    [InlineData("ghots_anim_random: ", "")]
    [InlineData("NewTriggerListEvents: {animations: [{animator: ., animTrigger: a, delay: 3}, {animator: ., animTrigger: b, delay: 1}]}", "ba")]
    public void TriggersFireInTheirRhythm(string behaviour, string expected)
    {
        // With three dollar signs only a triple brace opens a placeholder, so the single and
        // double braces of the YAML stand as they are.
        using var stage = Stage.OnCanvas($$$"""
            - {name: Actor, {{{behaviour}}}, Tape: ,
               Animator: {states: {idle: , a: {length: 1, events: {0: Write(a)} }, b: {length: 1, events: {0: Write(b)} } } } }
            """);

        // NewTriggerListEvents has to be called; the other rows lack it, and the null check passes
        // them by. Its delays run side by side: b after 1 second comes before a after 3, which
        // gives "ba".
        stage["Actor"].Get<NewTriggerListEvents>()?.PlayAnimations();
        // Ten starts a second apart fall at about 0 to 9 seconds, so stopping short of 10 keeps an
        // eleventh mark out.
        stage.Run(9.8f);

        Assert.Equal(expected, stage.Get<Tape>("Actor").Text);
    }
}

public sealed class Tape : Behaviour
{
    public string Text { get; private set; } = "";

    /// <summary>
    /// Appends the mark, so a state that starts again shows up as a repeated letter.
    /// </summary>
    public void Write(string mark) => Text += mark;
}
