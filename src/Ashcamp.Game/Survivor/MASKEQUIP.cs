using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Survivor;

/// <summary>Puts the worn mask on both bodies' faces, following "mequip" every frame.</summary>
public sealed class MASKEQUIP : Component
{
    public int equipped;
    public SpriteRenderer male = null!;
    public SpriteRenderer female = null!;
    public string nothing = "";
    public string gas = "";
    public string skull = "";
    public string clown = "";

    public override void OnFrame()
    {
        equipped = Store.GetInt(SaveKeys.MaskEquip);
        string sprite;
        switch (equipped)
        {
            case 0: sprite = nothing; break;
            case 1: sprite = gas; break;
            case 2: sprite = skull; break;
            case 3: sprite = clown; break;
            default: return; // an unknown code keeps the mask shown
        }
        male.Sprite = sprite;
        female.Sprite = sprite;
    }
}
