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

    /// <summary>The offers: residential area, town hall, science lab, farm, barracks, wall.</summary>
    public Panel A = null!, B = null!, C = null!, D = null!, E = null!, F = null!;
    /// <summary>This frame's copies of the flags of the panels A to F.</summary>
    public int ta, tb, tc, td, te, tf;
    public int bux;

    public override void OnFrame()
    {
        ta = Store.GetInt(SaveKeys.TimerResidential);
        tb = Store.GetInt(SaveKeys.TimerTownHall);
        tc = Store.GetInt(SaveKeys.TimerScience);
        td = Store.GetInt(SaveKeys.TimerFarm);
        te = Store.GetInt(SaveKeys.TimerBarracks);
        tf = Store.GetInt(SaveKeys.TimerWall);
        bux = Store.GetInt(SaveKeys.Bux);

        BuxRush.Follow(A, ta);
        BuxRush.Follow(B, tb);
        BuxRush.Follow(C, tc);
        BuxRush.Follow(D, td);
        BuxRush.Follow(E, te);
        BuxRush.Follow(F, tf);
    }

    public void ONBUYY()
    {
        // Two clicks can reach this in one frame: pay only while an upgrade is still under way, that
        // is, a building's flag is set in the store and its countdown has not been ended yet.
        if (!Pending() || !BuxRush.Pay(Store, bux)) return;
        foreach (var building in Buildings()) building.time = 0;
    }

    /// <summary>The six buildings in the order the rush ends their countdowns.</summary>
    private static IEnumerable<BuildingUpgrade> Buildings()
    {
        yield return upgraderes.Instance;
        yield return TAOENHALLLVL.instance;
        yield return SCIENCELVL.instance;
        yield return UPGRADEFARM.instance;
        yield return UPGRADEBARRACKS.instance;
        yield return WALLUPGRADE.instance;
    }

    private bool Pending()
    {
        foreach (var building in Buildings())
            if (Store.GetInt(building.Keys.Flag) == 1 && building.time > 0) return true;
        return false;
    }
}
