using Ashcamp.Engine.Ui;
using Ashcamp.Game.Camp;
using Ashcamp.Game.Language;
using Ashcamp.Game.State;
using Ashcamp.Game.Survivor;
using static Ashcamp.Game.Scenes.UiKit;

namespace Ashcamp.Game.Scenes;

/// <summary>
/// The survivor's things: the storage card with the figure and a slot per weapon and mask, the
/// cosmetic shop, the energy card with its advert refill, and the survivor standing by the town hall.
/// Their components sit on the always-shown panel layer, so the buttons are right before a card opens.
/// </summary>
public static class CampStorage
{
    /// <summary>
    /// Shared by the weapon rows and the mask row; the weapons group is 2 * 112 + 12 = 236 tall,
    /// ending at 332, just above the masks heading at 340.
    /// </summary>
    private const float SlotHeight = 112;
    // A shade lighter than the card, so each slot reads as a tray of its own.
    private static readonly Rgba SlotBack = Rgba.Hex(0xF4ECDA);

    public static void Build(TownContext town)
    {
        BuildStorage(town);
        BuildShop(town);
        BuildEnergy(town);
        BuildCampSurvivor(town);
    }

    /// <summary>
    /// The parts of a slot that must be reached after it is built. Lock is null for an item that
    /// has no locked text, which here means the fists and the bare face.
    /// </summary>
    private sealed record Slot(Button Button, Panel Ring, Panel Tag, Panel? Lock);

    private static void BuildStorage(TownContext town)
    {
        var card = town.Storage;
        var scene = town.Scene;

        // The survivor on a stage at the left, dressed as stored, changing as the slots are pressed.
        var stage = Fill(card, "stage", Palette.BoneDark, 24, 64, 220, 440, radius: 14);
        Fill(stage, "shadow", Palette.Ink.WithAlpha(0.25f), 48, 304, 110, 16, radius: 8);
        var (man, woman) = SurvivorFigure.Pair(stage, 34, 32, 140, 280);
        var nameLabel = Text(stage, "name", "", 6, 338, 208, 30, size: 19, align: TextAlign.Center, bold: true);
        Text(stage, "hint", "Press a slot to hold a weapon or wear a mask.", 14, 376, 192, 50,
            size: 15, align: TextAlign.Center, color: Palette.Slate, wrap: true);

        // Created ahead of the two tables below, whose Press entries are methods of this one
        // instance.
        var storage = new STORAGESCRIPT();
        Text(card, "weaponshead", "Weapons", 268, 62, 300, 30, size: 22, bold: true);
        var weapons = Group(card, "weapons", 268, 96, 508, 2 * SlotHeight + 12);
        // In weapon-code order: fists, pole, shiv, pickaxe, axe, buzzsaw.
        var w = new (string Name, string Title, string Picture, Action Press, string? Locked)[]
        {
            ("unarmed", "Fists", "weapon.fists", storage.ONUNARMED, null),
            ("pole", "Wooden pole", "weapon.pole", storage.ONPOLE, "Found on expeditions"),
            ("shiv", "Shiv", "weapon.shiv", storage.ONSHIV, "Found on expeditions"),
            ("pickaxe", "Pickaxe", "weapon.pickaxe", storage.ONPICKAXE, "Found on expeditions"),
            ("axe", "Axe", "weapon.axe", storage.ONAXE, "Found on expeditions"),
            ("buzzsaw", "Buzzsaw", "weapon.buzzsaw", storage.ONBUZZSAW, "Found in a chest"),
        };
        var weaponSlots = new Slot[w.Length];
        // The index does three jobs: it picks the bonus, the column and the row. The buzzsaw, i =
        // 5, takes Bonus[5] and stands at x = 2 * 174 = 348, y = 1 * 124, so its right edge is
        // 508, the group's width. Reordering the table would therefore put wrong damage under the
        // names, and a seventh weapon would start a third row outside the group.
        for (int i = 0; i < w.Length; i++)
            weaponSlots[i] = BuildSlot(weapons, w[i].Name, w[i].Title, Damage(WEPONEQUIP.Bonus[i]), w[i].Picture,
                (i % 3) * 174, (i / 3) * (SlotHeight + 12), 160, w[i].Press, "Held", w[i].Locked);

        Text(card, "maskshead", "Masks", 268, 340, 300, 30, size: 22, bold: true);
        var masks = Group(card, "masks", 268, 374, 508, SlotHeight);
        var m = new (string Name, string Title, string Picture, Action Press, string? Locked)[]
        {
            ("nomask", "No mask", "mask.none", storage.ONNOMASK, null),
            ("mgas", "Gas mask", "mask.gas", storage.ONGAS, "Sold in the shop"),
            ("mskull", "Skull", "mask.skull", storage.ONSKULL, "Sold in the shop"),
            ("mclown", "Clown", "mask.clown", storage.ONCLOWN, "Sold in the shop"),
        };
        var maskSlots = new Slot[m.Length];
        // Four slots of 118 at steps of 130 leave gaps of 12 and end at 390 + 118 = 508, level
        // with the weapons above.
        for (int i = 0; i < m.Length; i++)
            maskSlots[i] = BuildSlot(masks, m[i].Name, m[i].Title, i == 0 ? "Your own face" : "For the look",
                m[i].Picture, i * 130, 0, 118, m[i].Press, "Worn", m[i].Locked);
        Text(card, "footer", "Weapons are found on expeditions; masks are bought in the Cosmetics shop.",
            268, 508, 508, 44, size: 16, color: Palette.Slate, wrap: true);

        // Fields are matched to slots by position, so a change of order in either table must be
        // repeated here. The compiler cannot catch a mix-up, because the fields of each kind share
        // one type.
        storage.unarmed = weaponSlots[0].Button;
        storage.pole = weaponSlots[1].Button;
        storage.shiv = weaponSlots[2].Button;
        storage.pickaxe = weaponSlots[3].Button;
        storage.axe = weaponSlots[4].Button;
        storage.buzzsaw = weaponSlots[5].Button;
        // The locks start at index 1, as slot 0 has none. The null-forgiving mark holds only while
        // each of these table rows keeps its locked text; with a null there the field would
        // silently receive null. Note the letters: the buzzsaw's lock is H, because E, F and G
        // belong to the masks.
        storage.A = weaponSlots[1].Lock!;
        storage.B = weaponSlots[2].Lock!;
        storage.C = weaponSlots[3].Lock!;
        storage.D = weaponSlots[4].Lock!;
        storage.H = weaponSlots[5].Lock!;
        storage.nomask = maskSlots[0].Button;
        storage.mgas = maskSlots[1].Button;
        storage.mskull = maskSlots[2].Button;
        storage.mclown = maskSlots[3].Button;
        storage.E = maskSlots[1].Lock!;
        storage.F = maskSlots[2].Lock!;
        storage.G = maskSlots[3].Lock!;
        // As a fresh camp stands: fists held, no weapon found, no mask worn.
        foreach (var slot in weaponSlots) slot.Button.Interactable = false;
        // Only the bare face is disabled among the masks, since it is the one already worn; the
        // other three keep the state BuildSlot gave them and start under their locks.
        maskSlots[0].Button.Interactable = false;

        var panels = town.Panels;
        scene.Add(panels, storage);
        // Rings and tags are parallel arrays in slot order, so entry i of both belongs to weapon
        // i. The masks get a second instance with their own save key, which keeps the two choices
        // independent.
        scene.Add(panels, new EquipMarks
        {
            key = SaveKeys.Equip, rings = weaponSlots.Select(s => (Node)s.Ring).ToArray(),
            tags = weaponSlots.Select(s => (Node)s.Tag).ToArray(),
        });
        scene.Add(panels, new EquipMarks
        {
            key = SaveKeys.MaskEquip, rings = maskSlots.Select(s => (Node)s.Ring).ToArray(),
            tags = maskSlots.Select(s => (Node)s.Tag).ToArray(),
        });
        // The storage's figure shows a choice at once; the fight still takes its weapon when it starts.
        SurvivorFigure.Dress(scene, card, man, woman, followWeapon: true);
        // Added to the card rather than to the panel layer, as the figure's dressing is, so both
        // belong to the card they draw on.
        scene.Add(card, new SurvivorNameTag { name = nameLabel });
    }

    private static string Damage(int bonus) =>
        Texts.Format("+ {0} damage", bonus);

    /// <summary>
    /// One slot: a ring behind it while held or worn, the item's picture and name on a quiet button, a
    /// lock over it until owned (it takes the pointer), and a tag in its corner.
    /// </summary>
    private static Slot BuildSlot(Panel parent, string name, string title, string caption, string picture,
        float x, float y, float w, Action press, string mark, string? locked)
    {
        var ring = Fill(parent, name + ".mark", Palette.Action, x - 4, y - 4, w + 8, SlotHeight + 8, radius: 16);
        ring.Active = false;
        var tile = Group(parent, name, x, y, w, SlotHeight);
        Fill(tile, "back", SlotBack, 0, 0, w, SlotHeight, radius: 12);
        var button = Button(tile, "button", "", 0, 0, w, SlotHeight, press, ButtonStyle.Quiet);
        Picture(button, "picture", picture, (w - 60) / 2, 6, 60, 60);
        Text(button, "name", title, 2, 68, w - 4, 22, size: 17, align: TextAlign.Center, bold: true);
        Text(button, "caption", caption, 2, 90, w - 4, 18, size: 14, align: TextAlign.Center, color: Palette.Slate);

        Panel? lockPanel = null;
        if (locked != null)
        {
            // Opaque: what is not owned shows its name and where it comes from, not its picture.
            lockPanel = Fill(tile, "lock", Palette.Slate, 0, 0, w, SlotHeight, radius: 12);
            Picture(lockPanel, "padlock", "icon.lock", (w - 36) / 2, 7, 36, 40);
            Text(lockPanel, "name", title, 2, 52, w - 4, 22, size: 17, align: TextAlign.Center, color: Palette.Bone, bold: true);
            // Two lines at most, for the languages that say it at length.
            Text(lockPanel, "text", locked, 2, 76, w - 4, 34, size: 13, align: TextAlign.Center, color: Palette.BoneDark, wrap: true);
        }
        var tag = Fill(tile, "tag", Palette.Action, w - 58, 6, 52, 22, radius: 11);
        Text(tag, "text", mark, 0, 2, 52, 18, size: 13, align: TextAlign.Center, color: Palette.Bone, bold: true);
        tag.Active = false;
        return new Slot(button, ring, tag, lockPanel);
    }

    private static void BuildShop(TownContext town)
    {
        var card = town.Cosmetics;
        var shop = new COSSHOP();
        var offers = new (string Name, string Title, string Picture, string Text, Action Buy)[]
        {
            ("gas", "Gas mask", "mask.gas", "Goggles and a filter can: the look of the wastes.", shop.BUYGAS),
            ("skull", "Skull", "mask.skull", "A bone-white grin that bandits remember.", shop.BUYSKULL),
            ("clown", "Clown", "mask.clown", "Orange tufts and a red nose. Nobody asks why.", shop.BUYCLOWN),
        };
        // These sizes match the three sets of shop fields assigned after the loop, while the loop
        // itself runs over the offers. A fourth offer would run past the arrays and throw, so it
        // needs larger arrays and new fields as well.
        var buttons = new Button[3];
        var labels = new Label[3];
        var prices = new Panel[3];
        for (int i = 0; i < offers.Length; i++)
        {
            var o = offers[i];
            // The tiles stand at 24, 282 and 540; the last ends at 776, leaving the same margin of
            // 24 on the right of the 800 wide card.
            var tile = Fill(card, o.Name, Palette.BoneDark, 24 + i * 258, 68, 236, 404, radius: 14);
            Picture(tile, "picture", o.Picture, 43, 18, 150, 150);
            Text(tile, "name", o.Title, 0, 176, 236, 32, size: 24, align: TextAlign.Center, bold: true);
            Text(tile, "text", o.Text, 16, 212, 204, 60, size: 15, align: TextAlign.Center, color: Palette.Slate, wrap: true);
            // Icon and amount share one group, so the shop component can treat the whole price as
            // a single panel.
            var price = Group(tile, "price", 58, 280, 120, 36);
            Picture(price, "icon", "icon.bux", 4, 2, 32, 32);
            Text(price, "amount", COSSHOP.Price.ToString(System.Globalization.CultureInfo.InvariantCulture),
                40, 4, 76, 28, size: 24, bold: true);
            var buy = Button(tile, "buy", "", 20, 328, 196, 56, o.Buy, size: 22);
            // Refused at first, so no purchase can be pressed before something enables the button.
            buy.Interactable = false;
            // The button's own text is empty and this label stands in for it, which gives the shop
            // component a text it can change without touching the button.
            labels[i] = Text(buy, "label", "Buy", 0, 12, 196, 28, size: 22, align: TextAlign.Center, color: Palette.Bone, bold: true);
            buttons[i] = buy;
            prices[i] = price;
        }
        // Position ties each letter to an offer: the first is the gas mask, the second the skull,
        // the third the clown. Case matters in these names, as AA is a label and aa is the price
        // panel of the same offer.
        shop.A = buttons[0]; shop.B = buttons[1]; shop.C = buttons[2];
        shop.AA = labels[0]; shop.BB = labels[1]; shop.CC = labels[2];
        shop.aa = prices[0]; shop.bb = prices[1]; shop.cc = prices[2];

        var purse = Fill(card, "purse", Palette.SlateDark.WithAlpha(0.9f), 24, 494, 272, 48, radius: 12);
        Text(purse, "caption", "Your bux", 16, 12, 120, 26, size: 18, color: Palette.BoneDark);
        Picture(purse, "icon", "icon.bux", 140, 8, 32, 32);
        var balance = Text(purse, "amount", "0", 178, 10, 84, 28, size: 22, color: Palette.Bone, bold: true);
        Text(card, "hint", "Masks change only your look. Wear one from the Storage once bought.",
            316, 494, 460, 52, size: 16, color: Palette.Slate, wrap: true);

        town.Scene.Add(town.Panels, shop);
        // The balance reader hangs on the card, whereas the shop sits on the panel layer and so
        // does not depend on the card being open.
        town.Scene.Add(card, new bux { value = balance });
    }

    private static void BuildEnergy(TownContext town)
    {
        var card = town.Energy;
        Picture(card, "icon", "icon.energy", 32, 70, 84, 84);
        Text(card, "caption", "Energy", 136, 72, 200, 28, size: 20, color: Palette.Slate);
        var amount = Text(card, "amount", "", 136, 98, 200, 50, size: 40, bold: true);
        Text(card, "text", "Each expedition costs 1 energy. Watch a short advert to the end and your energy fills up to 5.",
            32, 170, 436, 66, size: 18, wrap: true);
        var refill = new ENERGYREFILLLL { gameId = AdvertSetting.GameId(), testMode = false };
        refill.refill = Button(card, "refill", refill.watchCaption, 32, 252, 436, 60, refill.REFILLEN, size: 22, icon: "icon.energy");
        refill.refill.OffHint = Texts.Get("A refill is offered while energy is below 5");

        // Created with the camp, not with the card: the service is set up on every load of the camp.
        town.Scene.Add(town.Panels, refill);
        town.Scene.Add(card, new energyy { amount = amount });
    }

    /// <summary>The survivor by the town hall, dressed as stored; a tap opens the storage.</summary>
    private static void BuildCampSurvivor(TownContext town)
    {
        var spot = Group(town.Plots, "survivor", 756, 160, 84, 166);
        Fill(spot, "shadow", Palette.Ink.WithAlpha(0.22f), 8, 120, 52, 10, radius: 5);
        var (man, woman) = SurvivorFigure.Pair(spot, 0, 0, 64, 128);
        var tag = Fill(spot, "tag", Palette.SlateDark.WithAlpha(0.85f), -10, 136, 84, 24, radius: 12);
        var name = Text(tag, "name", "", 2, 3, 80, 18, size: 14, align: TextAlign.Center, color: Palette.Bone, bold: true);
        var tap = Button(spot, "tap", "", 0, 0, 64, 160, town.Menu.ONSTORAGE, ButtonStyle.Invisible);
        tap.Hint = Texts.Get("Storage");

        SurvivorFigure.Dress(town.Scene, spot, man, woman, followWeapon: true);
        // Grows to the right only, into the open ground before the science lab's tag.
        town.Scene.Add(spot, new SurvivorNameTag { name = name, tag = tag, widest = 172 });
    }
}
