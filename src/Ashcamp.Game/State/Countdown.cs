using System.Globalization;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Game.State;

/// <summary>How every timed component shows its countdown.</summary>
public static class Countdown
{
    /// <summary>Room for three parts of any int and their colons.</summary>
    public const int Longest = 40;

    /// <summary>Hours, minutes and seconds, each floored; fmod keeps the sign, so -100 s reads "-01:-02:-40".</summary>
    public static string Display(float t)
    {
        var (h, m, s) = Parts(t);
        return Text(h, m, s);
    }

    /// <summary>Shows <see cref="Display"/>'s text on <paramref name="label"/> without making a string.</summary>
    public static void Show(Label label, float t)
    {
        Span<char> text = stackalloc char[Longest];
        label.SetChars(text[..Write(text, t)]);
    }

    /// <summary>Writes <see cref="Display"/>'s text into <paramref name="into"/> (room for <see cref="Longest"/>); returns its length.</summary>
    public static int Write(Span<char> into, float t)
    {
        var (h, m, s) = Parts(t);
        return Write(into, h, m, s);
    }

    public static (int Hours, int Minutes, int Seconds) Parts(float t)
    {
        double seconds = t;
        return ((int)Math.Floor(seconds / 3600), (int)Math.Floor(seconds % 3600 / 60), (int)Math.Floor(seconds % 60));
    }

    internal static string Text(int hours, int minutes, int seconds)
    {
        Span<char> text = stackalloc char[Longest];
        return new string(text[..Write(text, hours, minutes, seconds)]);
    }

    // Each part at least two digits, "00", formatted one by one: an interpolated part is boxed by the
    // unoptimised code the JIT runs for a while each time a method turns hot, a steady frame's bytes.
    private static int Write(Span<char> into, int hours, int minutes, int seconds)
    {
        int length = Part(into, hours);
        into[length++] = ':';
        length += Part(into[length..], minutes);
        into[length++] = ':';
        return length + Part(into[length..], seconds);
    }

    private static int Part(Span<char> into, int value)
    {
        _ = value.TryFormat(into, out int written, "00", CultureInfo.InvariantCulture);
        return written;
    }
}

/// <summary>A countdown text that is built again only when the shown second changes, so a frame allocates nothing.</summary>
public sealed class CountdownText
{
    private (int, int, int) shown = (int.MinValue, 0, 0);
    private string text = "";

    public string Of(float t)
    {
        var parts = Countdown.Parts(t);
        if (parts != shown)
        {
            shown = parts;
            text = Countdown.Text(parts.Item1, parts.Item2, parts.Item3);
        }
        return text;
    }
}
