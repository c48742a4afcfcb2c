/*
 * Checks a playing sound on each frame and releases its object through the catalogue as soon as
 * the source stops. StartFade runs a second way out beside that check: it lowers the volume over a
 * fixed number of frames, then releases.
 */
namespace Quillfern;

/// <summary>Releases an effect sound's object once it has played, and silences it when effects are turned right down.</summary>
public sealed class Destroy_fx : Behaviour
{
    private const float MutedLevel = -40;
    private const int FadeFrames = 30;
    private const float FadeStep = 0.02f;

    private AudioSource audioSource = null!;

    public void StartFade() => StartRoutine(FadeSound());

    protected override void OnCreate() => audioSource = Require<AudioSource>();

    protected override void OnFrame()
    {
        if (!audioSource.IsPlaying)
        {
            Catalogue.ReleaseInstance(Owner);
        }
        else if (audioSource.Output?.Mixer?.GetLevel(AudioConst.fxConst) <= MutedLevel)
        {
            // Without an output or mixer the level is null, the comparison is false and the source
            // stays enabled.
            audioSource.Enabled = false;
        }
    }

    private IEnumerator FadeSound()
    {
        for (var frame = 0; frame < FadeFrames; frame++)
        {
            // Keeps the volume above zero: 0.31 falls to 0.01 in 15 steps, then holds for the
            // other 15 frames.
            if (audioSource.Volume > FadeStep)
            {
                audioSource.Volume -= FadeStep;
            }

            yield return null;
        }

        Catalogue.ReleaseInstance(Owner);
    }
}
