namespace Quillfern;

/// <summary>
/// A panel that grows out of its opener to the middle of the screen, darkening what is behind, and shrinks back to close.
/// </summary>
public abstract class PanelScaler : Behaviour
{
    private const string DifficultyPanel = "CHOOSE_DIFF";

    /// <summary>The overlay stays clear until the panel has reached this size.</summary>
    private const float DarkeningDelay = 0.3f;

    /// <summary>The size at which growing stops.</summary>
    public float scaleX = 1;
    public float scaleY = 1;

    /// <summary>Size gained in a second.</summary>
    public float speed = 1;
    public float startSize;

    /// <summary>The opener.</summary>
    public SceneObject? plusInventory;
    public bool destroyThisMeni = true;

    /// <summary>The scale of the fully grown panel.</summary>
    public float finalend = 1;
    public Image? black;

    /// <summary>An effect that starts once the panel has grown.</summary>
    public Animator? vfsAnimator;

    [AnimatorTrigger(nameof(vfsAnimator))]
    public string vfsTrigger = "";

    /// <summary>Where it grows from and shrinks back to.</summary>
    public Vector3 zoomZonePosition;

    private float size;
    private bool closing;

    protected abstract float FrameTime { get; }

    protected virtual SceneObject? Origin => plusInventory.Live();

    /// <summary>The close request. On the very first play, closing the difficulty panel starts the game instead.</summary>
    public void StartRescalinZZ()
    {
        RearmOpener();
        if (Owner.Parent?.Name.Contains(DifficultyPanel) == true && Settings.GetInt(Profiles.DifficultyChosenKey) == 0)
        {
            Settings.SetInt(Profiles.DifficultyChosenKey, 1);
            Scenes.Find("ButtonPlay")?.Require<PlayBtnSceneManagerControler>().LoadNewScene();
        }
        else
        {
            NormarRescaleZZ();
        }
    }

    /// <summary>Closes without arming the opener again.</summary>
    public void NormarRescaleZZ()
    {
        if (!closing)
        {
            closing = true;
            StopRoutines();
            StartRoutine(Shrink());
        }
    }

    public void Disable() => StartRescalinZZ();

    public void RemovngThisObj() => Owner.Destroy();

    protected override void OnCreate() => Owner.LocalScale = new(0.1f, 0.1f, 1);

    protected override void OnEnable()
    {
        closing = false;
        MoveToOrigin();
        StartRoutine(Grow());
    }

    /// <summary>By now a helper above has named the opener.</summary>
    protected override void OnStart() => MoveToOrigin();

    protected abstract void RearmOpener();

    protected virtual void Growing()
    {
    }

    protected virtual void Resized(float newSize)
    {
    }

    protected virtual void Grown()
    {
    }

    protected virtual void Shrinking()
    {
    }

    protected abstract void Shrunk();

    private void MoveToOrigin() => Owner.Position = zoomZonePosition = Origin?.Position ?? zoomZonePosition;

    private IEnumerator Grow()
    {
        size = startSize;
        Growing();
        while (size < scaleX)
        {
            yield return Wait.EndOfFrame;
            StepTowards(scaleX);
        }

        vfsAnimator?.Owner.Show();
        vfsAnimator?.SetTrigger(vfsTrigger);
        Grown();
    }

    private IEnumerator Shrink()
    {
        Shrinking();
        while (size > startSize)
        {
            yield return Wait.EndOfFrame;
            StepTowards(startSize);
        }

        if (destroyThisMeni)
        {
            RemovngThisObj();
        }

        Shrunk();
        Owner.Hide();
    }

    private void StepTowards(float target)
    {
        size = Maths.MoveTowards(size, target, speed * FrameTime);
        var shown = Math.Min(size, 1);
        Owner.LocalScale = new Vector3(shown, shown, 1) * finalend;
        Owner.Position = Maths.Lerp(zoomZonePosition, Vector3.Zero, Maths.InverseLerp(startSize, scaleX, size));
        black?.Alpha = Math.Max(shown - DarkeningDelay, 0);
        Resized(size);
    }
}

/// <summary>A pop-up panel of the menus, which moves even while the game is paused. Closing destroys its template's whole copy.</summary>
public sealed class MenuScaler : PanelScaler
{
    protected override float FrameTime => Time.UnscaledDelta;

    /// <summary>Closes, with none of the first play's special treatment.</summary>
    public void OnlyRescaleZZ()
    {
        plusInventory.Live()?.Get<MenuSpawner>()?.MeniActivated();
        NormarRescaleZZ();
    }

    protected override void RearmOpener() => plusInventory.Live()?.GetAll<PanelOpener>().ForEach(opener => opener.MeniActivated());

    protected override void Shrunk() => Owner.Parent?.Destroy();
}

/// <summary>A page of the extras, which runs on game time and lays a close button over the dark side.</summary>
public sealed class ExtrasScaler : PanelScaler
{
    /// <summary>Grows from here in place of the opener.</summary>
    public SceneObject? endPos;

    /// <summary>Shown while the page is open.</summary>
    public SceneObject? downButton;

    private SceneObject? rt;
    private SceneObject zzcloser = null!;
    private Image closerimg = null!;

    protected override float FrameTime => Time.Delta;

    protected override SceneObject? Origin => endPos.Live() ?? base.Origin;

    protected override void OnCreate()
    {
        base.OnCreate();
        rt = Scenes.Find("BlackLeft");
    }

    protected override void RearmOpener() => plusInventory.Live()?.Get<MenuSpawner>()?.MeniActivated();

    protected override void Growing()
    {
        zzcloser.Live()?.Destroy();
        zzcloser = BuiltIn.Require<Template>("ZZCloserE").Instantiate(rt);
        closerimg = zzcloser.Require<Image>();
        downButton?.Show();
    }

    protected override void Resized(float newSize)
    {
        closerimg.Alpha = Maths.Clamp01(newSize);
        if (Owner.LocalScale.X > scaleX)
        {
            Owner.LocalScale = new(scaleX, scaleY, 1);
            closerimg.Alpha = 1;
        }
    }

    protected override void Grown() => zzcloser.SetParent(Owner);

    protected override void Shrinking()
    {
        zzcloser.SetParent(rt);
        downButton?.Hide();
    }

    protected override void Shrunk() => zzcloser.Destroy();
}

/// <summary>
/// The close button of an extras page. It does nothing while the page is on its way, because it is not the page's child then.
/// </summary>
public sealed class ExtrasCloser : Behaviour
{
    public void CloseMyParent()
    {
        Owner.Parent?.Get<ExtrasScaler>()?.StartRescalinZZ();
        GameCursor.gc.Live()?.DefaultCursor();
    }
}
