namespace Ashcamp.Game.Crafting;

/// <summary>A crafting line with a class-wide slot of its own, set when its scene starts.</summary>
public abstract class CraftingLine<TSelf> : CraftingLine where TSelf : CraftingLine<TSelf>
{
    public static TSelf instance = null!;

    protected CraftingLine(CraftingKeys keys, Recipe[] recipes) : base(keys, recipes) { }

    protected override void TakeSlot() => instance = (TSelf)this;
}
