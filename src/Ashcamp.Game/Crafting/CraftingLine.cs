using System.Collections;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Crafting;

/// <summary>
/// The cycle every crafting line runs: a recipe pays its inputs at the start, counts down in real time
/// (also while the game is closed) and adds its yield when the countdown is out. A line gives its keys,
/// its recipe table, its offline clock and the copies of its inputs.
/// </summary>
public abstract class CraftingLine : Component
{
    /// <summary>How long the shortage notice stays up after a failed start.</summary>
    public const float NoticeSeconds = 2;

    /// <summary>Lock covers over recipes A, B and C; the scene starts with them shown.</summary>
    public Panel Ma = null!, Mb = null!, Mc = null!;
    /// <summary>The shortage notice.</summary>
    public Panel @not = null!;
    /// <summary>Start buttons of recipes A, B and C; the scene starts with them refused.</summary>
    public Button Maa = null!, Mbb = null!, Mcc = null!;
    /// <summary>This frame's copy of the unlock level key.</summary>
    public int science;
    /// <summary>The countdown in seconds; keeps falling below 0 while the line is idle.</summary>
    public float time;
    /// <summary>The running recipe's length, the divisor of the bar; 0 until a selection key or a start sets it.</summary>
    public int maxtime;
    public Bar bbar = null!;
    /// <summary>The progress panel, shown while a recipe runs.</summary>
    public Panel bar = null!;
    /// <summary>The time left.</summary>
    public Label timerstartt = null!;
    /// <summary>This frame's copy of the timer flag.</summary>
    public int Timerstart;
    /// <summary>This frame's copies of the selection keys of A, B and C.</summary>
    public int sel, sela, selb;

    /// <summary>Recipes per line: A, B and C.</summary>
    public const int Count = 3;

    private readonly OfflineCountdown countdown;

    protected CraftingLine(CraftingKeys keys, Recipe[] recipes)
    {
        Keys = keys;
        Recipes = recipes;
        countdown = new OfflineCountdown(keys.Countdown);
    }

    public CraftingKeys Keys { get; }
    public IReadOnlyList<Recipe> Recipes { get; }

    /// <summary>The lock cover of recipe 0, 1 or 2 (A to C).</summary>
    public Panel Cover(int i) => i switch { 0 => Ma, 1 => Mb, _ => Mc };
    /// <summary>The start button of recipe 0, 1 or 2 (A to C).</summary>
    public Button Start(int i) => i switch { 0 => Maa, 1 => Mbb, _ => Mcc };
    /// <summary>This frame's copy of the selection key of recipe 0, 1 or 2 (A to C).</summary>
    public int Selected(int i) => i switch { 0 => sel, 1 => sela, _ => selb };

    /// <summary>The offline clock the line takes its closed seconds from and saves the moment with.</summary>
    protected abstract OfflineClock TimeMaster { get; }
    /// <summary>Sets the class-wide slot through which the rush reaches this line.</summary>
    protected abstract void TakeSlot();
    /// <summary>Reads the line's input keys into its copies.</summary>
    protected abstract void ReadInputs();
    /// <summary>This frame's copy of an input key.</summary>
    protected abstract int Copy(string key);
    /// <summary>This frame's copy of an input key, for the card that marks what is short.</summary>
    public int Have(string key) => Copy(key);

    public override void OnCreate() => TakeSlot();

    public override void OnStart()
    {
        // The recipe under way gives the phase's length; with none chosen, the line's longest.
        float longest = Recipes.Max(r => r.Seconds);
        for (int i = 0; i < Count; i++)
            if (Store.GetInt(Keys.Selections[i]) == 1) longest = Recipes[i].Seconds;
        time = countdown.Resume(Store, TimeMaster, longest);
    }

    public override void OnFrame()
    {
        ReadCopies();
        BARR();
        countdown.Step(Store, ref time, Time.DeltaTime, timerstartt);
        Availability();

        for (int i = 0; i < Count; i++)
            if (Selected(i) == 1) maxtime = Recipes[i].Seconds;   // a later match wins

        // Each completion reads this frame's copies: one clearing the store does not stop another.
        for (int i = 0; i < Count; i++)
            if (Selected(i) == 1 && time <= 0 && Timerstart == 1) Complete(i);

        TimeMaster.SaveDate();
    }

    /// <summary>The bar's fill; 0 on the first frame after scene start, before a selection key gives the length.</summary>
    public void BARR() => bbar.Fill = maxtime == 0 ? 0f : time / (float)maxtime;

    public void OnCA() => Begin(0);
    public void OnCB() => Begin(1);
    public void OnCC() => Begin(2);

    /// <summary>Hides the shortage notice after two seconds; every failed start runs its own.</summary>
    public IEnumerator Timer()
    {
        yield return Wait(NoticeSeconds);
        @not.Hide();
    }

    /// <summary>Whether the last frame's copies cover every input of the recipe.</summary>
    public bool Affords(Recipe recipe)
    {
        foreach (var input in recipe.Inputs)
            if (Copy(input.Key) < input.Amount) return false;
        return true;
    }

    private void ReadCopies()
    {
        science = Store.GetInt(Keys.Unlock);
        ReadInputs();
        sel = Store.GetInt(Keys.Selections[0]);
        sela = Store.GetInt(Keys.Selections[1]);
        selb = Store.GetInt(Keys.Selections[2]);
        Timerstart = Store.GetInt(Keys.Flag);
    }

    // Covers are shown only at level 0; above it a cover is only ever hidden, so one that is shown stays
    // shown until its level is reached.
    private void Availability()
    {
        if (science == 0)
        {
            for (int i = 0; i < Count; i++)
            {
                Cover(i).Show();
                Start(i).Interactable = false;
            }
        }

        if (Timerstart == 1)
        {
            for (int i = 0; i < Count; i++) Start(i).Interactable = false;
            bar.Show();
        }
        else if (Timerstart == 0) bar.Hide();

        if (science >= 1)
        {
            for (int i = 0; i < Count; i++)
            {
                bool open = science >= Recipes[i].Unlock;
                // A recipe the stocks cannot pay is not offered; its row marks what is short.
                if (open && Timerstart == 0) Start(i).Interactable = Affords(Recipes[i]);
                if (open) Cover(i).Hide();
                else Start(i).Interactable = false;
            }
        }
    }

    private void Begin(int i)
    {
        // Two starts can reach the line in one frame; the flag in the store tells the second one.
        if (Store.GetInt(Keys.Flag) == 1) return;

        var recipe = Recipes[i];
        // Last frame's copies first, as the line always tested; then the store, which a building or
        // another line may have paid from since.
        if (!Affords(recipe) || !Payment.TryPay(Store, recipe.Costs))
        {
            @not.Show();
            StartTimer(Timer());
            return;
        }

        time = recipe.Seconds;
        maxtime = recipe.Seconds;
        Store.SetInt(Keys.Flag, 1);
        Store.SetInt(Keys.Selections[i], 1);
    }

    private void Complete(int i)
    {
        SaveRanges.Add(Store, Keys.Output, Recipes[i].Yield);
        Camp.CampNotices.Of(Host)?.Heard(Keys.Flag, Recipes[i].Yield);
        Store.SetInt(Keys.Selections[i], 0);
        Store.SetInt(Keys.Flag, 0);
    }
}
