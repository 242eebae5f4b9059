using System.Runtime;

namespace Ashcamp.Desktop;

/// <summary>
/// Start-up spends most of its time compiling the game's code. The runtime records which methods a
/// start compiled in a small file beside the save, and the next start compiles them ahead, on spare
/// cores, while the window opens. A missing or unwritable folder only means no head start.
/// </summary>
internal static class StartupProfile
{
    public const string FileName = "ashcamp.jitprofile";

    public static void Start(string folder, string name = FileName)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(name);
    }
}
