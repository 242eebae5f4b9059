using System.Globalization;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Language;

namespace Ashcamp.Game.State;

/// <summary>
/// Keeps finish-now buttons pressable only while the camp holds the price: a rush it cannot pay is
/// not offered. Showing and hiding the offers stays with the rush. A refused button tells what the camp
/// holds on hover, and where <see cref="sayShort"/> is set in its caption too, since nothing else beside it does.
/// </summary>
public sealed class BuxOffer : Component
{
    public Button[] buttons = [];
    public bool sayShort;

    private string[] ready = [];
    private int shownBux = int.MinValue;

    // The captions in English, so that a change of language shows them in the new one.
    public override void OnStart() => ready = Array.ConvertAll(buttons, b => Catalogue.Of(Languages.English).Translate(Texts.Current, b.Text));

    public override void OnFrame()
    {
        int bux = Store.GetInt(SaveKeys.Bux);
        bool affords = BuxRush.Affords(bux);
        foreach (var button in buttons) button.Interactable = affords;
        if (bux == shownBux) return;
        shownBux = bux;
        string lacking = Texts.Format("Needs {0} bux: you have {1}", BuxRush.Price, bux);
        for (int i = 0; i < buttons.Length; i++)
        {
            // On hover, whether or not the caption says it too.
            buttons[i].OffHint = lacking;
            if (sayShort) buttons[i].Text = affords ? Texts.Get(ready[i]) : lacking;
        }
    }
}
