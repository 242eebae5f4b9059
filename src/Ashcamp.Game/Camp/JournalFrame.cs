namespace Ashcamp.Game.Camp;

/// <summary>One frame as the journal sees it: the watched keys before and after, where it ran, and what the rules told.</summary>
public readonly record struct JournalFrame(StoreSnapshot Before, StoreSnapshot After, string Scene, JournalNews? News = null)
{
    /// <summary>What a rule told the count <paramref name="key"/> this frame.</summary>
    public int Told(string key) => News?.Told(key) ?? 0;

    public int Gain(string key) => Math.Max(0, After.Int(key) - Before.Int(key));

    public int Loss(string key) => Math.Max(0, Before.Int(key) - After.Int(key));

    public bool Became(string key, int value) => Before.Int(key) != value && After.Int(key) == value;

    /// <summary>The int went from <paramref name="value"/> to 0 (a timer flag cleared, a strike ended).</summary>
    public bool Left(string key, int value) => Before.Int(key) == value && After.Int(key) == 0;

    /// <summary>What a strike ending this frame took of a stock, counting a stock left below 0 as 0.</summary>
    public int Taken(string key) => Math.Max(0, Before.Int(key) - Math.Max(0, After.Int(key)));

    public static int One(bool happened) => happened ? 1 : 0;
}
