using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Buildings;

/// <summary>
/// Lets one building upgrade run at a time: while any timer flag is set the six upgrade buttons are
/// off. With none set it leaves each button to its own building's offer rules, so an upgrade the camp
/// cannot pay is never offered; the card marks what is short.
/// </summary>
public sealed class ONEATATIMEUPGRADE : Component
{
    /// <summary>This frame's copies of "timerstart", "timerstartA" .. "timerstartE".</summary>
    public int timera, timerb, timerc, timerd, timere, timerf;
    /// <summary>The six guarded buttons, one per building.</summary>
    public Button A = null!, B = null!, C = null!, D = null!, E = null!, F = null!;

    public override void OnFrame()
    {
        timera = Store.GetInt(SaveKeys.TimerResidential);
        timerb = Store.GetInt(SaveKeys.TimerTownHall);
        timerc = Store.GetInt(SaveKeys.TimerScience);
        timerd = Store.GetInt(SaveKeys.TimerBarracks);
        timere = Store.GetInt(SaveKeys.TimerFarm);
        timerf = Store.GetInt(SaveKeys.TimerWall);

        bool any = timera == 1 || timerb == 1 || timerc == 1 || timerd == 1 || timere == 1 || timerf == 1;
        if (any) Off();
    }

    private void Off()
    {
        A.Interactable = false;
        B.Interactable = false;
        C.Interactable = false;
        D.Interactable = false;
        E.Interactable = false;
        F.Interactable = false;
    }
}
