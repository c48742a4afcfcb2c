using System.Runtime.CompilerServices;

namespace Quillfern;

/// <summary>Floats its items up and down, sideways, or both, in local units.</summary>
public sealed class random_moveXorY : SineIdle
{
    public List<SceneObject> floatingItems = [];
    public bool isActiveAtStart = true;
    public bool useY;
    public bool useX;
    public float MaxY;
    public float MinY;
    public float MaxX;
    public float MinX;
    public float RandSpeedMinx;
    public float RandSpeedMaxX;

    public void StartMoving() => floatingItems.ForEach(Float);

    /// <summary>Sets the item that was added last afloat, and leaves the others as they are.</summary>
    public void StartMovingLast() => Float(floatingItems[^1]);

    public void StopMoving() => corutines.ForEach(swing => swing.Stop());

    public void StopCorutines(int id) => corutines[id].Stop();

    /// <summary>An axis that moves needs a speed, and one that does not move is given none: speeds for the other axis are a mix-up.</summary>
    public override void Validate(ContentCheck check)
    {
        CheckAxis(check, "vertical", useY, RandSpeedMin, RandSpeedMax, $"{nameof(RandSpeedMin)} and {nameof(RandSpeedMax)}");
        CheckAxis(check, "horizontal", useX, RandSpeedMinx, RandSpeedMaxX, $"{nameof(RandSpeedMinx)} and {nameof(RandSpeedMaxX)}");
    }

    protected override void OnEnable()
    {
        if (isActiveAtStart)
        {
            StartMoving();
        }
    }

    private static void CheckAxis(
        ContentCheck check,
        string axis,
        bool moves,
        float slowest,
        float fastest,
        string fields,
        [CallerArgumentExpression(nameof(moves))] string movesNaming = "",
        [CallerArgumentExpression(nameof(slowest))] string slowestNaming = "",
        [CallerArgumentExpression(nameof(fastest))] string fastestNaming = "") =>
        check.Require(
            moves == Math.Max(slowest, fastest) > 0,
            moves ? $"it moves on the {axis} axis at no speed: give it {fields}" : $"it does not move on the {axis} axis, but has {fields} for it",
            moves ? $"{movesNaming}, {slowestNaming}, {fastestNaming}" : $"{slowestNaming}, {fastestNaming}, {movesNaming}");

    private void Float(SceneObject item)
    {
        var (speedY, speedX, phase, start) = (RandomSpeed(), Chance.Range(RandSpeedMinx, RandSpeedMaxX), RandomPhase(), item.LocalPosition);
        Swing(item, () => item.LocalPosition = item.LocalPosition with
        {
            X = useX ? start.X + Wave(MinX, MaxX, speedX, phase) : item.LocalPosition.X,
            Y = useY ? start.Y + Wave(MinY, MaxY, speedY, phase) : item.LocalPosition.Y,
        });
    }
}

/// <summary>Bobs its items, in local units.</summary>
public sealed class random_float_islands : SineIdle
{
    public List<SceneObject> floatingItems = [];
    public float MaxY;
    public float MinY;

    public void StopCorutines(int id) => corutines[id].Stop();

    protected override void OnStart() => SwingEach(floatingItems, MinY, MaxY, item =>
    {
        var start = item.LocalPosition.Y;
        return offset => item.LocalPosition = item.LocalPosition with { Y = start + offset };
    });
}

/// <summary>Slides its objects along a diagonal, in world units.</summary>
public sealed class random_movement : SineIdle
{
    public List<SceneObject> Random_Objects = [];
    public float MaxYX;
    public float MinYX;

    protected override void OnStart() => SwingEach(Random_Objects, MinYX, MaxYX, item =>
    {
        var start = item.Position.XY;
        return offset => item.Position = (start + new Vector2(offset)).WithZ(item.Position.Z);
    });
}

/// <summary>Drifts its items very slowly from side to side, in world units.</summary>
public sealed class clouds_random_float : SineIdle
{
    public List<SceneObject> floatingItems = [];
    public float MaxX = 3;
    public float MinX = -3;

    public clouds_random_float() => (RandSpeedMin, RandSpeedMax) = (0.003f, 0.006f);

    protected override void OnEnable() => SwingEach(floatingItems, MinX, MaxX, item =>
    {
        var start = item.Position.X;
        return offset => item.Position = item.Position with { X = start + offset };
    });
}

/// <summary>Hovers about its home, drawn to one random corner after another.</summary>
public sealed class RandomFloating : Behaviour
{
    public float myStep = 1;

    /// <summary>
    /// How near a corner it picks the next. The default is beyond them all, so it picks in every frame and only trembles.
    /// </summary>
    public float myDistance = 0.5f;
    public bool myTogler = true;

    private const float Reach = 0.12f;

    private Vector3 myPosition;
    private Vector3 tempPosition;

    protected override void OnStart()
    {
        myPosition = Owner.Position;
        PickCorner();
        Drift();
    }

    protected override void OnFrame()
    {
        if (myTogler)
        {
            Drift();
        }
    }

    private static float EitherSide() => Chance.Range(0, 2) == 0 ? -Reach : Reach;

    private void PickCorner() => tempPosition = myPosition + new Vector3(EitherSide(), EitherSide(), 0);

    private void Drift()
    {
        if (Vector3.Distance(Owner.Position, tempPosition) < myDistance)
        {
            PickCorner();
        }

        Owner.Position = Maths.Lerp(Owner.Position, tempPosition, Time.Delta * myStep);
    }
}

/// <summary>Slides its rectangles out along a diagonal and back, all in step.</summary>
public sealed class axis_pingPong : Behaviour
{
    public List<SceneObject> items = [];
    public float moveTo;
    public float speed;

    private List<Vector2> starts = [];

    protected override void OnStart() => starts = items.ConvertAll(item => item.LocalPosition.XY);

    protected override void OnFrame()
    {
        var offset = new Vector2(Maths.PingPong((float)Time.Now * speed, moveTo));
        for (var i = 0; i < starts.Count; i++)
        {
            items[i].LocalPosition = (starts[i] + offset).WithZ(items[i].LocalPosition.Z);
        }
    }
}
