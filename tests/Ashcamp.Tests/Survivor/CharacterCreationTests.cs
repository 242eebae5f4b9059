/*
 * Exercises the survivor creation scene: choosing a body and skin tone, then giving a name, which
 * opens the camp. Tests press the scene's real buttons or submit its text field, run a frame, and
 * compare the save keys with what the figure shows. The name cases use a save file on disk, so
 * that the text is also read back after the store has been closed.
 */
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;
using Ashcamp.Game.Survivor;

namespace Ashcamp.Tests.Survivor;

public class CharacterCreationTests
{
    /// <summary>
    /// The scene assertion doubles as a precondition: a store that already holds a made survivor
    /// would not land in creation, and the node paths used by the tests would not exist.
    /// </summary>
    private static CampGame Creation(SaveStore? store = null)
    {
        var game = new CampGame(store);
        game.Start();
        Assert.Equal(SceneName.CharCreate, game.Host.SceneName);
        return game;
    }

    private static SpriteRenderer Part(CampGame game, string body, string part) => game.Node<SpriteRenderer>($"stage/{body}/{part}");

    [Fact]
    public void A_fresh_save_shows_the_male_body_in_the_first_tone()
    {
        var game = Creation();
        game.Host.Frame(CampGame.Frame);

        Assert.True(game.Panel("stage/male").Active);
        Assert.False(game.Panel("stage/female").Active);
        Assert.Equal(SurvivorFigure.White, Part(game, "male", "head").Tint);
    }

    [Fact]
    public void The_last_body_and_tone_pressed_win_and_show_at_once()
    {
        var game = Creation();
        var gender = game.Host.Find<GENDER>()!;

        game.Host.Click(game.Node<Button>("maker/female"));
        game.Host.Click(game.Node<Button>("maker/male"));
        game.Host.Click(game.Node<Button>("maker/pick.brown"));
        game.Host.Click(game.Node<Button>("maker/pick.tan"));
        game.Host.Frame(CampGame.Frame);

        Assert.Equal(0, game.Store.GetInt(SaveKeys.Gender));
        Assert.True(gender.male.Active);
        Assert.False(gender.female.Active);
        // Brown was pressed first and tan last, so the stored tone is tan's code, 1.
        Assert.Equal(1, game.Store.GetInt(SaveKeys.SkinColor));
        // Both bodies are checked although one is hidden, so switching body later needs no new
        // choice of tone. Clothes and hair keep a white tint whatever the skin.
        foreach (string body in new[] { "male", "female" })
        {
            foreach (string skin in new[] { "head", "chest", "larm", "rarm", "eyes" })
                Assert.Equal(SurvivorFigure.Tan, Part(game, body, skin).Tint);
            foreach (string cloth in new[] { "legs", "shirt", "hair" })
                Assert.Equal(Rgba.White, Part(game, body, cloth).Tint);
        }

        game.Host.Click(game.Node<Button>("maker/female"));
        game.Host.Frame(CampGame.Frame);
        Assert.False(gender.male.Active);
        Assert.True(gender.female.Active);
        Assert.Equal(1, game.Store.GetInt(SaveKeys.Gender));
    }

    /// <summary>
    /// Pairs of typed text and the text expected in the save. The limit counts visible characters:
    /// one family emoji takes 8 UTF-16 units, so a cut by string length would keep 3 of them where
    /// 24 are expected.
    /// </summary>
    public static TheoryData<string, string> Names() => new()
    {
        { "Mara", "Mara" },
        { "", "" },
        { "Zoë Ærøskøbing", "Zoë Ærøskøbing" },
        { "Олена Шевченко", "Олена Шевченко" },
        { "李小龍 ليلى", "李小龍 ليلى" },
        { "🧟‍♀️ Ash 👍🏽", "🧟‍♀️ Ash 👍🏽" },
        { "\"Red\" O'Neil", "\"Red\" O'Neil" },
        { "'); DROP TABLE prefs;--", "'); DROP TABLE prefs;--" },
        // No control characters or line breaks; at most 24 characters as a reader counts them.
        { "Ma\nra\t\u0007", "Mara" },
        { new string('x', 30), new string('x', 24) },
        { string.Concat(Enumerable.Repeat("👨‍👩‍👧", 25)), string.Concat(Enumerable.Repeat("👨‍👩‍👧", 24)) },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void The_name_is_kept_exactly_as_the_field_holds_it_and_the_camp_opens(string typed, string kept)
    {
        string dir = Path.Combine(Path.GetTempPath(), "ashcamp-name-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string path = Path.Combine(dir, "save.db");
        try
        {
            // The store is disposed before the file is opened again, so the name below comes from
            // disk and not from memory.
            using (var store = SaveStore.Open(path))
            {
                var game = Creation(store);
                game.Host.Submit(game.Host.Find<playername>()!.nameField, typed);
                game.Host.Frame(CampGame.Frame);

                Assert.Equal(SceneName.Town, game.Host.SceneName);
                Assert.Equal(1, store.GetInt(SaveKeys.PlayerMade));
                Assert.Equal(1, store.GetInt(SaveKeys.PlayerNamed));
            }
            using var reopened = SaveStore.Open(path);
            // The fallback separates a stored empty name from a key that was never written.
            Assert.Equal(kept, reopened.GetString(SaveKeys.PlayerName, "missing"));
        }
        finally
        {
            // The reopened store is disposed when the try block ends, before this runs, so it no
            // longer holds the file.
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void The_confirm_button_submits_what_was_typed()
    {
        var game = Creation();
        // Text is only appended, not submitted, so the confirm button has to pick it up from the
        // field itself.
        game.Host.Find<playername>()!.nameField.Append("Mara");
        game.Click("maker/confirm");
        game.Host.Frame(CampGame.Frame);

        Assert.Equal(SceneName.Town, game.Host.SceneName);
        Assert.Equal("Mara", game.Store.GetString(SaveKeys.PlayerName));
    }
}
