namespace Ashcamp.Game.Buildings;

/// <summary>What the offer rules found short for the next upgrade this frame.</summary>
[Flags]
public enum Shortfall
{
    None = 0,
    Scrap = 1,
    Workers = 2,
    Tech = 4,
}
