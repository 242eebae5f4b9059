using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// What loading a font costs the CPU (reading the file, rasterising the glyphs, packing the atlas),
/// done the way Raylib's own loader does it but on a worker while the window opens; only the atlas's
/// upload waits for the window.
/// <para>
/// The atlas keeps only what it draws: the rows the glyphs fill (Raylib's packer sizes it to a power of
/// two, often twice too tall) and one byte a pixel, the glyphs' coverage, where Raylib keeps two (a grey
/// that is always white beside it). The glyphs' own pictures go as soon as they are packed.
/// </para>
/// </summary>
internal sealed unsafe class FontRaster
{
    // Raylib's padding around each glyph in an atlas it packs from a TrueType file.
    private const int Padding = 4;

    private readonly int size, count;
    private readonly GlyphInfo* glyphs;
    private readonly Rectangle* recs;
    private readonly int width, height;
    private byte[]? coverage;

    private FontRaster(int size, int count, GlyphInfo* glyphs, Rectangle* recs, int width, int height, byte[] coverage)
    {
        this.size = size;
        this.count = count;
        this.glyphs = glyphs;
        this.recs = recs;
        this.width = width;
        this.height = height;
        this.coverage = coverage;
    }

    /// <summary>The atlas's size as uploaded, in pixels.</summary>
    public (int Width, int Height) AtlasSize => (width, height);

    public int Count => count;

    /// <summary>Where glyph i lies in the atlas, without its padding.</summary>
    public Rectangle Rec(int i) => recs[i];

    /// <summary>The atlas's alpha at a pixel, before upload.</summary>
    public byte CoverageAt(int x, int y) => coverage![y * width + x];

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
        var coverage = Pack(glyphs, codepoints.Length, size, out var recs, out int width, out int height);
        // Text is drawn from the atlas; each glyph's own picture is never used again.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new FontRaster(size, codepoints.Length, glyphs, recs, width, height, coverage);
    }

    /// <summary>
    /// Packs the glyphs row by row exactly as Raylib's atlas maker does (the same width, places and
    /// padding), but straight into one byte a pixel and only as many rows as they fill: Raylib's own
    /// makes a grey atlas of the full power-of-two size, then a copy twice that with the grey beside
    /// the alpha, some twelve megabytes at once for the rarer scripts.
    /// </summary>
    internal static byte[] Pack(GlyphInfo* glyphs, int count, int size, out Rectangle* recs, out int width, out int height)
    {
        // Raylib's atlas size: the power of two whose square holds 1.2 times the glyphs' padded area, halved if it can be.
        int totalWidth = 0;
        for (int i = 0; i < count; i++) totalWidth += glyphs[i].Image.Width + 2 * Padding;
        int paddedSize = size + 2 * Padding;
        float totalArea = totalWidth * paddedSize * 1.2f;
        int side = (int)MathF.Pow(2, MathF.Ceiling(MathF.Log(MathF.Sqrt(totalArea)) / MathF.Log(2)));
        width = side;
        int fullHeight = totalArea < side * side / 2 ? side / 2 : side;

        recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        int x = Padding, y = Padding;
        for (int i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            if (x >= width - image.Width - 2 * Padding)
            {
                x = Padding;
                y += size + 2 * Padding;
                if (y > fullHeight - size - Padding)
                {
                    // Out of room, as Raylib is: the rest have no place and draw nothing.
                    for (int j = i; j < count; j++) recs[j] = default;
                    break;
                }
            }
            recs[i] = new Rectangle(x, y, image.Width, image.Height);
            x += image.Width + 2 * Padding;
        }

        height = UsedHeight(recs, count, fullHeight);
        var coverage = new byte[width * height];
        for (int i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            var pixels = (byte*)image.Data;
            var r = recs[i];
            if (pixels == null || r.Width <= 0) continue;
            int left = (int)r.X, top = (int)r.Y;
            for (int row = 0; row < image.Height && top + row < height; row++)
                new ReadOnlySpan<byte>(pixels + row * image.Width, image.Width)
                    .CopyTo(coverage.AsSpan((top + row) * width + left, image.Width));
        }
        return coverage;
    }

    /// <summary>
    /// Rows down to the last glyph's padding, and a padding more: a glyph's quad reaches its padding, and
    /// bilinear sampling half a pixel past it, which reads blank rows either way.
    /// </summary>
    internal static int UsedHeight(Rectangle* recs, int count, int atlasHeight)
    {
        float bottom = 0;
        for (int i = 0; i < count; i++) bottom = MathF.Max(bottom, recs[i].Y + recs[i].Height);
        return Math.Clamp((int)MathF.Ceiling(bottom) + 2 * Padding, 1, Math.Max(1, atlasHeight));
    }

    /// <summary>On the window's thread, once: the atlas becomes the font's texture.</summary>
    public Font Upload()
    {
        var alpha = coverage ?? [];
        coverage = null;
        var texture = AlphaTexture.Load(alpha, width, height);
        return new Font { BaseSize = size, GlyphCount = count, GlyphPadding = Padding, Glyphs = glyphs, Recs = recs, Texture = texture };
    }
}
