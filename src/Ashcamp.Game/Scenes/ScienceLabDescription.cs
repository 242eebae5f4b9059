/*
 * Describes the science lab as data: Make fills a SCIENCELVL from the parts built for it, and
 * Staffed adds the cost, button and timer fields.
 */
using Ashcamp.Game.Buildings;

namespace Ashcamp.Game.Scenes;

/// <summary>The science lab: the right of the back row.</summary>
public static class ScienceLabDescription
{
    /// <summary>
    /// Requirement must stay set, because Make takes p.Req as non-null.
    /// </summary>
    public static BuildingDescription Describe() => new()
    {
        Name = "sciencelab", Title = "Science Lab", Tab = "Science Lab",
        Blurb = "Where the camp's tinkerers work. Every level opens new crafting recipes.",
        Plot = (910, 120, 200, 200),
        Requirement = SCIENCELVL.HallNeeded,
        Make = p => p.Staffed(new SCIENCELVL
        {
            ScienceLab = p.Picture, req = p.Req!, aa = p.Aa, bb = p.Bb, cc = p.Cc, dd = p.Dd,
        }),
    };
}
