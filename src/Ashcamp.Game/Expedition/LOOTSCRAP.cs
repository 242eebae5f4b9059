/*
 * Draws the amount before the shared search starts, because that prints it, and ignores taps while
 * searching.
 */
using Ashcamp.Game.State;

namespace Ashcamp.Game.Expedition;

/// <summary>A scrap pile: 2 or 3 scrap.</summary>
public sealed class LOOTSCRAP : LootSpot
{
    public override void ONCLICK()
    {
        if (looted == 1) return;
        loot = LootTable.ScrapPile.Draw(Random);
        BeginSearch();
        Credit(SaveKeys.Scrap, loot);
    }
}
