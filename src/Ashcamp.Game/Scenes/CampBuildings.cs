namespace Ashcamp.Game.Scenes;

/// <summary>The six building plots and their upgrade sections.</summary>
public static class CampBuildings
{
    public static void Build(TownContext town)
    {
    }
}
