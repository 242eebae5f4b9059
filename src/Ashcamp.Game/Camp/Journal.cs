using System.Globalization;
using System.Text;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Language;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Camp;

/// <summary>
/// The journal card, opened from the stats card: the camp's name and age, its lifetime counts by
/// group, and the milestones with the day each was reached or what is still missing.
/// </summary>
public sealed class Journal : Component
{
    private const float RefreshSeconds = 1;

    public Panel card = null!;
    public Label title = null!;
    public Panel records = null!;
    public Panel goals = null!;
    public Button recordstab = null!;
    public Button goalstab = null!;
    /// <summary>The stats card's button that opens the journal; it tells of bux waiting there.</summary>
    public Button open = null!;
    /// <summary>Per group of the journal table, in its order: the captions and the counts.</summary>
    public Label[] captions = [];
    public Label[] counts = [];
    /// <summary>Per milestone, in their order: its title, its state, its bux, and the button that collects them.</summary>
    public Label[] names = [];
    public Label[] states = [];
    public Label[] payouts = [];
    public Button[] collect = [];

    private float sinceRefresh, sinceCount = RefreshSeconds;
    private int owed = -1;

    public void ONOPEN()
    {
        ONRECORDS();
        card.Show();
    }

    public void ONCLOSE() => card.Hide();

    public void ONRECORDS() => Page(showRecords: true);

    public void ONMILESTONES() => Page(showRecords: false);

    /// <summary>Collects the bux of milestone <paramref name="index"/>, once.</summary>
    public void ONCOLLECT(int index)
    {
        if (index < 0 || index >= Milestones.All.Length) return;
        Milestones.All[index].Collect(Store);
        Refresh();
        CountOwed();
    }

    public override void OnFrame()
    {
        sinceCount += Time.DeltaTime;
        if (sinceCount >= RefreshSeconds) CountOwed();
        if (!card.ActiveInHierarchy) return;
        sinceRefresh += Time.DeltaTime;
        if (sinceRefresh >= RefreshSeconds) Refresh();
    }

    // Texts change only when the number of milestones waiting to be collected does.
    private void CountOwed()
    {
        sinceCount = 0;
        int n = 0;
        foreach (var m in Milestones.All) if (m.Reached(Store) && !m.Paid(Store)) n++;
        if (n == owed) return;
        owed = n;
        string waiting = n.ToString(CultureInfo.InvariantCulture);
        open.Text = n == 0 ? Texts.Get("Journal") : Texts.Format("Journal ({0} to collect)", waiting);
        goalstab.Text = n == 0 ? Texts.Get("Milestones") : Texts.Format("Milestones ({0})", waiting);
    }

    private void Page(bool showRecords)
    {
        records.Active = showRecords;
        goals.Active = !showRecords;
        recordstab.Style = showRecords ? ButtonStyle.Action : ButtonStyle.Plain;
        goalstab.Style = showRecords ? ButtonStyle.Plain : ButtonStyle.Action;
        Refresh();
    }

    private void Refresh()
    {
        sinceRefresh = 0;
        var c = CultureInfo.InvariantCulture;
        var view = new MilestoneView(Store, Clock.Now);
        string name = Store.GetString(SaveKeys.CampName);
        title.Text = Texts.Format("{0}, {1}", name.Length == 0 ? Texts.Get("Your camp") : name, Age(view));

        var groups = JournalTable.Groups.ToArray();
        for (int g = 0; g < groups.Length && g < captions.Length; g++)
        {
            var left = new StringBuilder();
            var right = new StringBuilder();
            foreach (var tally in JournalTable.All)
            {
                if (tally.Group != groups[g]) continue;
                left.Append(Texts.Get(tally.Caption)).Append('\n');
                right.Append(Store.GetInt(tally.Key).ToString("N0", c)).Append('\n');
            }
            captions[g].Text = left.ToString().TrimEnd('\n');
            counts[g].Text = right.ToString().TrimEnd('\n');
        }

        for (int i = 0; i < Milestones.All.Length && i < names.Length; i++)
        {
            var m = Milestones.All[i];
            string reached = Store.GetString(m.Key);
            bool done = reached.Length != 0;
            names[i].Text = Texts.Get(m.Title);
            names[i].Color = done ? Scenes.Palette.Ink : Scenes.Palette.Slate;
            states[i].Text = done ? Texts.Format("Reached {0}", SavedMoment.Parse(reached).ToString(Texts.Get("d MMM yyyy"), c)) : m.MissingText(view);
            states[i].Color = done ? Scenes.Palette.OliveDark : Scenes.Palette.Slate;
            bool owed = done && !m.Paid(Store);
            payouts[i].Text = Texts.Count(done ? "+ {0} bux|+ {0} bux" : "{0} bux|{0} bux", m.Bux);
            payouts[i].Color = done ? Scenes.Palette.OliveDark : Scenes.Palette.Slate;
            payouts[i].Active = !owed;
            if (i < collect.Length)
            {
                collect[i].Text = Texts.Format("Collect {0}", m.Bux);
                collect[i].Active = owed;
            }
        }
    }

    /// <summary>"named today", "named 1 day ago", "named 12 days ago".</summary>
    public static string Age(MilestoneView view) => view.Days switch
    {
        0 => Texts.Get("named today"),
        int d => Texts.Count("named {0} day ago|named {0} days ago", d),
    };
}
