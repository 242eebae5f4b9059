/*
 * Polls the stored energy every frame and shows it against the maximum.
 */
using System.Globalization;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Camp;

/// <summary>Shows the expedition energy against its fixed maximum, "3 / 5".</summary>
public sealed class energyy : Component
{
    public int energy;
    public int maxenergy;
    public Label amount = null!;

    private readonly RatioText text = new();

    public override void OnFrame()
    {
        energy = Store.GetInt(SaveKeys.Energy);
        // The daily situation refills energy to its own literal 5, so change both together.
        maxenergy = 5;
        amount.Text = text.Of(energy, maxenergy);
    }
}
