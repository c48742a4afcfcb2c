using SkiaSharp;

namespace Quillfern.Engine;

/// <summary>Pixels to draw with: premultiplied RGBA bytes, top row first. They come from a picture file or are written by code.</summary>
public sealed class Texture
{
    private readonly string? file;
    private readonly byte[]? pixels;
    private byte[]? alphas;

    /// <summary>A clear texture to write into.</summary>
    public Texture(int width, int height) => (Width, Height, pixels) = (width, height, new byte[width * height * 4]);

    internal Texture(string file, int width, int height) => (this.file, Width, Height) = (file, width, height);

    public int Width { get; }

    public int Height { get; }

    /// <summary>Whether no pixel lets anything through, so that drawing it needs no blending.</summary>
    public bool IsOpaque { get; init; }

    /// <summary>Rises with every write, so that a renderer knows when its copy is old.</summary>
    public int Version { get; private set; }

    /// <summary>Called as it is about to be drawn, for pixels that are worth making only then.</summary>
    internal Action<Texture>? Drawing { get; init; }

    /// <summary>A picture file from outside the content; none when it is missing or is no picture.</summary>
    public static Texture? FromFile(string path)
    {
        using var codec = File.Exists(path) ? SKCodec.Create(path) : null;
        return codec is null ? null : new Texture(path, codec.Info.Width, codec.Info.Height);
    }

    /// <summary>A file is decoded anew by each call, which any thread may make; a written texture gives its own buffer.</summary>
    public unsafe byte[] ReadPixels()
    {
        if (pixels is not null)
        {
            return pixels;
        }

        var decoded = new byte[Width * Height * 4];
        using var codec = SKCodec.Create(file) ?? throw new IOException($"{file} is not a readable picture");
        fixed (byte* target = decoded)
        {
            codec.GetPixels(Format, (nint)target);
        }

        return decoded;
    }

    /// <summary>The buffer of a written texture, to be changed now.</summary>
    public Span<byte> WritePixels()
    {
        Version++;
        alphas = null;
        return pixels ?? throw new InvalidOperationException("A picture file's pixels cannot be written");
    }

    /// <summary>The alpha at fractions of the width and the height, counted from the lower left.</summary>
    public float AlphaAt(Vector2 place)
    {
        if (IsOpaque)
        {
            return 1;
        }

        if (alphas is null)
        {
            var all = ReadPixels();
            alphas = new byte[Width * Height];
            for (var i = 0; i < alphas.Length; i++)
            {
                alphas[i] = all[i * 4 + 3];
            }
        }

        var x = Math.Clamp((int)(place.X * Width), 0, Width - 1);
        var y = Math.Clamp((int)((1 - place.Y) * Height), 0, Height - 1);
        return alphas[y * Width + x] / 255f;
    }

    public byte[] EncodeJpeg(int quality = 90) => Encode(SKEncodedImageFormat.Jpeg, quality);

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    internal SKImageInfo Format => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var image = SKImage.FromPixelCopy(Format, ReadPixels());
        using var encoded = image.Encode(format, quality);
        return encoded.ToArray();
    }
}
