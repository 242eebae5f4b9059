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
    // The plaque's text and the stored name it came from: cut once per change, not once per frame.
    private string? shownFrom;
    private string shown = "";

    public override void OnFrame()
    {
        named = Store.GetInt(SaveKeys.Named);
        if (named == 0) namepan.Show();
        else if (named == 1) namepan.Hide();
        Charname = Store.GetString(SaveKeys.CampName);
        if (!ReferenceEquals(Charname, shownFrom))
        {
            // A name edited into the save by hand may be longer than the field allows: shown cut to
            // what the field would keep, never laid out whole.
            shownFrom = Charname;
            shown = TextInput.Clean(Charname, nameField.MaxLength);
        }
        namee.Text = shown;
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
