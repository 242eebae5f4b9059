using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Survivor;

namespace Ashcamp.Game.Scenes;

/// <summary>
/// One survivor body as stacked parts, all over the same rectangle, drawn legs first and the mask
/// last, with the held weapon behind the right hand. The skin parts take the tone through a
/// <see cref="skincolor"/> component; <see cref="Dress"/> gives a pair of bodies everything that shows
/// the stored survivor (body, tone, weapon, mask). Every scene that draws the survivor builds it here.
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
    /// <summary>The weapon in the right hand; empty for fists.</summary>
    public SpriteRenderer Weapon { get; private set; } = null!;
    /// <summary>The mask over the face; empty for none.</summary>
    public SpriteRenderer Mask { get; private set; } = null!;

    // Where the item drawings sit in the body's 100 x 200 layout: the weapon's grip in the right hand,
    // the mask's eye holes over the eyes.
    private const float WeaponX = 65, WeaponY = 71, WeaponSize = 60;
    private const float MaskX = 30.4f, MaskY = 11, MaskSize = 40;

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
            Weapon = Item(body, "weapon", WeaponX, WeaponY, WeaponSize),
            RightArm = Part("rarm"),
            Head = Part("head"),
            Eyes = Part("eyes"),
            Hair = Part("hair"),
            Mask = Item(body, "mask", MaskX, MaskY, MaskSize),
        };
    }

    /// <summary>An empty slot for an item drawing, placed in the body's 100 x 200 layout.</summary>
    private static SpriteRenderer Item(Panel body, string name, float x, float y, float size)
    {
        float ux = body.Width / 100, uy = body.Height / 200;
        return UiKit.Sprite(body, name, "", x * ux, y * uy, size * ux, size * uy);
    }

    /// <summary>Both bodies on the same spot under <paramref name="parent"/>, hidden until the stored gender shows one.</summary>
    public static (SurvivorFigure Male, SurvivorFigure Female) Pair(Node parent, float x, float y, float w, float h) =>
        (Build(parent, "male", x, y, w, h), Build(parent, "female", x, y, w, h));

    /// <summary>
    /// Registers on <paramref name="node"/> the components that show the stored survivor on these two
    /// bodies: the gender, each body's tone, the held weapon and the worn mask. The fight takes the
    /// weapon when it starts; <paramref name="followWeapon"/> makes it follow the storage every frame.
    /// </summary>
    public static (WEPONEQUIP Weapon, MASKEQUIP Mask) Dress(Scene scene, Node node, SurvivorFigure male,
        SurvivorFigure female, bool followWeapon)
    {
        scene.Add(node, new GENDERTOLOAD { M = male.Body, F = female.Body });
        scene.Add(node, male.Skin());
        scene.Add(node, female.Skin());
        var weapon = scene.Add(node, Weapons(male, female, followWeapon));
        var mask = scene.Add(node, Masks(male, female));
        return (weapon, mask);
    }

    /// <summary>The held weapon on both bodies, with the game's weapon drawings.</summary>
    public static WEPONEQUIP Weapons(SurvivorFigure male, SurvivorFigure female, bool follow) => new()
    {
        male = male.Weapon, female = female.Weapon, follow = follow,
        unarmed = "", pole = "weapon.pole", shiv = "weapon.shiv", pickaxe = "weapon.pickaxe",
        axe = "weapon.axe", buzzsaw = "weapon.buzzsaw",
    };

    /// <summary>The worn mask on both bodies, with the game's mask drawings.</summary>
    public static MASKEQUIP Masks(SurvivorFigure male, SurvivorFigure female) => new()
    {
        male = male.Mask, female = female.Mask,
        nothing = "", gas = "mask.gas", skull = "mask.skull", clown = "mask.clown",
    };

    /// <summary>The tint component of this body, with the game's four tones.</summary>
    public skincolor Skin() => new()
    {
        head = Head, chest = Chest, larm = LeftArm, rarm = RightArm, eyes = Eyes,
        white = White, tan = Tan, brown = Brown, black = Black,
    };
}
