using Ashcamp.Engine.Save;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Buildings;

/// <summary>
/// Five buildings keep their countdowns under the one key "time", each storing its own copy every
/// frame. Whichever stores last wins, so an idle copy stored after the upgrading building's would end
/// the running upgrade at the next start. An idle building therefore leaves the key alone while any
/// building that shares it has its flag set.
/// </summary>
public static class SharedCountdown
{
    /// <summary>The timer flags of the buildings whose countdown is "time".</summary>
    public static readonly string[] Flags =
        [.. BuildingList.All.Where(b => b.Countdown == SaveKeys.BuildingTime).Select(b => b.Flag)];

    /// <summary>Whether a building with this countdown key and own flag copy may store its copy now.</summary>
    public static bool MayStore(SaveStore store, string countdownKey, int ownFlag)
    {
        if (countdownKey != SaveKeys.BuildingTime || ownFlag == 1) return true;
        foreach (string flag in Flags)
            if (store.GetInt(flag) == 1) return false;
        return true;
    }
}
