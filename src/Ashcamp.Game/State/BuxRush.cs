using Ashcamp.Engine.Save;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Game.State;

/// <summary>What the building and crafting rushes share: the price, an offer shown exactly while its timer flag is set, the payment.</summary>
public static class BuxRush
{
    /// <summary>The price of finishing a countdown now, whatever the time left.</summary>
    public const int Price = 5;

    /// <summary>Shows the offer while the flag copy is 1 and hides it while 0; any other value leaves it as it was.</summary>
    public static void Follow(Node offer, int flag)
    {
        if (flag == 1) offer.Show();
        else if (flag == 0) offer.Hide();
    }

    /// <summary>Pays the price from the stored balance when last frame's copy could afford it.</summary>
    public static bool Pay(SaveStore store, int buxCopy)
    {
        if (buxCopy < Price) return false;
        store.SetInt(SaveKeys.Bux, store.GetInt(SaveKeys.Bux) - Price);
        return true;
    }
}
