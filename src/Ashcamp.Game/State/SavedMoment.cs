using System.Globalization;

namespace Ashcamp.Game.State;

/// <summary>The saved moment: the decimal text of a date value's packed 64-bit form.</summary>
public static class SavedMoment
{
    public static string Format(DateTime moment) =>
        Pack(moment).ToString(CultureInfo.InvariantCulture);

    /// <summary>The number whose decimal text <see cref="Format"/> writes.</summary>
    public static long Pack(DateTime moment) => moment.ToBinary();

    /// <summary>
    /// Reads the packed form back. A text that is not a valid packed date (hand-edited or damaged)
    /// reads as the missing value, tick 1, rather than stopping the game.
    /// </summary>
    public static DateTime Parse(string text) => TryParse(text, out var moment) ? moment : DateTime.FromBinary(1);

    /// <summary>Whether <paramref name="text"/> is a packed date the game can read.</summary>
    public static bool TryParse(string text, out DateTime moment)
    {
        moment = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long packed)) return false;
        try { moment = DateTime.FromBinary(packed); }
        catch (ArgumentException) { return false; }
        return true;
    }
}
