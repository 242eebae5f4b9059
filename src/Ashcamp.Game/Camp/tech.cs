/*
 * Brings the label up to the stored tech count every frame, which is how a finished tech recipe
 * comes to show.
 */
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Camp;

/// <summary>Shows the tech in store.</summary>
public sealed class tech : Component
{
    private readonly NumberText text = new();

    public int techn;
    public Label amount = null!;

    public override void OnFrame()
    {
        techn = Store.GetInt(SaveKeys.Tech);
        amount.Text = text.Of(techn);
    }
}
