using System.Runtime;
using Ashcamp.Engine.Platform;

namespace Ashcamp.Desktop;

/// <summary>
/// Start-up spends most of its time compiling the game's code. The runtime records which methods a
/// start compiled, and the next start compiles them ahead, on spare cores, while the window opens.
/// The runtime reads and writes the file it is given in place, so it gets a copy
/// (<see cref="WorkingName"/>): a clean quit has it write that copy whole and renames it over the kept
/// profile, and a kill at any moment leaves the kept one as it was. A start that died before its first
/// frame leaves a mark behind; the next start sets the profile aside and goes on without it, as it does
/// with one the runtime refuses. A missing or unwritable folder only means no head start.
/// </summary>
internal static class StartupProfile
{
    public const string FileName = "ashcamp.jitprofile";
    public const string Working = ".writing";
    public const string Starting = ".starting";
    public const string SetAsideAs = ".set-aside";

    private static string? folder;
    private static string name = FileName;

    public static void Start(string folder, ILog log, string name = FileName)
    {
        StartupProfile.name = name;
        string kept = Path.Combine(folder, name), working = Path.Combine(folder, name + Working);
        string mark = Path.Combine(folder, name + Starting);
        try
        {
            if (File.Exists(mark) && File.Exists(kept))
                SetAside(folder, log, "the last start stopped before its first frame");
            File.WriteAllBytes(mark, Array.Empty<byte>());
            if (File.Exists(kept)) File.Copy(kept, working, overwrite: true);
            else File.Delete(working);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }

        try
        {
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(name + Working);
            StartupProfile.folder = folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException or ArgumentException)
        {
            // FileLoadException is an IOException: the runtime refused what the profile names.
            SetAside(folder, log, $"the runtime could not read it ({e.GetType().Name})");
        }
    }

    /// <summary>The first frame is up: the profile got the start this far.</summary>
    public static void FirstFrame()
    {
        if (folder == null) return;
        try { File.Delete(Path.Combine(folder, name + Starting)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>At a clean quit: the runtime writes the whole profile now, and it replaces the kept one in one step.</summary>
    public static void Finish()
    {
        if (folder == null) return;
        try
        {
            ProfileOptimization.StartProfile(null);
            string working = Path.Combine(folder, name + Working);
            if (File.Exists(working) && new FileInfo(working).Length > 0)
                File.Move(working, Path.Combine(folder, name), overwrite: true);
            File.Delete(Path.Combine(folder, name + Starting));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        folder = null;
    }

    private static void SetAside(string folder, ILog log, string why)
    {
        try
        {
            File.Move(Path.Combine(folder, name), Path.Combine(folder, name + SetAsideAs), overwrite: true);
            log.Write($"start-up profile {Path.Combine(folder, name)} set aside as {name + SetAsideAs}: {why}; this start compiles without it");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left where it is, it would be tried again; without it the game only starts a little slower.
            try { File.Delete(Path.Combine(folder, name)); } catch (Exception) { }
        }
    }
}
