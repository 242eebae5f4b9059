using Ashcamp.Engine.Scripting;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.State;

/// <summary>After "Delete camp" nothing the old camp offered can be used: not in the same frame, not after.</summary>
public class WipeLeavesNothingTests
{
    /// <summary>A camp with much to offer: a ripe harvest, owned weapons and masks, energy, bux, a lab.</summary>
    private static CampGame RichCamp()
    {
        var game = CampGame.Camp(
            (FarmLevel, 3), (Energy, 5), (Bux, 500), (Scrap, 5000), (Tech, 500), (Tools, 50), (Unemployed, 50), (Food, 500), (Water, 500),
            (Pole, 1), (Shiv, 1), (Axe, 1), (Pickaxe, 1), (Buzzsaw, 1), (CosGas, 1), (CosSkull, 1), (CosClown, 1),
            (ScienceLevel, 10), (BarracksLevel, 10), (TownHallLevel, 2), (SurvivorLevel, 3), (MaxPlayerHp, 30), (PlayerHp, 30));
        game.Store.SetFloat(HarvestTime, 0);
        game.Enter();
        game.Run(2);
        return game;
    }

    private static void OpenEveryPanel(CampGame game)
    {
        ShowEveryPanel(game);
        if (Offered(game, "MapRoute.OPEN") is { } setOut) game.Host.Click(setOut);
    }

    // The camp keeps one card open at a frame's end: shown again, with no frame between, to look at all at once.
    private static void ShowEveryPanel(CampGame game)
    {
        foreach (var panel in game.Node("panels").Children.OfType<Panel>().ToList()) panel.Show();
    }

    // Masks may be pressed whether owned or not; a lock covers the ones not bought.
    private static readonly Dictionary<string, string> MaskLocks = new()
    {
        ["STORAGESCRIPT.ONGAS"] = "E", ["STORAGESCRIPT.ONSKULL"] = "F", ["STORAGESCRIPT.ONCLOWN"] = "G",
    };

    private static bool Locked(CampGame game, string target) => game.Host.Find<Ashcamp.Game.Survivor.STORAGESCRIPT>() is { } storage &&
        (MaskLocks[target] switch { "E" => storage.E, "F" => storage.F, _ => storage.G }).ActiveInHierarchy;

    private static Button? Offered(CampGame game, string target) =>
        ScriptTargets.Find(game.Host.Scene!, target) as Button is { } b && game.Host.CanClick(b) ? b : null;

    [Theory]
    [InlineData("FARMING.ONFARM")]            // the ripe harvest, 216 food
    [InlineData("STORAGESCRIPT.ONAXE")]       // weapons owned by the old survivor
    [InlineData("STORAGESCRIPT.ONBUZZSAW")]
    [InlineData("STORAGESCRIPT.ONSKULL")]     // masks bought by the old camp
    [InlineData("STORAGESCRIPT.ONCLOWN")]
    [InlineData("MAP.CAFE")]                  // a place to set out for, with the old energy
    [InlineData("MAP.FOREST")]
    [InlineData("TAOENHALLLVL.ONUPGRADE")]    // upgrades paid with the old scrap
    [InlineData("unlocks.OnCA")]              // recipes of the old lab
    [InlineData("WEAPONUNLOCKS.OnCA")]
    [InlineData("ENERGYREFILLLL.REFILLEN")]   // offered again only when the new camp has a use for it
    public void Delete_camp_leaves_nothing_of_the_old_camp_usable(string target)
    {
        var game = RichCamp();
        OpenEveryPanel(game);
        var old = Offered(game, target);
        if (target != "ENERGYREFILLLL.REFILLEN") Assert.True(old != null, $"{target} was not offered before the wipe");

        game.Click("panels/stats/footer/delete");
        game.Click("modals/deleteask/card/confirm");

        // A click in the same frame as the wipe, on what the old camp showed, does nothing.
        if (old != null) Assert.False(game.Host.Click(old));
        game.Host.Frame(CampGame.Frame);

        // On the next frame the camp follows the empty save, and clicking what it shows gives nothing.
        OpenEveryPanel(game);
        game.Host.Frame(CampGame.Frame);
        ShowEveryPanel(game);
        if (MaskLocks.ContainsKey(target)) Assert.True(Locked(game, target), $"{target} is not under its lock again");
        else if (Offered(game, target) is { } shown) game.Host.Click(shown);
        game.Host.Frame(CampGame.Frame);
        Assert.Equal(SceneName.Town, game.Host.SceneName);
        foreach (string key in new[] { Food, Scrap, Energy, Equip, MaskEquip, TimerTownHall, TimerResidential, TimerMedicine, TimerWeapon, Bux })
            Assert.Equal(0, game.Store.GetInt(key));
    }

    [Fact]
    public void The_camp_built_again_after_the_wipe_shows_no_owned_weapon_or_mask_and_the_notice_stays_up()
    {
        var game = RichCamp();
        game.Panel("panels/stats").Show();
        game.Click("panels/stats/footer/delete");
        game.Click("modals/deleteask/card/confirm");
        game.Host.Frame(CampGame.Frame);

        OpenEveryPanel(game);
        game.Host.Frame(CampGame.Frame);
        ShowEveryPanel(game);
        Assert.True(game.Panel("notices/deleted").Active);
        foreach (string weapon in new[] { "STORAGESCRIPT.ONPOLE", "STORAGESCRIPT.ONSHIV", "STORAGESCRIPT.ONPICKAXE", "STORAGESCRIPT.ONAXE", "STORAGESCRIPT.ONBUZZSAW" })
            Assert.Null(Offered(game, weapon));
        foreach (string mask in MaskLocks.Keys) Assert.True(Locked(game, mask));
        Assert.Null(Offered(game, "FARMING.ONFARM"));
    }
}
