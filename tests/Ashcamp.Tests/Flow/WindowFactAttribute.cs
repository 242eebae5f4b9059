namespace Ashcamp.Tests.Flow;

/// <summary>A test that opens the real window: skipped, with the reason, where no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (RealWindow.Launcher() == null)
            Skip = "No display and no xvfb-run on this machine: the real window cannot open.";
    }
}
