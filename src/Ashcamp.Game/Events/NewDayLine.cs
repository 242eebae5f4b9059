using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Game.Events;

/// <summary>
/// The situation card's "A new day" line, shown only when this situation's draw refilled the energy:
/// one that waited through a restart or a trip out of the camp brought no refill.
/// </summary>
public sealed class NewDayLine : Component
{
    public DAILYSITUATION daily = null!;
    public Label line = null!;

    public override void OnFrame() => line.Active = daily.Refilled;
}
