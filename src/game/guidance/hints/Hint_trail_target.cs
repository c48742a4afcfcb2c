namespace Quillfern;

/// <summary>A hint's arrow: flies in an arc from the hint button to a target, bursts there, fades and hides itself.</summary>
public sealed class Hint_trail_target : Behaviour
{
    private const float FadeTime = 2;
    private const float LingerTime = 2.5f;

    /// <summary>The part that moves. Its picture points up.</summary>
    public SceneObject particlesToHint = null!;
    public Image arrow = null!;
    public SceneObject trail = null!;

    /// <summary>The burst at the target.</summary>
    public SceneObject targetParticle = null!;

    /// <summary>The arc's depth on a long flight, in world units; a negative one bends upwards.</summary>
    public float startAmplitude;

    /// <summary>World units a second.</summary>
    public float speed = 100;

    private SceneObject? target;
    private Vector2 sP;
    private Vector2 eP;

    /// <summary>The flight's planned length in seconds.</summary>
    private float t;

    /// <summary>The flight's progress: 1 at the planned arrival.</summary>
    private float tC;
    private float amplitude;
    private bool move;
    private bool isSetUp;

    public bool IsOnTarget { get; private set; }

    public void SpawnParticles_hint(SceneObject hintObject, SceneObject placeHolder)
    {
        CancelCalls();
        StopRoutines();
        Owner.LocalScale = new Vector3(0.5f);
        Owner.Position = particlesToHint.Position = trail.Position = placeHolder.Position;
        HideMovingParts();
        targetParticle.Hide();
        arrow.Alpha = 1;
        (target, move, isSetUp, IsOnTarget) = (hintObject, true, false, false);
    }

    public void DelayedDeactivation()
    {
        targetParticle.Hide();
        move = isSetUp = false;
        Owner.LocalPosition = Vector3.Zero;
        Owner.Hide();
    }

    protected override void OnStart() => HideMovingParts();

    protected override void OnFrame()
    {
        if (move && isSetUp)
        {
            Moving();
        }
        else if (move)
        {
            MoveStart(target!);
        }
    }

    private void HideMovingParts()
    {
        trail.Hide();
        arrow.Enabled = false;
    }

    private void MoveStart(SceneObject end)
    {
        (sP, eP) = (Owner.Position.XY, end.Position.XY);
        var distance = Vector2.Distance(sP, eP);
        (t, tC, isSetUp) = (distance / speed, 0, true);
        amplitude = -startAmplitude / (10 - Math.Min(distance, 9));
    }

    private void Moving()
    {
        if (target != null)
        {
            eP = target.Position.XY;
        }

        trail.Show();
        arrow.Enabled = true;
        tC = t > 0 ? tC + Time.Delta / t : 1;
        var cP = Maths.Lerp(sP, eP, tC);
        var newPos = cP with { Y = cP.Y + MathF.Sin(tC * 3.1415f) * amplitude };
        var direction = newPos - particlesToHint.Position.XY;
        particlesToHint.Position = newPos.WithZ(0);
        if (direction != Vector2.Zero)
        {
            particlesToHint.Angle = direction.Heading - 90;
        }

        if (Vector2.Distance(cP, eP) < 0.1f || tC > t + 1)
        {
            Arrive();
        }
    }

    private void Arrive()
    {
        (IsOnTarget, move) = (true, false);
        targetParticle.Position = eP.WithZ(0);
        targetParticle.Show();
        StartRoutine(FadeArrow());
        After(LingerTime, DelayedDeactivation);
    }

    private IEnumerator FadeArrow()
    {
        while (arrow.Alpha > 0)
        {
            yield return null;
            arrow.Alpha = Maths.MoveTowards(arrow.Alpha, 0, Time.Delta / FadeTime);
        }
    }
}
