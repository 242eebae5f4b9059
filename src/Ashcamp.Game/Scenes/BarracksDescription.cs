/*
 * Describes the barracks as data for CampBuildings: Describe names the plot, texts and hall
 * requirement, and its Make callback later creates UPGRADEBARRACKS from the built parts, needing
 * Req, which exists because Requirement is set.
 */
using Ashcamp.Game.Buildings;

namespace Ashcamp.Game.Scenes;

/// <summary>The barracks: the middle of the front row.</summary>
public static class BarracksDescription
{
    public static BuildingDescription Describe() => new()
    {
        Name = "barracks", Title = "Barracks", Tab = "Barracks",
        Blurb = "Trains the camp's fighters. Its level opens the tools, weapons and soldier recipes.",
        Plot = (540, 370, 200, 200),
        Requirement = UPGRADEBARRACKS.HallNeeded,
        Make = p => p.Staffed(new UPGRADEBARRACKS
        {
            ScienceLab = p.Picture, req = p.Req!, aa = p.Aa, bb = p.Bb, cc = p.Cc, dd = p.Dd,
        }),
    };
}
