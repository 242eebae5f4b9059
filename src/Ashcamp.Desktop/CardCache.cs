using System.Numerics;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// A card's chrome (shadow, rim, body, title strip and title) drawn once into a texture per size,
/// colour, corner, title and place within a pixel, then drawn as one quad. Textures left unused for a
/// while are freed, and all of them when the zoom changes.
/// </summary>
internal sealed class CardCache : IDisposable
{
    /// <summary>How far the shadow and rim reach past the card, in canvas pixels.</summary>
    public const float Side = 12, Top = 12, Bottom = 18;
    private const int MaxSide = 4096;
    private const int KeepFrames = 600;

    private readonly record struct Key(int Width, int Height, int FracX, int FracY, Color Body, float Radius, string Title);

    private sealed class Entry
    {
        public Texture2D Texture;
        public long LastUsed;
    }

    private readonly Canvas canvas;
    private readonly Dictionary<Key, Entry> entries = new();
    private readonly List<Key> stale = new();
    private uint framebuffer;
    private float zoom = 1;
    private long frame;

    public CardCache(Canvas canvas) => this.canvas = canvas;

    public int Count => entries.Count;

    public void SetZoom(float value)
    {
        if (value == zoom) return;
        zoom = value;
        Clear();
    }

    public void NextFrame()
    {
        frame++;
        if (frame % 120 == 0) Trim();
    }

    /// <summary>
    /// Draws the chrome of a card filling rect, baking it first if this look is new; the chrome is drawn
    /// by <paramref name="chrome"/> for the card at the rectangle it is given.
    /// </summary>
    public void Draw<T>(T card, Rectangle rect, Color body, float radius, string title, Action<T, Rectangle> chrome)
    {
        // The texture starts on a whole window pixel; where the card falls within that pixel is part of its look.
        float left = (rect.X - Side) * zoom, top = (rect.Y - Top) * zoom;
        float x0 = MathF.Floor(left), y0 = MathF.Floor(top);
        int width = (int)MathF.Ceiling((rect.X + rect.Width + Side) * zoom - x0);
        int height = (int)MathF.Ceiling((rect.Y + rect.Height + Bottom) * zoom - y0);
        if (width > MaxSide || height > MaxSide || width <= 0 || height <= 0)
        {
            chrome(card, rect);
            return;
        }
        var key = new Key(width, height, (int)((left - x0) * 8), (int)((top - y0) * 8), body, radius, title);
        if (!entries.TryGetValue(key, out var entry))
        {
            var local = new Rectangle(rect.X - x0 / zoom, rect.Y - y0 / zoom, rect.Width, rect.Height);
            entries[key] = entry = new Entry { Texture = Bake(width, height, () => chrome(card, local)) };
        }
        entry.LastUsed = frame;
        canvas.Blend(premultiplied: true);
        Raylib.DrawTexturePro(entry.Texture, new Rectangle(0, 0, width, -height),
            new Rectangle(x0 / zoom, y0 / zoom, width / zoom, height / zoom), Vector2.Zero, 0, Color.White);
        canvas.Blend(premultiplied: false);
    }

    private Texture2D Bake(int width, int height, Action draw)
    {
        // Send what is queued to its target first: making a framebuffer or a texture rebinds them.
        var back = canvas.Current;
        canvas.Leave();
        if (framebuffer == 0) framebuffer = Rlgl.LoadFramebuffer();
        var texture = ColorTarget.LoadTexture(width, height);
        canvas.OnTarget(ColorTarget.Attach(framebuffer, texture), new Color(0, 0, 0, 0));
        draw();
        canvas.Resume(back);
        return texture;
    }

    private void Trim()
    {
        stale.Clear();
        foreach (var (key, entry) in entries)
            if (frame - entry.LastUsed > KeepFrames) stale.Add(key);
        foreach (var key in stale)
        {
            Rlgl.UnloadTexture(entries[key].Texture.Id);
            entries.Remove(key);
        }
    }

    /// <summary>Frees every texture; a new scene makes the ones it needs.</summary>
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
