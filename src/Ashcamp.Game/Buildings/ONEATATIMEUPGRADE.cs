using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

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

    // Every building's flag and button in the list's order; the named fields are the first six.
    private readonly int[] copies = new int[BuildingList.All.Length];
    private Button[] buttons = [];

    /// <summary>Takes the upgrade buttons in the order of the building list, A for its first.</summary>
    public void Place(Button[] inListOrder)
    {
        buttons = inListOrder;
        (A, B, C, D, E, F) = (inListOrder[0], inListOrder[1], inListOrder[2], inListOrder[3], inListOrder[4], inListOrder[5]);
    }

    public override void OnFrame()
    {
        var all = BuildingList.All;
        for (int i = 0; i < all.Length; i++) copies[i] = Store.GetInt(all[i].Flag);
        (timera, timerb, timerc, timerd, timere, timerf) = (copies[0], copies[1], copies[2], copies[3], copies[4], copies[5]);

        bool any = false;
        foreach (int copy in copies) any |= copy == 1;
        if (any) Off();
    }

    private void Off()
    {
        foreach (var button in buttons) button.Interactable = false;
    }
}
