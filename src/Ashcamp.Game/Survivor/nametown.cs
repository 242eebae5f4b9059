using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Events;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Survivor;

/// <summary>Names the camp once; naming starts the day and the disaster clocks.</summary>
public sealed class nametown : Component
{
    public TextInput nameField = null!;
    public Panel namepan = null!;
    public Label namee = null!;
    public string Charname = "";
    public int named;

    public override void OnFrame()
    {
        named = Store.GetInt(SaveKeys.Named);
        if (named == 0) namepan.Show();
        else if (named == 1) namepan.Hide();
        Charname = Store.GetString(SaveKeys.CampName);
        namee.Text = Charname;
    }

    public void OnSubmit()
    {
        Store.SetString(SaveKeys.CampName, nameField.Text);
        Store.SetInt(SaveKeys.Named, 1);
        namepan.Hide();
        namee.Text = nameField.Text;
        Store.SetInt(SaveKeys.Energy, 5);
        // The live countdowns store these on their next frame.
        DAILYSITUATION.instance!.time = DAILYSITUATION.FirstAfterNaming;
        DISASTER.instance!.time = DISASTER.Cycle;
    }
}
