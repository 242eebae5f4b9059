using Ashcamp.Engine;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Camp;
using Ashcamp.Game.Settings;

namespace Ashcamp.Game.Scenes;

/// <summary>
/// What one game keeps beside its save: the notices watching the store, the player's settings, and
/// the text size they ask for, put on every scene as it is built.
/// </summary>
public sealed class Comforts
{
    private readonly Dictionary<Node, float> baseSizes = new(ReferenceEqualityComparer.Instance);
    private GameHost? host;

    public Comforts() => Settings.Changed += ApplyTextSize;

    public GameSettings Settings { get; } = new();

    /// <summary>The camp's backups beside its save; null for a game without one on disk (tests, a replay).</summary>
    public Engine.Save.CampBackups? Backups { get; set; }

    /// <summary>Shows <paramref name="line"/> as a notice.</summary>
    public void Tell(string line) => Noticed?.Invoke(line);

    /// <summary>The notices of the game this belongs to; null until its first scene is built.</summary>
    public CampNotices? Notices { get; private set; }

    /// <summary>The journal's counts and milestones; null until the first scene is built.</summary>
    public JournalWatcher? Journal { get; private set; }

    /// <summary>A notice to show now (the desktop stacks them); the same lines as <see cref="CampNotices.Posted"/>.</summary>
    public event Action<string>? Noticed;

    /// <summary>The comforts of the game a host runs (none for a test catalog); each host has its own.</summary>
    public static Comforts? Of(GameHost host) => host.Scenes is AshcampScenes ? host.State<Comforts>() : null;

    internal void Attach(GameHost owner)
    {
        if (host != null) return;
        host = owner;
        Notices = new CampNotices(owner);
        Notices.Posted += line => Noticed?.Invoke(line);
        Journal = new JournalWatcher(owner);
        Journal.Reached += line => Noticed?.Invoke(line);
    }

    /// <summary>After a scene's builder: the settings card on top of everything, and the text size.</summary>
    internal void Built(Scene scene)
    {
        SettingsPanel.Build(scene);
        baseSizes.Clear();
        foreach (var node in scene.Root.Descendants())
            if (SizeOf(node) is float size) baseSizes[node] = size;
        ApplyTextSize();
    }

    private void ApplyTextSize()
    {
        float scale = Settings.TextScale;
        foreach (var (node, size) in baseSizes)
        {
            float scaled = size * scale;
            switch (node)
            {
                case Label label: label.FontSize = scaled; break;
                case Button button: button.FontSize = scaled; break;
                case TextInput field: field.FontSize = scaled; break;
            }
        }
    }

    private static float? SizeOf(Node node) => node switch
    {
        Label label => label.FontSize,
        Button button => button.FontSize,
        TextInput field => field.FontSize,
        _ => null,
    };
}
