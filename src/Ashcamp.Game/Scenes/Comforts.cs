using Ashcamp.Engine;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Camp;
using Ashcamp.Game.Language;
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

    private Scene? scene;
    private GameHost? host;
    // The language this game speaks; the code that runs it is set to it before every build and frame.
    private Catalogue speaking;

    public Comforts()
    {
        speaking = Catalogue.Of(Languages.Known(Settings.Get(SettingList.Language)));
        Speak();
        Settings.Changed += ApplyTextSize;
        Settings.Changed += ApplyLanguage;
    }

    public GameSettings Settings { get; } = new();

    /// <summary>The language this game speaks, for what the window says outside the scenes (the save's notices).</summary>
    public Catalogue Speaking => speaking;

    /// <summary>The camp's backups beside its save; null for a game without one on disk (tests, a replay).</summary>
    public Engine.Save.CampBackups? Backups { get; set; }

    /// <summary>The comforts of the game a host runs (none for a test catalog); each host has its own.</summary>
    public static Comforts? Of(GameHost host) => host.Scenes is AshcampScenes ? host.State<Comforts>() : null;

    /// <summary>
    /// Before a scene's builder: its texts in the game's language, wherever the build runs (a start may build
    /// its first scene off the thread that then runs the frames, which is set at the end of each frame).
    /// </summary>
    internal void Building(Scene scene)
    {
        if (!ReferenceEquals(host, scene.Host))
        {
            host = scene.Host;
            host.FrameStepped += Speak;
        }
        speaking = Catalogue.Of(Languages.Known(Settings.Get(SettingList.Language)));
        Speak();
    }

    private void Speak()
    {
        if (!ReferenceEquals(Texts.Current, speaking)) Texts.Use(speaking.Code);
    }

    /// <summary>After a scene's builder: the settings card on top of everything, and the text size.</summary>
    internal void Built(Scene scene)
    {
        this.scene = scene;
        SettingsPanel.Build(scene);
        baseSizes.Clear();
        foreach (var node in scene.Root.Descendants())
            if (SizeOf(node) is float size) baseSizes[node] = size;
        ApplyTextSize();
    }

    /// <summary>
    /// A new language shows at once: every text on the scene that is one of the catalogue's is put in the
    /// new words; the texts made of parts are made again by their components, which see the language change.
    /// </summary>
    private void ApplyLanguage()
    {
        var was = speaking;
        var now = speaking = Catalogue.Of(Languages.Known(Settings.Get(SettingList.Language)));
        Speak();
        if (ReferenceEquals(was, now) || scene == null) return;
        foreach (var node in scene.Root.Descendants())
        {
            node.Hint = now.Translate(was, node.Hint);
            switch (node)
            {
                case Label label: label.Text = now.Translate(was, label.Text); break;
                case Button button:
                    button.Text = now.Translate(was, button.Text);
                    button.OffHint = now.Translate(was, button.OffHint);
                    break;
                case TextInput field: field.Placeholder = now.Translate(was, field.Placeholder); break;
                case Panel panel: panel.Title = now.Translate(was, panel.Title); break;
            }
        }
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
