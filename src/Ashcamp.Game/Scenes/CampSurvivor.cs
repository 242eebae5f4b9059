namespace Ashcamp.Game.Scenes;

/// <summary>The naming of the camp, the tutorial and the wipe.</summary>
public static class CampSurvivor
{
    public static void Build(TownContext town)
    {
    }
}
