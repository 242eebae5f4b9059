using Ashcamp.Engine.Ui;
using Ashcamp.Game.Events;
using Ashcamp.Game.Survivor;
using static Ashcamp.Game.Scenes.UiKit;

namespace Ashcamp.Game.Scenes;

/// <summary>The daily situation and the disasters.</summary>
public static class CampEvents
{
    public static void Build(TownContext town)
    {
        var scene = town.Scene;

        // Storm and raid hang over the buildings, under the interface; hidden until a strike.
        var storm = Picture(town.Scenery, "storm", "scenery.storm", 0, 0, 1280, 720);
        storm.Active = false;
        var war = Picture(town.Scenery, "raid", "scenery.raid", 0, 0, 1280, 720);
        war.Active = false;
        // Looping sounds: they play while enabled.
        var stormSound = town.Scenery.Add(new SoundSource("sstorm", "storm", loop: true) { Enabled = false });
        var raidSound = town.Scenery.Add(new SoundSource("wwar", "raid", loop: true) { Enabled = false });

        // The alert banner: what strikes, and how long it still lasts.
        // Below the top edge of the menu cards, so an open card covers it whole.
        var alert = Fill(town.Hud, "strike", Palette.RustDark.WithAlpha(0.92f), 440, 72, 400, 84, radius: 14);
        alert.Active = false;
        var alertIcon = Picture(alert, "icon", "icon.storm", 12, 10, 64, 64);
        var heading = Text(alert, "heading", "Storm!", 88, 8, 170, 40, size: 30, color: Palette.Bone, bold: true);
        var timer = Text(alert, "timer", "", 260, 12, 128, 34, size: 24, align: TextAlign.Right, color: Palette.Bone, bold: true);
        var bar = Bar(alert, "bar", 88, 54, 300, 16, Palette.Action);

        var disaster = new DISASTER
        {
            storm = storm, war = war, stormAlert = alert, bar = bar, timer = timer, sstorm = stormSound, wwar = raidSound,
        };
        scene.Add(town.Scenery, disaster);
        // After the disaster, so the banner names a strike on the frame it starts.
        scene.Add(alert, new StrikeBanner { heading = heading, picture = alertIcon, stormSprite = "icon.storm", raidSprite = "icon.raid" });

        BuildTracker(town);
        BuildSituation(town);
    }

    // A compact card at the top right, under the counters.
    private static void BuildTracker(TownContext town)
    {
        var card = Fill(town.Hud, "tracker", Palette.Bone.WithAlpha(0.92f), 870, 62, 400, 52, radius: 12);
        var icon = Picture(card, "icon", "icon.storm", 8, 6, 40, 40);
        var title = Text(card, "title", "", 56, 4, 236, 44, size: 15, color: Palette.Ink, wrap: true);
        var price = Text(card, "price", "", 292, 8, 64, 36, size: 22, align: TextAlign.Right, color: Palette.Rust, bold: true);
        var unit = Picture(card, "unit", "icon.gasmasks", 360, 10, 32, 32);
        // Before the camp has a name the tracker's countdown means nothing.
        town.Scene.Add(town.Hud, new ShownOnceNamed { nodes = [card] });
        town.Scene.Add(town.Hud, new TrackerLook { unit = unit });
        town.Scene.Add(card, new DISASTERTRACKER { icon = icon, A = "icon.storm", B = "icon.raid", Title = title, AA = price });
    }

    private static void BuildSituation(TownContext town)
    {
        var sit = Card(town.Modals, "sit", "Daily situation", 370, 150, 540, 420, onClose: null);
        var close = sit.Add(new Button("close", "") { Style = ButtonStyle.Close }.At(540 - 46, 8, 36, 36));
        sit.CloseButton = close; // wired by the menu operations

        Picture(sit, "icon", "icon.situation", 24, 68, 72, 72);
        var desc = Text(sit, "desc", "", 112, 66, 404, 170, size: 20, wrap: true);

        var a = Button(sit, "A", "", 24, 262, 240, 64, null);
        var ca = Text(a, "ca", "", 0, 0, 240, 64, size: 22, align: TextAlign.Center, color: Palette.Bone, bold: true);
        var pa = Text(sit, "pa", "", 24, 332, 240, 30, size: 18, align: TextAlign.Center, color: Palette.Rust, bold: true);

        var b = Button(sit, "B", "", 276, 262, 240, 64, null, ButtonStyle.Plain);
        var cb = Text(b, "cb", "", 0, 0, 240, 64, size: 22, align: TextAlign.Center, color: Palette.Bone, bold: true);
        Text(sit, "free", "free", 276, 332, 240, 30, size: 18, align: TextAlign.Center, color: Palette.Slate);
        var shortage = Text(sit, "short", "", 24, 358, 240, 24, size: 15, align: TextAlign.Center, color: Palette.Danger, bold: true);
        var day = Text(sit, "day", "A new day: energy is back to 5, and the idle workers had their rations.", 24, 384, 492, 36,
            size: 15, color: Palette.Slate, wrap: true);

        var daily = new DAILYSITUATION { desc = desc, ca = ca, cb = cb, pa = pa, A = a, B = b, sit = sit };
        a.OnClick = daily.ONCA;
        b.OnClick = daily.ONCB;
        town.Scene.Add(town.Modals, daily);
        town.Sit = sit;
        town.Scene.Add(town.Modals, new SituationAnswers { daily = daily, shortage = shortage });
        town.Scene.Add(town.Modals, new NewDayLine { daily = daily, line = day });

        // A situation closed unanswered waits behind a badge on the camp screen.
        var badge = Button(town.Hud, "sitbadge", "Situation waiting", 12, 120, 240, 52, null, size: 17, icon: "icon.situation");
        badge.Active = false;
        var waiting = new SituationBadge { daily = daily, badge = badge };
        badge.OnClick = waiting.ONREOPEN;
        town.Scene.Add(town.Hud, waiting);
    }
}
