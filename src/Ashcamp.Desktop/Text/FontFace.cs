using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// One typeface as font atlases and a codepoint lookup. The first atlas holds what the game's own texts
/// and most names need; the rarer scripts and symbols go into a second atlas made the first time one of
/// them is drawn, so start-up rasterises and keeps a third of the glyphs. A codepoint no atlas has draws
/// as a box (or '?' in Raylib's built-in font, which has no box).
/// Glyphs are drawn straight from the atlas: Raylib's own lookup is a linear search per glyph.
/// </summary>
internal sealed unsafe class FontFace : IGlyphFace, IDisposable
{
    /// <summary>U+25A1 WHITE SQUARE.</summary>
    public const int MissingGlyph = 0x25A1;

    private readonly Dictionary<int, int> glyphs = new();
    private readonly List<Font> atlases = new();
    private readonly List<int> firstGlyph = new();
    private readonly HashSet<int> later;
    private readonly string? path;
    private readonly int size;
    private readonly int fallback;
    private readonly bool owned;

    public FontFace(Font font, bool owned, string? path = null, int size = 0, IEnumerable<int>? later = null)
    {
        this.owned = owned;
        this.path = path;
        this.size = size;
        Add(font);
        this.later = later == null ? new HashSet<int>() : new HashSet<int>(later.Where(c => !glyphs.ContainsKey(c)));
        fallback = glyphs.TryGetValue(MissingGlyph, out int box) ? box : glyphs.TryGetValue('?', out int q) ? q : 0;
    }

    /// <summary>The face from glyphs rasterised ahead; null if there were none.</summary>
    public static FontFace? From(FontRaster? raster, string path, int size, int[] later)
    {
        if (raster == null) return null;
        var font = raster.Upload();
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            return null;
        }
        return new FontFace(font, owned: true, path, size, later);
    }

    private void Add(Font font)
    {
        int first = firstGlyph.Count == 0 ? 0 : firstGlyph[^1] + atlases[^1].GlyphCount;
        atlases.Add(font);
        firstGlyph.Add(first);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            glyphs.TryAdd(font.Glyphs[i].Value, first + i);
            // Text is drawn from the atlas; each glyph's own picture, kept by the loader, is never used again.
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
    }

    public bool Has(int codepoint) => glyphs.ContainsKey(codepoint) || later.Contains(codepoint);

    public int Glyph(int codepoint)
    {
        if (glyphs.TryGetValue(codepoint, out int i)) return i;
        if (later.Count > 0 && later.Contains(codepoint) && LoadLater() && glyphs.TryGetValue(codepoint, out i)) return i;
        return fallback;
    }

    /// <summary>Makes the second atlas; once, whether or not the file still reads.</summary>
    private bool LoadLater()
    {
        int[] codepoints = later.Order().ToArray();
        later.Clear();
        if (path == null || FontRaster.Make(path, size, codepoints) is not { } raster) return false;
        var font = raster.Upload();
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            return false;
        }
        Add(font);
        return true;
    }

    private (Font Font, int Index) Find(int glyph)
    {
        for (int a = atlases.Count - 1; a > 0; a--)
            if (glyph >= firstGlyph[a]) return (atlases[a], glyph - firstGlyph[a]);
        return (atlases[0], glyph);
    }

    public float Advance(int glyph, float size)
    {
        var (font, i) = Find(glyph);
        var info = font.Glyphs[i];
        float advance = info.AdvanceX != 0 ? info.AdvanceX : font.Recs[i].Width;
        return advance * size / font.BaseSize;
    }

    public void Draw(int glyph, float x, float y, float size, Color tint)
    {
        var (font, i) = Find(glyph);
        var rec = font.Recs[i];
        if (rec.Width <= 0 || rec.Height <= 0) return;
        var info = font.Glyphs[i];
        float scale = size / font.BaseSize;
        float pad = font.GlyphPadding;
        var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        var dest = new Rectangle(x + (info.OffsetX - pad) * scale, y + (info.OffsetY - pad) * scale,
            source.Width * scale, source.Height * scale);
        Raylib.DrawTexturePro(font.Texture, source, dest, System.Numerics.Vector2.Zero, 0, tint);
    }

    public void Dispose()
    {
        if (!owned) return;
        foreach (var font in atlases) Raylib.UnloadFont(font);
        atlases.Clear();
    }
}
