using System.Runtime.InteropServices;

namespace Quillfern.Engine;

/// <summary>A corner of a triangle: screen pixels from the top left, a straight (not premultiplied) colour, and texture fractions from the top left.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector2 Position, Color Color, Vector2 Uv);

/// <summary>A run of triangles that share a texture, a blend and a clip rectangle (screen pixels from the top left).</summary>
public readonly record struct Batch(Texture? Texture, bool Additive, Rect Clip, int FirstVertex, int VertexCount);

/// <summary>One frame's picture as triangles from back to front: all that a host needs to draw it.</summary>
public sealed class DrawList
{
    private readonly List<Vertex> vertices = [];
    private readonly List<Batch> batches = [];
    private Matrix3x2 worldToScreen;
    private Matrix3x2 localToScreen;
    private Color tint;
    private Rect clip;
    private bool additive;

    /// <summary>Three to a triangle.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>Screen pixels to one unit of the graphic being drawn: how fine its detail can be.</summary>
    public float PixelsPerUnit => MathF.Sqrt(Math.Abs(localToScreen.GetDeterminant()));

    /// <summary>Replaces the list with the game as it stands.</summary>
    public void Capture()
    {
        vertices.Clear();
        batches.Clear();
        var scale = Screen.Size / Camera.View.Size;
        worldToScreen = new Matrix3x2(scale.X, 0, 0, -scale.Y, Screen.Size.X / 2, Screen.Size.Y / 2);
        foreach (var placed in CanvasOrder.BackToFront())
        {
            var graphic = placed.Graphic;
            tint = graphic.Color * graphic.Tint * Color.White.WithAlpha(placed.Alpha);
            if (tint.A <= 0.002f || placed.Clip is not { Width: > 0, Height: > 0 })
            {
                continue;
            }

            var m = graphic.Owner.LocalToWorld;
            localToScreen = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42) * worldToScreen;
            clip = Rect.Between(
                Vector2.Transform(placed.Clip.At(Vector2.UnitY), worldToScreen), Vector2.Transform(placed.Clip.At(Vector2.UnitX), worldToScreen));
            additive = graphic.Additive;
            try
            {
                graphic.Draw(this);
            }
            catch (Exception failure)
            {
                Log.Error(failure, graphic);
            }
        }
    }

    /// <summary>Takes the shapes that follow, up to the end of this graphic, as given in world units.</summary>
    public void UseWorldSpace() => localToScreen = worldToScreen;

    /// <summary>Leaves the graphic's colour, though not its alpha, out of the shapes that follow: they bring their own.</summary>
    public void UseOwnColors(Graphic graphic) => tint = graphic.Tint.WithAlpha(tint.A);

    /// <summary>Fills a rectangle with a part of a texture, given as fractions from its lower left; without a texture, with plain colour.</summary>
    public void Quad(Texture? texture, Rect area, Rect uv, Color color) =>
        Quad(texture, [area.Min, area.At(Vector2.UnitX), area.Max, area.At(Vector2.UnitY)], uv, color);

    /// <summary>As the other, for four corners counter-clockwise from the texture's lower left.</summary>
    public void Quad(Texture? texture, ReadOnlySpan<Vector2> corners, Rect uv, Color color) =>
        Fan(texture, corners, [uv.Min, uv.At(Vector2.UnitX), uv.Max, uv.At(Vector2.UnitY)], color);

    /// <summary>A fan of triangles around the first point.</summary>
    public void Fan(Texture? texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color color)
    {
        if (batches is not [.., var last] || last.Texture != texture || last.Additive != additive || last.Clip != clip)
        {
            texture?.Drawing?.Invoke(texture);
            batches.Add(new Batch(texture, additive, clip, vertices.Count, 0));
        }

        color *= tint;
        color = new Color(Maths.Clamp01(color.R), Maths.Clamp01(color.G), Maths.Clamp01(color.B), Maths.Clamp01(color.A));
        for (var i = 2; i < points.Length; i++)
        {
            foreach (var corner in (ReadOnlySpan<int>)[0, i - 1, i])
            {
                vertices.Add(new Vertex(Vector2.Transform(points[corner], localToScreen), color, uvs[corner] with { Y = 1 - uvs[corner].Y }));
            }
        }

        batches[^1] = batches[^1] with { VertexCount = vertices.Count - batches[^1].FirstVertex };
    }
}
