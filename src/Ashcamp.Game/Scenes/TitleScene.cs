/*
 * Builds the title screen: backdrop, texts, two hidden groups for the blast and the flash, and two
 * sounds. It only assembles the nodes; the CLICKTOPLAY component added last receives both groups
 * and both sounds and works with them from then on.
 */
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;
using static Ashcamp.Game.Scenes.UiKit;

namespace Ashcamp.Game.Scenes;

/// <summary>Dusk over the ruins, the game's name, and a tap that sets off the blast.</summary>
public static class TitleScene
{
    public static void Build(Engine.Scenes.Scene scene)
    {
        var root = scene.Root;
        Picture(root, "backdrop", "title.backdrop", 0, 0, 1280, 720);

        // Added before the texts, so the blast picture lies under the game's name.
        var nuke = Group(root, "nuke", 0, 0, 1280, 720, active: false);
        Picture(nuke, "blast", "title.nuke", 340, 40, 600, 480);

        Text(root, "name", "ASHCAMP", 0, 430, 1280, 110, size: 96, align: TextAlign.Center, color: Palette.Bone, bold: true);
        Text(root, "tagline", "after the bombs, the camp is all you have", 0, 530, 1280, 40, size: 26,
            align: TextAlign.Center, color: Palette.BoneDark);
        Text(root, "hint", "click to start", 0, 630, 1280, 40, size: 28, align: TextAlign.Center, color: Palette.Action, bold: true);

        // Added after the texts, so the full-screen flash covers them once the group is active.
        var canas = Group(root, "canas", 0, 0, 1280, 720, active: false);
        Picture(canas, "flash", "title.overlay", 0, 0, 1280, 720);

        var bird = root.Add(new SoundSource("bird", "bird", loop: true));
        var blast = root.Add(new SoundSource("nukee", "nuke"));

        var tap = scene.Add(root, new CLICKTOPLAY());
        tap.nuke = nuke;
        tap.canas = canas;
        tap.bird = bird;
        tap.nukee = blast;
    }
}
