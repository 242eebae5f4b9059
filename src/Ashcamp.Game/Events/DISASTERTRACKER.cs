using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Language;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Events;

/// <summary>
/// The warning in the corner of the camp: how long until the coming storm or raid, and its price; while
/// a strike runs, that it is under way and how long it still lasts.
/// </summary>
public sealed class DISASTERTRACKER : Component
{
    public int choice;
    public Image icon = null!;
    public string A = "";
    public string B = "";
    public Label Title = null!;
    public Label AA = null!;
    public float time;

    public override void OnFrame()
    {
        var disaster = DISASTER.instance;
        if (disaster == null) return;
        choice = disaster.choice;
        time = disaster.time;

        // While a strike runs, its countdown is the strike's end, not a strike to come.
        if (Store.GetInt(SaveKeys.DisasterStarted) == 1)
        {
            bool striking = Store.GetInt(SaveKeys.StrikeKind) == 2;
            ShowUnderWay(striking);
            icon.Sprite = striking ? B : A;
            AA.Text = striking ? " - 30" : " - 20";
            return;
        }

        bool raid = choice == 1;
        if (time >= 172801 && time <= DISASTER.Cycle)
            Title.Text = Texts.Get(raid ? "you have 3 days until the raid happens" : "you have 3 days until the storm happens");
        else if (time >= 86401 && time <= 172800)
            Title.Text = Texts.Get(raid ? "you have 2 days until the raid happens" : "you have 2 days until the storm happens");
        else if (time <= 86400)
            ShowRunning(raid);
        // Above three days, and in the one-second gaps, the title keeps what it said.

        icon.Sprite = raid ? B : A;
        AA.Text = raid ? " - 30" : " - 20";
    }

    // "The raid is under way: 00:14:55 left".
    private void ShowUnderWay(bool raid) =>
        ShowClock(raid ? "The raid is under way: {0} left" : "The storm is under way: {0} left");

    // No space before "until": "you have 23:59:59until the storm happens".
    private void ShowRunning(bool raid) =>
        ShowClock(raid ? "you have {0}until the raid happens" : "you have {0}until the storm happens");

    // Written into the label's own characters, so a second ticking over builds no string.
    private void ShowClock(string english)
    {
        string line = Texts.Get(english);
        int at = line.IndexOf("{0}", StringComparison.Ordinal);
        ReadOnlySpan<char> prefix = line.AsSpan(0, Math.Max(at, 0)), suffix = at < 0 ? "" : line.AsSpan(at + 3);
        Span<char> text = stackalloc char[prefix.Length + Countdown.Longest + suffix.Length];
        prefix.CopyTo(text);
        int length = prefix.Length + Countdown.Write(text[prefix.Length..], time);
        suffix.CopyTo(text[length..]);
        Title.SetChars(text[..(length + suffix.Length)]);
    }
}
