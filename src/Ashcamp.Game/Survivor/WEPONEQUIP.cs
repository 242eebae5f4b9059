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

    /// <summary>The damage bonus of each weapon code, fists to buzzsaw; the chest's rare prize hits hardest.</summary>
    public static readonly IReadOnlyList<int> Bonus = [0, 2, 3, 5, 7, 10];

    public override void OnStart() => equip = Store.GetInt(SaveKeys.Equip);

    public override void OnFrame()
    {
        if (follow) equip = Store.GetInt(SaveKeys.Equip);
        string sprite;
        switch (equip)
        {
            case 0: sprite = unarmed; break;
            case 1: sprite = pole; break;
            case 2: sprite = shiv; break;
            case 3: sprite = pickaxe; break;
            case 4: sprite = axe; break;
            case 5: sprite = buzzsaw; break;
            default: return; // no such weapon: the figure and the bonus stay as they are
        }
        male.Sprite = sprite;
        female.Sprite = sprite;
        Store.SetInt(SaveKeys.WeaponDamage, Bonus[equip]);
    }
}
