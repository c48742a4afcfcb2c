namespace Quillfern.Engine;

/// <summary>
/// Places its object's active children in their order. It reckons from the top left, downwards, and ignores their scales.
/// </summary>
public abstract class GroupLayout : Layout
{
    private readonly List<SceneObject> members = [];

    public Alignment Alignment { get; set; } = Alignment.TopLeft;

    private protected Vector2 Room => Owner.Size - 2 * Padding;

    private protected sealed override void Arrange()
    {
        members.Clear();
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i] is { Active: true } child && child.Get<IgnoreLayout>() is null)
            {
                members.Add(child);
            }
        }

        Arrange(members);
    }

    private protected abstract void Arrange(List<SceneObject> children);

    private protected void Place(SceneObject child, Vector2 corner)
    {
        var topLeft = Owner.Rect.At(Vector2.UnitY) + (Padding + corner) * new Vector2(1, -1);
        child.LocalPosition = (topLeft - child.Rect.At(Vector2.UnitY)).WithZ(child.LocalPosition.Z);
    }
}

/// <summary>What a row and a column share: children of their own sizes, one after another along an axis.</summary>
public abstract class LineLayout(Vector2 along) : GroupLayout
{
    public float Spacing { get; set; }

    /// <summary>Makes every child as high as the row, or as wide as the column.</summary>
    public bool Stretch { get; set; }

    private protected sealed override void Arrange(List<SceneObject> children)
    {
        var across = Vector2.One - along;
        var extent = along * Spacing * Math.Max(children.Count - 1, 0);
        foreach (var child in children)
        {
            if (Stretch)
            {
                child.Size = child.Size * along + Room * across;
            }

            Settle(child);
            extent = (extent + child.Size) * along + Vector2.Max(extent, child.Size) * across;
        }

        FitTo(extent);
        var share = Alignment.Share();
        var next = (Room - extent) * share * along;
        foreach (var child in children)
        {
            Place(child, next + (Room - child.Size) * share * across);
            next += (child.Size + new Vector2(Spacing)) * along;
        }
    }
}

public sealed class RowLayout() : LineLayout(Vector2.UnitX);

public sealed class ColumnLayout() : LineLayout(Vector2.UnitY);

/// <summary>Gives every child the size of a cell and fills rows with them.</summary>
public sealed class GridLayout : GroupLayout
{
    public Vector2 CellSize { get; set; } = new(100);

    public Vector2 Spacing { get; set; }

    /// <summary>0 for as many as there is room for.</summary>
    public int Columns { get; set; }

    private protected override void Arrange(List<SceneObject> children)
    {
        var pitch = CellSize + Spacing;
        var columns = Columns > 0 ? Columns : Math.Max(1, (int)((Room.X + Spacing.X) / pitch.X + 0.001f));
        var cells = new Vector2(Math.Min(columns, children.Count), (children.Count + columns - 1) / columns);
        var extent = Vector2.Max(cells * pitch - Spacing, Vector2.Zero);
        FitTo(extent);
        var start = (Room - extent) * Alignment.Share();
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Size = CellSize;
            Place(children[i], start + pitch * new Vector2(i % columns, i / columns));
        }
    }
}
