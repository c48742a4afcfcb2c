namespace Quillfern.Engine;

public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>A picture stretched over its object's rectangle, in nine slices when it has a border; without a picture, plain colour.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Shown in place of <see cref="Sprite"/> while set.</summary>
    public Sprite? OverrideSprite { get; set; }

    public Sprite? Shown => OverrideSprite ?? Sprite;

    /// <summary>Fits the picture inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    public FillMethod Fill { get; set; }

    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>Where the fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>Above 0, it is hit only where its picture's alpha is at least this.</summary>
    public float AlphaHitThreshold { get; set; }

    private Rect Area
    {
        get
        {
            var rect = Owner.Rect;
            if (!PreserveAspect || Shown is not { } picture)
            {
                return rect;
            }

            var size = picture.Size * Math.Min(rect.Width / picture.Size.X, rect.Height / picture.Size.Y);
            return Rect.Between(rect.Centre - size / 2, rect.Centre + size / 2);
        }
    }

    public void SetNativeSize()
    {
        if (Shown is { } picture)
        {
            Owner.Size = picture.Size;
        }
    }

    protected internal override bool Covers(Vector2 local)
    {
        if (!base.Covers(local))
        {
            return false;
        }

        if (AlphaHitThreshold <= 0 || Shown is not { } picture)
        {
            return true;
        }

        // The margin forgives a near miss on a thin shape, so it is tried in eight directions too.
        var area = Area;
        for (var turn = 0; turn <= (HitMargin > 0 ? 8 : 0); turn++)
        {
            var (sin, cos) = MathF.SinCos(turn * MathF.PI / 4);
            var point = turn == 0 ? local : local + new Vector2(cos, sin) * HitMargin;
            if (area.Contains(point) && picture.Texture.AlphaAt((point - area.Min) / area.Size) >= AlphaHitThreshold)
            {
                return true;
            }
        }

        return false;
    }

    protected internal override void Draw(DrawList list)
    {
        var (area, texture) = (Area, Shown?.Texture);
        if (Fill == FillMethod.Radial && FillAmount < 1)
        {
            DrawSector(list, area);
        }
        else if (Fill != FillMethod.None && FillAmount < 1)
        {
            var start = FillOrigin == 0 ? 0 : 1 - FillAmount;
            var part = Fill == FillMethod.Horizontal ? new Rect(start, 0, FillAmount, 1) : new Rect(0, start, 1, FillAmount);
            list.Quad(texture, Rect.Between(area.At(part.Min), area.At(part.Max)), part, Color.White);
        }
        else if (Shown is { Border: > 0 } framed)
        {
            DrawSlices(list, area, framed);
        }
        else
        {
            list.Quad(texture, area, Rect.Unit, Color.White);
        }
    }

    private static void DrawSlices(DrawList list, Rect area, Sprite picture)
    {
        var inner = Vector2.Min(new Vector2(picture.Border) / picture.Size, new Vector2(0.49f));
        var border = inner * picture.Size;
        border *= Math.Min(1, Math.Min(area.Width / border.X, area.Height / border.Y) / 2);
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + border, area.Max - border, area.Max];
        ReadOnlySpan<Vector2> uvs = [Vector2.Zero, inner, Vector2.One - inner, Vector2.One];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                list.Quad(picture.Texture, Cell(cuts, column, row), Cell(uvs, column, row), Color.White);
            }
        }

        static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
            Rect.Between(new(lines[column].X, lines[row].Y), new(lines[column + 1].X, lines[row + 1].Y));
    }

    /// <summary>A fan from the centre to the rectangle's edge, with a point at every eighth of a turn so that it takes in the corners.</summary>
    private void DrawSector(DrawList list, Rect area)
    {
        var eighths = (int)MathF.Ceiling(FillAmount * 8);
        Span<Vector2> uvs = stackalloc Vector2[eighths + 2];
        Span<Vector2> points = stackalloc Vector2[eighths + 2];
        (uvs[0], points[0]) = (new Vector2(0.5f), area.Centre);
        for (var i = 0; i <= eighths; i++)
        {
            var turns = (FillOrigin - 1) / 4f + Math.Min(i / 8f, FillAmount) * (FillClockwise ? -1 : 1);
            var (sin, cos) = MathF.SinCos(turns * MathF.Tau);
            uvs[i + 1] = uvs[0] + new Vector2(cos, sin) / (2 * Math.Max(Math.Abs(cos), Math.Abs(sin)));
            points[i + 1] = area.At(uvs[i + 1]);
        }

        list.Fan(Shown?.Texture, points, uvs, Color.White);
    }
}
