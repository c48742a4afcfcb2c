namespace Quillfern;

/// <summary>The four common values of a record's State, as the plain integers that records hold.</summary>
public static class States
{
    public const int Disabled = 0;
    public const int Enabled = 1;
    public const int Pending = 2;
    public const int Used = 3;
}
