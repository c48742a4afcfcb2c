/*
 * Checks which object receives pointer events, in what order and in which frame. Back and Front
 * overlap at the middle of the screen, and small handler behaviours write what they receive to the
 * log. During collects the lines logged while a simulated gesture runs, so a test compares one
 * string that shows receiver and order together.
 */
using static Quillfern.Tests.HookProbe;

namespace Quillfern.Tests;

public sealed class PointerTests : IDisposable
{
    private static readonly Vector2 Middle = new(640, 360);

    private readonly BareGame game = new();
    private readonly SceneObject back;
    private readonly SceneObject front;

    /// <summary>
    /// Both objects sit at the centre, and Front is placed second, so it covers Back. The images
    /// are what the pointer hits; Clicks reports the result.
    /// </summary>
    public PointerTests()
    {
        back = game.Place("Back", width: 800, height: 800).Add<Image>().Owner;
        front = game.Place("Front").Add<Image>().Owner;
        back.Add<Clicks>();
        front.Add<Clicks>();
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("as it is", "Front")]
    [InlineData("transparent", "Front")]
    [InlineData("no target", "Back")]
    [InlineData("group lets through", "Back")]
    [InlineData("sorted behind", "Back")]
    [InlineData("scaled to nothing", "Back")]
    [InlineData("masked", "Back")]
    [InlineData("clear pixel", "Back")]
    public void TheFrontGraphicThatTakesHitsGetsTheClick(string change, string clicked)
    {
        var image = front.Require<Image>();
        // The arms are assignments or calls run for their effect, and object? is the type they can
        // share. "as it is" falls to the last arm and changes nothing. An alpha of 0 does not stop
        // hits, unlike a clear pixel under a hit threshold.
        object? _ = change switch
        {
            "transparent" => image.Alpha = 0,
            "no target" => image.RaycastTarget = false,
            "group lets through" => front.Add<CanvasGroup>(group => group.BlocksRaycasts = false),
            "sorted behind" => front.Add<Canvas>(canvas => canvas.SortingOrder = -1),
            "scaled to nothing" => front.LocalScale = Vector3.Zero,
            "masked" => game.Place("Window", 300).Add<Mask>(mask => front.SetParent(mask.Owner)),
            "clear pixel" => (image.Sprite, image.AlphaHitThreshold) = (new Sprite("clear", new Texture(2, 2), Vector2.One), 0.5f),
            _ => null,
        };
        Assert.Equal($"{clicked} down, {clicked} up, {clicked} click", During(() => game.Tap(Middle)));
    }

    [Fact]
    public void ADisabledHandlerPassesTheEventToAnAncestorAndNeverToWhatIsBehind()
    {
        // Front's image still takes the hit, so the search for a handler climbs to the Canvas.
        // Back is a sibling and hears nothing, even while the Canvas has no handler.
        front.Require<Clicks>().Enabled = false;
        Assert.Equal("", During(() => game.Tap(Middle)));
        game.Canvas.Add<Clicks>();
        Assert.Equal("Canvas down, Canvas up, Canvas click", During(() => game.Tap(Middle)));
    }

    /// <summary>
    /// The pressed object still gets its up event when the pointer has left it, but the click is
    /// withheld.
    /// </summary>
    [Fact]
    public void AReleaseElsewhereIsNoClick() => Assert.Equal("Front down, Front up", During(() => game.Drag(Middle, Middle + new Vector2(100, 0))));

    [Fact]
    public void QuickClicksAreSpreadOverFramesAndNoneIsLost()
    {
        // The four changes are queued without a step between them. Each frame then consumes one,
        // so the fifth frame is empty.
        foreach (var held in (bool[])[true, false, true, false])
        {
            Input.PostButton(Middle, held);
        }

        Assert.Equal(
            ["Front down", "Front up, Front click", "Front down", "Front up, Front click", ""],
            Enumerable.Range(0, 5).Select(_ => During(() => game.Step())).ToList());
    }

    [Fact]
    public void ADragStartsPastAThresholdAndTakesTheGestureFromAChild()
    {
        game.Canvas.Add<Drags>();
        // Pressed outside During, so "Front down" is missing from the strings below.
        game.Press(Middle);
        Assert.Equal("", During(() => game.MoveTo(Middle + new Vector2(5, 0))));
        // 5 pixels stay under the threshold and 15 pass it. Front then gets its up without a
        // click, because the Canvas above it has taken over the gesture.
        Assert.Equal("begin, Front up, drag", During(() => game.MoveTo(Middle + new Vector2(15, 0))));
        // A frame without movement sends no drag event.
        Assert.Equal("", During(() => game.Step()));
        Assert.Equal("drop, end", During(game.Release));
    }

    [Fact]
    public void HoverCoversAncestorsAndFollowsWhatMovesUnderAStillPointer()
    {
        game.Canvas.Add<Hovers>();
        front.Add<Hovers>();
        // Enter runs from the innermost object outwards. The Canvas counts as hovered through its
        // children, so it stays entered over Back once Front has moved off.
        Assert.Equal("Front enter, Canvas enter", During(() => game.MoveTo(Middle)));
        front.AnchoredPosition = new(300, 0);
        Assert.Equal("Front exit", During(() => game.Step()));
        Assert.Equal("Canvas exit", During(() => game.MoveTo(Vector2.Zero)));
    }

    private sealed class Clicks : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public void OnPointerDown(PointerEvent pointer) => Log.Info($"{Owner} down");

        public void OnPointerUp(PointerEvent pointer) => Log.Info($"{Owner} up");

        public void OnPointerClick(PointerEvent pointer) => Log.Info($"{Owner} click");
    }

    private sealed class Drags : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
    {
        public void OnBeginDrag(PointerEvent pointer) => Log.Info("begin");

        public void OnDrag(PointerEvent pointer) => Log.Info("drag");

        public void OnEndDrag(PointerEvent pointer) => Log.Info("end");

        public void OnDrop(PointerEvent pointer) => Log.Info("drop");
    }

    private sealed class Hovers : Behaviour, IPointerEnterHandler, IPointerExitHandler
    {
        public void OnPointerEnter(PointerEvent pointer) => Log.Info($"{Owner} enter");

        public void OnPointerExit(PointerEvent pointer) => Log.Info($"{Owner} exit");
    }
}
