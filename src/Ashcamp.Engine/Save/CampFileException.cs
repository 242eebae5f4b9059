namespace Ashcamp.Engine.Save;

/// <summary>A camp file (a backup, an export) that cannot be used; the message is one line for the player.</summary>
public sealed class CampFileException : SaveException
{
    public CampFileException(Phrase phrase, Exception? inner = null, bool newer = false) : base(phrase, inner) => Newer = newer;

    /// <summary>The file is whole but from a newer version of the game: not damaged, only not readable here.</summary>
    public bool Newer { get; }
}
