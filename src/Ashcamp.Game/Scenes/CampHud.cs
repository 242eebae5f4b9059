namespace Ashcamp.Game.Scenes;

/// <summary>The counters, the menu bar, the menu operations and the levels.</summary>
public static class CampHud
{
    public static void Build(TownContext town)
    {
    }
}
