namespace Quillfern.Engine;

/// <summary>
/// Makes the graphics below it drawn and hit. The outermost canvas fills the screen at 2560 x 1440 units; one inside another only gives
/// its part a sorting order of its own.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float UnitsPerWorldUnit = 144;

    public static Vector2 Size => new(2560, 1440);

    /// <summary>Higher orders are drawn in front; within one order, the hierarchy decides.</summary>
    public int SortingOrder { get; set; }

    /// <summary>When false, a canvas inside another is drawn in its place in the hierarchy.</summary>
    public bool OverrideSorting { get; set; } = true;

    /// <summary>Whether it fits the screen's width (0) or height (1). While the screen keeps the canvas's own shape, the two agree.</summary>
    public float MatchHeight { get; set; }

    protected override void OnCreate()
    {
        if (Owner.Parent?.GetAbove<Canvas>() is null)
        {
            Owner.Size = Size;
            Owner.LocalScale = new Vector3(1 / UnitsPerWorldUnit);
        }
    }
}

/// <summary>Fades, locks or lets the pointer through everything at and below its object.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>When false, the buttons and other controls below do nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, nothing below is hit.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}

/// <summary>Cuts the graphics below its object off at the object's upright bounds, for drawing and for hits.</summary>
public sealed class Mask : Behaviour;
