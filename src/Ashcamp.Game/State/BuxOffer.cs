using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Game.State;

/// <summary>
/// Keeps finish-now buttons pressable only while the camp holds the price: a rush it cannot pay is
/// not offered. Showing and hiding the offers stays with the rush.
/// </summary>
public sealed class BuxOffer : Component
{
    public Button[] buttons = [];

    public override void OnFrame()
    {
        bool affords = BuxRush.Affords(Store.GetInt(SaveKeys.Bux));
        foreach (var button in buttons) button.Interactable = affords;
    }
}
