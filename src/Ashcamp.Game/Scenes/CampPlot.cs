using Ashcamp.Engine.Ui;
using static Ashcamp.Game.Scenes.UiKit;

namespace Ashcamp.Game.Scenes;

/// <summary>One building's plot on the camp ground: the picture, a name tag, a level badge, a small progress bar.</summary>
public sealed class CampPlot
{
    public const float TagHeight = 26;

    public CampPlot(Panel plots, string name, string title, float x, float y, float width, float height)
    {
        Root = Group(plots, name, x, y, width, height + TagHeight + 4);
        Building = Sprite(Root, "building", "lot.empty", 0, 0, width, height);
        float tagWidth = Math.Min(width, 18 + title.Length * 10);
        var tag = Fill(Root, "tag", Palette.SlateDark.WithAlpha(0.85f), (width - tagWidth) / 2, height + 2, tagWidth, TagHeight, radius: 13);
        Text(tag, "name", title, 0, 4, tagWidth, 18, size: 15, align: TextAlign.Center, color: Palette.Bone, bold: true);
    }

    public Panel Root { get; }
    public SpriteRenderer Building { get; }
    public Panel Badge { get; private set; } = null!;
    public Label BadgeText { get; private set; } = null!;
    public Bar Progress { get; private set; } = null!;
    public Button Tap { get; private set; } = null!;

    /// <summary>The parts of a plot whose building can be upgraded: badge, progress, and a tap over it all.</summary>
    public CampPlot Upgradable(Action onTap)
    {
        Badge = Fill(Root, "badge", Palette.Action, 6, 6, 36, 36, radius: 18);
        Badge.Active = false;
        BadgeText = Text(Badge, "level", "0", 0, 8, 36, 20, size: 18, align: TextAlign.Center, color: Palette.Bone, bold: true);

        float w = Building.Width;
        var track = Group(Root, "progress", 0, 0, w, Building.Height);
        Fill(track, "track", Palette.SlateDark.WithAlpha(0.85f), w / 2 - 64, Building.Height - 20, 128, 16, radius: 8);
        Progress = Bar(track, "fill", w / 2 - 61, Building.Height - 17, 122, 10, Palette.Action);
        Progress.Active = false;

        Tap = Button(Root, "tap", "", 0, 0, w, Root.Height, onTap, ButtonStyle.Invisible);
        return this;
    }
}
