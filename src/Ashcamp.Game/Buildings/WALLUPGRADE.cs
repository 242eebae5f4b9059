using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Buildings;

/// <summary>
/// The wall: every completed upgrade adds 3 to the camp's defence. Two workers a level, never tech,
/// and the town hall at level 3 for the first upgrade.
/// </summary>
public sealed class WALLUPGRADE : StaffedUpgrade
{
    public static WALLUPGRADE instance = null!;

    public static readonly BuildingKeys WallKeys = BuildingKeys.Of(BuildingList.Wall, BuildingList.Residential, BuildingList.TownHall, BuildingList.Barracks, BuildingList.Farm);

    public static readonly UpgradeRow[] Rows =
    {
        UpgradeRow.Staffed(60, 2, 0, 120),
        UpgradeRow.Staffed(100, 2, 0, 500),
        UpgradeRow.Staffed(200, 2, 0, 2000),
        UpgradeRow.Staffed(300, 2, 0, 4000),
        UpgradeRow.Staffed(500, 2, 0, 6000),
        UpgradeRow.Staffed(800, 2, 0, 9000),
        UpgradeRow.Staffed(1000, 2, 0, 10000),
        UpgradeRow.Staffed(1500, 2, 0, 12500),
        UpgradeRow.Staffed(2000, 2, 0, 15000),
        UpgradeRow.Staffed(3000, 2, 0, 20000),
    };

    /// <summary>The town hall level the first upgrade needs.</summary>
    public const int HallNeeded = 3;
    /// <summary>Defence added by every completed upgrade.</summary>
    public const int DefensePerLevel = 3;

    /// <summary>The wall's pictures: A at levels 1 to 4, B from 5, and at 10 B and C with A hidden.</summary>
    public Panel A = null!, B = null!, C = null!;
    /// <summary>This frame's copy of "walllvl" (the wall's own level, under the lab's name).</summary>
    public int sciencelvl;
    /// <summary>This frame's copy of "townhalllvl".</summary>
    public int Townhall;
    /// <summary>The notice that the town hall must be at level 3.</summary>
    public Panel req = null!;
    /// <summary>Parts of the upgrade panel, all hidden at the top level.</summary>
    public Panel aa = null!, bb = null!, cc = null!, dd = null!, ee = null!;
    /// <summary>Emptied at the top level; the scene's text otherwise.</summary>
    public Label aaa = null!;

    public WALLUPGRADE() : base(WallKeys, Rows) { }

    public override int Level { get => sciencelvl; protected set => sciencelvl = value; }

    protected override void TakeSlot() => instance = this;

    protected override void ReadMore()
    {
        base.ReadMore();
        Townhall = Store.GetInt(SaveKeys.TownHallLevel);
    }

    protected override bool MeetsNeed(int level) => level != 0 || Townhall >= HallNeeded;

    protected override void Completed(int level) =>
        SaveRanges.Add(Store, SaveKeys.Defense, DefensePerLevel);

    protected override void ShowLevel(int level)
    {
        req.SetActive(Townhall < HallNeeded);
        if (level >= Keys.Top)
        {
            A.Hide();
            B.Show();
            C.Show();
            ShowTopLevel(aa, bb, cc, dd, ee);
            aaa.Text = "";
        }
        if (level >= 1 && level <= 4) A.Show();
        if (level >= 5 && level <= 9) B.Show();
    }
}
