using System.Globalization;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Camp;
using Ashcamp.Game.Language;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Settings;

/// <summary>
/// The camp's backups and the files put in its imports folder, newest backup first, each with its
/// camp's name and town hall level; one is put in place of the camp after a question, and the camp
/// it replaces becomes a backup first. Also writes an export of the camp.
/// </summary>
public sealed class BackupsCard : Component
{
    /// <summary>How many backups are kept, newest first: a week of daily ones, all listed here.</summary>
    public const int Kept = 7;
    public const int Rows = Kept + 3;

    public Panel panel = null!;
    public Label empty = null!;
    public Label status = null!;
    public Button export = null!;
    public readonly Label[] entries = new Label[Rows];
    public readonly Button[] restores = new Button[Rows];
    public Panel question = null!;
    public Label asked = null!;

    /// <summary>
    /// The path a row can restore; null for a row that is unused or damaged, which makes Choose and
    /// ONRESTORE do nothing.
    /// </summary>
    private readonly string?[] files = new string?[Rows];
    /// <summary>
    /// What the question calls the row: the time of a backup or the file name of an import, not the
    /// camp's own name.
    /// </summary>
    private readonly string[] names = new string[Rows];
    /// <summary>
    /// The row the open question is about, or -1 for none.
    /// </summary>
    private int chosen = -1;

    private CampBackups? Backups => Comforts.Of(Host)?.Backups;

    public void ONBACKUPS()
    {
        // Cleared here and not in Refresh, because ONRESTORE calls Refresh right after writing its
        // failure message.
        status.Text = "";
        Refresh();
        panel.Show();
    }

    public void ONCLOSE()
    {
        question.Hide();
        panel.Hide();
    }

    public void ONEXPORT()
    {
        if (Backups is not { } backups) return;
        if (Store.Count == 0)
        {
            status.Text = Texts.Get("There is no camp yet to export.");
            return;
        }
        try
        {
            Store.Commit();
            status.Text = Texts.Format("The camp is written to {0}.", backups.Export());
        }
        catch (CampFileException e)
        {
            status.Text = Texts.Format("No export: {0}", Texts.Say(e.Phrase));
        }
    }

    /// <summary>The row's restore button: asks first.</summary>
    public void Choose(int row)
    {
        if (files[row] == null) return;
        chosen = row;
        asked.Text = Texts.Format("Put the camp of {0} in place of this one? This camp is kept as a backup first.", names[row]);
        question.Show();
    }

    public void ONNOTNOW()
    {
        chosen = -1;
        question.Hide();
    }

    public void ONRESTORE()
    {
        question.Hide();
        if (chosen < 0 || files[chosen] is not string file || Backups is not { } backups) return;
        string name = names[chosen];
        chosen = -1;
        try
        {
            var kept = backups.PutInPlace(Store, file);
            CampNews.Of(Host)?.Tell(kept == null
                ? Texts.Format("The camp of {0} is back.", name)
                : Texts.Format("The camp of {0} is back; the one before is kept as a backup.", name));
        }
        catch (CampFileException e)
        {
            status.Text = Texts.Format("Not restored: {0}", Texts.Say(e.Phrase));
            Refresh();
            return;
        }
        // The scene's working copies belong to the camp that was replaced: start again from the title.
        Host.Restart(TimeSpan.Zero);
    }

    private void Refresh()
    {
        var backups = Backups;
        var found = backups == null
            ? new List<(string File, string When, bool Import)>()
            : backups.List().Select(b => (b.Path, b.Taken.ToString(Texts.Get("d MMM yyyy HH:mm"), CultureInfo.InvariantCulture), false))
                .Concat(backups.ListImports().Select(f => (f, Path.GetFileName(f), true)))
                .Take(Rows).ToList();
        for (int i = 0; i < Rows; i++)
        {
            bool shown = i < found.Count;
            entries[i].Active = shown;
            restores[i].Active = false;
            files[i] = null;
            if (!shown) continue;
            var (file, when, import) = found[i];
            names[i] = when;
            restores[i].Text = Texts.Get(import ? "Import" : "Restore");
            try
            {
                var rows = CampFile.Read(file).ToDictionary(r => r.Key, r => r.Value, StringComparer.Ordinal);
                string camp = rows.TryGetValue(SaveKeys.CampName, out var n) && n.Kind == SaveKind.String && n.String!.Length > 0
                    ? n.String : Texts.Get("unnamed camp");
                int level = rows.TryGetValue(SaveKeys.TownHallLevel, out var l) && l.Kind == SaveKind.Int ? l.Int : 0;
                entries[i].Text = Texts.Format("{0} · {1} · town hall {2}", when, camp, level);
                files[i] = file;
                restores[i].Active = true;
            }
            catch (CampFileException e)
            {
                // A damaged one is named, never offered; one from a newer game is no damage, and says so.
                entries[i].Text = Texts.Format(e.Newer ? "{0} · from a newer version, cannot be restored here" : "{0} · damaged, cannot be restored", when);
            }
        }
        empty.Active = found.Count == 0;
        export.Interactable = backups != null && Store.Count > 0;
    }
}
