/*
 * Copies the stored scrap count into a field and the label every frame, so a spend or gain
 * elsewhere needs no call here.
 */
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Camp;

/// <summary>Shows the scrap in store.</summary>
public sealed class Scrap : Component
{
    private readonly NumberText text = new();

    public int scrap;
    public Label amount = null!;

    public override void OnFrame()
    {
        scrap = Store.GetInt(SaveKeys.Scrap);
        amount.Text = text.Of(scrap);
    }
}
