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
    public static DateTime Parse(string text)
    {
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long packed))
        {
            try { return DateTime.FromBinary(packed); }
            catch (ArgumentException) { }
        }
        return DateTime.FromBinary(1);
    }
}
