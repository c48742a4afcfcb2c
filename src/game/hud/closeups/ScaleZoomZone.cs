namespace Quillfern;

/// <summary>A close-up placed in the scene that scales by itself, gets a new closer at every opening, and ends hidden.</summary>
public class ScaleZoomZone : ScalingCloseUp
{
    /// <summary>Shown while it is shut.</summary>
    public SceneObject? myParticle;

    /// <summary>Shown while it is open.</summary>
    public SceneObject? zzParticle;

    /// <summary>Turned on when it has closed for good.</summary>
    public List<HopaObject> enableObjectsAfterCloseing = [];
    public float daleyTimeEnablingObjects = 0.5f;

    public ScaleZoomZone() => (speed, startSize) = (5, 0.1f);

    /// <summary>Where the closer waits while the close-up scales.</summary>
    private SceneObject? rt => field ??= Scenes.Find("BlackLeft") ?? Owner.Parent;

    public override void StartRescalinZZ()
    {
        if (disablingZoomZone)
        {
            Log.Info("Usao u kraj!");
            SmallRescall();
        }
    }

    public virtual void SmallRescall() => Run(RescalePopup());

    public override void DisableID()
    {
        base.DisableID();
        EnableObjectsID();
    }

    public override void Disable()
    {
        base.Disable();
        After(0.5f, SmallRescall);
        After(daleyTimeEnablingObjects + 0.5f, EnableObjects);
    }

    public void EnableObjectsID() => enableObjectsAfterCloseing.ForEach(next => next.SetState(States.Enabled));

    public void EnableObjects()
    {
        EnableObjectsID();
        enableObjectsAfterCloseing.ForEach(next => next.Owner.Show());
    }

    public void TurnOffZoomZone() => Owner.Hide();

    protected override void DisableWhileShut()
    {
        base.DisableWhileShut();
        EnableObjects();
    }

    protected override void OnCreate()
    {
        startPos = Owner.Position;
        zoomZonePosition = ZoomZone?.Owner.Position ?? Vector3.Zero;
    }

    protected override void OnEnable() => Run(ScalePopUp());

    protected override void OnDisable()
    {
        zzCloser?.Destroy();

        // It is never destroyed, so nothing else would let the next close-up close.
        disablingZoomZone |= finalClose;
    }

    protected override IEnumerator ScalePopUp()
    {
        Owner.Position = zoomZonePosition;
        Owner.LocalScale = Vector3.UnitZ;
        MakeCloser(CloserTemplate);
        myParticle?.Hide();
        yield return Grow();
        zzParticle?.Show();
        newTutorijal?.MoveHintArrow();
        zzCloser.SetParent(Owner);
    }

    protected override IEnumerator RescalePopup()
    {
        zzCloser.SetParent(rt);
        SFX.sfx(wooshClose);
        zzParticle?.Hide();
        yield return Shrink();
        myParticle?.Show();
        newTutorijal?.MoveHintArrow();
        TurnOffZoomZone();
    }

    protected override void OnScaled(float size, bool growing)
    {
        base.OnScaled(size, growing);
        closerimg.Alpha = size / scaleX;
    }

    protected void MakeCloser(string template)
    {
        zzCloser = BuiltIn.Require<Template>(template).Instantiate(rt);
        SFX.sfx(wooshOpen);
    }
}

/// <summary>Its twin, whose opening and closing are its animator's; the closing ends by calling TurnOffZoomZone.</summary>
public sealed class KeshScaleZoomZone : ScaleZoomZone
{
    public string myAnimString = "close_zz";

    public override void SmallRescall() => Require<Animator>().SetTrigger(myAnimString);

    protected override void OnEnable()
    {
        MakeCloser("ZZCloserN");
        zzCloser.SetParent(Owner);
    }
}
