namespace Quillfern;

/// <summary>An inventory item seen large. It lives from its opener's click to its closing, and finishing it uses the opener up.</summary>
public abstract class ItemCloseUp : ScalingCloseUp
{
    /// <summary>A mark that fades as it shrinks.</summary>
    public Image? CloseZZ;

    /// <summary>False once it has begun to close.</summary>
    private bool doubleCheck = true;

    protected ItemCloseUp() => speed = 1;

    protected HopaObject? Opener => plusInventory.Live()?.Get<HopaObject>();

    protected virtual bool MayClose => disablingZoomZone;

    /// <summary>Opens the close-up of an item behind the bar, so that other items can be used in it.</summary>
    public static SceneObject Open(string itemName, SceneObject opener)
    {
        var closeUp = BuiltIn.Require<Template>("Prefabs/" + itemName).Instantiate(GameCursor.gc.myCanvas, Vector3.Zero);
        closeUp.MoveToBack();
        closeUp.Require<ZoomTarget>().plusInventory = opener;
        GameCursor.gc.DefaultCursor();
        GameCursor.gc.SetAsFirstObject();
        return closeUp;
    }

    public override void StartRescalinZZ()
    {
        if (MayClose)
        {
            SmallRescall();
        }
    }

    public void SmallRescall()
    {
        if (doubleCheck)
        {
            doubleCheck = false;
            Run(RescalePopup());
        }
    }

    /// <summary>Asks every other item close-up to close.</summary>
    public void CloseSuperItemsZone() =>
        Scenes.FindAll<ItemCloseUp>().FindAll(other => other != this).ForEach(other => other.StartRescalinZZ());

    public void SpawnZoneCloser() => StartRoutine(FadeCloserIn(delay: 0));

    public virtual void RemovngThisObj() => Owner.Destroy();

    protected override void OnCreate()
    {
        base.OnCreate();
        FillHoObjects();
        Owner.LocalScale = Vector3.UnitZ;
    }

    protected override void OnStart()
    {
        Owner.Position = zoomZonePosition = (plusInventory ?? Owner).Position;
        Run(ScalePopUp());
    }

    protected override IEnumerator ScalePopUp()
    {
        SFX.sfx(wooshOpen);
        Opener?.Enabled = false;
        plusInventory?.Get<InitiateImage>()?.myImage.Enabled = false;

        CloseSuperItemsZone();
        yield return Grow();
        SpawnZoneCloser();
    }

    protected override void OnScaled(float size, bool growing)
    {
        base.OnScaled(size, growing);
        closerimg.Alpha = size;
    }

    /// <summary>Gives the opener back to the player, or retires it.</summary>
    protected void ReleaseOpener(int state)
    {
        Opener?.Enabled = true;
        if (state == States.Disabled)
        {
            Opener?.TurnOffHopaItem();
        }
        else
        {
            Opener?.TurnOnHopaItem();
        }
    }
}

/// <summary>The close-up of an item that is examined. With no required objects it is only for looking at, and the item stays.</summary>
public sealed class KeshEyeZoomZone : ItemCloseUp
{
    private bool CanBeFinished => RequiredObjects.Count > 0;

    protected override bool MayClose => !CanBeFinished || base.MayClose;

    public override void DisableID()
    {
        if (CanBeFinished)
        {
            Opener?.SetState(States.Disabled);
        }
    }

    public override void Disable()
    {
        if (CanBeFinished)
        {
            DisableID();
            SmallRescall();
        }
    }

    protected override IEnumerator ScalePopUp()
    {
        Hint.BlockAnimatioBlocker();
        yield return base.ScalePopUp();
        Hint.UnblockAnimatioBlocker();
    }

    protected override IEnumerator RescalePopup()
    {
        Hint.BlockAnimatioBlocker();
        SFX.sfx(wooshClose);
        yield return Shrink();
        zzCloser.Hide();
        Hint.UnblockAnimatioBlocker();
        ReleaseOpener(Opener?.Record.State ?? States.Disabled);
        newTutorijal?.MoveHintArrow();
        yield return null;
        RemovngThisObj();
    }

    protected override void OnScaled(float size, bool growing)
    {
        base.OnScaled(size, growing);
        if (!growing)
        {
            CloseZZ?.Alpha = size - 0.3f;
        }
    }
}

/// <summary>The close-up of an item that is opened, or combined with others.</summary>
public sealed class KeshPlusZoomZone : ItemCloseUp
{
    /// <summary>What it must give that was not to be had when it opened.</summary>
    private List<KeshitemObject> toBeMade = [];

    public override void DisableID() => Opener?.TurnOffHopaItem();

    public override void Disable()
    {
        Opener?.State = States.Disabled;
        SmallRescall();
    }

    public override void RemovngThisObj()
    {
        TutorijalStatic.TC.Live()?.DestroyInList(Owner);
        base.RemovngThisObj();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        startPos = Vector3.Zero;
    }

    protected override void OnStart()
    {
        base.OnStart();
        toBeMade = [.. RequiredObjects.OfType<KeshitemObject>().Where(static made => made.Record.State != States.Enabled)];
    }

    /// <summary>
    /// Once its last part is in, what has been made goes to the bar by itself, which then shows the item as it now is, and the item's
    /// close-up has done its work.
    /// </summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        if (!finalClose && toBeMade.Count > 0 && RequiredObjects.TrueForAll(IsMadeOrDone))
        {
            toBeMade.ForEach(static made => made.TakeAsMade());
            toBeMade.Clear();
        }
    }

    protected override IEnumerator RescalePopup()
    {
        SFX.sfx(wooshClose);
        var state = Opener?.State ?? States.Disabled;
        zoomZonePosition = state == States.Disabled ? Vector3.Zero : plusInventory!.Position;
        ReleaseOpener(state);
        yield return Shrink();
        newTutorijal?.MoveHintArrow();
        yield return null;
        RemovngThisObj();
    }

    protected override void OnScaled(float size, bool growing)
    {
        base.OnScaled(size, growing);
        CloseZZ?.Alpha = size - 0.3f;
    }

    private bool IsMadeOrDone(HopaObject required) =>
        required.State == States.Disabled || (required is KeshitemObject made && toBeMade.Contains(made) && made.State == States.Enabled
            && made.Owner.ActiveInHierarchy);
}
