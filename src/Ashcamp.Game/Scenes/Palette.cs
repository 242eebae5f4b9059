/*
 * Holds the shared colours as red, green and blue hex pairs: Bone, 0xE8DCC2, is 232, 220, 194.
 * Scene builders thin them with WithAlpha where something should show through.
 */
using Ashcamp.Engine.Ui;

namespace Ashcamp.Game.Scenes;

/// <summary>The one palette of the game: dusty ochre, rust, olive, slate and bone, orange for actions.</summary>
public static class Palette
{
    public static readonly Rgba Ochre = Rgba.Hex(0xC9A25E);
    public static readonly Rgba OchreDark = Rgba.Hex(0x9C7A3C);
    public static readonly Rgba Rust = Rgba.Hex(0xA4482B);
    public static readonly Rgba RustDark = Rgba.Hex(0x6E2E1C);
    public static readonly Rgba Olive = Rgba.Hex(0x6B7340);
    public static readonly Rgba OliveDark = Rgba.Hex(0x474D2A);
    public static readonly Rgba Slate = Rgba.Hex(0x4A5560);
    public static readonly Rgba SlateDark = Rgba.Hex(0x2C333A);
    public static readonly Rgba Bone = Rgba.Hex(0xE8DCC2);
    public static readonly Rgba BoneDark = Rgba.Hex(0xC8BB9E);
    public static readonly Rgba Ink = Rgba.Hex(0x2E2A24);
    public static readonly Rgba Action = Rgba.Hex(0xE0782A);
    public static readonly Rgba ActionDark = Rgba.Hex(0xB85A17);
    public static readonly Rgba Sky = Rgba.Hex(0xD9B98A);
    /// <summary>
    /// FightScene.Red has the same value but is written out separately, so changing this one leaves
    /// the health bars as they are.
    /// </summary>
    public static readonly Rgba Danger = Rgba.Hex(0xB83A2A);
}
