namespace Quillfern;

/// <summary>A notice tab: it slides in from the left, waits, and slides away. Pressing it opens the journal at its page.</summary>
public sealed class InfoMainScript : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler
{
    /// <summary>World units a second.</summary>
    public float speed = 10;
    public SceneObject endPos = null!;
    public Button? myButton;
    public float waitTime = 3;
    public MenuObjectsState mos = MenuObjectsState.Map;

    [SoundKey]
    public string soundString = SoundKeyAttribute.Silent;

    private float startPos;

    /// <summary>The height of the row that it was built in, read before any tab has moved.</summary>
    private float? builtRow;

    /// <summary>Whether it is out, holding its row.</summary>
    private bool holdsRow;

    /// <summary>Whether it is out and may slide back.</summary>
    private bool scrollBack;

    public void ScrollRight()
    {
        StopRoutines();
        StartRoutine(SlideIn());
    }

    public void ScrollLeft()
    {
        if (scrollBack)
        {
            scrollBack = false;
            StartRoutine(SlideAway());
        }
    }

    public void OnPointerEnter(PointerEvent pointer) => GameCursor.gc.SetNewCursor(NavCursorStates.Action);

    public void OnPointerExit(PointerEvent pointer) => GameCursor.gc.SetNewCursor(NavCursorStates.Main);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (myButton != null)
        {
            MenuMapInteract.mos = mos;
            myButton.OnClick.Invoke();
        }

        ScrollLeft();
    }

    protected override void OnCreate() => startPos = Owner.Position.X;

    protected override void OnEnable()
    {
        Owner.Position = Owner.Position with { Y = LowestFreeRow() };
        holdsRow = true;
        ScrollRight();
    }

    protected override void OnDisable() => holdsRow = false;

    /// <summary>
    /// The tabs that are out stand one above another from the lowest row up, with no gap between them: each keeps as little of the scene
    /// from sight as it can, such as the foot of a search's list.
    /// </summary>
    private float LowestFreeRow()
    {
        var tabs = Owner.Parent!.Children.Select(static child => child.Get<InfoMainScript>()).OfType<InfoMainScript>().ToList();
        tabs.ForEach(static tab => tab.builtRow ??= tab.Owner.Position.Y);
        var taken = tabs.FindAll(tab => tab != this && tab.holdsRow).ConvertAll(static tab => tab.Owner.Position.Y);
        return tabs.Select(static tab => tab.builtRow!.Value).Order().FirstOrDefault(row => !taken.Exists(y => MathF.Abs(y - row) < 1e-3f), builtRow!.Value);
    }

    private IEnumerator SlideIn()
    {
        SFX.sfx(soundString);
        yield return SlideTo(endPos.Position.X);
        scrollBack = true;
        yield return Wait.Seconds(waitTime);
        ScrollLeft();
    }

    private IEnumerator SlideAway()
    {
        yield return SlideTo(startPos);
        Owner.Hide();
    }

    private IEnumerator SlideTo(float end)
    {
        for (var x = Owner.Position.X; x != end;)
        {
            yield return null;
            x = Maths.MoveTowards(x, end, speed * Time.Delta);
            Owner.Position = Owner.Position with { X = x };
        }
    }
}
