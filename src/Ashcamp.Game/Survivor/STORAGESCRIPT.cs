using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Survivor;

/// <summary>
/// The storage card: a button per weapon and per mask, each storing its code. Weapons are offered once
/// found and masks once bought; the worn mask is not offered again, and the lock panels hide once an
/// item is owned.
/// </summary>
public sealed class STORAGESCRIPT : Component
{
    public Button unarmed = null!;
    public Button pole = null!;
    public Button shiv = null!;
    public Button pickaxe = null!;
    public Button axe = null!;
    public Button buzzsaw = null!;
    public Button nomask = null!;
    public Button mgas = null!;
    public Button mskull = null!;
    public Button mclown = null!;

    // Lock panels: A to D and H the weapons, E to G the masks.
    public Node A = null!;
    public Node B = null!;
    public Node C = null!;
    public Node D = null!;
    public Node E = null!;
    public Node F = null!;
    public Node G = null!;
    public Node H = null!;

    public int equip;
    public int mequip;
    public int polee;
    public int shivv;
    public int pickaxee;
    public int axee;
    public int buzzsaww;
    public int gasmask;
    public int skull;
    public int clown;

    public override void OnFrame()
    {
        polee = Store.GetInt(SaveKeys.Pole);
        shivv = Store.GetInt(SaveKeys.Shiv);
        pickaxee = Store.GetInt(SaveKeys.Pickaxe);
        axee = Store.GetInt(SaveKeys.Axe);
        gasmask = Store.GetInt(SaveKeys.CosGas);
        skull = Store.GetInt(SaveKeys.CosSkull);
        clown = Store.GetInt(SaveKeys.CosClown);
        equip = Store.GetInt(SaveKeys.Equip);
        mequip = Store.GetInt(SaveKeys.MaskEquip);
        buzzsaww = Store.GetInt(SaveKeys.Buzzsaw);

        if (equip == 0) unarmed.Interactable = false;
        else if (equip >= 1 && equip <= 5) unarmed.Interactable = true;

        Weapon(polee, pole, A);
        Weapon(shivv, shiv, B);
        Weapon(pickaxee, pickaxe, C);
        Weapon(axee, axe, D);
        Weapon(buzzsaww, buzzsaw, H);

        if (gasmask == 1) E.Hide();
        if (skull == 1) F.Hide();
        if (clown == 1) G.Hide();

        // A mask is worn only once bought, and the one worn is not offered again.
        if (mequip >= 0 && mequip <= 3)
        {
            nomask.Interactable = mequip != 0;
            mgas.Interactable = gasmask == 1 && mequip != 1;
            mskull.Interactable = skull == 1 && mequip != 2;
            mclown.Interactable = clown == 1 && mequip != 3;
        }
    }

    private static void Weapon(int owned, Button button, Node locked)
    {
        if (owned == 1)
        {
            locked.Hide();
            button.Interactable = true;
        }
        else
        {
            button.Interactable = false;
        }
    }

    public void ONUNARMED() => Store.SetInt(SaveKeys.Equip, 0);
    public void ONPOLE() => Store.SetInt(SaveKeys.Equip, 1);
    public void ONSHIV() => Store.SetInt(SaveKeys.Equip, 2);
    public void ONPICKAXE() => Store.SetInt(SaveKeys.Equip, 3);
    public void ONAXE() => Store.SetInt(SaveKeys.Equip, 4);
    public void ONBUZZSAW() => Store.SetInt(SaveKeys.Equip, 5);
    public void ONNOMASK() => Store.SetInt(SaveKeys.MaskEquip, 0);
    public void ONGAS() => Wear(SaveKeys.CosGas, 1);
    public void ONSKULL() => Wear(SaveKeys.CosSkull, 2);
    public void ONCLOWN() => Wear(SaveKeys.CosClown, 3);

    private void Wear(string bought, int mask)
    {
        if (Store.GetInt(bought) == 1) Store.SetInt(SaveKeys.MaskEquip, mask);
    }
}
