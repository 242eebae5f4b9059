using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Survivor;

/// <summary>The survivor's name; submitting it makes the survivor and opens the camp.</summary>
public sealed class playername : Component
{
    public TextInput nameField = null!;

    public void OnSubmit()
    {
        // Stored as typed: the field already keeps out control characters and over-long names.
        Store.SetString(SaveKeys.PlayerName, nameField.Text);
        Store.SetInt(SaveKeys.PlayerNamed, 1);
        Store.SetInt(SaveKeys.PlayerMade, 1);
        LoadScene(SceneName.Town);
    }
}
