using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// DejaVu Sans, regular and bold, loaded once at a large size and drawn scaled with a bilinear
/// filter. The codepoints cover the names players type: Latin with accents, Greek, Cyrillic,
/// arrows and the common symbols.
/// </summary>
internal sealed class Typeface : IDisposable
{
    public const int AtlasSize = 64;

    // Loaded at start: the game's own texts and most names.
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x20, 0x7E),     // ASCII
        (0xA0, 0x17F),    // Latin-1 and Latin Extended-A
        (0x2010, 0x2044), // dashes, quotes, bullets, ellipsis
        (0x25A1, 0x25A1), // white square: what a glyph the font lacks draws as
    ];

    // Loaded the first time one of them is drawn.
    private static readonly (int First, int Last)[] LaterRanges =
    [
        (0x370, 0x3FF),   // Greek
        (0x400, 0x4FF),   // Cyrillic
        (0x20AC, 0x20AC), // euro
        (0x2190, 0x21FF), // arrows
        (0x2600, 0x26FF), // symbols: sun, skull, warning
        (0x2700, 0x27BF), // dingbats: ticks, crosses, stars
    ];

    private Typeface(FontFace regular, FontFace bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public FontFace Regular { get; }
    public FontFace Bold { get; }

    public FontFace Pick(bool bold) => bold ? Bold : Regular;

    /// <summary>The shipped faces' advances alone, with no window: for checking layouts headless.</summary>
    public static (MeasuredFace Regular, MeasuredFace Bold) Measured()
    {
        int[] all = Codepoints();
        string folder = ShippedFonts.Folder(null);
        return (MeasuredFace.Load(Path.Combine(folder, "DejaVuSans.ttf"), AtlasSize, all),
            MeasuredFace.Load(Path.Combine(folder, "DejaVuSans-Bold.ttf"), AtlasSize, all));
    }

    /// <summary>Every codepoint the faces can draw, loaded now or later.</summary>
    public static int[] Codepoints() => [.. Expand(Ranges), .. Expand(LaterRanges)];

    private static int[] Expand((int First, int Last)[] ranges)
    {
        var list = new List<int>();
        foreach (var (first, last) in ranges)
            for (int c = first; c <= last; c++) list.Add(c);
        return list.ToArray();
    }

    /// <summary>
    /// Loads the shipped fonts (written out into <paramref name="cache"/> when the program carries them inside);
    /// without them, Raylib's built-in font (ASCII only) keeps the game readable. The glyphs are rasterised
    /// on a worker; <see cref="Pending.Finish"/> makes the faces once the window is up.
    /// </summary>
    public static Task<Pending> Begin(string? cache) => Task.Run(() =>
    {
        int[] now = Expand(Ranges), later = Expand(LaterRanges);
        string folder = ShippedFonts.Folder(cache);
        return new Pending(folder, later, FontRaster.Make(Path.Combine(folder, "DejaVuSans.ttf"), AtlasSize, now),
            FontRaster.Make(Path.Combine(folder, "DejaVuSans-Bold.ttf"), AtlasSize, now));
    });

    internal sealed class Pending(string folder, int[] later, FontRaster? regular, FontRaster? bold)
    {
        public Typeface Finish(Engine.Platform.ILog log)
        {
            var regularFace = FontFace.From(regular, Path.Combine(folder, "DejaVuSans.ttf"), AtlasSize, later);
            var boldFace = FontFace.From(bold, Path.Combine(folder, "DejaVuSans-Bold.ttf"), AtlasSize, later);
            if (regularFace == null || boldFace == null)
                log.Write($"Font files missing in {folder}; using the built-in font.");
            var fallback = regularFace ?? boldFace ?? new FontFace(Raylib.GetFontDefault(), owned: false);
            return new Typeface(regularFace ?? fallback, boldFace ?? regularFace ?? fallback);
        }
    }

    public void Dispose()
    {
        Regular.Dispose();
        if (!ReferenceEquals(Bold, Regular)) Bold.Dispose();
    }
}
