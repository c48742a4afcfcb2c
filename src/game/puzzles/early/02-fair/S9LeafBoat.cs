/*
 * Turns drags of a leaf into pushes on a boat. The leaf's drag handler measures vertical movement
 * between events and calls GoTowards on the boat's script when a stroke is brisk enough and made
 * from the right of the boat. GoTowards only restarts the speed curve and raises the tempo; the
 * boat's own OnFrame then moves it until the curve returns zero or the goal is reached, which runs
 * finalInteract.
 */
namespace Quillfern;

/// <summary>A toy boat that is fanned to its goal. Each stroke sends it along a speed curve, and quick strokes build up tempo.</summary>
public sealed class S9LeafMaster : Behaviour
{
    private const float SpeedUnit = 20;
    private const float Arrived = 0.2f;

    public SceneObject finalPos = null!;
    public SceneObject boat = null!;
    public InteractiveAction finalInteract = null!;

    /// <summary>Stays at the mooring, and fades as the boat leaves.</summary>
    public Image boatShadow = null!;
    public Curve moveCurve = null!;
    public float curveSlideSpeed = 0.5f;
    public float tempoLossSpeed = 5;
    public float tempoGain = 100;

    /// <summary>In its parent's units: the close-up is still growing when it starts.</summary>
    private Vector3 start;
    private float tempo = 1;
    private float curveTime;
    private float boatSpeed;

    /// <summary>
    /// Compares with exact zero, so the boat coasts to a stop only if moveCurve ends at exactly 0.
    /// </summary>
    public bool moving => boatSpeed != 0;

    private float distanceFromStart => Vector3.Distance(boat.Parent!.ToWorld(start), boat.Position);

    public void GoTowards()
    {
        // Scaled by frame time: at 60 frames a second a stroke adds about 1.67, while OnFrame
        // takes off about 0.08 a frame.
        tempo += tempoGain * Time.Delta;
        // Starts just past zero, because a curve that begins at 0 would leave moving false and
        // OnFrame would never sail.
        curveTime = Time.Delta;
        boatSpeed = moveCurve.Evaluate(curveTime);
    }

    protected override void OnStart() => start = boat.LocalPosition;

    protected override void OnDisable() => boatSpeed = 0;

    protected override void OnFrame()
    {
        tempo = moving ? Math.Max(tempo - tempoLossSpeed * Time.Delta, 1) : 1;
        if (moving)
        {
            Sail();
        }
    }

    private void Sail()
    {
        curveTime += Time.Delta * curveSlideSpeed;
        boatSpeed = moveCurve.Evaluate(curveTime);
        var goal = boat.Parent!.ToLocal(finalPos.Position);
        // In world units: a curve value of 20 at tempo 1 gives one unit a second. The next line
        // converts it to the parent's units, in which the goal is also expressed.
        var step = boatSpeed * Time.Delta * tempo / SpeedUnit;
        boat.LocalPosition = Maths.MoveTowards(boat.LocalPosition, goal, step * Canvas.UnitsPerWorldUnit);
        boatShadow.Color = Color.White.WithAlpha(1 - Math.Min(distanceFromStart, 1));
        if (Vector3.Distance(boat.LocalPosition, goal) < Arrived * Canvas.UnitsPerWorldUnit)
        {
            // With the speed at zero OnFrame stops calling Sail, which would otherwise run
            // finalInteract on each frame within range.
            boatSpeed = 0;
            finalInteract.Interact();
        }
    }
}

/// <summary>The leaf that fans the boat: a brisk move up or down behind the boat is a stroke.</summary>
public sealed class S9LeafMove : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float LeastStroke = 0.2f;
    private const float PitchStep = 0.05f;
    private const float ReturnSpeed = 155;
    private const float Home = 0.05f;

    public S9LeafMaster master = null!;
    public SceneObject boatRightEnd = null!;
    public SceneObject leafLeftStart = null!;

    /// <summary>Marks the leaf's place while it is away.</summary>
    public SceneObject ghostLeaf = null!;
    public Image shadow = null!;

    private Vector3 start;
    private float previousY;

    private AudioSource leavesSFX => Require<AudioSource>();

    private Vector3 StartInWorld => Owner.Parent!.ToWorld(start);

    public void OnPointerDown(PointerEvent pointer) => ghostLeaf.Show();

    public void OnBeginDrag(PointerEvent pointer)
    {
        // A Return still running would pull the leaf away from the hand.
        StopRoutines();
        shadow.Color = Color.Clear;
        Owner.Position = Camera.ScreenToWorld(pointer.Position);
        previousY = Owner.Position.Y;
    }

    public void OnDrag(PointerEvent pointer)
    {
        var hand = Camera.ScreenToWorld(pointer.Position);
        var deltaY = hand.Y - previousY;
        // Updated on slow moves too, so they don't add up: a change of 0.25 in one event is a
        // stroke, two of 0.15 are not.
        previousY = hand.Y;
        if (Math.Abs(deltaY) > LeastStroke && boatRightEnd.Position.X < leafLeftStart.Position.X)
        {
            master.GoTowards();
            Rustle();
        }

        Owner.Position = hand;
    }

    public void OnEndDrag(PointerEvent pointer) => StartRoutine(Return());

    protected override void OnCreate() => start = Owner.LocalPosition;

    protected override void OnDisable() => Rest();

    private void Rustle()
    {
        // Strokes made while the clip plays leave the pitch alone; each new playing is 0.05 higher
        // than the last.
        if (!leavesSFX.IsPlaying)
        {
            leavesSFX.Pitch += PitchStep;
            leavesSFX.Play();
        }
    }

    private IEnumerator Return()
    {
        while (Vector3.Distance(Owner.Position, StartInWorld) > Home)
        {
            Owner.Position = Maths.MoveTowards(Owner.Position, StartInWorld, ReturnSpeed * Time.Delta);
            yield return null;
        }

        Rest();
    }

    /// <summary>
    /// Snaps the leaf over the last 0.05 that Return leaves, and puts it home at once when disabled
    /// mid-drag.
    /// </summary>
    private void Rest() => (shadow.Color, Owner.LocalPosition) = (Color.White, start);
}
