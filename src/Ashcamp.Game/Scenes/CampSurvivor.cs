/*
 * Builds three separate pieces of the camp's screen: the name plaque with its naming prompt, the
 * tutorial, and the deletion of the camp with its question and closing notice. Each builder lays
 * out nodes on the layers of the TownContext, passes a component's methods to the buttons as
 * handlers, gives that component the nodes it works on, and adds it to the scene at the end. The
 * builders share nothing but the context.
 */
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Camp;
using Ashcamp.Game.Language;
using Ashcamp.Game.State;
using Ashcamp.Game.Survivor;
using static Ashcamp.Game.Scenes.UiKit;

namespace Ashcamp.Game.Scenes;

/// <summary>The naming of the camp, the tutorial and the wipe.</summary>
public static class CampSurvivor
{
    public static void Build(TownContext town)
    {
        BuildNaming(town);
        BuildTutorial(town);
        BuildWipe(town);
    }

    private static void BuildNaming(TownContext town)
    {
        // The camp's name on a plaque at the top left, under the counters.
        var plaque = Fill(town.Hud, "campname", Palette.SlateDark.WithAlpha(0.85f), 12, 62, 320, 50, radius: 12);
        var namee = Text(plaque, "name", "", 14, 4, 292, 42, size: 22, color: Palette.Bone, bold: true);

        var namepan = Shade(town.Modals, "naming");
        // No close handler is passed, so confirming a name is the way out that this card offers.
        // The card is active within its overlay, so showing the overlay brings up both.
        var card = Card(namepan, "card", "Name your camp", 390, 200, 500, 300, onClose: null, active: true);
        Text(card, "hint", "Every camp needs a name. It stands on the plaque and on the map.", 28, 66, 444, 56,
            size: 18, color: Palette.Slate, wrap: true);
        var field = card.Add(new TextInput("name", State.SaveRanges.NameLength) { Placeholder = Texts.Get("Camp's name"), FontSize = 26 }.At(28, 130, 444, 60));
        var naming = new nametown { nameField = field, namepan = namepan, namee = namee };
        field.OnSubmit = naming.OnSubmit;
        card.DefaultButton = Button(card, "confirm", "Confirm", 28, 212, 444, 60, naming.OnSubmit, size: 24);
        // Placed on the HUD rather than under the naming overlay, so the component's place in the
        // tree does not depend on that overlay being shown.
        town.Scene.Add(town.Hud, naming);
        town.Scene.Add(town.Hud, new ShownOnceNamed { nodes = [plaque] });
        town.Scene.Add(town.Hud, new PlaqueFit { namee = namee });
    }

    private static void BuildTutorial(TownContext town)
    {
        var canas = Shade(town.Modals, "tutorial");
        var tutorial = new TUTORIAL { canas = canas, upgradem = town.Upgrade };
        var pages = TutorialPages.All;
        // Handlers pair with pages by index, so their order must follow TutorialPages.All. Nine
        // pages are needed: a tenth would run past this array in the loop, and with eight the read
        // of built[8] below would fail.
        var handlers = new Action[]
        {
            tutorial.ONA, tutorial.ONB, tutorial.ONC, tutorial.OND, tutorial.ONE,
            tutorial.ONF, tutorial.ONG, tutorial.ONH, tutorial.ONI,
        };
        // The pages in a group of their own: a page raised on show then stays under the skip button.
        var sheets = Group(canas, "pages", 0, 0, 1280, 720);
        var built = new Panel[pages.Length];
        for (int i = 0; i < pages.Length; i++)
        {
            var page = pages[i];
            var card = Card(sheets, "page" + (char)('A' + i), page.Title, 240, 110, 800, 500, onClose: null, active: i == 0);
            Picture(card, "picture", page.Picture, 36, 84, 220, 220);
            Text(card, "text", page.Text, 288, 76, 480, 300, size: 20, wrap: true);
            Text(card, "count", $"{i + 1} / {pages.Length}", 36, 326, 220, 30, size: 18, align: TextAlign.Center, color: Palette.Slate);
            bool last = i == pages.Length - 1;
            // The card stands at (240, 110), so this button's y of 412 is 522 on the overlay, the
            // same row as the skip button. Moving the card or this button means moving the skip
            // button too.
            card.DefaultButton = Button(card, "next", last ? "Let's go" : "Next", 560, 412, 208, 60, handlers[i], size: 22);
            built[i] = card;
        }
        tutorial.A = built[0]; tutorial.B = built[1]; tutorial.C = built[2];
        tutorial.D = built[3]; tutorial.E = built[4]; tutorial.F = built[5];
        tutorial.G = built[6]; tutorial.H = built[7]; tutorial.I = built[8];

        // One skip button on the overlay, over the corner of whichever page is open.
        var skip = Button(canas, "skip", "Skip tutorial", 276, 522, 208, 60, tutorial.ONSKIP, ButtonStyle.Plain, size: 20);
        canas.CloseButton = skip;
        town.Scene.Add(town.Modals, tutorial);
    }

    private static void BuildWipe(TownContext town)
    {
        var footer = town.StatsFooter;
        var delpl = new DELPL();
        // Created before the panels because their buttons need its methods; it gets the panels
        // themselves further down, once they exist. The footer button only asks, and DELPL is
        // handed to this component rather than to a button.
        var confirm = new WipeConfirm { wipe = delpl };
        // Right-aligned and centred in the footer: 212 from the right edge less the width of 200
        // leaves a margin of 12, whatever the footer's width.
        Button(footer, "delete", "Delete camp", footer.Width - 212, (footer.Height - 48) / 2, 200, 48,
            confirm.Ask, ButtonStyle.Danger, size: 18);

        var question = Shade(town.Modals, "deleteask");
        var ask = Card(question, "card", "Delete camp", 390, 230, 500, 250, onClose: confirm.Cancel, active: true);
        question.CloseButton = ask.CloseButton;
        Text(ask, "text", "Delete this camp? This cannot be undone.", 28, 72, 444, 60, size: 22, wrap: true);
        // Neither button is made the card's default, unlike OK on the notice, so deleting takes a
        // deliberate choice.
        Button(ask, "cancel", "Cancel", 28, 166, 210, 56, confirm.Cancel, ButtonStyle.Plain, size: 22);
        Button(ask, "confirm", "Delete", 262, 166, 210, 56, confirm.Confirm, ButtonStyle.Danger, size: 22);

        // Over the naming panel that the wipe brings up on the next frame, until the player dismisses it.
        var notice = Shade(town.Notices, "deleted");
        var told = Card(notice, "card", "Camp deleted", 390, 240, 500, 230, onClose: confirm.CloseNotice, active: true);
        notice.CloseButton = told.CloseButton;
        Text(told, "text", "Camp deleted. Restart the game to begin anew.", 28, 72, 444, 60, size: 22, wrap: true);
        told.DefaultButton = Button(told, "ok", "OK", 262, 150, 210, 56, confirm.CloseNotice, size: 22);

        confirm.question = question;
        confirm.notice = notice;
        town.Scene.Add(footer, delpl);
        town.Scene.Add(town.Modals, confirm);
    }
}
