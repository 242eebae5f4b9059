namespace Ashcamp.Game.Expedition;

/// <summary>The place codes stored under "selectedplace".</summary>
public static class Places
{
    public const int None = 0;
    public const int BanditCamp = 1;
    public const int Forest = 2;
    public const int Cafe = 3;
    public const int GasStation = 4;
    public const int Docks = 5;

    /// <summary>Seconds of scavenging at a place; 0 where there is no run (the forest, or none).</summary>
    public static int ScavengeSeconds(int place) => place switch
    {
        BanditCamp => 20,
        Cafe => 30,
        GasStation => 30,
        Docks => 10,
        _ => 0,
    };
}
