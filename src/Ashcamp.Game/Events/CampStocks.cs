using Ashcamp.Engine.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Events;

/// <summary>The stocks a camp event reads into its copies at the start of every frame.</summary>
public abstract class CampStocks : Component
{
    public int food, water, defense, tools, weapons, gasmasks, medicine;

    protected void ReadStocks()
    {
        food = Store.GetInt(SaveKeys.Food);
        water = Store.GetInt(SaveKeys.Water);
        defense = Store.GetInt(SaveKeys.Defense);
        tools = Store.GetInt(SaveKeys.Tools);
        weapons = Store.GetInt(SaveKeys.Weapons);
        gasmasks = Store.GetInt(SaveKeys.GasMasks);
        medicine = Store.GetInt(SaveKeys.Medicine);
    }
}
