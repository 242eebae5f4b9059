using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Language;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Survivor;

/// <summary>The cosmetic shop: three masks at 250 bux each, marked "SOLD" once bought.</summary>
public sealed class COSSHOP : Component
{
    public const int Price = 250;

    public Button A = null!;
    public Button B = null!;
    public Button C = null!;
    public Label AA = null!;
    public Label BB = null!;
    public Label CC = null!;
    public Node aa = null!;
    public Node bb = null!;
    public Node cc = null!;
    public int solda;
    public int soldb;
    public int soldc;
    public int bux;

    public override void OnFrame()
    {
        solda = Store.GetInt(SaveKeys.CosGas);
        soldb = Store.GetInt(SaveKeys.CosSkull);
        soldc = Store.GetInt(SaveKeys.CosClown);
        bux = Store.GetInt(SaveKeys.Bux);

        if (bux >= Price)
        {
            if (solda == 0) A.Interactable = true;
            if (soldb == 0) B.Interactable = true;
            if (soldc == 0) C.Interactable = true;
        }
        else
        {
            A.Interactable = false;
            B.Interactable = false;
            C.Interactable = false;
        }

        if (solda == 1) Sold(A, aa, AA);
        if (soldb == 1) Sold(B, bb, BB);
        if (soldc == 1) Sold(C, cc, CC);
    }

    private static void Sold(Button button, Node price, Label label)
    {
        button.Interactable = false;
        price.Hide();
        label.Text = Texts.Get("SOLD");
    }

    public void BUYGAS() => Buy(solda, SaveKeys.CosGas);
    public void BUYSKULL() => Buy(soldb, SaveKeys.CosSkull);
    public void BUYCLOWN() => Buy(soldc, SaveKeys.CosClown);

    // Tested on last frame's copies, then on the store: a second click in the same frame finds the
    // mask owned, and two masks bought in one frame cannot take the balance below zero.
    private void Buy(int sold, string key)
    {
        if (sold != 0 || bux < Price) return;
        if (Store.GetInt(key) != 0) return;
        if (!Payment.TryPay(Store, SaveKeys.Bux, Price)) return;
        Store.SetInt(key, 1);
    }
}
