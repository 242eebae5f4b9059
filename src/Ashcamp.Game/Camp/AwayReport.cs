using System.Globalization;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Language;

namespace Ashcamp.Game.Camp;

/// <summary>The card that lists what happened while the game was closed.</summary>
public sealed class AwayReport : Component
{
    public Panel card = null!;
    public Label away = null!;
    public Label list = null!;
    /// <summary>The card inside the shade and its button: the card grows with the list.</summary>
    public Panel sheet = null!;
    public Button ok = null!;

    public const float LineHeight = 28, ListTop = 122;

    public IReadOnlyList<string> Lines { get; private set; } = [];

    public void Show(TimeSpan closed, IReadOnlyList<string> lines)
    {
        Lines = lines;
        away.Text = Texts.Format("Away for {0}", Duration(closed));
        list.Text = string.Join("\n", lines);
        list.Height = lines.Count * LineHeight;
        ok.Y = ListTop + list.Height + 24;
        sheet.Height = ok.Y + ok.Height + 24;
        sheet.Y = MathF.Max(70, (720 - sheet.Height) / 2);
        card.Show();
    }

    public void ONCLOSE() => card.Hide();

    /// <summary>"3 h 12 min", "45 min", "2 d 5 h".</summary>
    public static string Duration(TimeSpan span)
    {
        if (span.TotalDays >= 1) return Texts.Format("{0} d {1} h", (int)span.TotalDays, span.Hours);
        if (span.TotalHours >= 1) return Texts.Format("{0} h {1} min", (int)span.TotalHours, span.Minutes);
        return Texts.Format("{0} min", Math.Max(1, (int)span.TotalMinutes));
    }
}
