namespace Quillfern;

/// <summary>Sweeps its image's fill in and out, at a new speed whenever it is nearly empty.</summary>
public sealed class RandomImageFillPingPong : Behaviour
{
    public float minSpeed;
    public float maxSpeed;

    private float speed;

    protected override void OnCreate() => speed = Chance.Range(minSpeed, maxSpeed);

    protected override void OnFrame()
    {
        if ((Require<Image>().FillAmount = Maths.PingPong(speed * (float)Time.Now, 1)) < 0.05f)
        {
            speed = Chance.Range(minSpeed, maxSpeed);
        }
    }
}

/// <summary>Plays its scale along a curve, forward and back. At speed 1, each way takes a second for every key of the curve.</summary>
public sealed class ShineBounceACurve : Behaviour
{
    public float startDelay;
    public Curve animCurve = Curve.EaseInOut(0, 0, 1, 1);
    public float speed;

    private float _increaseFactor = 1;
    private float _time;
    private double startsAt;

    protected override void OnCreate() => Resize();

    protected override void OnEnable() => startsAt = Time.Now + startDelay;

    protected override void OnFrame()
    {
        if (Time.Now >= startsAt)
        {
            _time += Time.Delta * _increaseFactor * speed;
            _increaseFactor = _time <= 0 ? 1 : _time >= animCurve.KeyCount ? -1 : _increaseFactor;
            Resize();
        }
    }

    private void Resize() => Owner.LocalScale = new(animCurve.Evaluate(_time / animCurve.KeyCount));
}

/// <summary>
/// While <see cref="playTwinkle"/> is set, turns its stars and dims each below its own alpha, out of step with the others.
/// </summary>
public sealed class twinkle_rotate_shine : Behaviour
{
    public bool playTwinkle;
    public List<Image> twinkle = [];

    /// <summary>Roughly the seconds of one twinkle.</summary>
    public float randomTime = 2;

    private const float DegreesPerTwinkle = 90;

    protected override void OnStart() => StartRoutine(StartTwinkle());

    private IEnumerator StartTwinkle()
    {
        var currentAlpha = twinkle.ConvertAll(star => star.Alpha);
        var periods = twinkle.ConvertAll(_ => Math.Max(randomTime, 0.1f) * Chance.Range(0.6f, 1.4f));
        for (var clock = 0f; ; clock += playTwinkle ? Time.Delta : 0)
        {
            yield return Wait.EndOfFrame;
            for (var i = 0; playTwinkle && i < periods.Count; i++)
            {
                twinkle[i].Alpha = currentAlpha[i] * (1 + MathF.Cos(clock / periods[i] * MathF.Tau)) / 2;
                twinkle[i].Owner.LocalAngle += DegreesPerTwinkle * Time.Delta / periods[i];
            }
        }
    }
}
