using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Language;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Expedition;

/// <summary>
/// One medicine for full health, at any moment of the fight. At full health a heal would spend the
/// medicine for nothing: the button is off then and says why, as the advert's is at full energy.
/// </summary>
public sealed class HEALL : Component
{
    public int medicine;
    public Button heal = null!;
    public string caption = "Heal", fullCaption = "Full health";

    public override void OnFrame()
    {
        medicine = Store.GetInt(SaveKeys.Medicine);
        bool hurt = Hurt();
        heal.Interactable = medicine > 0 && hurt;
        heal.Text = Texts.Get(hurt ? caption : fullCaption);
    }

    public void ONHEAL()
    {
        // Read from the store, not last frame's copy: a second press before the next frame finds the
        // survivor healed already and spends nothing.
        if (!Hurt()) return;
        if (!Payment.TryPay(Store, SaveKeys.Medicine, 1)) return;
        Store.SetInt(SaveKeys.PlayerHp, Store.GetInt(SaveKeys.MaxPlayerHp));
    }

    private bool Hurt() => Store.GetInt(SaveKeys.PlayerHp) < Store.GetInt(SaveKeys.MaxPlayerHp);
}
