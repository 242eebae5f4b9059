namespace Ashcamp.Game.Camp;

/// <summary>What change of a watched key is worth a notice.</summary>
public enum NoticeKind
{
    /// <summary>An int rose: "{0}" is the new value (a building's level).</summary>
    Rises,
    /// <summary>A timer flag fell from 1 to 0: "{0}" is how much <see cref="Watch.Other"/> gained (a recipe's yield).</summary>
    Done,
    /// <summary>A countdown went from above 0 to 0 or less while <see cref="Watch.Other"/> is 1 or more (the farm's crop).</summary>
    RunsOut,
    /// <summary>An int became <see cref="Watch.Value"/> (a strike began).</summary>
    Becomes,
    /// <summary>An int left <see cref="Watch.Value"/> for 0: "{0}" lists what the camp lost that frame (a strike ended).</summary>
    Ends,
}
