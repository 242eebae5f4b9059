using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Language;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Buildings;

/// <summary>
/// The upgrade cycle every building runs: pay scrap, workers and tech, count down in real time (also
/// while the game is closed), then rise one level and pay the leader 10 experience. A building gives
/// its keys, its level table, its own field names and what it does differently.
/// </summary>
public abstract class BuildingUpgrade : Component
{
    /// <summary>The countdown in seconds; keeps falling below 0 when nothing runs.</summary>
    public float time;
    /// <summary>The full length of the current level's upgrade, the divisor of the progress bar.</summary>
    public int maxtime;
    public int scrap;
    public int timera, timerb, timerc, timerd, timere;

    /// <summary>The progress area, shown while this building's upgrade runs.</summary>
    public Panel bar = null!;
    /// <summary>The upgrade button's area, shown while no upgrade of this building runs.</summary>
    public Panel uupgrade = null!;
    public Bar bbar = null!;
    /// <summary>The upgrade button's caption; "MAX LEVEL" at the top level.</summary>
    public Label uuupgrade = null!;
    public Label cost = null!;
    public Label benefit = null!;

    private readonly OfflineCountdown countdown;
    private readonly int[] copies;

    protected BuildingUpgrade(BuildingKeys keys, UpgradeRow[] table)
    {
        Keys = keys;
        Table = table;
        countdown = new OfflineCountdown(keys.Countdown);
        copies = new int[keys.Others.Length];
    }

    public BuildingKeys Keys { get; }
    public IReadOnlyList<UpgradeRow> Table { get; }

    /// <summary>This frame's copy of the level key.</summary>
    public abstract int Level { get; protected set; }
    /// <summary>This frame's copy of the own timer flag.</summary>
    public abstract int Flag { get; protected set; }
    public abstract Button UpgradeButton { get; }
    protected abstract Label CountdownLabel { get; }

    /// <summary>This frame's copy of the idle workers, where the building pays workers.</summary>
    public virtual int Idle => 0;
    /// <summary>This frame's copy of the tech, where the building pays tech.</summary>
    public virtual int TechStock => 0;

    /// <summary>
    /// The button's state as the offer rules last set it, kept like the button's state when no rule
    /// applies. The guard runs after the buildings and turns the button off while any upgrade runs.
    /// </summary>
    public bool Offered { get; private set; }

    /// <summary>The costs of the next upgrade that this frame's copies cannot pay; none at the top level.</summary>
    public Shortfall Lacking { get; private set; }

    /// <summary>Sets the class-wide slot through which the rush reaches this building.</summary>
    protected abstract void TakeSlot();
    /// <summary>Reads whatever else the building needs into its copies.</summary>
    protected virtual void ReadMore() { }
    /// <summary>An extra need the handler tests before paying (a town hall level).</summary>
    protected virtual bool MeetsNeed(int level) => true;
    protected virtual string BenefitText(int level, OfferRule rule) => Table[level].Benefit;
    /// <summary>Anything a completion does beyond the level, the flag and the leader's experience.</summary>
    protected virtual void Completed(int level) { }
    /// <summary>Pictures, notices and the top level, for the level copy.</summary>
    protected abstract void ShowLevel(int level);

    public override void OnCreate() => TakeSlot();

    public override void OnStart()
    {
        int level = Store.GetInt(Keys.Level);
        time = countdown.Resume(Store, timemaster.instance!,
            level >= 0 && level < Table.Count ? Table[level].Seconds : Table.Max(r => r.Seconds));

        // While another building upgrades, the offer rules leave the labels as they were; on entering
        // the camp they start with this level's costs instead of the scene's level-0 texts.
        int k = Store.GetInt(Keys.Level);
        if (k >= 1 && k < Keys.Top) WriteTexts(k, OfferRule.Offered);
    }

    public override void OnFrame()
    {
        ReadCopies();
        BARR();
        countdown.Step(Store, ref time, Time.DeltaTime, CountdownLabel, SharedCountdown.MayStore(Store, Keys.Countdown, Flag));

        int k = Level;
        Lacking = Shortfall.None;
        if (k >= 0 && k < Keys.Top)
        {
            if (time <= 0 && Flag == 1) Complete(k);
            Lacking = ShortOf(Table[k]);
            Offer(k);
        }
        ShowLevel(k);

        if (Flag == 1) { bar.Show(); uupgrade.Hide(); }
        else if (Flag == 0) { bar.Hide(); uupgrade.Show(); }
        timemaster.instance!.SaveDate();
    }

    public void BARR() => bbar.Fill = maxtime == 0 ? 0f : time / maxtime;

    public void ONUPGRADE()
    {
        int k = Level;
        if (k < 0 || k >= Keys.Top) return;
        var row = Table[k];
        if (ShortOf(row) != Shortfall.None || !MeetsNeed(k)) return;
        // Two clicks can reach the handler in one frame, both on last frame's copies: the flags in the
        // store tell whether this or any other building's upgrade was paid since.
        if (TimerFlags.AnySet(Store)) return;
        // A recipe paid in the same frame may have taken the scrap or the workers these copies counted.
        if (!Payment.TryPay(Store, [
                new Cost(SaveKeys.Unemployed, row.Workers, SaveKeys.Employed),
                new Cost(SaveKeys.Tech, row.Tech),
                new Cost(SaveKeys.Scrap, row.Scrap)]))
            return;
        Store.SetInt(Keys.Flag, 1);
        maxtime = row.Seconds;
        time = row.Seconds;
    }

    /// <summary>The offer rules for level k: make the button interactable or not, and write the labels.</summary>
    protected virtual void Offer(int k)
    {
        var row = Table[k];
        if (k == 0) WriteLabels(k, OfferRule.FirstLevel);
        if (Lacking == Shortfall.None && OthersIdle && MeetsNeed(k))
        {
            SetOffered(true);
            WriteLabels(k, OfferRule.Offered);
        }
        if ((Lacking & Shortfall.Scrap) != 0) Refuse(k, OfferRule.ShortOfScrap);
        if ((Lacking & Shortfall.Tech) != 0) Refuse(k, OfferRule.ShortOfTech);
        if ((Lacking & Shortfall.Workers) != 0) Refuse(k, OfferRule.ShortOfWorkers);
        // The handler would refuse without the town hall it needs, so the button is not offered either.
        if (!MeetsNeed(k)) Refuse(k, OfferRule.ShortOfNeed);
    }

    protected void Refuse(int k, OfferRule rule)
    {
        SetOffered(false);
        WriteLabels(k, rule);
    }

    /// <summary>What an offer rule does to the button.</summary>
    protected void SetOffered(bool offered)
    {
        Offered = offered;
        UpgradeButton.Interactable = offered;
    }

    private Shortfall ShortOf(UpgradeRow row)
    {
        var found = Shortfall.None;
        if (Short(scrap, row.Scrap)) found |= Shortfall.Scrap;
        if (Short(Idle, row.Workers)) found |= Shortfall.Workers;
        if (Short(TechStock, row.Tech)) found |= Shortfall.Tech;
        return found;
    }

    protected void WriteLabels(int k, OfferRule rule)
    {
        WriteTexts(k, rule);
        maxtime = Table[k].Seconds;
    }

    /// <summary>The row's cost and benefit texts.</summary>
    protected virtual void WriteTexts(int k, OfferRule rule)
    {
        var row = Table[k];
        cost.Text = row.Cost;
        benefit.Text = Texts.Get(BenefitText(k, rule));
    }

    /// <summary>True while none of the other buildings upgrades (this frame's copies).</summary>
    protected bool OthersIdle
    {
        get
        {
            foreach (int copy in copies)
                if (copy != 0) return false;
            return true;
        }
    }

    /// <summary>A cost of 0 is never short.</summary>
    protected static bool Short(int have, int need) => need > 0 && have < need;

    private void ReadCopies()
    {
        var others = Keys.Others;
        for (int i = 0; i < others.Length; i++) copies[i] = Store.GetInt(others[i]);
        // The first five copies under their own names.
        timera = copies[0];
        timerb = copies[1];
        timerc = copies[2];
        timerd = copies[3];
        timere = copies[4];
        scrap = Store.GetInt(SaveKeys.Scrap);
        Level = Store.GetInt(Keys.Level);
        ReadMore();
        Flag = Store.GetInt(Keys.Flag);
    }

    private void Complete(int k)
    {
        bar.Hide();
        uupgrade.Show();
        Store.SetInt(Keys.Level, k + 1);
        SaveRanges.Add(Store, SaveKeys.LeaderExp, 10);
        Store.SetInt(Keys.Flag, 0);
        Completed(k);
    }
}
