using System.Globalization;

namespace Ashcamp.Game.Camp;

/// <summary>
/// An int as plain decimal text after an optional prefix ("+ 5"), built again only when the value
/// changes, so a frame allocates nothing.
/// </summary>
public sealed class NumberText(string prefix = "")
{
    private int shown;
    private string text = prefix + "0";

    public string Of(int value)
    {
        if (value != shown)
        {
            shown = value;
            text = prefix + value.ToString(CultureInfo.InvariantCulture);
        }
        return text;
    }
}
