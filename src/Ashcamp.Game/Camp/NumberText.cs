using System.Globalization;

namespace Ashcamp.Game.Camp;

/// <summary>An int as plain decimal text, built again only when the value changes, so a frame allocates nothing.</summary>
public sealed class NumberText
{
    private int shown;
    private string text = "0";

    public string Of(int value)
    {
        if (value != shown)
        {
            shown = value;
            text = value.ToString(CultureInfo.InvariantCulture);
        }
        return text;
    }
}
