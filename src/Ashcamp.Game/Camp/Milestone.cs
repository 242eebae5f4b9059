using System.Globalization;
using Ashcamp.Engine.Save;
using Ashcamp.Game.Language;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Camp;

/// <summary>
/// A goal of the camp, reached once: when <paramref name="Progress"/> reaches <paramref name="Target"/>
/// it is dated in the journal, and its <paramref name="Bux"/> are collected there once. <paramref name="Missing"/> says how
/// far the camp is, with "{0}" the progress and "{1}" the target.
/// </summary>
public sealed record Milestone(string Id, string Title, int Bux, int Target, Func<MilestoneView, int> Progress, string Missing)
{
    /// <summary>The journal key holding the moment it was reached.</summary>
    public string Key { get; } = JournalKeys.Milestone(Id);

    /// <summary>The journal key that is 1 once its bux were collected.</summary>
    public string PaidKey { get; } = JournalKeys.MilestonePaid(Id);

    public bool Reached(SaveStore store) => store.GetString(Key).Length != 0;

    /// <summary>Any flag but 0 counts as paid: a damaged flag never pays a second time.</summary>
    public bool Paid(SaveStore store) => store.GetInt(PaidKey) != 0;

    /// <summary>
    /// Pays the bux of a reached milestone once: the stored flag decides, so two presses in one frame
    /// pay once. The balance stops at its cap, as every sum does.
    /// </summary>
    public bool Collect(SaveStore store)
    {
        if (!Reached(store) || Paid(store)) return false;
        store.SetInt(PaidKey, 1);
        SaveRanges.Add(store, SaveKeys.Bux, Bux);
        return true;
    }

    /// <summary>The notice told when it is reached.</summary>
    public string Notice => Texts.Count("Milestone: {1}. Collect {0} bux in the journal|Milestone: {1}. Collect {0} bux in the journal", Bux, Texts.Get(Title));

    public string MissingText(MilestoneView view) => string.Format(CultureInfo.InvariantCulture, Texts.Get(Missing),
        Math.Min(Progress(view), Target), Target);
}
