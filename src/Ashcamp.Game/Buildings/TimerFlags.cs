using Ashcamp.Engine.Save;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Buildings;

/// <summary>The six buildings' timer flags: while any is 1 a building upgrade runs and no other may start.</summary>
public static class TimerFlags
{
    /// <summary>Every building's flag, from the list.</summary>
    public static readonly string[] All = BuildingList.Flags;

    /// <summary>Whether any building upgrade runs, read from the store as it is now.</summary>
    public static bool AnySet(SaveStore store)
    {
        foreach (string flag in All)
            if (store.GetInt(flag) == 1) return true;
        return false;
    }
}
