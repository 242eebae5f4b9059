using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Settings;

/// <summary>
/// The controls, mouse, keys and pad, on one card: opened from the settings, and once by itself when
/// the tutorial ends (read through or skipped), so a new player meets them once and knows where they are.
/// </summary>
public sealed class ControlsCard : Component
{
    public Panel panel = null!;

    // The tutorial was under way when this scene began: its end, in this scene, brings the card up.
    private bool tutorialOpen;

    public override void OnStart() => tutorialOpen = Store.GetInt(SaveKeys.TutorialDone) == 0;

    public override void OnFrame()
    {
        if (!tutorialOpen || Store.GetInt(SaveKeys.TutorialDone) == 0) return;
        tutorialOpen = false;
        panel.Show();
    }

    public void ONCONTROLS() => panel.Show();

    public void ONCLOSE() => panel.Hide();
}
