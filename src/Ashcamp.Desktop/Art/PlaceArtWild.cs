/*
 * Paints two 1280 by 720 open-air backdrops, a camp in front of a junk barricade and a foggy wood,
 * and registers them with the sprite table. Each scene sets the stroke width, then works forward
 * from the sky through ground and props to a closing vignette, so later calls cover earlier ones.
 * Distance comes from mixing the low sky or fog colour into whatever lies further back. Scattered
 * positions and sizes come from Pen.Hash with fixed index numbers, so changing an index or a seed
 * rearranges the scene.
 */
using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>Expedition backdrops out in the open: the bandit camp and the dead forest. The middle ground stays clear.</summary>
internal static class PlaceArtWild
{
    public static void Register(SpriteTable t)
    {
        // Both scenes, and helpers such as Barricade, Treeline and Trunk, hard-code the 1280 by
        // 720 area, so the size here cannot change alone.
        t.Add("place.banditcamp", 1280, 720, BanditCamp);
        t.Add("place.forest", 1280, 720, Forest);
    }

    static void BanditCamp()
    {
        Pen.Stroke(2.5f);
        const float h = 330;
        var skyLow = Ink.Mix(Ink.Action, Ink.Danger, 0.4f);
        Scenery.DuskSky(h, Ink.Mix(Ink.SlateDark, Ink.Line, 0.3f), Ink.Mix(Ink.RustDark, Ink.Slate, 0.3f), skyLow);
        Scenery.Streaks(60, 220, 8, Ink.Fade(Ink.Mix(Ink.Rust, Ink.Bone, 0.2f), 0.2f), 1201);
        var far = Ink.Mix(Ink.Slate, skyLow, 0.5f);
        Scenery.Skyline(0, 1280, h + 2, 10, 60, far, Ink.Fade(far, 0f), 1203);
        // smoke rising behind the barricade
        for (int i = 0; i < 8; i++)
        {
            // t runs from 0 to 0.875. As it grows the puffs rise, drift, swell and thin out: the
            // right plume goes from y = 300 at alpha 0.6 to y = 72.5 at alpha 0.25. The ground
            // painted next hides the part of the lowest puffs below the horizon.
            float t = i / 8f;
            Pen.Glow(900 + t * 120, 300 - t * 260, 40 + t * 50, 36 + t * 40, Ink.Fade(Ink.SlateDark, 0.6f - t * 0.4f), Ink.Fade(Ink.SlateDark, 0f));
            Pen.Glow(300 - t * 80, 310 - t * 220, 30 + t * 40, 28 + t * 30, Ink.Fade(Ink.SlateDark, 0.5f - t * 0.35f), Ink.Fade(Ink.SlateDark, 0f));
        }
        // ground
        var dirt = Ink.Mix(Ink.OchreDark, Ink.Earth, 0.5f);
        Pen.GradV(0, h, 1280, 720 - h, Ink.Mix(dirt, skyLow, 0.25f), Ink.Mix(dirt, Ink.EarthDark, 0.5f));
        // the barricade of junk across the back
        Barricade(h + 70);
        // tents left, the watchtower, the bonfire right
        BuildingParts.Begin();
        // The stroke is set again after BuildingParts.Begin, so the shapes that follow start from
        // 2.5 whatever that call leaves behind.
        Pen.Stroke(2.5f);
        Tower(120, h + 120);
        BigTent(230, h + 150, 150, 96, Ink.Rust);
        BigTent(380, h + 130, 110, 72, Ink.OliveDark);
        Bonfire(1010, h + 170, 36);
        Barrel(880, h + 168, 18, 44, true);
        Barrel(1130, h + 190, 18, 44, false);
        // tyre tracks and litter over the open ground
        Pen.Curve(0, 640, 640, 500, 1280, 620, 6, Ink.Fade(Ink.EarthDark, 0.35f));
        // The second track is the same curve moved down by 24; shift both together to keep the
        // wheels parallel.
        Pen.Curve(0, 664, 640, 524, 1280, 644, 6, Ink.Fade(Ink.EarthDark, 0.35f));
        Scenery.Grit(0, h + 100, 1280, 720, 240, 640, 540, 420, 140, 1250);
        Tyre(70, 690, 30); Tyre(118, 700, 24); Tyre(1220, 660, 28);
        Pen.LineO(1180, 720, 1200, 600, 5, Ink.Wood);
        Pen.PolyO([1150, 590, 1250, 600, 1244, 640, 1146, 630], Ink.Bone);
        // The skull is painted on the board, so it follows the board, and its centre is set by
        // hand to match the board's corners.
        Skull(1196, 614, 1.2f);
        Scenery.Vignette(0.4f);
    }

    static void Barricade(float baseY)
    {
        // stacked car shells, sheets and posts with spikes
        var junkA = Ink.Mix(Ink.Rust, Ink.Slate, 0.3f);
        var junkB = Ink.Mix(Ink.Slate, Ink.OchreDark, 0.3f);
        // This dark band fills the gaps between the junk pieces, whose widths and positions vary,
        // so the ground does not show through at the foot of the wall.
        Pen.Rect(0, baseY - 60, 1280, 60, Ink.Mix(Ink.SlateDark, Ink.RustDark, 0.3f));
        for (int i = 0; i < 16; i++)
        {
            float x = i * 82 - 10 + Pen.Hash(i + 300) * 20;
            float w = 70 + Pen.Hash(i + 301) * 30, hh = 44 + Pen.Hash(i + 302) * 34;
            // Tilt lies between -5 and 5 for samples from 0 to 1. It is added at one top corner
            // and subtracted at the other, so a positive value raises the left side and lowers the
            // right by the same amount.
            float tilt = (Pen.Hash(i + 303) - 0.5f) * 10;
            var c = i % 2 == 0 ? junkA : junkB;
            // Keeps the piece inside the picture. For example, the last piece with x = 1230 and w
            // = 85 would end at 1315, so it is moved back to 1195.
            x = Math.Clamp(x, 0, 1280 - w);
            Pen.QuadO(x, baseY, x + w, baseY, x + w, baseY - hh + tilt, x, baseY - hh - tilt, c);
            Pen.Quad(x, baseY, x + 10, baseY, x + 10, baseY - hh - tilt + 2, x, baseY - hh - tilt, Ink.Mix(c, Ink.Bone, 0.2f));
            // Taller pieces get more ribs: a height of 44 gives three and 78 gives six. The bounds
            // keep them 10 from the top and more than 6 from the base.
            for (float v = baseY - hh + 10; v < baseY - 6; v += 12) Pen.Line(x + 4, v, x + w - 4, v + tilt * 0.2f, 1.2f, Ink.Shade(c, 0.7f));
        }
        // a car shell on top in the middle-left, with its windows dark
        Pen.RoundO(480, baseY - 110, 150, 40, 10, Ink.Mix(Ink.Olive, Ink.Slate, 0.4f));
        Pen.QuadO(510, baseY - 110, 600, baseY - 110, 584, baseY - 140, 524, baseY - 140, Ink.Mix(Ink.Olive, Ink.Slate, 0.4f));
        Pen.Quad(528, baseY - 112, 552, baseY - 112, 552, baseY - 134, 536, baseY - 134, Ink.SlateDark);
        Pen.Quad(558, baseY - 112, 584, baseY - 112, 578, baseY - 134, 558, baseY - 134, Ink.SlateDark);
        // spiked posts and a graffiti skull
        for (int i = 0; i < 11; i++)
        {
            float x = 40 + i * 120;
            // Posts lean 6 right or left in turn, and the spike below repeats the same offset so
            // that it stays on its post.
            Pen.LineO(x, baseY + 4, x + (i % 2 == 0 ? 6 : -6), baseY - 100, 4, Ink.Wood);
            Pen.TriO(x - 6 + (i % 2 == 0 ? 6 : -6), baseY - 98, x + (i % 2 == 0 ? 6 : -6), baseY - 118, x + 6 + (i % 2 == 0 ? 6 : -6), baseY - 98, Ink.BoneDark);
        }
        Skull(780, baseY - 34, 1.6f);
        // gate in the middle, shut
        Pen.RectO(620, baseY - 84, 90, 84, Ink.Mix(Ink.Wood, Ink.SlateDark, 0.3f));
        Pen.Line(665, baseY - 84, 665, baseY, 2, Ink.Line);
        Pen.Line(620, baseY - 60, 710, baseY - 20, 3, Ink.Wood);
        Pen.Line(710, baseY - 60, 620, baseY - 20, 3, Ink.Wood);
        BuildingParts.Flag(704, baseY - 84, baseY - 190, Ink.Danger);
    }

    /// <summary>
    /// The point x, y is the centre of the cranium, and the jaw reaches 15 * s below it. Line
    /// widths scale with s too, so the teeth keep their proportions.
    /// </summary>
    static void Skull(float x, float y, float s)
    {
        Pen.Circle(x, y, 12 * s, Ink.Fade(Ink.Bone, 0.9f));
        Pen.Rect(x - 7 * s, y + 6 * s, 14 * s, 9 * s, Ink.Fade(Ink.Bone, 0.9f));
        Pen.Circle(x - 5 * s, y, 3.6f * s, Ink.Line);
        Pen.Circle(x + 5 * s, y, 3.6f * s, Ink.Line);
        Pen.Line(x - 4 * s, y + 10 * s, x - 4 * s, y + 15 * s, 1.5f * s, Ink.Line);
        Pen.Line(x + 4 * s, y + 10 * s, x + 4 * s, y + 15 * s, 1.5f * s, Ink.Line);
    }

    static void Tower(float x, float baseY)
    {
        Pen.Ellipse(x + 30, baseY + 4, 60, 10, Ink.Shadow);
        Pen.LineO(x, baseY, x + 10, baseY - 200, 4, Ink.Wood);
        Pen.LineO(x + 70, baseY, x + 60, baseY - 200, 4, Ink.Wood);
        for (int i = 0; i < 4; i++)
        {
            // Four braces of 46 climb 184 of the 200 to the platform. The inset of 2.5 per step
            // roughly follows the legs, which lean in 10 over their full height.
            float y0 = baseY - i * 46, y1 = y0 - 46;
            Pen.Line(x + i * 2.5f, y0, x + 68 - i * 2.5f, y1, 2.5f, Ink.Wood);
            Pen.Line(x + 70 - i * 2.5f, y0, x + 2 + i * 2.5f, y1, 2.5f, Ink.Wood);
        }
        Pen.RectO(x - 10, baseY - 214, 90, 20, Ink.WoodLight);
        BuildingParts.Planks(x - 10, baseY - 214, 90, 20, Ink.WoodLight, 6);
        Pen.LineO(x - 6, baseY - 214, x - 6, baseY - 250, 3, Ink.Wood);
        Pen.LineO(x + 76, baseY - 214, x + 76, baseY - 250, 3, Ink.Wood);
        Pen.TriO(x - 20, baseY - 248, x + 35, baseY - 280, x + 90, baseY - 248, Ink.RustDark);
        Pen.Glow(x + 35, baseY - 230, 40, 24, Ink.Fade(Ink.Lamp, 0.5f), Ink.Fade(Ink.Lamp, 0f));
    }

    static void BigTent(float x, float baseY, float w, float hh, Color c)
    {
        Pen.Ellipse(x + w * 0.55f, baseY + 3, w * 0.6f, w * 0.08f, Ink.Shadow);
        // The shaded side goes first so the front triangle covers the edge they share. For w = 150
        // the side's far foot lies at x + 159, so a tent takes slightly more room than w.
        Pen.QuadO(x + w * 0.5f, baseY - hh, x + w * 0.8f, baseY - hh * 1.08f, x + w * 1.06f, baseY - 8, x + w, baseY, Ink.Shade(c, 0.75f));
        Pen.TriO(x + w * 0.5f, baseY - hh, x, baseY, x + w, baseY, c);
        Pen.Tri(x + w * 0.5f, baseY - hh + 4, x + 5, baseY - 1, x + w * 0.45f, baseY - 1, Ink.Mix(c, Ink.Bone, 0.2f));
        Pen.Tri(x + w * 0.5f, baseY - hh * 0.55f, x + w * 0.38f, baseY, x + w * 0.62f, baseY, Ink.Line);
        BuildingParts.Patch(x + w * 0.66f, baseY - hh * 0.45f, w * 0.12f, hh * 0.16f, Ink.Slate);
    }

    static void Bonfire(float x, float baseY, float s)
    {
        Pen.Glow(x, baseY - s, s * 6, s * 3.4f, Ink.Fade(Ink.Action, 0.45f), Ink.Fade(Ink.Action, 0f));
        BuildingParts.Begin();
        // The five logs start up to s either side of x and lean in to within 0.2 * s of it,
        // forming a cone. The flames follow, so they cover the tops of the logs.
        for (int i = 0; i < 5; i++) Pen.LineO(x - s + i * s * 0.5f, baseY, x - s * 0.2f + i * s * 0.1f, baseY - s * 0.9f, s * 0.18f, Ink.Wood);
        Pen.Tri(x, baseY - s * 2.6f, x - s * 0.9f, baseY - s * 0.3f, x + s * 0.9f, baseY - s * 0.3f, Ink.Rust);
        Pen.Tri(x + s * 0.3f, baseY - s * 2f, x - s * 0.6f, baseY - s * 0.3f, x + s * 0.7f, baseY - s * 0.3f, Ink.Action);
        Pen.Tri(x, baseY - s * 1.2f, x - s * 0.35f, baseY - s * 0.3f, x + s * 0.35f, baseY - s * 0.3f, Ink.Lamp);
        // Sparks spread s either side of x and rise from 2 to 5 times s above the base, which is
        // 72 to 180 for s = 36. Their radius stays 2 whatever s is.
        for (int i = 0; i < 10; i++) Pen.Circle(x - s + Pen.Hash(i + 40) * s * 2, baseY - s * 2 - Pen.Hash(i + 41) * s * 3, 2, Ink.Fade(Ink.Lamp, 0.8f));
    }

    static void Barrel(float x, float baseY, float r, float hh, bool burning)
    {
        // The fire is drawn before the drum, so the drum's outlined top edge closes off the foot
        // of the flames.
        if (burning)
        {
            Pen.Glow(x, baseY - hh - 10, r * 3, r * 2.4f, Ink.Fade(Ink.Action, 0.5f), Ink.Fade(Ink.Action, 0f));
            Pen.Tri(x, baseY - hh - r * 1.8f, x - r * 0.7f, baseY - hh, x + r * 0.7f, baseY - hh, Ink.Action);
            Pen.Tri(x, baseY - hh - r, x - r * 0.35f, baseY - hh, x + r * 0.35f, baseY - hh, Ink.Lamp);
        }
        Pen.RectO(x - r, baseY - hh, r * 2, hh, Ink.RustDark);
        Pen.Rect(x - r, baseY - hh, r * 0.6f, hh, Ink.Rust);
        Pen.Line(x - r, baseY - hh * 0.35f, x + r, baseY - hh * 0.35f, 2, Ink.Line);
        Pen.Line(x - r, baseY - hh * 0.7f, x + r, baseY - hh * 0.7f, 2, Ink.Line);
    }

    static void Tyre(float x, float y, float r)
    {
        Pen.EllipseO(x, y, r, r * 0.4f, Ink.SlateDark);
        Pen.Ellipse(x, y - 1, r * 0.45f, r * 0.16f, Ink.EarthDark);
    }

    static void Forest()
    {
        Pen.Stroke(2.5f);
        const float h = 360;
        var fog = Ink.Mix(Ink.Sky, Ink.OliveLight, 0.3f);
        Scenery.DuskSky(h, Ink.Mix(Ink.Slate, Ink.OliveDark, 0.4f), Ink.Mix(fog, Ink.Slate, 0.3f), fog);
        // three rows of trees, paler with distance
        Treeline(h + 10, 80, 160, Ink.Mix(Ink.OliveDark, fog, 0.7f), 1301, 0.7f);
        Pen.GradV(0, h - 60, 1280, 80, Ink.Fade(fog, 0f), Ink.Fade(fog, 0.7f));
        Treeline(h + 40, 120, 240, Ink.Mix(Ink.OliveDark, fog, 0.45f), 1302, 0.9f);
        // ground
        var floor = Ink.Mix(Ink.OliveDark, Ink.Earth, 0.45f);
        Pen.GradV(0, h + 30, 1280, 720 - h - 30, Ink.Mix(floor, fog, 0.4f), Ink.Mix(floor, Ink.Line, 0.3f));
        Pen.GradV(0, h + 20, 1280, 60, Ink.Fade(fog, 0.8f), Ink.Fade(fog, 0f));
        Treeline(h + 90, 200, 330, Ink.Mix(Ink.OliveDark, Ink.SlateDark, 0.3f), 1303, 1.2f);
        // light shafts from the upper left
        for (int i = 0; i < 5; i++)
        {
            float x = 200 + i * 210;
            // Each shaft widens from 60 at the top to 110 at the bottom as it slants right. Alpha
            // alternates between 0.06 and 0.10 so that they don't look identical.
            Pen.Quad(x, 0, x + 60, 0, x + 260, 720, x + 150, 720, Ink.Fade(Ink.Bone, 0.06f + (i % 2) * 0.04f));
        }
        // a fallen log across the back of the clearing, ferns and mushrooms
        Pen.LineO(360, h + 150, 860, h + 130, 26, Ink.Wood);
        Pen.Line(360, h + 142, 860, h + 122, 6, Ink.WoodLight);
        // The radius of 13 is half the log's thickness of 26, so this disc caps its end exactly.
        Pen.CircleO(860, h + 130, 13, Ink.WoodLight);
        Pen.Ring(860, h + 130, 4, 6, 0, 360, Ink.Wood);
        for (int i = 0; i < 14; i++) Fern(40 + i * 92 + Pen.Hash(i + 5) * 40, 620 + Pen.Hash(i + 6) * 90, 0.8f + Pen.Hash(i + 7) * 0.6f);
        Mushroom(420, h + 168, 1.2f); Mushroom(446, h + 172, 0.8f); Mushroom(980, 640, 1.4f); Mushroom(1010, 648, 0.9f);
        // Two gradients form one band of mist. The first ends and the second begins at y = 440
        // with alpha 0.25, and a mismatch there would show as a hard line.
        Pen.GradV(0, 380, 1280, 60, Ink.Fade(fog, 0f), Ink.Fade(fog, 0.25f));
        Pen.GradV(0, 440, 1280, 60, Ink.Fade(fog, 0.25f), Ink.Fade(fog, 0f));
        // two big trunks framing the scene
        Trunk(60, 720, 90);
        Trunk(1200, 720, 110);
        Scenery.Vignette(0.45f);
    }

    /// <summary>
    /// Each tree uses samples at seed + i, + 100 and + 200 for position, height and kind. With i
    /// below 26 those ranges cannot meet within a row.
    /// </summary>
    static void Treeline(float baseY, float minH, float maxH, Color c, int seed, float scale)
    {
        for (int i = 0; i < 26; i++)
        {
            float x = i * 52 + Pen.Hash(seed + i) * 30;
            // Trees are placed from left to right, so the row can stop at the first one past 1250.
            // At i = 25 the position is at least 1300, so that one is not drawn.
            if (x > 1250) break;
            float hh = minH + Pen.Hash(seed + i + 100) * (maxH - minH);
            float w = 34 * scale;
            if (Pen.Hash(seed + i + 200) < 0.6f)
            {
                // a scraggly pine
                for (int k = 0; k < 4; k++)
                {
                    // Tiers start 0.2 of the height apart but are 0.3 tall, so each overlaps the
                    // next. The lowest ends at 0.1 of the height above the base, below the top of
                    // the stem, so no gap shows.
                    float y = baseY - hh + k * hh * 0.2f;
                    float half = w * (0.4f + k * 0.25f);
                    Pen.Tri(x, y, MathF.Max(0, x - half), y + hh * 0.3f, MathF.Min(1280, x + half), y + hh * 0.3f, c);
                }
                Pen.Rect(x - 3 * scale, baseY - hh * 0.2f, 6 * scale, hh * 0.2f, c);
            }
            else
            {
                // a dead, bare trunk
                Pen.Line(x, baseY, x + 4, baseY - hh, 6 * scale, c);
                Pen.Line(x + 2, baseY - hh * 0.6f, x + 24 * scale, baseY - hh * 0.8f, 3 * scale, c);
                Pen.Line(x + 3, baseY - hh * 0.75f, x - 18 * scale, baseY - hh * 0.92f, 2.5f * scale, c);
            }
        }
    }

    /// <summary>
    /// Only the foot follows baseY. The top is fixed at y = 0, and the bark marks, moss patch and
    /// branches have fixed heights, so this suits a trunk standing at the bottom edge.
    /// </summary>
    static void Trunk(float x, float baseY, float w)
    {
        var bark = Ink.Mix(Ink.Line, Ink.Wood, 0.35f);
        Pen.Poly([x - w * 0.6f, baseY, x + w * 0.6f, baseY, x + w * 0.4f, 0, x - w * 0.4f, 0], bark);
        Pen.Poly([x - w * 0.55f, baseY, x - w * 0.2f, baseY, x - w * 0.15f, 0, x - w * 0.38f, 0], Ink.Mix(bark, Ink.Wood, 0.4f));
        for (int i = 0; i < 8; i++) Pen.Line(x - w * 0.1f + (i % 3) * w * 0.15f, 40 + i * 90, x - w * 0.05f + (i % 3) * w * 0.15f, 90 + i * 90, 2.5f, Ink.Fade(Ink.Line, 0.6f));
        Pen.Ellipse(x - w * 0.2f, 420, w * 0.2f, 30, Ink.Fade(Ink.Olive, 0.7f));
        // The sign turns the branch towards the middle of the picture: the trunk at x = 60 with w
        // = 90 reaches right to 186, and the one at 1200 with w = 110 reaches left to 1046.
        Pen.LineR(x, 260, x + (x < 640 ? 1 : -1) * w * 1.4f, 200, 12, bark);
        Pen.LineR(x + (x < 640 ? 1 : -1) * w * 1.0f, 214, x + (x < 640 ? 1 : -1) * w * 1.3f, 160, 6, bark);
    }

    static void Fern(float x, float y, float s)
    {
        for (int i = -2; i <= 2; i++)
        {
            // The fronds fan out evenly and the outer ones are lower: at s = 1 the tips rise 18,
            // 24, 30, 24 and 18 above the root.
            float ex = x + i * 16 * s, ey = y - (30 - MathF.Abs(i) * 6) * s;
            Pen.Curve(x, y, x + i * 6 * s, y - 20 * s, ex, ey, 3 * s, i % 2 == 0 ? Ink.Olive : Ink.OliveLight);
        }
    }

    static void Mushroom(float x, float y, float s)
    {
        Pen.RectO(x - 3 * s, y - 12 * s, 6 * s, 12 * s, Ink.Bone);
        // The cap's outline is a larger dark half-disc behind the coloured one. Dividing StrokePx
        // by Px turns the stroke from pixels into drawing units, so the rim follows the pen's
        // current settings.
        Pen.Sector(x, y - 11 * s, 12 * s + Pen.StrokePx / Pen.Px, 180, 360, Ink.Line);
        Pen.Sector(x, y - 11 * s, 12 * s, 180, 360, Ink.Rust);
        Pen.Circle(x - 4 * s, y - 17 * s, 2 * s, Ink.Bone);
        Pen.Circle(x + 4 * s, y - 15 * s, 1.6f * s, Ink.Bone);
    }
}
