using Ashcamp.Game.State;

namespace Ashcamp.Game.Crafting;

/// <summary>One recipe of a line: what it pays, what it yields, how long it runs and the level it needs.</summary>
/// <param name="Inputs">Paid in this order at the start; each is also what the start test compares.</param>
/// <param name="Yield">Added to the line's product on completion.</param>
/// <param name="Seconds">The countdown's length.</param>
/// <param name="Unlock">The building level from which the recipe may be started.</param>
public sealed record Recipe(RecipeInput[] Inputs, int Yield, int Seconds, int Unlock)
{
    /// <summary>The inputs as the price the start pays.</summary>
    public Cost[] Costs { get; } = Array.ConvertAll(Inputs, input => new Cost(input.Key, input.Amount, input.To));

    /// <summary>The three recipes of a line, A, B and C, with the lengths and unlock levels every line shares.</summary>
    public static Recipe[] Three((int Yield, RecipeInput[] Inputs) a, (int Yield, RecipeInput[] Inputs) b,
        (int Yield, RecipeInput[] Inputs) c) =>
    [
        new(a.Inputs, a.Yield, 600, 1),
        new(b.Inputs, b.Yield, 3600, 5),
        new(c.Inputs, c.Yield, 10800, 10),
    ];
}
