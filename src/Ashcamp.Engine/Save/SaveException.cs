namespace Ashcamp.Engine.Save;

/// <summary>
/// The save cannot be used. The message is one plain sentence for the player; the desktop program
/// prints it and exits rather than showing a stack trace.
/// </summary>
public class SaveException : Exception
{
    public SaveException(string message, Exception? inner = null) : base(message, inner) { }
}
