/*
 * Checks the glyph atlas that FontRaster makes from the shipped fonts. One test looks at the
 * finished raster: glyphs inside the edges, no spare rows, ink where a letter is. The other packs
 * the same glyphs with Raylib and with FontRaster and compares places and alpha. The second works
 * on native memory, which it must free itself.
 */
using Ashcamp.Desktop;
using Raylib_cs;
using Xunit;

namespace Ashcamp.Tests.Desktop;

public unsafe class FontAtlasTests
{
    /// <summary>
    /// Pixels left free around each glyph; Raylib gets the same number below, or the places could
    /// not agree.
    /// </summary>
    private const int Pad = 4;

    /// <summary>
    /// Range takes a start and a count, so the + 1 keeps the last character: 95 from the first
    /// block and 224 from the second, 319 in all.
    /// </summary>
    private static int[] StartSet() => [.. Enumerable.Range(0x20, 0x7E - 0x20 + 1), .. Enumerable.Range(0xA0, 0x17F - 0xA0 + 1)];

    [Theory]
    [InlineData("DejaVuSans.ttf")]
    [InlineData("DejaVuSans-Bold.ttf")]
    public void The_atlas_keeps_every_glyph_with_its_padding_and_no_empty_rows_beyond(string file)
    {
        int[] codepoints = StartSet();
        var raster = FontRaster.Make(Path.Combine(ShippedFonts.Folder(null), file), Typeface.AtlasSize, codepoints);
        Assert.NotNull(raster);
        var (width, height) = raster.AtlasSize;
        float bottom = 0;
        for (int i = 0; i < raster.Count; i++)
        {
            var r = raster.Rec(i);
            Assert.True(r.X - Pad >= 0 && r.Y - Pad >= 0 && r.X + r.Width + Pad <= width && r.Y + r.Height + Pad <= height,
                $"glyph {i} at {r.X},{r.Y} {r.Width}x{r.Height} leaves the {width}x{height} atlas");
            bottom = MathF.Max(bottom, r.Y + r.Height);
        }
        // The lowest glyph needs its 4 pixels of padding, and the height may exceed its bottom by
        // at most 9.
        Assert.InRange(height, bottom + Pad, bottom + 2 * Pad + 1);

        // The coverage is the glyphs' alpha: ink inside a letter, none in the rows under the last glyph.
        var a = raster.Rec(Array.IndexOf(codepoints, 'A'));
        int ink = 0;
        for (int y = (int)a.Y; y < a.Y + a.Height; y++)
            for (int x = (int)a.X; x < a.X + a.Width; x++)
                if (raster.CoverageAt(x, y) > 128) ink++;
        // A letter has some ink but does not fill its box. Zero would mean blank coverage, and the
        // full area a solid block.
        Assert.InRange(ink, 1, (int)(a.Width * a.Height) - 1);
        for (int x = 0; x < width; x++) Assert.Equal(0, raster.CoverageAt(x, height - 1));
    }

    /// <summary>Text must look as it did with Raylib's own atlas: the same places, the same alpha, pixel for pixel.</summary>
    [Theory]
    [InlineData("DejaVuSans.ttf", false)]
    [InlineData("DejaVuSans-Bold.ttf", false)]
    [InlineData("DejaVuSans.ttf", true)]
    public void Packing_places_and_inks_every_glyph_as_Raylib_does(string file, bool withLater)
    {
        int[] codepoints = withLater ? Typeface.Codepoints() : StartSet();
        byte[] font = File.ReadAllBytes(Path.Combine(ShippedFonts.Folder(null), file));
        GlyphInfo* glyphs;
        // The arrays are pinned just for this call; the glyphs it returns lie in native memory and
        // outlive the pins.
        fixed (byte* data = font)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, font.Length, Typeface.AtlasSize, points, codepoints.Length, FontType.Default);
        Assert.True(glyphs != null);
        Rectangle* theirs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &theirs, codepoints.Length, Typeface.AtlasSize, Pad, 0);
        // Both packers read the same glyphs, so a difference can come only from the packing.
        var coverage = FontRaster.Pack(glyphs, codepoints.Length, Typeface.AtlasSize, out var ours, out int width, out int height);
        try
        {
            Assert.Equal(atlas.Width, width);
            // Raylib's image may be taller, since the rows below the last glyph are not kept here.
            Assert.True(height <= atlas.Height);
            for (int i = 0; i < codepoints.Length; i++)
                Assert.True(theirs[i].Equals(ours[i]), $"glyph U+{codepoints[i]:X4}: Raylib {theirs[i]}, ours {ours[i]}");
            var grey = (byte*)atlas.Data;
            // The widths are equal, so p means the same pixel in both. Raylib stores grey and
            // alpha in turn, so the alpha of pixel 5 is byte 11.
            for (int p = 0; p < width * height; p++)
                if (grey[2 * p + 1] != coverage[p])
                    Assert.Fail($"alpha differs at {p % width},{p / width}: Raylib {grey[2 * p + 1]}, ours {coverage[p]}");
        }
        finally
        {
            // The garbage collector does not see these four blocks, so they are freed here even
            // when an assertion fails.
            Raylib.UnloadImage(atlas);
            Raylib.MemFree(theirs);
            Raylib.MemFree(ours);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
    }
}
