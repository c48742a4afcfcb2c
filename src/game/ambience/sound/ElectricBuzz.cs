/*
 * Picks a buzz sound by one static strength, which outlasts the objects that set it. Enabling
 * electricBuzzFX_mute or ElectricFX_send_active writes Mute or Full, and zoomClose writes Low
 * back. Zoomzone_Open reads the strength at each call, while buzzPlay and buzzZoom ignore it.
 */
namespace Quillfern;

/// <summary>A buzz whose strength is one setting for the whole game, chosen by the three behaviours below.</summary>
public sealed class electric_buzz_FX : Behaviour
{
    public const int Mute = 0;
    public const int Low = 1;
    public const int Full = 2;

    [SoundKey]
    public string mute = SoundKeyAttribute.Silent;

    [SoundKey]
    public string buzzFX_low = "electric_buzz_low";

    [SoundKey]
    public string buzzFX = "electric_buzz";

    public static int zoomActive { get; set; } = Low;

    /// <summary>
    /// A strength other than Low or Full, such as 3, falls to the mute key.
    /// </summary>
    public void Zoomzone_Open() => SFX.sfx(zoomActive switch { Low => buzzFX_low, Full => buzzFX, _ => mute });

    public void buzzPlay() => SFX.sfx(buzzFX_low);

    public void buzzZoom() => SFX.sfx(buzzFX);
}

public sealed class electricBuzzFX_mute : Behaviour
{
    protected override void OnEnable() => electric_buzz_FX.zoomActive = electric_buzz_FX.Mute;
}

public sealed class ElectricFX_send_active : Behaviour
{
    protected override void OnEnable() => electric_buzz_FX.zoomActive = electric_buzz_FX.Full;
}

public sealed class electric_buzz_off : Behaviour
{
    public void zoomClose() => electric_buzz_FX.zoomActive = electric_buzz_FX.Low;
}
