namespace Ashcamp.Engine.Save;

/// <summary>Another copy of the game (or another store in this process) already has this save open.</summary>
public sealed class SaveLockedException : SaveException
{
    public SaveLockedException(string savePath, Exception? inner = null)
        : base(new Phrase("Another copy of Ashcamp is already using the save {0}; close it first, or give this one its own folder with --save-dir.", savePath), inner)
        => SavePath = savePath;

    public string SavePath { get; }
}
