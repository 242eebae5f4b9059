namespace Ashcamp.Engine.Save;

/// <summary>The save folder cannot be created or written to.</summary>
public sealed class SaveFolderException : SaveException
{
    public SaveFolderException(string folder, string reason, Exception? inner = null)
        : base($"Ashcamp cannot write its save folder {folder}: {reason}. Choose another with --save-dir or ASHCAMP_SAVE_DIR.", inner)
        => Folder = folder;

    public string Folder { get; }
}
