using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Camp;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Events;

/// <summary>
/// Every three days a storm or a raid: a warning countdown, a 15-minute strike with its scenery, alert
/// and sound, then the bill in gas masks, weapons or food and water.
/// </summary>
public sealed class DISASTER : CampStocks
{
    public const float Cycle = 259200;
    public const int Strike = 900;
    /// <summary>The longest a resumed warning may be: just under the cycle, which only a naming sets exactly (and draws the kind).</summary>
    public static readonly float Longest = MathF.BitDecrement(Cycle);
    public const int StormMasks = 20;
    public const int StormFood = 20;
    public const int RaidWeapons = 30;
    public const int RaidFood = 30;
    public const int RaidWater = 40;

    public float time;
    public Node storm = null!;
    public Panel stormAlert = null!;
    public Node war = null!;
    public Bar bar = null!;
    public Label timer = null!;
    public int choice;
    public int disstart;
    public static DISASTER? instance;
    public int stormm;
    public int maxtime;
    public int named;
    public SoundSource sstorm = null!;
    public SoundSource wwar = null!;

    private readonly OfflineCountdown countdown = new(SaveKeys.DisasterTime);

    public override void OnCreate() => instance = this;

    public override void OnStart()
    {
        time = countdown.Resume(Store, timemasterI.instance!, Store.GetInt(SaveKeys.DisasterStarted) == 1 ? Strike : Longest);
        // The warned kind survives a reload: a raid the player prepared for stays a raid.
        choice = Store.GetInt(SaveKeys.DisasterKind) == 1 ? 1 : 0;
    }

    public override void OnFrame()
    {
        ReadStocks();
        named = Store.GetInt(SaveKeys.Named);
        stormm = Store.GetInt(SaveKeys.StrikeKind);
        maxtime = Strike;
        BARR();
        Countdown.Show(timer, time);

        disstart = Store.GetInt(SaveKeys.DisasterStarted);

        // Only the frame right after the camp is named starts at exactly three days.
        if (time == Cycle)
        {
            choice = Random.Range(0, 2);
            Store.SetInt(SaveKeys.DisasterKind, choice);
        }

        // No strike in the store but its sound still on: the save was wiped mid-strike. The strike is over.
        if (disstart == 0 && (sstorm.Enabled || wwar.Enabled))
        {
            sstorm.Enabled = false;
            wwar.Enabled = false;
            stormAlert.Hide();
            storm.Hide();
            war.Hide();
        }

        if (time <= 0 && disstart == 0 && named == 1)
        {
            if (choice == 0)
            {
                storm.Show();
                time = Strike;
                stormAlert.Show();
                Store.SetInt(SaveKeys.DisasterStarted, 1);
                Store.SetInt(SaveKeys.StrikeKind, 1);
                sstorm.Enabled = true;
            }
            else if (choice == 1)
            {
                war.Show();
                time = Strike;
                stormAlert.Show();
                Store.SetInt(SaveKeys.DisasterStarted, 1);
                Store.SetInt(SaveKeys.StrikeKind, 2);
                wwar.Enabled = true;
            }
        }

        // A strike under way comes back with its scenery when the camp is entered again.
        if (disstart == 1)
        {
            if (stormm == 1)
            {
                storm.Show();
                stormAlert.Show();
                sstorm.Enabled = true;
            }
            else if (stormm == 2)
            {
                war.Show();
                stormAlert.Show();
                wwar.Enabled = true;
            }
        }

        if (time <= 0 && disstart == 1 && named == 1)
        {
            Store.SetInt(SaveKeys.DisasterStarted, 0);
            if (stormm == 1) EndStorm();
            else if (stormm == 2) EndRaid();
        }

        countdown.StepAndSave(Store, ref time, Time.DeltaTime, timemasterI.instance!);
    }

    /// <summary>The bar is full through the warning and empties over the strike.</summary>
    public void BARR() => bar.Fill = time / maxtime;

    // Every camp below 20 masks pays in food, so each storm ends once with one loss.
    private void EndStorm()
    {
        Store.SetInt(SaveKeys.StrikeKind, 0);
        Billed();
        if (gasmasks >= StormMasks) Take(SaveKeys.GasMasks, StormMasks);
        else if (food >= StormFood) Take(SaveKeys.Food, StormFood);
        else TakeAll(SaveKeys.Food);
        sstorm.Enabled = false;
        stormAlert.Hide();
        // The strike is over: its scenery goes with the alert.
        storm.Hide();
        time = Cycle;
    }

    // Every camp below 30 weapons pays in food and water; a camp that paid the weapons pays nothing more.
    private void EndRaid()
    {
        Store.SetInt(SaveKeys.StrikeKind, 0);
        Billed();
        if (weapons >= RaidWeapons)
        {
            Take(SaveKeys.Weapons, RaidWeapons);
        }
        else
        {
            if (food >= RaidFood) Take(SaveKeys.Food, RaidFood);
            else TakeAll(SaveKeys.Food);
            if (water >= RaidWater) Take(SaveKeys.Water, RaidWater);
            else TakeAll(SaveKeys.Water);
        }
        wwar.Enabled = false;
        stormAlert.Hide();
        war.Hide();
        time = Cycle;
    }

    // The camp's notices tell the bill as the strike took it, not as the stocks moved in that frame.
    private void Billed() => CampNotices.Of(Host)?.Heard(SaveKeys.StrikeKind, 0);

    private void Take(string key, int amount)
    {
        Store.SetInt(key, Store.GetInt(key) - amount);
        CampNotices.Of(Host)?.Heard(key, amount);
    }

    private void TakeAll(string key)
    {
        CampNotices.Of(Host)?.Heard(key, Math.Max(0, Store.GetInt(key)));
        Store.SetInt(key, 0);
    }
}
