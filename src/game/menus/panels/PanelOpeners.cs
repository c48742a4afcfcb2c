namespace Quillfern;

/// <summary>A button that opens a pop-up panel on the in-game canvas, one at a time.</summary>
public abstract class PanelOpener : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Its root carries a <see cref="MenuScalerHelper"/>.</summary>
    public Template myPrefab = null!;
    public NavCursorDirection cursorDirection;
    public NavCursorStates cursorState = NavCursorStates.Action;

    /// <summary>Whether it is armed: opening a panel disarms it until that panel is asked to close.</summary>
    public bool oneMeni = true;
    public float finalsize = 1;
    public float finalend = 1;

    /// <summary>Played on hover.</summary>
    [SoundKey]
    public string soundString = "temp_sound";

    /// <summary>The panel opened last.</summary>
    public SceneObject? plusGO { get; private set; }

    public void Interact()
    {
        if (!oneMeni)
        {
            return;
        }

        oneMeni = false;
        BeforeOpening();
        plusGO = myPrefab.Instantiate(GameCursor.gc.ReturnCanvasObj(), Vector3.Zero);
        var helper = plusGO.Require<MenuScalerHelper>();
        (helper.finalend, helper.finalsize, helper.plusInventory) = (finalend, finalsize, Owner);
        GameCursor.gc.SetAsFirstObject();
        Indicate(false);
    }

    public void MeniActivated() => oneMeni = true;

    public void OnPointerEnter(PointerEvent pointer)
    {
        GameCursor.gc.SetNewCursor(cursorState, cursorDirection);
        Indicate(true);
        SFX.sfx(soundString);
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        GameCursor.gc.DefaultCursor();
        Indicate(false);
    }

    protected virtual void BeforeOpening()
    {
    }

    protected abstract void Indicate(bool hovered);
}

/// <summary>An opener that shows an object while it is hovered.</summary>
public sealed class MenuSpawner : PanelOpener
{
    public SceneObject? myIndikator;

    protected override void Indicate(bool hovered) => myIndikator?.Active = hovered;
}

/// <summary>An opener that animates while it is hovered, and chooses the journal's page.</summary>
public sealed class MenuSpawnerNew : PanelOpener
{
    public Animator? myIndikator;

    [AnimatorTrigger(nameof(myIndikator))]
    public string animStart = "";

    [AnimatorTrigger(nameof(myIndikator))]
    public string animStop = "";

    public MenuObjectsState mos = MenuObjectsState.Map;

    protected override void BeforeOpening() => MenuMapInteract.mos = mos;

    protected override void Indicate(bool hovered) => myIndikator?.SetTrigger(hovered ? animStart : animStop);
}

/// <summary>The root of a pop-up's template: it hands the opener's settings on to the panel.</summary>
public sealed class MenuScalerHelper : Behaviour
{
    public float finalend = 1;
    public float finalsize = 1;

    /// <summary>Carries the <see cref="MenuScaler"/>.</summary>
    public SceneObject mychild = null!;

    /// <summary>The opener.</summary>
    public SceneObject? plusInventory;

    /// <summary>A further opener inside the panel.</summary>
    public SceneObject? addobj;

    protected override void OnStart()
    {
        var panel = mychild.Require<MenuScaler>();
        panel.finalend = finalend;
        panel.plusInventory = plusInventory.Live() ?? panel.plusInventory;
        if (addobj?.Require<MenuSpawner>() is { } nested)
        {
            (nested.finalsize, nested.finalend) = (finalsize, finalend);
        }
    }
}
