using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>
/// The parts that change in the survivor's fight poses, for both bodies, in the same 100 x 200 box as
/// the standing parts: legs and arms swinging in the walk, a leg kicked out, an arm raised to strike.
/// Arms are drawn in the near-white skin greys so the tone tints them.
/// </summary>
internal static class SurvivorPoses
{
    sealed record Build(string Name, Color Trousers, Color Boot, float Shoulder, float Arm, float Forearm, float Hand);

    public static void Register(SpriteTable t)
    {
        foreach (var b in new[]
                 {
                     new Build("male", SurvivorMale.Trousers, Ink.Mix(Ink.Wood, Ink.Line, 0.45f), 29, 11, 9.5f, 5.6f),
                     new Build("female", SurvivorFemale.Trousers, Ink.Mix(Ink.Wood, Ink.Line, 0.3f), 31, 9.5f, 8.2f, 5f),
                 })
        {
            string p = "survivor." + b.Name + ".";
            t.Add(p + "legs.walk", 100, 200, () => WalkLegs(b));
            t.Add(p + "legs.kick", 100, 200, () => KickLegs(b));
            float l = b.Shoulder, r = 100 - b.Shoulder;
            // walk: the near arm swings forward, the far one back
            t.Add(p + "larm.walk", 100, 200, () => Arm(b, l, 59, l - 4, 86, l + 4, 110, 1));
            t.Add(p + "rarm.walk", 100, 200, () => Arm(b, r, 59, r + 6, 86, r + 12, 108, -1));
            // kick: a fist up to guard the face
            t.Add(p + "rarm.kick", 100, 200, () => Arm(b, r, 59, r + 14, 80, r + 8, 56, -1));
            // strike: the right arm high overhead, the left thrown forward
            t.Add(p + "rarm.wep", 100, 200, () => Arm(b, r, 59, r + 14, 40, r + 20, 16, -1));
            t.Add(p + "larm.wep", 100, 200, () => Arm(b, l, 59, l + 4, 84, l + 18, 98, 1));
        }
    }

    static void Arm(Build b, float x1, float y1, float x2, float y2, float x3, float y3, float thumb)
    {
        SurvivorParts.Begin();
        SurvivorParts.Limb(x1, y1, x2, y2, x3, y3, b.Arm, b.Forearm, 1);
        float dx = x3 - x2, dy = y3 - y2, len = MathF.Max(1f, MathF.Sqrt(dx * dx + dy * dy));
        SurvivorParts.Hand(x3 + dx / len * b.Hand * 1.2f, y3 + dy / len * b.Hand * 1.2f, b.Hand, thumb);
    }

    static void WalkLegs(Build b)
    {
        SurvivorParts.Begin();
        Pen.Ellipse(52, 195, 34, 4, Ink.Shadow);
        // the far leg back, the near leg striding forward
        Leg(b, 44, 112, 38, 146, 28, 178, Ink.Shade(b.Trousers, 0.82f));
        Leg(b, 56, 112, 64, 144, 72, 176, b.Trousers);
        Belt();
    }

    static void KickLegs(Build b)
    {
        SurvivorParts.Begin();
        Pen.Ellipse(44, 195, 24, 4, Ink.Shadow);
        // standing on the far leg, the near leg kicked out level with the hip
        Leg(b, 44, 112, 40, 146, 38, 178, Ink.Shade(b.Trousers, 0.82f));
        Leg(b, 56, 112, 76, 118, 92, 110, b.Trousers, sole: true);
        Belt();
    }

    /// <summary>Thigh and shin in one colour with an ink casing, and the boot at the foot.</summary>
    static void Leg(Build b, float hx, float hy, float kx, float ky, float ax, float ay, Color cloth, bool sole = false)
    {
        const float w = 16;
        float ink = Pen.StrokePx / Pen.Px * 2f;
        Pen.LineR(hx, hy, kx, ky, w + ink, Ink.Line);
        Pen.LineR(kx, ky, ax, ay, w * 0.9f + ink, Ink.Line);
        Pen.LineR(hx, hy, kx, ky, w, cloth);
        Pen.LineR(kx, ky, ax, ay, w * 0.9f, cloth);
        Pen.LineR(hx - 3, hy + 4, kx - 3, ky, 3, Ink.Mix(cloth, Ink.Bone, 0.2f));
        if (sole)
        {
            // the boot's sole toward the enemy
            Pen.RoundO(ax - 2, ay - 10, 12, 20, 4, b.Boot);
            Pen.RectO(ax + 9, ay - 11, 3, 22, Ink.Line);
        }
        else
        {
            Pen.RoundO(ax - 8, ay - 2, 16, 14, 4, b.Boot);
            Pen.EllipseO(ax + 4, ay + 11, 10, 4, b.Boot);
        }
    }

    static void Belt() => Pen.RectO(32, 104, 36, 7, Ink.Mix(Ink.Wood, Ink.Line, 0.4f));
}
