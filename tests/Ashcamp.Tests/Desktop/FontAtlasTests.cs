using Ashcamp.Desktop;
using Xunit;

namespace Ashcamp.Tests.Desktop;

public class FontAtlasTests
{
    [Theory]
    [InlineData("DejaVuSans.ttf")]
    [InlineData("DejaVuSans-Bold.ttf")]
    public void The_atlas_keeps_every_glyph_with_its_padding_and_no_empty_rows_beyond(string file)
    {
        int[] codepoints = [.. Enumerable.Range(0x20, 0x7E - 0x20 + 1), .. Enumerable.Range(0xA0, 0x17F - 0xA0 + 1)];
        var raster = FontRaster.Make(Path.Combine(ShippedFonts.Folder(null), file), Typeface.AtlasSize, codepoints);
        Assert.NotNull(raster);
        var (width, height) = raster.AtlasSize;
        const int pad = 4;
        float bottom = 0;
        for (int i = 0; i < raster.Count; i++)
        {
            var r = raster.Rec(i);
            Assert.True(r.X - pad >= 0 && r.Y - pad >= 0 && r.X + r.Width + pad <= width && r.Y + r.Height + pad <= height,
                $"glyph {i} at {r.X},{r.Y} {r.Width}x{r.Height} leaves the {width}x{height} atlas");
            bottom = MathF.Max(bottom, r.Y + r.Height);
        }
        Assert.InRange(height, bottom + pad, bottom + 2 * pad + 1);

        // The coverage is the glyphs' alpha: ink inside a letter, none in the rows under the last glyph.
        var a = raster.Rec(Array.IndexOf(codepoints, 'A'));
        int ink = 0;
        for (int y = (int)a.Y; y < a.Y + a.Height; y++)
            for (int x = (int)a.X; x < a.X + a.Width; x++)
                if (raster.CoverageAt(x, y) > 128) ink++;
        Assert.InRange(ink, 1, (int)(a.Width * a.Height) - 1);
        for (int x = 0; x < width; x++) Assert.Equal(0, raster.CoverageAt(x, height - 1));
    }
}
