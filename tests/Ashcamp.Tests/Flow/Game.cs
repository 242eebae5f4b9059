using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Tests.Flow;

/// <summary>One game on a store, a manual clock and a scripted random, driven as a player would.</summary>
internal sealed class Game
{
    public static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);
    public const float Frame = 1f / 60;

    public Game(SaveStore? store = null)
    {
        Store = store ?? SaveStore.InMemory();
        Clock = new ManualClock(Noon);
        Random = new ScriptedRandom();
        Host = new GameHost(new AshcampScenes(), Store, Clock, Random);
    }

    public SaveStore Store { get; }
    public ManualClock Clock { get; }
    public ScriptedRandom Random { get; }
    public GameHost Host { get; }

    /// <summary>A survivor made and a camp named long ago, tutorial done, last saved right now.</summary>
    public Game Made(bool named = true)
    {
        Store.SetInt(SaveKeys.PlayerMade, 1);
        Store.SetInt(SaveKeys.Named, named ? 1 : 0);
        Store.SetInt(SaveKeys.TutorialDone, 1);
        Store.SetString(SaveKeys.LastSavedDate, SavedMoment.Format(Clock.Now));
        return this;
    }

    /// <summary>Counts of the store, "key" = value pairs.</summary>
    public Game With(params (string Key, int Value)[] counts)
    {
        foreach (var (key, value) in counts) Store.SetInt(key, value);
        return this;
    }

    /// <summary>The title's tap and its two seconds; the next scene is built but has run no frame yet.</summary>
    public void TapThroughTitle()
    {
        Assert.Equal(SceneName.Title, Host.SceneName);
        Host.Tap();
        Host.Frame(Frame);
        Host.RunFor(2);
        Assert.NotEqual(SceneName.Title, Host.SceneName);
    }

    /// <summary>Starts the game and taps through the title.</summary>
    public void Start()
    {
        Host.LoadTitle();
        TapThroughTitle();
    }

    /// <summary>Closes the game for a while and starts it again, through the title.</summary>
    public void Reopen(TimeSpan closed)
    {
        Host.Restart(closed);
        TapThroughTitle();
    }

    public T Node<T>(string path) where T : Node =>
        Host.Scene!.Root.Find(path) as T ?? throw new InvalidOperationException($"No {typeof(T).Name} at \"{path}\".");

    public Panel Panel(string path) => Node<Panel>(path);

    public void Click(string path) => Assert.True(Host.Click(Node<Button>(path)), $"\"{path}\" could not be clicked.");
}
