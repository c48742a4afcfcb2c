using System.Runtime.CompilerServices;

namespace Quillfern.Desktop;

/// <summary>The decoded pixels of the game's textures. They last as long as anything refers to their texture.</summary>
internal sealed class BitmapCache
{
    private readonly ConditionalWeakTable<Texture, Entry> entries = [];

    /// <summary>Decodes on the thread pool. Any thread may call it.</summary>
    public Task Preload(IReadOnlyList<Texture> textures) => Task.WhenAll(textures.Select(texture => Task.Run(() => Refresh(texture))));

    /// <summary>The texture as it is now, decoded here if it was not preloaded; null for a picture that cannot be read.</summary>
    public Bitmap? Get(Texture texture)
    {
        var entry = Refresh(texture);
        if (entry.Failure is { } failure)
        {
            // Only now, since the log belongs to the main thread.
            entry.Failure = null;
            Log.Error(failure);
        }

        return entry.Bitmap;
    }

    private Entry Refresh(Texture texture)
    {
        var entry = entries.GetValue(texture, static _ => new Entry());
        lock (entry)
        {
            if (entry.Version != texture.Version)
            {
                entry.Version = texture.Version;
                try
                {
                    entry.Bitmap = new Bitmap(texture.ReadPixels(), texture.Width, texture.Height, texture.IsOpaque);
                }
                catch (IOException failure)
                {
                    entry.Failure = failure.Message;
                }
            }
        }

        return entry;
    }

    private sealed class Entry
    {
        public int Version { get; set; } = -1;

        public Bitmap? Bitmap { get; set; }

        public string? Failure { get; set; }
    }
}
