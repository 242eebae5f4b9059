using System.Globalization;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Camp;

namespace Ashcamp.Game.Buildings;

/// <summary>
/// What a building's plot and its upgrade section show beside the building's own labels: the level
/// badge, a small progress bar while it upgrades, "Level 2 / 5" and the picture in the section.
/// </summary>
public sealed class PlotView : Component
{
    public BuildingUpgrade building = null!;
    /// <summary>The building's picture on the camp, copied into the section.</summary>
    public Image source = null!;

    public Panel badge = null!;
    public Label badgeText = null!;
    public Bar progress = null!;
    public Label sectionLevel = null!;
    public Image sectionPicture = null!;

    private readonly NumberText badgeNumber = new();
    private int captioned = -1;

    public override void OnFrame()
    {
        int level = Store.GetInt(building.Keys.Level);
        bool upgrading = Store.GetInt(building.Keys.Flag) == 1;

        badge.SetActive(level > 0);
        badgeText.Text = badgeNumber.Of(level);
        progress.SetActive(upgrading);
        progress.Fill = building.bbar.Fill;

        if (level != captioned)
        {
            captioned = level;
            sectionLevel.Text = string.Format(CultureInfo.InvariantCulture, "Level {0} / {1}", level, building.Keys.Top);
        }
        sectionPicture.Sprite = source.Sprite;
    }
}
