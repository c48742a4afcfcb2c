namespace Quillfern;

/// <summary>The tags by which the interface recognises its own objects.</summary>
public static class Tags
{
    public const string Cursor = "Cursor";
    public const string FakeCursor = "FakeCursor";
    public const string GUICanvas = "GUICanvas";
    public const string EyeObject = "EyeObject";
    public const string PlusObject = "PlusObject";
}
