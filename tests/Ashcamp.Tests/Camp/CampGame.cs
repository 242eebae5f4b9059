using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Buildings;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Tests.Camp;

/// <summary>
/// A made camp on an in-memory store with a manual clock: the survivor exists, the camp is named, the
/// tutorial is done, and the day's situation and the disaster are far off so nothing else moves stocks.
/// </summary>
internal sealed class CampGame
{
    public static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);
    public const float Frame = 1f / 60;

    public CampGame(params (string Key, int Value)[] counts)
    {
        Store = SaveStore.InMemory();
        Clock = new ManualClock(Noon);
        Host = new GameHost(new AshcampScenes(), Store, Clock, new ScriptedRandom(seed: 1));
        Store.SetInt(SaveKeys.PlayerMade, 1);
        Store.SetInt(SaveKeys.Named, 1);
        Store.SetInt(SaveKeys.TutorialDone, 1);
        Store.SetFloat(SaveKeys.SituationTime, 1e7f);
        Store.SetFloat(SaveKeys.DisasterTime, 1e7f);
        Store.SetString(SaveKeys.LastSavedDate, SavedMoment.Format(Noon));
        Set(counts);
    }

    public SaveStore Store { get; }
    public ManualClock Clock { get; }
    public GameHost Host { get; }

    public TAOENHALLLVL Hall => TAOENHALLLVL.instance;
    public upgraderes Res => upgraderes.Instance;

    public CampGame Set(params (string Key, int Value)[] counts)
    {
        foreach (var (key, value) in counts) Store.SetInt(key, value);
        return this;
    }

    /// <summary>Enters the camp and runs its first frame.</summary>
    public CampGame Enter()
    {
        Host.Load(SceneName.Town);
        Host.Frame(Frame);
        return this;
    }

    public Node Node(string path) =>
        Host.Scene!.Root.Find(path) ?? throw new InvalidOperationException($"No node at {path}.");

    public T Node<T>(string path) where T : Node => (T)Node(path);

    /// <summary>Taps a building's plot, which opens the upgrade card at its section.</summary>
    public void Open(string plot) => Assert.True(Host.Click(Node<Button>($"plots/{plot}/tap")));

    public void Run(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Frame(Frame);
    }

    /// <summary>The game closed for <paramref name="offline"/>, opened again and back in the camp.</summary>
    public void Reopen(TimeSpan offline)
    {
        Host.Restart(offline);
        Assert.Equal(SceneName.Title, Host.SceneName);
        Enter();
    }

    public int Int(string key) => Store.GetInt(key);
}
