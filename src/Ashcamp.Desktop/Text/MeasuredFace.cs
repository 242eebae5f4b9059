/*
 * Load copies raylib's glyph advances into managed memory, where Glyph turns a codepoint into an
 * index and Advance scales the value stored at that index.
 */
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// A typeface's advances read straight from its TrueType file, with no window and no atlas: the same
/// numbers the drawn font uses, so layouts can be checked headless. Draws nothing.
/// </summary>
internal sealed unsafe class MeasuredFace : IGlyphFace
{
    private readonly Dictionary<int, int> glyphs = new();
    private readonly float[] advances;
    private readonly int size;
    private readonly int fallback;

    private MeasuredFace(Dictionary<int, int> glyphs, float[] advances, int size)
    {
        this.glyphs = glyphs;
        this.advances = advances;
        this.size = size;
        // Without the missing-glyph box, unknown codepoints take index 0, the first codepoint
        // given to Load.
        fallback = glyphs.TryGetValue(FontFace.MissingGlyph, out int box) ? box : 0;
    }

    public static MeasuredFace Load(string path, int size, int[] codepoints)
    {
        byte[] data = File.ReadAllBytes(path);
        GlyphInfo* infos;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            infos = Raylib.LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
        if (infos == null) throw new InvalidDataException($"{path} is not a font raylib can read");
        var glyphs = new Dictionary<int, int>();
        var advances = new float[codepoints.Length];
        for (int i = 0; i < codepoints.Length; i++)
        {
            // A repeated codepoint keeps its first index; Add would throw here.
            glyphs.TryAdd(infos[i].Value, i);
            advances[i] = infos[i].AdvanceX;
        }
        // Both collections hold copies by now, so nothing may read infos after this.
        Raylib.UnloadFontData(infos, codepoints.Length);
        return new MeasuredFace(glyphs, advances, size);
    }

    public int Glyph(int codepoint) => glyphs.TryGetValue(codepoint, out int i) ? i : fallback;

    /// <summary>
    /// Advances are kept at the loaded size and scale linearly: 32 at size 64 becomes 10 at size
    /// 20.
    /// </summary>
    public float Advance(int glyph, float size) => advances[glyph] * size / this.size;

    public void Draw(int glyph, float x, float y, float size, Color tint) { }
}
