using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Expedition;
using Ashcamp.Game.Survivor;
using static Ashcamp.Game.Scenes.UiKit;

namespace Ashcamp.Game.Scenes;

/// <summary>
/// The scavenge run: the chosen place from outside with its loot spots, its building's inside with
/// one of three loot layouts, the countdown along the top, and the way back to camp.
/// </summary>
public static class ScavengeScene
{
    public static void Build(Scene scene)
    {
        var root = scene.Root;
        var world = Group(root, "world", 0, 0, 1280, 720);
        var hud = Group(root, "hud", 0, 0, 1280, 720);
        var noise = new scavengenoise { scavenge = hud.Add(new SoundSource("scavenge", "search")) };

        // The countdown and the stocks along the top.
        var strip = Fill(hud, "strip", Palette.SlateDark.WithAlpha(0.88f), 0, 0, 1280, 70, radius: 0);
        var caption = Text(strip, "caption", "Scavenge before they come", 24, 8, 360, 26, size: 18, color: Palette.BoneDark);
        Fill(strip, "track", Palette.Ink, 24, 38, 420, 20, radius: 8);
        var bar = Bar(strip, "bar", 26, 40, 416, 16, Palette.Action);
        var timer = Text(strip, "timer", "", 456, 32, 140, 30, size: 20, color: Palette.Bone, bold: true);
        Picture(strip, "scrapicon", "icon.scrap", 640, 12, 46, 46);
        var scrap = Text(strip, "scrap", "", 692, 18, 110, 34, size: 26, color: Palette.Bone, bold: true);
        Picture(strip, "watericon", "icon.water", 810, 12, 46, 46);
        var water = Text(strip, "water", "", 862, 18, 110, 34, size: 26, color: Palette.Bone, bold: true);
        var run = new menuscript { water = water, scrap = scrap, timer = timer, bar = bar, caption = caption };
        Button(strip, "return", "Back to camp", 1050, 10, 210, 50, run.RETURN, ButtonStyle.Plain, size: 20);
        scene.Add(hud, run);
        scene.Add(hud, new scavengechoice());

        var spots = new Spots(scene, noise);
        var view = new PLACETOLOAD();
        scene.Add(world, view);
        scene.Add(hud, noise);

        // Every place has a wreck and two scrap piles outside, and a building but the docks; each inside
        // layout holds at least two piles.
        // The bandit camp: the shack to search, a wreck and scrap about the tents.
        view.bandit = Outside(world, "bandit", "place.banditcamp");
        spots.Car(view.bandit, "car", 240, 528);
        spots.Scrap(view.bandit, "pile", 600, 548);
        spots.Scrap(view.bandit, "pile2", 840, 596);
        spots.Water(view.bandit, "cache", 1000, 540);
        view.banditin = Inside(world, "banditin", "inside.banditcamp", spots,
            [[('s', 300, 520), ('w', 620, 470), ('s', 940, 550)],
             [('w', 240, 560), ('s', 500, 500), ('s', 760, 560), ('w', 1010, 480)],
             [('s', 380, 540), ('s', 640, 480), ('w', 900, 530)]]);
        // Right of the wreck and above the piles, so no found panel lies under it.
        Door(view.bandit, "enter", "Search the shack", 545, 400, view.ONBANDITENTER);
        Leave(view.banditin, view.ONBANDITEXIT);

        // The cafe: a wreck in the lot, the diner to search.
        view.cafe = Outside(world, "cafe", "place.cafe");
        spots.Car(view.cafe, "car", 420, 540);
        spots.Scrap(view.cafe, "pile", 760, 600);
        spots.Scrap(view.cafe, "pile2", 190, 612);
        spots.Water(view.cafe, "cache", 1130, 606);
        view.cafein = Inside(world, "cafein", "inside.cafe", spots,
            [[('w', 260, 500), ('s', 560, 540), ('s', 900, 470)],
             [('s', 300, 560), ('s', 640, 500), ('w', 960, 540)],
             [('w', 220, 470), ('s', 480, 540), ('s', 760, 510), ('w', 1020, 560)]]);
        Door(view.cafe, "enter", "Search the cafe", 470, 390, view.ONCAFEENTER);
        Leave(view.cafein, view.ONCAFEEXIT);

        // The gas station: a wreck at the pumps, the kiosk to search.
        view.gas = Outside(world, "gas", "place.gasstation");
        spots.Car(view.gas, "car", 380, 544);
        spots.Scrap(view.gas, "pile", 720, 592);
        spots.Scrap(view.gas, "pile2", 890, 560);
        spots.Water(view.gas, "cache", 180, 606);
        view.gasin = Inside(world, "gasin", "inside.gasstation", spots,
            [[('s', 280, 540), ('s', 560, 480), ('w', 860, 520)],
             [('w', 300, 480), ('s', 560, 560), ('s', 980, 520)],
             [('s', 240, 500), ('s', 520, 560), ('w', 800, 480), ('s', 1040, 560)]]);
        Door(view.gas, "enter", "Search the kiosk", 1000, 410, view.ONGASENTER);
        Leave(view.gasin, view.ONGASEXIT);

        // The docks have no building: what lies on the quay is all there is.
        view.docks = Outside(world, "docks", "place.docks");
        spots.Car(view.docks, "car", 400, 520);
        spots.Scrap(view.docks, "pile", 740, 560);
        spots.Scrap(view.docks, "pile2", 230, 560);
        spots.Water(view.docks, "cache", 1150, 600);

        // The survivor, as made, with the name above.
        var figure = Group(hud, "survivor", 40, 420, 120, 240);
        var (man, woman) = SurvivorFigure.Pair(figure, 0, 0, 120, 240);
        var tag = Fill(hud, "nametag", Palette.SlateDark.WithAlpha(0.8f), 20, 384, 160, 32, radius: 10);
        var name = Text(tag, "name", "", 8, 2, 144, 28, size: 18, align: TextAlign.Center, color: Palette.Bone, bold: true);
        SurvivorFigure.Dress(scene, figure, man, woman, followWeapon: false);
        scene.Add(tag, new SurvivorNameTag { name = name, tag = tag, widest = 320 });
    }

    private static Panel Outside(Node world, string name, string sprite)
    {
        var place = Group(world, name, 0, 0, 1280, 720, active: false);
        Picture(place, "picture", sprite, 0, 0, 1280, 720);
        return place;
    }

    /// <summary>A building's inside: its picture, its alarm, and three loot layouts of which one shows.</summary>
    private static Panel Inside(Node world, string name, string sprite, Spots spots, (char Kind, float X, float Y)[][] layouts)
    {
        var inside = Group(world, name, 0, 0, 1280, 720, active: false);
        Picture(inside, "picture", sprite, 0, 0, 1280, 720);
        var alarm = inside.Add(new SoundSource("alarm", "alarm") { Enabled = false });
        var groups = new Panel[3];
        for (int i = 0; i < 3; i++)
        {
            var layout = groups[i] = Group(inside, ((char)('A' + i)).ToString(), 0, 0, 1280, 720, active: false);
            int n = 0;
            foreach (var (kind, x, y) in layouts[i])
            {
                string spot = "spot" + n++;
                if (kind == 's') spots.Scrap(layout, spot, x, y);
                else spots.Water(layout, spot, x, y);
            }
        }
        // Created the first time the inside shows, after the visit's layout was drawn.
        spots.Scene.Add(inside, new LOOTCHOOSE { A = groups[0], B = groups[1], C = groups[2] });
        spots.Scene.Add(inside, new ENTERSTORE { alarm = alarm });
        return inside;
    }

    private static void Door(Node outside, string name, string text, float x, float y, Action enter) =>
        Button(outside, name, text, x, y, 240, 56, enter, size: 20);

    private static void Leave(Node inside, Action exit) =>
        Button(inside, "exit", "Go outside", 1050, 90, 210, 52, exit, ButtonStyle.Plain, size: 20);

    /// <summary>Builds loot spots: the spot to tap, its search bar above it and its found panel beside it.</summary>
    private sealed class Spots(Scene scene, scavengenoise noise)
    {
        public Scene Scene => scene;

        public void Scrap(Node parent, string name, float x, float y) =>
            Fill(parent, name, new LOOTSCRAP(), "loot.scrap", x, y, 140, 96, "icon.scrap");

        public void Water(Node parent, string name, float x, float y) =>
            Fill(parent, name, new lootwater(), "loot.water", x, y, 120, 96, "icon.water");

        public void Car(Node parent, string name, float x, float y)
        {
            var car = new LOOTCAR();
            // The car's second object, a loose wheel; hidden at start like the bar and the found panel,
            // and hidden again with the car.
            car.THAT = Picture(parent, name + ".tyre", "loot.tyre", x - 56, y + 70, 64, 64);
            car.THAT.Active = false;
            var found = Fill(parent, name, car, "loot.car", x, y, 300, 150, "icon.water");
            Picture(found, "scrapicon", "icon.scrap", 96, 6, 36, 36);
            car.scrap = Text(found, "scrap", "", 136, 8, 44, 32, size: 22, bold: true);
            car.alarmmm = parent.Add(new SoundSource(name + ".alarm", "alarm") { Enabled = false });
        }

        private Panel Fill(Node parent, string name, LootSpot spot, string sprite, float x, float y, float w, float h, string icon)
        {
            var thiss = Group(parent, name, x, y, w, h);
            Picture(thiss, "picture", sprite, 0, 0, w, h);
            Action tap = noise.SCANEVGE;
            tap += spot.ONCLICK;
            Button(thiss, "tap", "", 0, 0, w, h, tap, ButtonStyle.Invisible);

            var holder = Group(parent, name + ".search", x + w / 2 - 70, y - 30, 140, 18, active: false);
            UiKit.Fill(holder, "track", Palette.Ink.WithAlpha(0.8f), 0, 0, 140, 18, radius: 8);
            var bar = Bar(holder, "bar", 2, 2, 136, 14, Palette.Olive);

            float fw = spot is LOOTCAR ? 190 : 104;
            var found = UiKit.Fill(parent, name + ".found", Palette.Bone.WithAlpha(0.95f), x + w / 2 - fw / 2, y - 78, fw, 46, radius: 12);
            found.Active = false;
            Picture(found, "icon", icon, 8, 5, 36, 36);
            var amount = Text(found, "amount", "", 48, 8, 44, 32, size: 22, bold: true);

            spot.thiss = thiss;
            spot.bbar = holder;
            spot.bar = bar;
            spot.loooot = found;
            spot.looot = amount;
            scene.Add(parent, spot);
            return found;
        }
    }
}
