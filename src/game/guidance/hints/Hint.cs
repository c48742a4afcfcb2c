namespace Quillfern;

/// <summary>The hint: finds what the player should do next and sends arrows to it or, for the auto-play, does it.</summary>
public sealed partial class Hint : Behaviour
{
    /// <summary>Where every arrow starts.</summary>
    public SceneObject placeHolder = null!;

    /// <summary>The arrows, each with a <see cref="Hint_trail_target"/>; a hidden one is free.</summary>
    public SceneObject[] HintParticlesPool = [];

    private readonly List<SceneObject> pointedAt = [];
    private SceneInfo? sceneInfo;

    /// <summary>Raised at the start of every search, whatever it then finds.</summary>
    public event Action? achievementHintFailCheck;

    /// <summary>What the latest search pointed at: nothing, one thing, or an item and the place to use it.</summary>
    public IReadOnlyList<SceneObject> PointedAt => pointedAt;

    /// <summary>The close-up that holds an object: the nearest one above it.</summary>
    public static ZoomTarget? RekurzivniTransform(SceneObject inside) => inside.Parent?.GetAbove<ZoomTarget>();

    public static void ACLog(string text) => AutoClickController.acc.Live()?.Setitext(text);

    public static void CloseOtherZoomzone() => CloseZoomzones("close zzs:", null);

    public static void CloseOnlyOtherZoomzone(ZoomTarget? kept) => CloseZoomzones("close only other zzs:", kept);

    public static void ClickLocation(SceneObject target)
    {
        if (!AutoClickEnabled)
        {
            return;
        }

        ACLog("ClickLocation: " + target.Name);
        if (target.Get<KeshActionObject>() is { } action)
        {
            action.AutoHint();
        }
        else if (target.Get<EyeObject>() is { } eye)
        {
            ACLog("click eye test");
            eye.Interact();
        }
        else
        {
            Pointer.Click(target);
        }
    }

    public static void DragGameObjects(SceneObject first, SceneObject second)
    {
        if (AutoClickEnabled)
        {
            ACLog($"DragGameObjects: {first.Name} -->> {second.Name}");
            second.Get<KeshInteractableObject>()?.HintAutoClick(first);
        }
    }

    public static void ClickOnPlusEyeObjects(SceneObject slot)
    {
        if (AutoClickEnabled)
        {
            ACLog("DragGameObjects: " + slot.Name);
            slot.Get<KeshPlusObject>()?.Interact();
        }
    }

    /// <summary>Logs what is registered.</summary>
    public static void DebagSize()
    {
        Log.Info("Size : " + hopaObjects.Count);
        hopaObjects.ForEach(registered => Log.Info(registered.Name));
        Log.Info("------------------------ZOOM TARGETS-------------------");
        zoomTargetsInScene.ForEach(closeUp => Log.Info(closeUp.Owner.Name));
    }

    /// <summary>Logs the records that a search would consider.</summary>
    public static void ChapterSizeDebug() => Candidates(Global.CurrentSceneID).ForEach(Log.Info);

    /// <summary>Sends a free arrow to the target, or to its child "HintPivot" when that is shown.</summary>
    public void ShowParticlesAtTransform(SceneObject target)
    {
        pointedAt.Add(target);
        target.Parent?.Get<InventoryScroller>()?.ScrollTo(target);
        if (AutoClickEnabled || GetFirstAvailableHintArrow() is not { } arrow)
        {
            return;
        }

        arrow.LocalPosition = Vector3.Zero;
        arrow.Show();
        var aim = target.Child("HintPivot") is { ActiveInHierarchy: true } pivot ? pivot : target;
        arrow.Require<Hint_trail_target>().SpawnParticles_hint(aim, placeHolder);
    }

    public SceneObject? GetFirstAvailableHintArrow() => Array.Find(HintParticlesPool, arrow => !arrow.ActiveInHierarchy);

    protected override void OnCreate() => UnregisterAllHopaObjects();

    protected override void OnStart()
    {
        sceneInfo = Scenes.Find<SceneInfo>();
        Scenes.ActiveChanged += SceneChange;
    }

    protected override void OnFrame()
    {
        if (!AutoClickEnabled || !AnimWaiter || Database.IsAnimationBlocking)
        {
            return;
        }

        try
        {
            Show();
        }
        finally
        {
            AutoClickEnabled = false;
        }
    }

    protected override void OnDestroy() => Scenes.ActiveChanged -= SceneChange;

    private static void CloseZoomzones(string note, ZoomTarget? kept)
    {
        foreach (var closeUp in zoomTargetsInScene.ToArray())
        {
            if (closeUp.Owner.ActiveInHierarchy && !closeUp.IsDestroyed && closeUp != kept)
            {
                Log.Info(note + closeUp.Owner.Name);
                ACLog(note + closeUp.Owner.Name);
                closeUp.StartRescalinZZ();
            }
        }
    }

    private void SceneChange(Scene left, Scene entered) => sceneInfo = Scenes.Find<SceneInfo>();
}
