using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// What loading a font costs the CPU (reading the file, rasterising the glyphs, packing the atlas),
/// done the way Raylib's own loader does it but on a worker while the window opens; only the atlas's
/// upload waits for the window.
/// </summary>
internal sealed unsafe class FontRaster
{
    // Raylib's padding around each glyph in an atlas it packs from a TrueType file.
    private const int Padding = 4;

    private readonly int size, count;
    private readonly GlyphInfo* glyphs;
    private readonly Rectangle* recs;
    private Image atlas;

    private FontRaster(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        this.size = size;
        this.count = count;
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
    }

    /// <summary>Null when the file is missing or holds no font.</summary>
    public static FontRaster? Make(string path, int size, int[] codepoints)
    {
        if (!File.Exists(path)) return null;
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        if (file.Length == 0) return null;
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        return new FontRaster(size, codepoints.Length, glyphs, recs, atlas);
    }

    /// <summary>On the window's thread, once: the atlas becomes the font's texture.</summary>
    public Font Upload()
    {
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        atlas = default;
        return new Font { BaseSize = size, GlyphCount = count, GlyphPadding = Padding, Glyphs = glyphs, Recs = recs, Texture = texture };
    }
}
