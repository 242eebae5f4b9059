using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// The textures a picture cache has baked, by key: each use marks its frame, and now and then those
/// unused for <see cref="KeepFrames"/> are freed. It also owns the one framebuffer the cache bakes through.
/// </summary>
internal sealed class TextureShelf<TKey> : IDisposable where TKey : notnull
{
    /// <summary>Frames a texture may stay unused before it is freed.</summary>
    public const int KeepFrames = 600;

    private sealed class Entry
    {
        public Texture2D Texture;
        public long LastUsed;
    }

    private readonly Dictionary<TKey, Entry> entries = new();
    private readonly List<TKey> stale = new();
    private uint framebuffer;

    public long Frame { get; private set; }
    public int Count => entries.Count;

    /// <summary>The framebuffer to bake through, made on first use; ask for it only with nothing queued for a target.</summary>
    public uint Framebuffer => framebuffer != 0 ? framebuffer : framebuffer = Rlgl.LoadFramebuffer();

    public bool TryUse(TKey key, out Texture2D texture)
    {
        if (entries.TryGetValue(key, out var entry))
        {
            entry.LastUsed = Frame;
            texture = entry.Texture;
            return true;
        }
        texture = default;
        return false;
    }

    public void Add(TKey key, Texture2D texture)
    {
        entries[key] = new Entry { Texture = texture, LastUsed = Frame };
        NativeTrim.AfterChange();
    }

    /// <summary>Counts frames and, now and then, frees the textures long unused.</summary>
    public void NextFrame()
    {
        Frame++;
        if (Frame % 120 == 0) Trim();
    }

    private void Trim()
    {
        stale.Clear();
        foreach (var (key, entry) in entries)
            if (Frame - entry.LastUsed > KeepFrames) stale.Add(key);
        foreach (var key in stale)
        {
            Rlgl.UnloadTexture(entries[key].Texture.Id);
            entries.Remove(key);
        }
        if (stale.Count > 0) NativeTrim.AfterChange();
    }

    /// <summary>Frees every texture.</summary>
    public void Clear()
    {
        foreach (var entry in entries.Values) Rlgl.UnloadTexture(entry.Texture.Id);
        entries.Clear();
    }

    public void Dispose()
    {
        Clear();
        if (framebuffer != 0) Rlgl.UnloadFramebuffer(framebuffer);
        framebuffer = 0;
    }
}
