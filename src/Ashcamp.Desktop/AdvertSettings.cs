using Ashcamp.Engine.Platform;

namespace Ashcamp.Desktop;

/// <summary>The advert service's settings: the game's seven-digit identifier, from ASHCAMP_ADVERT_GAME_ID.</summary>
internal static class AdvertSettings
{
    // One setting for the game and its service: the game hands the same identifier to Initialize.
    public const string Variable = Game.Camp.AdvertSetting.Variable;
    public const string DefaultGameId = Game.Camp.AdvertSetting.DefaultGameId;

    public static bool IsGameId(string? id) => id is { Length: 7 } && id.All(char.IsAsciiDigit);

    /// <summary>The configured identifier; a malformed one is reported once and the default used.</summary>
    public static string GameId(ILog log)
    {
        string? configured = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(configured)) return DefaultGameId;
        if (IsGameId(configured)) return configured;
        log.Write($"{Variable} must be seven digits, not \"{configured}\"; using {DefaultGameId}.");
        return DefaultGameId;
    }
}
