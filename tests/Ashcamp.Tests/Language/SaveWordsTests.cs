/*
 * Checks that what the engine says about saves can be told in the player's language. Made brings
 * about a real failure or notice in a temporary folder and returns its Phrase, going through
 * Refused where an exception carries it. The tests then look the phrase up in the English
 * catalogue, say it in the testing language and in German, and compare whole sentences. A phrase
 * can hold other phrases as values, so its parts are checked as well as the sentence around them.
 */
using Ashcamp.Desktop;
using Ashcamp.Engine.Save;
using Ashcamp.Game.Language;
using Ashcamp.Tests.Save;

namespace Ashcamp.Tests.Language;

/// <summary>What the save refuses and tells, made by the engine in English words and said in the player's language.</summary>
public class SaveWordsTests
{
    /// <summary>
    /// Each name needs a case in Made, which throws for one it does not know.
    /// </summary>
    public static TheoryData<string> Situations() =>
        ["locked", "pipe at the journal", "folder at the lock", "folder under a file", "damaged save", "missing camp file",
         "camp file of nothing", "camp file is a folder", "export into a folder"];

    // Each one as the engine really words it, its parts (reasons, kinds of file, lists) in it.
    private static Phrase Made(string situation, TempSaveFolder folder)
    {
        string save = folder.SavePath;
        switch (situation)
        {
            case "locked":
                // The first store stays open until the return value is made, so the second opening
                // meets a save in use.
                using (SaveStore.Open(save)) return Refused(() => SaveStore.Open(save));
            case "pipe at the journal":
                // The pipe takes the name of the write-ahead log, which SQLite keeps beside the
                // save.
                HostileSaveFolderTests.Mkfifo(save + "-wal");
                return Refused(() => SaveStore.Open(save));
            case "folder at the lock":
                Directory.CreateDirectory(save + ".lock");
                return Refused(() => SaveStore.Open(save));
            case "folder under a file":
                File.WriteAllText(Path.Combine(folder.Folder, "file"), "");
                // A folder cannot be made below an ordinary file, so preparing this path fails.
                return Refused(() => SavePaths.Prepare(Path.Combine(folder.Folder, "file", "camp")));
            case "damaged save":
                File.WriteAllText(save, "not a database at all, only words in its place, long enough to pass for a header");
                // Opening does not throw here: the unreadable file is put aside, a new game
                // begins, and the notice about it is left on the store.
                using (var store = SaveStore.Open(save)) return store.OpenNotice!;
            case "missing camp file":
                return Refused(() => CampFile.Read(Path.Combine(folder.Folder, "gone.db")));
            case "camp file of nothing":
                // Opening and closing leaves a real save to which nothing was written, so the
                // refusal is about its content and not about a missing file.
                using (SaveStore.Open(save)) { }
                return Refused(() => CampFile.Read(save));
            case "camp file is a folder":
                return Refused(() => CampFile.Read(folder.Folder));
            case "export into a folder":
                Directory.CreateDirectory(Path.Combine(folder.Folder, "export.db"));
                return Refused(() => CampFile.Write(save, Path.Combine(folder.Folder, "export.db")));
            default:
                throw new ArgumentException(situation);
        }
    }

    /// <summary>
    /// Runs the action, which must throw a SaveException or a kind derived from it, and gives back
    /// its phrase. The exception's message has to equal the phrase in English, so the plain and the
    /// translated wording cannot drift apart.
    /// </summary>
    private static Phrase Refused(Action open)
    {
        var refused = Assert.ThrowsAny<SaveException>(open);
        Assert.Equal(refused.Message, refused.Phrase.ToString());
        return refused.Phrase;
    }

    [Theory]
    [MemberData(nameof(Situations))]
    public void Every_phrase_the_save_really_makes_is_in_the_catalogue_down_to_its_parts(string situation)
    {
        using var folder = new TempSaveFolder();
        var phrase = Made(situation, folder);
        var english = Catalogue.Of("en").All;
        var missing = new List<string>();
        var leaves = new List<string>();
        // Goes down the phrase: a worded one must be a catalogue key, while verbatim ones and
        // values that are no phrases are gathered as leaves. A reason can sit inside a refusal, so
        // checking the outer text alone would miss an untranslated reason.
        void Walk(Phrase p)
        {
            if (p.Verbatim) leaves.Add(p.English);
            else if (!english.ContainsKey(p.English)) missing.Add(p.English);
            foreach (object value in p.Values)
                if (value is Phrase inner) Walk(inner);
                else leaves.Add(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!);
        }
        Walk(phrase);
        Assert.True(missing.Count == 0, string.Join("\n", missing));
        // What is filled in as it is can only be a path or a number: words go through the catalogue.
        Assert.All(leaves, leaf => Assert.True(leaf.Contains(Path.DirectorySeparatorChar) || long.TryParse(leaf, out _), $"\"{leaf}\" in {phrase}"));
        // The marks at both ends show that the sentence as a whole came through the catalogue.
        string said = Catalogue.Of("pseudo").Say(phrase);
        Assert.Equal(Catalogue.OpenMark, said[0]);
        Assert.Equal(Catalogue.CloseMark, said[^1]);
    }

    [Fact]
    public void A_refused_start_says_why_in_the_language_of_the_settings_while_the_terminal_keeps_English()
    {
        using var folder = new TempSaveFolder();
        // Words gets just the phrase and the folder, so the German has to come from this settings
        // file.
        File.WriteAllText(Path.Combine(folder.Folder, SettingsFile.FileName), "language = de\n");
        var phrase = Made("locked", folder);
        Assert.Equal($"Another copy of Ashcamp is already using the save {folder.SavePath}; close it first, or give this one its own folder with --save-dir.", phrase.ToString());
        var (title, message, close) = RefusedStart.Words(phrase, folder.Folder);
        Assert.Equal("Ashcamp kann nicht starten", title);
        Assert.Equal($"Ein anderes laufendes Ashcamp verwendet bereits den Spielstand {folder.SavePath}; beende es zuerst oder gib diesem hier mit --save-dir einen eigenen Ordner.", message);
        Assert.Equal("Schließen", close);
    }

    [Fact]
    public void The_parts_of_a_sentence_are_said_in_its_language_too()
    {
        var german = Catalogue.Of("de");
        using (var folder = new TempSaveFolder())
            Assert.Equal($"Ashcamp kann {folder.SavePath}-wal nicht verwenden: das ist eine benannte Pipe, keine gewöhnliche Datei. Räume es aus dem Weg oder wähle mit --save-dir einen anderen Ordner.",
                german.Say(Made("pipe at the journal", folder)));
        using (var folder = new TempSaveFolder())
        {
            // The notice is made before the expected sentence, because the damaged file gets its
            // new name while the store opens and the sentence reads that name from the folder.
            var notice = Made("damaged save", folder);
            Assert.Equal($"Der Spielstand ließ sich nicht lesen (das ist keine Datenbank); er wurde deshalb beiseitegelegt (Ziel: {Assert.Single(folder.DamagedFiles())}), und ein neues Spiel beginnt.",
                german.Say(notice));
        }
    }
}
