namespace Ashcamp.Engine.Scripting;

/// <summary>A script line that cannot be run; the message is one line, ready for the player.</summary>
public sealed class ScriptException : Exception
{
    public ScriptException(string message) : base(message) { }
}
