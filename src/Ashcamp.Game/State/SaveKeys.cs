namespace Ashcamp.Game.State;

/// <summary>
/// Every key of the save, with its type and meaning. Keys are case-sensitive ("timec" and "timeC" are
/// two keys). Ints read 0 and floats 0.0 when missing.
/// </summary>
public static class SaveKeys
{
    // Resources and population (int).
    /// <summary>int: scrap, the main building material.</summary>
    public const string Scrap = "scrap";
    /// <summary>int: tech, the second building material.</summary>
    public const string Tech = "tech";
    /// <summary>int: food; eaten by idle workers at each daily situation, kept at 0 or more.</summary>
    public const string Food = "food";
    /// <summary>int: water; like food.</summary>
    public const string Water = "water";
    /// <summary>int: medicine; one heals the survivor in a fight.</summary>
    public const string Medicine = "medicine";
    /// <summary>int: gas masks; protect the camp against a storm.</summary>
    public const string GasMasks = "gasmasks";
    /// <summary>int: tools.</summary>
    public const string Tools = "tools";
    /// <summary>int: weapons; protect the camp against a raid.</summary>
    public const string Weapons = "weapons";
    /// <summary>int: the camp's defence value, only shown.</summary>
    public const string Defense = "defense";
    /// <summary>int: the bux balance, spent on rushes and cosmetic masks.</summary>
    public const string Bux = "bux";
    /// <summary>int: expedition energy; each expedition costs 1.</summary>
    public const string Energy = "energy";
    /// <summary>int: idle workers.</summary>
    public const string Unemployed = "unemployed";
    /// <summary>int: workers put to work for good by upgrades and soldier recipes.</summary>
    public const string Employed = "employed";

    // Buildings.
    /// <summary>int: town hall level, 0 to 5.</summary>
    public const string TownHallLevel = "townhalllvl";
    /// <summary>int: farm level, 0 to 5.</summary>
    public const string FarmLevel = "farmlvl";
    /// <summary>int: barracks level, 0 to 10.</summary>
    public const string BarracksLevel = "barrackslvl";
    /// <summary>int: wall level, 0 to 10.</summary>
    public const string WallLevel = "walllvl";
    /// <summary>int: science lab level, 0 to 10.</summary>
    public const string ScienceLevel = "sciencelvl";
    /// <summary>int: residential area level, 0 to 9.</summary>
    public const string ResidentialLevel = "reslevel";
    /// <summary>int: residential area timer flag, 1 from payment to completion.</summary>
    public const string TimerResidential = "timerstart";
    /// <summary>int: town hall timer flag.</summary>
    public const string TimerTownHall = "timerstartA";
    /// <summary>int: science lab timer flag.</summary>
    public const string TimerScience = "timerstartB";
    /// <summary>int: barracks timer flag.</summary>
    public const string TimerBarracks = "timerstartC";
    /// <summary>int: farm upgrade timer flag.</summary>
    public const string TimerFarm = "timerstartD";
    /// <summary>int: wall timer flag.</summary>
    public const string TimerWall = "timerstartE";
    /// <summary>float: countdown shared by town hall, farm upgrade, wall, science lab and residential area.</summary>
    public const string BuildingTime = "time";
    /// <summary>float: countdown of the barracks upgrade.</summary>
    public const string BarracksTime = "timec";
    /// <summary>float: countdown of the farm harvest.</summary>
    public const string HarvestTime = "timez";

    // Crafting lines: timer flag (int), countdown (float), selection keys (int, 1 while that recipe runs).
    public const string TimerMedicine = "timerstartmedicine";
    public const string MedicineTime = "timea";
    public const string TimerGas = "timerstartgas";
    public const string GasTime = "timeC";
    public const string TimerTech = "timerstarttech";
    public const string TechTime = "timeb";
    public const string TimerTool = "timerstarttool";
    public const string ToolTime = "timef";
    public const string TimerWeapon = "timerstartw";
    public const string WeaponTime = "timeg";
    public const string TimerSoldier = "timerstarts";
    public const string SoldierTime = "timeh";
    // Selection keys (int): 1 for the recipe A, B or C that runs on the line, else 0.
    public const string MedicineSelA = "Msela";
    public const string MedicineSelB = "Mselb";
    public const string MedicineSelC = "Mselc";
    public const string GasSelA = "Gsela";
    public const string GasSelB = "Gselb";
    public const string GasSelC = "Gselc";
    public const string TechSelA = "Tsela";
    public const string TechSelB = "Tselb";
    public const string TechSelC = "Tselc";
    public const string ToolSelA = "tosela";
    public const string ToolSelB = "toselb";
    public const string ToolSelC = "toselc";
    public const string WeaponSelA = "wsela";
    public const string WeaponSelB = "wselb";
    public const string WeaponSelC = "wselc";
    public const string SoldierSelA = "ssela";
    public const string SoldierSelB = "sselb";
    public const string SoldierSelC = "sselc";

    // Camp events.
    /// <summary>float: countdown to the next daily situation.</summary>
    public const string SituationTime = "timezz";
    /// <summary>int: 1 while a drawn daily situation waits for its answer, so a restart shows it again (missing: none waits).</summary>
    public const string SituationWaiting = "situationwaiting";
    /// <summary>int: the waiting daily situation, 0 to 9; written when drawn.</summary>
    public const string SituationChoice = "situationchoice";
    /// <summary>float: countdown of the disaster cycle (warning, then strike).</summary>
    public const string DisasterTime = "timezzz";
    /// <summary>int: 1 while a disaster strike is under way.</summary>
    public const string DisasterStarted = "disstart";
    /// <summary>int: kind of the strike under way: 0 none, 1 storm, 2 raid.</summary>
    public const string StrikeKind = "stormm";
    /// <summary>int: kind drawn for the coming disaster, 0 storm, 1 raid; written when drawn, read when the camp starts (missing: storm).</summary>
    public const string DisasterKind = "disasterkind";

    // Expeditions.
    /// <summary>int: place of the current expedition, 0 none, 1 to 5 the places.</summary>
    public const string SelectedPlace = "selectedplace";
    /// <summary>int: place of a fight just lost (1 to 5, -1 unknown), told in the camp and then cleared; 0 none.</summary>
    public const string LostFight = "lostfight";
    /// <summary>int: scavenge layout of the current visit, 0 to 2.</summary>
    public const string Layout = "choicee";
    /// <summary>int: 1 once the wooden pole is owned.</summary>
    public const string Pole = "pole";
    /// <summary>int: 1 once the shiv is owned.</summary>
    public const string Shiv = "shiv";
    /// <summary>int: 1 once the axe is owned.</summary>
    public const string Axe = "axe";
    /// <summary>int: 1 once the pickaxe is owned.</summary>
    public const string Pickaxe = "pickaxe";
    /// <summary>int: 1 once the buzzsaw is owned; only the chest gives it.</summary>
    public const string Buzzsaw = "buzzsaw";

    // Survivor and camp identity.
    /// <summary>int: 1 once the survivor was created.</summary>
    public const string PlayerMade = "playermade";
    /// <summary>string: the survivor's name; missing reads "".</summary>
    public const string PlayerName = "Playername";
    /// <summary>int: 1 once the survivor was named.</summary>
    public const string PlayerNamed = "playernamed";
    /// <summary>int: body, 0 male, 1 female.</summary>
    public const string Gender = "gender";
    /// <summary>int: skin tone, 0 white, 1 tan, 2 brown, 3 black.</summary>
    public const string SkinColor = "malecolor";
    /// <summary>string: the camp's name; missing reads "".</summary>
    public const string CampName = "Charname";
    /// <summary>int: 1 once the camp was named; situations and disasters wait for it.</summary>
    public const string Named = "named";
    /// <summary>int: 1 once the tutorial was finished or skipped.</summary>
    public const string TutorialDone = "tutdone";
    /// <summary>int: survivor level.</summary>
    public const string SurvivorLevel = "currentSLevel";
    /// <summary>int: survivor experience toward the next level.</summary>
    public const string SurvivorExp = "currentSExp";
    /// <summary>int: leader level.</summary>
    public const string LeaderLevel = "currentLLevel";
    /// <summary>int: leader experience toward the next level; +10 per completed building upgrade.</summary>
    public const string LeaderExp = "currentLExp";
    /// <summary>int: survivor's current health.</summary>
    public const string PlayerHp = "playerhp";
    /// <summary>int: survivor's maximum health.</summary>
    public const string MaxPlayerHp = "mplayerhp";
    /// <summary>int: lower bound of the survivor's fight damage.</summary>
    public const string BaseDamage = "basedmg";
    /// <summary>int: upper bound of the survivor's fight damage.</summary>
    public const string MaxDamage = "maxdmg";
    /// <summary>int: weapon held, 0 unarmed to 5 buzzsaw.</summary>
    public const string Equip = "equip";
    /// <summary>int: damage bonus of the weapon held.</summary>
    public const string WeaponDamage = "wepdmg";
    /// <summary>int: mask worn, 0 none to 3 clown.</summary>
    public const string MaskEquip = "mequip";
    /// <summary>int: 1 once the gas mask was bought in the cosmetics shop (a look only, not the crafted gas masks).</summary>
    public const string CosGas = "cosgas";
    /// <summary>int: 1 once the skull mask was bought.</summary>
    public const string CosSkull = "cosskull";
    /// <summary>int: 1 once the clown mask was bought.</summary>
    public const string CosClown = "cosclown";

    // Notices.
    /// <summary>string: notices told where the camp's cannot show (the scavenge run, the fight), one a line, waiting for the camp; empty once told.</summary>
    public const string NoticesWaiting = "noticeswaiting";

    // Offline clock.
    /// <summary>string: the moment of the last frame an offline clock saved, as the decimal text of a 64-bit date value; missing reads "1".</summary>
    public const string LastSavedDate = "lastSavedDate1";
    /// <summary>What "lastSavedDate1" reads when missing: tick 1 of 0001-01-01.</summary>
    public const string LastSavedDateDefault = "1";
}
