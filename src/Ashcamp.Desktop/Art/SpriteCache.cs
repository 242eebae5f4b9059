using System.Numerics;
using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>
/// Each sprite drawn from its shapes once per name and pixel size into a texture, then drawn as one
/// tinted quad. A sprite drawn mirrored is the same texture read backwards. A size first met is drawn
/// into its texture on the spot, the canvas going back to its target after; textures left unused for a
/// while are freed, and all of them when the zoom changes.
/// </summary>
internal sealed class SpriteCache : IDisposable
{
    /// <summary>Larger than this (in window pixels) a sprite is drawn from shapes every time.</summary>
    private const int MaxSide = 4096;
    /// <summary>Sprites up to this many window pixels are drawn supersampled.</summary>
    private const int SupersampleArea = 512 * 512;
    private const int KeepFrames = TextureShelf<Key>.KeepFrames;
    /// <summary>A sprite that needs more new sizes than this within <see cref="KeepFrames"/> is growing or shrinking: drawn from shapes.</summary>
    private const int MaxNewSizes = 16;

    private readonly record struct Key(string Sprite, int Width, int Height);

    private readonly Canvas canvas;
    private readonly TextureShelf<Key> shelf = new();
    private readonly Dictionary<string, (long Since, int Made)> sizesMade = new(StringComparer.Ordinal);
    private float zoom = 1;

    public SpriteCache(Canvas canvas) => this.canvas = canvas;

    public int Count => shelf.Count;

    /// <summary>Frees every texture when the window pixels per canvas pixel change.</summary>
    public void SetZoom(float value)
    {
        if (value == zoom) return;
        zoom = value;
        Clear();
    }

    /// <summary>
    /// Draws the named sprite filling dest (canvas pixels), multiplied by tint, mirrored if flipX. The
    /// rectangle snaps to whole window pixels, the size the texture was drawn at.
    /// </summary>
    public void Draw(string sprite, Rectangle dest, Color tint, bool flipX)
    {
        if (dest.Width <= 0f || dest.Height <= 0f || tint.A == 0) return;
        float x0 = MathF.Round(dest.X * zoom), y0 = MathF.Round(dest.Y * zoom);
        int width = (int)(MathF.Round((dest.X + dest.Width) * zoom) - x0);
        int height = (int)(MathF.Round((dest.Y + dest.Height) * zoom) - y0);
        if (width <= 0 || height <= 0) return;
        if (width > MaxSide || height > MaxSide || !SpriteArt.Has(sprite))
        {
            SpriteArt.Draw(sprite, dest, tint, flipX);
            return;
        }

        var key = new Key(sprite, width, height);
        if (!shelf.TryUse(key, out var texture))
        {
            if (Resizing(sprite))
            {
                SpriteArt.Draw(sprite, dest, tint, flipX);
                return;
            }
            shelf.Add(key, texture = Render(key));
        }
        // The texture holds colours multiplied by their coverage (what drawing into a clear target
        // leaves), so it blends as such, with the tint multiplied the same way.
        var source = new Rectangle(0, 0, flipX ? -width : width, -height);
        var premultiplied = new Color(tint.R * tint.A / 255, tint.G * tint.A / 255, tint.B * tint.A / 255, (int)tint.A);
        Canvas.Blend(premultiplied: true);
        Raylib.DrawTexturePro(texture, source, new Rectangle(x0 / zoom, y0 / zoom, width / zoom, height / zoom),
            Vector2.Zero, 0, premultiplied);
        Canvas.Blend(premultiplied: false);
    }

    /// <summary>Counts a new size for the sprite; true once it has needed too many lately to be worth a texture each.</summary>
    private bool Resizing(string sprite)
    {
        long frame = shelf.Frame;
        var (since, made) = sizesMade.TryGetValue(sprite, out var seen) && frame - seen.Since < KeepFrames ? seen : (frame, 0);
        if (made >= MaxNewSizes) return true;
        sizesMade[sprite] = (since, made + 1);
        return false;
    }

    /// <summary>Counts frames and, now and then, frees the textures long unused.</summary>
    public void NextFrame() => shelf.NextFrame();

    private Texture2D Render(Key key)
    {
        if (TakeKept(key) is { } kept) return kept;
        Pen.Pacing = true;
        try { return Bake(key); }
        finally { Pen.Pacing = false; }
    }

    /// <summary>The first frame's pictures come from the last start's, when it kept them (<see cref="KeptPictures"/>).</summary>
    private Texture2D? TakeKept(Key key)
    {
        if (!KeptPictures.Offering) return null;
        var back = canvas.Current;
        canvas.Leave();
        bool taken = KeptPictures.TryTake(key.Sprite, key.Width, key.Height, out var texture);
        canvas.Resume(back);
        return taken ? texture : null;
    }

    private Texture2D Bake(Key key)
    {
        // Send what is queued to its target first: making a framebuffer or a texture rebinds them.
        var back = canvas.Current;
        canvas.Leave();
        uint framebuffer = shelf.Framebuffer;
        var texture = ColorTarget.LoadTexture(key.Width, key.Height);
        var design = new Rectangle(0, 0, key.Width / zoom, key.Height / zoom);
        if (key.Width * key.Height > SupersampleArea)
        {
            canvas.OnTarget(ColorTarget.Attach(framebuffer, texture), new Color(0, 0, 0, 0));
            SpriteArt.Draw(key.Sprite, design, Color.White, false);
            canvas.Resume(back);
            KeptPictures.Baked(key.Sprite, key.Width, key.Height, texture);
            return texture;
        }

        // Small sprites are drawn at twice the size and halved, each pixel the mean of four: their
        // edges stay as smooth as a supersampled frame's, for one extra quad, once.
        canvas.Leave();
        var large = ColorTarget.LoadTexture(key.Width * 2, key.Height * 2);
        canvas.OnTarget(ColorTarget.Attach(framebuffer, large), new Color(0, 0, 0, 0), zoom * 2);
        SpriteArt.Draw(key.Sprite, design, Color.White, false);
        canvas.Leave();
        Raylib.SetTextureFilter(large, TextureFilter.Bilinear);
        canvas.OnTarget(ColorTarget.Attach(framebuffer, texture), new Color(0, 0, 0, 0));
        Canvas.Blend(premultiplied: true);
        Raylib.DrawTexturePro(large, new Rectangle(0, 0, large.Width, -large.Height), design, Vector2.Zero, 0, Color.White);
        Canvas.Blend(premultiplied: false);
        canvas.Leave();
        Rlgl.UnloadTexture(large.Id);
        canvas.Resume(back);
        KeptPictures.Baked(key.Sprite, key.Width, key.Height, texture);
        return texture;
    }

    /// <summary>Frees every texture; a new scene makes the ones it needs.</summary>
    public void Clear()
    {
        shelf.Clear();
        sizesMade.Clear();
    }

    public void Dispose()
    {
        sizesMade.Clear();
        shelf.Dispose();
    }
}
