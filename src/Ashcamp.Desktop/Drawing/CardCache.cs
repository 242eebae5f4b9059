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

    // The colour is packed: Raylib's Color has no equality of its own, and comparing it would box it on every lookup.
    private readonly record struct Key(int Width, int Height, int FracX, int FracY, uint Body, float Radius, string Title);

    private readonly Canvas canvas;
    private readonly TextureShelf<Key> shelf = new();
    private float zoom = 1;

    public CardCache(Canvas canvas) => this.canvas = canvas;

    public int Count => shelf.Count;

    public void SetZoom(float value)
    {
        if (value == zoom) return;
        zoom = value;
        Clear();
    }

    public void NextFrame() => shelf.NextFrame();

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
        uint packed = (uint)body.R << 24 | (uint)body.G << 16 | (uint)body.B << 8 | body.A;
        var key = new Key(width, height, (int)((left - x0) * 8), (int)((top - y0) * 8), packed, radius, title);
        if (!shelf.TryUse(key, out var texture))
        {
            var local = new Rectangle(rect.X - x0 / zoom, rect.Y - y0 / zoom, rect.Width, rect.Height);
            shelf.Add(key, texture = Bake(width, height, card, local, chrome));
        }
        Canvas.Blend(premultiplied: true);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, width, -height),
            new Rectangle(x0 / zoom, y0 / zoom, width / zoom, height / zoom), Vector2.Zero, 0, Color.White);
        Canvas.Blend(premultiplied: false);
    }

    // Handed the card and its drawing rather than a lambda over them: captured parameters would make
    // a closure on every call, found in the shelf or not.
    private Texture2D Bake<T>(int width, int height, T card, Rectangle local, Action<T, Rectangle> chrome)
    {
        // Send what is queued to its target first: making a framebuffer or a texture rebinds them.
        var back = canvas.Current;
        canvas.Leave();
        var texture = ColorTarget.LoadTexture(width, height);
        canvas.OnTarget(ColorTarget.Attach(shelf.Framebuffer, texture), new Color(0, 0, 0, 0));
        chrome(card, local);
        canvas.Resume(back);
        return texture;
    }

    /// <summary>Frees every texture; a new scene makes the ones it needs.</summary>
    public void Clear()
    {
        shelf.Clear();
    }

    public void Dispose()
    {
        shelf.Dispose();
    }
}
