namespace Ashcamp.Engine.Save;

/// <summary>The save folder cannot be created or written to.</summary>
public sealed class SaveFolderException : SaveException
{
    public SaveFolderException(string folder, Phrase reason, Exception? inner = null)
        : base(new Phrase("Ashcamp cannot write its save folder {0}: {1}. Choose another with --save-dir or ASHCAMP_SAVE_DIR.", folder, reason), inner)
        => Folder = folder;

    public string Folder { get; }
}
