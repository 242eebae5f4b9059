using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Scenes;

namespace Ashcamp.Game.Camp;

/// <summary>
/// Keeps any allowed camp name on its plaque: a short name on one line at full size, a long one on
/// two lines a little smaller, never below a size that reads.
/// </summary>
public sealed class PlaqueFit : Component
{
    /// <summary>Names longer than this go on two lines.</summary>
    public const int OneLine = 16;
    public const float Full = 22, TwoLines = 18;

    public Label namee = null!;

    public override void OnFrame()
    {
        bool wrap = namee.Text.Length > OneLine;
        float scale = Comforts.Of(Host)?.Settings.TextScale ?? 1;
        namee.Wrap = wrap;
        namee.FontSize = (wrap ? TwoLines : Full) * scale;
    }
}
