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

    /// <summary>Programs the test drives the window with, by their Debian package: "xdotool:xdotool openbox:openbox".</summary>
    public string Needs
    {
        get => needs;
        init
        {
            needs = value;
            if (Skip != null) return;
            var missing = value.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split(':'))
                .Where(p => VirtualDisplay.OnPath(p[0]) == null).Select(p => p[1]).ToList();
            if (missing.Count > 0) Skip = $"Needs {string.Join(", ", missing)}: apt-get install {string.Join(' ', missing)}.";
        }
    }

    private readonly string needs = "";
}

public sealed class WindowTraitDiscoverer : ITraitDiscoverer
{
    public IEnumerable<KeyValuePair<string, string>> GetTraits(IAttributeInfo traitAttribute)
    {
        yield return new(WindowFactAttribute.Category, WindowFactAttribute.Window);
    }
}
