using Ashcamp.Engine.Ui;
using Ashcamp.Game.Scenes;
using Raylib_cs;

namespace Ashcamp.Desktop.Art;

/// <summary>The game's palette as Raylib colours, plus the few mixes the drawings share.</summary>
internal static class Ink
{
    public static Color From(Rgba c) => Colors.From(c);

    public static readonly Color Ochre = From(Palette.Ochre);
    public static readonly Color OchreDark = From(Palette.OchreDark);
    public static readonly Color Rust = From(Palette.Rust);
    public static readonly Color RustDark = From(Palette.RustDark);
    public static readonly Color Olive = From(Palette.Olive);
    public static readonly Color OliveDark = From(Palette.OliveDark);
    public static readonly Color Slate = From(Palette.Slate);
    public static readonly Color SlateDark = From(Palette.SlateDark);
    public static readonly Color Bone = From(Palette.Bone);
    public static readonly Color BoneDark = From(Palette.BoneDark);
    public static readonly Color Line = From(Palette.Ink);
    public static readonly Color Action = From(Palette.Action);
    public static readonly Color ActionDark = From(Palette.ActionDark);
    public static readonly Color Sky = From(Palette.Sky);
    public static readonly Color Danger = From(Palette.Danger);

    // Derived tones, still from the palette: lit faces, deep shade, lamp glow.
    public static readonly Color OchreLight = Mix(Ochre, Bone, 0.45f);
    public static readonly Color RustLight = Mix(Rust, Action, 0.4f);
    public static readonly Color OliveLight = Mix(Olive, Ochre, 0.45f);
    public static readonly Color SlateLight = Mix(Slate, Bone, 0.35f);
    public static readonly Color Wood = Mix(OchreDark, RustDark, 0.45f);
    public static readonly Color WoodLight = Mix(Ochre, RustDark, 0.3f);
    public static readonly Color Earth = Mix(OchreDark, Slate, 0.25f);
    public static readonly Color EarthDark = Mix(OchreDark, SlateDark, 0.5f);
    public static readonly Color Lamp = Mix(Action, Bone, 0.55f);
    public static readonly Color Shadow = new(46, 42, 36, 70);

    // Near-white greys for the tinted skin parts: the tint turns them into skin.
    public static readonly Color SkinLit = new(255, 255, 255, 255);
    public static readonly Color Skin = new(238, 236, 234, 255);
    public static readonly Color SkinShade = new(196, 190, 186, 255);
    public static readonly Color SkinDeep = new(160, 152, 148, 255);

    public static Color Mix(Color a, Color b, float t) => Colors.Mix(a, b, t);

    /// <summary>The colour at this opacity (not a multiple of its own, unlike <see cref="Colors.Fade"/>).</summary>
    public static Color Fade(Color c, float alpha) => new(c.R, c.G, c.B, (byte)(Math.Clamp(alpha, 0f, 1f) * 255f));

    public static Color Shade(Color c, float f) => new(
        (byte)Math.Min(255f, c.R * f), (byte)Math.Min(255f, c.G * f), (byte)Math.Min(255f, c.B * f), c.A);
}
