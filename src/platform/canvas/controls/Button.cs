namespace Quillfern.Engine;

public class Button : Control, IPointerClickHandler
{
    /// <summary>Code may invoke it at any time; the pointer only while the button is usable.</summary>
    public EventList OnClick { get; set; } = new();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
        {
            OnClick.Invoke();
        }
    }
}
