using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Scripting;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;
using Ashcamp.Tests.Save;

namespace Ashcamp.Tests.Engine;

/// <summary>
/// A steady frame allocates nothing. Each look is reached from the title as a player reaches it, by the
/// same script lines the render bench plays; after a long settle (the JIT tiers its hot code up in the
/// first seconds) ten seconds of frames must leave the main thread's allocation count where it was.
/// Those seconds cross several ticks of every countdown, so a text rebuilt once a second shows here.
/// With DOTNET_ReadyToRun=0 the framework's code runs unoptimised as well, as the JIT runs a method
/// for a while each time it turns hot: what boxes only there (an interpolated number) shows too.
/// </summary>
public class SteadyFrameTests
{
    private const string Enter = "tap\nwait 2.5\n";
    private const string Map = Enter + "click MENUOPENANDCLOSES.ONMAP\nwait 0.3\nclick MAP.scavenger\nwait 0.3\n";
    private const int SettleFrames = 600, MeasuredFrames = 600;

    private static string Card(string handler) => $"{Enter}click MENUOPENANDCLOSES.{handler}\nwait 0.3\n";

    private static readonly Dictionary<string, string> Scripts = new()
    {
        ["title"] = "",
        ["creation"] = Enter,
        ["calm"] = Enter,
        // A storm under way, the day's situation up, and the build card open over them.
        ["busy"] = Enter + "wait 1\nclick MENUOPENANDCLOSES.ONUPGRADE\n",
        ["stats"] = Card("ONSTATS"),
        ["build"] = Card("ONUPGRADE"),
        ["crafting"] = Card("ONCRAFT"),
        ["energy"] = Card("ONENERGY"),
        ["barracks"] = Card("ONBARRACKS"),
        ["storage"] = Card("ONSTORAGE"),
        ["cos"] = Card("ONCOS"),
        ["situation"] = Enter + "wait 1\n",
        ["map"] = Card("ONMAP"),
        // The run's timer shows the float's own text, a new one every frame.
        ["scavenge"] = Map + "click MAP.CAFE\nwait 1\n",
        ["fight"] = Map + "click MAP.FOREST\nwait 1\n",
        ["advert"] = Card("ONENERGY") + "click ENERGYREFILLLL.REFILLEN\nwait 0.5\n",
        ["settings"] = Enter + "click SettingsCard.ONSETTINGS\nwait 0.3\n",
    };

    public static TheoryData<string, bool> Looks()
    {
        var data = new TheoryData<string, bool>();
        foreach (string look in Scripts.Keys) data.Add(look, false);
        // On the disk too: the saved moment and the countdowns are written every frame.
        foreach (string look in new[] { "calm", "busy", "build", "scavenge", "fight" }) data.Add(look, true);
        return data;
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_steady_frame_allocates_nothing(string look, bool onDisk)
    {
        using var folder = onDisk ? new TempSaveFolder() : null;
        using var store = folder != null ? SaveStore.Open(folder.SavePath) : SaveStore.InMemory();
        var clock = new ManualClock(CampGame.Noon);
        if (look != "creation") Seed(store, clock.Now, look);
        var host = new GameHost(new AshcampScenes(), store, clock, new ScriptedRandom(seed: 1), adverts: new PlayingAdverts());
        host.LoadTitle();

        var said = new StringWriter();
        var runner = new ScriptRunner(ScriptParser.Parse(Scripts[look]), host, new NoDevice(), said);
        for (int i = 0; i < 5000 && !runner.Done; i++)
        {
            host.Frame(CampGame.Frame);
            Assert.Null(runner.Step(CampGame.Frame));
        }
        Assert.True(runner.Done, $"the {look} script did not finish");
        Assert.Equal("", said.ToString());
        string scene = host.SceneName;
        for (int i = 0; i < SettleFrames; i++) host.Frame(CampGame.Frame);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++) host.Frame(CampGame.Frame);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(scene, host.SceneName);
        Assert.True(bytes == 0, $"{look}: {bytes} bytes over {MeasuredFrames} steady frames in \"{scene}\"");
    }

    /// <summary>A made camp with stocks and the residential area upgrading, as the bench's looks start.</summary>
    private static void Seed(SaveStore store, DateTime now, string look)
    {
        store.SetInt(SaveKeys.PlayerMade, 1);
        store.SetInt(SaveKeys.PlayerNamed, 1);
        store.SetString(SaveKeys.PlayerName, "Mara");
        store.SetInt(SaveKeys.Gender, 1);
        store.SetInt(SaveKeys.SkinColor, 2);
        store.SetInt(SaveKeys.Named, 1);
        store.SetString(SaveKeys.CampName, "Ashfall");
        store.SetInt(SaveKeys.TutorialDone, 1);
        store.SetInt(SaveKeys.ResidentialLevel, 3);
        store.SetInt(SaveKeys.TownHallLevel, 2);
        store.SetInt(SaveKeys.TimerResidential, 1);
        store.SetFloat(SaveKeys.BuildingTime, 3000f);
        store.SetFloat(SaveKeys.SituationTime, look is "busy" or "situation" ? 0.5f : 3000f);
        store.SetFloat(SaveKeys.DisasterTime, look == "busy" ? 3000f : 20000f);
        if (look == "busy")
        {
            store.SetInt(SaveKeys.DisasterStarted, 1);
            store.SetInt(SaveKeys.StrikeKind, 1);
        }
        store.SetInt(SaveKeys.Scrap, 400);
        store.SetInt(SaveKeys.Tech, 60);
        store.SetInt(SaveKeys.Food, 35);
        store.SetInt(SaveKeys.Water, 28);
        // The refill is offered only to a camp that has spent energy.
        store.SetInt(SaveKeys.Energy, look == "advert" ? 2 : 5);
        store.SetInt(SaveKeys.Unemployed, 12);
        store.SetString(SaveKeys.LastSavedDate, SavedMoment.Format(now));
        store.Commit();
    }

    /// <summary>An advert that is still playing: the game waits on its card, as in the window.</summary>
    private sealed class PlayingAdverts : IAdvertService
    {
        public void Initialize(string gameId, bool testMode) { }
        public bool IsReady(string placement) => true;
        public void Show(string placement, Action<AdvertResult> callback) { }
    }

    private sealed class NoDevice : IScriptDevice
    {
        public bool Type(string text) => false;
        public void Key(string name) { }
        public void Pad(string name) { }
        public bool Screenshot(string file, out string failure)
        {
            failure = "";
            return true;
        }
    }
}
