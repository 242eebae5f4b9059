/*
 * Scene names as compile-time constants, which lets SceneMusic use them as switch patterns.
 */
namespace Ashcamp.Game.Scenes;

public static class SceneName
{
    public const string Title = "title";
    public const string CharCreate = "charcreate";
    public const string Town = "town";
    public const string Scavenge = "scavenge";
    public const string Fight = "fight";
}
