using System.Globalization;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Camp;
using Ashcamp.Game.Language;

namespace Ashcamp.Game.Buildings;

/// <summary>
/// What a building's plot and its upgrade section show beside the building's own labels: the level
/// badge, a small progress bar while it upgrades, "Level 2 / 5", the picture in the section, and at the
/// top level a quiet button and a word that the building is complete.
/// </summary>
public sealed class PlotView : Component
{
    public BuildingUpgrade building = null!;
    /// <summary>The building's picture on the camp, copied into the section.</summary>
    public Image source = null!;
    /// <summary>Stacked pictures on the plot (the farm's, the wall's) and their copies in the section.</summary>
    public Node[] layers = [], sectionLayers = [];

    public Panel badge = null!;
    public Label badgeText = null!;
    public Panel progressArea = null!;
    public Bar progress = null!;
    public Label sectionLevel = null!;
    public Image sectionPicture = null!;
    public Node topNote = null!;
    /// <summary>The button caption's colour while the button can be pressed, and while it cannot.</summary>
    public Rgba captionLive, captionDead;

    private readonly NumberText badgeNumber = new();
    private int captioned = -1;

    public override void OnFrame()
    {
        int level = Store.GetInt(building.Keys.Level);
        bool upgrading = Store.GetInt(building.Keys.Flag) == 1;

        badge.SetActive(level > 0);
        badgeText.Text = badgeNumber.Of(level);
        progressArea.SetActive(upgrading);
        progress.Fill = building.bbar.Fill;

        if (level != captioned)
        {
            captioned = level;
            sectionLevel.Text = Texts.Format("Level {0} / {1}", level, building.Keys.Top);
        }
        if (layers.Length == 0) sectionPicture.Sprite = source.Sprite;
        else
        {
            // The lot shows until the first stacked picture does.
            bool any = false;
            for (int i = 0; i < layers.Length; i++)
            {
                sectionLayers[i].SetActive(layers[i].Active);
                any |= layers[i].Active;
            }
            source.SetActive(!any);
            sectionPicture.Sprite = any ? "" : source.Sprite;
        }

        bool top = level >= building.Keys.Top;
        topNote.SetActive(top);
        building.UpgradeButton.Style = top ? ButtonStyle.Plain : ButtonStyle.Action;
        building.uuupgrade.Color = building.UpgradeButton.Interactable ? captionLive : captionDead;
    }
}
