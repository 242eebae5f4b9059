using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Game.Events;

/// <summary>A badge on the camp screen while a drawn situation waits with its card closed; it opens the card again.</summary>
public sealed class SituationBadge : Component
{
    public DAILYSITUATION daily = null!;
    public Button badge = null!;

    public override void OnFrame() => badge.Active = daily.sel == 1 && !daily.sit.Active;

    public void ONREOPEN()
    {
        if (daily.sel != 1) return;
        daily.sit.Show();
        badge.Active = false;
    }
}
