using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>What the text painter needs of a typeface: glyphs, their advances, and drawing one.</summary>
internal interface IGlyphFace
{
    int Glyph(int codepoint);
    float Advance(int glyph, float size);
    void Draw(int glyph, float x, float y, float size, Color tint);
}
