namespace Quillfern;

/// <summary>The hot spot that opens a close-up.</summary>
public class ZoomZone : HopaObject
{
    /// <summary>The close-up opened last.</summary>
    public static SceneObject? ActiveZoomZone;

    /// <summary>Its close-up, when that is placed in the scene.</summary>
    public SceneObject? ZoomObject;

    /// <summary>Its close-up, when that was spawned; it goes before a placed one.</summary>
    public SceneObject? ZoomObjectPrefab;

    /// <summary>Objects that click actions inside its close-up reach by name.</summary>
    public HopaObject[] VAList = [];

    public static void Activate(SceneObject zoomZone)
    {
        zoomZone.Show();
        ActiveZoomZone = zoomZone;
    }

    public static void Deactivate()
    {
        ActiveZoomZone.Live()?.Hide();
        ActiveZoomZone = null;
    }

    /// <summary>Turns a hot spot off for good.</summary>
    public static void Disable(ZoomZone zoomZone)
    {
        DisableID(zoomZone);
        zoomZone.TurnOffParticle();
        zoomZone.Owner.Hide();
    }

    /// <summary>Records a hot spot as done with, but leaves it shown.</summary>
    public static void DisableID(ZoomZone zoomZone)
    {
        zoomZone.State = States.Disabled;
        zoomZone.Save();
    }

    public override void Interact()
    {
        if ((ZoomObjectPrefab.Live() ?? ZoomObject.Live()) is { } closeUp)
        {
            Activate(closeUp);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        HideIfOff();
    }
}

/// <summary>The hot spot that scenes use: it sparkles on the easier levels, and can spawn its close-up from the catalogue.</summary>
public class KeshZoomZone : ZoomZone
{
    public NavCursorDirection cursorDirection;
    public NavCursorStates cursorState = NavCursorStates.Zoom;
    public SceneObject? myHintParticle;
    public AssetReference<Template> PrefabReference = new();

    /// <summary>The parent of the spawned close-up; by default the nearest canvas.</summary>
    public SceneObject? parentZaAddressable;

    private bool ZTinstantiated;
    private LoadHandle<SceneObject>? spawning;

    public override void Interact()
    {
        if (TutorialAllows)
        {
            GameCursor.gc.DefaultCursor();
            base.Interact();
        }
    }

    public override void TurnOffHopaItem() => Disable(this);

    public override void TurnOnHopaItem()
    {
        Switch(on: true);
        ShowSparkle(myHintParticle);
    }

    public override void TurnOffParticle() => myHintParticle?.Hide();

    public override void ChangeCursor(PointerEvent eventData) => GameCursor.gc.SetNewCursor(cursorState, cursorDirection);

    public override void ReturnCursor(PointerEvent eventData) => GameCursor.gc.DefaultCursor();

    public void SpawnAddressableZT()
    {
        if (!ZTinstantiated && spawning is not { IsDone: false } && PrefabReference.IsValid && Record.State != States.Disabled)
        {
            spawning = Catalogue.Instantiate(PrefabReference.Key, FindCanvasInParents(Owner), Adopt);
        }
    }

    public void UnregisterZoomZone() => ZoomObject.Live()?.Get<ZoomTarget>()?.UnregisterHoChildren();

    public SceneObject? FindCanvasInParents(SceneObject t) => parentZaAddressable ?? t.Parent?.GetAbove<Canvas>()?.Owner;

    protected override void OnEnable() => SpawnAddressableZT();

    protected override void OnStart()
    {
        base.OnStart();
        ShowSparkle(myHintParticle);
    }

    private void Adopt(SceneObject spawned)
    {
        spawned.Name = spawned.Name[..^"(Clone)".Length];
        ZoomObjectPrefab = spawned;
        var closeUp = spawned.Require<ZoomTarget>();
        closeUp.ZoomZone = this;
        closeUp.addressableReference = PrefabReference;
        closeUp.FillHoObjects();
        ZTinstantiated = true;
    }
}

/// <summary>A hot spot that opens an item's close-up.</summary>
public sealed class KeshZoomPrefab : KeshZoomZone
{
    /// <summary>The record whose name is the close-up's.</summary>
    public int myEye;

    public override void Interact() => ZoomObject = ItemCloseUp.Open(Progress.Load(myEye).Name, Owner);
}
