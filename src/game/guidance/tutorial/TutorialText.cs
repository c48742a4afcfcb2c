namespace Quillfern;

/// <summary>Puts its label's text on the message bar while it is shown, unless its parent's record is disabled.</summary>
public sealed class TutorialText : Behaviour
{
    private const float VisibleTime = 15;
    private const int FramesToWait = 3;

    public HopaObject? parent;

    /// <summary>Whether it first closes what the bar is showing.</summary>
    public bool closeHint;

    protected override void OnEnable()
    {
        if (closeHint)
        {
            CloseBar();
        }

        if (parent != null && parent.Record.State != States.Disabled)
        {
            StartRoutine(Say());
        }
    }

    protected override void OnDisable() => CloseBar();

    private static void CloseBar() => MenuBar.mb.Live()?.hintBar.Get<CloseHint>()?.EndHint();

    private IEnumerator Say()
    {
        // The label gets its translation as it starts.
        for (var frame = 0; frame < FramesToWait; frame++)
        {
            yield return null;
        }

        if (Require<Label>() is { Text.Length: > 0 } label)
        {
            MenuBar.mb.PlayText(label, VisibleTime);
        }
    }
}
