using Xunit.Sdk;

namespace Ashcamp.Tests.Desktop;

/// <summary>A table of window cases: Category=Window, skipped as <see cref="WindowFactAttribute"/> is.</summary>
[TraitDiscoverer("Ashcamp.Tests.Desktop.WindowTraitDiscoverer", "Ashcamp.Tests")]
public sealed class WindowTheoryAttribute : TheoryAttribute, ITraitAttribute
{
    public WindowTheoryAttribute()
    {
        if (!DesktopProgram.CanOpenWindow)
            Skip = "No display and no Xvfb here: install xvfb to run the window tests.";
    }
}
