using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// One loaded font atlas and a codepoint lookup. A codepoint the atlas lacks draws as a box (or '?' in
/// Raylib's built-in font, which has no box).
/// Glyphs are drawn straight from the atlas: Raylib's own lookup is a linear search per glyph.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private readonly Dictionary<int, int> glyphs = new();
    private readonly int fallback;
    private readonly bool owned;

    public FontFace(Font font, bool owned)
    {
        Font = font;
        this.owned = owned;
        for (int i = 0; i < font.GlyphCount; i++)
            glyphs.TryAdd(font.Glyphs[i].Value, i);
        fallback = glyphs.TryGetValue(MissingGlyph, out int box) ? box : glyphs.TryGetValue('?', out int q) ? q : 0;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
    }

    /// <summary>U+25A1 WHITE SQUARE.</summary>
    public const int MissingGlyph = 0x25A1;

    public Font Font { get; }

    /// <summary>Loads a TrueType file at a large size with these codepoints; null if the file is missing or unreadable.</summary>
    public static FontFace? Load(string path, int size, int[] codepoints)
    {
        if (!File.Exists(path)) return null;
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0) return null;
        return new FontFace(font, owned: true);
    }

    public bool Has(int codepoint) => glyphs.ContainsKey(codepoint);

    public int Glyph(int codepoint) => glyphs.TryGetValue(codepoint, out int i) ? i : fallback;

    public float Advance(int glyph, float size)
    {
        var info = Font.Glyphs[glyph];
        float advance = info.AdvanceX != 0 ? info.AdvanceX : Font.Recs[glyph].Width;
        return advance * size / Font.BaseSize;
    }

    public void Draw(int glyph, float x, float y, float size, Color tint)
    {
        var rec = Font.Recs[glyph];
        if (rec.Width <= 0 || rec.Height <= 0) return;
        var info = Font.Glyphs[glyph];
        float scale = size / Font.BaseSize;
        float pad = Font.GlyphPadding;
        var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        var dest = new Rectangle(x + (info.OffsetX - pad) * scale, y + (info.OffsetY - pad) * scale,
            source.Width * scale, source.Height * scale);
        Raylib.DrawTexturePro(Font.Texture, source, dest, System.Numerics.Vector2.Zero, 0, tint);
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }
}
