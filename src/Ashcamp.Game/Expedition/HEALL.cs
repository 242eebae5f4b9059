using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Expedition;

/// <summary>One medicine for full health, at any moment of the fight.</summary>
public sealed class HEALL : Component
{
    public int medicine;
    public Button heal = null!;

    public override void OnFrame()
    {
        medicine = Store.GetInt(SaveKeys.Medicine);
        heal.Interactable = medicine > 0;
    }

    public void ONHEAL()
    {
        // Two clicks before the next frame must not spend a medicine the camp does not have.
        if (!Payment.TryPay(Store, SaveKeys.Medicine, 1)) return;
        Store.SetInt(SaveKeys.PlayerHp, Store.GetInt(SaveKeys.MaxPlayerHp));
    }
}
