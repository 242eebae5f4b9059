using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Camp;
using Ashcamp.Game.Language;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Buildings;

/// <summary>
/// Tells the player why a press would do nothing, from what the rules already decided: a cost the
/// offer rules found short turns red with the stock beside it, the next upgrade's length shows before
/// it starts, a line says when the guard holds the button off for another building, and the
/// finish-now offer says how many bux the camp holds when it has too few. The button, when off, says
/// the same on hover.
/// </summary>
public sealed class CostMarks : Component
{
    public BuildingUpgrade building = null!;
    public buyupgrade rush = null!;
    public CostChip? scrap, workers, tech;
    public Node duration = null!;
    public Label durationText = null!;
    public Label rushHave = null!;
    /// <summary>Shown while the guard holds the button off for another building's upgrade.</summary>
    public Node busy = null!;
    /// <summary>The notice of what the town hall must reach first, where the building has one.</summary>
    public Panel? requirement;
    public Rgba normal, caption, warning;

    private readonly Mark scrapMark = new(), workersMark = new(), techMark = new();
    private readonly CountdownText takes = new();
    private int haveShown = -1;
    private (Shortfall, bool, bool, int, int, int)? offShown;

    private string Lacking(Shortfall found)
    {
        var parts = new List<string>(3);
        if ((found & Shortfall.Scrap) != 0) parts.Add(Texts.Format("scrap (you have {0})", building.scrap));
        if ((found & Shortfall.Workers) != 0) parts.Add(Texts.Format("idle workers (you have {0})", building.Idle));
        if ((found & Shortfall.Tech) != 0) parts.Add(Texts.Format("tech (you have {0})", building.TechStock));
        return parts.Count == 0 ? "" : Texts.Format("Not enough {0}", string.Join(", ", parts));
    }

    public override void OnFrame()
    {
        var found = building.Lacking;
        scrapMark.Show(scrap, (found & Shortfall.Scrap) != 0, building.scrap, this);
        workersMark.Show(workers, (found & Shortfall.Workers) != 0, building.Idle, this);
        techMark.Show(tech, (found & Shortfall.Tech) != 0, building.TechStock, this);

        int level = building.Level;
        bool next = level >= 0 && level < building.Keys.Top;
        duration.SetActive(next);
        if (next) durationText.Text = takes.Of(building.Table[level].Seconds);

        bool held = !building.UpgradeButton.Interactable && building.Flag == 0 && next && TimerFlags.AnySet(Store);
        busy.SetActive(held);
        // The same reasons on hover over the button, rewritten only when one of them changes.
        bool needs = requirement is { Active: true };
        var off = (found, held, needs, building.scrap, building.Idle, building.TechStock);
        if (off != offShown)
        {
            offShown = off;
            building.UpgradeButton.OffHint =
                held && busy is Label line ? line.Text
                : needs && requirement!.Find("text") is Label need ? need.Text
                : Lacking(found);
        }

        int bux = rush.bux;
        if (bux != haveShown)
        {
            haveShown = bux;
            bool short_ = bux < buyupgrade.Price;
            rushHave.Text = short_ ? Texts.Count("You have {0} bux|You have {0} bux", bux) : "";
            rushHave.Color = short_ ? warning : caption;
        }
    }

    /// <summary>One chip's mark, rewritten only when the shortfall or the stock changes.</summary>
    private sealed class Mark
    {
        private bool? wasShort;
        private int stock = int.MinValue;
        private readonly NumberText number = new();

        public void Show(CostChip? chip, bool isShort, int have, CostMarks look)
        {
            if (chip is null || (wasShort == isShort && (!isShort || stock == have))) return;
            wasShort = isShort;
            stock = have;
            chip.Amount.Color = isShort ? look.warning : look.normal;
            chip.What.Color = isShort ? look.warning : look.caption;
            chip.What.Text = isShort ? Texts.Format("you have {0}", number.Of(have)) : Texts.Get(chip.Caption);
        }
    }
}
