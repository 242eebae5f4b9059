namespace Ashcamp.Desktop;

/// <summary>A command line that cannot be used; the message is the one line the player sees.</summary>
internal sealed class UsageException : Exception
{
    public UsageException(string message) : base(message) { }
}
