using System.Globalization;
using Ashcamp.Game.Language;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Camp;

/// <summary>Turns the watched keys before and after a frame into the lines the player is told.</summary>
public static class NoticeReader
{
    public static List<string> Read(IReadOnlyList<Watch> table, StoreSnapshot before, StoreSnapshot after) =>
        Read(table, before, after, new List<string>());

    /// <summary>
    /// The same into a list of the caller's, emptied first, so a quiet frame allocates nothing. What the
    /// rules said they did (<paramref name="heard"/>) wins over the change of a stock, which another
    /// event of the same frame may have moved too.
    /// </summary>
    public static List<string> Read(IReadOnlyList<Watch> table, StoreSnapshot before, StoreSnapshot after, List<string> lines,
        IReadOnlyDictionary<string, int>? heard = null)
    {
        lines.Clear();
        // A frame that took the camp's name away wiped the save: that is no news about the camp.
        if (before.Int(SaveKeys.Named) == 1 && after.Int(SaveKeys.Named) == 0) return lines;

        for (int i = 0; i < table.Count; i++)
        {
            var watch = table[i];
            string key = watch.Key;
            int was = before.Int(key), now = after.Int(key);
            switch (watch.Kind)
            {
                case NoticeKind.Rises when now > was:
                    lines.Add(Format(watch.Text, now));
                    break;
                case NoticeKind.Done when was == 1 && now == 0:
                    int gain = heard != null && heard.TryGetValue(key, out int yield)
                        ? yield : after.Int(watch.Other) - before.Int(watch.Other);
                    if (gain > 0) lines.Add(Format(watch.Text, gain));
                    break;
                case NoticeKind.RunsOut when before.Float(key) > 0 && after.Float(key) <= 0 && after.Int(watch.Other) >= 1:
                    lines.Add(Texts.Get(watch.Text));
                    break;
                case NoticeKind.Becomes when was != watch.Value && now == watch.Value:
                    lines.Add(Texts.Get(watch.Text));
                    break;
                case NoticeKind.Ends when was == watch.Value && now == 0:
                    string losses = Losses(before, after, heard);
                    lines.Add(losses.Length == 0 ? Texts.Get(watch.Else) : Texts.Format(watch.Text, losses));
                    break;
            }
        }
        return lines;
    }

    // "20 food", "30 food and 40 water".
    private static string Losses(StoreSnapshot before, StoreSnapshot after, IReadOnlyDictionary<string, int>? heard)
    {
        var parts = new List<string>();
        bool billed = heard != null && heard.ContainsKey(SaveKeys.StrikeKind);
        foreach (var (key, name) in NoticeTable.Losses)
        {
            int lost = billed ? heard!.GetValueOrDefault(key) : before.Int(key) - Math.Max(0, after.Int(key));
            if (lost > 0) parts.Add(Texts.Count(name, lost));
        }
        return parts.Count switch
        {
            0 => "",
            1 => parts[0],
            _ => Texts.Format("{0} and {1}", string.Join(Texts.Get(", "), parts.Take(parts.Count - 1)), parts[^1]),
        };
    }

    private static string Format(string text, int value) =>
        Texts.Format(text, value);
}
