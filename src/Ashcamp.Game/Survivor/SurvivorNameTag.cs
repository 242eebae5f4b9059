using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Camp;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Survivor;

/// <summary>
/// The survivor's name on a tag; the tag hides while no name is stored. Given room to grow, a tag widens
/// for a long name (from its left edge, or about its middle) so the name stays at a size that reads.
/// </summary>
public sealed class SurvivorNameTag : Component
{
    public Label name = null!;
    public Node? tag;
    /// <summary>The widest the tag may grow; 0 keeps it as built.</summary>
    public float widest;
    /// <summary>Where the tag holds still as it grows: 0 its left edge, 0.5 its middle.</summary>
    public float anchor;

    private float builtX, builtWidth, builtNameWidth = -1;
    private string fitted = "";
    private float fittedSize;

    public override void OnFrame()
    {
        string stored = Store.GetString(SaveKeys.PlayerName);
        name.Text = stored;
        tag?.SetActive(stored.Length > 0);
        if (tag != null && widest > 0 && (stored != fitted || name.FontSize != fittedSize)) Fit(tag, stored);
    }

    private void Fit(Node tag, string text)
    {
        if (builtNameWidth < 0)
        {
            builtX = tag.X;
            builtWidth = tag.Width;
            builtNameWidth = name.Width;
        }
        fitted = text;
        fittedSize = name.FontSize;
        float margin = builtWidth - builtNameWidth;
        float wanted = PlaqueFit.Ems(text) * name.FontSize + margin;
        float width = Math.Clamp(wanted, builtWidth, Math.Max(widest, builtWidth));
        tag.X = builtX - (width - builtWidth) * anchor;
        tag.Width = width;
        name.Width = width - margin;
    }
}
