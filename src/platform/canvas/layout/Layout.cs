namespace Quillfern.Engine;

/// <summary>Sizes its object or places its children, last thing in every frame.</summary>
public abstract class Layout : Behaviour
{
    /// <summary>The margin to the left and right, and above and below.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Makes the object as wide as what it holds.</summary>
    public bool FitWidth { get; set; }

    /// <summary>Makes the object as high as what it holds.</summary>
    public bool FitHeight { get; set; }

    /// <summary>Lays an object out now, for code that needs the result before the frame ends.</summary>
    public static void Settle(SceneObject target)
    {
        if (target.Get<Layout>() is { IsRunning: true } layout)
        {
            layout.Arrange();
        }
    }

    private protected sealed override void OnLayout() => Arrange();

    private protected abstract void Arrange();

    private protected void FitTo(Vector2 content)
    {
        if (FitWidth || FitHeight)
        {
            var fitted = content + 2 * Padding;
            Owner.Size = new Vector2(FitWidth ? fitted.X : Owner.Size.X, FitHeight ? fitted.Y : Owner.Size.Y);
        }
    }
}

/// <summary>Sizes its object to a label's text: its own, or that of a label which is stretched over it, less the padding.</summary>
public sealed class TextFit : Layout
{
    public Label? Label { get; set; }

    /// <summary>Text that would make the object wider than this wraps instead.</summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    private protected override void Arrange()
    {
        // The height depends on the width, so the width is set first.
        var label = Label ?? Require<Label>();
        var width = FitWidth ? Math.Min(label.PreferredWidth, MaxWidth - 2 * Padding.X) : 0;
        FitTo(new Vector2(width, Owner.Size.Y - 2 * Padding.Y));
        FitTo(new Vector2(width, FitHeight ? label.PreferredHeight : 0));
    }
}

/// <summary>Keeps its object out of its parent's row, column or grid.</summary>
public sealed class IgnoreLayout : Behaviour;
