/*
 * Turns the float palette into Raylib byte colours once, as static fields, and derives further
 * shades by linear mixing. Lighter, Darker and Disabled all go through Mix, while Fade scales
 * alpha alone.
 */
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Scenes;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>The palette as Raylib colours, and the few shifts the widgets need for hover and press.</summary>
internal static class Colors
{
    /// <summary>
    /// Clamping first keeps the cast within a byte, and adding 0.5 rounds to nearest: 0.5 becomes
    /// 127.5, then 128.
    /// </summary>
    public static Color From(Rgba c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));

    public static readonly Color Bone = From(Palette.Bone);
    public static readonly Color BoneDark = From(Palette.BoneDark);
    public static readonly Color Ink = From(Palette.Ink);
    public static readonly Color Slate = From(Palette.Slate);
    public static readonly Color SlateDark = From(Palette.SlateDark);
    public static readonly Color Action = From(Palette.Action);
    public static readonly Color ActionDark = From(Palette.ActionDark);
    public static readonly Color Danger = From(Palette.Danger);
    public static readonly Color RustDark = From(Palette.RustDark);
    public static readonly Color Ochre = From(Palette.Ochre);
    public static readonly Color Olive = From(Palette.Olive);
    /// <summary>
    /// Static fields initialise in textual order, so this must stay below Bone or it would mix from
    /// a zeroed colour.
    /// </summary>
    public static readonly Color Paper = Mix(Bone, new Color(255, 255, 255, 255), 0.55f);
    public static readonly Color Letterbox = new(16, 14, 12, 255);

    /// <summary>
    /// t is not clamped, so it must lie between 0, which gives a, and 1, which gives b.
    /// </summary>
    public static Color Mix(Color a, Color b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t),
        (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));

    public static Color Fade(Color c, float alpha) => new(c.R, c.G, c.B, (byte)(c.A * Math.Clamp(alpha, 0f, 1f)));

    public static Color Lighter(Color c, float t) => Mix(c, new Color(255, 255, 255, (int)c.A), t);
    public static Color Darker(Color c, float t) => Mix(c, new Color(0, 0, 0, (int)c.A), t);

    /// <summary>Greyed and flattened, for a button that cannot be pressed now.</summary>
    public static Color Disabled(Color c)
    {
        // The weights add up to 100, so grey stays within a byte: pure red gives 7650 / 100, cut
        // to 76.
        byte grey = (byte)((c.R * 30 + c.G * 59 + c.B * 11) / 100);
        return Mix(new Color(grey, grey, grey, c.A), BoneDark, 0.45f);
    }
}
