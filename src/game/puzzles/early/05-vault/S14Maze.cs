namespace Quillfern;

/// <summary>A stop in the maze, with the stops that its grooves lead to.</summary>
public sealed class S14Waypoint : Behaviour
{
    public S14Waypoint? top, bot, left, right;

    /// <summary>Shown while the maze remembers this stop.</summary>
    public SceneObject? glow;
}

/// <summary>The maze of the "rucka" (handle): solved when certain stops are all among the last nine.</summary>
public sealed class S14RuckaPuzzleMaster : Behaviour
{
    private const int Remembered = 9;

    public List<S14Waypoint> correctWaypoints = [];
    public S14Vrata vrataClosed = null!;
    public S14Waypoint currentWaypoint = null!;

    private readonly List<S14Waypoint> collectedWaypoints = [];

    public void AddNewWaypoint(S14Waypoint waypoint)
    {
        if (collectedWaypoints.LastOrDefault() == waypoint)
        {
            return;
        }

        collectedWaypoints.Add(waypoint);
        waypoint.glow?.Show();
        if (collectedWaypoints.Count > Remembered)
        {
            var oldest = collectedWaypoints[0];
            collectedWaypoints.RemoveAt(0);
            oldest.glow?.Active = collectedWaypoints.Contains(oldest);
        }

        if (collectedWaypoints.Count == Remembered)
        {
            CheckIfRightPattern();
        }
    }

    public void CheckIfRightPattern()
    {
        if (this.IsUnsolved && correctWaypoints.TrueForAll(collectedWaypoints.Contains))
        {
            using var batch = Database.Batch();
            vrataClosed.TurnNewLamp();
            this.RunAction();
            Log.Info("Predjen puzzle!");
        }
    }
}

/// <summary>The maze's handle. It moves its parent along the grooves, one stop at a time, and slips back if it is let go between two.</summary>
public sealed class S14Rucka : HeldWidget
{
    private const float ReturnSpeedUp = 5;

    /// <summary>The share of a groove at either end in which the pointer counts as on that stop, so that corners need no exact aim.</summary>
    private const float Catch = 0.25f;

    public NavCursorStates cursorState = NavCursorStates.Take;
    public S14RuckaPuzzleMaster master = null!;

    /// <summary>World units a second.</summary>
    public float dragSpeed = 3;

    /// <summary>How fast the scrape's pitch falls.</summary>
    public float pitchSpeed = 0.05f;

    [SoundKey]
    public string click = "tick_2";

    /// <summary>The world distance at which it has arrived; a pull must be twice as long.</summary>
    public float offset = 0.075f;

    private S14Waypoint? target;

    protected override NavCursorStates Look => cursorState;

    private AudioSource scrapeSound => Require<AudioSource>();

    private SceneObject Holder => Owner.Parent!;

    private Vector3 Rest => master.currentWaypoint.Owner.Position;

    /// <summary>Follows the pointer along the groove to the target, until it reaches either end.</summary>
    public void MoveTowardsTarget()
    {
        if (target is not { } stop)
        {
            return;
        }

        var groove = stop.Owner.Position - Rest;
        var share = Vector3.Dot(PointerInWorld - Rest, groove) / groove.LengthSquared();
        var goal = Rest + groove * (share < Catch ? 0 : share > 1 - Catch ? 1 : share);
        Holder.Position = Maths.MoveTowards(Holder.Position, goal, dragSpeed * Time.Delta);
        if (Vector3.Distance(Holder.Position, stop.Owner.Position) < offset)
        {
            master.currentWaypoint = stop;
            ResetMovement(Rest);
            master.AddNewWaypoint(stop);
        }
        else if (share < Catch && Vector3.Distance(Holder.Position, Rest) < offset)
        {
            ResetMovement(Rest);
        }
    }

    public void ResetMovement(Vector3 position) => (Holder.Position, target) = (position, null);

    protected override void OnStart() => scrapeSound.Loop = true;

    protected override void OnGrab()
    {
        ResetMovement(Rest);
        scrapeSound.Pitch = 1;
        scrapeSound.Play();
    }

    protected override void OnHeld()
    {
        scrapeSound.Pitch -= pitchSpeed * Time.Delta;
        target ??= PulledTowards(PointerInWorld - Rest);
        MoveTowardsTarget();
    }

    protected override void OnLetGo()
    {
        scrapeSound.Stop();
        SFX.sfx(click);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsHeld)
        {
            ResetMovement(Maths.MoveTowards(Holder.Position, Rest, ReturnSpeedUp * dragSpeed * Time.Delta));
        }
    }

    /// <summary>The neighbour in the direction of the stronger pull or, where there is a wall, of the weaker.</summary>
    private S14Waypoint? PulledTowards(Vector3 pull)
    {
        var here = master.currentWaypoint;
        var vertical = Along(pull.Y, here.bot, here.top);
        var horizontal = Along(pull.X, here.left, here.right);
        return Math.Abs(pull.Y) >= Math.Abs(pull.X) ? vertical ?? horizontal : horizontal ?? vertical;
    }

    private S14Waypoint? Along(float pull, S14Waypoint? back, S14Waypoint? forth) =>
        Math.Abs(pull) <= 2 * offset ? null : pull < 0 ? back : forth;
}
