/*
 * Gathers sprite names from the camp's panels and from its weapon and mask components into one
 * set, then checks that SpriteArt has a drawing for each.
 */
using Ashcamp.Desktop.Art;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Survivor;

namespace Ashcamp.Tests.Desktop;

public class EquipmentArtTests
{
    [Fact]
    public void Every_picture_of_the_storage_the_shop_the_energy_card_and_every_weapon_and_mask_has_a_drawing()
    {
        var game = CampGame.Camp().Enter();
        var used = new HashSet<string>();
        foreach (string path in new[] { "panels/storage", "panels/cosmetics", "panels/energy", "plots/survivor" })
            foreach (var node in game.Node(path).Descendants())
            {
                // Images and buttons with an empty name have no picture to look up, so the length
                // pattern leaves them out.
                if (node is Image { Sprite.Length: > 0 } image) used.Add(image.Sprite);
                if (node is Button { Icon.Length: > 0 } button) used.Add(button.Icon);
            }
        // Weapons and masks hold their sprite names in component fields, which the walk over the
        // nodes does not read.
        foreach (var weapon in game.Host.Scene!.Components.OfType<WEPONEQUIP>())
            used.UnionWith(new[] { weapon.pole, weapon.shiv, weapon.pickaxe, weapon.axe, weapon.buzzsaw });
        foreach (var mask in game.Host.Scene!.Components.OfType<MASKEQUIP>())
            used.UnionWith(new[] { mask.gas, mask.skull, mask.clown });

        // Assert.All passes on an empty set, so these two known names show that the panels and the
        // weapons were really gathered.
        Assert.Contains("weapon.buzzsaw", used);
        Assert.Contains("icon.lock", used);
        Assert.All(used, sprite => Assert.True(SpriteArt.Has(sprite), $"\"{sprite}\" has no drawing"));
    }
}
