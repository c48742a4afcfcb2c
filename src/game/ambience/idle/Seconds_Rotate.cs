/*
 * Runs one routine from OnStart that turns the hand, sounds the tick and then waits, until
 * numberOfTicks is used up.
 */
namespace Quillfern;

/// <summary>Ticks a clock's hand on by so many second marks.</summary>
public sealed class Seconds_Rotate : Behaviour
{
    public SceneObject secondsDial = null!;

    [SoundKey]
    public string TickAudio = "clocktick";
    public float clockInterval;
    public int numberOfTicks;

    private const float DegreesPerTick = 6;

    protected override void OnStart() => StartRoutine(Tick());

    private IEnumerator Tick()
    {
        for (var tick = 0; tick < numberOfTicks; tick++)
        {
            // Subtracting lowers the angle, so 15 ticks take 90 degrees off it.
            secondsDial.LocalAngle -= DegreesPerTick;
            SFX.sfx(TickAudio);
            yield return Wait.Seconds(clockInterval);
        }
    }
}
