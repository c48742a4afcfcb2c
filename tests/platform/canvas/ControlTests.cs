/*
 * Builds the widgets from content and works them as a player would, by taps, drags, the wheel and
 * keys. The checks read the value a control holds, what it announced, and the parts on screen that
 * show it, such as the tick, knob, caret or bar. The last tests leave the controls for what lies
 * beneath them: layouts that measure and place their children, and a line turned into vertices.
 */
namespace Quillfern.Tests;

/// <summary>The controls, as the shared widgets put them together.</summary>
public sealed class ControlTests
{
    [Fact]
    public void AToggleAnnouncesTapsButNotTheValueThatContentGaveIt()
    {
        using var stage = Stage.OnCanvas("""
            - {name: Option, use: CheckBox, on: true, onChange: Lamp.Active}
            - {name: Lamp, active: false}
            """);
        // The authored value shows in the tick, but the lamp stays dark because nothing was
        // announced.
        Assert.Equal((true, false), (stage["Tick"].Active, stage["Lamp"].Active));

        stage.Tap("Option");
        Assert.False(stage["Tick"].Active);
        stage.Tap("Option");
        Assert.Equal((true, true), (stage["Tick"].Active, stage["Lamp"].Active));

        stage.Get<Toggle>("Option").Interactable = false;
        stage.Tap("Option");
        Assert.True(stage.Get<Toggle>("Option").IsOn);
    }

    [Fact]
    public void ASlidersKnobFollowsThePointerBetweenItsLimits()
    {
        using var stage = Stage.OnCanvas("- {name: Volume, use: SliderBar, min: -80, max: 0, value: -20}");
        var (slider, heard) = (stage.Get<Slider>("Volume"), new List<float>());
        slider.OnValueChanged.Add(heard.Add);
        Assert.Equal(-20, slider.Value);

        stage.Tap("Volume");
        // The tap lands in the middle of the bar, halfway between -80 and 0.
        Assert.Equal(-40, Assert.Single(heard), 0.1f);
        Assert.Equal(Screen.Size.X / 2, HeadlessGame.PointOn(stage["Knob"]).X, 0.5f);

        // The pointer ends far left of the bar and off its height, so the value must stop at the
        // lower limit.
        stage.Drag(HeadlessGame.PointOn(stage["Knob"]), new(5, 100));
        Assert.Equal(-80, heard[^1]);
    }

    [Fact]
    public void AnInputFieldEditsWholeCharactersOnlyWhileItHasTheFocus()
    {
        using var stage = Stage.OnCanvas("- {name: Entry, use: TextField, limit: 6}");
        var (field, submitted) = (stage.Get<InputField>("Entry"), "");
        field.OnSubmit.Add(text => submitted = text);
        // Typed before the tap, so none of it may arrive.
        stage.Type("lost");
        stage.Tap("Entry");
        Assert.True(Input.WantsText);

        // The tag stays plain text of three characters, the sign beyond it counts as one though it
        // takes two UTF-16 units, and the tab is dropped. With b and c the limit of six is
        // reached, so def is refused.
        stage.Type("<s>\U00020BB7\tbcdef");
        Assert.Equal("<s>\U00020BB7bc", Assert.Single(field.Label.Lines));
        var caretAtEnd = stage["Caret"].Position.X;
        // Two steps left put the caret behind the wide sign, which Backspace must remove whole.
        // Home and Delete then take the "<", leaving "s>bc".
        foreach (var key in new[] { Key.Left, Key.Left, Key.Backspace, Key.Home, Key.Delete })
        {
            stage.Strike(key);
        }

        Assert.True(stage["Caret"].Position.X < caretAtEnd);
        stage.Type("A");
        stage.Strike(Key.Enter);
        Assert.Equal("As>bc", submitted);

        stage.Tap("Entry");
        // A tap outside takes the focus away, so the exclamation mark is lost.
        stage.Tap(new Vector2(5, 5));
        stage.Type("!");
        Assert.Equal(("As>bc", false), (field.Text, Input.WantsText));
    }

    [Fact]
    public void ADropDownTakesAChoiceAndClosesOnAPressElsewhere()
    {
        using var stage = Stage.OnCanvas("- {name: Chapter, use: DropList, options: [One, Two, Three], at: [0, 300]}");
        stage.Tap("Chapter");
        stage.Tap(new Vector2(5, 5));
        Assert.False(stage["Choices"].Active);

        stage.Tap("Chapter");
        var rows = stage["Choices"].GetAllBelow<Button>();
        Assert.Equal(3, rows.Count);
        stage.Tap(rows[2].Owner);
        // Values count from 0, so the third row gives 2.
        Assert.Equal((2, "Three", false), (stage.Get<Dropdown>("Chapter").Value, stage.Get<Label>("Chosen").Text, stage["Choices"].Active));
    }

    [Fact]
    public void AListScrollsByWheelDragAndBarWithinItsEndsAndADragIsNoClick()
    {
        using var stage = Stage.OnCanvas("""
            - name: List
              use: ScrollList
              spacing: 0
              children: [{name: "Row$number", each: 10, use: TextButton, size: [100, 200], onClick: Hide}]
            """);
        var (list, middle) = (stage.Get<ScrollView>("List"), HeadlessGame.PointOn(stage["List"]));
        // Ten rows of 200 make 2000, of which the list shows 600. Row4 has its middle at 700, so
        // no pointer may reach it.
        Assert.Equal(new Vector2(0, 1400), list.Range);
        Assert.Null(Pointer.Raycast(HeadlessGame.PointOn(stage["Row4"])));

        stage.MoveTo(middle);
        Input.PostWheel(-2);
        stage.Step();
        // A notch of the wheel is 120 units.
        Assert.Equal(240, list.Offset.Y, 0.01f);

        stage.Drag(middle, middle + new Vector2(0, 50));
        // The 50 points on screen are about 100 units on the canvas, taking the list from 240 to
        // 340. After the release it coasts on, which the next range allows for.
        Assert.InRange(list.Offset.Y, 340, 360);
        stage.Run(2);
        Assert.InRange(list.Offset.Y, 365, 500);
        // A click hides its row, so ten rows left mean that the drag did not count as one.
        Assert.Equal(10, stage["Content"].GetAllBelow<Button>().Count);

        stage.Drag(HeadlessGame.PointOn(stage["Knob"]), new(middle.X, 0));
        Assert.Equal(stage["List"].WorldBounds.Y, stage["Row10"].WorldBounds.Y, 0.001f);

        // Two rows of 200 fit into the view, so the list returns to its start and the bar is not
        // needed.
        stage["Content"].Children.Skip(2).ToList().ForEach(row => row.Hide());
        stage.Step();
        Assert.Equal((0, false), (list.Offset.Y, stage["Bar"].Active));
    }

    [Fact]
    public void NestedLayoutsSettleInOneFrame()
    {
        using var stage = Stage.OnCanvas("""
            - name: Column
              size: [500, 100]
              ColumnLayout: {spacing: 10, padding: [20, 5], fitHeight: true, stretch: true}
              children:
                - {name: Words, size: [1, 1], Label: {text: "a<br>b", fontSize: 50}, TextFit: {fitHeight: true}}
                - {name: Hidden, size: [100, 100], active: false}
                - {name: Loose, size: [100, 100], IgnoreLayout: }
                - name: Grid
                  size: [1, 1]
                  GridLayout: {cellSize: [140, 50], spacing: [20, 0], fitHeight: true}
                  children: [{name: "Cell$number", each: 4}]
                - name: Row
                  size: [1, 40]
                  RowLayout: {spacing: 10, alignment: Right}
                  children: [{name: "Item$number", each: 2, size: [50, 20]}]
            """);
        Vector2 Middle(string name) => Vector2.Round(stage[name].WorldBounds.Centre * Canvas.UnitsPerWorldUnit);

        // Two lines of text take 120 and two rows of cells 100; with the row of 40, two gaps and
        // the padding that makes 290. The hidden and the loose child take no space.
        Assert.Equal(5 + 120 + 10 + 100 + 10 + 40 + 5, stage["Column"].Size.Y, 0.01f);
        // Inside the padding 460 units remain, which three cells of 140 with two gaps of 20 fill
        // exactly, so Cell4 starts the second line. Item1 ends 60 left of the right edge at 230,
        // with its middle at 145.
        Assert.Equal(
            [new(160, -15), new(-160, -65), new(145, -120), Vector2.Zero], new[] { "Cell3", "Cell4", "Item1", "Loose" }.Select(Middle));
    }

    [Fact]
    public void ALineIsABandOfItsWidthEvenThroughRepeatedPoints()
    {
        using var game = new BareGame();
        // The repeated point makes a piece without length or direction, which must not bend or
        // thin the band.
        game.Place("Rope").Add<LineRenderer>(line => (line.Width, line.Points) = (20, [new(-1, 0, 0), new(0), new(0), new(1, 0, 0)]));
        var drawn = new DrawList();
        drawn.Capture();

        // Needed because the check below would also pass with no vertices.
        Assert.NotEqual(0, drawn.Vertices.Length);
        // Half the width is 10 units, which is 5 on the screen.
        Assert.All(drawn.Vertices.ToArray(), vertex => Assert.Equal(5, Math.Abs(vertex.Position.Y - Screen.Size.Y / 2), 0.01f));
    }
}
