namespace Quillfern.Playtest;

/// <summary>What a player can see and reach, read from the scene without touching it.</summary>
public static class Sight
{
    private const int CoarseGrid = 7;
    private const int FineGrid = 41;

    /// <summary>The open close-ups; an item's, and one within another, come later.</summary>
    public static List<ZoomTarget> OpenCloseUps => [.. Scenes.FindAll<ZoomTarget>().OrderBy(closeUp => closeUp is ItemCloseUp)];

    public static IEnumerable<InventorySlot> Slots => Scenes.FindAll<InventorySlot>().Where(slot => slot.State != States.Disabled);

    /// <summary>The slot or movable whose item is in the hand.</summary>
    public static HopaObject? Held => GameCursor.gc.Live()?.ReturnID();

    public static bool InMainMenu => Scenes.Active.Name == LoadNextScene.MainMenu;

    public static bool InCutscene => Scenes.Active.Name.Contains("CutScene", StringComparison.Ordinal);

    /// <summary>Why the game is not ready for the player, or null when it is.</summary>
    public static string? Busy =>
        Scenes.IsLoading ? "a scene is loading"
        : Database.IsAnimationBlocking ? "the animation blocker is set"
        : !Hint.AnimWaiter ? "Hint.AnimWaiter is cleared (an animation or a fade has not reported its end)"
        : !AutoclickSing.waitForInventory ? "AutoclickSing.waitForInventory is cleared (a flight has not arrived)"
        : MoveFakeInventory.instance.Live() is { IsRunning: true, IsWaiting: false } ? "the held item has had no answer to its use"
        : null;

    /// <summary>The pop-up that lies over the scene, if one does.</summary>
    public static SceneObject? PopUp =>
        Scenes.Find<TutorialPopUp>()?.Owner
        ?? (Pointer.Raycast(Screen.Size / 2) is { } hit && hit.GetAbove<ZoomTarget>() is null && hit.GetAbove<HopaObject>() is null
            && IsInterface(hit)
            ? hit
            : null);

    /// <summary>A screen point at which nothing answers the pointer, or only a slot.</summary>
    public static Vector2 EmptySpot => Grid(MenuBar.mb.myInventory.Owner, CoarseGrid).FirstOrDefault(IsQuiet, Vector2.One);

    public static bool IsInterface(SceneObject thing) =>
        (thing.GetAbove<GUICanvas>() ?? thing.GetAbove<PaymentDialog>() ?? (Behaviour?)thing.GetAbove<RewardedVideo>()) is not null;

    public static bool Listens(Behaviour behaviour) =>
        behaviour is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler or IDragHandler && behaviour.IsRunning;

    public static bool Listens(SceneObject thing) => thing.Behaviours.Any(Listens);

    /// <summary>The objects with a name or with the end of a path, the likeliest first. The bar's slots are not among them.</summary>
    public static List<SceneObject> Named(string name)
    {
        var names = name.Split('/');
        return
        [
            .. Scenes.Objects(includeInactive: true)
                .Where(thing => EndsWith(thing, names) && thing.GetAbove<InventorySlot>() is null)
                .OrderBy(thing => (thing.Get<HopaObject>() is { State: States.Disabled }, !thing.ActiveInHierarchy, !thing.Active))
                .ThenBy(thing =>
                    !thing.Behaviours.Any(behaviour => behaviour is Control or HopaObject or IDragHandler or IPointerDownHandler)),
        ];
    }

    /// <summary>The shown buttons that content has bound to an operation, those that do least besides first.</summary>
    public static IEnumerable<SceneObject> ButtonsFor(string operation) =>
        Scenes.FindAll<Button>()
            .Where(button => button.IsUsable && button.OnClick.Bound.Any(call => call.Operation == operation))
            .OrderBy(button => button.OnClick.Bound.Count())
            .Select(button => button.Owner);

    /// <summary>The screen points, from the middle outwards, at which a press would go to an object.</summary>
    public static IEnumerable<Vector2> PointsOn(SceneObject target, bool thorough = false) =>
        !target.ActiveInHierarchy ? []
        : Grid(target, CoarseGrid).Concat(thorough ? Grid(target, FineGrid) : []).Where(point => Reaches(Pointer.Raycast(point), target));

    public static Vector2? PointOn(SceneObject target, bool thorough = false) =>
        PointsOn(target, thorough).Cast<Vector2?>().FirstOrDefault();

    /// <summary>What takes the press at the middle of an object instead of it.</summary>
    public static SceneObject? Cover(SceneObject target) => Grid(target, CoarseGrid).Select(Pointer.Raycast).FirstOrDefault();

    /// <summary>The outermost shut close-up that an object lies in.</summary>
    public static ZoomTarget? ShutAround(SceneObject? thing) =>
        thing is null ? null : ShutAround(thing.Parent) ?? (thing.Get<ZoomTarget>() is { Owner.Active: false } shut ? shut : null);

    public static bool IsLocked(SceneObject thing) => thing.Get<Button>() is { IsRunning: true, IsUsable: false };

    /// <summary>Why an object cannot be pressed.</summary>
    public static string WhyUnreachable(SceneObject target)
    {
        if (!target.ActiveInHierarchy)
        {
            var hidden = target;
            while (hidden is { Active: true, Parent: { } parent })
            {
                hidden = parent;
            }

            return hidden == target ? $"{Describe(target)} is hidden" : $"{Describe(target)} lies in {Describe(hidden)}, which is hidden";
        }

        var points = Grid(target, FineGrid).ToList();
        var reached = points.Where(point => Pointer.RaycastAll(point).Exists(hit => Reaches(hit, target))).ToList();
        var covers = reached.Select(point => Pointer.Raycast(point)!).Where(hit => !Reaches(hit, target))
            .CountBy(hit => hit.Path).OrderByDescending(cover => cover.Value);
        return points.Count == 0 ? $"{Describe(target)} is off the screen"
            : reached.Count == 0 ? $"{Describe(target)} takes no hits: it has no graphic that is a raycast target, or it is masked"
            : IsLocked(target) ? $"the button of {Describe(target)} is locked"
            : $"{Describe(target)} is covered by {string.Join(", ", covers.Take(3).Select(cover => cover.Key))}";
    }

    public static string Describe(SceneObject thing) =>
        thing.Get<HopaObject>() is { } saved ? $"{thing.Path} {Describe(saved.Record)}" : thing.Path;

    public static string Describe(DatabaseItem record) =>
        $"[record {record.ID}, State {record.State}"
        + (record is { RequiredItemID: > 0, SceneID: > 0 }
            && DatabaseItem.Load(record.RequiredItemID, record.RequiredSceneID) is { ID: > 0 } needed
            ? $", needs {needed.Name} in State {needed.State}"
            : "")
        + (record.ParentObjectID > 0 && DatabaseItem.Load(record.ParentObjectID, record.SceneID) is var parent
            ? $", parent {parent.Name} in State {parent.State}]"
            : "]");

    /// <summary>What is wrong with the words on the screen.</summary>
    public static IEnumerable<string> LabelFaults() =>
        CanvasOrder.BackToFront().ToArray()
            .Where(placed => placed.Alpha * placed.Graphic.Alpha > 0 && placed.Clip.Overlaps(placed.Graphic.Owner.WorldBounds))
            .Select(placed => placed.Graphic)
            .OfType<Label>()
            .Select(label => (Label: label, Fault: FaultOf(label)))
            .Where(found => found.Fault is not null)
            .Select(found => $"The label {found.Label.Owner.Path} {found.Fault}: \"{found.Label.Text.Replace("<alpha=#00>", "")}\"");

    private static string? FaultOf(Label label) =>
        label.Text.Length == 0 ? null
        : label.Text.Contains('_') && Vars.wordDict.ContainsKey(label.Text) ? "shows a raw key"
        : label.MissingCharacters is { Length: > 0 } missing ? $"lacks the glyphs {missing}"
        : label.Overflows ? "overflows"
        : null;

    private static bool EndsWith(SceneObject? thing, ReadOnlySpan<string> names) =>
        names.IsEmpty || (thing is not null && thing.Name.Replace("(Clone)", "") == names[^1] && EndsWith(thing.Parent, names[..^1]));

    private static SceneObject? Receiver(SceneObject? hit) => hit is null || Listens(hit) ? hit : Receiver(hit.Parent);

    private static bool Reaches(SceneObject? hit, SceneObject target) =>
        Listens(target) ? Receiver(hit) == target : hit?.IsWithin(target) == true;

    private static bool IsQuiet(Vector2 point) =>
        Receiver(Pointer.Raycast(point)) is not { } receiver || receiver.Get<InventorySlot>() is not null;

    private static IEnumerable<Vector2> Grid(SceneObject target, int side)
    {
        // An object without a picture of its own is reached through its children's, which may lie anywhere.
        var parts = target.Get<Graphic>() is { RaycastTarget: true }
            ? [target]
            : target.GetAllBelow<Graphic>().ConvertAll(part => part.Owner);
        var fractions = Enumerable.Range(0, side * side)
            .Select(cell => (new Vector2(cell % side, cell / side) + new Vector2(0.5f)) / side)
            .OrderBy(fraction => Vector2.DistanceSquared(fraction, new Vector2(0.5f)));
        return parts.DefaultIfEmpty(target)
            .Select(part => part.WorldBounds.Intersect(Camera.View))
            .Where(bounds => bounds is { Width: > 0, Height: > 0 })
            .SelectMany(bounds => fractions.Select(fraction => Camera.WorldToScreen(bounds.At(fraction).WithZ(0))));
    }
}
