/*
 * Describes the town hall as data, with a Make function that creates its TAOENHALLLVL component
 * from the parts it is handed and passes it through Staffed.
 */
using Ashcamp.Game.Buildings;

namespace Ashcamp.Game.Scenes;

/// <summary>The town hall: the middle of the back row.</summary>
public static class TownHallDescription
{
    public static BuildingDescription Describe() => new()
    {
        Name = "townhall", Title = "Town Hall", Tab = "Town Hall",
        Blurb = "The heart of the camp. Its level opens the lab, the barracks and the wall.",
        Plot = (535, 92, 210, 210),
        Make = p => p.Staffed(new TAOENHALLLVL
        {
            Townhall = p.Picture, aa = p.Aa, bb = p.Bb, cc = p.Cc, dd = p.Dd,
        }),
    };
}
