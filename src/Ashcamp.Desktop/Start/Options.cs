namespace Ashcamp.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record Options
{
    public string? SaveDir { get; init; }
    public int WindowWidth { get; init; } = 1280;
    public int WindowHeight { get; init; } = 720;
    /// <summary>--window was given: it wins over the size remembered from the last close.</summary>
    public bool WindowGiven { get; init; }
    public bool Fullscreen { get; init; }
    public bool Verbose { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public string? Script { get; init; }
    /// <summary>A folder to write every sprite into as a PNG, instead of playing.</summary>
    public string? Sprites { get; init; }
    /// <summary>Write the camp to this file and exit.</summary>
    public string? Export { get; init; }
    /// <summary>Put the camp in this file in place of the current one and exit.</summary>
    public string? Import { get; init; }
    /// <summary>Write the session into this file as it is played.</summary>
    public string? Record { get; init; }
    /// <summary>Play this recorded session back into the save folder.</summary>
    public string? Replay { get; init; }
    /// <summary>--replace: a replay may put the recorded camp in place of one the folder holds (kept first).</summary>
    public bool Replace { get; init; }
    /// <summary>A bare --window: show the replay rather than play it without a window.</summary>
    public bool ShowWindow { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }
}
