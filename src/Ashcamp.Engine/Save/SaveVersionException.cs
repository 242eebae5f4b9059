namespace Ashcamp.Engine.Save;

/// <summary>The save was written by a newer version of the game; it is left exactly as it is.</summary>
public sealed class SaveVersionException : SaveException
{
    public SaveVersionException(string savePath, int version, int supported)
        : base(new Phrase("The save {0} comes from a newer version of Ashcamp (save format {1}; this one reads format {2}). It was left untouched; update the game to go on with it.", savePath, version, supported))
    {
        SavePath = savePath;
        Version = version;
    }

    public string SavePath { get; }
    public int Version { get; }
}
