using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Buildings;

/// <summary>
/// The farm's upgrades: scrap and one worker a level, never tech, no other building needed. Level 0 is
/// no farm; the first upgrade builds it and starts the harvest cycle.
/// </summary>
public sealed class UPGRADEFARM : StaffedUpgrade
{
    public static UPGRADEFARM instance = null!;

    public static readonly BuildingKeys FarmKeys = BuildingKeys.Of(BuildingList.Farm, BuildingList.Residential, BuildingList.Science, BuildingList.Barracks, BuildingList.TownHall);

    public static readonly UpgradeRow[] Rows =
    {
        UpgradeRow.Staffed(40, 1, 0, 30),
        UpgradeRow.Staffed(80, 1, 0, 800),
        UpgradeRow.Staffed(200, 1, 0, 2000),
        UpgradeRow.Staffed(400, 1, 0, 3600),
        UpgradeRow.Staffed(700, 1, 0, 6000),
    };

    /// <summary>The farm's pictures, shown one after another as it grows: A from 1, B from 3, C at 5.</summary>
    public Panel A = null!, B = null!, C = null!;
    /// <summary>This frame's copy of "farmlvl" (the farm's own level, under the town hall's name).</summary>
    public int townhalllvl;
    /// <summary>Parts of the upgrade panel, all hidden at the top level.</summary>
    public Panel aa = null!, bb = null!, cc = null!, dd = null!, ee = null!;
    /// <summary>Emptied at the top level; the scene's text otherwise.</summary>
    public Label aaa = null!;

    public UPGRADEFARM() : base(FarmKeys, Rows) { }

    public override int Level { get => townhalllvl; protected set => townhalllvl = value; }

    protected override void TakeSlot() => instance = this;

    protected override void ShowLevel(int level)
    {
        if (level >= 1) A.Show();
        if (level >= 3) B.Show();
        if (level >= Keys.Top)
        {
            C.Show();
            ShowTopLevel(aa, bb, cc, dd, ee);
            aaa.Text = "";
        }
    }
}
