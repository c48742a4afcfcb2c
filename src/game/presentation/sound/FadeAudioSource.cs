namespace Quillfern;

/// <summary>A volume fade, as steps for the caller to run.</summary>
public static class FadeAudioSource
{
    public static IEnumerator StartFade(AudioSource source, float duration, float targetVolume)
    {
        var start = source.Volume;
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Time.Delta;
            source.Volume = Maths.Lerp(start, targetVolume, elapsed / duration);
            yield return null;
        }
    }
}
