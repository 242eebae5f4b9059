/*
 * Draws the camp icons as flat vector shapes, written for an area of 100 by 100 units with y
 * growing downwards. Register hands the sprite table a key, a size and a drawing method for each
 * icon. A drawing method calls IconArt.Begin, then paints back to front, so a shape covers
 * whatever was put down before it and the order of the calls is part of the picture. No state is
 * kept between drawings. Repeated figures live in small helpers that take a position, and Star
 * also takes its radii and is open to the rest of the assembly.
 */
using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>Icons for people, threats, levels and the menu buttons.</summary>
internal static class IconArtCamp
{
    /// <summary>
    /// The drawing methods hard-code their coordinates for a 100 by 100 area, so the sizes here and
    /// the numbers there have to change together.
    /// </summary>
    public static void Register(SpriteTable t)
    {
        t.Add("icon.unemployed", 100, 100, Unemployed);
        t.Add("icon.employed", 100, 100, Employed);
        t.Add("icon.storm", 100, 100, Storm);
        t.Add("icon.raid", 100, 100, Raid);
        t.Add("icon.level", 100, 100, Level);
        t.Add("icon.leader", 100, 100, Leader);
        t.Add("icon.clock", 100, 100, Clock);
        t.Add("icon.map", 100, 100, Map);
    }

    /// <summary>Head and shoulders of a camp member.</summary>
    static void Person(float cx, Color shirt)
    {
        // Points are flat x, y pairs. Only x follows cx, and the shoulders reach 32 units to
        // either side, so cx has to stay between 32 and 68 to keep the figure inside the icon.
        Pen.PolyO([cx - 32, 94, cx - 28, 70, cx - 14, 60, cx + 14, 60, cx + 28, 70, cx + 32, 94], shirt);
        Pen.Poly([cx - 28, 92, cx - 25, 72, cx - 13, 63, cx - 4, 63, cx - 8, 92], Ink.Mix(shirt, Ink.Bone, 0.25f));
        Pen.CircleO(cx, 40, 19, Ink.BoneDark);
        // The light patch sits up and left by 4. Its far edge is about 17.7 from the head's
        // centre, inside the radius of 19, so a darker rim remains at the lower right.
        Pen.Circle(cx - 4, 36, 12, Ink.Bone);
    }

    static void Unemployed()
    {
        IconArt.Begin();
        // Standing at 44 instead of 50 ends the head at x = 63, which leaves the upper right
        // corner free for the letters that start at 66.
        Person(44, Ink.Slate);
        // idle: a drifting "z z"
        Pen.Path([66, 14, 78, 14, 66, 26, 78, 26], false, Pen.W(4.5f), Ink.Bone);
        Pen.Path([82, 30, 90, 30, 82, 38, 90, 38], false, Pen.W(3.5f), Ink.Bone);
    }

    static void Employed()
    {
        IconArt.Begin();
        Person(50, Ink.Olive);
        // hard hat
        Pen.Sector(50, 34, 22, 180, 360, Ink.Line);
        // Angles run clockwise from the right because y points down, so 180 to 360 is the upper
        // half. The ink sector beneath has radius 22 against 19 here, which leaves a rim of 3.
        Pen.Sector(50, 34, 19, 180, 360, Ink.Action);
        Pen.Sector(46, 34, 12, 180, 290, Ink.Lamp);
        // The brim spans y 31 to 38 and comes after the dome, so it hides the dome's flat cut at y
        // = 34.
        Pen.RoundO(24, 31, 52, 7, 3, Ink.ActionDark);
        Pen.Rect(48, 16, 4, 16, Ink.ActionDark);
        // a wrench badge on the chest
        Pen.LineO(60, 86, 72, 72, 3.5f, Ink.SlateLight);
        Pen.CircleO(73, 71, 5, Ink.SlateLight);
    }

    static void Storm()
    {
        IconArt.Begin();
        // a rolling dust cloud with streaks and a flying scrap
        Pen.CircleO(34, 46, 20, Ink.OchreDark);
        Pen.CircleO(58, 36, 24, Ink.OchreDark);
        Pen.CircleO(76, 52, 16, Ink.OchreDark);
        Pen.RectO(30, 50, 50, 18, Ink.OchreDark);
        // The same four shapes again without ink. They paint over the outlines that cross the
        // inside of the cloud, so only the outer contour stays. Moving or resizing one means
        // changing both passes.
        Pen.Circle(34, 46, 20, Ink.OchreDark);
        Pen.Circle(58, 36, 24, Ink.Ochre);
        Pen.Circle(76, 52, 16, Ink.OchreDark);
        Pen.Rect(30, 50, 50, 18, Ink.OchreDark);
        Pen.Circle(52, 30, 14, Ink.OchreLight);
        // The end angle passes 360 so that the swirl runs through the right-hand side: 200 to 470
        // is a sweep of 270 degrees.
        Pen.Ring(56, 44, 8, 12, 200, 470, Ink.Mix(Ink.OchreDark, Ink.Line, 0.3f));
        Pen.LineR(8, 78, 50, 78, 5, Ink.Ochre);
        Pen.LineR(22, 88, 74, 88, 5, Ink.OchreDark);
        Pen.LineR(60, 78, 88, 78, 5, Ink.Ochre);
        Pen.QuadO(82, 14, 92, 18, 88, 26, 80, 22, Ink.Slate);
    }

    static void Raid()
    {
        IconArt.Begin();
        // a raider's skull over crossed torches
        Pen.LineO(16, 88, 76, 28, 5, Ink.Wood);
        Pen.LineO(84, 88, 24, 28, 5, Ink.Wood);
        // The torch handles end at (24, 28) and (76, 28). The flames sit just above and outside
        // those ends and cover them.
        Flame(22, 24);
        Flame(78, 24);
        Pen.CircleO(50, 44, 22, Ink.Bone);
        Pen.RoundO(38, 54, 24, 18, 5, Ink.Bone);
        // Cranium and jaw are filled a second time to wipe out the ink where they overlap, which
        // joins them into one skull.
        Pen.Circle(50, 44, 22, Ink.Bone);
        Pen.Round(38, 54, 24, 18, 5, Ink.Bone);
        Pen.Circle(44, 40, 12, Ink.Mix(Ink.Bone, Ink.SkinLit, 0.5f));
        Pen.EllipseO(41, 46, 6, 7, Ink.Line);
        Pen.EllipseO(59, 46, 6, 7, Ink.Line);
        Pen.Tri(50, 54, 47, 60, 53, 60, Ink.Line);
        for (int i = 0; i < 3; i++) Pen.Line(44 + i * 6, 64, 44 + i * 6, 71, 1.8f, Ink.Line);
        // a raider's bandana knotted round the crown
        Pen.QuadO(29, 34, 71, 34, 69, 27, 31, 27, Ink.Danger);
        Pen.Rect(31, 28, 14, 3, Ink.Mix(Ink.Danger, Ink.Bone, 0.35f));
        Pen.TriO(70, 30, 80, 24, 78, 36, Ink.Danger);
    }

    /// <summary>
    /// The point given is near the foot of the flame: the tip rises 16 above it and the base lies 4
    /// below. The glow goes first, and its outer colour is the same tone at zero opacity, so it
    /// fades out without a visible edge.
    /// </summary>
    static void Flame(float x, float y)
    {
        Pen.Glow(x, y, 16, 16, Ink.Fade(Ink.Action, 0.5f), Ink.Fade(Ink.Action, 0f));
        Pen.TriO(x, y - 16, x - 8, y + 4, x + 8, y + 4, Ink.Action);
        Pen.Tri(x + 1, y - 8, x - 4, y + 3, x + 4, y + 3, Ink.Lamp);
    }

    static void Level()
    {
        IconArt.Begin();
        // a rank badge: a star over two chevrons
        Pen.CircleO(50, 50, 40, Ink.Slate);
        Pen.Circle(46, 46, 32, Ink.SlateLight);
        Star(50, 40, 20, 8.5f, Ink.Ochre);
        Star(48, 38, 12, 5, Ink.OchreLight);
        Pen.Path([30, 68, 50, 60, 70, 68], false, Pen.W(6), Ink.Line);
        // Same points as the wider ink stroke just before, so the dark line shows along both sides
        // of the chevron.
        Pen.Path([30, 68, 50, 60, 70, 68], false, Pen.W(3), Ink.Bone);
        Pen.Path([30, 79, 50, 71, 70, 79], false, Pen.W(6), Ink.Line);
        Pen.Path([30, 79, 50, 71, 70, 79], false, Pen.W(3), Ink.Bone);
    }

    static void Leader()
    {
        IconArt.Begin();
        // a crown hammered out of scrap
        Pen.PolyO([14, 78, 86, 78, 90, 28, 68, 52, 50, 18, 32, 52, 10, 28], Ink.Ochre);
        Pen.Poly([14, 78, 40, 78, 40, 42, 32, 52, 10, 28], Ink.OchreLight);
        // The light polygon shares the crown's left side and paints over part of its ink, so the
        // contour is drawn again from the same seven points.
        Pen.Outline([14, 78, 86, 78, 90, 28, 68, 52, 50, 18, 32, 52, 10, 28], true);
        Pen.RectO(14, 66, 72, 14, Ink.OchreDark);
        Pen.CircleO(10, 26, 5, Ink.Rust);
        Pen.CircleO(50, 16, 6, Ink.Action);
        Pen.CircleO(90, 26, 5, Ink.Rust);
        for (int i = 0; i < 4; i++) Pen.Circle(24 + i * 17, 73, 2.4f, Ink.RustDark);
    }

    static void Clock()
    {
        IconArt.Begin();
        // a pocket watch
        Pen.RoundO(44, 4, 12, 10, 3, Ink.OchreDark);
        Pen.RingO(50, 10, 6, 9);
        Pen.CircleO(50, 56, 38, Ink.OchreDark);
        Pen.Circle(50, 56, 31, Ink.Bone);
        Pen.Circle(46, 52, 24, Ink.Mix(Ink.Bone, Ink.SkinLit, 0.5f));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            // Ticks end at radius 28. Every third one starts at 22 and is 6 long, the others start
            // at 25 and are 3 long. With i = 3 the angle is 90 degrees, which is straight down, at
            // six o'clock.
            float r0 = i % 3 == 0 ? 22 : 25;
            Pen.Line(50 + MathF.Cos(a) * r0, 56 + MathF.Sin(a) * r0, 50 + MathF.Cos(a) * 28, 56 + MathF.Sin(a) * 28, i % 3 == 0 ? 3 : 1.6f, Ink.Line);
        }
        // The hands are 20 and about 17 long, so both stop short of the ticks, which begin at 22.
        Pen.LineR(50, 56, 50, 36, 4, Ink.Line);
        Pen.LineR(50, 56, 66, 62, 4, Ink.Line);
        Pen.CircleO(50, 56, 3, Ink.Action);
    }

    static void Map()
    {
        IconArt.Begin();
        // a folded map with a trail and an X
        Pen.QuadO(8, 22, 36, 14, 36, 82, 8, 90, Ink.Bone);
        Pen.QuadO(36, 14, 64, 22, 64, 90, 36, 82, Ink.BoneDark);
        Pen.QuadO(64, 22, 92, 14, 92, 82, 64, 90, Ink.Bone);
        Pen.Ellipse(22, 40, 9, 7, Ink.OliveLight);
        Pen.Ellipse(76, 66, 10, 8, Ink.Fade(Ink.Olive, 0.6f));
        Pen.Ellipse(48, 30, 7, 5, Ink.Fade(Ink.Slate, 0.5f));
        for (int i = 0; i < 7; i++)
        {
            // t stops at 6/7, so the last dot is near (67, 55), short of the cross centred on (76,
            // 34). The sine lifts the middle of the trail to about y = 44 before it sinks again.
            float t = i / 7f;
            float x = 16 + t * 60, y = 74 - MathF.Sin(t * 3.2f) * 26 - t * 10;
            Pen.Circle(x, y, 2.3f, Ink.RustDark);
        }
        Pen.LineR(70, 28, 82, 40, 4.5f, Ink.Danger);
        Pen.LineR(82, 28, 70, 40, 4.5f, Ink.Danger);
    }

    /// <summary>
    /// Five-pointed star around (cx, cy): r reaches the tips and ri the notches between them. The
    /// fill is built from pieces that overlap, so a translucent colour would show them.
    /// </summary>
    public static void Star(float cx, float cy, float r, float ri, Color c)
    {
        Span<float> p = stackalloc float[20];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and steps 36 degrees, with even points as tips and odd ones as
            // notches. For Star(50, 40, 20, 8.5) point 0 is (50, 20) and point 1 is about (55,
            // 33.1).
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float rr = i % 2 == 0 ? r : ri;
            p[i * 2] = cx + MathF.Cos(a) * rr; p[i * 2 + 1] = cy + MathF.Sin(a) * rr;
        }
        for (int i = 0; i < 10; i += 2)
        {
            // j and k are the notches after and before tip i. Adding 9 steps back by one without
            // going negative: tip 0 gets notches 1 and 9.
            int j = (i + 1) % 10, k = (i + 9) % 10;
            Pen.Tri(p[i * 2], p[i * 2 + 1], p[j * 2], p[j * 2 + 1], p[k * 2], p[k * 2 + 1], c);
        }
        Pen.Circle(cx, cy, ri * 1.02f, c);
        for (int i = 0; i < 10; i += 2)
        {
            int j = (i + 1) % 10;
            Pen.Poly([cx, cy, p[i * 2], p[i * 2 + 1], p[j * 2], p[j * 2 + 1]], c);
        }
        // The outline comes last so that no fill covers it, and it is closed from point 9 back to
        // point 0.
        Pen.Outline(p, true);
    }
}
