using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Expedition;

/// <summary>One medicine for full health, at any moment of the fight.</summary>
public sealed class HEALL : Component
{
    public int medicine;
    public Button heal = null!;
    private long healedFrame = -1;

    public override void OnFrame()
    {
        medicine = Store.GetInt(SaveKeys.Medicine);
        heal.Interactable = medicine > 0;
    }

    public void ONHEAL()
    {
        // Two clicks before the next frame must not spend a medicine the camp does not have.
        // A second press before the next frame finds the survivor healed already: it spends nothing.
        if (healedFrame == Time.FrameCount) return;
        if (!Payment.TryPay(Store, SaveKeys.Medicine, 1)) return;
        healedFrame = Time.FrameCount;
        Store.SetInt(SaveKeys.PlayerHp, Store.GetInt(SaveKeys.MaxPlayerHp));
    }
}
