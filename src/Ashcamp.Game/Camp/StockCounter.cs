using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Game.Camp;

/// <summary>A count shown in the top bar (<see cref="amount"/>) and again in the stats panel (<see cref="amounta"/>).</summary>
public abstract class StockCounter : Component
{
    private readonly string key;
    private readonly NumberText text = new();

    public int item;
    public Label amount = null!;
    public Label? amounta;

    protected StockCounter(string key) => this.key = key;

    public override void OnFrame()
    {
        item = Store.GetInt(key);
        string shown = text.Of(item);
        amount.Text = shown;
        if (amounta != null) amounta.Text = shown;
    }
}
