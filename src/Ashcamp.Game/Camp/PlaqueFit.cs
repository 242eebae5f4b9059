using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Scenes;

namespace Ashcamp.Game.Camp;

/// <summary>
/// Keeps any allowed camp name on its plaque: on one line while it fits at a size that still reads
/// (the drawing shrinks it that far), else on two lines a little smaller.
/// </summary>
public sealed class PlaqueFit : Component
{
    public const float Full = 22, Floor = 16.5f, TwoLines = 18;

    public Label namee = null!;

    public override void OnFrame()
    {
        float scale = Comforts.Of(Host)?.Settings.TextScale ?? 1;
        bool wrap = Ems(namee.Text) * Floor * scale > namee.Width;
        namee.Wrap = wrap;
        namee.FontSize = (wrap ? TwoLines : Full) * scale;
    }

    /// <summary>A generous guess at the width of a bold line, in font sizes: wide capitals, narrow spaces.</summary>
    public static float Ems(string text)
    {
        float ems = 0;
        foreach (char c in text)
            ems += c == ' ' ? 0.38f : char.IsUpper(c) || c is 'm' or 'w' or 'M' or 'W' ? (c is 'M' or 'W' or 'm' or 'w' ? 1.05f : 0.82f) : 0.66f;
        return ems;
    }
}
