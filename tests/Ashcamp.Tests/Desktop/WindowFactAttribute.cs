using Xunit.Abstractions;
using Xunit.Sdk;

namespace Ashcamp.Tests.Desktop;

/// <summary>
/// A test that opens a real window: it carries the trait Category=Window, so a quick headless run can
/// leave it out, and is skipped, saying why, where there is neither Xvfb nor a display.
/// </summary>
[TraitDiscoverer("Ashcamp.Tests.Desktop.WindowTraitDiscoverer", "Ashcamp.Tests")]
public sealed class WindowFactAttribute : FactAttribute, ITraitAttribute
{
    public const string Category = "Category";
    public const string Window = "Window";

    public WindowFactAttribute()
    {
        if (!DesktopProgram.CanOpenWindow)
            Skip = "No display and no Xvfb here: install xvfb to run the window tests.";
    }
}

public sealed class WindowTraitDiscoverer : ITraitDiscoverer
{
    public IEnumerable<KeyValuePair<string, string>> GetTraits(IAttributeInfo traitAttribute)
    {
        yield return new(WindowFactAttribute.Category, WindowFactAttribute.Window);
    }
}
