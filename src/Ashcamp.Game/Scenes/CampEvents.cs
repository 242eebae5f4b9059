namespace Ashcamp.Game.Scenes;

/// <summary>The daily situation and the disasters.</summary>
public static class CampEvents
{
    public static void Build(TownContext town)
    {
    }
}
