using Ashcamp.Engine;
using Ashcamp.Game.Scenes;

namespace Ashcamp.Game.Camp;

/// <summary>
/// What the game tells the player, owned by the game rather than a scene: the journal keeping its
/// counts and milestones, and the notices read from the store, which the milestones are told with.
/// Both watch every frame after its steps (<see cref="GameHost.FrameStepped"/>), the journal first;
/// each host has its own.
/// </summary>
public sealed class CampNews
{
    private GameHost? host;

    /// <summary>The notices of the game this belongs to; null until its first scene is built.</summary>
    public CampNotices? Notices { get; private set; }

    /// <summary>The journal's counts and milestones; null until the first scene is built.</summary>
    public JournalWatcher? Journal { get; private set; }

    /// <summary>A notice to show now (the desktop stacks them); the same lines as <see cref="CampNotices.Posted"/>.</summary>
    public event Action<string>? Noticed;

    /// <summary>The news of the game a host runs (none for a test catalog).</summary>
    public static CampNews? Of(GameHost host) => host.Scenes is AshcampScenes ? host.State<CampNews>() : null;

    /// <summary>Whether the live scene shows the notices; elsewhere they wait for the camp.</summary>
    public bool Shown => Notices?.Shown ?? false;

    /// <summary>Tells <paramref name="line"/> with this frame's notices: now in the camp, else once the camp is back.</summary>
    public void Tell(string line) => Notices?.Tell(line);

    internal void Attach(GameHost owner)
    {
        if (host != null) return;
        host = owner;
        // The journal first: a milestone it dates in a frame is told with that frame's notices.
        Journal = new JournalWatcher(owner);
        Notices = new CampNotices(owner);
        Notices.Posted += line => Noticed?.Invoke(line);
        Journal.Reached += Notices.Tell;
    }
}
