namespace Quillfern;

/// <summary>Lines the bar's slots up from its left edge, closes the gaps that used items leave, and scrolls by whole slots.</summary>
public sealed class InventoryScroller : Behaviour, IWheelHandler
{
    private const float GlideRate = 12;

    /// <summary>From one slot to the next.</summary>
    public float pitch = 160;

    /// <summary>Usable while there is more to see on their side.</summary>
    public Button? left, right;

    private int first;

    private int Capacity => Math.Max(1, (int)(Owner.Size.X / pitch));

    public void Scroll(int slots) => first += slots;

    public void ScrollTo(SceneObject slot)
    {
        var place = SlotsBefore(slot);
        first = Math.Clamp(first, place - Capacity + 1, place);
    }

    /// <summary>Puts a new slot straight into its place.</summary>
    public void Place(SceneObject slot) => slot.LocalPosition = Home(SlotsBefore(slot));

    public void OnWheel(float notches) => Scroll(-Math.Sign(notches));

    protected override void OnLateFrame()
    {
        var last = Math.Max(0, SlotsBefore(null) - Capacity);
        first = Math.Clamp(first, 0, last);
        left?.Interactable = first > 0;
        right?.Interactable = first < last;

        for (int i = 0, place = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i] is var slot && TakesRoom(slot))
            {
                var home = Home(place++);
                var isNear = Vector3.Distance(slot.LocalPosition, home) < 1;
                slot.LocalPosition = isNear ? home : Maths.Lerp(slot.LocalPosition, home, GlideRate * Time.UnscaledDelta);
            }
        }
    }

    private static bool TakesRoom(SceneObject child) => child.Active && child.Get<InitiateImage>() is not null;

    private Vector3 Home(int place) => new(Owner.Rect.X + (place - first + 0.5f) * pitch, Owner.Rect.Centre.Y, 0);

    private int SlotsBefore(SceneObject? slot)
    {
        var count = 0;
        for (var i = 0; i < Owner.Children.Count && !ReferenceEquals(Owner.Children[i], slot); i++)
        {
            count += TakesRoom(Owner.Children[i]) ? 1 : 0;
        }

        return count;
    }
}
