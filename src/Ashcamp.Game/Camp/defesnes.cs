/*
 * Reads the defence from the store every frame, so the gain from a finished soldier recipe shows
 * without a call to this component.
 */
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Camp;

/// <summary>Shows the camp's defence.</summary>
public sealed class defesnes : Component
{
    private readonly NumberText text = new();

    public int item;
    public Label amount = null!;

    public override void OnFrame()
    {
        item = Store.GetInt(SaveKeys.Defense);
        amount.Text = text.Of(item);
    }
}
