using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Survivor;

/// <summary>The survivor's name on a tag; the tag hides while no name is stored.</summary>
public sealed class SurvivorNameTag : Component
{
    public Label name = null!;
    public Node? tag;

    public override void OnFrame()
    {
        string stored = Store.GetString(SaveKeys.PlayerName);
        name.Text = stored;
        tag?.SetActive(stored.Length > 0);
    }
}
