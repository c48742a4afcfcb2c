namespace Quillfern;

/// <summary>
/// A hidden-object scene's own hint button, free and always ready. It stands in for the normal one until everything is found.
/// </summary>
public sealed class HOHint : Behaviour
{
    public List<SceneObject> hoItems = [];

    /// <summary>The normal hint button. Unset, it is the in-game canvas's, which a scene cannot name.</summary>
    public SceneObject? realHint;
    public SceneObject placeHolder = null!;

    /// <summary>The arrow, with a <see cref="Hint_trail_target"/>.</summary>
    public Template myParticle = null!;

    /// <summary>The normal hint button's picture.</summary>
    public SceneObject? myOrbHint;

    /// <summary>This button's picture.</summary>
    public SceneObject? myOrbHOHint;

    /// <summary>Whether the hidden objects come in pairs.</summary>
    public bool dualObjects;

    private CanvasGroup? canvasHint;

    public void HintAction()
    {
        if (dualObjects
            && hoItems.Select(item => item.Get<KeshHintPairs>()).FirstOrDefault(half => half is { activeObject: true }) is { } pair)
        {
            PointAt(pair.myPair is { ActiveInHierarchy: true } ? pair.myPair : pair.zoomGO is { Active: true } ? pair.zoomGO : null);
            Log.Info("prosla funkcija");
        }
        else if (hoItems.Find(item => IsStillHidden(item) && (!dualObjects || item.ActiveInHierarchy)) is { } item)
        {
            PointAt(item);
        }
        else
        {
            ChangeHint();
        }
    }

    /// <summary>Hands over to the normal hint button, and presses it.</summary>
    public void ChangeHint()
    {
        ShowNormalHint(true);
        StartRoutine(DelayHint());
    }

    protected override void OnStart()
    {
        if (hoItems.Count == 0)
        {
            ShowNormalHint(true);
            Owner.Hide();
        }
        else if (hoItems.Exists(IsStillHidden))
        {
            ShowNormalHint(false);
        }
    }

    protected override void OnEnable() => Veil(canvasHint.Live(), myOrbHOHint?.Active != false);

    // The in-game canvas needs its button back when this one's close-up is shut, or its scene is left.
    protected override void OnDisable() => Veil(canvasHint.Live(), false);

    private static bool IsStillHidden(SceneObject item) =>
        item != null && Progress.Load(item.Require<HopaObject>().ID).State == States.Enabled;

    private static void Veil(CanvasGroup? group, bool veiled)
    {
        group?.Alpha = veiled ? 0 : 1;
        group?.BlocksRaycasts = !veiled;
    }

    private void ShowNormalHint(bool shown)
    {
        myOrbHint?.Active = shown;
        myOrbHOHint?.Active = !shown;
        if (realHint != null)
        {
            realHint.Active = shown;
        }
        else if (Scenes.Find<Hint>() is { } hint)
        {
            // Veiled rather than hidden: the auto-play runs on the same object.
            canvasHint = hint.Get<CanvasGroup>() ?? hint.Owner.Add<CanvasGroup>();
            Veil(canvasHint, !shown);
        }
    }

    private void PointAt(SceneObject? target)
    {
        if (target is not null)
        {
            var arrow = myParticle.Instantiate(placeHolder);
            arrow.Show();
            arrow.Require<Hint_trail_target>().SpawnParticles_hint(target, placeHolder);
        }
    }

    private IEnumerator DelayHint()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        (realHint ?? canvasHint?.Owner)?.GetBelow<Button>()?.OnClick.Invoke();
        Owner.Hide();
    }
}
