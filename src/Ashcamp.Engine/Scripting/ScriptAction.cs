namespace Ashcamp.Engine.Scripting;

/// <summary>
/// One line of an input script. <see cref="Argument"/> holds the target, text, key name or file;
/// <see cref="Seconds"/> the length of a wait.
/// </summary>
public sealed record ScriptAction(int Line, ScriptVerb Verb, string Argument = "", float Seconds = 0);
