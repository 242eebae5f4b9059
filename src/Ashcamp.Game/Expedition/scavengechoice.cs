using Ashcamp.Engine.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Expedition;

/// <summary>Draws this visit's loot layout, one of three at even odds, as the scavenge scene loads.</summary>
public sealed class scavengechoice : Component
{
    public override void OnCreate() => Store.SetInt(SaveKeys.Layout, Random.Range(0, 3));
}
