namespace Ashcamp.Engine.Save;

/// <summary>Another copy of the game (or another store in this process) already has this save open.</summary>
public sealed class SaveLockedException : SaveException
{
    public SaveLockedException(string savePath, Exception? inner = null)
        : base($"Another copy of Ashcamp is already using the save {savePath}; close it first, or give this one its own folder with --save-dir.", inner)
        => SavePath = savePath;

    public string SavePath { get; }
}
