namespace Quillfern;

/// <summary>A flight along an arc to a place that may move meanwhile. The longer the way, the higher the arc.</summary>
internal sealed class ArcFlight
{
    /// <summary>Flights shorter than this go at a twentieth of the speed.</summary>
    private const float NearDistance = 15;
    private const float NearEnough = 0.1f;

    private readonly SceneObject flyer;
    private readonly Vector3 start;
    private readonly float duration;
    private readonly float height;
    private Vector3 end;
    private float progress;

    /// <summary>A negative <paramref name="amplitude"/> makes the arc sag.</summary>
    public ArcFlight(SceneObject flyer, SceneObject destination, float speed, float amplitude)
    {
        (this.flyer, start, end) = (flyer, flyer.Position, destination.Position);
        var distance = Vector3.Distance(start, end);
        duration = distance / (distance < NearDistance ? speed / 20 : speed);
        height = amplitude / (10 - Math.Min(distance, 9));
    }

    /// <summary>A destination parked here, far off the screen, stands for the middle of the bar.</summary>
    private static Vector3 Parked => new(58, -58, 0);

    /// <summary>Flies one frame's worth, to where the destination was last seen; true on arrival.</summary>
    public bool Advance(SceneObject? destination)
    {
        if (destination != null)
        {
            end = destination.Position == Parked ? new Vector3(0, -4.4f, 0) : destination.Position;
        }

        progress = duration > 0 ? progress + Time.Delta / duration : 1;
        var onLine = Maths.Lerp(start, end, progress);
        var arrived = Vector3.Distance(onLine, end) < NearEnough;
        flyer.Position = arrived ? end : new Vector3(onLine.X, onLine.Y + MathF.Sin(progress * MathF.PI) * height, 0);
        return arrived;
    }
}
