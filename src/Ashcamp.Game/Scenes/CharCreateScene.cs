namespace Ashcamp.Game.Scenes;

/// <summary>The survivor's body, skin tone and name.</summary>
public static class CharCreateScene
{
    public static void Build(Engine.Scenes.Scene scene)
    {
        // Filled in with the character creation work.
    }
}
