using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Game.Scenes;

/// <summary>
/// What the camp's builders hand each other: the layers of the screen in drawing order and the panels
/// that one part builds and another wires up.
/// </summary>
public sealed class TownContext
{
    public TownContext(Scene scene)
    {
        Scene = scene;
        var root = scene.Root;
        Ground = UiKit.Group(root, "ground", 0, 0, 1280, 720);
        Plots = UiKit.Group(root, "plots", 0, 0, 1280, 720);
        Scenery = UiKit.Group(root, "scenery", 0, 0, 1280, 720);
        Hud = UiKit.Group(root, "hud", 0, 0, 1280, 720);
        Panels = UiKit.Group(root, "panels", 0, 0, 1280, 720);
        Modals = UiKit.Group(root, "modals", 0, 0, 1280, 720);
        Notices = UiKit.Group(root, "notices", 0, 0, 1280, 720);
    }

    public Scene Scene { get; }

    /// <summary>The open ground the camp stands on.</summary>
    public Panel Ground { get; }
    /// <summary>The six building plots.</summary>
    public Panel Plots { get; }
    /// <summary>Storm and raid overlays, over the buildings and under the interface.</summary>
    public Panel Scenery { get; }
    /// <summary>The counters, the menu bar, the disaster tracker.</summary>
    public Panel Hud { get; }
    /// <summary>The menu panels.</summary>
    public Panel Panels { get; }
    /// <summary>The daily situation, the naming panel, the tutorial, confirmations.</summary>
    public Panel Modals { get; }
    /// <summary>What the player must read before anything else: over every modal, even one shown later.</summary>
    public Panel Notices { get; }

    // The menu panels (hidden cards); built by the camp's panel builder.
    public Panel Stats { get; set; } = null!;
    public Panel Upgrade { get; set; } = null!;
    public Panel Crafting { get; set; } = null!;
    public Panel Energy { get; set; } = null!;
    public Panel Barracks { get; set; } = null!;
    public Panel Map { get; set; } = null!;
    public Panel Storage { get; set; } = null!;
    public Panel Cosmetics { get; set; } = null!;
    /// <summary>A group along the bottom of the statistics card (the camp's delete button lives there).</summary>
    public Panel StatsFooter { get; set; } = null!;

    /// <summary>The operations that show and hide the menu panels.</summary>
    public Camp.MENUOPENANDCLOSES Menu { get; set; } = null!;

    /// <summary>The daily situation panel; built with the camp events.</summary>
    public Panel Sit { get; set; } = null!;
}
