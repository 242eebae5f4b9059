namespace Ashcamp.Tests.Desktop;

/// <summary>A test that opens a real window: skipped, saying why, where there is neither a display nor xvfb-run.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DesktopProgram.CanOpenWindow)
            Skip = "No display and no xvfb-run here: install xvfb and xauth to run the window tests.";
    }
}
