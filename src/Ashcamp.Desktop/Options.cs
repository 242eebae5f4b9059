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
    public bool Help { get; init; }
    public bool Version { get; init; }
}
