namespace Ashcamp.Desktop;

/// <summary>
/// The camp's notices as the player sees them: each for a few seconds, at most three at once. With more
/// under way, the two newest stand alone and the older ones are folded into one line.
/// </summary>
internal sealed class NoticeStack
{
    public const int Most = 3;
    // Three lines of the column at the largest text: the fold tells how many more, not all of them.
    private const int FoldedLength = 48;

    private readonly List<(string Text, float Left)> items = new();   // newest first
    private readonly List<(string Text, float Left)> shown = new();
    private readonly float seconds;
    private bool changed = true;

    public NoticeStack(float seconds = 5f) => this.seconds = seconds;

    public void Show(string text)
    {
        items.Insert(0, (text, seconds));
        changed = true;
    }

    /// <summary>Drops every notice: they told of a camp that is gone.</summary>
    public void Clear()
    {
        items.Clear();
        changed = true;
    }

    public void Tick(float dt)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            float left = items[i].Left - dt;
            if (left <= 0) { items.RemoveAt(i); changed = true; }
            else items[i] = (items[i].Text, left);
        }
    }

    /// <summary>What stands in the lane, newest first, with the seconds each has left (for its fade).</summary>
    public IReadOnlyList<(string Text, float Left)> Shown
    {
        get
        {
            if (items.Count <= Most)
            {
                shown.Clear();
                shown.AddRange(items);
                return shown;
            }
            if (changed)
            {
                shown.Clear();
                shown.Add(items[0]);
                shown.Add(items[1]);
                shown.Add((Fold(items.Skip(Most - 1).Select(i => i.Text).ToList()), 0));
                changed = false;
            }
            // The folded line lasts as long as the last of what it holds.
            float longest = 0;
            for (int i = Most - 1; i < items.Count; i++) longest = MathF.Max(longest, items[i].Left);
            shown[0] = items[0];
            shown[1] = items[1];
            shown[2] = (shown[2].Text, longest);
            return shown;
        }
    }

    /// <summary>"3 more: +1 tools, +1 tech, Farm reached level 2"; cut short past a length that fits three lines of the column.</summary>
    public static string Fold(IReadOnlyList<string> older)
    {
        string line = older.Count + " more: " + string.Join(", ", older);
        return line.Length <= FoldedLength ? line : line[..(FoldedLength - 1)].TrimEnd(' ', ',') + "\u2026";
    }
}
