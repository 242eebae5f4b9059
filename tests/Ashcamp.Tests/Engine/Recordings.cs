using Ashcamp.Engine.Recording;

namespace Ashcamp.Tests.Engine;

/// <summary>Recordings written and changed by hand, each line led by its chained check as the recorder writes it.</summary>
internal static class Recordings
{
    /// <summary>These JSON lines as a recording.</summary>
    public static string Lines(params string[] json)
    {
        string check = RecordingFormat.Start;
        var lines = new System.Text.StringBuilder();
        foreach (string line in json)
        {
            check = RecordingFormat.Check(check, line);
            lines.Append(check).Append(' ').Append(line).Append('\n');
        }
        return lines.ToString();
    }

    /// <summary>The recording with one frame's line rewritten and every check from there made right again.</summary>
    public static string Forged(string text, int frame, Func<string, string> change)
    {
        var lines = text.Split('\n');
        string check = RecordingFormat.Start;
        for (int i = 0; i < lines.Length - 1; i++)
        {
            string json = lines[i][(lines[i].IndexOf(' ') + 1)..];
            if (i == frame) json = change(json);
            check = RecordingFormat.Check(check, json);
            lines[i] = check + " " + json;
        }
        return string.Join('\n', lines);
    }
}
