namespace Quillfern;

/// <summary>Rises to the height of one marker and sinks back to another.</summary>
public sealed class MoveButton : Behaviour
{
    public SceneObject end = null!;
    public SceneObject start = null!;
    public float speed = 100;

    public void StartMoving()
    {
        // A rise and a descent at once would cancel out for ever.
        StopRoutines();
        StartRoutine(RiseAndSink());
    }

    private IEnumerator RiseAndSink()
    {
        yield return Travel(end, 1);
        yield return Travel(start, -1);
        Owner.LocalPosition = start.LocalPosition;
    }

    private IEnumerator Travel(SceneObject marker, int direction)
    {
        while ((marker.LocalPosition.Y - Owner.LocalPosition.Y) * direction > 0)
        {
            Owner.LocalPosition += Vector3.UnitY * (direction * speed * Time.Delta);
            yield return Wait.EndOfFrame;
        }
    }
}

/// <summary>Buildings ("zgrade") that rush towards the viewer, then fade in again far away.</summary>
public sealed class MoveZgrade : Behaviour
{
    public float moveSpeed = 50;

    private const float Nearest = -70;
    private const float Farthest = 195;

    private readonly CancellationTokenSource tokenSource = new();

    public async Task RestartPosition(CancellationToken token)
    {
        var picture = Require<Image>();
        Owner.Position = Owner.Position with { Z = Farthest };
        for (var alpha = 0f; alpha < 1 && !token.IsCancellationRequested;)
        {
            alpha = Math.Min(alpha + Time.Delta, 1);
            picture.Color = Color.White.WithAlpha(alpha);
            await Wait.NextFrame;
        }
    }

    protected override void OnFrame()
    {
        Owner.Position -= Vector3.UnitZ * Math.Min(Time.Delta * moveSpeed, 1);
        if (Owner.Position.Z <= Nearest)
        {
            RestartPosition(tokenSource.Token).Forget();
        }
    }

    protected override void OnDestroy() => tokenSource.Cancel();
}

/// <summary>Bobs like a ship, in world units.</summary>
public sealed class shake_script_ship : Behaviour
{
    public float speed;
    public float floatStrength = 1;

    private float originalY;

    protected override void OnStart() => originalY = Owner.Position.Y;

    protected override void OnFrame() =>
        Owner.Position = Owner.Position with { Y = originalY + floatStrength * (float)Math.Sin(Time.Now * speed) };
}

/// <summary>Shakes a whole scene about a local position.</summary>
public sealed class screenShake : Behaviour
{
    public SceneObject? myScene;
    public float shakeDuration;
    public float shakeAmount = 0.7f;
    public float decreaseFactor = 1;
    public Vector3 originalPos;

    public void ShakeIt() => StartRoutine(Shake());

    private IEnumerator Shake()
    {
        for (var left = shakeDuration; left > 0 && myScene != null; left -= Time.Delta * decreaseFactor)
        {
            myScene.LocalPosition = originalPos + Chance.InsideUnitBall * shakeAmount;
            yield return Wait.EndOfFrame;
        }
    }
}

/// <summary>Turns one list of objects forward and another backward, in degrees a second.</summary>
public sealed class RotateOverTime : Behaviour
{
    public List<SceneObject> GoFW = [];
    public List<SceneObject> GoBC = [];
    public float Speed;

    protected override void OnFrame()
    {
        Turn(GoFW, Speed * Time.Delta);
        Turn(GoBC, -Speed * Time.Delta);
    }

    private static void Turn(List<SceneObject> wheels, float degrees)
    {
        foreach (var wheel in wheels)
        {
            wheel.LocalAngle += degrees;
        }
    }
}

/// <summary>Turns its own object, in degrees a second.</summary>
public sealed class RotateThisOverTime : Behaviour
{
    public float Speed;

    protected override void OnFrame() => Owner.LocalAngle += Speed * Time.Delta;
}
