using Ashcamp.Engine.Ui;
using Ashcamp.Game.Camp;
using static Ashcamp.Game.Scenes.UiKit;

namespace Ashcamp.Game.Scenes;

/// <summary>The camp's comforts: the card of what happened while away, and the menu cards keeping the top of the screen clear.</summary>
public static class CampComforts
{
    // What a menu card would cut in half.
    private static readonly string[] Covered = ["tracker", "campname", "sitbadge"];

    public static void Build(TownContext town)
    {
        BuildAway(town);
        // Hidden while a menu card is open; registered last, after what shows them.
        var covered = Covered
            .Select(name => town.Hud.Find(name)).OfType<Node>().ToArray();
        town.Scene.Add(town.Hud, new CoveredByCards { cards = town.Panels, nodes = covered });
    }

    private static void BuildAway(TownContext town)
    {
        var shade = Shade(town.Modals, "away");
        var report = new AwayReport { card = shade };
        var card = Card(shade, "card", "While you were away", 390, 140, 500, 440, report.ONCLOSE, active: true);
        shade.CloseButton = card.CloseButton;
        Picture(card, "icon", "icon.clock", 28, 66, 40, 40);
        report.away = Text(card, "away", "", 80, 66, 392, 40, size: 22, bold: true, color: Palette.Slate);
        report.list = Text(card, "list", "", 28, AwayReport.ListTop, 444, 220, size: 20, wrap: true);
        card.DefaultButton = report.ok = Button(card, "ok", "OK", 262, 360, 210, 56, report.ONCLOSE, size: 22);
        report.sheet = card;
        town.Scene.Add(town.Modals, report);
    }
}
