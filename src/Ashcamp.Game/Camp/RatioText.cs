using System.Globalization;

namespace Ashcamp.Game.Camp;

/// <summary>"5 / 10", built again only when either number changes, so a frame allocates nothing.</summary>
public sealed class RatioText
{
    private int shownPart, shownWhole;
    private string text = "";

    public string Of(int part, int whole)
    {
        if (text.Length == 0 || part != shownPart || whole != shownWhole)
        {
            shownPart = part;
            shownWhole = whole;
            text = part.ToString(CultureInfo.InvariantCulture) + " / " + whole.ToString(CultureInfo.InvariantCulture);
        }
        return text;
    }
}
