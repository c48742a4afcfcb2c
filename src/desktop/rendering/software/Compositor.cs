using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillfern.Desktop;

/// <summary>
/// Draws with the processor into a frame that it keeps. The frame is cut into tiles, and a tile is painted only when the shapes that
/// show in it have changed: a shape does not show where its picture is clear, nor behind an opaque one.
/// </summary>
public sealed unsafe class Compositor
{
    private const int TileWidth = 8 * RowPainter.Lanes;
    private const int TileHeight = 16;
    private const uint Black = 0xFF000000;

    private readonly BitmapCache bitmaps = new();
    private readonly List<Shape> shapes = [];
    private readonly Crew crew;
    private Band[] bands = [];
    private uint[] frame = [];

    public Compositor() => crew = new Crew(band => Draw(bands[band]));

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The pixels from one row of <see cref="Frame"/> to the next.</summary>
    public int Stride { get; private set; }

    /// <summary>RGBA bytes, top row first.</summary>
    public ReadOnlySpan<uint> Frame => frame;

    /// <summary>The parts of the frame that the last <see cref="Draw(DrawList, Letterbox)"/> painted.</summary>
    public List<Box> Changes { get; } = [];

    public Task Preload(IReadOnlyList<Texture> textures) => bitmaps.Preload(textures);

    /// <summary>Starts afresh, so that the next frame is painted whole.</summary>
    public void Reset(int width, int height)
    {
        var tilesAcross = (width + TileWidth - 1) / TileWidth;
        (Width, Height, Stride) = (width, height, tilesAcross * TileWidth);
        Array.Resize(ref frame, Stride * height);
        bands = [.. Enumerable.Range(0, (height + TileHeight - 1) / TileHeight).Select(row => new Band(row * TileHeight, tilesAcross))];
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
        var screen = Box.Between(area.Corner, area.Corner + area.Size);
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Draw(Band band)
    {
        var all = CollectionsMarshal.AsSpan(shapes);
        var whole = new Box(0, band.Top, Width, Math.Min(band.Top + TileHeight, Height));
        band.Crossing.Clear();
        band.Crossing.EnsureCapacity(all.Length);
        band.Showing.EnsureCapacity(all.Length);
        for (var i = all.Length - 1; i >= 0; i--)
        {
            if (!all[i].Bounds.Intersect(whole).IsEmpty)
            {
                band.Crossing.Add(i);
            }
        }

        band.Change = default;
        for (var column = 0; column < band.Fingerprints.Length; column++)
        {
            var tile = whole with { Left = column * TileWidth, Right = Math.Min((column + 1) * TileWidth, Width) };
            var fingerprint = FindShowing(band, tile);
            if (fingerprint != band.Fingerprints[column])
            {
                band.Fingerprints[column] = fingerprint;
                band.Change = band.Change.IsEmpty ? tile : band.Change with { Right = tile.Right };
                Paint(tile, band.Showing);
            }
        }
    }

    /// <summary>Fills <see cref="Band.Showing"/>, and gives the fingerprint of those shapes together.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private ulong FindShowing(Band band, Box tile)
    {
        var all = CollectionsMarshal.AsSpan(shapes);
        var fingerprint = 1ul;
        band.Showing.Clear();
        foreach (var index in band.Crossing)
        {
            ref readonly var shape = ref all[index];
            var coverage = shape.Bounds.Left < tile.Right && shape.Bounds.Right > tile.Left ? shape.CoverageOf(tile) : Coverage.Gaps;
            if ((coverage & Coverage.Paint) != 0)
            {
                band.Showing.Add(index);
                fingerprint = Shape.Mix(fingerprint, shape.Fingerprint);
            }

            if (coverage == Coverage.Paint)
            {
                break;
            }
        }

        return fingerprint;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Paint(Box tile, List<int> frontToBack)
    {
        for (var y = tile.Top; y < tile.Bottom; y++)
        {
            frame.AsSpan(y * Stride + tile.Left, tile.Width).Fill(Black);
        }

        fixed (uint* pixels = frame)
        {
            for (var i = frontToBack.Count - 1; i >= 0; i--)
            {
                ref readonly var shape = ref CollectionsMarshal.AsSpan(shapes)[frontToBack[i]];
                RowPainter.Paint(shape, shape.Bounds.Intersect(tile), pixels, Stride);
            }
        }
    }

    /// <summary>A row of tiles: one thread's job.</summary>
    private sealed class Band(int top, int tiles)
    {
        public int Top => top;

        /// <summary>Of what each tile was last painted with.</summary>
        public ulong[] Fingerprints { get; } = new ulong[tiles];

        /// <summary>The indices of the shapes that reach into it, from front to back.</summary>
        public List<int> Crossing { get; } = [];

        /// <summary>Those of them that show in the tile at hand.</summary>
        public List<int> Showing { get; } = [];

        public Box Change { get; set; }
    }
}
