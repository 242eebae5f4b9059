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

    /// <summary>Whether a balance can pay the price: below it the finish-now button is not offered.</summary>
    public static bool Affords(int bux) => bux >= Price;

    /// <summary>Pays the price when last frame's copy could afford it and the stored balance still can.</summary>
    public static bool Pay(SaveStore store, int buxCopy) =>
        Affords(buxCopy) && Payment.TryPay(store, SaveKeys.Bux, Price);
}
