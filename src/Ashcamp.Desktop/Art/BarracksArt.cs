/*
 * Registers three 200 by 200 sprites, each with its own painter method, and paints them from flat
 * shapes in absolute coordinates where y grows downwards. Each painter sets out the ground first,
 * then works from back to front, so the order of calls decides what hides what. Depth is faked by
 * shifting the front's corners by one offset (dx, dy), up and to the right, to get the receding
 * side and roof. The painters keep no state in this class and share the star stencil.
 */
using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>The barracks: a sandbagged army tent, then a plank barracks with a watch post, then a fort.</summary>
internal static class BarracksArt
{
    public static void Register(SpriteTable t)
    {
        t.Add("barracks.A", 200, 200, A);
        t.Add("barracks.B", 200, 200, B);
        t.Add("barracks.C", 200, 200, C);
    }

    static void A()
    {
        BuildingParts.Begin();
        BuildingParts.Yard(100, 180, 80, 14);
        BuildingParts.Shadow(106, 178, 66);
        // ridge tent: front gable, long roof in shade to the right
        float fx0 = 34, fx1 = 96, b = 178, ax = 65, ay = 118, dx = 64, dy = -26;
        // The roof is the front's right slope, (65, 118) to (96, 178), joined to its copy shifted
        // by (64, -26). The front goes on afterwards, so its outline covers the shared edge.
        Pen.QuadO(ax, ay, ax + dx, ay + dy, fx1 + dx, b + dy, fx1, b, Ink.OliveDark);
        for (int i = 1; i < 4; i++)
        {
            // Quarter steps along the offset keep the seams parallel to the slope: at t = 0.25 the
            // seam runs from (81, 111.5) to (112, 171.5).
            float t = i / 4f;
            Pen.Line(ax + dx * t, ay + dy * t, fx1 + dx * t, b + dy * t, 1f, Ink.Shade(Ink.OliveDark, 0.8f));
        }
        BuildingParts.Patch(120, 138, 12, 10, Ink.OchreDark);
        Pen.TriO(ax, ay, fx0, b, fx1, b, Ink.Olive);
        Pen.Tri(ax, ay + 3, fx0 + 4, b - 1, ax, b - 1, Ink.OliveLight);
        Pen.Tri(ax, ay + 20, ax - 14, b, ax + 14, b, Ink.SlateDark);
        // The flap shares the opening's right edge, so it reads as canvas folded back from the
        // door.
        Pen.TriO(ax, ay + 20, ax + 14, b, ax + 22, b - 14, Ink.Olive);
        // red cross stencil? no: a painted star
        Star(ax, ay + 34, 0, Ink.Bone);
        Pen.LineO(ax, ay - 6, ax, ay, 1.4f, Ink.Wood);
        // sandbag ring in front
        BuildingParts.Sandbags(16, 190, 60, 2, Ink.BoneDark);
        BuildingParts.Sandbags(118, 186, 66, 3, Ink.OchreLight);
        // rifle rack: posts with leaning sticks
        Pen.LineO(104, 186, 104, 162, 1.4f, Ink.Wood);
        Pen.LineO(140, 186, 140, 160, 1.4f, Ink.Wood);
        Pen.LineO(102, 166, 142, 164, 1.2f, Ink.Wood);
        for (int i = 0; i < 4; i++) Pen.LineO(110 + i * 8, 186, 108 + i * 8, 156, 1.4f, i % 2 == 0 ? Ink.SlateDark : Ink.Wood);
        BuildingParts.Crate(150, 196, 12, Ink.Olive);
        BuildingParts.Flag(24, 178, 110, Ink.Rust);
    }

    static void B()
    {
        BuildingParts.Begin();
        BuildingParts.Yard(100, 180, 88, 14);
        BuildingParts.Shadow(100, 180, 78);
        // long plank hut with a gable end facing us
        float x0 = 30, x1 = 86, b = 180, wallTop = 138, apex = 112, dx = 70, dy = -30;
        Pen.QuadO(x1, b, x1 + dx, b + dy, x1 + dx, wallTop + dy, x1, wallTop, Ink.Shade(Ink.Olive, 0.7f));
        // Each window moves 20 across and 8.5 up, close to the wall's own slope of 30 in 70, so
        // the row follows the perspective.
        for (int i = 0; i < 3; i++) BuildingParts.Window(x1 + 12 + i * 20, 150 - i * 8.5f, 10, 9, i != 1);
        // The eave reaches 4 past the wall and 2 below its top, so the roof must follow the wall
        // to cover that edge. The literal 58 is the middle of x0 and x1 and has to move with them.
        Pen.QuadO(58, apex, 58 + dx, apex + dy, x1 + 4 + dx, wallTop + 2 + dy, x1 + 4, wallTop + 2, Ink.Slate);
        for (int i = 1; i < 10; i++)
        {
            float t = i / 10f;
            Pen.Line(58 + dx * t, apex + dy * t, x1 + 4 + dx * t, wallTop + 2 + dy * t, 0.9f, Ink.SlateDark);
        }
        Pen.Poly([x0, b, x1, b, x1, wallTop, 58, apex, x0, wallTop], Ink.Line);
        BuildingParts.Planks(x0 + 1, wallTop - 2, x1 - x0 - 2, b - wallTop + 2, Ink.Olive, 6);
        Pen.Tri(58, apex + 2, x0 + 2, wallTop, x1 - 2, wallTop, Ink.OliveLight);
        // Planks and gable triangle have painted over parts of the silhouette's rim, so the same
        // five points are traced again on top.
        Pen.Outline([x0, b, x1, b, x1, wallTop, 58, apex, x0, wallTop], true);
        Star(58, 128, 0, Ink.Bone);
        BuildingParts.Door(50, 154, 16, 26, Ink.Wood);
        // watch post at the right
        float wx = 150;
        Pen.LineO(wx, b, wx + 4, 92, 1.8f, Ink.Wood);
        Pen.LineO(wx + 30, b - 4, wx + 26, 90, 1.8f, Ink.Wood);
        Pen.Line(wx + 1, 170, wx + 27, 120, 1.2f, Ink.Wood);
        Pen.Line(wx + 29, 170, wx + 3, 120, 1.2f, Ink.Wood);
        // Drawn after the legs, whose tops end at 92 and 90, so the platform from 82 to 92 hides
        // their ends.
        Pen.RectO(wx - 2, 82, 34, 10, Ink.WoodLight);
        Pen.TriO(wx - 6, 70, wx + 15, 58, wx + 36, 70, Ink.Rust);
        Pen.LineO(wx, 70, wx, 82, 1f, Ink.Wood);
        Pen.LineO(wx + 30, 70, wx + 30, 82, 1f, Ink.Wood);
        Pen.CircleO(wx + 15, 76, 3.2f, Ink.SlateDark);
        // sandbags across the front
        BuildingParts.Sandbags(14, 196, 72, 2, Ink.BoneDark);
        BuildingParts.Sandbags(96, 194, 60, 2, Ink.OchreLight);
        BuildingParts.Crate(174, 198, 11, Ink.Olive);
    }

    static void C()
    {
        BuildingParts.Begin();
        BuildingParts.Yard(100, 180, 94, 14);
        BuildingParts.Shadow(100, 182, 84);
        // concrete blockhouse
        float x0 = 38, x1 = 124, b = 182, top = 124, dx = 42, dy = -21;
        Pen.QuadO(x1, b, x1 + dx, b + dy, x1 + dx, top + dy, x1, top, Ink.Shade(Ink.SlateLight, 0.7f));
        Pen.RectO(x1 + 12, 142, 18, 5, Ink.SlateDark);
        Pen.RectO(x0, top, x1 - x0, b - top, Ink.SlateLight);
        Pen.Rect(x0, top, 14, b - top, Ink.Fade(Ink.Bone, 0.25f));
        for (int r = 1; r < 5; r++) Pen.Line(x0, top + r * 11.6f, x1, top + r * 11.6f, 0.8f, Ink.Slate);
        // firing slits
        Pen.RectO(x0 + 10, top + 14, 22, 5, Ink.SlateDark);
        Pen.RectO(x0 + 56, top + 14, 22, 5, Ink.SlateDark);
        Pen.Rect(x0 + 12, top + 15, 8, 3, Ink.Lamp);
        // armoured door
        Pen.RectO(x0 + 34, 150, 20, 32, Ink.Olive);
        Pen.Rect(x0 + 34, 150, 6, 32, Ink.OliveLight);
        for (int i = 0; i < 4; i++) Pen.Circle(x0 + 50, 154 + i * 8, 0.9f, Ink.OliveDark);
        Star(x0 + 44, 140, 0, Ink.Bone);
        // flat roof with sandbags on top
        Pen.QuadO(x0 - 4, top, x1 + 4, top, x1 + 4 + dx, top + dy, x0 - 4 + dx, top + dy, Ink.Slate);
        BuildingParts.Sandbags(x0 + 6, top - 2, 60, 1, Ink.BoneDark);
        // tall watchtower with a searchlight beam
        float wx = 150;
        // The beam comes before the tower so that the legs, cabin and lamp lie over its wide,
        // translucent shape.
        Pen.Quad(wx + 14, 48, 200, 14, 200, 36, wx + 16, 53, Ink.Fade(Ink.Lamp, 0.25f));
        Pen.LineO(wx, b + 2, wx + 6, 60, 2f, Ink.SlateDark);
        Pen.LineO(wx + 36, b - 4, wx + 30, 58, 2f, Ink.SlateDark);
        for (int i = 0; i < 3; i++)
        {
            // Three stages of 36 climb from 170 to 62, exactly the platform's underside (52 + 10).
            // The 1.6 steps draw the braces in as the legs lean together.
            float y0 = 170 - i * 36, y1 = y0 - 36;
            Pen.Line(wx + 1 + i * 1.6f, y0, wx + 34 - i * 1.6f, y1, 1.2f, Ink.SlateDark);
            Pen.Line(wx + 35 - i * 1.6f, y0, wx + 2 + i * 1.6f, y1, 1.2f, Ink.SlateDark);
        }
        Pen.RectO(wx - 2, 52, 42, 10, Ink.SlateLight);
        Pen.RectO(wx, 40, 38, 12, Ink.Olive);
        Pen.Rect(wx, 40, 10, 12, Ink.OliveLight);
        Pen.TriO(wx - 5, 40, wx + 19, 26, wx + 43, 40, Ink.RustDark);
        Pen.CircleO(wx + 16, 50, 4, Ink.Lamp);
        Pen.Glow(wx + 16, 50, 10, 10, Ink.Fade(Ink.Lamp, 0.6f), Ink.Fade(Ink.Lamp, 0f));
        // barbed wire coil and sandbag walls
        for (int i = 0; i < 9; i++) Pen.Ring(16 + i * 6, 190, 3.6f, 4.6f, 180, 400, Ink.SlateDark);
        BuildingParts.Sandbags(70, 198, 72, 2, Ink.BoneDark);
        BuildingParts.Flag(30, b, 96, Ink.Rust);
    }

    /// <summary>A five-pointed stencil star.</summary>
    public static void Star(float cx, float cy, float rotate, Color c)
    {
        // Tips lie on radius r and the notches between them on ri.
        const float r = 6, ri = 2.5f;
        for (int i = 0; i < 5; i++)
        {
            // Angles are in radians; -π/2 points the first tip up. With no rotation it lands at
            // (cx, cy - 6), and its base corners, 36 degrees to either side, near (cx ± 1.47, cy -
            // 2.02).
            float a = -MathF.PI / 2 + i * MathF.Tau / 5 + rotate;
            float a0 = a - MathF.Tau / 10, a1 = a + MathF.Tau / 10;
            Pen.Tri(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, cx + MathF.Cos(a0) * ri, cy + MathF.Sin(a0) * ri,
                cx + MathF.Cos(a1) * ri, cy + MathF.Sin(a1) * ri, c);
        }
        // The five triangles leave a pentagon open in the middle. Its corners lie at ri, so a disc
        // of that radius fills it without showing beyond the points.
        Pen.Circle(cx, cy, ri, c);
    }
}
