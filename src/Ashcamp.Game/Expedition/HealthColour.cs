using Ashcamp.Engine.Ui;

namespace Ashcamp.Game.Expedition;

/// <summary>
/// The health bars' colour from their fill: green from one half up, yellow from a quarter to 0.49,
/// red up to 0.24. The fill is single precision and the two upper limits are compared in double, so
/// 49/100 (stored a hair above 0.49) keeps the last colour and 24/100 (a hair below 0.24) is red; a
/// fill in a gap keeps the last colour too.
/// </summary>
public static class HealthColour
{
    public static void Apply(Bar bar, Rgba green, Rgba yellow, Rgba red)
    {
        float f = bar.Fill;
        if (f >= 0.5f) bar.Tint = green;
        else if ((double)f <= 0.49 && f >= 0.25f) bar.Tint = yellow;
        else if ((double)f <= 0.24 && f >= 0f) bar.Tint = red;
    }
}
