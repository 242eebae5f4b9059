/*
 * Paints the whole camp background as one 1280 by 720 sprite, which Register adds to the table
 * with Draw as its painter. Draw works from back to front: sky, ruins, ground, track, then trees
 * and loose objects, with the vignette over everything. Later layers deliberately hide the lower
 * edges of earlier ones, so moving a call changes the picture. Distances near the skyline are
 * given from Horizon, while the foreground uses fixed coordinates and stays put if Horizon
 * changes.
 */
using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>The camp's ground at dusk: hazy sky, a ruined skyline far off, dead trees, a track; the middle left calm.</summary>
internal static class CampBackdrop
{
    // High enough that the back row of plots stands on the ground, under the counter bar's sky.
    const float Horizon = 205;

    public static void Register(SpriteTable t) => t.Add("ground.camp", 1280, 720, Draw);

    static void Draw()
    {
        Pen.Stroke(2.5f);
        var skyTop = Ink.Mix(Ink.SlateDark, Ink.RustDark, 0.35f);
        var skyMid = Ink.Mix(Ink.Slate, Ink.Rust, 0.5f);
        // skyLow is mixed again into the ruins, the haze and the far ground, so changing it
        // retints the whole distance.
        var skyLow = Ink.Mix(Ink.Sky, Ink.Action, 0.35f);
        Scenery.DuskSky(Horizon, skyTop, skyMid, skyLow);
        Scenery.Streaks(20, 120, 8, Ink.Fade(Ink.Mix(Ink.Rust, Ink.Bone, 0.3f), 0.22f), 11);
        Scenery.Sun(300, Horizon - 34, 34, Ink.Mix(Ink.Lamp, Ink.Bone, 0.4f), Ink.Action, Ink.Fade(skyLow, 0.7f));
        Scenery.Streaks(Horizon - 60, Horizon - 20, 5, Ink.Fade(Ink.Mix(Ink.Sky, Ink.Bone, 0.4f), 0.3f), 47);

        // far city, lost in haze, then a nearer and darker ridge of ruins
        var far = Ink.Mix(Ink.Slate, skyLow, 0.62f);
        var near = Ink.Mix(Ink.Slate, skyLow, 0.35f);
        Scenery.Skyline(0, 1280, Horizon + 2, 12, 80, far, Ink.Fade(far, 0f), 101);
        // This haze fades in from 40 above the horizon and lies over the far city only; the nearer
        // ruins come after it and stay crisp.
        Pen.GradV(0, Horizon - 40, 1280, 42, Ink.Fade(skyLow, 0f), Ink.Fade(skyLow, 0.55f));
        // The near ridge is drawn in two stretches, leaving 150 to 760 open so that the middle
        // stays quiet.
        Scenery.Skyline(760, 1280, Horizon + 4, 10, 44, near, Ink.Mix(near, Ink.Lamp, 0.25f), 202);
        Scenery.Skyline(0, 150, Horizon + 4, 8, 36, near, Ink.Fade(near, 0f), 303);
        // Both silhouettes stand 4 below the horizon, and the ground painted next covers their
        // feet.
        Crane(820, Horizon + 4, near);
        LeaningTower(1150, Horizon + 4, near);

        // the ground: hazy at the horizon, warmer towards us
        var groundFar = Ink.Mix(Ink.Ochre, skyLow, 0.45f);
        Pen.GradV(0, Horizon, 1280, 90, groundFar, Ink.Ochre);
        // Starts at 294 while the gradient above ends at 295; the overlap of one prevents a
        // visible seam. The height is worked out to end exactly at 720.
        Pen.GradV(0, Horizon + 89, 1280, 720 - Horizon - 89, Ink.Ochre, Ink.Mix(Ink.OchreDark, Ink.Earth, 0.5f));
        // low dunes at the back, lit from the left
        const float h = Horizon;
        // The list holds x, y pairs along the crest, and the value after it is the level the band
        // is filled down to.
        Pen.Band([0, h + 16, 160, h + 8, 360, h + 18, 600, h + 10, 860, h + 20, 1080, h + 10, 1280, h + 18], h + 40, Ink.Mix(groundFar, Ink.OchreDark, 0.25f));
        Pen.Band([0, h + 32, 220, h + 26, 480, h + 36, 760, h + 28, 1000, h + 40, 1280, h + 32], h + 50, Ink.Mix(Ink.Ochre, Ink.OchreDark, 0.3f));
        // Begins in the front dune's own colour and fades out, which hides that dune's hard lower
        // edge at h + 50.
        Pen.GradV(0, h + 36, 1280, 30, Ink.Mix(Ink.Ochre, Ink.OchreDark, 0.3f), Ink.Fade(Ink.Ochre, 0f));
        // broad soft patches of lighter and darker dust
        Pen.Glow(640, 420, 600, 220, Ink.Fade(Ink.OchreLight, 0.22f), Ink.Fade(Ink.OchreLight, 0f));
        Pen.Glow(200, 650, 320, 70, Ink.Fade(Ink.EarthDark, 0.2f), Ink.Fade(Ink.EarthDark, 0f));
        Pen.Glow(1100, 670, 340, 70, Ink.Fade(Ink.EarthDark, 0.2f), Ink.Fade(Ink.EarthDark, 0f));

        Track();
        // far wrecks on the flat, barely there
        Wreck(1180, Horizon + 30, 0.55f);
        Pen.RectO(840, Horizon + 22, 6, 8, Ink.Mix(near, Ink.Ochre, 0.4f));
        Pen.RectO(850, Horizon + 24, 6, 6, Ink.Mix(near, Ink.Ochre, 0.4f));

        Scenery.Grit(0, Horizon + 40, 1280, 720, 480, 640, 400, 560, 230, 7);

        var tree = Ink.Mix(Ink.Line, Ink.RustDark, 0.3f);
        // The tree near the horizon is mixed towards the far ground colour to push it back; the
        // closer ones keep the full dark tone.
        Scenery.DeadTree(800, Horizon + 60, 60, Ink.Mix(tree, groundFar, 0.35f));
        Scenery.DeadTree(60, 420, 220, tree);
        Scenery.DeadTree(1200, 360, 150, tree);
        Scenery.DeadTree(1160, 640, 110, tree);
        Stones(30, 610);
        Stones(1230, 470);
        Tyre(820, 620);
        Scenery.Vignette(0.3f);
    }

    /// <summary>A dirt track coming in from the lower left and fading into the haze.</summary>
    static void Track()
    {
        // The path is sampled at 25 points and each is joined to the one before, giving 24 strips.
        const int n = 24;
        float px = 0, py = 0, pw = 0;
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n, u = 1 - t;
            // quadratic path from the bottom edge towards the horizon on the left
            float x = u * u * 470 + 2 * u * t * 470 + t * t * 430;
            // The curve starts at 730, below the canvas, so the track's blunt end is not seen.
            // Halfway along, the point is about (460, 445).
            float y = u * u * 730 + 2 * u * t * 420 + t * t * (Horizon + 6);
            // w is half the track's width and falls from 64 to 12.8, which gives the perspective.
            float w = 64 * (1 - t * 0.8f);
            // The first point has no predecessor and is only stored.
            if (i > 0)
            {
                Pen.Quad(px - pw, py, px + pw, py, x + w, y, x - w, y, Ink.Fade(Ink.OchreLight, 0.35f));
                // The ruts lie between 40% and 55% of the half width on either side, so they draw
                // together as the track narrows.
                Pen.Quad(px - pw * 0.55f, py, px - pw * 0.4f, py, x - w * 0.4f, y, x - w * 0.55f, y, Ink.Fade(Ink.EarthDark, 0.35f));
                Pen.Quad(px + pw * 0.4f, py, px + pw * 0.55f, py, x + w * 0.55f, y, x + w * 0.4f, y, Ink.Fade(Ink.EarthDark, 0.35f));
            }
            px = x; py = y; pw = w;
        }
        // a leaning road sign by the track
        Pen.LineO(520, 380, 528, 318, 3, Ink.SlateDark);
        // The board follows the post to cover its top end.
        Pen.PolyO([512, 300, 548, 306, 546, 328, 510, 322], Ink.Mix(Ink.Rust, Ink.Ochre, 0.3f));
        Pen.Line(518, 312, 540, 316, 2.5f, Ink.Bone);
        Pen.Tri(540, 310, 547, 317, 538, 320, Ink.Bone);
    }

    /// <summary>
    /// A flat one-colour silhouette: mast, jib and two stays from the masthead to the jib's ends,
    /// with a hook block hanging under the right arm.
    /// </summary>
    static void Crane(float x, float baseY, Color c)
    {
        Pen.Rect(x, baseY - 110, 5, 110, c);
        Pen.Rect(x - 40, baseY - 112, 120, 4, c);
        Pen.Line(x + 2, baseY - 126, x - 40, baseY - 110, 1.5f, c);
        Pen.Line(x + 2, baseY - 126, x + 80, baseY - 110, 1.5f, c);
        Pen.Rect(x, baseY - 128, 5, 18, c);
        Pen.Line(x + 60, baseY - 108, x + 60, baseY - 70, 1, c);
        Pen.Rect(x + 56, baseY - 70, 8, 6, c);
    }

    static void LeaningTower(float x, float baseY, Color c)
    {
        // The top edge is shifted about 25 to the right of the base, and the spire below reuses
        // its two corners so that no gap opens.
        Pen.Quad(x, baseY, x + 34, baseY, x + 58, baseY - 120, x + 26, baseY - 126, c);
        Pen.Tri(x + 26, baseY - 126, x + 58, baseY - 120, x + 44, baseY - 140, c);
    }

    /// <summary>
    /// Every offset is multiplied by s, so the wreck scales around (x, y), the point midway between
    /// the wheels' centres.
    /// </summary>
    static void Wreck(float x, float y, float s)
    {
        var c = Ink.Mix(Ink.RustDark, Ink.Ochre, 0.35f);
        Pen.Round(x - 40 * s, y - 14 * s, 80 * s, 14 * s, 4 * s, c);
        Pen.Quad(x - 22 * s, y - 14 * s, x + 18 * s, y - 14 * s, x + 10 * s, y - 26 * s, x - 14 * s, y - 26 * s, c);
        Pen.Circle(x - 24 * s, y, 6 * s, Ink.Mix(Ink.SlateDark, Ink.Ochre, 0.3f));
        Pen.Circle(x + 24 * s, y, 6 * s, Ink.Mix(Ink.SlateDark, Ink.Ochre, 0.3f));
    }

    static void Stones(float x, float y)
    {
        Pen.Ellipse(x + 14, y + 4, 24, 6, Ink.Shadow);
        Pen.EllipseO(x, y - 6, 16, 11, Ink.Slate);
        Pen.Ellipse(x - 4, y - 9, 8, 5, Ink.SlateLight);
        // The small stone overlaps the big one's right side and must come after it to lie in
        // front.
        Pen.EllipseO(x + 22, y - 2, 9, 6, Ink.Mix(Ink.Slate, Ink.OchreDark, 0.4f));
    }

    static void Tyre(float x, float y)
    {
        Pen.Ellipse(x + 10, y + 8, 30, 7, Ink.Shadow);
        Pen.EllipseO(x, y, 26, 10, Ink.SlateDark);
        // The hole takes an earth colour and sits slightly high, so more of the near side of the
        // tyre shows.
        Pen.Ellipse(x, y - 1, 12, 4, Ink.EarthDark);
    }
}
