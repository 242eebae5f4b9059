using System.Collections;
using System.Globalization;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Expedition;

/// <summary>
/// What every loot spot shares: a tap starts a search of just under a second, the loot is credited
/// at once and shown in the found panel, and when the search ends the spot is gone.
/// </summary>
public abstract class LootSpot : Component
{
    public const float SearchSeconds = 0.99f;

    public int loot;
    public int looted;
    public int maxtime;
    public int time;
    public Node loooot = null!;
    public Node bbar = null!;
    public Node thiss = null!;
    public Label looot = null!;
    public Bar bar = null!;

    public override void OnFrame()
    {
        maxtime = 2;
        BARR();
    }

    public void BARR() => bar.Fill = (float)time / maxtime;

    public abstract void ONCLICK();

    /// <summary>Steps of a search that every spot takes: bar up, found panel, searching, then the timer.</summary>
    protected void BeginSearch()
    {
        bbar.Show();
        loooot.Show();
        looot.Text = loot.ToString(CultureInfo.InvariantCulture);
        time = 1;
        looted = 1;
        StartTimer(Timer());
    }

    protected void Credit(string key, int amount) => SaveRanges.Add(Store, key, amount);

    public IEnumerator Timer()
    {
        yield return Wait(SearchSeconds);
        looted = 0;
        time = 2;
        bbar.Hide();
        thiss.Hide();
        Gone();
    }

    /// <summary>More of the spot to hide when the search ends.</summary>
    protected virtual void Gone() { }
}
