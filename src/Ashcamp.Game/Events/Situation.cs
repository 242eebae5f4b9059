namespace Ashcamp.Game.Events;

/// <summary>One change of a stored count by an answer: read, add, write.</summary>
public readonly record struct Change(string Key, int Amount);

/// <summary>
/// One daily situation: its texts, what answer A needs (which of last frame's counts, and how many;
/// nothing when <see cref="Needs"/> is null), and what each answer changes, costs before gains.
/// </summary>
public sealed record Situation(
    string Desc, string Ca, string Pa, string Cb,
    Func<DAILYSITUATION, int>? Needs, int Need,
    Change[] A, Change[] B);
