using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Quillfern.Desktop;

/// <summary>The renderer's copies of the game's textures. A copy lasts as long as anything refers to its texture.</summary>
public sealed unsafe class TextureCache(SDL_Renderer* renderer)
{
    private static readonly TimeSpan UploadTimePerFrame = TimeSpan.FromMilliseconds(6);

    private readonly ConditionalWeakTable<Texture, Copy> byTexture = [];
    private readonly List<Copy> uploaded = [];
    private readonly ConcurrentQueue<(Texture Texture, Copy Copy, byte[] Pixels)> decoded = new();

    public int Count => uploaded.Count;

    /// <summary>Decodes on the thread pool; done once <see cref="Maintain"/> has uploaded them all. Any thread may call it.</summary>
    public Task Preload(IReadOnlyList<Texture> textures) => Task.WhenAll(textures.Select(texture =>
    {
        var copy = CopyOf(texture);
        if (copy.TryClaim())
        {
            _ = Task.Run(() => decoded.Enqueue((texture, copy, TryDecode(texture))));
        }

        return copy.Loaded.Task;
    }));

    /// <summary>Once a frame: uploads some of what has been decoded, and frees the copies of textures that have been collected.</summary>
    public void Maintain()
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < UploadTimePerFrame && decoded.TryDequeue(out var next))
        {
            if (next.Copy.Handle is null && next.Pixels.Length > 0)
            {
                Upload(next.Texture, next.Copy, next.Pixels);
            }

            next.Copy.Loaded.TrySetResult();
        }

        uploaded.RemoveAll(static copy => copy.FreeIfOrphaned());
    }

    /// <summary>Whether the copy shows the texture as it is now.</summary>
    public bool IsCurrent(Texture texture) => byTexture.TryGetValue(texture, out var copy) && copy.Version == texture.Version;

    /// <summary>The up-to-date copy, made now if it was not preloaded; null for a picture that cannot be read.</summary>
    public SDL_Texture* Get(Texture texture)
    {
        var copy = CopyOf(texture);
        if (copy.Version != texture.Version)
        {
            copy.TryClaim();
            copy.Version = texture.Version;
            copy.Loaded.TrySetResult();
            try
            {
                Upload(texture, copy, texture.ReadPixels());
            }
            catch (IOException failure)
            {
                Log.Error(failure.Message);
            }
        }

        return copy.Handle;
    }

    /// <summary>A failure is left for <see cref="Get"/> to meet again and report, since the log belongs to the main thread.</summary>
    private static byte[] TryDecode(Texture texture)
    {
        try
        {
            return texture.ReadPixels();
        }
        catch (IOException)
        {
            return [];
        }
    }

    private Copy CopyOf(Texture texture) => byTexture.GetValue(texture, static original => new Copy(original));

    private void Upload(Texture texture, Copy copy, byte[] pixels)
    {
        copy.Version = texture.Version;
        if (copy.Handle is null)
        {
            // ABGR names the bits of a little-endian word: the bytes are R, G, B, A.
            copy.Handle = SDL_CreateTexture(
                renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, texture.Width, texture.Height);
            if (copy.Handle is null)
            {
                Log.Error($"A {texture.Width} x {texture.Height} picture cannot be drawn: {SDL_GetError()}");
                return;
            }

            uploaded.Add(copy);
        }

        fixed (byte* first = pixels)
        {
            SDL_UpdateTexture(copy.Handle, null, (nint)first, texture.Width * 4);
        }
    }

    private sealed class Copy(Texture texture)
    {
        private readonly WeakReference<Texture> original = new(texture);
        private bool claimed;

        public SDL_Texture* Handle { get; set; }

        public int Version { get; set; } = -1;

        public TaskCompletionSource Loaded { get; } = new();

        /// <summary>True for the first caller only, who is then the one to decode it.</summary>
        public bool TryClaim() => !Interlocked.Exchange(ref claimed, true);

        public bool FreeIfOrphaned()
        {
            if (original.TryGetTarget(out _))
            {
                return false;
            }

            SDL_DestroyTexture(Handle);
            return true;
        }
    }
}
