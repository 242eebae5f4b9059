/*
 * Polls the strike kind that DISASTER stores and turns it into the banner's heading and picture,
 * so the two classes share only that stored number.
 */
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Language;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Events;

/// <summary>Names the strike on the alert banner, from the kind stored with it.</summary>
public sealed class StrikeBanner : Component
{
    public Label heading = null!;
    public Image picture = null!;
    public string stormSprite = "";
    public string raidSprite = "";

    public override void OnFrame()
    {
        int kind = Store.GetInt(SaveKeys.StrikeKind);
        // DISASTER stores 0 when a strike ends; neither branch matches then, so the last heading
        // and picture stay.
        if (kind == 1)
        {
            heading.Text = Texts.Get("Storm!");
            picture.Sprite = stormSprite;
        }
        else if (kind == 2)
        {
            heading.Text = Texts.Get("Raid!");
            picture.Sprite = raidSprite;
        }
    }
}
