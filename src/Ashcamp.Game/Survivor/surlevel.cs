using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Survivor;

/// <summary>The survivor's level: each level gained adds 10 health, 1 base damage and 2 to the damage bound.</summary>
public sealed class surlevel : Component
{
    public int currentSLevel;
    public int currentSExp;
    /// <summary>Scene setting: entry L is the experience needed to rise from level L.</summary>
    public int[] toSLevelUp = Array.Empty<int>();
    public Bar bar = null!;
    public Bar bara = null!;

    public override void OnFrame()
    {
        currentSLevel = Store.GetInt(SaveKeys.SurvivorLevel);
        currentSExp = Store.GetInt(SaveKeys.SurvivorExp);
        if (ExperienceTrack.Rise(Store, SaveKeys.SurvivorLevel, SaveKeys.SurvivorExp, toSLevelUp,
                ref currentSLevel, ref currentSExp))
        {
            Raise(SaveKeys.PlayerHp, 10);
            Raise(SaveKeys.MaxPlayerHp, 10);
            Raise(SaveKeys.BaseDamage, 1);
            Raise(SaveKeys.MaxDamage, 2);
        }
        SetExperienceBarSize();
    }

    public void SetExperienceBarSize()
    {
        float fill = ExperienceTrack.Fill(currentSLevel, currentSExp, toSLevelUp);
        bar.Fill = fill;
        bara.Fill = fill;
    }

    private void Raise(string key, int by) => SaveRanges.Add(Store, key, by);
}
