/*
 * Polls the store for the bux balance every frame and writes it to the label; the balance is only
 * read here.
 */
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Camp;

/// <summary>Shows the bux balance.</summary>
public sealed class bux : Component
{
    private readonly NumberText text = new();

    public int buxx;
    public Label value = null!;

    public override void OnFrame()
    {
        buxx = Store.GetInt(SaveKeys.Bux);
        value.Text = text.Of(buxx);
    }
}
