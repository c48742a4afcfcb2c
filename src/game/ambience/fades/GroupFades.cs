namespace Quillfern;

/// <summary>When shown: fades its canvas group in, holds, runs its object's click action, and perhaps fades out again.</summary>
public sealed class FadeOnEnableCGAlpha : Behaviour
{
    public float fadeSpeed = 2;
    public float timeBetweenFades;
    public bool fadeIn = true;
    public bool fadeOut;
    public bool destroyOnEnd;

    private Routine? fadeCoroutine;

    private CanvasGroup canvasGroup => Require<CanvasGroup>();

    public void FadeIn()
    {
        Owner.Show();
        Fade(canvasGroup.FadeAtSpeed(0, 1, fadeSpeed));
    }

    public void FadeOut()
    {
        if (Owner.ActiveInHierarchy)
        {
            Fade(Vanish(destroy: false));
        }
    }

    public override void Validate(ContentCheck check) => check.Require(Get<CanvasGroup>() is not null, "it needs a CanvasGroup");

    protected override void OnEnable()
    {
        fadeCoroutine?.Stop();
        StartRoutine(Appear());
    }

    private void Fade(IEnumerator steps)
    {
        fadeCoroutine?.Stop();
        fadeCoroutine = StartRoutine(steps);
    }

    private IEnumerator Appear()
    {
        if (fadeIn)
        {
            yield return canvasGroup.FadeAtSpeed(0, 1, fadeSpeed);
        }

        yield return Wait.Seconds(timeBetweenFades);
        Get<InteractiveAction>()?.Interact();
        if (fadeOut)
        {
            yield return Vanish(destroyOnEnd);
        }
        else if (destroyOnEnd)
        {
            Owner.Destroy();
        }
    }

    private IEnumerator Vanish(bool destroy)
    {
        yield return canvasGroup.FadeAtSpeed(1, 0, fadeSpeed);
        Owner.Hide();
        if (destroy)
        {
            Owner.Destroy();
        }
    }
}

/// <summary>
/// Each click fades one child away, from the first on or, in reverse, from the last. The click that leaves only one runs the usual
/// action. The count is kept in its record's RequiredItemID.
/// </summary>
public sealed class FadeChildOnClick : Interact_Basic
{
    public bool reverse;
    public float fadeSpeed = 2;
    public bool clickable = true;

    private bool holdsHints;

    public int childInactive { get; private set; }

    public override void Interact()
    {
        if (!clickable)
        {
            return;
        }

        clickable = false;
        if (childInactive < Owner.Children.Count)
        {
            StartRoutine(FadeAway(Piece(childInactive), isLastStep: childInactive == Owner.Children.Count - 2));
            Require<HopaObject>().ChangeRecord(record => record.RequiredItemID++);
            childInactive++;
        }
    }

    public override void Validate(ContentCheck check)
    {
        base.Validate(check);
        check.Require(Owner.Children.All(piece => piece.Get<CanvasGroup>() is not null), "each of its children needs a CanvasGroup");
    }

    protected override void OnStart()
    {
        childInactive = Require<HopaObject>().RequiredItemID;
        for (var i = 0; i < Math.Min(childInactive, Owner.Children.Count); i++)
        {
            Piece(i).Hide();
        }
    }

    /// <summary>Being hidden ends a fade where it is; the hints must not wait for it for ever.</summary>
    protected override void OnDisable() => EndFade();

    private SceneObject Piece(int step) => Owner.Children[reverse ? ^(step + 1) : step];

    private IEnumerator FadeAway(SceneObject piece, bool isLastStep)
    {
        holdsHints = true;
        Hint.BlockAnimatioBlocker();
        yield return piece.Require<CanvasGroup>().FadeAtSpeed(1, 0, fadeSpeed);
        yield return Wait.EndOfFrame;
        if (isLastStep)
        {
            Log.Info("Poslednji krug u dvojci");
            base.Interact();
        }

        EndFade();
    }

    private void EndFade()
    {
        if (holdsHints)
        {
            (holdsHints, clickable) = (false, true);
            Piece(childInactive - 1).Hide();
            Hint.UnblockAnimatioBlocker();
        }
    }
}

/// <summary>A follow-up that fades its object's canvas group away and then turns the object off.</summary>
public sealed class FadeOutActionItem : AdditionalAction
{
    public float speed = 1;

    public override void Interact() => StartRoutine(FadeAway(Require<CanvasGroup>()));

    private IEnumerator FadeAway(CanvasGroup group)
    {
        yield return group.FadeAtSpeed(group.Alpha, 0, speed);
        Require<HopaObject>().TurnOffHopaItem();
    }
}

/// <summary>Fades some images away and then turns its own persistent object off.</summary>
public sealed class FadeOut_alpha : Behaviour
{
    public List<Image> allObj = [];
    public float fadeOutTime;

    private const float Restart = 0.2f;

    public void FadeImages()
    {
        GetAlphas();
        After(Restart, GetAlphas);
        After(fadeOutTime, TurnOff);
    }

    /// <summary>Starts each image's fade from where it stands.</summary>
    public void GetAlphas()
    {
        StopRoutines();
        allObj.ForEach(image => StartRoutine(FadeAway(image, fadeOutTime - Restart)));
    }

    public void TurnOff() => Require<HopaObject>().TurnOffHopaItem();

    private static IEnumerator FadeAway(Image image, float seconds)
    {
        for (var (start, spent) = (image.Alpha, 0f); spent < seconds; spent += Time.Delta)
        {
            image.Alpha = Maths.Lerp(start, 0, spent / seconds);
            yield return null;
        }

        image.Alpha = 0;
    }
}
