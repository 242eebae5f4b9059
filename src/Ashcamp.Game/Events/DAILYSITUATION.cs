using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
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

    public override void OnStart()
    {
        instance = this;
        time = countdown.Resume(Store, timemasterH.instance!, Day);
    }

    public override void OnFrame()
    {
        ReadStocks();
        named = Store.GetInt(SaveKeys.Named);
        scrap = Store.GetInt(SaveKeys.Scrap);
        unemp = Store.GetInt(SaveKeys.Unemployed);
        sub = unemp / 8;

        // The ration may have left a stock below zero last frame; it never stays there.
        if (food <= 0) Store.SetInt(SaveKeys.Food, 0);
        if (water <= 0) Store.SetInt(SaveKeys.Water, 0);

        countdown.StepAndSave(Store, ref time, Time.DeltaTime, timemasterH.instance!);

        if (time <= 0 && sel == 0 && named == 1)
        {
            choice = Random.Range(0, Situations.All.Length);
            sel = 1;
            sit.Show();
            Store.SetInt(SaveKeys.Energy, 5);
            Store.SetInt(SaveKeys.Food, Store.GetInt(SaveKeys.Food) - sub);
            Store.SetInt(SaveKeys.Water, Store.GetInt(SaveKeys.Water) - sub);
            // The countdown goes on below zero until the situation is answered.
        }

        if (named == 0) sit.Hide();

        var row = Situations.All[choice];
        desc.Text = row.Desc;
        ca.Text = row.Ca;
        cb.Text = row.Cb;
        pa.Text = row.Pa;
    }

    public void ONCA()
    {
        var row = Situations.All[choice];
        // Tested on last frame's copies, as every handler does.
        if (row.Needs != null && row.Needs(this) < row.Need) return;
        Apply(row.A);
        Close();
    }

    public void ONCB()
    {
        Apply(Situations.All[choice].B);
        Close();
    }

    private void Apply(Change[] changes)
    {
        foreach (var change in changes)
            SaveRanges.Add(Store, change.Key, change.Amount);
    }

    private void Close()
    {
        sel = 0;
        sit.Hide();
        time = Day;
    }
}
