namespace Quillfern;

/// <summary>One lane of traffic: its children drive to the right, and come round again from the left.</summary>
public sealed class S20LaneCarMovement : Behaviour
{
    public const float Entry = -600, Exit = 2560;

    public float laneSpeed;

    private SceneObject[] carsInLane = [];
    private Vector2[] startPositions = [];

    public void MoveCarsInLane()
    {
        foreach (var car in carsInLane)
        {
            var x = car.AnchoredPosition.X + laneSpeed * Time.Delta;
            car.AnchoredPosition = car.AnchoredPosition with { X = x > Exit ? Entry : x };
        }
    }

    public void ResetLane()
    {
        foreach (var (car, start) in carsInLane.Zip(startPositions))
        {
            car.AnchoredPosition = start;
        }
    }

    protected override void OnCreate()
    {
        carsInLane = [.. Owner.Children];
        startPositions = Array.ConvertAll(carsInLane, car => car.AnchoredPosition);
    }

    protected override void OnFrame() => MoveCarsInLane();
}

/// <summary>Scrolls a repeating picture to the left.</summary>
public sealed class S20MoveLeft : Behaviour
{
    /// <summary>Tenths of the picture a second. Left at 0, it passes a tenth of the screen a second.</summary>
    public float specificMoveSpeed;

    private RawImage image = null!;
    private float moveSpeed;

    protected override void OnCreate()
    {
        image = Require<RawImage>();
        moveSpeed = specificMoveSpeed != 0 ? specificMoveSpeed : Canvas.Size.X / Owner.Size.X;
    }

    protected override void OnFrame() =>
        image.UvRect = image.UvRect with { X = Maths.Repeat(image.UvRect.X + moveSpeed / 10 * Time.Delta, 1) };
}

/// <summary>A finishing line that has a place for each level.</summary>
public sealed class S20FinishLine : Behaviour
{
    public List<Vector2> positionsOnLevel = [];

    public void SetFinishLinePosition(int level) => Owner.AnchoredPosition = positionsOnLevel[level];
}

/// <summary>A simpler car path, in world units: one line is drawn anywhere, and on its release the car drives it.</summary>
public sealed class S20DrawLine : Behaviour
{
    private const float Reach = 0.1f;

    public SceneObject autic = null!;
    public LineRenderer lineRenderer = null!;
    public float auticSpeed = 15;

    private readonly List<Vector2> fingerPositions = [];

    protected override void OnFrame()
    {
        var pointer = Camera.ScreenToWorld(Input.PointerPosition).XY;
        if (Input.PointerPressed)
        {
            lineRenderer.Owner.Show();
            lineRenderer.PointCount = 0;
            fingerPositions.Clear();
            Extend(pointer);
            Extend(pointer);
        }
        else if (Input.PointerHeld && fingerPositions is [.., var last] && Vector2.Distance(pointer, last) > Reach)
        {
            Extend(pointer);
        }
        else if (Input.PointerReleased && fingerPositions.Count > 0)
        {
            lineRenderer.Owner.Hide();
            Owner.Hide();
            Drive().Forget();
        }
    }

    private void Extend(Vector2 point)
    {
        fingerPositions.Add(point);
        lineRenderer.Points.Add(point.WithZ(0));
    }

    /// <summary>Awaited, because a routine would end with this object, which is hidden by now.</summary>
    private async Task Drive()
    {
        for (var currentPoint = 0; currentPoint < fingerPositions.Count && !IsDestroyed;)
        {
            var goal = fingerPositions[currentPoint].WithZ(autic.Position.Z);
            autic.Position = Maths.MoveTowards(autic.Position, goal, auticSpeed * Time.Delta);
            if (Vector3.Distance(autic.Position, goal) <= Reach)
            {
                currentPoint++;
            }

            await Wait.NextFrame;
        }
    }
}
