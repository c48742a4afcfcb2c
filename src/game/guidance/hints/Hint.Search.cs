namespace Quillfern;

// The search. A step that has nothing to show returns null, and the next one is tried.
public sealed partial class Hint
{
    /// <summary>A search's result when it showed something to act on now.</summary>
    public const int FinalTarget = 1;

    /// <summary>A search's result when it showed only a way there (an exit, a hot spot), or nothing.</summary>
    public const int WayOrNothing = 0;

    /// <summary>The scene number of the objects in item close-ups.</summary>
    private const int ItemCloseUpScene = 10000;

    /// <summary>The registry as it was when the search began: what an automatic click sets off may change it.</summary>
    private HopaObject[] searched = [];

    /// <summary>Looks in the item close-ups, then at the tools in the bar, then through the chapter.</summary>
    public int Show()
    {
        pointedAt.Clear();
        if (sceneInfo == null)
        {
            Log.Info("No scene info found");
            return WayOrNothing;
        }

        searched = [.. hopaObjects.Where(registered => !registered.IsDestroyed)];
        achievementHintFailCheck?.Invoke();
        if ((CheckPlusZZItems() ?? EyeAndPlusCheck() ?? CheckChapter(sceneInfo.ID)) is { } result)
        {
            return result;
        }

        Log.Info("NO HINT FOUND");
        return WayOrNothing;
    }

    /// <summary>Where the item that a target needs is now, if it is ready for use: its slot, or the movable itself.</summary>
    public SceneObject? CheckRequiredItemInInventory(InteractableObject target) =>
        Requirements(target)
            .Where(item => item.Record.State is not (States.Disabled or States.Used) && HasAllPieces(item))
            .Select(item => !IsMovable(item) ? MenuBar.mb.ReturnObjInvPos(item.ID) : item.Owner.Active ? item.Owner : null)
            .FirstOrDefault(place => place is not null);

    /// <summary>As <see cref="CheckRequiredItemInInventory"/>, but a silhouette counts too.</summary>
    public SceneObject? CheckRequiredItemOnScene(InteractableObject target) =>
        Requirements(target)
            .Where(item => IsMovable(item)
                ? item.Record.State == States.Enabled
                : item.Record.State != States.Disabled && HasAllPieces(item))
            .Select(item => IsMovable(item) ? item.Owner : MenuBar.mb.ReturnObjInvPos(item.ID))
            .FirstOrDefault();

    public SceneObject? CheckRequiredItemMovable(InteractableObject target) => Requirements(target).FirstOrDefault()?.Owner;

    /// <summary>The records of the chapter that wait for the player, those of one scene first.</summary>
    private static List<DatabaseItem> Candidates(int firstScene) =>
        Global.ChapterScenes.TryGetValue(Global.ActiveChapter, out var scenes)
            ? [.. scenes.OrderBy(scene => scene != firstScene).SelectMany(scene => Progress.LoadEnabledItems(scene))]
            : [];

    private static bool IsMovable(HopaObject item) => item.Type == (int)HopaObjectType.Movable;

    private static bool IsStock(HopaObject item) => item.Type == (int)HopaObjectType.InventoryStock;

    private static bool HasAllPieces(HopaObject item) =>
        !IsStock(item) || item.RequiredItemID == 0 || item.Record.State == item.RequiredItemID;

    private static bool IsTapped(int type) => (HopaObjectType)type is HopaObjectType.Item or HopaObjectType.Stock or HopaObjectType.Action;

    private static bool IsBehindParent(int type, int parentId, int sceneId) =>
        IsTapped(type) && parentId != 0 && DatabaseItem.Load(parentId, sceneId).State != States.Enabled;

    private static bool IsBehindParent(HopaObject thing) => IsBehindParent(thing.Type, thing.ParentObjectID, thing.SceneID);

    private static bool IsBehindParent(DatabaseItem record) => IsBehindParent(record.Type, record.ParentObjectID, record.SceneID);

    /// <summary>Whether the item that a use target's record names is in hand: collected, or a stock with all its pieces.</summary>
    private static bool HasItemFor(DatabaseItem target) =>
        DatabaseItem.Load(target.RequiredItemID, target.RequiredSceneID) is { State: not States.Disabled } item
        && (item.State == States.Enabled || item.State == item.RequiredItemID);

    private IEnumerable<HopaObject> Registered(int id, int sceneId) => searched.Where(thing => thing.ID == id && thing.SceneID == sceneId);

    private IEnumerable<HopaObject> Requirements(HopaObject needy) =>
        needy.RequiredItemID == 0 ? [] : Registered(needy.RequiredItemID, needy.RequiredSceneID);

    private int? CheckPlusZZItems()
    {
        foreach (var thing in searched.Where(thing => thing is { SceneID: ItemCloseUpScene, State: States.Enabled }))
        {
            if (IsBehindParent(thing))
            {
                return null;
            }

            if (IsTapped(thing.Type))
            {
                ClickLocation(thing.Owner);
                return Prikazi(thing);
            }

            if (thing is InteractableObject { Type: (int)HopaObjectType.Interactable } target
                && CheckRequiredItemInInventory(target) is { } item)
            {
                DragGameObjects(item, target.Owner);
                ShowParticlesAtTransform(item);
                return Prikazi(target);
            }
        }

        return null;
    }

    /// <summary>"Show it": points at an object of an item close-up.</summary>
    private int Prikazi(HopaObject thing)
    {
        CloseOnlyOtherZoomzone(RekurzivniTransform(thing.Owner));
        ShowParticlesAtTransform(thing.Owner);
        return Recharge();
    }

    private int? EyeAndPlusCheck()
    {
        // A silhouette cannot be opened, so pointing at one would hide the hint that leads to the item.
        foreach (var tool in searched.Where(thing => thing is { IsRunning: true, State: not States.Used }))
        {
            switch (tool)
            {
                case PlusObject { RequiredItemID: 0 }:
                    Log.Info(tool.Owner.Name);
                    PointAndClick(tool.Owner);
                    ClickOnPlusEyeObjects(tool.Owner);
                    return FinalTarget;
                case PlusObject plus when RequiredItemForPlusObject(plus) is not null && MenuBar.mb.ReturnObjInvPos(plus.ID) is { } slot:
                    PointAndClick(slot);
                    ClickOnPlusEyeObjects(slot);
                    return Recharge();

                // The multi-tool keeps its piece in the field that asks for an item to be examined.
                case EyeObject { RequiredItemID: 1, Name: not S23MultiScrewdriver.ItemName }:
                    PointAndClick(tool.Owner);
                    return FinalTarget;
            }
        }

        return null;
    }

    private SceneObject? RequiredItemForPlusObject(PlusObject plus) =>
        Requirements(plus)
            .FirstOrDefault(part => part.State != States.Used && (!IsStock(part) || part.State == part.RequiredItemID))?.Owner;

    private int? CheckChapter(int scene) =>
        Candidates(scene)
            .Select(candidate => candidate.SceneID == scene ? ShowHere(candidate) : ShowElsewhere(candidate, scene))
            .FirstOrDefault(result => result is not null);

    /// <summary>Leads towards another scene's record. With no exit to show, an object of this scene may still carry that record.</summary>
    private int? ShowElsewhere(DatabaseItem candidate, int scene)
    {
        var isUseTarget = candidate.Type == (int)HopaObjectType.Interactable;
        if (isUseTarget && !HasItemFor(candidate))
        {
            return ShowHere(candidate);
        }

        if (IsBehindParent(candidate) || NextSceneTowards(scene, candidate.SceneID) is not { } next)
        {
            return null;
        }

        // An exit that is pending is hidden, and so no way to point at.
        var exit = searched.OfType<SceneNavObject>().FirstOrDefault(exit =>
            exit is { SceneID: not 0, State: not (States.Disabled or States.Pending) } && exit.RequiredItemID == next
                && (isUseTarget || exit.State != States.Used));
        if (exit is null)
        {
            return ShowHere(candidate);
        }

        PointAndClick(exit.Owner);
        CloseOtherZoomzone();
        return WayOrNothing;
    }

    private int? ShowHere(DatabaseItem candidate) =>
        Registered(candidate.ID, candidate.SceneID)
            .Where(thing => thing is not (BasicObject or MovableObject or SceneNavObject or ZoomZone) && !IsBehindParent(thing))
            .Select(thing => RekurzivniTransform(thing.Owner) switch
            {
                null => ShowInReach(thing, null),
                { ZoomZone: var hotSpot } when hotSpot == null => null,
                { IsRunning: true } open => ShowInReach(thing, open),
                var closed => ShowWayIn(thing, closed),
            })
            .FirstOrDefault(result => result is not null);

    /// <summary>Shows an object that lies in the scene itself or in an open close-up.</summary>
    private int? ShowInReach(HopaObject thing, ZoomTarget? closeUp)
    {
        switch (thing)
        {
            case not InteractableObject:
                // What the click opens must not be closed with the rest.
                CloseAllBut(closeUp);
                PointAndClick(thing.Owner);
                return Recharge();
            case InteractableObject { Owner.Active: true } target when CheckRequiredItemInInventory(target) is { } item:
                ShowParticlesAtTransform(item);
                ShowParticlesAtTransform(target.Owner);
                DragGameObjects(item, target.Owner);
                CloseAllBut(closeUp);
                return Recharge();
            case { Owner.Active: false } when closeUp is null:
                CloseOtherZoomzone();
                return null;
            default:
                return null;
        }
    }

    /// <summary>
    /// Shows the hot spot of a closed close-up or, when that lies in a closed close-up itself, the hot spot of the outer one.
    /// </summary>
    private int? ShowWayIn(HopaObject thing, ZoomTarget closeUp)
    {
        var hotSpot = closeUp.ZoomZone!;
        if (!hotSpot.IsRunning)
        {
            if (hotSpot.Record.State != States.Enabled)
            {
                return null;
            }

            if (RekurzivniTransform(hotSpot.Owner) is not { } outer || outer.ZoomZone == null)
            {
                return WayOrNothing;
            }

            (closeUp, hotSpot) = (outer, outer.ZoomZone);
        }

        if (thing is InteractableObject target && CheckRequiredItemInInventory(target) is null)
        {
            return null;
        }

        CloseOnlyOtherZoomzone(closeUp);
        PointAndClick(hotSpot.Owner);
        return WayOrNothing;
    }

    private static void CloseAllBut(ZoomTarget? kept)
    {
        if (kept is null)
        {
            CloseOtherZoomzone();
        }
        else
        {
            CloseOnlyOtherZoomzone(kept);
        }
    }

    private void PointAndClick(SceneObject target)
    {
        ShowParticlesAtTransform(target);
        ClickLocation(target);
    }

    private int Recharge()
    {
        Get<FillingHint>()?.ShowHintPresed();
        Get<FillingHintOrb>()?.ShowHintPresed();
        return FinalTarget;
    }
}
