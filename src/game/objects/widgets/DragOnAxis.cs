namespace Quillfern;

/// <summary>The end of a <see cref="DragOnAxis"/> at which its action runs.</summary>
public enum DragInteract
{
    maxXLocal,
    minXLocal,
    maxYLocal,
    minYLocal,
}

/// <summary>A slider, lid or drawer that is dragged along its own axes. Pushing it into the zone at one end runs an action.</summary>
public class DragOnAxis : HeldWidget
{
    /// <summary>World units within which the pointer counts as not having moved.</summary>
    private const float DeadZone = 0.1f;

    /// <summary>What moves; by default its own object.</summary>
    public SceneObject? objToMove;

    public DragInteract dragInteract;
    public NavCursorStates cursorState = NavCursorStates.Take;
    public bool useStartPosOnEnable;

    /// <summary>World units per second.</summary>
    public float dragSpeed = 5;

    public bool useXAxis;
    public float minXLocal, maxXLocal;
    public bool useYAxis;
    public float minYLocal, maxYLocal;
    public InteractiveAction? interactAction;

    /// <summary>Played once in each drag.</summary>
    [TemplateKey]
    public string playSound = "";

    [SoundKey]
    public string interactSound = "";

    public AchievementTrigger? myAchiev;

    /// <summary>The size of each end zone, as a fraction of the range.</summary>
    public float offsetPercentage = 0.4f;

    private Vector3 startPos;
    private Vector3 restartPos;
    private LoadHandle<SceneObject>? soundObj;
    private bool sounded;

    protected override NavCursorStates Look => cursorState;

    private SceneObject Moved => objToMove ?? Owner;

    public float GetMaxY() => maxYLocal;

    public float GetMinY() => minYLocal;

    protected override void OnCreate() => restartPos = Moved.LocalPosition;

    protected override void OnEnable()
    {
        if (useStartPosOnEnable)
        {
            Moved.LocalPosition = restartPos;
        }
    }

    protected override void OnGrab() => (startPos, sounded) = (PointerInWorld, false);

    protected override void OnHeld()
    {
        if (useXAxis)
        {
            Step(Vector3.UnitX, DragInteract.minXLocal, DragInteract.maxXLocal);
        }

        if (useYAxis && IsHeld)
        {
            Step(Vector3.UnitY, DragInteract.minYLocal, DragInteract.maxYLocal);
        }
    }

    private void Step(Vector3 axis, DragInteract lowEnd, DragInteract highEnd)
    {
        var pull = Vector3.Dot(PointerInWorld - Owner.Position, axis);
        if (Vector3.Distance(PointerInWorld, startPos) <= DeadZone || Math.Abs(pull) <= DeadZone)
        {
            return;
        }

        if (!IsIn(pull > 0 ? highEnd : lowEnd))
        {
            StartSound();
            Moved.Translate(axis * MathF.CopySign(Math.Min(1, dragSpeed * Time.Delta), pull));
        }
        else if (interactAction != null && IsIn(dragInteract))
        {
            if (interactSound.Length > 0)
            {
                SFX.sfx(interactSound);
            }

            interactAction.Interact();
            myAchiev.Live()?.CheckAndActivateAchievements();
        }
    }

    private bool IsIn(DragInteract endZone)
    {
        var place = Moved.LocalPosition;
        var zone = new Vector2(maxXLocal - minXLocal, maxYLocal - minYLocal) * offsetPercentage;
        return endZone switch
        {
            DragInteract.maxXLocal => place.X > maxXLocal - zone.X,
            DragInteract.minXLocal => place.X < minXLocal + zone.X,
            DragInteract.maxYLocal => place.Y > maxYLocal - zone.Y,
            _ => place.Y < minYLocal + zone.Y,
        };
    }

    private void StartSound()
    {
        var lastStillSounds = soundObj is not null && (!soundObj.IsDone || soundObj.Result != null);
        if (!sounded && !lastStillSounds && playSound.Length > 0)
        {
            (sounded, soundObj) = (true, Catalogue.Instantiate(playSound));
        }
    }
}
