namespace Quillfern;

/// <summary>A cord or a chain, which a player may pull as well as tap: a drag that starts on it ends in the tap.</summary>
public sealed class PullCord : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public void OnBeginDrag(PointerEvent pointer) => Pointer.CancelClick();

    public void OnDrag(PointerEvent pointer)
    {
    }

    public void OnEndDrag(PointerEvent pointer) => Pointer.Click(Owner);
}
