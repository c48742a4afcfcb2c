namespace Quillfern;

/// <summary>The slide of the gem counter and of the character cards: from 0 to 1, and back again.</summary>
internal static class OutAndBack
{
    private const float Speed = 1.25f;

    /// <summary><paramref name="turn"/> runs at the far end, and may give something to wait for there.</summary>
    public static IEnumerator Steps(Action<float> show, Func<Wait?> turn)
    {
        for (var t = 0f; t < 1;)
        {
            show(t = Math.Min(t + Time.Delta * Speed, 1));
            yield return null;
        }

        if (turn() is { } pause)
        {
            yield return pause;
        }

        for (var t = 1f; t > 0;)
        {
            show(t = Math.Max(t - Time.Delta * Speed, 0));
            yield return null;
        }
    }
}
