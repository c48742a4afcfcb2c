/*
 * Builds small scenes from YAML text through Stage and checks the live objects that come out:
 * where drawn layers land, how templates take parameters and overrides, which object a name means,
 * and how mistakes are reported. Pointing and Shade exist to be named in that YAML, so their
 * fields and methods are filled and called by the names written there. A rename here has to be
 * matched in the YAML strings, which the C# compiler does not check.
 */
namespace Quillfern.Tests;

public sealed class Pointing : Behaviour
{
    public SceneObject? target;
    public List<SceneObject> others = [];
    /// <summary>
    /// Takes a plain number or the name of a record, which is replaced by the record's id: TestKey
    /// gives 90 below.
    /// </summary>
    public int number;

    [TextKey]
    public string text = "";

    [SoundKey]
    public string sound = "";

    public void Count(int by) => number += by;
}

public class Shade : Behaviour
{
    public int depth;
}

/// <summary>
/// Adds nothing to Shade, so that a scene can name the subclass and show that it takes the place of
/// the template's Shade.
/// </summary>
public sealed class DeepShade : Shade;

public class TemplateFormatTests
{
    [Fact]
    public void ALayerLandsWhereItWasDrawnHoweverItIsNested()
    {
        using var stage = Stage.OnCanvas("""
            - art: props/teapot.svg
              children:
                - {name: Direct, layer: panels.svg#panel}
            - art: panels.svg
              children:
                - {name: Flat, layer: panel}
                - name: Outer
                  at: [300, -200]
                  size: [500, 100]
                  pivot: top-left
                  children: [{name: Nested, layer: panel, anchor: bottom-right, about: [60, 60]}]
            - {name: Corner, area: [0, 0, 200, 100], Button: }
            """);

        // Outer has its own place, size and pivot, yet Nested must land on Flat; the sums on the
        // way may lose some float precision, hence the tolerance.
        Assert.True(Vector2.Distance(stage["Flat"].WorldBounds.Centre, stage["Nested"].WorldBounds.Centre) < 0.001f);
        Assert.Equal(stage["Flat"].WorldBounds.Centre, stage["Direct"].WorldBounds.Centre);
        // The canvas is 2560 x 1440 with its origin in the middle, and the area is measured from
        // the top left: its centre (100, 50) becomes (100 - 1280, 720 - 50).
        Assert.Equal(new Vector3(-1180, 670, 0), stage["Corner"].LocalPosition);
        Assert.Same(stage["Corner"], Pointer.Raycast(new Vector2(5, Screen.Height - 5)));
        Assert.Null(Pointer.Raycast(HeadlessGame.PointOn(stage["Flat"])));
    }

    [Fact]
    public void ASharedTemplateTakesParametersChildrenAndOverrides()
    {
        using var stage = Stage.Play("""
            children:
              - name: Box
                use: Crate
                count: 4
                DeepShade:
                without: Straw
                set: {Inside: {tag: Lined}}
                children:
                  - {each: [{size: 10}, {size: 20}], name: "Apple$number", size: $size}
            ---
            name: Crate
            params: {count: 1, label: ~, double: "${count * 2}"}
            Shade: {depth: $double}
            Pointing: {target: {use: Lid, name: "${name}Lid"}, others: [$label, Inside]}
            children:
              - {name: Inside, slot: true}
              - {name: Straw}
              - {name: Label, if: $label}
            ---
            name: Lid
            """);

        // Straw is taken out by "without", Label goes because its condition is null, and the
        // apples land in Inside, the slot. The lid that is made inside Pointing's target comes
        // last.
        Assert.Equal(["Box", "Inside", "Apple1", "Apple2", "BoxLid"], stage["Box"].Tree().Select(part => part.Name));
        // The count of 4 doubles to 8. That depth was given to Shade in the template, and
        // DeepShade takes it over instead of standing beside it.
        Assert.Equal(8, Assert.IsType<DeepShade>(Assert.Single(stage["Box"].GetAll<Shade>())).depth);
        Assert.Equal(("Lined", 20f), (stage["Apple2"].Parent!.Tag, stage["Apple2"].Size.X));
        Assert.Same(stage["BoxLid"], stage.Get<Pointing>("Box").target);
        // The list is written as [$label, Inside]; the null label leaves no empty entry behind.
        Assert.Equal([stage["Inside"]], stage.Get<Pointing>("Box").others);
    }

    [Fact]
    public void NamesMeanTheNearestObjectAndCopiesPointIntoThemselves()
    {
        using var stage = Stage.OnCanvas("""
            - each: 2
              name: Row$it
              children:
                - {name: Counter, Pointing: {number: TestKey}}
                - {name: Plus, Button: {onClick: Counter.Count(2)}}
            """, items: "TestKey: {id: 90, picture: teapot.svg}");

        var copy = stage["Row2"].Clone(stage["Canvas"]);
        copy.GetBelow<Button>()!.OnClick.Invoke();

        // The click on the copied button adds 2 to the counter in the copy (90 + 2) and leaves the
        // one in Row2 alone.
        Assert.Equal([90, 90, 92], Scenes.FindAll<Pointing>().Select(counter => counter.number));
        Assert.NotNull(BuiltIn.Load<Sprite>("Assets/AddressableRes/InventoryImages/TestKey_Silueta.png"));
    }

    [Theory]
    [InlineData("Pointng: {}", "no behaviour")]
    [InlineData("Pointing: {nubmer: 1}", "no field \"nubmer\"")]
    [InlineData("Pointing: {target: Nobody}", "no object \"Nobody\"")]
    [InlineData("Pointing: {number: NoSuchRecord}", "no record")]
    [InlineData("Pointing: {text: no_such_text}", "no text")]
    [InlineData("Pointing: {sound: no_such_sound}", "no template or effect sound")]
    [InlineData("Pointing: {text: $unset}", "nothing gives a value")]
    [InlineData("Button: {onClick: Explode}", "operation Explode")]
    [InlineData("picture: icons.svg#nothing", "no layer \"nothing\"")]
    [InlineData("picture: nowhere.svg", "no drawing")]
    [InlineData("use: NoSuchTemplate", "no template")]
    [InlineData("record: {id: 5, scene: 1}", "no persistent behaviour")]
    [InlineData("name: Twice", "written twice")]
    public void AMistakeFailsWithItsFileAndLine(string line, string problem)
    {
        var failure = Assert.Throws<ContentException>(() => Stage.Play($"children:\n  - name: Thing\n    {line}"));

        // The mistake is always on the third line of the text. The column differs from row to row,
        // so it is set to 0 before comparing.
        Assert.Equal(new Source("test/Stage.yaml", 3), failure.Place with { Column = 0 });
        Assert.Contains(problem, failure.Problem);
    }
}
