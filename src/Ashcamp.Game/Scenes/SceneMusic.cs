using Ashcamp.Engine.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Scenes;

/// <summary>The loops of the game's score.</summary>
public enum Score { Silent, Camp, Strike, Scavenge, Fight }

/// <summary>Which loop of the score fits a scene now: the camp turns tense while a storm or a raid strikes.</summary>
public static class SceneMusic
{
    public static Score Of(Scene? scene) => scene?.Name switch
    {
        null => Score.Silent,
        SceneName.Scavenge => Score.Scavenge,
        SceneName.Fight => Score.Fight,
        SceneName.Town when scene.Host.Store.GetInt(SaveKeys.StrikeKind) != 0 => Score.Strike,
        _ => Score.Camp,
    };
}
