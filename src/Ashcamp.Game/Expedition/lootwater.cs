/*
 * Draws the cache's water on a click, begins the search and credits that draw, unless looted is
 * already 1.
 */
using Ashcamp.Game.State;

namespace Ashcamp.Game.Expedition;

/// <summary>A water cache: 3 to 6 water.</summary>
public sealed class lootwater : LootSpot
{
    public override void ONCLICK()
    {
        if (looted == 1) return;
        loot = LootTable.WaterCache.Draw(Random);
        BeginSearch();
        Credit(SaveKeys.Water, loot);
    }
}
