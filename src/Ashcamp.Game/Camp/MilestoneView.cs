using Ashcamp.Engine.Save;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Camp;

/// <summary>What a milestone reads: the store and the moment.</summary>
public readonly record struct MilestoneView(SaveStore Store, DateTime Now)
{
    public int Int(string key) => Store.GetInt(key);

    /// <summary>The counts added up, stopping at the largest int rather than turning negative.</summary>
    public int Sum(string[] keys)
    {
        long sum = 0;
        foreach (string key in keys) sum += Store.GetInt(key);
        return (int)Math.Min(int.MaxValue, sum);
    }

    /// <summary>How many of the keys are 1 or more (places visited, lines used).</summary>
    public int AtLeastOne(string[] keys)
    {
        int n = 0;
        foreach (string key in keys) if (Store.GetInt(key) >= 1) n++;
        return n;
    }

    /// <summary>Whole days since the camp was named; 0 while the journal has no date.</summary>
    public int Days
    {
        get
        {
            string named = Store.GetString(JournalKeys.NamedOn);
            if (named.Length == 0) return 0;
            var on = SavedMoment.Parse(named);
            if (on == DateTime.FromBinary(1)) return 0;   // a damaged date proves no age
            var since = Now - on;
            return since.TotalDays >= 1 ? (int)Math.Min(int.MaxValue, Math.Floor(since.TotalDays)) : 0;
        }
    }
}
