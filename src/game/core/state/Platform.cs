namespace Quillfern;

/// <summary>The editions of the game, one for each shop that sells it.</summary>
public enum Platform
{
    Harrowby,
    Tindlehall,
    VelsparNormal,
    VelsparExtended,
    Ombrefield,
    Caskbright,
    FurloweDemo,
    Kelvaro,
    Brassik,
    Quennock,
    Dunmarch,
    DunmarchCE,
    Vantorix,
    HarrowbyStardard,
}
