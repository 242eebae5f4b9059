using Ashcamp.Engine.Save;

namespace Ashcamp.Game.State;

/// <summary>
/// Every price the player pays goes through here. Two presses can land in one frame, both after the
/// copies of the last frame were read, so the test is made on the store as it is at the moment of
/// paying: the second press that can no longer pay takes nothing and no stock goes below zero.
/// </summary>
public static class Payment
{
    /// <summary>Whether the stored values cover every part of the price now.</summary>
    public static bool Affords(SaveStore store, ReadOnlySpan<Cost> price)
    {
        foreach (var cost in price)
            if (cost.Amount > 0 && store.GetInt(cost.Key) < cost.Amount) return false;
        return true;
    }

    /// <summary>Takes the whole price, in its order, if the store covers all of it; else takes nothing.</summary>
    public static bool TryPay(SaveStore store, ReadOnlySpan<Cost> price)
    {
        if (!Affords(store, price)) return false;
        foreach (var cost in price)
        {
            if (cost.Amount <= 0) continue;
            store.SetInt(cost.Key, store.GetInt(cost.Key) - cost.Amount);
            if (cost.To != null) SaveRanges.Add(store, cost.To, cost.Amount);
        }
        return true;
    }

    /// <summary>A price of one part.</summary>
    public static bool TryPay(SaveStore store, string key, int amount) => TryPay(store, [new Cost(key, amount)]);
}
