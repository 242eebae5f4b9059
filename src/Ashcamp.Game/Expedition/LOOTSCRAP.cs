using Ashcamp.Game.State;

namespace Ashcamp.Game.Expedition;

/// <summary>A scrap pile: 2 or 3 scrap.</summary>
public sealed class LOOTSCRAP : LootSpot
{
    public override void ONCLICK()
    {
        if (looted == 1) return;
        loot = Random.Range(2, 4);
        BeginSearch();
        Credit(SaveKeys.Scrap, loot);
    }
}
