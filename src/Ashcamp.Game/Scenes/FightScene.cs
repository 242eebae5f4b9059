/*
 * Builds the whole fight screen in one pass and connects it to the components that run it. Build
 * first creates the nodes from back to front (backdrop, crow, stage, hud, modals), so that cards
 * cover buttons and buttons cover fighters. It then adds the components, handing each one the
 * nodes it works on. Buttons are created without a click handler, because the handlers are methods
 * of components that do not exist yet; each is set once its component is made. The private helpers
 * build the health, reward and chest cards and return just the pieces Build has to wire.
 */
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Expedition;
using Ashcamp.Game.Survivor;
using static Ashcamp.Game.Scenes.UiKit;

namespace Ashcamp.Game.Scenes;

/// <summary>
/// The fight: the place's backdrop, the survivor on the left and the enemy on the right, both health
/// bars, the attack and heal buttons, a crow, and the rewards and chest cards. The enemy's draw runs
/// first, then the enemy's numbers, then the rewards' amounts.
/// </summary>
public static class FightScene
{
    /// <summary>
    /// The three tones go to both the enemy's and the survivor's health component, so a change here
    /// recolours both bars. Green is also the colour a bar is built with.
    /// </summary>
    public static readonly Rgba Green = Rgba.Hex(0x7E9A45);
    public static readonly Rgba Yellow = Rgba.Hex(0xD9A93A);
    public static readonly Rgba Red = Rgba.Hex(0xB83A2A);

    public static void Build(Scene scene)
    {
        var root = scene.Root;
        var backdrops = Group(root, "backdrop", 0, 0, 1280, 720);
        // A full-screen backdrop that starts hidden. All five are passed to MAPTOLOAD below, so a
        // new place has to be added there as well as here.
        Panel Place(string name, string sprite)
        {
            var p = Group(backdrops, name, 0, 0, 1280, 720, active: false);
            Picture(p, "picture", sprite, 0, 0, 1280, 720);
            return p;
        }
        var camp = Place("camp", "place.banditcamp");
        var forest = Place("forest", "place.forest");
        var cafe = Place("cafe", "place.cafe");
        var gas = Place("gas", "place.gasstation");
        var docks = Place("docks", "place.docks");
        Fill(root, "ground", Palette.Ink.WithAlpha(0.18f), 0, 628, 1280, 92, radius: 0);

        var crowPerch = Group(root, "crow", 1060, 150, 90, 76);
        // The pose names here must match the names of the two sprites below, and ShowPose comes
        // after both sprites have been added.
        var crew = crowPerch.Add(new Animator("crew", idle: "NOTCAW").At(0, 0, 90, 76));
        crew.On("CAW", "CAW").On("NOTCAW", "NOTCAW");
        Sprite(crew, "NOTCAW", "crow.idle", 0, 0, 90, 76);
        Sprite(crew, "CAW", "crow.caw", 0, 0, 90, 76);
        crew.ShowPose();
        var crowSound = crowPerch.Add(new SoundSource("crowsound", "crow"));

        // The fighters.
        var stage = Group(root, "stage", 0, 0, 1280, 720);
        // The bandit falls on his back (twice as wide as tall), the fish belly up where it was, the
        // eagle out of the air onto the ground.
        var banditF = FightFigures.Enemy(stage, "bandit", "enemy.bandit", leftAtPositiveScale: false,
            front: 400, y: 338, w: 150, h: 300, fallen: (-75, 150, 300, 150));
        // The front value is the left limit of the walk. At 380 the fish stops 30 pixels short of
        // a survivor standing at home, whose body spans 200 to 350.
        var fishF = FightFigures.Enemy(stage, "fish", "enemy.fish", leftAtPositiveScale: true,
            front: 380, y: 440, w: 260, h: 208, fallen: (0, 0, 260, 208), drawnLookingLeft: true);
        // The fallen box is relative to the body, so its bottom edge is 300 + 130 + 208 = 638.
        // That is the line the bandit stands on (338 + 300), while the flying eagle's own box ends
        // at 508.
        var birdF = FightFigures.Enemy(stage, "bird", "enemy.eagle", leftAtPositiveScale: true,
            front: 380, y: 300, w: 260, h: 208, fallen: (0, 130, 260, 208));
        var chest = Group(stage, "chest", 860, 470, 240, 180, active: false);
        Sprite(chest, "picture", "chest", 0, 0, 240, 180);
        // Both survivors are built at the same spot with their views hidden; GENDERTOLOAD receives
        // the two views.
        var man = FightFigures.Survivor(stage, "male", "player");
        var woman = FightFigures.Survivor(stage, "female", "fplayer");

        // Health: the survivor's at the top left, the enemy's at the top right.
        var hud = Group(root, "hud", 0, 0, 1280, 720);
        var (pname, phpd, pbar) = HealthCard(hud, "survivorhp", 24);
        // Mirrors the left card: 1280 less the 24 margin and the 420 card width gives x = 836. The
        // 420 repeats the width set in HealthCard, so change them together.
        var (ename, ehpd, ebar) = HealthCard(hud, "enemyhp", 1280 - 24 - 420);

        var attack = Button(hud, "attack", "Attack", 490, 650, 300, 58, null, size: 26);
        var heal = Button(hud, "heal", "Heal", 810, 650, 230, 58, null, ButtonStyle.Plain, size: 22, icon: "icon.medicine");
        Text(hud, "healhint", "- 1 medicine", 1050, 664, 200, 30, size: 18, color: Palette.Bone);
        // Two sources play the same clip: puch goes to the survivor's attack, punch to the
        // enemy's.
        var puch = hud.Add(new SoundSource("puch", "punch"));
        var stab = hud.Add(new SoundSource("stab", "stab"));
        var punch = hud.Add(new SoundSource("punch", "punch"));
        var win = hud.Add(new SoundSource("win", "victory"));

        // Rewards and chest cards, over everything.
        var modals = Group(root, "modals", 0, 0, 1280, 720);
        var rewards = BuildRewards(modals);
        var chestCard = BuildChest(modals);

        // The stored body first, then its tone, weapon and mask in every pose, so the first frame
        // already shows the survivor as made. The weapon is the one held as the fight starts.
        scene.Add(stage, new GENDERTOLOAD { M = man.View, F = woman.View });
        // One index serves both survivors because both pose lists are filled from the same table
        // in the same order. Each of the four poses gets two skins, a weapon and a mask component.
        for (int i = 0; i < man.Poses.Count; i++)
        {
            scene.Add(stage, man.Poses[i].Skin());
            scene.Add(stage, woman.Poses[i].Skin());
            scene.Add(stage, SurvivorFigure.Weapons(man.Poses[i], woman.Poses[i], follow: false));
            scene.Add(stage, SurvivorFigure.Masks(man.Poses[i], woman.Poses[i]));
        }

        scene.Add(root, new MAPTOLOAD
        {
            gas = gas, docks = docks, cafe = cafe, forest = forest, camp = camp,
            bandit = banditF.View, bird = birdF.View, fish = fishF.View, chest = chest,
        });
        // Added after MAPTOLOAD and naming it in reads, because these numbers depend on the enemy
        // drawn there. Keep the rewards after both.
        scene.Add(hud, new BANDITHPDM
        {
            bar = ebar, green = Green, yellow = Yellow, red = Red, hpd = ehpd, name = ename, win = win,
        }, reads: [typeof(MAPTOLOAD)]);
        rewards.done.OnClick = rewards.ONDONE;
        scene.Add(modals, rewards);
        var onchest = new ONCHEST { attack = attack, menu = chestCard.Menu };
        chestCard.Done.OnClick = onchest.ONDONE;
        scene.Add(modals, onchest);

        // Each survivor is passed as body, animator and view under near-identical names; the f
        // marks the woman's. Swapping man and woman would still compile, so check the pairs when
        // editing.
        var click = new CLICKTOATTACK
        {
            player = man.Body, fplayer = woman.Body, playerr = man.Animator, fplayerr = woman.Animator,
            pplayer = man.View, fpplayer = woman.View, attack = attack, puch = puch, stab = stab,
        };
        attack.OnClick = click.ONATTACK;
        scene.Add(hud, click);
        // Serves all three enemies, not just the bandit. The attack button it takes is shared with
        // CLICKTOATTACK and ONCHEST.
        scene.Add(hud, new banditattack
        {
            bandit = banditF.Body, fish = fishF.Body, bird = birdF.Body,
            bbandit = banditF.Animator, ffish = fishF.Animator, bbird = birdF.Animator,
            bbbandit = banditF.View, fffish = fishF.View, bbbird = birdF.View,
            attack = attack, punch = punch,
        });
        scene.Add(hud, new playerhp { bar = pbar, green = Green, yellow = Yellow, red = Red, pname = pname, hpd = phpd });
        var healer = new HEALL { heal = heal };
        heal.OnClick = healer.ONHEAL;
        scene.Add(hud, healer);
        scene.Add(crowPerch, new CROWCAWINGG { crow = crowSound, crew = crew });
    }

    /// <summary>
    /// The name and number start empty for the health components to fill. The bar sits 2 pixels
    /// inside its track on every side, so resize the two together.
    /// </summary>
    private static (Label Name, Label Hpd, Bar Bar) HealthCard(Node parent, string name, float x)
    {
        var card = Fill(parent, name, Palette.SlateDark.WithAlpha(0.88f), x, 20, 420, 92, radius: 14);
        var who = Text(card, "name", "", 18, 8, 384, 32, size: 22, color: Palette.Bone, bold: true);
        Fill(card, "track", Palette.Ink, 18, 48, 280, 26, radius: 8);
        var bar = Bar(card, "bar", 20, 50, 276, 22, Green);
        var hpd = Text(card, "hpd", "", 306, 44, 100, 34, size: 22, align: TextAlign.Right, color: Palette.Bone);
        return (who, hpd, bar);
    }

    /// <summary>
    /// Returns the component before it is added to the scene; Build sets the button's handler and
    /// adds it.
    /// </summary>
    private static REWARDS BuildRewards(Node parent)
    {
        var shade = Shade(parent, "rewards");
        var card = Card(shade, "card", "Victory!", 390, 150, 500, 420, onClose: null, active: true);
        Text(card, "lead", "The fight is won. You bring home:", 28, 62, 444, 30, size: 20, color: Palette.Slate);
        // The text starts 4 pixels below the icon's top, which centres its 36 height on the icon's
        // 44.
        Label Row(string name, string icon, float y)
        {
            Picture(card, name + ".icon", icon, 40, y, 44, 44);
            return Text(card, name, "", 100, y + 4, 200, 36, size: 26, bold: true);
        }
        var food = Row("food", "icon.food", 104);
        var water = Row("water", "icon.water", 154);
        var bux = Row("bux", "icon.bux", 204);
        var xp = Text(card, "XP", "", 270, 108, 200, 36, size: 26, bold: true, color: Palette.OliveDark);
        // Hidden at first, but its space is kept: it spans 258 to 318, between the last row's end
        // at 248 and the button at 336.
        var weapon = Group(card, "weapon", 28, 258, 444, 60, active: false);
        Fill(weapon, "band", Palette.Ochre.WithAlpha(0.35f), 0, 0, 444, 60, radius: 12);
        var found = Text(weapon, "waponwon", "", 16, 12, 412, 36, size: 22, bold: true, align: TextAlign.Center);
        var done = Button(card, "done", "Back to camp", 28, 336, 444, 60, null, size: 24);
        card.DefaultButton = done;
        shade.CloseButton = done;   // Esc goes home too
        return new REWARDS
        {
            food = food, water = water, XP = xp, waponwon = found, menu = shade, weapon = weapon, done = done, bux = bux,
        };
    }

    /// <summary>
    /// Returns the shade and button rather than a component, because ONCHEST also needs the attack
    /// button, which only Build holds.
    /// </summary>
    private static (Panel Menu, Button Done) BuildChest(Node parent)
    {
        var shade = Shade(parent, "chestcard");
        var card = Card(shade, "card", "A chest!", 390, 170, 500, 380, onClose: null, active: true);
        Picture(card, "picture", "chest", 40, 70, 160, 120);
        Text(card, "text", "No one guards it. Inside lies a buzzsaw, and a stash of bux.", 220, 74, 252, 120,
            size: 20, wrap: true);
        Picture(card, "saw", "weapon.buzzsaw", 40, 206, 60, 60);
        Text(card, "sawtext", "Buzzsaw", 110, 218, 150, 36, size: 24, bold: true);
        Picture(card, "buxicon", "icon.bux", 270, 206, 60, 60);
        // Takes the amount from ONCHEST, so the card follows that value if it changes.
        Text(card, "bux", "+ " + ONCHEST.ChestBux, 340, 218, 120, 36, size: 24, bold: true);
        var done = Button(card, "done", "Back to camp", 28, 296, 444, 60, null, size: 24);
        card.DefaultButton = done;
        // The card has no close action of its own, so confirming and closing both go through this
        // one button and its ONDONE handler.
        shade.CloseButton = done;
        return (shade, done);
    }
}
