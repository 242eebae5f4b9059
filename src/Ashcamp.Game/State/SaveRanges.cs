using System.Globalization;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Buildings;
using Ashcamp.Game.Crafting;
using Ashcamp.Game.Events;
using Ashcamp.Game.Expedition;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.Survivor;
using static Ashcamp.Game.State.SaveKeys;
using JournalTable = Ashcamp.Game.Camp.JournalTable;
using Milestones = Ashcamp.Game.Camp.Milestones;

namespace Ashcamp.Game.State;

/// <summary>
/// The range of every key the game reads, beside the catalogue of keys. A save edited by hand or
/// damaged is brought back into these ranges when a scene is built (<see cref="Keep"/>): each value
/// out of range is written back clamped, with one log line naming the key and both values. Sums go
/// through <see cref="Add"/>, which saturates at the key's bounds instead of wrapping.
/// </summary>
public static class SaveRanges
{
    /// <summary>The most any stock may hold: two of them added still fit in an int.</summary>
    public const int StockCap = 999_999_999;

    /// <summary>Characters of the survivor's and the camp's names, as their fields take them.</summary>
    public const int NameLength = 24;

    // Longer than any line the game tells, a backup's path among them.
    private const int NoticeLength = 500;

    private static readonly string[] Stocks =
        { Scrap, Tech, Food, Water, Medicine, GasMasks, Tools, Weapons, Defense, Bux, Unemployed, Employed };

    private static readonly string[] OnceFlags =
    {
        Pole, Shiv, Pickaxe, Axe, Buzzsaw, CosGas, CosSkull, CosClown,
        PlayerMade, PlayerNamed, Named, TutorialDone, DisasterStarted,
    };

    // Codes out of their list read as their missing value (no mask, no place), never as a neighbour
    // the player may not own.
    private static readonly HashSet<string> Codes = new(StringComparer.Ordinal)
        { Equip, MaskEquip, Gender, SkinColor, SelectedPlace, Layout, StrikeKind, DisasterKind, SituationChoice, LostFight, SituationWaiting };

    private static readonly int SurvivorTop = CampHud.SurvivorThresholds.Length;
    private static readonly int LeaderTop = CampHud.LeaderThresholds.Length;

    // Milestones' collected flags: any value but 0 counts as paid, so one out of range is kept as paid.
    private static readonly HashSet<string> PaidFlags = new(Milestones.All.Select(m => m.PaidKey), StringComparer.Ordinal);

    // The moments the journal dates: one the game cannot read is no date, and the journal dates it again
    // (the camp's naming, a milestone whose counts still reach it) on the camp's next frame.
    private static readonly string[] Dates = [JournalKeys.NamedOn, .. Milestones.All.Select(m => m.Key)];

    private static readonly Dictionary<string, (int Min, int Max)> Ints = BuildInts();
    private static readonly Dictionary<string, float> Countdowns = BuildCountdowns();

    /// <summary>The countdowns and the saved moment: written every frame, so a commit of only these may wait for the disk.</summary>
    public static readonly IReadOnlyCollection<string> Ticking = Countdowns.Keys.Append(LastSavedDate).ToArray();

    /// <summary>The int keys and their bounds.</summary>
    public static IReadOnlyDictionary<string, (int Min, int Max)> IntRanges => Ints;

    /// <summary>The countdown keys and the longest phase each may hold, in seconds.</summary>
    public static IReadOnlyDictionary<string, float> LongestPhase => Countdowns;

    /// <summary>The text keys, each brought back to what the game can read.</summary>
    public static IReadOnlyCollection<string> Texts { get; } = [PlayerName, CampName, LastSavedDate, NoticesWaiting, .. Dates];

    /// <summary>Whether <paramref name="key"/> has its range here: every key the game writes must.</summary>
    public static bool Covers(string key) => Ints.ContainsKey(key) || Countdowns.ContainsKey(key) || Texts.Contains(key);

    /// <summary>
    /// Adds <paramref name="amount"/> to an int key, held within its range (a stock stops at its cap),
    /// and returns what the key actually moved by.
    /// </summary>
    public static int Add(SaveStore store, string key, int amount)
    {
        var (min, max) = Ints.TryGetValue(key, out var range) ? range : (int.MinValue, int.MaxValue);
        int had = store.GetInt(key);
        int now = (int)Math.Clamp((long)had + amount, min, max);
        store.SetInt(key, now);
        return (int)Math.Clamp((long)now - had, int.MinValue, int.MaxValue);
    }

    /// <summary>
    /// Brings every catalogued key back into its range, writing back what it changes with a log line
    /// each; a value already in range, and a missing key, are left alone.
    /// </summary>
    public static void Keep(SaveStore store, ILog log)
    {
        foreach (string key in store.TakeUnreadable())
        {
            // Written again with the value it reads as, so the row the game cannot read is gone.
            if (Ints.ContainsKey(key)) store.SetInt(key, 0);
            else if (Countdowns.ContainsKey(key)) store.SetFloat(key, 0);
            log.Write($"save: \"{Shorten(key)}\" held a row of no kind the game knows, read as missing");
        }
        foreach (var (key, (min, max)) in Ints)
            KeepInt(store, log, key, min, max);
        foreach (var (key, longest) in Countdowns)
            KeepCountdown(store, log, key, longest);
        KeepName(store, log, PlayerName);
        KeepName(store, log, CampName);
        KeepMoment(store, log);
        foreach (string key in Dates) KeepDate(store, log, key);
        KeepWaitingNotices(store, log);

        // A line whose flag is up with no recipe chosen would wait for good: it stops instead.
        foreach (var keys in CraftingList.All.Select(c => c.Keys))
        {
            if (store.GetInt(keys.Flag) == 1 && !keys.Selections.Any(s => store.GetInt(s) == 1))
                Clamp(store, log, keys.Flag, "1", 0, "no recipe of the line is chosen");
        }
    }

    private static Dictionary<string, (int, int)> BuildInts()
    {
        var ints = new Dictionary<string, (int, int)>(StringComparer.Ordinal);
        foreach (string key in Stocks) ints[key] = (0, StockCap);
        ints[Energy] = (0, 5);
        foreach (var building in BuildingList.All)
        {
            ints[building.Level] = (0, building.Top);
            ints[building.Flag] = (0, 1);
        }
        foreach (var keys in CraftingList.All.Select(c => c.Keys))
        {
            ints[keys.Flag] = (0, 1);
            foreach (string selection in keys.Selections) ints[selection] = (0, 1);
        }
        foreach (string flag in OnceFlags) ints[flag] = (0, 1);
        foreach (string flag in PaidFlags) ints[flag] = (0, 1);
        // Lifetime counts stop at the largest int, never below 0.
        foreach (var tally in JournalTable.All) ints[tally.Key] = (0, int.MaxValue);
        // Out of range, no situation waits (as the camp always read it): none is shown that was never drawn.
        ints[SituationWaiting] = (0, 1);
        ints[SituationChoice] = (0, Situations.All.Length - 1);
        // A fight lost at a place 1 to 5, or -1 where the place was not known.
        ints[LostFight] = (-1, Places.Docks);
        ints[StrikeKind] = (0, 2);
        ints[DisasterKind] = (0, 1);
        ints[SelectedPlace] = (0, 5);
        ints[Layout] = (0, 2);
        ints[Gender] = (0, 1);
        ints[SkinColor] = (0, 3);
        ints[SurvivorLevel] = (0, SurvivorTop);
        ints[LeaderLevel] = (0, LeaderTop);
        ints[SurvivorExp] = (0, StockCap);
        ints[LeaderExp] = (0, StockCap);
        ints[Equip] = (0, 5);
        ints[WeaponDamage] = (0, WEPONEQUIP.Bonus.Max());
        ints[MaskEquip] = (0, 3);
        // Each survivor level adds 10 health, 1 to the damage and 2 to its bound; a lost fight may
        // leave the health a blow below zero until the camp heals.
        ints[MaxPlayerHp] = (0, 10 * SurvivorTop);
        ints[PlayerHp] = (-10 * SurvivorTop, 10 * SurvivorTop);
        ints[BaseDamage] = (0, SurvivorTop);
        ints[MaxDamage] = (0, 2 * SurvivorTop);
        return ints;
    }

    private static Dictionary<string, float> BuildCountdowns()
    {
        var longest = new Dictionary<string, float>(StringComparer.Ordinal);
        // The buildings that share a countdown key share its longest phase.
        foreach (var building in BuildingList.All)
        {
            float most = building.Longest;
            longest[building.Countdown] = longest.TryGetValue(building.Countdown, out float had) ? Math.Max(had, most) : most;
        }
        foreach (var line in CraftingList.All)
            longest[line.Keys.Countdown] = line.Recipes.Max(r => (float)r.Seconds);
        longest[HarvestTime] = FARMING.Cycle;
        longest[SituationTime] = DAILYSITUATION.Day;
        // The naming writes the whole cycle; only a resumed warning is held just under it.
        longest[DisasterTime] = DISASTER.Cycle;
        return longest;
    }

    private static void KeepInt(SaveStore store, ILog log, string key, int min, int max)
    {
        if (!store.TryGetValue(key, out var value)) return;
        switch (value.Kind)
        {
            case SaveKind.Int:
                if (value.Int < min || value.Int > max)
                    Clamp(store, log, key, Text(value.Int), Codes.Contains(key) ? 0 : PaidFlags.Contains(key) ? 1 : Math.Clamp(value.Int, min, max));
                break;
            case SaveKind.Float:
                float f = value.Float;
                int near = float.IsNaN(f) ? min : (int)Math.Clamp(Math.Round((double)f), min, max);
                if (PaidFlags.Contains(key)) near = f == 0 ? 0 : 1;
                Clamp(store, log, key, Text(f), near, "a number with a fraction where a whole one belongs");
                break;
            default:
                int parsed = long.TryParse(value.String, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long l)
                    ? (int)Math.Clamp(l, min, max) : Math.Clamp(0, min, max);
                if (PaidFlags.Contains(key)) parsed = long.TryParse(value.String, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long n) && n == 0 ? 0 : 1;
                Clamp(store, log, key, Quote(value.String!), parsed, "a text where a number belongs");
                break;
        }
    }

    private static void KeepCountdown(SaveStore store, ILog log, string key, float longest)
    {
        if (!store.TryGetValue(key, out var value)) return;
        if (value.Kind == SaveKind.Float)
        {
            if (float.IsFinite(value.Float) && value.Float > longest)
            {
                store.SetFloat(key, longest);
                log.Write($"save: \"{key}\" read {Text(value.Float)}, kept as {Text(longest)} (longer than its phase)");
            }
            else if (!float.IsFinite(value.Float))
            {
                // As the countdown itself takes it: a phase under way ends rather than never.
                store.SetFloat(key, 0);
                log.Write($"save: \"{key}\" read {Text(value.Float)}, kept as 0 (no number of seconds)");
            }
            return;
        }
        float kept = value.Kind == SaveKind.Int ? Math.Min(value.Int, longest) : 0f;
        store.SetFloat(key, kept);
        log.Write($"save: \"{key}\" read {(value.Kind == SaveKind.Int ? Text(value.Int) : Quote(value.String!))}, kept as {Text(kept)} (a countdown is a float)");
    }

    private static void KeepName(SaveStore store, ILog log, string key)
    {
        if (!store.TryGetValue(key, out var value)) return;
        string had = value.Kind == SaveKind.String ? value.String! : "";
        string kept = TextInput.Clean(had, NameLength);
        if (value.Kind == SaveKind.String && kept == had) return;
        store.SetString(key, kept);
        string was = value.Kind == SaveKind.String ? $"a text of {had.Length} characters" : value.Kind == SaveKind.Int ? Text(value.Int) : Text(value.Float);
        log.Write($"save: \"{key}\" read {was}, kept as {Quote(kept)}");
    }

    // The lines told away from the camp: the newest few, each of a length a notice can have.
    private static void KeepWaitingNotices(SaveStore store, ILog log)
    {
        if (!store.TryGetValue(NoticesWaiting, out var value)) return;
        string had = value.Kind == SaveKind.String ? value.String! : "";
        var lines = had.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        string[] keptLines = lines.TakeLast(Camp.CampNotices.WaitingKept)
            .Select(line => TextInput.Clean(line, NoticeLength)).Where(line => line.Length > 0).ToArray();
        string kept = string.Join('\n', keptLines);
        if (value.Kind == SaveKind.String && kept == had) return;
        store.SetString(NoticesWaiting, kept);
        string was = value.Kind == SaveKind.String ? $"a text of {had.Length} characters" : value.Kind == SaveKind.Int ? Text(value.Int) : Text(value.Float);
        log.Write($"save: \"{NoticesWaiting}\" read {was}, kept as {keptLines.Length} line(s)");
    }

    private static void KeepDate(SaveStore store, ILog log, string key)
    {
        if (!store.TryGetValue(key, out var value)) return;
        if (value.Kind == SaveKind.String && (value.String!.Length == 0 || SavedMoment.TryParse(value.String, out _))) return;
        store.SetString(key, "");
        string was = value.Kind == SaveKind.String ? Quote(value.String!) : value.Kind == SaveKind.Int ? Text(value.Int) : Text(value.Float);
        log.Write($"save: \"{key}\" read {was}, kept as \"\" (no date the game can read)");
    }

    private static void KeepMoment(SaveStore store, ILog log)
    {
        if (!store.TryGetValue(LastSavedDate, out var value)) return;
        if (value.Kind == SaveKind.String &&
            long.TryParse(value.String, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)) return;
        // Read as missing, the moment lies so far back that nothing under way is lengthened by it.
        store.SetString(LastSavedDate, LastSavedDateDefault);
        string was = value.Kind == SaveKind.String ? Quote(Shorten(value.String!)) : value.Kind == SaveKind.Int ? Text(value.Int) : Text(value.Float);
        log.Write($"save: \"{LastSavedDate}\" read {was}, kept as {Quote(LastSavedDateDefault)}");
    }

    private static void Clamp(SaveStore store, ILog log, string key, string was, int kept, string? why = null)
    {
        store.SetInt(key, kept);
        log.Write($"save: \"{key}\" read {was}, kept as {Text(kept)}{(why == null ? "" : $" ({why})")}");
    }

    private static string Text(int v) => v.ToString(CultureInfo.InvariantCulture);
    private static string Text(float v) => v.ToString("R", CultureInfo.InvariantCulture);
    private static string Quote(string s) => "\"" + Shorten(s) + "\"";
    private static string Shorten(string s) => s.Length <= 40 ? s : s[..40] + "...";
}
