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

    // Every line's control and flag in the crafting list's order; the named fields are the first six.
    private Node[] controls = [];
    private readonly int[] copies = new int[CraftingList.All.Length];

    /// <summary>Takes the rush controls in the order of the crafting list, A for its first.</summary>
    public void Place(Node[] inListOrder)
    {
        controls = inListOrder;
        (A, B, C, D, E, F) = (inListOrder[0], inListOrder[1], inListOrder[2], inListOrder[3], inListOrder[4], inListOrder[5]);
    }

    /// <summary>The presses of the controls, in the crafting list's order.</summary>
    public Action[] Handlers => [MEDICINE, GAS, TECH, TOOL, WEAPON, SOLDIER];

    public override void OnFrame()
    {
        var all = CraftingList.All;
        for (int i = 0; i < all.Length; i++) copies[i] = Store.GetInt(all[i].Keys.Flag);
        (ta, tb, tc, td, te, tf) = (copies[0], copies[1], copies[2], copies[3], copies[4], copies[5]);
        bux = Store.GetInt(SaveKeys.Bux);

        for (int i = 0; i < controls.Length; i++) BuxRush.Follow(controls[i], copies[i]);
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
