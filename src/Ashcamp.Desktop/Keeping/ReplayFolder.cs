using Ashcamp.Engine.Save;
using Ashcamp.Game.State;

namespace Ashcamp.Desktop;

/// <summary>
/// A replay plays into a camp of its own: a folder that holds no camp yet. One that holds a camp is
/// refused, unless --replace asks for it; then that camp is kept first outside the backups' rotation,
/// so no number of replays can push it out.
/// </summary>
internal static class ReplayFolder
{
    /// <summary>Null when the store may take the recorded camp; else the refusal, one line. Nothing is changed in the store.</summary>
    public static string? Claim(string savePath, SaveStore store, bool replace, TextWriter output)
    {
        if (store.Count == 0) return null;
        string folder = Path.GetDirectoryName(Path.GetFullPath(savePath)) ?? ".";
        if (!replace)
            return $"{folder} already holds a camp ({store.Count} values in {savePath}); a replay plays into a folder of its own: " +
                   "give --save-dir a new or empty folder, or add --replace to put the recorded camp in its place (that camp is kept first)";
        try
        {
            var kept = CampKeeping.Of(savePath, store).Keep();
            output.WriteLine($"ashcamp: the camp in {folder} is kept as {kept.Path}");
        }
        catch (CampFileException e)
        {
            return $"the camp in {folder} could not be kept, so the replay leaves it in place: {e.Message}";
        }
        return null;
    }
}
