using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Buildings;

/// <summary>
/// The barracks: opens the tools, weapons and soldier recipes. Two workers a level, tech from level 2,
/// the town hall built for the first upgrade, and a countdown of its own ("timec").
/// </summary>
public sealed class UPGRADEBARRACKS : StaffedUpgrade
{
    public static UPGRADEBARRACKS instance = null!;

    public static readonly BuildingKeys BarracksKeys = BuildingKeys.Of(BuildingList.Barracks);

    public static readonly UpgradeRow[] Rows =
    {
        UpgradeRow.Staffed(80, 2, 0, 120),
        UpgradeRow.Staffed(120, 2, 0, 500),
        UpgradeRow.Staffed(200, 2, 2, 2000),
        UpgradeRow.Staffed(300, 2, 5, 4000),
        UpgradeRow.Staffed(500, 2, 6, 6000),
        UpgradeRow.Staffed(800, 2, 10, 9000),
        UpgradeRow.Staffed(1000, 2, 15, 10000),
        UpgradeRow.Staffed(1300, 2, 25, 12500),
        UpgradeRow.Staffed(1500, 2, 30, 15000),
        UpgradeRow.Staffed(2000, 2, 40, 20000),
    };

    /// <summary>The town hall level the first upgrade needs.</summary>
    public const int HallNeeded = 1;

    /// <summary>Pictures: A for levels 1 to 4, B for 5 to 9, C at 10.</summary>
    public string A = "barracks.A", B = "barracks.B", C = "barracks.C";
    /// <summary>This frame's copy of "barrackslvl" (the barracks' own level, under the lab's name).</summary>
    public int sciencelvl;
    /// <summary>This frame's copy of "townhalllvl".</summary>
    public int Townhall;
    /// <summary>The barracks on the camp screen.</summary>
    public SpriteRenderer ScienceLab = null!;
    /// <summary>The notice that the town hall must be built.</summary>
    public Panel req = null!;
    /// <summary>Parts of the upgrade panel, all hidden at the top level; cc is the tech cost.</summary>
    public Panel aa = null!, bb = null!, cc = null!, dd = null!;

    public UPGRADEBARRACKS() : base(BarracksKeys, Rows) { }

    public override int Level { get => sciencelvl; protected set => sciencelvl = value; }

    protected override void TakeSlot() => instance = this;

    protected override void ReadMore()
    {
        base.ReadMore();
        Townhall = Store.GetInt(SaveKeys.TownHallLevel);
    }

    protected override bool MeetsNeed(int level) => level != 0 || Townhall >= HallNeeded;

    protected override void ShowLevel(int level)
    {
        req.SetActive(Townhall < HallNeeded);
        if (level >= Keys.Top)
        {
            ScienceLab.Sprite = C;
            ShowTopLevel(aa, bb, cc, dd);
        }
        if (level >= 1 && level <= 4) ScienceLab.Sprite = A;
        if (level >= 5 && level <= 9) ScienceLab.Sprite = B;
        if (level >= 2 && level <= 9) cc.Show();
    }
}
