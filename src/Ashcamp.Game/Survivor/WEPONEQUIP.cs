using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Survivor;

/// <summary>
/// Puts the held weapon in both bodies' hands and publishes its damage bonus. The fight takes the
/// weapon when it starts; the camp's figures <see cref="follow"/> the storage from frame to frame.
/// </summary>
public sealed class WEPONEQUIP : Component
{
    /// <summary>The weapon code ("equip") this figure shows.</summary>
    public int equip;
    public SpriteRenderer male = null!;
    public SpriteRenderer female = null!;
    public string unarmed = "";
    public string pole = "";
    public string pickaxe = "";
    public string axe = "";
    public string shiv = "";
    public string buzzsaw = "";
    /// <summary>Read "equip" every frame rather than only when the scene starts.</summary>
    public bool follow;

    public override void OnStart() => equip = Store.GetInt(SaveKeys.Equip);

    public override void OnFrame()
    {
        if (follow) equip = Store.GetInt(SaveKeys.Equip);
        string sprite;
        int bonus;
        switch (equip)
        {
            case 0: sprite = unarmed; bonus = 0; break;
            case 1: sprite = pole; bonus = 2; break;
            case 2: sprite = shiv; bonus = 3; break;
            case 3: sprite = pickaxe; bonus = 5; break;
            case 4: sprite = axe; bonus = 7; break;
            // The chest's rare prize hits hardest.
            case 5: sprite = buzzsaw; bonus = 10; break;
            default: return;
        }
        male.Sprite = sprite;
        female.Sprite = sprite;
        Store.SetInt(SaveKeys.WeaponDamage, bonus);
    }
}
