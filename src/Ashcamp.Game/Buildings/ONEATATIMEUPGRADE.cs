using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Buildings;

/// <summary>
/// Lets one building upgrade run at a time: while any timer flag is set the six upgrade buttons are
/// off, and when none is set they are on. It runs after the buildings, so its word is the one shown;
/// a press the camp cannot pay does nothing, and the card marks what is short.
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
        bool none = timera == 0 && timerb == 0 && timerc == 0 && timerd == 0 && timere == 0 && timerf == 0;
        if (any) Set(false);
        if (none) Set(true);
    }

    private void Set(bool interactable)
    {
        A.Interactable = interactable;
        B.Interactable = interactable;
        C.Interactable = interactable;
        D.Interactable = interactable;
        E.Interactable = interactable;
        F.Interactable = interactable;
    }
}
