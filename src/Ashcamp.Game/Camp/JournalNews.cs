using Ashcamp.Engine;
using Ashcamp.Game.Scenes;

namespace Ashcamp.Game.Camp;

/// <summary>
/// What a rule tells the journal as it happens, under the count's key: a harvest and its food, an
/// answer, an advert watched, a fight lost. Those counts come from the event itself, never from a
/// countdown that jumped (a clock set back lengthens countdowns too). One per game; the watcher takes
/// what was told after every frame's steps.
/// </summary>
public sealed class JournalNews
{
    private readonly Dictionary<string, int> told = new(StringComparer.Ordinal);

    /// <summary>The news of the game a host runs (none for a test catalog, which keeps no journal).</summary>
    public static JournalNews? Of(GameHost host) => host.Scenes is AshcampScenes ? host.State<JournalNews>() : null;

    /// <summary>Adds <paramref name="amount"/> to what the count <paramref name="key"/> is told this frame.</summary>
    public void Tell(string key, int amount = 1)
    {
        if (amount <= 0) return;
        told[key] = (int)Math.Min(int.MaxValue, (long)told.GetValueOrDefault(key) + amount);
    }

    /// <summary>What the count <paramref name="key"/> was told since the last frame ended.</summary>
    public int Told(string key) => told.GetValueOrDefault(key);

    /// <summary>Forgets what was told: the frame is counted, or it counts for nothing (a wipe, the title).</summary>
    public void Clear()
    {
        if (told.Count > 0) told.Clear();
    }
}
