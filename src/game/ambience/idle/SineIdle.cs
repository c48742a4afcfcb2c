namespace Quillfern;

/// <summary>
/// Swings some objects along sines, each at a random speed, about where they were when their motion began. Every swing advances the
/// one clock, so the more objects a component has, the faster each of them moves.
/// </summary>
public abstract class SineIdle : Behaviour
{
    /// <summary>Radians for each second of the clock.</summary>
    public float RandSpeedMin;
    public float RandSpeedMax;

    private double t;

    /// <summary>Every swing started, in order, whether or not it still runs.</summary>
    protected List<Routine> corutines { get; } = [];

    protected static float RandomPhase() => Chance.Range(-4, 4);

    protected float RandomSpeed() => Chance.Range(RandSpeedMin, RandSpeedMax);

    protected float Wave(float min, float max, float speed, float phase) =>
        (max + min) / 2 + (max - min) / 2 * (float)Math.Sin(t * speed + phase);

    /// <summary>Calls <paramref name="place"/> at the end of every frame for as long as the item exists.</summary>
    protected void Swing(SceneObject item, Action place) => corutines.Add(StartRoutine(MoveObject(item, place)));

    /// <summary>Swings each item at its own speed and phase: <paramref name="begin"/> notes its start and says how to place it.</summary>
    protected void SwingEach(List<SceneObject> items, float min, float max, Func<SceneObject, Action<float>> begin, bool inPhase = false)
    {
        foreach (var item in items)
        {
            var (speed, phase, place) = (RandomSpeed(), inPhase ? 0 : RandomPhase(), begin(item));
            Swing(item, () => place(Wave(min, max, speed, phase)));
        }
    }

    private IEnumerator MoveObject(SceneObject item, Action place)
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            t += Time.Delta;
            if (item != null)
            {
                place();
            }
        }
    }
}
