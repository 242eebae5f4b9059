namespace Ashcamp.Engine.Save;

/// <summary>The save was written by a newer version of the game; it is left exactly as it is.</summary>
public sealed class SaveVersionException : SaveException
{
    public SaveVersionException(string savePath, int version, int supported)
        : base($"The save {savePath} comes from a newer version of Ashcamp (save format {version}; this one reads format {supported}). It was left untouched; update the game to go on with it.")
    {
        SavePath = savePath;
        Version = version;
    }

    public string SavePath { get; }
    public int Version { get; }
}
