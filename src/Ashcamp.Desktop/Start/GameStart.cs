using Ashcamp.Engine.Save;
using Ashcamp.Game.Scenes;

namespace Ashcamp.Desktop;

/// <summary>
/// Everything a start needs before its first frame that needs no window: the session, the player's
/// settings read and the title scene built. A played game makes it on the save's worker while the window
/// opens (<see cref="SaveOpening"/>); a recording or a replay makes it once the window is up, so a window
/// that fails to open leaves their files and the camp as they were.
/// </summary>
internal sealed record GameStart(PlaySession Session, LocalAdverts Adverts, SettingsFile SettingsFile, StartFullscreen StartOnly)
{
    /// <summary>Whether the plan's session may be made before the window is up.</summary>
    public static bool Ahead(SessionPlan plan) => plan.Replay == null && plan.RecordTo == null;

    /// <param name="fullscreen">The command line asks for full screen this time.</param>
    public static GameStart Make(SessionPlan plan, SaveStore store, CampBackups? backups, DesktopLog log, string config,
        bool fullscreen, TextWriter errors)
    {
        var adverts = new LocalAdverts(AdvertSettings.GameId(log), log);
        var session = PlaySession.Open(plan, new AshcampScenes(), store, log, adverts, errors);
        var comforts = Comforts.Of(session.Host)!;
        comforts.Backups = backups;
        var settingsFile = new SettingsFile(config, log);
        // Read before the title is built: its text takes the size the player chose.
        var startOnly = WindowSettings.Read(comforts.Settings, settingsFile, fullscreen);
        session.Start();
        StartupClock.Mark("title built");
        return new GameStart(session, adverts, settingsFile, startOnly);
    }

    /// <summary>On the thread that made it, done with it: the host goes to the thread that <see cref="Take"/>s it.</summary>
    public GameStart LetGo()
    {
        Session.Host.LetGo();
        return this;
    }

    /// <summary>The host is the calling thread's from now on (the main thread, which steps and draws it).</summary>
    public GameStart Take()
    {
        Session.Host.Take();
        return this;
    }
}
