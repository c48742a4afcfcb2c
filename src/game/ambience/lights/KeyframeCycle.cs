namespace Quillfern;

/// <summary>One keyframe of a light: its alpha, and the seconds that it takes to blend from there to the next.</summary>
public record struct LightDuo(float intensity, float time);

/// <summary>A place in an endless round of keyframes.</summary>
internal sealed class KeyframeCycle
{
    private int step;
    private float timer;

    /// <summary>Lights the images for this frame and moves on; true when that completes the round.</summary>
    public bool Advance(List<Image> lights, ReadOnlySpan<LightDuo> keyframes)
    {
        if (keyframes.IsEmpty)
        {
            return false;
        }

        step = step < keyframes.Length ? step : 0;
        var (from, to) = (keyframes[step], keyframes[(step + 1) % keyframes.Length]);
        lights.SetAlpha(Maths.Lerp(from.intensity, to.intensity, from.time > 0 ? timer / from.time : 1));
        timer += Time.Delta;
        if (timer >= from.time)
        {
            (step, timer) = (step + 1, 0);
        }

        return step == keyframes.Length;
    }
}

internal static class Lights
{
    public static void SetAlpha(this List<Image> lights, float alpha)
    {
        foreach (var light in lights)
        {
            light.Live()?.Alpha = alpha;
        }
    }

    public static List<Image> Named(this IEnumerable<Image> images, string fragment) =>
        [.. images.Where(image => image.Owner.Name.Contains(fragment))];
}
