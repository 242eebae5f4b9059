/*
 * Checks the storage panel, where owned weapons and masks are chosen. Ownership keys decide which
 * slots are locked, while equip and mequip hold the codes of what is held and worn. Tests seed
 * these keys, open the panel from the menu, press slots, and run a frame so that buttons, locks,
 * marks and figures catch up with the store. The two groups differ: a held weapon can be pressed
 * again, a worn mask cannot.
 */
using System.Numerics;
using Ashcamp.Desktop;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Survivor;

namespace Ashcamp.Tests.Survivor;

public class StorageTests
{
    /// <summary>
    /// These names serve both as ownership keys in the store and as slot names in the panel's node
    /// paths.
    /// </summary>
    private static readonly string[] Weapons = ["pole", "shiv", "pickaxe", "axe", "buzzsaw"];
    /// <summary>
    /// Slot names only; the ownership keys of masks are spelled differently, as cosgas is for mgas.
    /// </summary>
    private static readonly string[] Masks = ["nomask", "mgas", "mskull", "mclown"];

    private static CampGame OpenStorage(params (string Key, int Value)[] counts)
    {
        var game = CampGame.Camp(counts).Enter();
        game.Click("hud/menu/storage");
        // Without this frame the panel would be open but its buttons and locks might not yet match
        // the seeded keys.
        game.Run();
        return game;
    }

    private static STORAGESCRIPT Storage(CampGame game) => game.Host.Find<STORAGESCRIPT>()!;

    private static Button WeaponButton(STORAGESCRIPT s, string name) => name switch
    {
        "unarmed" => s.unarmed,
        "pole" => s.pole,
        "shiv" => s.shiv,
        "pickaxe" => s.pickaxe,
        "axe" => s.axe,
        "buzzsaw" => s.buzzsaw,
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Fists have no entry because they need no ownership and so no lock. The buzzsaw's lock is H,
    /// since E, F and G belong to the masks.
    /// </summary>
    private static Node WeaponLock(STORAGESCRIPT s, string name) => name switch
    {
        "pole" => s.A,
        "shiv" => s.B,
        "pickaxe" => s.C,
        "axe" => s.D,
        "buzzsaw" => s.H,
        _ => throw new ArgumentException(name),
    };

    private static Button MaskButton(STORAGESCRIPT s, string name) => name switch
    {
        "nomask" => s.nomask,
        "mgas" => s.mgas,
        "mskull" => s.mskull,
        "mclown" => s.mclown,
        _ => throw new ArgumentException(name),
    };

    [Fact]
    public void On_a_fresh_store_no_weapon_and_no_mask_can_be_pressed()
    {
        var game = OpenStorage();
        var s = Storage(game);

        // Fists are already in use when equip is 0, so there is nothing to switch to; the same
        // holds for nomask below.
        Assert.False(s.unarmed.Interactable);
        foreach (string w in Weapons)
        {
            Assert.False(WeaponButton(s, w).Interactable, w);
            Assert.True(WeaponLock(s, w).Active, w);
        }
        Assert.False(s.nomask.Interactable);
        Assert.False(s.mgas.Interactable || s.mskull.Interactable || s.mclown.Interactable);
        Assert.True(s.E.Active && s.F.Active && s.G.Active);
        Assert.Equal("Sold in the shop", game.Node<Label>("panels/storage/masks/mgas/lock/text").Text);
        Assert.Equal("+ 0 damage", game.Node<Label>("panels/storage/weapons/unarmed/button/caption").Text);
        // The caption agrees with the bonus that holding this weapon stores in wepdmg.
        Assert.Equal("+ 10 damage", game.Node<Label>("panels/storage/weapons/buzzsaw/button/caption").Text);
    }

    [Theory]
    [InlineData("pole")]
    [InlineData("shiv")]
    [InlineData("pickaxe")]
    [InlineData("axe")]
    [InlineData("buzzsaw")]
    public void Each_weapon_button_and_lock_follow_only_its_own_key(string owned)
    {
        var game = OpenStorage((owned, 1));
        var s = Storage(game);
        foreach (string w in Weapons)
        {
            // Going through the whole list catches a button or lock wired to another weapon's key.
            Assert.Equal(w == owned, WeaponButton(s, w).Interactable);
            Assert.Equal(w != owned, WeaponLock(s, w).Active);
        }
    }

    [Theory]
    [InlineData("cosgas", "E")]
    [InlineData("cosskull", "F")]
    [InlineData("cosclown", "G")]
    public void A_bought_mask_lifts_only_its_own_lock(string key, string owned)
    {
        // The lock letters follow the mask order: E for gas, F for skull, G for clown.
        var s = Storage(OpenStorage((key, 1)));
        var locks = new Dictionary<string, Node> { ["E"] = s.E, ["F"] = s.F, ["G"] = s.G };
        foreach (var (name, node) in locks) Assert.Equal(name != owned, node.Active);
    }

    // The mask worn, the mask tried, and the key that marks it bought.
    [Theory]
    [InlineData(0, "mgas", "cosgas")]
    [InlineData(0, "mskull", "cosskull")]
    [InlineData(0, "mclown", "cosclown")]
    [InlineData(2, "mgas", "cosgas")]
    [InlineData(1, "mclown", "cosclown")]
    public void A_mask_is_offered_only_once_bought_and_never_while_worn(int worn, string mask, string bought)
    {
        // The worn code is stored without its ownership key, so the slot under test is refused for
        // lack of its own purchase, whatever is worn.
        var game = OpenStorage(("mequip", worn));
        var s = Storage(game);
        Assert.False(MaskButton(s, mask).Interactable);
        // Taking a mask off is offered exactly when one is worn, even if that mask is not marked
        // as bought.
        Assert.Equal(worn != 0, s.nomask.Interactable);
        ((Action)(mask switch { "mgas" => s.ONGAS, "mskull" => s.ONSKULL, _ => s.ONCLOWN }))();
        // The handler was called past its disabled button and still left the worn code alone, so
        // it checks ownership itself.
        Assert.Equal(worn, game.Int("mequip"));

        // Bought while the panel is open: the next frame must offer the mask without the panel
        // being opened again.
        game.Store.SetInt(bought, 1);
        game.Run();
        Assert.True(MaskButton(s, mask).Interactable);
        game.Click($"panels/storage/masks/{mask}/button");
        game.Run();
        // Ownership has not changed; the button is off now because this mask is the one worn.
        Assert.False(MaskButton(s, mask).Interactable);
        Assert.True(s.nomask.Interactable);
    }

    [Theory]
    [InlineData("unarmed", "equip", 0)]
    [InlineData("pole", "equip", 1)]
    [InlineData("shiv", "equip", 2)]
    [InlineData("pickaxe", "equip", 3)]
    [InlineData("axe", "equip", 4)]
    [InlineData("buzzsaw", "equip", 5)]
    [InlineData("nomask", "mequip", 0)]
    [InlineData("mgas", "mequip", 1)]
    [InlineData("mskull", "mequip", 2)]
    [InlineData("mclown", "mequip", 3)]
    public void Each_slot_stores_its_code(string slot, string key, int code)
    {
        // Everything owned, the axe held and the clown worn, so every other slot is offered.
        var game = OpenStorage(("pole", 1), ("shiv", 1), ("pickaxe", 1), ("axe", 1), ("buzzsaw", 1),
            ("cosgas", 1), ("cosskull", 1), ("cosclown", 1), ("equip", slot == "axe" ? 5 : 4), ("mequip", slot == "mclown" ? 1 : 3));
        // Weapons and masks have separate keys, so code 2 means the shiv in equip and the skull in
        // mequip. The slot under test never starts as the current one: the axe row starts with 5
        // and the clown row with 1, so a press has to change the stored code.
        string group = key == "equip" ? "weapons" : "masks";
        game.Click($"panels/storage/{group}/{slot}/button");
        Assert.Equal(code, game.Int(key));
    }

    [Fact]
    public void Fists_are_offered_while_a_weapon_is_held_and_the_held_weapon_can_be_pressed_again()
    {
        var game = OpenStorage(("pickaxe", 1), ("equip", 3));
        var s = Storage(game);
        Assert.True(s.unarmed.Interactable);
        // A worn mask's button would be off here; a weapon's button depends on ownership alone.
        Assert.True(s.pickaxe.Interactable);

        game.Click("panels/storage/weapons/unarmed/button");
        game.Run();
        Assert.Equal(0, game.Int("equip"));
        Assert.False(s.unarmed.Interactable);
    }

    [Fact]
    public void The_card_marks_what_is_held_and_worn_and_its_figure_follows_a_press_at_once()
    {
        var game = OpenStorage(("pole", 1), ("axe", 1), ("cosskull", 1), ("equip", 1), ("mequip", 0));
        // Kept across the presses below, so the test also shows that the existing node changes its
        // sprite and is not replaced.
        var weapon = game.Node<SpriteRenderer>("panels/storage/stage/male/weapon");
        Assert.Equal("weapon.pole", weapon.Sprite);
        Assert.Equal(2, game.Int("wepdmg"));
        Assert.True(game.Node("panels/storage/weapons/pole.mark").Active);
        Assert.True(game.Node("panels/storage/weapons/pole/tag").Active);
        Assert.True(game.Node("panels/storage/masks/nomask/tag").Active);

        game.Click("panels/storage/weapons/axe/button");
        game.Click("panels/storage/masks/mskull/button");
        // One frame covers both presses, since weapon and mask are stored under different keys and
        // do not disturb each other.
        game.Run();

        Assert.Equal("weapon.axe", weapon.Sprite);
        // The open panel refreshes the bonus as well as the sprite: it goes from the pole's 2 to
        // the axe's 7, unlike a fight, which keeps its starting weapon.
        Assert.Equal(7, game.Int("wepdmg"));
        Assert.Equal("mask.skull", game.Node<SpriteRenderer>("panels/storage/stage/male/mask").Sprite);
        // The mark has to move with the choice, so the old slot is checked as well as the new one.
        Assert.False(game.Node("panels/storage/weapons/pole.mark").Active);
        Assert.True(game.Node("panels/storage/weapons/axe.mark").Active);
        Assert.True(game.Node("panels/storage/masks/mskull/tag").Active);
        Assert.False(game.Node("panels/storage/masks/nomask/tag").Active);
        // The camp's own figure by the town hall follows too.
        Assert.Equal("weapon.axe", game.Node<SpriteRenderer>("plots/survivor/male/weapon").Sprite);
    }

    [Fact]
    public void A_lock_takes_the_pointer_over_its_slot_until_the_item_is_owned()
    {
        // Unbought masks are not offered, and in the window the lock over them takes the press too.
        var game = OpenStorage();
        var root = game.Host.Scene!.Root;
        var button = game.Node("panels/storage/masks/mgas/button");
        // World position plus half the size gives the middle of the button, a point the lock
        // covers too.
        var centre = new Vector2(button.WorldX + button.Width / 2, button.WorldY + button.Height / 2);
        // Goes through the window's own hit test, because a click sent straight to a node would
        // not show which of two overlapping nodes gets the pointer.
        Assert.NotSame(button, PointerInput.HitTest(root, Placement.Canvas(root), centre));

        game.Store.SetInt("cosgas", 1);
        game.Run();
        // The same point now reaches the button, since owning the mask takes the lock away.
        Assert.Same(button, PointerInput.HitTest(root, Placement.Canvas(root), centre));
    }
}
