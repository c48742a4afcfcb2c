/*
 * Holds four volume levels and two display switches as plain fields, starting at full volume with
 * both switches off. DatabaseProfile keeps one instance per profile in its GameOptions field.
 */
namespace Quillfern;

/// <summary>A profile's volumes, from 0 to 100, and its two display options.</summary>
public sealed class DatabaseGameOptions
{
    public int MusicVolume = 100;
    public int EffectsVolume = 100;
    public int VoicesVolume = 100;
    public int AmbientVolume = 100;
    public bool CorrectAspect;
    public bool SystemCursors;

    public DatabaseGameOptions()
    {
    }

    /// <summary>
    /// Stores the values exactly as given, so a caller that wants the 0 to 100 range must keep to
    /// it.
    /// </summary>
    public DatabaseGameOptions(
        int musicVolume, int effectsVolume, int voicesVolume, int ambientVolume, bool correctAspect, bool systemCursors)
    {
        (MusicVolume, EffectsVolume, VoicesVolume, AmbientVolume) = (musicVolume, effectsVolume, voicesVolume, ambientVolume);
        (CorrectAspect, SystemCursors) = (correctAspect, systemCursors);
    }

    public override string ToString() => SaveJson.Write(this);
}
