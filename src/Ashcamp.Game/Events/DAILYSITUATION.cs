using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Language;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Events;

/// <summary>
/// Once a day the camp faces one of ten situations with two answers. Drawing one is also the daily
/// tick: energy back to 5 and a ration of food and water for every eight idle workers.
/// </summary>
public sealed class DAILYSITUATION : CampStocks
{
    public const float FirstAfterNaming = 3600;
    public const float Day = 86400;

    public Label desc = null!;
    public Label ca = null!;
    public Label cb = null!;
    public Label pa = null!;
    public Button A = null!;
    public Button B = null!;
    public static DAILYSITUATION? instance;
    public int scrap;
    public int unemp;
    public int sub;
    public Panel sit = null!;
    public int named;
    public float time;
    public int sel;
    public int choice;

    private readonly OfflineCountdown countdown = new(SaveKeys.SituationTime);

    /// <summary>Whether the waiting situation was drawn in this visit, with its refill and ration (not one brought back).</summary>
    public bool Refilled { get; private set; }

    public override void OnCreate() => instance = this;

    public override void OnStart()
    {
        time = countdown.Resume(Store, timemasterH.instance!, Day);
        // A situation drawn before the game was closed (or the camp left) still waits: the same one,
        // with no new draw, so neither the energy nor the ration comes twice.
        int stored = Store.GetInt(SaveKeys.SituationChoice);
        if (Store.GetInt(SaveKeys.SituationWaiting) == 1 && stored >= 0 && stored < Situations.All.Length)
        {
            sel = 1;
            choice = stored;
            if (Store.GetInt(SaveKeys.Named) == 1) sit.Show();
        }
    }

    public override void OnFrame()
    {
        ReadStocks();
        named = Store.GetInt(SaveKeys.Named);
        scrap = Store.GetInt(SaveKeys.Scrap);
        unemp = Store.GetInt(SaveKeys.Unemployed);
        sub = unemp / 8;

        // A stock found below zero (an old save, a file edited by hand) never stays there.
        if (food <= 0) Store.SetInt(SaveKeys.Food, 0);
        if (water <= 0) Store.SetInt(SaveKeys.Water, 0);

        countdown.StepAndSave(Store, ref time, Time.DeltaTime, timemasterH.instance!);

        if (time <= 0 && sel == 0 && named == 1)
        {
            choice = Random.Range(0, Situations.All.Length);
            sel = 1;
            Store.SetInt(SaveKeys.SituationChoice, choice);
            Store.SetInt(SaveKeys.SituationWaiting, 1);
            sit.Show();
            Refilled = true;
            Store.SetInt(SaveKeys.Energy, 5);
            // A ration larger than the stock takes what there is: a stock is never below zero, not even
            // for the one frame until the step above would find it there (a save then, a crash, and it stayed).
            Store.SetInt(SaveKeys.Food, Math.Max(0, Store.GetInt(SaveKeys.Food) - sub));
            Store.SetInt(SaveKeys.Water, Math.Max(0, Store.GetInt(SaveKeys.Water) - sub));
            // The countdown goes on below zero until the situation is answered.
        }

        if (named == 0) sit.Hide();

        var row = Situations.All[choice];
        desc.Text = Texts.Get(row.Desc);
        ca.Text = Texts.Get(row.Ca);
        cb.Text = Texts.Get(row.Cb);
        pa.Text = Texts.Get(row.Pa);
    }

    public void ONCA()
    {
        // A second answer in the same frame finds the situation closed.
        if (sel != 1) return;
        var row = Situations.All[choice];
        // Tested on last frame's copies, as every handler does, then paid from the store as it is now.
        if (row.Needs != null && row.Needs(this) < row.Need) return;
        if (!Payment.TryPay(Store, Price(row.A))) return;
        Gain(row.A);
        Close();
    }

    public void ONCB()
    {
        if (sel != 1) return;
        var answer = Situations.All[choice].B;
        if (!Payment.TryPay(Store, Price(answer))) return;
        Gain(answer);
        Close();
    }

    /// <summary>What an answer takes: its changes below zero.</summary>
    private static Cost[] Price(Change[] changes) =>
        Array.ConvertAll(Array.FindAll(changes, c => c.Amount < 0), c => new Cost(c.Key, -c.Amount));

    private void Gain(Change[] changes)
    {
        foreach (var change in changes)
            if (change.Amount > 0) SaveRanges.Add(Store, change.Key, change.Amount);
    }

    private void Close()
    {
        sel = 0;
        Refilled = false;
        Store.SetInt(SaveKeys.SituationWaiting, 0);
        Camp.JournalNews.Of(Host)?.Tell(JournalKeys.Situations);
        sit.Hide();
        time = Day;
        // Stored now too: a game closed before the next frame must not find the old, spent countdown.
        Store.SetFloat(SaveKeys.SituationTime, time);
    }
}
