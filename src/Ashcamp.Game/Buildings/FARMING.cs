using System.Collections;
using System.Globalization;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Buildings;

/// <summary>
/// The farm's harvest: once the farm stands, the food ready rises every hour for 24 hours by 3 a farm
/// level, then stays at its maximum until the player taps the crop. The cycle is a countdown from
/// 86400 s that keeps running while the game is closed.
/// </summary>
public sealed class FARMING : Component
{
    /// <summary>A harvest starts a cycle of this many seconds.</summary>
    public const float Cycle = 86400;
    /// <summary>Where the countdown is held while the farm is first built: inside the first hour's window.</summary>
    public const float FirstBuildHold = 80000;
    /// <summary>How long the harvest feedback shows.</summary>
    public const float FeedbackSeconds = 1.9f;

    /// <summary>The crop: shown whenever an amount is ready, hidden on harvest.</summary>
    public Node carrot = null!;
    /// <summary>The harvest feedback, shown for 1.9 s.</summary>
    public Node carrota = null!;
    /// <summary>Food ready to harvest; not saved.</summary>
    public int farmable;
    public float time;
    public int farmlvl;
    /// <summary>This frame's integer read of "time".</summary>
    public float farmingtime;
    /// <summary>This frame's copy of "timerstartD".</summary>
    public int timerstart;
    /// <summary>The amount ready, "+ 3".</summary>
    public Label amount = null!;

    private readonly OfflineCountdown countdown = new(SaveKeys.HarvestTime);
    private int shownAmount = -1;

    public override void OnStart() => time = countdown.Resume(Store, timemasterD.instance!, Cycle);

    public override void OnFrame()
    {
        // The label shows the amount of the previous frame.
        if (farmable != shownAmount)
        {
            shownAmount = farmable;
            amount.Text = "+ " + farmable.ToString(CultureInfo.InvariantCulture);
        }
        countdown.StepAndSave(Store, ref time, Time.DeltaTime, timemasterD.instance!);

        farmlvl = Store.GetInt(SaveKeys.FarmLevel);
        // "time" is a float; the store's integer read of it gives the default 0, so the hold below is
        // in force for the whole first build.
        farmingtime = Store.GetInt(SaveKeys.BuildingTime);
        timerstart = Store.GetInt(SaveKeys.TimerFarm);

        if (timerstart == 1 && farmingtime <= 0 && farmlvl == 0) time = FirstBuildHold;

        if (farmlvl >= 1 && farmlvl <= 5)
        {
            int window = Window(time);
            if (window > 0)
            {
                farmable = 3 * window * farmlvl;
                carrot.Show();
            }
        }
    }

    /// <summary>
    /// The hour's window that holds countdown t: window k (1 to 23) from 3600 (23 - k) + 1 to
    /// 3600 (24 - k), window 24 at 0 and below. None above 82800, nor in the fraction of a second
    /// between one window's lower bound and the next one's upper bound.
    /// </summary>
    public static int Window(float t)
    {
        if (t <= 0) return 24;
        if (t > 3600 * 23) return 0;
        int k = 24 - (int)MathF.Ceiling(t / 3600);
        if (k < 1) k = 1;
        return t >= 3600 * (23 - k) + 1 ? k : 0;
    }

    /// <summary>The harvest: the crop's handler.</summary>
    public void ONFARM()
    {
        int added = SaveRanges.Add(Store, SaveKeys.Food, farmable);
        if (Store.GetInt(SaveKeys.FarmLevel) >= 1 && Camp.JournalNews.Of(Host) is { } news)
        {
            news.Tell(JournalKeys.Harvests);
            news.Tell(JournalKeys.FoodHarvested, added);
        }
        carrot.Hide();
        time = Cycle;
        StartTimer(Timer());
        carrota.Show();
    }

    public IEnumerator Timer()
    {
        yield return Wait(FeedbackSeconds);
        carrota.Hide();
        farmable = 0;
    }
}
