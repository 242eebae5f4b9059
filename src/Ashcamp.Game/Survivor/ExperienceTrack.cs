using Ashcamp.Engine.Save;

namespace Ashcamp.Game.Survivor;

/// <summary>
/// The rise of a level against its threshold table, shared by the survivor's and the leader's level.
/// Entry L of a table is the experience needed to rise from level L; past the last entry the level
/// stops rising.
/// </summary>
public static class ExperienceTrack
{
    /// <summary>Raises the level by one if the experience reached its threshold; experience above it is dropped.</summary>
    public static bool Rise(SaveStore store, string levelKey, string expKey, int[] table, ref int level, ref int exp)
    {
        if (level < 0 || level >= table.Length || exp < table[level]) return false;
        store.SetInt(levelKey, store.GetInt(levelKey) + 1);
        level++;
        store.SetInt(expKey, 0);
        exp = 0;
        return true;
    }

    /// <summary>The progress toward the next level; full once the table has no threshold left.</summary>
    public static float Fill(int level, int exp, int[] table)
    {
        if (level < 0) return 0f;
        if (level >= table.Length) return 1f;
        int need = table[level];
        return need <= 0 ? 1f : (float)exp / need;
    }

    /// <summary>Whether a level has reached the end of its table.</summary>
    public static bool AtTop(int level, int[] table) => level >= table.Length;
}
