/*
 * Paints the title screen as three sprites: the full backdrop, a blast in a smaller window, and a
 * bright wash over everything. Backdrop works from far to near, sky first, and finishes with
 * Foreground. Nuke shifts its window into backdrop coordinates, paints the blast and then calls
 * the same Foreground, so the ruins cover the blast's foot and line up with those already on
 * screen. That match depends on both callers working in one coordinate system and on the window
 * constants agreeing with where the scene places the sprite.
 */
using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>
/// The title screen: a ruined city at dusk with a lone survivor on the rubble, the blast that can rise
/// behind the city (it redraws the near ruins over itself so it stays behind them), and the white flash.
/// </summary>
internal static class TitleArt
{
    /// <summary>
    /// The y where sky meets ground. Many shapes in Foreground use plain numbers set to suit it,
    /// such as the road's far end at 496, so changing this alone would pull the picture apart.
    /// </summary>
    const float Horizon = 480;
    /// <summary>
    /// Centre of the blast and of its window: 340 + 600 / 2 = 640. Overlay centres its glow here
    /// too.
    /// </summary>
    const float BlastX = 640;

    // The blast is drawn into the window the title scene gives it; inside, it works in the
    // backdrop's own coordinates so the near ruins can be redrawn in front of it, lined up.
    const float NukeX = 340, NukeY = 40, NukeW = 600, NukeH = 480;

    static readonly Color SkyTop = Ink.Mix(Ink.SlateDark, Ink.Line, 0.4f);
    static readonly Color SkyMid = Ink.Mix(Ink.RustDark, Ink.Slate, 0.45f);
    static readonly Color SkyLow = Ink.Mix(Ink.Action, Ink.Rust, 0.35f);
    /// <summary>
    /// Static fields are set in the order they are written, so this has to stay below SkyLow; above
    /// it, the mix would take in an unset colour.
    /// </summary>
    static readonly Color FarCity = Ink.Mix(Ink.Slate, SkyLow, 0.42f);
    static readonly Color NearCity = Ink.Mix(Ink.SlateDark, Ink.RustDark, 0.3f);
    static readonly Color Rubble = Ink.Mix(Ink.Line, Ink.RustDark, 0.2f);

    public static void Register(SpriteTable t)
    {
        t.Add("title.backdrop", 1280, 720, Backdrop);
        // The size must be that of the window constants, because Nuke shifts by the same window's
        // corner.
        t.Add("title.nuke", NukeW, NukeH, Nuke);
        t.Add("title.overlay", 1280, 720, Overlay);
    }

    static void Backdrop()
    {
        Pen.Stroke(2.5f);
        Scenery.DuskSky(Horizon, SkyTop, SkyMid, SkyLow);
        for (int i = 0; i < 40; i++)
        {
            // Each star takes three neighbouring hash inputs, for x, y and size, and the step of 3
            // keeps stars from sharing them. The y factor holds them in the top 170 units.
            float x = Pen.Hash(i * 3 + 900) * 1280, y = Pen.Hash(i * 3 + 901) * 170;
            Pen.Circle(x, y, 0.8f + Pen.Hash(i * 3 + 902) * 1.2f, Ink.Fade(Ink.Bone, 0.25f + Pen.Hash(i) * 0.4f));
        }
        Scenery.Streaks(150, 330, 10, Ink.Fade(Ink.Mix(Ink.Rust, Ink.Bone, 0.25f), 0.2f), 313);
        Pen.Glow(900, Horizon, 640, 200, Ink.Fade(Ink.Lamp, 0.45f), Ink.Fade(Ink.Lamp, 0f));
        Scenery.Skyline(0, 1280, Horizon + 2, 40, 230, FarCity, Ink.Fade(Ink.Mix(FarCity, Ink.Lamp, 0.35f), 0.7f), 555);
        // Haze over the foot of the far city. It runs from 390 to 482, the base given to that
        // skyline, and has to come after the skyline and before the near ruins.
        Pen.GradV(0, Horizon - 90, 1280, 92, Ink.Fade(SkyLow, 0f), Ink.Fade(SkyLow, 0.5f));
        Scenery.Streaks(Horizon - 70, Horizon - 20, 6, Ink.Fade(Ink.Sky, 0.18f), 777);
        Foreground();
    }

    /// <summary>Near ruins, the rubble hill and the survivor: everything in front of the blast.</summary>
    static void Foreground()
    {
        // An opaque strip from 480 to 493 that hides the join between sky and ground. In Nuke it
        // also covers the bottom of the stem, which reaches 484.
        Pen.GradV(0, Horizon, 1280, 13, Ink.Mix(FarCity, Rubble, 0.45f), Ink.Mix(NearCity, Rubble, 0.4f));
        Scenery.Skyline(0, 1280, Horizon + 12, 20, 120, NearCity, Ink.Fade(Ink.Lamp, 0.55f), 666);
        Pen.Line(180, Horizon - 60, 230, Horizon - 96, 3, NearCity);
        Pen.Line(700, Horizon - 40, 760, Horizon - 70, 3, NearCity);
        // the plain before the city, rubble mounds fading into haze
        var plain = Ink.Mix(NearCity, Rubble, 0.4f);
        // Starts at 490, two units above the base passed to the near skyline, so the buildings are
        // set into the ground; it must be drawn after them.
        Pen.Rect(0, Horizon + 10, 1280, 720 - Horizon - 10, plain);
        Pen.Band([0, 500, 90, 492, 200, 500, 330, 488, 470, 498, 600, 490, 760, 500, 900, 486, 1040, 496, 1180, 488, 1280, 496], 720, Ink.Mix(plain, Rubble, 0.3f));
        Pen.GradV(0, Horizon + 8, 1280, 70, Ink.Fade(SkyLow, 0.45f), Ink.Fade(SkyLow, 0f));
        // a broken road with leaning lamp posts, and power poles with sagging wires
        Pen.Quad(450, 720, 600, 720, 548, 496, 532, 496, Ink.Mix(plain, Rubble, 0.35f));
        Pen.Line(450, 720, 532, 496, 1.2f, Ink.Fade(Ink.Action, 0.25f));
        for (int i = 0; i < 6; i++)
        {
            // Squaring t spreads the road marks out toward the viewer: y is 502, 507.6 and 524.2
            // for the first three, then 552. Length and width grow with t as well, and x drifts
            // left to follow the road's centre.
            float t = i / 6f, y = 502 + t * t * 200;
            Pen.Line(540 - t * 12, y, 540 - t * 13, y + 4 + t * 14, 1 + t * 3, Ink.Fade(Ink.BoneDark, 0.18f));
        }
        Pole(120, 600, 150, 0.08f);
        Pole(330, 540, 90, -0.05f);
        Pole(470, 512, 52, 0.03f);
        // The wires are fixed numbers chosen to meet the crossbars, so moving a Pole means moving
        // these ends. The second pole's bar is at 540 - 90 * 0.92 = 457, and the wires join there
        // at 456.
        Pen.Curve(122, 458, 230, 490, 331, 456, 1.2f, Rubble);
        Pen.Curve(331, 456, 400, 474, 471, 462, 1, Rubble);
        LampPost(650, 560, 70, 0.25f);
        // rubble at the bottom and the hill on the right
        Pen.Band([0, 650, 120, 628, 260, 640, 420, 622, 560, 646, 700, 634, 820, 650], 720, Rubble);
        Pen.Band([700, 720, 760, 650, 860, 596, 940, 556, 1010, 546, 1090, 560, 1180, 548, 1280, 540], 720, Rubble);
        // Repeats the first four points of the hill's band as a lit edge; the next line does the
        // same for the lower rubble. Change the points in both places.
        Pen.Path([760, 650, 860, 596, 940, 556, 1010, 546], false, Pen.W(2), Ink.Fade(Ink.Action, 0.7f));
        Pen.Path([0, 650, 120, 628, 260, 640, 420, 622], false, Pen.W(2), Ink.Fade(Ink.Action, 0.45f));
        Pen.Line(1090, 556, 1102, 506, 2.5f, Rubble);
        Pen.Line(1102, 506, 1120, 498, 2.5f, Rubble);
        Pen.Line(1150, 552, 1180, 516, 2.5f, Rubble);
        Pen.Quad(1190, 550, 1260, 534, 1272, 548, 1200, 562, Rubble);
        Pen.Circle(880, 606, 20, Rubble);
        Pen.Ring(880, 606, 19, 21, 150, 260, Ink.Fade(Ink.Action, 0.6f));
        Wreck(250, 668);
        // The feet sit on the hill's crest, which is about 549 high at x = 990. The staff's left
        // edge stays right of 940, where the blast window ends, so Nuke's clip leaves this figure
        // out.
        Survivor(990, 548, 1.35f);
        Scenery.Vignette(0.45f);
    }

    static void Pole(float x, float baseY, float h, float lean)
    {
        // The floors keep small, distant poles visible: a height of 52 would give 1.8, so 2 is
        // used, while a height of 150 gives 5.25.
        Pen.Line(x, baseY, x + lean * h, baseY - h, MathF.Max(2, h * 0.035f), Rubble);
        Pen.Line(x + lean * h - h * 0.14f, baseY - h * 0.92f, x + lean * h + h * 0.14f, baseY - h * 0.92f, MathF.Max(1.5f, h * 0.025f), Rubble);
    }

    static void LampPost(float x, float baseY, float h, float lean)
    {
        // Lean is sideways shift per unit of height, so 70 high at 0.25 moves the top by 17.5. The
        // arm and lamp head hang from that point.
        float tx = x + lean * h, ty = baseY - h;
        Pen.Line(x, baseY, tx, ty, 3, Rubble);
        Pen.Curve(tx, ty, tx + 6, ty - 10, tx + 20, ty - 4, 3, Rubble);
        Pen.Rect(tx + 16, ty - 4, 8, 4, Rubble);
    }

    static void Wreck(float x, float y)
    {
        // The body has the rubble's own colour and merges with the mound. The cab rising above the
        // crest, the lit edge and the paler window are what make it readable.
        Pen.Round(x - 70, y - 26, 140, 26, 8, Rubble);
        Pen.Quad(x - 40, y - 26, x + 30, y - 26, x + 16, y - 48, x - 26, y - 48, Rubble);
        Pen.Path([x - 70, y - 24, x - 40, y - 26, x - 26, y - 48, x + 16, y - 48], false, Pen.W(1.6f), Ink.Fade(Ink.Action, 0.55f));
        Pen.Quad(x - 22, y - 44, x - 6, y - 44, x - 6, y - 30, x - 32, y - 30, Ink.Mix(Rubble, SkyLow, 0.3f));
        Pen.Circle(x - 44, y, 12, Rubble);
    }

    /// <summary>A lone walker on the rubble looking at the city: hood, long coat, pack, a staff; rim-lit from the left.</summary>
    static void Survivor(float x, float feet, float s)
    {
        var c = Ink.Mix(Ink.Line, Ink.SlateDark, 0.25f);
        var rim = Ink.Fade(Ink.Lamp, 0.85f);
        // Offsets are measured from the point between the feet, with minus going up, and
        // multiplied by s. At 1.35 the staff's top is 118 * 1.35 = 159 above the feet.
        Pen.LineR(x - 26 * s, feet + 2, x - 18 * s, feet - 118 * s, 3 * s, c);
        Pen.Quad(x - 12 * s, feet, x - 4 * s, feet, x - 2 * s, feet - 40 * s, x - 10 * s, feet - 40 * s, c);
        Pen.Quad(x + 4 * s, feet, x + 12 * s, feet, x + 8 * s, feet - 40 * s, x, feet - 40 * s, c);
        Pen.Poly([x - 15 * s, feet - 30 * s, x + 15 * s, feet - 30 * s, x + 13 * s, feet - 80 * s, x - 11 * s, feet - 82 * s], c);
        Pen.Poly([x - 11 * s, feet - 82 * s, x + 13 * s, feet - 80 * s, x + 8 * s, feet - 88 * s, x - 6 * s, feet - 88 * s], c);
        Pen.Round(x + 6 * s, feet - 86 * s, 18 * s, 34 * s, 6 * s, c);
        Pen.Circle(x, feet - 96 * s, 9.5f * s, c);
        Pen.Tri(x - 7 * s, feet - 100 * s, x + 10 * s, feet - 104 * s, x + 8 * s, feet - 90 * s, c);
        Pen.LineR(x - 10 * s, feet - 78 * s, x - 20 * s, feet - 56 * s, 5 * s, c);
        Pen.LineR(x - 20 * s, feet - 56 * s, x - 22 * s, feet - 66 * s, 4 * s, c);
        Pen.Tri(x + 13 * s, feet - 36 * s, x + 30 * s, feet - 24 * s, x + 12 * s, feet - 56 * s, c);
        // The rim light goes on last and follows the coat's left edge, reusing its points at -11,
        // -82 and -15, -30. Move it whenever the coat changes.
        Pen.Path([x - 9 * s, feet - 104 * s, x - 9.5f * s, feet - 92 * s, x - 11 * s, feet - 82 * s, x - 15 * s, feet - 30 * s], false, Pen.W(1.8f), rim);
        Pen.Line(x - 12 * s, feet, x - 10 * s, feet - 28 * s, 1.6f, rim);
        Pen.Line(x - 27 * s, feet + 2, x - 19 * s, feet - 118 * s, 1, Ink.Fade(Ink.Lamp, 0.5f));
    }

    static void Nuke()
    {
        Pen.Stroke(2.5f);
        // From here on, backdrop coordinates apply: the point 340, 40 lands on the window's
        // corner, and the horizon falls 440 below its top.
        Pen.Shift(NukeX, NukeY);
        // Needed because Foreground spans the full 1280 by 720 and the ground glow is also wider
        // than the window; EndClip must close it.
        Pen.BeginClip();
        // the sky lights up around the blast
        Pen.Glow(BlastX, 300, 300, 260, Ink.Fade(Ink.Lamp, 0.5f), Ink.Fade(Ink.Action, 0f));
        Pen.Glow(BlastX, Horizon, 420, 90, Ink.Fade(Ink.Bone, 0.7f), Ink.Fade(Ink.Action, 0f));
        // stem, wider at the foot, with a bright core
        var stem = Ink.Mix(Ink.Action, Ink.Rust, 0.35f);
        Pen.Quad(BlastX - 70, Horizon + 4, BlastX + 70, Horizon + 4, BlastX + 26, Horizon - 90, BlastX - 26, Horizon - 90, stem);
        // Shares the edge at 26 either side, y = 390, with the flared foot, so the two pieces join
        // without a step.
        Pen.Quad(BlastX - 26, Horizon - 90, BlastX + 26, Horizon - 90, BlastX + 22, 230, BlastX - 22, 230, stem);
        // Two strips 20 wide meet at BlastX with the same bright colour, forming a core that dims
        // toward both sides.
        Pen.GradH(BlastX - 20, 230, 20, Horizon - 230, Ink.Fade(Ink.Lamp, 0.2f), Ink.Fade(Ink.Bone, 0.9f));
        Pen.GradH(BlastX, 230, 20, Horizon - 230, Ink.Fade(Ink.Bone, 0.9f), Ink.Fade(Ink.Lamp, 0.2f));
        // the ring of cloud round the stem
        Pen.Ellipse(BlastX, 340, 92, 17, Ink.Mix(Ink.Rust, Ink.Ochre, 0.4f));
        Pen.Ellipse(BlastX - 6, 336, 76, 10, Ink.Mix(Ink.Ochre, Ink.Bone, 0.4f));
        // the cap: a dark underside, billows lit from within and from above
        for (int i = 0; i < 9; i++)
        {
            // Dividing by 8 puts the nine circles' ends exactly at a = 0 and 1. The sine lifts the
            // middle by 34 and the radius falls from 46 there to 31 at the ends, giving a dome.
            float a = i / 8f;
            float cx = BlastX - 150 + a * 300, cy = 214 - MathF.Sin(a * MathF.PI) * 34;
            Pen.Circle(cx, cy + 20, 46 - MathF.Abs(a - 0.5f) * 30, Ink.Mix(Ink.RustDark, Ink.Rust, 0.5f));
        }
        for (int i = 0; i < 8; i++)
        {
            // The half step insets the billows, from 517.5 to 762.5, so the dark layer shows round
            // the rim. Later layers are narrower, higher and lighter, so this order gives the cap
            // its depth.
            float a = (i + 0.5f) / 8f;
            float cx = BlastX - 140 + a * 280, cy = 190 - MathF.Sin(a * MathF.PI) * 56;
            Pen.Circle(cx, cy, 52 - MathF.Abs(a - 0.5f) * 40, Ink.Mix(Ink.Action, Ink.Rust, 0.3f));
        }
        for (int i = 0; i < 6; i++)
        {
            float a = (i + 0.5f) / 6f;
            float cx = BlastX - 100 + a * 200, cy = 160 - MathF.Sin(a * MathF.PI) * 50;
            Pen.Circle(cx - 8, cy - 6, 40 - MathF.Abs(a - 0.5f) * 30, Ink.Mix(Ink.Lamp, Ink.Action, 0.3f));
        }
        for (int i = 0; i < 4; i++)
        {
            float a = (i + 0.5f) / 4f;
            Pen.Circle(BlastX - 70 + a * 120, 120 - MathF.Sin(a * MathF.PI) * 30, 26, Ink.Mix(Ink.Bone, Ink.Lamp, 0.4f));
        }
        Pen.Glow(BlastX, 236, 150, 34, Ink.Fade(Ink.Bone, 0.85f), Ink.Fade(Ink.Lamp, 0f));
        // dust rolling out along the ground
        for (int i = 0; i < 10; i++)
        {
            float a = i / 9f;
            float cx = BlastX - 240 + a * 480;
            // The dust is thickest near the stem: r is 30 at the ends and about 60 for the two
            // middle puffs. Its lower edge dips below the horizon, where Foreground hides it.
            float r = 30 + (1 - MathF.Abs(a - 0.5f) * 2) * 34;
            Pen.Ellipse(cx, Horizon - r * 0.3f, r * 1.3f, r * 0.6f, Ink.Mix(Ink.Rust, Ink.Ochre, 0.3f + a * 0.2f));
            Pen.Ellipse(cx - r * 0.2f, Horizon - r * 0.45f, r * 0.8f, r * 0.32f, Ink.Mix(Ink.Lamp, Ink.Ochre, 0.4f));
        }
        // Has to follow the blast and come before EndClip, so the ruins stand in front and stay
        // inside the window.
        Foreground();
        // the flash spills over the ruins in front
        Pen.Glow(BlastX, Horizon, 300, 70, Ink.Fade(Ink.Lamp, 0.3f), Ink.Fade(Ink.Lamp, 0f));
        Pen.EndClip();
    }

    static void Overlay()
    {
        // The wash leaves a little of the scene showing at 0.88; the glows go over it, so the
        // light is strongest round the blast and fades outward.
        Pen.Rect(0, 0, 1280, 720, Ink.Fade(Ink.Mix(Ink.Action, Ink.Lamp, 0.5f), 0.88f));
        Pen.Glow(BlastX, 320, 740, 420, Ink.Fade(Ink.SkinLit, 0.98f), Ink.Fade(Ink.Bone, 0f));
        Pen.Glow(BlastX, 300, 300, 200, Ink.Fade(Ink.SkinLit, 1f), Ink.Fade(Ink.SkinLit, 0f));
    }
}
