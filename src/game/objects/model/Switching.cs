namespace Quillfern;

/// <summary>
/// The ways in which actions switch lists of things. Turning on and off is up to each object's kind; showing and hiding "saved" leaves
/// State 3 or 2 behind; setting states touches records only. Whatever has been destroyed in the meantime is passed over.
/// </summary>
public static class Switching
{
    public static void TurnOnAll(this IEnumerable<HopaObject> objects) => objects.ForEachLive(each => each.TurnOnHopaItem());

    public static void TurnOffAll(this IEnumerable<HopaObject> objects) => objects.ForEachLive(each => each.TurnOffHopaItem());

    /// <summary>Turns on those that are persistent and shows the others.</summary>
    public static void TurnOnAll(this IEnumerable<SceneObject> objects) =>
        objects.ForEachLive(each => (each.Get<HopaObject>() is { } persistent ? persistent.TurnOnHopaItem : (Action)each.Show)());

    /// <summary>Turns off those that are persistent and hides the others.</summary>
    public static void TurnOffAll(this IEnumerable<SceneObject> objects) =>
        objects.ForEachLive(each => (each.Get<HopaObject>() is { } persistent ? persistent.TurnOffHopaItem : (Action)each.Hide)());

    public static void ShowAll(this IEnumerable<SceneObject> objects) => objects.ForEachLive(each => each.Show());

    public static void HideAll(this IEnumerable<SceneObject> objects) => objects.ForEachLive(each => each.Hide());

    /// <summary>Shows it; a persistent object also gets State 3, live and in its record.</summary>
    public static void ShowSaved(this SceneObject thing)
    {
        thing.Get<HopaObject>()?.SetState(States.Used);
        thing.Show();
    }

    /// <summary>Hides it; a persistent object also gets State 2, live and in its record.</summary>
    public static void HideSaved(this SceneObject thing)
    {
        thing.Get<HopaObject>()?.SetState(States.Pending);
        thing.Hide();
    }

    public static void ShowSaved(this IEnumerable<SceneObject> objects) => objects.ForEachLive(ShowSaved);

    public static void HideSaved(this IEnumerable<SceneObject> objects) => objects.ForEachLive(HideSaved);

    public static void SetStates(this IEnumerable<TriggerItems> records, int state)
    {
        foreach (var record in records)
        {
            record.SetState(state);
        }
    }

    /// <summary>Sets the records that are named by ID alone.</summary>
    public static void SetStates(this IEnumerable<int> ids, int state)
    {
        foreach (var id in ids)
        {
            SetStateByID(id, state);
        }
    }

    public static void SetStateByID(int id, int state) => ChangeByID(id, record => record.State = state);

    public static void ChangeByID(int id, Action<DatabaseItem> change)
    {
        var record = Progress.Load(id);
        change(record);
        Progress.Save(record);
    }

    /// <summary>Sets the record (by ID alone) of a persistent one, but not its live State. State 2 hides it; others show it.</summary>
    public static void MarkByID(this IEnumerable<SceneObject> objects, int state) => objects.ForEachLive(each => each.MarkByID(state));

    /// <inheritdoc cref="MarkByID(IEnumerable{SceneObject}, int)"/>
    public static void MarkByID(this SceneObject thing, int state)
    {
        if (thing.Get<HopaObject>() is { } persistent)
        {
            SetStateByID(persistent.ID, state);
        }

        thing.Active = state != States.Pending;
    }

    /// <summary>Shows the animator's object and fires a trigger; nothing without an animator.</summary>
    public static void ShowAndTrigger(this Animator? animator, string trigger)
    {
        if (animator != null)
        {
            animator.Owner.Show();
            animator.SetTrigger(trigger);
        }
    }

    /// <summary>Readies an object for a flight: it becomes a bare picture on the in-game canvas, in the same place on the screen.</summary>
    public static void LiftOutOfScene(this SceneObject thing, Sprite? picture)
    {
        var image = thing.Require<Image>();
        image.Sprite = picture ?? image.Sprite;
        image.RaycastTarget = false;
        thing.Children.HideAll();
        thing.SetParent(GameCursor.gc.myCanvas);
        image.SetNativeSize();
    }

    private static void ForEachLive<T>(this IEnumerable<T> things, Action<T> act)
        where T : Entity
    {
        foreach (var thing in things)
        {
            if (thing != null)
            {
                act(thing);
            }
        }
    }
}
