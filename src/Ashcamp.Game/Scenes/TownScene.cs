using Ashcamp.Engine.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Scenes;

/// <summary>
/// The camp. The builders run in this order, and components run every frame in the order they are
/// registered here: clocks and the entry step first, then panels, events, buildings, the interface.
/// </summary>
public static class TownScene
{
    public static void Build(Scene scene)
    {
        var town = new TownContext(scene);
        UiKit.Picture(town.Ground, "camp", "ground.camp", 0, 0, 1280, 720);

        var clocks = UiKit.Group(scene.Root, "clocks", 0, 0, 0, 0);
        scene.Add(clocks, new timemaster());
        scene.Add(clocks, new timemasterA());
        scene.Add(clocks, new timemasterB());
        scene.Add(clocks, new timemasterC());
        scene.Add(clocks, new timemasterD());
        scene.Add(clocks, new timemasterE());
        scene.Add(clocks, new timemasterF());
        scene.Add(clocks, new timemasterG());
        scene.Add(clocks, new timemasterH());
        scene.Add(clocks, new timemasterI());
        scene.Add(clocks, new ontoenlaod());

        CampPanels.Build(town);
        CampEvents.Build(town);
        CampBuildings.Build(town);
        CampCrafting.Build(town);
        CampHud.Build(town);
        CampStorage.Build(town);
        CampSurvivor.Build(town);
        CampMap.Build(town);
        CampJournal.Build(town);
        CampComforts.Build(town);
        CampPanels.OneAtATime(town);
    }
}
