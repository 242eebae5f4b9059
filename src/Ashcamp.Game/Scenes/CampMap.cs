using Ashcamp.Engine.Ui;
using Ashcamp.Game.Expedition;
using Ashcamp.Game.Language;
using static Ashcamp.Game.Scenes.UiKit;

namespace Ashcamp.Game.Scenes;

/// <summary>
/// The map card: the camp's name, the way out (only with energy left), and behind it the five places
/// on a map of the wastes, each with its picture and name.
/// </summary>
public static class CampMap
{
    public static void Build(TownContext town)
    {
        var card = town.Map;
        var map = new MAP();
        var route = new MapRoute();

        Text(card, "campcaption", "Camp", 32, 62, 200, 24, size: 16, color: Palette.Slate);
        map.cityname = Text(card, "cityname", "", 32, 84, 460, 40, size: 30, bold: true);
        Text(card, "cost", "Each expedition costs 1 energy. Scrap and water lie out there, and worse.", 32, 128, 660, 26,
            size: 17, color: Palette.Slate);
        map.scavenger = Button(card, "scavenger", "Set out", 716, 76, 212, 60, route.OPEN, size: 24, icon: "icon.energy");

        var frame = Fill(card, "frame", Palette.Ink, 28, 166, 904, 386, radius: 14);
        Picture(frame, "terrain", "map.wastes", 4, 4, 896, 378);
        var shut = Fill(frame, "shut", Palette.Ink.WithAlpha(0.45f), 4, 4, 896, 378, radius: 12);
        Text(shut, "hint", "Set out to choose a place", 0, 160, 896, 40, size: 26, align: TextAlign.Center,
            color: Palette.Bone, bold: true);

        var places = route.places = Group(frame, "places", 0, 0, 904, 386, active: false);
        var pins = new (string Name, string Title, string Sprite, float X, float Y, Action Go)[]
        {
            ("banditcamp", "Bandit camp", "place.banditcamp", 70, 40, map.BANDITCAMP),
            ("forest", "Forest", "place.forest", 372, 24, map.FOREST),
            ("cafe", "Cafe", "place.cafe", 666, 56, map.CAFE),
            ("gasstation", "Gas station", "place.gasstation", 200, 206, map.GASSTATION),
            ("docks", "Docks", "place.docks", 540, 210, map.DOCKS),
        };
        foreach (var (name, title, sprite, x, y, go) in pins)
        {
            var pin = Fill(places, name, Palette.Bone, x, y, 176, 150, radius: 12);
            Picture(pin, "picture", sprite, 6, 6, 164, 92);
            Button(pin, "go", title, 6, 104, 164, 40, go, size: 18);
        }
        Button(places, "back", "Fold map", 760, 326, 132, 44, route.BACK, ButtonStyle.Plain, size: 16);

        // The dark veil lifts while the places are out.
        route.veil = shut;
        // Refused until the first frame has read the energy; run every frame, card open or not, so the
        // way out is right the moment the card opens.
        map.scavenger.Interactable = false;
        map.scavenger.OffHint = Texts.Get("No energy left: it comes back over time, or refill it on the Energy card");
        town.Scene.Add(town.Panels, map);
        town.Scene.Add(town.Panels, route);
        town.Scene.Add(town.Panels, new LostFightNotice());
    }
}
