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
        // Room at both ends, so the level badge over the left end never covers the name.
        const float BadgeRoom = 14;
        float tagWidth = Math.Min(width, 18 + 2 * BadgeRoom + title.Length * 10);
        TagX = (width - tagWidth) / 2;
        var tag = Fill(Root, "tag", Palette.SlateDark.WithAlpha(0.85f), (width - tagWidth) / 2, height + 2, tagWidth, TagHeight, radius: 13);
        Text(tag, "name", title, 0, 4, tagWidth, 18, size: 15, align: TextAlign.Center, color: Palette.Bone, bold: true);
    }

    public Panel Root { get; }
    /// <summary>Where the name tag starts; the level badge sits on its left end.</summary>
    public float TagX { get; }
    public SpriteRenderer Building { get; }
    public Panel Badge { get; private set; } = null!;
    public Label BadgeText { get; private set; } = null!;
    /// <summary>The small progress bar with its track, shown while the building upgrades.</summary>
    public Panel ProgressArea { get; private set; } = null!;
    public Bar Progress { get; private set; } = null!;
    public Button Tap { get; private set; } = null!;
    /// <summary>Pictures stacked over the lot and shown one by one as the building grows; none for most buildings.</summary>
    public Panel[] Layers { get; private set; } = [];

    /// <summary>Stacked pictures, each in its own hidden panel over the whole plot, drawn in the order given.</summary>
    public CampPlot Stacked(params string[] sprites)
    {
        Layers = new Panel[sprites.Length];
        for (int i = 0; i < sprites.Length; i++)
        {
            string name = ((char)('A' + i)).ToString();
            Layers[i] = Group(Root, name, 0, 0, Building.Width, Building.Height, active: false);
            Picture(Layers[i], "picture", sprites[i], 0, 0, Building.Width, Building.Height);
        }
        return this;
    }

    /// <summary>The parts of a plot whose building can be upgraded: badge, progress, and a tap over it all.</summary>
    public CampPlot Upgradable(Action onTap)
    {
        Badge = Fill(Root, "badge", Palette.Action, TagX - 22, Building.Height - 3, 34, 34, radius: 17);
        Badge.Active = false;
        BadgeText = Text(Badge, "level", "0", 0, 7, 34, 20, size: 18, align: TextAlign.Center, color: Palette.Bone, bold: true);

        float w = Building.Width;
        ProgressArea = Group(Root, "progress", 0, 0, w, Building.Height, active: false);
        Fill(ProgressArea, "track", Palette.SlateDark.WithAlpha(0.85f), w / 2 - 64, Building.Height - 20, 128, 16, radius: 8);
        Progress = Bar(ProgressArea, "fill", w / 2 - 61, Building.Height - 17, 122, 10, Palette.Action);

        Tap = Button(Root, "tap", "", 0, 0, w, Root.Height, onTap, ButtonStyle.Invisible);
        return this;
    }
}
