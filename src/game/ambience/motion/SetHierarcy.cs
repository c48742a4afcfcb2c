namespace Quillfern;

/// <summary>On its first press, brings one object to the front and, a moment later, sends another to the back.</summary>
public sealed class SetHierarcy : Behaviour, IPointerDownHandler, IPointerEnterHandler, IPointerExitHandler
{
    public SceneObject? NextObject;
    public SceneObject? firstObject;
    public bool firstTime = true;

    /// <summary>The cursor to ask for while the pointer is on it.</summary>
    public string MousePointer = "";

    private MoveFakeCursor? fakeCursor;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!firstTime)
        {
            return;
        }

        firstTime = NextObject == null;
        SimulateOnPointerDown();
        After(0.25f, SetObjectInHierarcy);
        ResetCursor();
    }

    public void OnPointerEnter(PointerEvent pointer) => FindFakeCursor()?.SetNewCursor(MousePointer);

    public void OnPointerExit(PointerEvent pointer) => ResetCursor();

    public void SimulateOnPointerDown() => NextObject.Live()?.MoveToFront();

    public void SetObjectInHierarcy() => firstObject.Live()?.MoveToBack();

    public void ResetCursor() => FindFakeCursor()?.VisibleCursor();

    public MoveFakeCursor? FindFakeCursor() => fakeCursor = fakeCursor.Live() ?? Scenes.FindWithTag(Tags.Cursor)?.Get<MoveFakeCursor>();
}
