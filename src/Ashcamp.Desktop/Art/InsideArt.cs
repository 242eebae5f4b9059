/*
 * Paints three full-screen interiors of 1280 by 720, registered in the sprite table as backdrops.
 * A room is built in depth order: wall, things on the wall, floor, then furniture that stands in
 * front, and finally a soft dark ellipse along the bottom edge. The rooms share the height at
 * which wall meets floor but nothing else, and each sets its own stroke width first. Repeated
 * details come from loops, with Pen.Hash of a running number supplying the irregularities.
 */
using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>Inside the buildings of a scavenge run: the bandits' shack, the diner and the gas station's kiosk.</summary>
internal static class InsideArt
{
    /// <summary>
    /// The y at which the wall ends and the floor begins, leaving 290 units of floor. Much of the
    /// furniture has its feet written as plain numbers, such as the counter at 300 + 130 and the
    /// fridge at 90 + 340, so it does not move along when this value changes.
    /// </summary>
    const float Floor = 430;

    public static void Register(SpriteTable t)
    {
        t.Add("inside.banditcamp", 1280, 720, Shack);
        t.Add("inside.cafe", 1280, 720, Diner);
        t.Add("inside.gasstation", 1280, 720, Kiosk);
    }

    static void Shack()
    {
        Pen.Stroke(2.5f);
        // plank walls, light through the gaps
        var plank = Ink.Mix(Ink.Wood, Ink.SlateDark, 0.35f);
        Pen.GradV(0, 0, 1280, Floor, Ink.Shade(plank, 0.7f), plank);
        // Twenty planks of 64 units fill the width of 1280 exactly.
        for (int i = 0; i < 20; i++)
        {
            float x = i * 64;
            Pen.Line(x, 0, x, Floor, 2, Ink.Fade(Ink.Line, 0.7f));
            // A slit of light falls beside planks 1, 4, 7 and so on, at a height that depends on
            // the plank number. The patch in the next step hashes i + 40, so its height does not
            // simply follow the slit's.
            if (i % 3 == 1) Pen.Rect(x + 2, 40 + Pen.Hash(i) * 200, 3, 60, Ink.Fade(Ink.Lamp, 0.5f));
            BuildingParts.Patch(x + 12, 120 + Pen.Hash(i + 40) * 200, 20, 14, Ink.Shade(plank, 0.8f));
        }
        // a window boarded across, dusk behind it
        Pen.RectO(820, 90, 220, 150, Ink.Mix(Ink.Action, Ink.Rust, 0.5f));
        // The dusk is inset by 4 units on all sides of the frame, so the frame's colour stays
        // visible as a border. The boards come afterwards and overhang the frame by 10 on both
        // sides.
        Pen.GradV(824, 94, 212, 142, Ink.Mix(Ink.Rust, Ink.SlateDark, 0.3f), Ink.Mix(Ink.Action, Ink.Sky, 0.4f));
        Pen.LineO(810, 120, 1050, 200, 14, Ink.WoodLight);
        Pen.LineO(810, 210, 1050, 130, 14, Ink.Wood);
        // shelves with jars and a hanging lamp
        Pen.RectO(120, 140, 360, 12, Ink.WoodLight);
        Pen.RectO(120, 250, 360, 12, Ink.WoodLight);
        for (int i = 0; i < 7; i++)
        {
            // Jars and tins must end on their shelf: 100 + 40 meets the upper one at y = 140, and
            // 214 + 36 the lower one at y = 250.
            Pen.RoundO(140 + i * 48, 100, 30, 40, 6, Ink.Fade(Ink.SlateLight, 0.85f));
            Pen.RectO(146 + i * 48, 214, 22, 36, i % 2 == 0 ? Ink.Rust : Ink.OliveDark);
        }
        Pen.Line(640, 0, 640, 110, 2, Ink.Line);
        // The glow goes before the shade and the bulb so that it lights the wall without washing
        // over the lamp itself.
        Pen.Glow(640, 150, 260, 200, Ink.Fade(Ink.Lamp, 0.35f), Ink.Fade(Ink.Lamp, 0f));
        Pen.TriO(610, 140, 640, 108, 670, 140, Ink.SlateDark);
        Pen.CircleO(640, 146, 10, Ink.Lamp);
        // floor boards
        Pen.GradV(0, Floor, 1280, 720 - Floor, Ink.Mix(Ink.Wood, Ink.Earth, 0.4f), Ink.Shade(Ink.Wood, 0.6f));
        // The square term widens the boards towards the viewer: the first lines fall at y 460,
        // 513, 572 and 637, with gaps of 53, 59 and 65.
        for (int i = 0; i < 6; i++) Pen.Line(0, Floor + 30 + i * 50 + i * i * 3, 1280, Floor + 30 + i * 50 + i * i * 3, 1.5f, Ink.Fade(Ink.Line, 0.5f));
        // a cot, a table with cards, barrels at the walls
        Pen.RectO(80, 360, 300, 40, Ink.OliveDark);
        Pen.RoundO(90, 344, 90, 24, 8, Ink.BoneDark);
        // The legs run to y = 440, ten below the wall line, which places the cot on the floor
        // instead of against the wall's edge. The barrels end at the same height.
        Pen.RectO(90, 400, 10, 40, Ink.Line);
        Pen.RectO(360, 400, 10, 40, Ink.Line);
        Pen.RectO(1100, 300, 70, 140, Ink.Rust);
        Pen.RectO(1170, 320, 70, 120, Ink.RustDark);
        Pen.Line(1100, 340, 1170, 340, 2, Ink.Line);
        Pen.Line(1100, 400, 1170, 400, 2, Ink.Line);
        // Centred on the bottom edge, so only the upper half is visible. It has to come last to
        // darken the floor and anything standing there.
        Pen.Ellipse(640, 720, 700, 60, Ink.Fade(Ink.Line, 0.25f));
    }

    static void Diner()
    {
        Pen.Stroke(2.5f);
        // tiled wall, a long window, booths
        Pen.GradV(0, 0, 1280, Floor, Ink.Mix(Ink.Bone, Ink.Slate, 0.35f), Ink.Mix(Ink.BoneDark, Ink.Slate, 0.25f));
        Pen.Rect(0, 250, 1280, 30, Ink.Rust);
        Pen.Rect(0, 280, 1280, 8, Ink.RustDark);
        Pen.RectO(80, 96, 1120, 140, Ink.SlateDark);
        Pen.GradV(86, 102, 1108, 128, Ink.Mix(Ink.Rust, Ink.SlateDark, 0.35f), Ink.Mix(Ink.Action, Ink.Sky, 0.45f));
        // The posts stand 224 apart, a fifth of the window's 1120 units, so four of them make five
        // panes.
        for (int i = 1; i < 5; i++) Pen.RectO(80 + i * 224, 96, 8, 140, Ink.BoneDark);
        Pen.Path([420, 104, 452, 150, 430, 190, 470, 232], false, Pen.W(2), Ink.Bone);
        Pen.Path([900, 102, 930, 140, 918, 170], false, Pen.W(2), Ink.Bone);
        // a clock on the wall, stopped at the moment
        Pen.CircleO(720, 350, 24, Ink.Bone);
        Pen.Line(720, 350, 720, 334, 2, Ink.Line);
        Pen.Line(720, 350, 732, 356, 2, Ink.Line);
        // chequered floor
        Pen.Rect(0, Floor, 1280, 720 - Floor, Ink.Mix(Ink.Bone, Ink.Ochre, 0.25f));
        for (int row = 0; row < 6; row++)
            for (int col = 0; col < 26; col++)
                if ((row + col) % 2 == 0)
                {
                    // A tile's lower edge lies 6 units left of its upper edge, and the row below
                    // starts 6 further left to match, so the slanted joints run on unbroken. Only
                    // tiles with an even row plus column are drawn; the base colour supplies the
                    // others. In row 5 the last column still reaches x = 1322, past the right
                    // edge.
                    float y0 = Floor + row * 48, x0 = col * 52 - row * 6;
                    Pen.Quad(x0, y0, x0 + 52, y0, x0 + 46, y0 + 48, x0 - 6, y0 + 48, Ink.Mix(Ink.SlateDark, Ink.Slate, 0.4f));
                }
        // the counter with stools, one fallen
        Pen.RectO(0, 300, 520, 130, Ink.Rust);
        Pen.RectO(0, 290, 530, 16, Ink.BoneDark);
        Pen.Rect(0, 330, 520, 10, Ink.RustLight);
        for (int i = 0; i < 3; i++)
        {
            float x = 90 + i * 150;
            Pen.LineO(x, 380, x, 440, 6, Ink.SlateLight);
            // The seat follows the leg and hides its top end.
            Pen.EllipseO(x, 376, 30, 10, Ink.Danger);
        }
        Pen.EllipseO(600, 470, 28, 12, Ink.Danger);
        Pen.LineO(600, 470, 660, 460, 6, Ink.SlateLight);
        // a booth at the right
        Pen.RoundO(900, 300, 60, 140, 10, Ink.Danger);
        Pen.RoundO(1160, 300, 60, 140, 10, Ink.Danger);
        Pen.RectO(960, 340, 200, 20, Ink.BoneDark);
        Pen.RectO(1050, 360, 16, 80, Ink.SlateLight);
        Pen.CircleO(1000, 332, 12, Ink.Bone);
        Pen.Ellipse(640, 720, 700, 60, Ink.Fade(Ink.Line, 0.25f));
    }

    static void Kiosk()
    {
        Pen.Stroke(2.5f);
        Pen.GradV(0, 0, 1280, Floor, Ink.Mix(Ink.BoneDark, Ink.Olive, 0.25f), Ink.Mix(Ink.BoneDark, Ink.Slate, 0.3f));
        Pen.Rect(0, 0, 1280, 40, Ink.Rust);
        Pen.Rect(0, 40, 1280, 8, Ink.RustDark);
        // shelves of what was left behind
        for (int s = 0; s < 3; s++)
        {
            // Three shelf units of 240 units start at x 80, 380 and 680, which leaves gaps of 60
            // and keeps the right side free for the fridge.
            float x = 80 + s * 300;
            Pen.RectO(x, 100, 240, 330, Ink.Mix(Ink.Slate, Ink.Bone, 0.2f));
            for (int shelf = 0; shelf < 4; shelf++)
            {
                float y = 170 + shelf * 80;
                Pen.RectO(x, y, 240, 10, Ink.SlateDark);
                for (int i = 0; i < 6; i++)
                {
                    // Slots whose hash is below 0.45 stay empty. The multipliers give each slot
                    // its own number: i stays under 8, and shelf * 8 + i is at most 29, under 40.
                    if (Pen.Hash(s * 40 + shelf * 8 + i) < 0.45f) continue;
                    // Colours repeat every three goods and shift by one from shelf to shelf, so
                    // equal colours do not stack in columns.
                    var c = (i + shelf) % 3 == 0 ? Ink.Action : (i + shelf) % 3 == 1 ? Ink.Olive : Ink.Ochre;
                    Pen.RectO(x + 12 + i * 38, y - 40, 26, 40, c);
                    Pen.Rect(x + 16 + i * 38, y - 30, 18, 8, Ink.Fade(Ink.Bone, 0.8f));
                }
            }
        }
        // a fridge with its door hanging open
        Pen.RectO(1010, 90, 200, 340, Ink.SlateLight);
        Pen.Rect(1024, 104, 172, 312, Ink.Mix(Ink.SlateDark, Ink.Sky, 0.2f));
        Pen.QuadO(1210, 90, 1270, 110, 1270, 410, 1210, 430, Ink.Fade(Ink.SlateLight, 0.9f));
        for (int i = 0; i < 3; i++) Pen.RectO(1030, 150 + i * 90, 160, 6, Ink.Slate);
        // tiled floor
        Pen.GradV(0, Floor, 1280, 720 - Floor, Ink.Mix(Ink.BoneDark, Ink.Slate, 0.3f), Ink.Mix(Ink.Slate, Ink.SlateDark, 0.4f));
        for (int i = 0; i < 14; i++)
        {
            float x = i * 100 - 20;
            Pen.Line(x, Floor, x - 60 + i * 8, 720, 1.4f, Ink.Fade(Ink.Line, 0.4f));
        }
        for (int i = 0; i < 5; i++) Pen.Line(0, Floor + 36 + i * 60, 1280, Floor + 36 + i * 60, 1.4f, Ink.Fade(Ink.Line, 0.4f));
        Pen.Ellipse(640, 720, 700, 60, Ink.Fade(Ink.Line, 0.25f));
    }
}
