namespace Quillfern;

/// <summary>Marks a field as the name of an effect sound, which the bake then looks for.</summary>
public sealed class SoundKeyAttribute() : TemplateKeyAttribute(Silent)
{
    /// <summary>The name that plays nothing.</summary>
    public const string Silent = "temp_sound";
}
