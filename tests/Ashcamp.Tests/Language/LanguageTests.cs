/*
 * Checks the translated texts all the way from the catalogue to the screen. The first tests hold
 * each language against English, and the source code against the catalogue; the next ones pin
 * plural forms and the language picked from the environment. The last ones run a camp, change the
 * language setting and read what the nodes show. Several lean on the testing language "pseudo":
 * its marks at both ends tell a text that went through the catalogue from one that did not, and
 * Unmarked gathers those without them. The language spoken is shared through the static Texts, so
 * the order of setting it and reading texts matters.
 */
using System.Text.RegularExpressions;
using Ashcamp.Desktop;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Language;
using Ashcamp.Game.Settings;
using Ashcamp.Tests.Desktop;
using Ashcamp.Tests.Save;
using GameComforts = Ashcamp.Game.Scenes.Comforts;

namespace Ashcamp.Tests.Language;

public partial class LanguageTests
{
    // Each language and the plural forms its grammar has.
    public static TheoryData<string, int> Spoken() => new()
    {
        { "de", 2 }, { "fr", 2 }, { "es", 2 }, { "pt-BR", 2 }, { "pl", 3 }, { "ru", 3 },
    };

    /// <summary>
    /// Compares by name in both directions and gathers the faults in a list, so one run names all
    /// that is wrong with a language instead of stopping at the first.
    /// </summary>
    [Theory]
    [MemberData(nameof(Spoken))]
    public void Every_language_has_every_text_with_the_same_placeholders_and_its_own_plural_forms(string code, int forms)
    {
        var english = Catalogue.Of("en").Named;
        var named = Catalogue.Of(code).Named;
        var faults = new List<string>();
        foreach (string name in english.Keys.Except(named.Keys)) faults.Add($"{name} is missing");
        foreach (string name in named.Keys.Except(english.Keys)) faults.Add($"{name} is not an English text");
        foreach (var (name, text) in named)
        {
            // A name English lacks is already reported above and has nothing to be compared with.
            if (!english.TryGetValue(name, out string? source)) continue;
            if (text.Trim().Length == 0) faults.Add($"{name} is empty");
            string[] own = text.Split('|');
            // The bar parts the plural forms. Whether a text is counted is read from the English
            // one, but the number of forms is the language's own: a Russian text needs three,
            // "a|b|c", where English has two.
            bool counted = source.Contains('|');
            if (counted && own.Length != forms) faults.Add($"{name} has {own.Length} forms, not {forms}");
            if (!counted && own.Length != 1) faults.Add($"{name} is split where English is not");
            // The last English form sets the placeholders for all the translated forms, the
            // singular among them. Sets are compared, so a translation may reorder {0} and {1} or
            // repeat one, but not drop or add one.
            var wanted = Placeholders(source.Split('|')[^1]);
            foreach (string form in own)
                if (!Placeholders(form).SetEquals(wanted)) faults.Add($"{name}: \"{form}\" fills in other places than \"{source}\"");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(m => m.Value)];

    /// <summary>
    /// Takes a number in braces, braces included: "Level {0} / {1}" gives {0} and {1}.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    // A text looked up by words the catalogue lacks shows in English in every language: each one the code
    // names is in it (texts made up of parts are held to it by the screens' test in the testing language).
    [Fact]
    public void Every_text_the_code_looks_up_by_its_words_is_in_the_catalogue()
    {
        // The tests run from a build output folder, so the sources are found by climbing to the
        // folder that holds the solution file. Climbing past the root leaves null, and the assert
        // below stops the test.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Ashcamp.sln"))) folder = folder.Parent;
        Assert.NotNull(folder);
        var english = Catalogue.Of("en").All;
        var missing = new List<string>();
        int found = 0;
        foreach (string file in Directory.EnumerateFiles(Path.Combine(folder.FullName, "src"), "*.cs", SearchOption.AllDirectories))
            foreach (Match m in LookedUp().Matches(File.ReadAllText(file)))
            {
                found++;
                // The match is source text with its escapes still in it, a line break as two
                // characters; unescaping gives the words as the running program looks them up.
                string text = Regex.Unescape(m.Groups[1].Value);
                if (!english.ContainsKey(text)) missing.Add($"{Path.GetFileName(file)}: \"{text}\"");
            }
        // Without a least number, a pattern that no longer matched the calls would find nothing
        // missing and pass.
        Assert.True(found > 50, $"only {found} lookups found");
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    // A whole text between quotes; one the code adds to ("Not enough " + word) is looked up by the whole.
    // The engine's phrases (what the save refuses and tells) are looked up when they are said.
    [GeneratedRegex(@"(?:Texts\.(?:Get|Format|Count)|new Phrase)\(""((?:[^""\\]|\\.)*)""\s*[,)]")]
    private static partial Regex LookedUp();

    /// <summary>
    /// The added length counts the marks: "Settings" has 8 characters and gains 3, "Level {0} /
    /// {1}" has 15 and gains 6, "named {0} day ago" has 17 and gains 7. "OK" gains just its two
    /// marks. Each plural form is marked by itself with the bar left between them, so splitting
    /// into forms still works.
    /// </summary>
    [Fact]
    public void The_testing_language_is_two_fifths_longer_marked_at_both_ends_and_fills_in_the_same_places()
    {
        var pseudo = Catalogue.Of("pseudo");
        Assert.Equal("[Settings ]", pseudo.Get("Settings"));
        Assert.Equal("[Level {0} / {1} xxx]", pseudo.Get("Level {0} / {1}"));
        Assert.Equal("[named {0} day ago xxxx]|[named {0} days ago xxxx]", pseudo.Get("named {0} day ago|named {0} days ago"));
        Assert.Equal("[OK]", pseudo.Get("OK"));
    }

    /// <summary>
    /// The last value is the index of the form, from 0. French gives 0 the singular, where English
    /// and German do not. Russian goes by the last digits: 21 takes form 0 and 24 form 1, but 11,
    /// 12 and 111 take form 2. Polish differs at 21, which takes form 2.
    /// </summary>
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

    [Fact]
    public void A_counted_text_picks_its_form_and_fills_in_the_count()
    {
        var game = new CampGame();
        var settings = GameComforts.Of(game.Host)!.Settings;
        Assert.Equal("named 1 day ago", Texts.Count("named {0} day ago|named {0} days ago", 1));
        Assert.Equal("named 12 days ago", Texts.Count("named {0} day ago|named {0} days ago", 12));
        // The setting reaches the static Texts at once: the next lines read Russian with no frame
        // run between.
        settings.Set(SettingList.Language, "ru");
        Assert.Equal("основан 21 день назад", Texts.Count("named {0} day ago|named {0} days ago", 21));
        Assert.Equal("основан 3 дня назад", Texts.Count("named {0} day ago|named {0} days ago", 3));
        Assert.Equal("основан 11 дней назад", Texts.Count("named {0} day ago|named {0} days ago", 11));
    }

    /// <summary>
    /// The first variable that is set and not empty decides, even when it names no language: LC_ALL
    /// "C" gives English although LANG is German. Encoding and modifier do not matter, so
    /// "de_AT@euro" comes down to "de".
    /// </summary>
    [Theory]
    [InlineData(null, null, "de_DE.UTF-8", "de")]
    [InlineData("fr_FR.UTF-8", "de_DE.UTF-8", "es_ES.UTF-8", "fr")]     // LC_ALL over everything
    [InlineData("", "pl_PL.UTF-8", "es_ES.UTF-8", "pl")]                // LC_MESSAGES over LANG; an empty one is unset
    [InlineData(null, null, "pt_BR.UTF-8", "pt-BR")]
    [InlineData(null, null, "pt_PT.UTF-8", "pt-BR")]                    // the Portuguese the game has
    [InlineData(null, null, "ru_RU.KOI8-R", "ru")]
    [InlineData(null, null, "es_MX", "es")]
    [InlineData(null, null, "de_AT@euro", "de")]
    [InlineData(null, null, "ja_JP.UTF-8", "en")]                       // one the game lacks
    [InlineData("C", null, "de_DE.UTF-8", "en")]
    [InlineData(null, "C.UTF-8", "ru_RU.UTF-8", "en")]
    [InlineData(null, null, "POSIX", "en")]
    [InlineData(null, null, null, "en")]
    public void The_first_start_speaks_the_language_of_the_environment(string? all, string? messages, string? lang, string code)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        // The variables come through a function, so the machine's own locale plays no part in the
        // result.
        Assert.Equal(code, SystemLanguage.FromEnvironment(name => variables.GetValueOrDefault(name)));
    }

    [Fact]
    public void The_language_row_changes_every_text_at_once_and_the_file_keeps_it()
    {
        using var folder = new TempSaveFolder();
        var file = new SettingsFile(folder.Folder, new MemoryLog());
        var game = CampGame.Camp().Enter();
        var settings = GameComforts.Of(game.Host)!.Settings;
        // Saving on a change is wired up by the test itself; the check of the file further down
        // needs this handler in place before the click.
        settings.Changed += () => file.Save(settings);
        game.Click("hud/menu/settings");
        Assert.Equal("English", game.Node<Button>("settings/card/language").Text);

        game.Click("settings/card/language");
        game.Run();
        Assert.Equal("Deutsch", game.Node<Button>("settings/card/language").Text);
        Assert.Equal("Einstellungen", ((Panel)game.Node("settings/card")).Title);
        Assert.Equal("Fertig", game.Node<Button>("settings/card/done").Text);
        Assert.Equal("Bauen", game.Node<Label>("hud/menu/build/caption").Text);
        Assert.Contains("language = de\n", File.ReadAllText(Path.Combine(folder.Folder, SettingsFile.FileName)));

        // Round the row: every language, and back to English.
        for (int i = 0; i < 6; i++) game.Click("settings/card/language");
        // With the click above, the loop makes seven steps, German first and English last, so its
        // count of 6 must grow with each language added to the row.
        game.Run();
        Assert.Equal("Settings", ((Panel)game.Node("settings/card")).Title);
        Assert.Equal("Build", game.Node<Label>("hud/menu/build/caption").Text);
    }

    [Fact]
    public void A_scene_is_built_in_the_games_language_whatever_the_code_that_builds_it_spoke_before()
    {
        var game = CampGame.Camp();
        // The setting says "pseudo" while Texts is put back to English on the next line. Entering
        // the camp has to take the language from the setting again, or the nodes would be built
        // without marks.
        GameComforts.Of(game.Host)!.Settings.Set(SettingList.Language, "pseudo");
        Texts.Use("en");   // a start reads the settings on one thread and runs the frames on another
        game.Enter();
        game.Click("hud/menu/stats");
        game.Run();
        Assert.Empty(Unmarked(game));
    }

    /// <summary>
    /// Lists each shown text that lacks the marks, with the path of its node. The result means
    /// something only while the game speaks "pseudo"; in another language ordinary texts would be
    /// listed too.
    /// </summary>
    private static List<string> Unmarked(CampGame game)
    {
        var root = game.Host.Scene!.Root;
        var faults = new List<string>();
        foreach (var (node, _) in TextFitTests.Shown(root, Placement.Canvas(root)))
            foreach (string text in TextFitTests.ShownTexts(node))
                if (!TextFitTests.Marked(text)) faults.Add($"\"{text}\" ({node.Path})");
        return faults;
    }

    /// <summary>
    /// Each name is a key for the two switches in the test below. "camp" has no case in either and
    /// stands for the camp as entered; a new name without a case would quietly test that same
    /// screen again.
    /// </summary>
    public static TheoryData<string> Switched() =>
        ["camp", "stats", "journal", "build", "crafting", "storage", "map", "energy", "cosmetics", "barracks", "scavenge", "fight"];

    [Theory]
    [MemberData(nameof(Switched))]
    public void A_screen_shown_in_English_is_in_the_new_language_a_frame_after_the_switch(string screen)
    {
        // Scavenge and fight are scenes of their own, loaded straight from a game whose save
        // already holds a selected place, and for the fight the player's HP too. The others start
        // from the entered camp.
        var game = screen switch
        {
            "scavenge" => CampGame.Camp((Game.State.SaveKeys.SelectedPlace, 1)),
            "fight" => CampGame.Camp((Game.State.SaveKeys.PlayerHp, 50), (Game.State.SaveKeys.MaxPlayerHp, 50), (Game.State.SaveKeys.SelectedPlace, 5)),
            _ => CampGame.Camp().Enter(),
        };
        switch (screen)
        {
            case "scavenge": game.Host.Load(Game.Scenes.SceneName.Scavenge); break;
            case "fight": game.Host.Load(Game.Scenes.SceneName.Fight); break;
            case "cosmetics": game.Click("hud/menu/cosmetics"); break;
            case "barracks": game.Click("hud/menu/barracks"); break;
            case "stats": game.Click("hud/menu/stats"); break;
            case "journal": game.Click("hud/menu/stats"); game.Click("panels/stats/footer/journal"); break;
            case "build": game.Click("hud/menu/build"); break;
            case "crafting": game.Click("hud/menu/crafting"); break;
            case "storage": game.Click("hud/menu/storage"); break;
            case "map": game.Click("hud/menu/map"); break;
            case "energy": game.Click("hud/menu/energy"); break;
        }
        // The screen has to be up in English first. Switching before these frames would show only
        // that a new screen is built in the new language, not that a standing one changes.
        game.Run(2);
        GameComforts.Of(game.Host)!.Settings.Set(SettingList.Language, "pseudo");
        game.Run();

        var faults = Unmarked(game);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
