namespace Quillfern;

public interface IAutoclickable
{
    void AutoClick();
}

/// <summary>A close-up. It closes for good once all its required objects are done with.</summary>
public class ZoomTarget : Behaviour, IAutoclickable
{
    protected const string CloserTemplate = "ZZCloser";

    /// <summary>Whether a close-up may close now: one flag for all of them, and the last writer wins.</summary>
    public static bool disablingZoomZone = true;

    public List<HopaObject> RequiredObjects = [];

    /// <summary>The hot spot that opens it; an item's close-up has none.</summary>
    public ZoomZone? ZoomZone;

    /// <summary>The slot or hot spot that opened an item's close-up.</summary>
    [RunTime]
    public SceneObject? plusInventory;

    /// <summary>What it was spawned from, unless it was placed in the scene.</summary>
    [RunTime]
    public AssetReference<Template>? addressableReference;

    /// <summary>From its completion to <see cref="Disable"/>.</summary>
    public float disableTime = 0.5f;

    [SoundKey]
    public string wooshOpen = "zoomZone_open", wooshClose = "zoomZone_close";

    /// <summary>Its full scale.</summary>
    public float scaleX = 1, scaleY = 1;
    public bool useScaleEvents;

    private float blockTimer;
    private bool countdown;

    /// <summary>Whether it has begun to close for good.</summary>
    protected bool finalClose { get; private set; }

    private bool IsDone => RequiredObjects.TrueForAll(static required => required.State == States.Disabled);

    protected SceneObject zzCloser { get; set; } = null!;

    protected Image closerimg => zzCloser.Require<Image>();

    public virtual void AutoClick() => Hint.QueueNextAutoClick();

    /// <summary>The first step of closing for good, taken at completion.</summary>
    public virtual void DisableID()
    {
        if (ZoomZone != null)
        {
            ZoomZone.DisableID(ZoomZone);
        }
    }

    /// <summary>The second step of closing for good.</summary>
    public virtual void Disable()
    {
        if (ZoomZone != null)
        {
            ZoomZone.Disable(ZoomZone);
        }
    }

    /// <summary>The request to close; each kind decides whether it does.</summary>
    public virtual void StartRescalinZZ() => plusInventory.Live()?.Get<HopaObject>()?.State = States.Disabled;

    public virtual void BlockClosing() => disablingZoomZone = false;

    public virtual void UnBlockClosing() => disablingZoomZone = true;

    public void BlockRescaler() => BlockClosing();

    public void UnBlockRescaler() => UnBlockClosing();

    /// <summary>Keeps every close-up open for at least this many of this one's seconds.</summary>
    public void SetBlocker(float duration)
    {
        blockTimer = Math.Max(blockTimer, duration);
        disablingZoomZone = false;
        countdown = true;
    }

    /// <summary>
    /// Closes it for good while it is shut, when its last object was done with behind its back: by an item that reached it as it
    /// closed, say, or in a visit saved before. Its own frames would see to that only once it was opened again, and neither the hints
    /// nor what waits for its hot spot would ever lead there. Nothing on screen is cut short, so the flag is not asked.
    /// </summary>
    public void CloseForGoodIfDoneWhileShut()
    {
        if (finalClose || IsDestroyed || Owner.ActiveInHierarchy || ZoomZone == null || ZoomZone.State == States.Disabled
            || RequiredObjects.Count == 0 || !IsDone)
        {
            return;
        }

        finalClose = true;
        LeftBehind.Gather(Owner);
        DisableID();
        DisableWhileShut();
    }

    /// <summary>Makes it known to the hints, with its objects: the hidden ones too, as a hint may lead into a shut one.</summary>
    public void FillHoObjects()
    {
        Hint.RegisterZoomZone(this);
        foreach (var inside in Owner.GetAllBelow<HopaObject>(includeInactive: true))
        {
            inside.Load();
            Hint.RegisterHopaObject(inside);
            (inside as KeshZoomZone)?.SpawnAddressableZT();
        }
    }

    public void UnregisterHoChildren()
    {
        Hint.UnregisterZoomZone(this);
        foreach (var inside in Owner.GetAllBelow<HopaObject>(includeInactive: true))
        {
            Hint.UnregisterHopaObject(inside);
            (inside as KeshZoomZone)?.UnregisterZoomZone();
        }
    }

    public override void Validate(ContentCheck check) => check.RequireUndone(RequiredObjects);

    /// <summary>The second step of closing for good, for a close-up that is shut and so has nothing to shrink.</summary>
    protected virtual void DisableWhileShut()
    {
        if (ZoomZone != null)
        {
            ZoomZone.Disable(ZoomZone);
        }
    }

    protected override void OnCreate()
    {
        // A close-up of an unusual size carries a marker of its own.
        var marker = Owner.GetBelow<ZZCloserPosition>() ?? ZZCloserPosition.instance.Live();
        zzCloser = BuiltIn.Require<Template>(CloserTemplate).Instantiate(Owner, marker?.posReference.Position);
        zzCloser.Hide();
    }

    protected override void OnEnable() => disablingZoomZone = true;

    protected override void OnFrame()
    {
        ManageUnblocking();
        if (!IsDone)
        {
            return;
        }

        blockTimer = 0;
        if (disablingZoomZone && !finalClose)
        {
            disablingZoomZone = false;
            finalClose = true;
            if (RequiredObjects.Count > 0)
            {
                LeftBehind.Gather(Owner);
            }

            DisableID();
            After(disableTime, Disable);
        }
    }

    protected override void OnDestroy()
    {
        // A close-up that shuts sooner than its disableTime takes the delayed call with it, which would leave its hot spot shown.
        if (finalClose && ZoomZone.Live() is { Owner.Active: true } hotSpot)
        {
            ZoomZone.Disable(hotSpot);
        }

        disablingZoomZone = true;
        UnregisterHoChildren();
    }

    protected IEnumerator FadeCloserIn(float delay)
    {
        closerimg.Color = Color.White.WithAlpha(0);
        zzCloser.Show();
        yield return Wait.Seconds(delay);
        while (closerimg.Alpha < 1)
        {
            closerimg.Alpha = Maths.MoveTowards(closerimg.Alpha, 1, 2 * Time.Delta);
            yield return null;
        }
    }

    private void ManageUnblocking()
    {
        if (blockTimer > 0)
        {
            blockTimer -= Time.Delta;
        }
        else if (countdown)
        {
            countdown = false;
            disablingZoomZone = true;
        }
    }
}

/// <summary>The button that closes the close-up it lies in.</summary>
public sealed class ZzClose : Behaviour
{
    public void CloseMyParent()
    {
        Owner.GetAbove<ZoomTarget>()?.StartRescalinZZ();
        GameCursor.gc.DefaultCursor();
    }
}

/// <summary>Marks where the closers of a scene's close-ups appear.</summary>
public sealed class ZZCloserPosition : Behaviour
{
    public static ZZCloserPosition instance = null!;

    public SceneObject posReference = null!;

    protected override void OnCreate() => instance = instance.Live() ?? this;
}
