using Ashcamp.Desktop;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Language;
using Ashcamp.Game.Settings;
using Ashcamp.Tests.Desktop;
using GameComforts = Ashcamp.Game.Scenes.Comforts;

namespace Ashcamp.Tests.Language;

public class LanguageTests
{
    [Fact]
    public void The_testing_language_is_two_fifths_longer_marked_at_both_ends_and_fills_in_the_same_places()
    {
        var pseudo = Catalogue.Of("pseudo");
        Assert.Equal("[Settings ]", pseudo.Get("Settings"));
        Assert.Equal("[Level {0} / {1} xxx]", pseudo.Get("Level {0} / {1}"));
        Assert.Equal("[named {0} day ago xxxx]|[named {0} days ago xxxx]", pseudo.Get("named {0} day ago|named {0} days ago"));
        Assert.Equal("[OK]", pseudo.Get("OK"));
    }

    [Theory]
    [InlineData("en", 1, 0)]
    [InlineData("en", 0, 1)]
    [InlineData("en", 2, 1)]
    [InlineData("fr", 0, 0)]
    [InlineData("fr", 1, 0)]
    [InlineData("fr", 2, 1)]
    [InlineData("pt-BR", 0, 0)]
    [InlineData("de", 0, 1)]
    [InlineData("ru", 1, 0)]
    [InlineData("ru", 21, 0)]
    [InlineData("ru", 2, 1)]
    [InlineData("ru", 24, 1)]
    [InlineData("ru", 5, 2)]
    [InlineData("ru", 11, 2)]
    [InlineData("ru", 12, 2)]
    [InlineData("ru", 111, 2)]
    [InlineData("ru", 0, 2)]
    [InlineData("pl", 1, 0)]
    [InlineData("pl", 3, 1)]
    [InlineData("pl", 22, 1)]
    [InlineData("pl", 13, 2)]
    [InlineData("pl", 21, 2)]
    [InlineData("pl", 5, 2)]
    public void A_count_takes_the_form_its_language_gives_it(string code, long count, int form) =>
        Assert.Equal(form, Languages.PluralRule(code)(count));

    public static TheoryData<string> Switched() => ["camp", "stats", "journal", "build", "crafting", "storage", "map", "energy"];

    [Theory]
    [MemberData(nameof(Switched))]
    public void A_screen_shown_in_English_is_in_the_new_language_a_frame_after_the_switch(string screen)
    {
        var game = CampGame.Camp().Enter();
        switch (screen)
        {
            case "stats": game.Click("hud/menu/stats"); break;
            case "journal": game.Click("hud/menu/stats"); game.Click("panels/stats/footer/journal"); break;
            case "build": game.Click("hud/menu/build"); break;
            case "crafting": game.Click("hud/menu/crafting"); break;
            case "storage": game.Click("hud/menu/storage"); break;
            case "map": game.Click("hud/menu/map"); break;
            case "energy": game.Click("hud/menu/energy"); break;
        }
        game.Run(2);
        GameComforts.Of(game.Host)!.Settings.Set(SettingList.Language, "pseudo");
        game.Run();

        var root = game.Host.Scene!.Root;
        var faults = new List<string>();
        foreach (var (node, _) in TextFitTests.Shown(root, Placement.Canvas(root)))
            foreach (string text in TextFitTests.ShownTexts(node))
                if (!TextFitTests.Marked(text)) faults.Add($"\"{text}\" ({node.Path})");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
