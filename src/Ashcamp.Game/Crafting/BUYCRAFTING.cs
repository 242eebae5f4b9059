using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Crafting;

/// <summary>
/// Finishes a running recipe at once for 5 bux: shows a rush control for each line that runs and, when
/// one is pressed, sets that line's countdown to 0; the line completes the recipe on its next frame.
/// </summary>
public sealed class BUYCRAFTING : Component
{
    public const int Price = BuxRush.Price;

    /// <summary>The rush controls of the medicine, gas-mask, tech, tool, weapon and soldier lines.</summary>
    public Node A = null!, B = null!, C = null!, D = null!, E = null!, F = null!;
    /// <summary>This frame's copies of those lines' timer flags.</summary>
    public int ta, tb, tc, td, te, tf;
    /// <summary>This frame's copy of "bux".</summary>
    public int bux;

    public override void OnFrame()
    {
        ta = Store.GetInt(SaveKeys.TimerMedicine);
        tb = Store.GetInt(SaveKeys.TimerGas);
        tc = Store.GetInt(SaveKeys.TimerTech);
        td = Store.GetInt(SaveKeys.TimerTool);
        te = Store.GetInt(SaveKeys.TimerWeapon);
        tf = Store.GetInt(SaveKeys.TimerSoldier);
        bux = Store.GetInt(SaveKeys.Bux);

        BuxRush.Follow(A, ta);
        BuxRush.Follow(B, tb);
        BuxRush.Follow(C, tc);
        BuxRush.Follow(D, td);
        BuxRush.Follow(E, te);
        BuxRush.Follow(F, tf);
    }

    public void MEDICINE() => Rush(unlocks.instance);
    public void GAS() => Rush(GASMASKUNLOCKS.instance);
    public void TECH() => Rush(techunlocks.instance);
    public void TOOL() => Rush(toolunlocks.instance);
    public void WEAPON() => Rush(WEAPONUNLOCKS.instance);
    public void SOLDIER() => Rush(SOLDIERSUNLOCKS.instance);

    private void Rush(CraftingLine? line)
    {
        if (line == null) return;
        // Two presses can reach here in one frame: once the countdown is out the recipe ends on the
        // line's next frame anyway, so a second press must not pay again.
        if (Store.GetInt(line.Keys.Flag) != 1 || line.time <= 0) return;
        if (BuxRush.Pay(Store, bux)) line.time = 0;
    }
}
