using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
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
            Title.Text = raid ? "you have 3 days until the raid happens" : "you have 3 days until the storm happens";
        else if (time >= 86401 && time <= 172800)
            Title.Text = raid ? "you have 2 days until the raid happens" : "you have 2 days until the storm happens";
        else if (time <= 86400)
            ShowRunning(raid);
        // Above three days, and in the one-second gaps, the title keeps what it said.

        icon.Sprite = raid ? B : A;
        AA.Text = raid ? " - 30" : " - 20";
    }

    // "The raid is under way: 00:14:55 left".
    private void ShowUnderWay(bool raid)
    {
        const string Raid = "The raid is under way: ", Storm = "The storm is under way: ", Left = " left";
        string prefix = raid ? Raid : Storm;
        Span<char> text = stackalloc char[Storm.Length + Countdown.Longest + Left.Length];
        prefix.CopyTo(text);
        int length = prefix.Length + Countdown.Write(text[prefix.Length..], time);
        Left.CopyTo(text[length..]);
        Title.SetChars(text[..(length + Left.Length)]);
    }

    // Written into the label's own characters, so a second ticking over builds no string.
    private void ShowRunning(bool raid)
    {
        const string Prefix = "you have ", Raid = "until the raid happens", Storm = "until the storm happens";
        string suffix = raid ? Raid : Storm;
        Span<char> text = stackalloc char[Prefix.Length + Countdown.Longest + Storm.Length];
        Prefix.CopyTo(text);
        int length = Prefix.Length + Countdown.Write(text[Prefix.Length..], time);
        suffix.CopyTo(text[length..]);
        Title.SetChars(text[..(length + suffix.Length)]);
    }
}
