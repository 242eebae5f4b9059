using Ashcamp.Game.Buildings;

namespace Ashcamp.Game.Scenes;

/// <summary>The wall: the right of the front row; its pictures stack, the top one over the others.</summary>
public static class WallDescription
{
    public static BuildingDescription Describe() => new()
    {
        Name = "wall", Title = "Wall", Tab = "Wall",
        Blurb = "Keeps raiders out. Every level adds 3 to the camp's defence.",
        Plot = (910, 380, 200, 190),
        Layers = ["wall.A", "wall.B", "wall.C"],
        Extra = ("icon.defense", UpgradeRow.Plus(WALLUPGRADE.DefensePerLevel), "defence"),
        Requirement = WALLUPGRADE.HallNeeded,
        Make = p => p.Staffed(new WALLUPGRADE
        {
            A = p.Layers[0], B = p.Layers[1], C = p.Layers[2], req = p.Req!,
            aa = p.Aa, bb = p.Bb, cc = p.Cc, dd = p.Dd, ee = p.Ee, aaa = p.ExtraText,
        }),
    };
}
