using Ashcamp.Engine.Ui;
using Ashcamp.Game.Survivor;

namespace Ashcamp.Game.Scenes;

/// <summary>
/// One survivor body as stacked parts, all over the same rectangle, drawn legs first and hair last.
/// The skin parts take the tone through a <see cref="skincolor"/> component.
/// </summary>
public sealed class SurvivorFigure
{
    // The four tones offered at character creation: light, tan, brown and dark skin.
    public static readonly Rgba White = Rgba.Hex(0xF2D4BC);
    public static readonly Rgba Tan = Rgba.Hex(0xD9A877);
    public static readonly Rgba Brown = Rgba.Hex(0xA0673F);
    public static readonly Rgba Black = Rgba.Hex(0x5C3A24);

    private SurvivorFigure(Panel body) => Body = body;

    public Panel Body { get; }
    public SpriteRenderer Legs { get; private set; } = null!;
    public SpriteRenderer Chest { get; private set; } = null!;
    public SpriteRenderer Shirt { get; private set; } = null!;
    public SpriteRenderer LeftArm { get; private set; } = null!;
    public SpriteRenderer RightArm { get; private set; } = null!;
    public SpriteRenderer Head { get; private set; } = null!;
    public SpriteRenderer Eyes { get; private set; } = null!;
    public SpriteRenderer Hair { get; private set; } = null!;

    /// <summary>
    /// A hidden body ("male" or "female") under <paramref name="parent"/>, in a group of that name or of
    /// <paramref name="name"/>; <paramref name="pose"/> gives a part's sprite for a pose (the plain part if null).
    /// </summary>
    public static SurvivorFigure Build(Node parent, string gender, float x, float y, float w, float h,
        string? name = null, Func<string, string>? pose = null)
    {
        var body = UiKit.Group(parent, name ?? gender, x, y, w, h, active: false);
        string prefix = "survivor." + gender + ".";
        SpriteRenderer Part(string part) => UiKit.Sprite(body, part, pose?.Invoke(prefix + part) ?? prefix + part, 0, 0, w, h);
        return new SurvivorFigure(body)
        {
            Legs = Part("legs"),
            Chest = Part("chest"),
            Shirt = Part("shirt"),
            LeftArm = Part("larm"),
            RightArm = Part("rarm"),
            Head = Part("head"),
            Eyes = Part("eyes"),
            Hair = Part("hair"),
        };
    }

    /// <summary>The tint component of this body, with the game's four tones.</summary>
    public skincolor Skin() => new()
    {
        head = Head, chest = Chest, larm = LeftArm, rarm = RightArm, eyes = Eyes,
        white = White, tan = Tan, brown = Brown, black = Black,
    };
}
