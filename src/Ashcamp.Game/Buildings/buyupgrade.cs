using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Buildings;

/// <summary>
/// The finish-now offers: one per building, shown exactly while its upgrade runs; 5 bux ends the
/// running upgrade on the next frame.
/// </summary>
public sealed class buyupgrade : Component
{
    public const int Price = BuxRush.Price;

    /// <summary>The buildings of the offers A to F, in the rush's own order.</summary>
    public static readonly BuildingLine[] Order = BuildingList.ByOffer;

    /// <summary>The offers: residential area, town hall, science lab, farm, barracks, wall.</summary>
    public Panel A = null!, B = null!, C = null!, D = null!, E = null!, F = null!;
    /// <summary>This frame's copies of the flags of the panels A to F.</summary>
    public int ta, tb, tc, td, te, tf;
    public int bux;

    private Panel[] offers = [];
    private readonly int[] copies = new int[Order.Length];

    /// <summary>Takes the offers in the order of <see cref="Order"/>.</summary>
    public void Place(Panel[] inOrder)
    {
        offers = inOrder;
        (A, B, C, D, E, F) = (inOrder[0], inOrder[1], inOrder[2], inOrder[3], inOrder[4], inOrder[5]);
    }

    public override void OnFrame()
    {
        for (int i = 0; i < Order.Length; i++) copies[i] = Store.GetInt(Order[i].Flag);
        (ta, tb, tc, td, te, tf) = (copies[0], copies[1], copies[2], copies[3], copies[4], copies[5]);
        bux = Store.GetInt(SaveKeys.Bux);

        for (int i = 0; i < offers.Length; i++) BuxRush.Follow(offers[i], copies[i]);
    }

    public void ONBUYY()
    {
        // Two clicks can reach this in one frame: pay only while an upgrade is still under way, that
        // is, a building's flag is set in the store and its countdown has not been ended yet.
        if (!Pending() || !BuxRush.Pay(Store, bux)) return;
        foreach (var building in Buildings()) building.time = 0;
    }

    /// <summary>The buildings in the order the rush ends their countdowns, through their slots.</summary>
    private static IEnumerable<BuildingUpgrade> Buildings()
    {
        foreach (var line in Order)
            if (line.Slot() is { } building) yield return building;
    }

    private bool Pending()
    {
        foreach (var building in Buildings())
            if (Store.GetInt(building.Keys.Flag) == 1 && building.time > 0) return true;
        return false;
    }
}
