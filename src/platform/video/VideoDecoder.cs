using SkiaSharp;

namespace Quillfern.Engine;

/// <summary>
/// Decodes a clip's frames into a texture, one at a time and off the main thread, leaving out those that it is too late for.
/// </summary>
internal sealed class VideoDecoder(VideoClip clip, Texture texture) : IDisposable
{
    private readonly byte[] canvas = new byte[texture.Width * texture.Height * 4];
    private Task work = Task.CompletedTask;
    private SKCodec? codec;
    private SKCodecFrameInfo[]? frames;
    private int onCanvas = -1;
    private int onTexture = -1;

    /// <summary>
    /// Shows the newest frame that is ready and sets to work on the wanted one. With <paramref name="wait"/>, shows that one.
    /// </summary>
    public void Show(int frame, bool wait)
    {
        if (wait)
        {
            work.Wait();
            Decode(frame);
        }

        if (!work.IsCompletedSuccessfully)
        {
            return;
        }

        if (onTexture != onCanvas)
        {
            canvas.CopyTo(texture.WritePixels());
            onTexture = onCanvas;
        }

        if (onCanvas != frame)
        {
            Begin(frame);
        }
    }

    public void Dispose() => work.ContinueWith(_ => codec?.Dispose(), TaskScheduler.Default);

    private void Begin(int frame) => (work = Task.Run(() => Decode(frame))).Forget();

    private unsafe void Decode(int frame)
    {
        if (frame == onCanvas)
        {
            return;
        }

        codec ??= SKCodec.Create(clip.Path) ?? throw new IOException($"{clip.Path} is not a readable video");
        frames ??= codec.FrameInfo;
        var info = frames[frame];

        // A frame may hold only what has changed since an earlier one.
        var isWhole = info.RequiredFrame < 0;
        if (!isWhole && (onCanvas < info.RequiredFrame || onCanvas > frame))
        {
            Decode(info.RequiredFrame);
        }

        fixed (byte* target = canvas)
        {
            var result = codec.GetPixels(texture.Format, (nint)target, new SKCodecOptions(frame, isWhole ? -1 : onCanvas));
            onCanvas = result == SKCodecResult.Success ? frame : throw new IOException($"{clip.Path}, frame {frame}: {result}");
        }
    }
}
