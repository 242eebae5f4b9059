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

    private int shownEnergy, shownMax = -1;
    private string text = "";

    public override void OnFrame()
    {
        energy = Store.GetInt(SaveKeys.Energy);
        maxenergy = 5;
        if (energy != shownEnergy || maxenergy != shownMax)
        {
            shownEnergy = energy;
            shownMax = maxenergy;
            text = energy.ToString(CultureInfo.InvariantCulture) + " / " + maxenergy.ToString(CultureInfo.InvariantCulture);
        }
        amount.Text = text;
    }
}
