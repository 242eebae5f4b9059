using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Survivor;

/// <summary>The leader's level, raised by the experience of completed building upgrades; only shown.</summary>
public sealed class leadlevel : Component
{
    public int currentLLevel;
    public int currentLExp;
    /// <summary>Scene setting: entry L is the experience needed to rise from level L.</summary>
    public int[] toLLevelUp = Array.Empty<int>();
    public Bar bar = null!;
    public Bar bara = null!;

    public override void OnFrame()
    {
        currentLLevel = Store.GetInt(SaveKeys.LeaderLevel);
        currentLExp = Store.GetInt(SaveKeys.LeaderExp);
        ExperienceTrack.Rise(Store, SaveKeys.LeaderLevel, SaveKeys.LeaderExp, toLLevelUp, ref currentLLevel, ref currentLExp);
        SetExperienceBarSize();
    }

    public void SetExperienceBarSize()
    {
        float fill = ExperienceTrack.Fill(currentLLevel, currentLExp, toLLevelUp);
        bar.Fill = fill;
        bara.Fill = fill;
    }
}
