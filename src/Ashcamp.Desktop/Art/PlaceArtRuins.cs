/*
 * Paints three 1280 by 720 backdrops from flat shapes, working from back to front: sky and
 * skyline, ground or water, structures, props, and a vignette last. Register hands the scene
 * methods to the sprite table, and each scene calls the shared helpers with its own horizon height
 * and seeds. Nothing sorts by depth, so the order of calls alone decides what covers what. Each
 * scene sets the pen's stroke width before it draws. The prop helpers take an anchor point and
 * draw at fixed offsets from it, but the anchor is not the ground line in all of them.
 */
using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>Expedition backdrops among the ruins: a roadside cafe, a gas station and the docks.</summary>
internal static class PlaceArtRuins
{
    /// <summary>
    /// Shared by Lot and the gas station's apron, so the concrete is tinted with the same ground
    /// colour it lies on.
    /// </summary>
    static readonly Color Asphalt = Ink.Mix(Ink.SlateDark, Ink.OchreDark, 0.3f);

    public static void Register(SpriteTable t)
    {
        // The size must agree with the scene methods, which hard-code 1280 as the right edge and
        // 720 as the bottom. The methods are passed as delegates, so the table decides when they
        // run.
        t.Add("place.cafe", 1280, 720, Cafe);
        t.Add("place.gasstation", 1280, 720, GasStation);
        t.Add("place.docks", 1280, 720, Docks);
    }

    /// <summary>
    /// Call this before the ground is painted: the skyline's base is at h + 2, so ground filled
    /// from h down hides its foot and leaves no gap. The low sky colour is also mixed 55% into the
    /// skyline, which makes the buildings sink into the haze.
    /// </summary>
    static void Sky(float h, int seed)
    {
        var low = Ink.Mix(Ink.Sky, Ink.Action, 0.3f);
        Scenery.DuskSky(h, Ink.Mix(Ink.SlateDark, Ink.RustDark, 0.3f), Ink.Mix(Ink.Slate, Ink.Rust, 0.45f), low);
        Scenery.Streaks(40, h - 120, 7, Ink.Fade(Ink.Mix(Ink.Rust, Ink.Bone, 0.3f), 0.22f), seed);
        var far = Ink.Mix(Ink.Slate, low, 0.55f);
        Scenery.Skyline(0, 1280, h + 2, 16, 90, far, Ink.Fade(far, 0f), seed + 1);
    }

    /// <summary>A cracked lot of asphalt from the horizon to the bottom, with weeds in the cracks.</summary>
    static void Lot(float h, int seed)
    {
        Pen.GradV(0, h, 1280, 720 - h, Ink.Mix(Asphalt, Ink.Sky, 0.3f), Asphalt);
        for (int i = 0; i < 18; i++)
        {
            // Each crack draws two samples from its own block of three seeds, so no two cracks
            // share one. For samples from 0 to 1, y runs from h + 40 to 720.
            float x = Pen.Hash(seed + i * 3) * 1200 + 40, y = h + 40 + Pen.Hash(seed + i * 3 + 1) * (680 - h);
            // Perspective scale taken from depth: with h = 350, y = 390 gives about 0.61 and y =
            // 720 gives 1.5, so cracks nearer the viewer are longer and thicker.
            float s = 0.5f + (y - h) / (720 - h);
            Pen.Path([x, y, x + 14 * s, y + 4 * s, x + 22 * s, y - 2 * s, x + 40 * s, y + 3 * s], false, Pen.W(1.4f * s), Ink.Fade(Ink.Line, 0.5f));
            if (i % 3 == 0) LotArt.Tuft(x + 22 * s, y - 1);
        }
    }

    static void Cafe()
    {
        Pen.Stroke(2.5f);
        const float h = 350;
        Sky(h, 1401);
        Lot(h, 1410);
        // the diner: long low box, striped awning, big broken windows
        float x0 = 200, x1 = 860, b = h + 110, top = h - 60;
        // The shaded end wall goes first, so that the front drawn next covers their shared edge at
        // x1.
        Pen.QuadO(x1, b, x1 + 60, b - 24, x1 + 60, top - 24, x1, top, Ink.Shade(Ink.Bone, 0.62f));
        Pen.RectO(x0, top, x1 - x0, b - top, Ink.BoneDark);
        Pen.Rect(x0, top, 40, b - top, Ink.Fade(Ink.Bone, 0.4f));
        Pen.RectO(x0 - 6, top - 14, x1 - x0 + 12, 16, Ink.Rust);
        Pen.Rect(x0, b - 24, x1 - x0, 24, Ink.Mix(Ink.Rust, Ink.BoneDark, 0.3f));
        for (int i = 0; i < 6; i++)
        {
            // Six bays of 100 start at x = 230. Bay 3 holds the door, whose height of b - top - 36
            // = 134 brings it down to the ground line. Bays 1 and 5 get a crack, and bay 4 is
            // boarded over.
            float wx = x0 + 30 + i * 100;
            if (i == 3) { BuildingParts.Door(wx + 10, top + 36, 50, b - top - 36, Ink.Mix(Ink.Olive, Ink.Slate, 0.4f)); continue; }
            Pen.RectO(wx, top + 30, 76, 60, Ink.SlateDark);
            Pen.Tri(wx + 4, top + 34, wx + 40, top + 34, wx + 4, top + 70, Ink.Fade(Ink.SlateLight, 0.5f));
            if (i % 2 == 1) Pen.Path([wx + 40, top + 32, wx + 52, top + 56, wx + 44, top + 70, wx + 60, top + 88], false, Pen.W(1.6f), Ink.Bone);
            if (i == 4) Pen.RectO(wx + 6, top + 40, 64, 30, Ink.Wood);
        }
        // awning stripes over the windows, one corner torn down
        for (int i = 0; i < 13; i++)
        {
            float ax = x0 + i * 50;
            // Each stripe shifts 6 to the right at its lower edge, matching the slant of the
            // outline drawn after the loop.
            Pen.Quad(ax, top + 2, ax + 50, top + 2, ax + 56, top + 24, ax + 6, top + 24, i % 2 == 0 ? Ink.Rust : Ink.Bone);
        }
        Pen.Outline([x0, top + 2, x1, top + 2, x1 + 6, top + 24, x0 + 6, top + 24], true);
        // The torn flap has to follow the windows and the awning, because it hangs over the corner
        // of the last window.
        Pen.QuadO(x1 - 60, top + 24, x1 + 6, top + 24, x1 - 10, top + 60, x1 - 70, top + 50, Ink.Rust);
        // rooftop sign: a steaming cup on a board
        Pen.LineO(420, top - 14, 420, top - 50, 4, Ink.SlateDark);
        Pen.LineO(620, top - 14, 620, top - 50, 4, Ink.SlateDark);
        // The board reaches 4 below the tops of its posts, so drawing it after them hides their
        // ends.
        Pen.RoundO(380, top - 130, 280, 84, 14, Ink.Ochre);
        Pen.Round(388, top - 122, 264, 20, 8, Ink.OchreLight);
        Pen.RoundO(480, top - 112, 60, 46, 10, Ink.Bone);
        // The cup's handle is half a ring. The dark band covers radii 8 to 14 and the pale one 10
        // to 12, which leaves a dark rim of 2 on either side.
        Pen.Ring(546, top - 90, 8, 14, 270, 450, Ink.Line);
        Pen.Ring(546, top - 90, 10, 12, 270, 450, Ink.Bone);
        Pen.EllipseO(510, top - 62, 44, 6, Ink.BoneDark);
        Pen.Curve(496, top - 118, 486, top - 130, 500, top - 142, 3, Ink.Fade(Ink.Bone, 0.8f));
        Pen.Curve(520, top - 118, 510, top - 130, 524, top - 142, 3, Ink.Fade(Ink.Bone, 0.8f));
        for (int i = 0; i < 5; i++) Pen.CircleO(400 + i * 60, top - 52, 4, i == 3 ? Ink.SlateDark : Ink.Lamp);
        // patio: a table with a fallen umbrella, chairs, a wreck by the road
        Table(980, h + 190);
        Pen.LineO(1040, h + 200, 1120, h + 130, 3, Ink.SlateDark);
        Pen.PolyO([1090, h + 110, 1170, h + 100, 1180, h + 150, 1120, h + 160], Ink.Action);
        Pen.Poly([1100, h + 114, 1130, h + 110, 1130, h + 156, 1116, h + 158], Ink.Bone);
        Chair(920, h + 200, false); Chair(1050, h + 214, true);
        Car(120, h + 230);
        Scenery.Vignette(0.4f);
    }

    /// <summary>
    /// Here y is the table top, not the floor: the leg ends 46 below it. Chair takes the floor as
    /// y, so the two need different values to stand on the same ground.
    /// </summary>
    static void Table(float x, float y)
    {
        Pen.Ellipse(x, y + 48, 50, 8, Ink.Shadow);
        Pen.LineO(x, y, x, y + 46, 4, Ink.SlateDark);
        Pen.EllipseO(x, y, 46, 10, Ink.SlateLight);
        Pen.RoundO(x - 10, y - 20, 16, 16, 4, Ink.Bone);
    }

    static void Chair(float x, float y, bool tipped)
    {
        // A tipped chair is a separate set of strokes that stays within 40 of the floor, not a
        // rotation of the upright one, so a change to one shape does not carry over.
        if (tipped)
        {
            Pen.LineO(x, y, x + 50, y - 10, 4, Ink.Rust);
            Pen.LineO(x + 10, y - 2, x + 4, y - 40, 4, Ink.Rust);
            Pen.LineO(x + 40, y - 8, x + 44, y - 40, 4, Ink.Rust);
            return;
        }
        Pen.LineO(x, y, x, y - 70, 4, Ink.Rust);
        Pen.LineO(x, y - 34, x + 34, y - 34, 5, Ink.Rust);
        Pen.LineO(x + 34, y - 34, x + 34, y, 4, Ink.Rust);
    }

    /// <summary>
    /// The body's underside is at y, and the wheels reach about 20 below it. The right wheel is
    /// lower, smaller and without a hub, which makes the wreck look slumped.
    /// </summary>
    static void Car(float x, float y)
    {
        var body = Ink.Mix(Ink.Slate, Ink.Rust, 0.35f);
        Pen.Ellipse(x + 100, y + 10, 130, 12, Ink.Shadow);
        Pen.RoundO(x, y - 50, 210, 50, 14, body);
        Pen.QuadO(x + 40, y - 50, x + 160, y - 50, x + 140, y - 92, x + 60, y - 92, body);
        Pen.Quad(x + 62, y - 52, x + 98, y - 52, x + 98, y - 88, x + 72, y - 88, Ink.SlateDark);
        Pen.Quad(x + 104, y - 52, x + 150, y - 52, x + 136, y - 88, x + 104, y - 88, Ink.SlateDark);
        Pen.Rect(x + 4, y - 46, 202, 8, Ink.Mix(body, Ink.Bone, 0.25f));
        Pen.CircleO(x + 44, y, 20, Ink.SlateDark);
        Pen.CircleO(x + 170, y + 4, 18, Ink.SlateDark);
        Pen.Circle(x + 44, y, 8, Ink.Slate);
        BuildingParts.Patch(x + 150, y - 36, 24, 18, Ink.RustDark);
    }

    static void GasStation()
    {
        Pen.Stroke(2.5f);
        const float h = 340;
        Sky(h, 1501);
        Lot(h, 1510);
        // concrete apron under the canopy
        Pen.Poly([260, h + 200, 1020, h + 200, 940, h + 60, 340, h + 60], Ink.Mix(Ink.BoneDark, Asphalt, 0.35f));
        // kiosk at the right
        float kx = 900, kb = h + 80;
        Pen.QuadO(kx + 220, kb, kx + 270, kb - 20, kx + 270, kb - 150, kx + 220, kb - 130, Ink.Shade(Ink.BoneDark, 0.62f));
        Pen.RectO(kx, kb - 130, 220, 130, Ink.BoneDark);
        Pen.RectO(kx - 6, kb - 146, 232, 18, Ink.Rust);
        Pen.RectO(kx + 20, kb - 104, 90, 70, Ink.SlateDark);
        Pen.Tri(kx + 24, kb - 100, kx + 70, kb - 100, kx + 24, kb - 56, Ink.Fade(Ink.SlateLight, 0.5f));
        BuildingParts.Door(kx + 130, kb - 100, 50, 100, Ink.Slate);
        // pillars, pumps and the canopy roof
        for (int i = 0; i < 2; i++)
        {
            float px = 380 + i * 420;
            // The pillars end at h + 170, the same ground line that is passed to the pumps; move
            // them together.
            Pen.RectO(px, h - 30, 24, 200, Ink.Bone);
            Pen.Rect(px, h - 30, 8, 200, Ink.Mix(Ink.Bone, Ink.SkinLit, 0.5f));
            Pen.Rect(px, h + 140, 24, 30, Ink.Action);
        }
        Pump(520, h + 170);
        Pump(680, h + 170);
        Pen.QuadO(300, h - 90, 980, h - 90, 1000, h - 40, 280, h - 40, Ink.Bone);
        Pen.Rect(282, h - 62, 716, 14, Ink.Rust);
        Pen.Rect(286, h - 88, 180, 24, Ink.Mix(Ink.Bone, Ink.SkinLit, 0.5f));
        Pen.Line(280, h - 40, 1000, h - 40, 3, Ink.Line);
        // hanging, half-fallen corner panel
        Pen.QuadO(940, h - 40, 990, h - 40, 1000, h + 10, 950, h + 2, Ink.BoneDark);
        // tall price sign on the left: a drop and three dead number slats
        Pen.LineO(130, h + 200, 130, h - 120, 8, Ink.SlateDark);
        Pen.RoundO(70, h - 230, 120, 150, 10, Ink.Ochre);
        Pen.CircleO(130, h - 180, 24, Ink.Rust);
        Pen.TriO(130, h - 224, 108, h - 186, 152, h - 186, Ink.Rust);
        // The circle and triangle are filled again without outlines, to erase the lines where they
        // overlap. The second triangle is slightly inset, so the outer outline of the drop
        // survives.
        Pen.Circle(130, h - 180, 24, Ink.Rust);
        Pen.Tri(130, h - 222, 109, h - 186, 151, h - 186, Ink.Rust);
        Pen.Ellipse(120, h - 186, 6, 10, Ink.RustLight);
        for (int i = 0; i < 3; i++) Pen.RectO(86, h - 148 + i * 20, 88, 14, Ink.SlateDark);
        Pen.Rect(96, h - 145, 12, 8, Ink.Lamp);
        // drums and tyres about the forecourt
        Drum(300, h + 230, Ink.Rust); Drum(336, h + 236, Ink.Olive); Drum(1080, h + 250, Ink.Slate);
        // The upper tyre is 14 higher and has to come second to lie on top of the lower one.
        Pen.EllipseO(1150, h + 300, 40, 14, Ink.SlateDark); Pen.EllipseO(1150, h + 286, 40, 14, Ink.SlateDark);
        Pen.Ellipse(1150, h + 284, 16, 5, Ink.EarthDark);
        Scenery.Vignette(0.4f);
    }

    /// <summary>
    /// The body stops 12 above baseY, where the plinth begins. The last rectangle covers the start
    /// of the hose, so it must stay after the curve.
    /// </summary>
    static void Pump(float x, float baseY)
    {
        Pen.Ellipse(x + 20, baseY + 4, 46, 7, Ink.Shadow);
        Pen.RectO(x - 10, baseY - 12, 80, 12, Ink.BoneDark);
        Pen.RoundO(x, baseY - 120, 60, 108, 8, Ink.Rust);
        Pen.Round(x + 4, baseY - 116, 18, 100, 6, Ink.RustLight);
        Pen.RectO(x + 10, baseY - 104, 40, 26, Ink.Bone);
        Pen.Rect(x + 14, baseY - 98, 18, 6, Ink.SlateDark);
        Pen.RoundO(x + 8, baseY - 136, 44, 18, 8, Ink.Bone);
        Pen.CurveO(x + 60, baseY - 70, x + 96, baseY - 40, x + 70, baseY - 8, 3, Ink.SlateDark);
        Pen.RectO(x + 56, baseY - 80, 12, 18, Ink.SlateDark);
    }

    static void Drum(float x, float baseY, Color c) => BuildingParts.Barrel(x, baseY, 16, 44, c);

    static void Docks()
    {
        Pen.Stroke(2.5f);
        const float h = 300;
        Sky(h, 1601);
        // the water, darker towards us, with light on it
        var sea = Ink.Mix(Ink.Slate, Ink.Sky, 0.3f);
        Pen.GradV(0, h, 1280, 720 - h, sea, Ink.Mix(Ink.SlateDark, Ink.Slate, 0.4f));
        for (int i = 0; i < 40; i++)
        {
            float y = h + 8 + Pen.Hash(i + 1700) * 300, x = Pen.Hash(i + 1701) * 1180;
            // Glints widen towards the viewer: 22 at y = 308 and 62.5 at y = 470. The pier is
            // painted later and hides the ones that fall below its edge at 470.
            float w = 20 + (y - h) * 0.25f;
            Pen.Line(x, y, MathF.Min(1280, x + w), y, 1.5f + (y - h) * 0.005f, Ink.Fade(Ink.Mix(Ink.Lamp, Ink.Bone, 0.5f), 0.35f));
        }
        // a far quay with containers and the crane
        Pen.Rect(0, h - 6, 560, 18, Ink.Mix(Ink.SlateDark, sea, 0.4f));
        // The third container's base is 44 higher than the others, exactly one container's height,
        // so it rests across the first two.
        Container(20, h - 6, 120, Ink.Rust); Container(140, h - 6, 120, Ink.Olive); Container(60, h - 50, 120, Ink.Slate);
        Container(300, h - 6, 120, Ink.Mix(Ink.Ochre, Ink.Rust, 0.4f));
        Crane(980, h + 60);
        // a half-sunk boat out on the water
        Pen.QuadO(520, h + 60, 700, h + 36, 690, h + 70, 540, h + 92, Ink.Mix(Ink.Rust, Ink.Slate, 0.3f));
        Pen.QuadO(590, h + 40, 640, h + 32, 636, h + 6, 596, h + 14, Ink.BoneDark);
        Pen.RectO(600, h + 18, 10, 8, Ink.SlateDark);
        Pen.LineO(620, h + 8, 626, h - 40, 2.5f, Ink.SlateDark);
        Pen.Ellipse(610, h + 90, 100, 6, Ink.Fade(Ink.Bone, 0.3f));
        // the pier: planks across the bottom where the survivor stands
        float pier = 470;
        Pen.Rect(0, pier, 1280, 720 - pier, Ink.Wood);
        for (int i = 0; i < 14; i++)
        {
            // The squared term widens the planks towards the viewer: the first gap is 18.6 and the
            // last 29.4. The line for i = 10 falls at 710 and i = 11 would fall at 740.6, so the
            // loop breaks there.
            float y = pier + i * 18 + i * i * 0.6f;
            if (y > 720) break;
            Pen.Line(0, y, 1280, y, 2, Ink.Shade(Ink.Wood, 0.6f));
            for (float x = 40 + (i % 2) * 60; x < 1280; x += 120 + i * 10) Pen.Circle(x, y + 6, 1.6f + i * 0.15f, Ink.Shade(Ink.Wood, 0.55f));
        }
        // This edge strip comes after the planks because it also covers the seam drawn at y = pier
        // for i = 0.
        Pen.Rect(0, pier, 1280, 10, Ink.WoodLight);
        Pen.Line(0, pier, 1280, pier, 3, Ink.Line);
        for (float x = 60; x < 1280; x += 200) Pen.RectO(x, pier - 16, 18, 26, Ink.Wood);
        // bollards with rope, a crate stack, a coiled net
        Bollard(160, pier + 90); Bollard(1120, pier + 100);
        // The rope starts 20 above the foot of the left bollard, halfway up it, and ends 10 beyond
        // the pier's far edge.
        Pen.CurveO(160, pier + 70, 260, pier + 40, 330, pier - 10, 3, Ink.OchreDark);
        BuildingParts.Crate(960, pier + 180, 60, Ink.WoodLight);
        BuildingParts.Crate(1030, pier + 190, 50, Ink.Olive);
        BuildingParts.Crate(980, pier + 120, 44, Ink.Wood);
        Pen.EllipseO(300, pier + 200, 70, 20, Ink.Mix(Ink.OliveDark, Ink.Ochre, 0.3f));
        for (int i = 0; i < 6; i++) Pen.Line(240 + i * 22, pier + 186, 250 + i * 22, pier + 214, 1.4f, Ink.OliveDark);
        Scenery.Vignette(0.4f);
    }

    static void Container(float x, float baseY, float w, Color c)
    {
        Pen.RectO(x, baseY - 44, w, 44, c);
        for (float u = x + 8; u < x + w - 4; u += 8) Pen.Line(u, baseY - 42, u, baseY - 2, 1.5f, Ink.Shade(c, 0.75f));
        Pen.Rect(x, baseY - 44, w, 4, Ink.Mix(c, Ink.Bone, 0.25f));
    }

    /// <summary>
    /// The jib reaches left to x - 230, so the crane needs far more room on that side than the 120
    /// between its feet.
    /// </summary>
    static void Crane(float x, float baseY)
    {
        var c = Ink.Mix(Ink.Rust, Ink.Action, 0.2f);
        Pen.Ellipse(x + 60, baseY + 30, 120, 8, Ink.Fade(Ink.Line, 0.3f));
        Pen.LineO(x, baseY + 20, x + 20, baseY - 220, 6, c);
        Pen.LineO(x + 120, baseY + 20, x + 100, baseY - 220, 6, c);
        for (int i = 0; i < 5; i++)
        {
            // Five braces of 48 fill the 240 height of the legs. Each leg leans in 20 over that
            // height, or 4 per brace, so the offsets of i * 4 keep the ends on the legs; change
            // height, lean and count together.
            float y0 = baseY + 20 - i * 48, y1 = y0 - 48;
            Pen.Line(x + i * 4, y0, x + 116 - i * 4, y1, 2.5f, c);
            Pen.Line(x + 120 - i * 4, y0, x + 4 + i * 4, y1, 2.5f, c);
        }
        Pen.RectO(x - 10, baseY - 250, 150, 34, Ink.Mix(c, Ink.Bone, 0.2f));
        Pen.RectO(x + 90, baseY - 244, 40, 22, Ink.SlateDark);
        Pen.Rect(x + 96, baseY - 240, 12, 10, Ink.Fade(Ink.Lamp, 0.8f));
        Pen.LineO(x - 10, baseY - 240, x - 230, baseY - 280, 8, c);
        Pen.LineO(x + 40, baseY - 250, x - 150, baseY - 290, 2, c);
        // The cable starts at baseY - 276 because the sloping jib is at about that height when it
        // passes x - 200.
        Pen.Line(x - 200, baseY - 276, x - 200, baseY - 120, 1.5f, Ink.Line);
        Pen.RectO(x - 214, baseY - 124, 28, 18, Ink.SlateDark);
    }

    /// <summary>
    /// The foot is at y and the cap at y - 40; the rope in Docks relies on that height.
    /// </summary>
    static void Bollard(float x, float y)
    {
        Pen.Ellipse(x + 8, y + 4, 24, 6, Ink.Shadow);
        Pen.RoundO(x - 14, y - 40, 28, 40, 8, Ink.SlateDark);
        Pen.EllipseO(x, y - 40, 18, 7, Ink.Slate);
        Pen.Rect(x - 12, y - 36, 6, 32, Ink.Slate);
    }
}
