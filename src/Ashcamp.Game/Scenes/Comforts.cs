using Ashcamp.Engine;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Camp;
using Ashcamp.Game.Settings;

namespace Ashcamp.Game.Scenes;

/// <summary>
/// What one game keeps beside its save: the player's settings, the camp's backups, and the text size
/// the player asks for, put on every scene as it is built. What the game tells the player is
/// <see cref="CampNews"/>'s.
/// </summary>
public sealed class Comforts
{
    private readonly Dictionary<Node, float> baseSizes = new(ReferenceEqualityComparer.Instance);

    public Comforts() => Settings.Changed += ApplyTextSize;

    public GameSettings Settings { get; } = new();

    /// <summary>The camp's backups beside its save; null for a game without one on disk (tests, a replay).</summary>
    public Engine.Save.CampBackups? Backups { get; set; }

    /// <summary>The comforts of the game a host runs (none for a test catalog); each host has its own.</summary>
    public static Comforts? Of(GameHost host) => host.Scenes is AshcampScenes ? host.State<Comforts>() : null;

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
