using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillfern.Desktop;

/// <summary>
/// Draws with the processor into a frame that it keeps. The frame is cut into tiles, and a tile is painted only when the shapes that
/// show in it have changed: a shape does not show where its picture is clear, nor behind an opaque one.
/// </summary>
public sealed class Compositor
{
    private readonly BitmapCache bitmaps = new();
    private readonly List<Shape> shapes = [];
    private readonly Crew crew;
    private Band[] bands = [];
    private uint[] frame = [];

    public Compositor() => crew = new Crew(band => bands[band].Draw(CollectionsMarshal.AsSpan(shapes)));

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The pixels from one row of <see cref="Frame"/> to the next.</summary>
    public int Stride { get; private set; }

    /// <summary>RGBA bytes, top row first.</summary>
    public ReadOnlySpan<uint> Frame => frame;

    /// <summary>The parts of the frame that the last <see cref="Draw"/> painted.</summary>
    public List<Box> Changes { get; } = [];

    public Task Preload(IReadOnlyList<Texture> textures) => bitmaps.Preload(textures);

    /// <summary>Starts afresh, so that the next frame is painted whole.</summary>
    public void Reset(int width, int height)
    {
        (Width, Height, Stride) = (width, height, (width + Tile.Width - 1) / Tile.Width * Tile.Width);
        Array.Resize(ref frame, Stride * height);
        var whole = new Box(0, 0, width, height);
        bands = [.. Steps(height, Tile.Height).Select(top => new Band([.. Steps(width, Tile.Width).Select(left => TileAt(left, top))]))];

        Tile TileAt(int left, int top) => new(new Box(left, top, left + Tile.Width, top + Tile.Height).Intersect(whole), frame, Stride);

        static IEnumerable<int> Steps(int end, int step) => Enumerable.Sequence(0, end - 1, step);
    }

    public void Draw(DrawList list, Letterbox area)
    {
        Gather(list, area);
        crew.Run(bands.Length);
        Changes.Clear();
        foreach (var band in bands)
        {
            if (!band.Change.IsEmpty)
            {
                Changes.Add(band.Change);
            }
        }
    }

    public Texture ReadBack()
    {
        var picture = new Texture(Width, Height) { IsOpaque = true };
        var pixels = MemoryMarshal.Cast<byte, uint>(picture.WritePixels());
        for (var y = 0; y < Height; y++)
        {
            Frame.Slice(y * Stride, Width).CopyTo(pixels[(y * Width)..]);
        }

        return picture;
    }

    private void Gather(DrawList list, Letterbox area)
    {
        shapes.Clear();
        var screen = Box.Between(area.Corner, area.Corner + area.Size).Intersect(new Box(0, 0, Width, Height));
        foreach (var batch in list.Batches)
        {
            var bitmap = batch.Texture is null ? Bitmap.White : bitmaps.Get(batch.Texture);
            var clip = Box.Between(area.Corner + batch.Clip.Min, area.Corner + batch.Clip.Max).Intersect(screen);
            for (var rest = list.Vertices.Slice(batch.FirstVertex, batch.VertexCount); bitmap is not null && !rest.IsEmpty;)
            {
                var count = Shape.IsParallelogram(rest) ? 6 : 3;
                if (new Shape(rest[..count], area.Corner, clip, bitmap, batch.Additive) is { Bounds.IsEmpty: false } shape)
                {
                    shapes.Add(shape);
                }

                rest = rest[count..];
            }
        }
    }

    /// <summary>A row of tiles: one thread's job.</summary>
    private sealed class Band(Tile[] tiles)
    {
        public Box Change { get; private set; }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Draw(ReadOnlySpan<Shape> shapes)
        {
            var (top, bottom) = (tiles[0].Box.Top, tiles[0].Box.Bottom);
            for (var i = shapes.Length - 1; i >= 0; i--)
            {
                var bounds = shapes[i].Bounds;
                for (var x = bounds.Left / Tile.Width; bounds.Top < bottom && bounds.Bottom > top && x * Tile.Width < bounds.Right; x++)
                {
                    tiles[x].PutBehind(shapes, i);
                }
            }

            Change = default;
            foreach (var tile in tiles)
            {
                if (tile.Repaint(shapes))
                {
                    Change = Change.IsEmpty ? tile.Box : Change with { Right = tile.Box.Right };
                }
            }
        }
    }
}
