namespace Quillfern;

/// <summary>The channels' names. Each is a parameter of the mixer and the settings key of the player's level for it, in dB.</summary>
public static class AudioConst
{
    public const string ambientConst = "AmbientVolume";
    public const string voiceConst = "VoiceVolume";
    public const string musicConst = "MusicVolume";
    public const string fxConst = "FxVolume";
    public const string masterConst = "MasterVolume";
}
