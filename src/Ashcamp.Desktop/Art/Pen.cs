using System.Numerics;
using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>
/// Shapes in a sprite's own design units, mapped onto the destination rectangle, mirrored when
/// asked and multiplied by the tint. One sprite draws at a time, so the mapping is static state.
/// </summary>
internal static class Pen
{
    static float ox, oy, sx, sy, designW, designH, shiftX, shiftY;
    static bool flip, tinted;
    static Color tint;

    /// <summary>Screen pixels per design unit (the smaller axis).</summary>
    public static float Px { get; private set; }

    /// <summary>Width of the ink outline in screen pixels.</summary>
    public static float StrokePx { get; private set; }

    public static void Begin(Rectangle dest, float w, float h, Color tintColor, bool flipX)
    {
        ox = dest.X; oy = dest.Y;
        sx = dest.Width / w; sy = dest.Height / h;
        designW = w; designH = h; flip = flipX;
        shiftX = shiftY = 0f;
        tint = tintColor;
        tinted = tintColor.R != 255 || tintColor.G != 255 || tintColor.B != 255 || tintColor.A != 255;
        Px = MathF.Min(sx, sy);
        Stroke(MathF.Min(w, h) * 0.016f);
    }

    /// <summary>Sets the outline width in design units; never thinner than a pixel.</summary>
    public static void Stroke(float units) => StrokePx = MathF.Max(1f, units * Px);

    /// <summary>Moves the design origin, for a sprite that shows a window onto a larger picture.</summary>
    public static void Shift(float x, float y) { shiftX = x; shiftY = y; }

    public static float X(float x) => ox + (flip ? designW - (x - shiftX) : x - shiftX) * sx;
    public static float Y(float y) => oy + (y - shiftY) * sy;

    /// <summary>
    /// Clips drawing to the sprite's rectangle until <see cref="EndClip"/>. Scissors work in target
    /// pixels, so the rectangle goes through the current 2D transform (the canvas zoom) first.
    /// </summary>
    public static void BeginClip()
    {
        var m = Rlgl.GetMatrixModelview();
        float zx = m.M11, zy = m.M22, tx = m.M41 + m.M14, ty = m.M42 + m.M24;
        float x0 = ox * zx + tx, y0 = oy * zy + ty;
        float x1 = (ox + designW * sx) * zx + tx, y1 = (oy + designH * sy) * zy + ty;
        int ix = (int)MathF.Floor(x0), iy = (int)MathF.Floor(y0);
        Clip.Begin(ix, iy, (int)MathF.Ceiling(x1) - ix, (int)MathF.Ceiling(y1) - iy);
    }

    public static void EndClip() => Clip.End();
    public static Vector2 V(float x, float y) => new(X(x), Y(y));
    public static float W(float units) => MathF.Max(1f, units * Px);

    public static Color T(Color c)
    {
        Drew(2);
        return tinted
            ? new Color((byte)(c.R * tint.R / 255), (byte)(c.G * tint.G / 255), (byte)(c.B * tint.B / 255), (byte)(c.A * tint.A / 255))
            : c;
    }

    // ---- pacing

    /// <summary>Triangles, about, between two waits for the driver while pacing.</summary>
    public const int PaceTriangles = 1024;
    static int triangles;

    /// <summary>
    /// While a sprite is baked into a texture: every <see cref="PaceTriangles"/> triangles, the driver draws
    /// what it holds before taking more. A software GL bins a target's triangles in memory until it draws
    /// them, and a backdrop of ferns and grass otherwise piles up tens of megabytes for one bake.
    /// </summary>
    public static bool Pacing { get; set; }

    static void Drew(int count)
    {
        if (!Pacing || (triangles += count) < PaceTriangles) return;
        triangles = 0;
        Rlgl.DrawRenderBatchActive();
        GlEntry.FinishDrawing();
    }

    static void Disc(Vector2 center, float radius, Color c)
    {
        Drew(36);
        Raylib.DrawCircleV(center, radius, c);
    }

    static void Segment(Vector2 a, Vector2 b, float width, Color c)
    {
        Drew(2);
        Raylib.DrawLineEx(a, b, width, c);
    }

    static Rectangle R(float x, float y, float w, float h)
    {
        float x0 = X(x), x1 = X(x + w);
        return new Rectangle(MathF.Min(x0, x1), Y(y), MathF.Abs(x1 - x0), h * sy);
    }

    static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + by * 2, r.Height + by * 2);

    // ---- rectangles

    public static void Rect(float x, float y, float w, float h, Color c) => Raylib.DrawRectangleRec(R(x, y, w, h), T(c));

    public static void RectO(float x, float y, float w, float h, Color c)
    {
        var r = R(x, y, w, h);
        Raylib.DrawRectangleRec(Grow(r, StrokePx), T(Ink.Line));
        Raylib.DrawRectangleRec(r, T(c));
    }

    public static void Round(float x, float y, float w, float h, float radius, Color c) => RoundPx(R(x, y, w, h), radius * Px, T(c));

    public static void RoundO(float x, float y, float w, float h, float radius, Color c)
    {
        var r = R(x, y, w, h);
        RoundPx(Grow(r, StrokePx), radius * Px + StrokePx, T(Ink.Line));
        RoundPx(r, radius * Px, T(c));
    }

    static void RoundPx(Rectangle r, float radius, Color c)
    {
        float m = MathF.Min(r.Width, r.Height);
        if (m <= 0f) return;
        Drew(40);
        Raylib.DrawRectangleRounded(r, Math.Clamp(2f * radius / m, 0f, 1f), 8, c);
    }

    /// <summary>Vertical gradient, top colour to bottom colour.</summary>
    public static void GradV(float x, float y, float w, float h, Color top, Color bottom)
    {
        Color t = T(top), b = T(bottom);
        Raylib.DrawRectangleGradientEx(R(x, y, w, h), t, b, b, t);
    }

    /// <summary>Horizontal gradient, left colour to right colour in design space.</summary>
    public static void GradH(float x, float y, float w, float h, Color left, Color right)
    {
        Color l = T(flip ? right : left), r = T(flip ? left : right);
        Raylib.DrawRectangleGradientEx(R(x, y, w, h), l, l, r, r);
    }

    // ---- triangles and polygons

    public static void Tri(float x1, float y1, float x2, float y2, float x3, float y3, Color c) =>
        TriPx(V(x1, y1), V(x2, y2), V(x3, y3), T(c));

    static void TriPx(Vector2 a, Vector2 b, Vector2 c, Color col)
    {
        // Raylib culls triangles wound the wrong way; mirroring flips the winding.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        Drew(1);
        if (cross > 0f) Raylib.DrawTriangle(a, c, b, col);
        else Raylib.DrawTriangle(a, b, c, col);
    }

    public static void TriO(float x1, float y1, float x2, float y2, float x3, float y3, Color c)
    {
        Tri(x1, y1, x2, y2, x3, y3, c);
        Span<float> p = [x1, y1, x2, y2, x3, y3];
        Outline(p, true);
    }

    public static void Quad(float x1, float y1, float x2, float y2, float x3, float y3, float x4, float y4, Color c)
    {
        Tri(x1, y1, x2, y2, x3, y3, c);
        Tri(x1, y1, x3, y3, x4, y4, c);
    }

    public static void QuadO(float x1, float y1, float x2, float y2, float x3, float y3, float x4, float y4, Color c)
    {
        Quad(x1, y1, x2, y2, x3, y3, x4, y4, c);
        Span<float> p = [x1, y1, x2, y2, x3, y3, x4, y4];
        Outline(p, true);
    }

    /// <summary>A convex polygon from x,y pairs.</summary>
    public static void Poly(ReadOnlySpan<float> xy, Color c)
    {
        var col = T(c);
        var a = V(xy[0], xy[1]);
        for (int i = 2; i + 3 < xy.Length; i += 2)
            TriPx(a, V(xy[i], xy[i + 1]), V(xy[i + 2], xy[i + 3]), col);
    }

    public static void PolyO(ReadOnlySpan<float> xy, Color c)
    {
        Poly(xy, c);
        Outline(xy, true);
    }

    /// <summary>The area between a polyline and a horizontal base, as strips (any outline shape).</summary>
    public static void Band(ReadOnlySpan<float> xy, float baseY, Color c)
    {
        var col = T(c);
        for (int i = 0; i + 3 < xy.Length; i += 2)
        {
            var a = V(xy[i], xy[i + 1]); var b = V(xy[i + 2], xy[i + 3]);
            var a0 = V(xy[i], baseY); var b0 = V(xy[i + 2], baseY);
            TriPx(a, b, b0, col);
            TriPx(a, b0, a0, col);
        }
    }

    /// <summary>An ink line along the points, with round joins.</summary>
    public static void Outline(ReadOnlySpan<float> xy, bool closed) => Path(xy, closed, StrokePx, Ink.Line);

    public static void Path(ReadOnlySpan<float> xy, bool closed, float widthPx, Color c)
    {
        var col = T(c);
        int n = xy.Length / 2;
        for (int i = 0; i < n; i++)
        {
            if (i == n - 1 && !closed) break;
            int j = (i + 1) % n;
            var a = V(xy[i * 2], xy[i * 2 + 1]);
            var b = V(xy[j * 2], xy[j * 2 + 1]);
            Segment(a, b, widthPx, col);
            if (widthPx > 1.5f) Disc(a, widthPx * 0.5f, col);
        }
        if (!closed && widthPx > 1.5f) Disc(V(xy[^2], xy[^1]), widthPx * 0.5f, col);
    }

    // ---- lines

    public static void Line(float x1, float y1, float x2, float y2, float width, Color c) =>
        Segment(V(x1, y1), V(x2, y2), W(width), T(c));

    /// <summary>A line with round caps.</summary>
    public static void LineR(float x1, float y1, float x2, float y2, float width, Color c)
    {
        float w = W(width); var col = T(c);
        Vector2 a = V(x1, y1), b = V(x2, y2);
        Segment(a, b, w, col);
        if (w > 1.5f) { Disc(a, w * 0.5f, col); Disc(b, w * 0.5f, col); }
    }

    /// <summary>A round-capped line with an ink casing.</summary>
    public static void LineO(float x1, float y1, float x2, float y2, float width, Color c)
    {
        float w = W(width);
        Vector2 a = V(x1, y1), b = V(x2, y2);
        var ink = T(Ink.Line); var col = T(c);
        float o = w + StrokePx * 2f;
        Segment(a, b, o, ink);
        Disc(a, o * 0.5f, ink); Disc(b, o * 0.5f, ink);
        Segment(a, b, w, col);
        Disc(a, w * 0.5f, col); Disc(b, w * 0.5f, col);
    }

    /// <summary>A quadratic curve through a control point.</summary>
    public static void Curve(float x1, float y1, float cx, float cy, float x2, float y2, float width, Color c) =>
        CurvePx(V(x1, y1), V(cx, cy), V(x2, y2), W(width), T(c));

    public static void CurveO(float x1, float y1, float cx, float cy, float x2, float y2, float width, Color c)
    {
        float w = W(width);
        Vector2 a = V(x1, y1), m = V(cx, cy), b = V(x2, y2);
        var ink = T(Ink.Line);
        CurvePx(a, m, b, w + StrokePx * 2f, ink);
        Disc(a, w * 0.5f + StrokePx, ink);
        Disc(b, w * 0.5f + StrokePx, ink);
        var col = T(c);
        CurvePx(a, m, b, w, col);
        Disc(a, w * 0.5f, col);
        Disc(b, w * 0.5f, col);
    }

    // Drawn as short straight pieces: the spline helpers leave blots on thin, flat curves.
    static void CurvePx(Vector2 a, Vector2 m, Vector2 b, float w, Color col)
    {
        float len = Vector2.Distance(a, m) + Vector2.Distance(m, b);
        int n = Math.Clamp((int)(len / 6f), 4, 24);
        var prev = a;
        for (int i = 1; i <= n; i++)
        {
            float t = i / (float)n, u = 1 - t;
            var p = new Vector2(u * u * a.X + 2 * u * t * m.X + t * t * b.X, u * u * a.Y + 2 * u * t * m.Y + t * t * b.Y);
            Segment(prev, p, w, col);
            if (w > 2.5f && i < n) Disc(p, w * 0.5f, col);
            prev = p;
        }
    }

    // ---- circles, ellipses, rings

    public static void Circle(float cx, float cy, float r, Color c) => Ellipse(cx, cy, r, r, c);

    public static void CircleO(float cx, float cy, float r, Color c) => EllipseO(cx, cy, r, r, c);

    public static void Ellipse(float cx, float cy, float rx, float ry, Color c) =>
        EllipsePx(V(cx, cy), rx * sx, ry * sy, T(c));

    public static void EllipseO(float cx, float cy, float rx, float ry, Color c)
    {
        var v = V(cx, cy);
        EllipsePx(v, rx * sx + StrokePx, ry * sy + StrokePx, T(Ink.Line));
        EllipsePx(v, rx * sx, ry * sy, T(c));
    }

    static void EllipsePx(Vector2 c, float rx, float ry, Color col)
    {
        if (rx <= 0f || ry <= 0f) return;
        if (MathF.Abs(rx - ry) < 0.5f) { Disc(c, rx, col); return; }
        int n = Math.Clamp((int)(MathF.Max(rx, ry) * 0.8f), 12, 48);
        float step = MathF.Tau / n;
        var prev = new Vector2(c.X + rx, c.Y);
        for (int i = 1; i <= n; i++)
        {
            var next = new Vector2(c.X + MathF.Cos(i * step) * rx, c.Y + MathF.Sin(i * step) * ry);
            TriPx(c, prev, next, col);
            prev = next;
        }
    }

    /// <summary>Part of a ring; angles in degrees, 0 to the right, growing clockwise on screen.</summary>
    public static void Ring(float cx, float cy, float r0, float r1, float a0, float a1, Color c)
    {
        if (flip) { float t = 180f - a1; a1 = 180f - a0; a0 = t; }
        Drew(72);
        Raylib.DrawRing(V(cx, cy), r0 * Px, r1 * Px, a0, a1, 36, T(c));
    }

    /// <summary>A thin inked ring (a loop, a bail).</summary>
    public static void RingO(float cx, float cy, float r0, float r1)
    {
        float o = StrokePx / Px;
        Ring(cx, cy, MathF.Max(0f, r0 - o), r1 + o, 0, 360, Ink.Line);
        Ring(cx, cy, r0, r1, 0, 360, Ink.OchreDark);
    }

    public static void Sector(float cx, float cy, float r, float a0, float a1, Color c)
    {
        if (flip) { float t = 180f - a1; a1 = 180f - a0; a0 = t; }
        Drew(36);
        Raylib.DrawCircleSector(V(cx, cy), r * Px, a0, a1, 36, T(c));
    }

    /// <summary>A soft elliptical glow fading from the inner colour at the centre to the outer at the rim.</summary>
    public static void Glow(float cx, float cy, float rx, float ry, Color inner, Color outer)
    {
        Color ci = T(inner), co = T(outer);
        var c = V(cx, cy);
        float px = rx * sx, py = ry * sy;
        const int n = 40;
        float step = MathF.Tau / n;
        // A glow never spills outside the sprite's rectangle: the rim is pressed onto its edges.
        float left = ox, right = ox + designW * sx;
        float top = oy, bottom = oy + designH * sy;
        Rlgl.CheckRenderBatchLimit(n * 3);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < n; i++)
        {
            // Counter-clockwise on screen so the batch keeps it.
            float a = i * step, b = (i + 1) * step;
            float bx = Math.Clamp(c.X + MathF.Cos(b) * px, left, right), by = Math.Clamp(c.Y + MathF.Sin(b) * py, top, bottom);
            float ax = Math.Clamp(c.X + MathF.Cos(a) * px, left, right), ay = Math.Clamp(c.Y + MathF.Sin(a) * py, top, bottom);
            Rlgl.Color4ub(ci.R, ci.G, ci.B, ci.A); Rlgl.Vertex2f(c.X, c.Y);
            Rlgl.Color4ub(co.R, co.G, co.B, co.A); Rlgl.Vertex2f(bx, by);
            Rlgl.Color4ub(co.R, co.G, co.B, co.A); Rlgl.Vertex2f(ax, ay);
        }
        Rlgl.End();
    }

    /// <summary>A repeatable value in 0..1 for scattering texture without allocation.</summary>
    public static float Hash(int i)
    {
        uint h = (uint)i * 2654435761u;
        h ^= h >> 15; h *= 2246822519u; h ^= h >> 13; h *= 3266489917u; h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777216f;
    }
}
