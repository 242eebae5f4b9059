namespace Ashcamp.Game.Camp;

/// <summary>The game's identifier at the advert service: seven digits, from ASHCAMP_ADVERT_GAME_ID.</summary>
public static class AdvertSetting
{
    public const string Variable = "ASHCAMP_ADVERT_GAME_ID";
    public const string DefaultGameId = "4817302";

    /// <summary>The configured identifier as given (the service checks its form), or the default when unset.</summary>
    public static string GameId()
    {
        string? configured = Environment.GetEnvironmentVariable(Variable);
        return string.IsNullOrEmpty(configured) ? DefaultGameId : configured;
    }
}
