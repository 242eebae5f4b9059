namespace Ashcamp.Engine.Save;

/// <summary>
/// The save cannot be used. The message is one plain sentence for the player; the desktop program
/// prints it and exits rather than showing a stack trace. <see cref="Phrase"/> holds the same sentence
/// for the player's own language.
/// </summary>
public class SaveException : Exception
{
    public SaveException(Phrase phrase, Exception? inner = null) : base(phrase.ToString(), inner) => Phrase = phrase;

    public Phrase Phrase { get; }
}
