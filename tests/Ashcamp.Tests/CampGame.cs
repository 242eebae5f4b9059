using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Buildings;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Tests;

/// <summary>
/// One game on a store, a manual clock and a scripted random, driven as a player would. A bare game
/// starts from nothing; <see cref="Camp"/> is a made camp whose events are far off.
/// </summary>
internal sealed class CampGame
{
    public static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);
    public const float Frame = 1f / 60;

    public CampGame(SaveStore? store = null, IAdvertService? adverts = null, AshcampScenes? scenes = null, ILog? log = null)
    {
        Store = store ?? SaveStore.InMemory();
        Clock = new ManualClock(Noon);
        Random = new ScriptedRandom(seed: 1);
        Adverts = adverts;
        Host = new GameHost(scenes ?? new AshcampScenes(), Store, Clock, Random, log, adverts);
    }

    /// <summary>A made, named camp with its tutorial done and no situation or disaster due.</summary>
    public static CampGame Camp(params (string Key, int Value)[] counts) =>
        new CampGame().Made().Quiet().With(counts);

    public SaveStore Store { get; }
    public ManualClock Clock { get; }
    public ScriptedRandom Random { get; }
    public GameHost Host { get; }
    public IAdvertService? Adverts { get; }

    public TAOENHALLLVL Hall => Host.Find<TAOENHALLLVL>()!;
    public upgraderes Res => Host.Find<upgraderes>()!;

    /// <summary>A survivor made and a camp named long ago, tutorial done, last saved right now.</summary>
    public CampGame Made(bool named = true)
    {
        Store.SetInt(SaveKeys.PlayerMade, 1);
        Store.SetInt(SaveKeys.Named, named ? 1 : 0);
        Store.SetInt(SaveKeys.TutorialDone, 1);
        Store.SetString(SaveKeys.LastSavedDate, SavedMoment.Format(Clock.Now));
        return this;
    }

    /// <summary>The day's situation and the disaster far off, so nothing else moves the stocks.</summary>
    public CampGame Quiet()
    {
        Store.SetFloat(SaveKeys.SituationTime, 1e7f);
        Store.SetFloat(SaveKeys.DisasterTime, 1e7f);
        return this;
    }

    /// <summary>Counts of the store, "key" = value pairs.</summary>
    public CampGame With(params (string Key, int Value)[] counts)
    {
        foreach (var (key, value) in counts) Store.SetInt(key, value);
        return this;
    }

    public CampGame Set(params (string Key, int Value)[] counts) => With(counts);

    /// <summary>Enters the camp and runs its first frame.</summary>
    public CampGame Enter()
    {
        Host.Load(SceneName.Town);
        Step();
        return this;
    }

    public void Run(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    // A scripted advert hands its results over at the frame boundary, as the window's player does.
    private void Step()
    {
        (Adverts as ScriptedAdverts)?.Deliver();
        Host.Frame(Frame);
    }

    /// <summary>The game closed for <paramref name="offline"/>, opened again and straight back in the camp.</summary>
    public void Reopen(TimeSpan offline)
    {
        Host.Restart(offline);
        Assert.Equal(SceneName.Title, Host.SceneName);
        Enter();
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
    public void ReopenThroughTitle(TimeSpan closed)
    {
        Host.Restart(closed);
        TapThroughTitle();
    }

    public Node Node(string path) =>
        Host.Scene!.Root.Find(path) ?? throw new InvalidOperationException($"No node at \"{path}\".");

    public T Node<T>(string path) where T : Node =>
        Node(path) as T ?? throw new InvalidOperationException($"No {typeof(T).Name} at \"{path}\".");

    public Panel Panel(string path) => Node<Panel>(path);

    public void Click(string path) => Assert.True(Host.Click(Node<Button>(path)), $"\"{path}\" could not be clicked.");

    /// <summary>Taps a building's plot, which opens the upgrade card at its section.</summary>
    public void Open(string plot) => Click($"plots/{plot}/tap");

    public int Int(string key) => Store.GetInt(key);
}
