/*
 * Checks that the sprite and sound names used by the scavenge scene, the fight scene and the
 * town's map panel are known to the desktop art and clip tables, and that a fighter's poses differ
 * from each other. Collect walks a tree of nodes and returns the names with a prefix for their
 * kind, which the first test cuts off before the lookup.
 */
using Ashcamp.Desktop.Art;
using Ashcamp.Desktop.Audio;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Expedition;
using Ashcamp.Game.Scenes;

namespace Ashcamp.Tests.Expedition;

public class ExpeditionArtTests
{
    [Theory]
    [InlineData(Places.BanditCamp)]
    [InlineData(Places.Cafe)]
    [InlineData(Places.GasStation)]
    [InlineData(Places.Docks)]
    public void Every_sprite_and_sound_of_the_scavenge_and_fight_scenes_has_a_drawing_and_a_clip(int place)
    {
        var game = Outing.Survivor(1).Scavenge(place);
        var names = Collect(game.Host.Scene!.Root);
        game.Host.Load(SceneName.Fight);
        // Names are gathered before the next scene is loaded, since the host's current scene
        // changes with each load.
        names.UnionWith(Collect(game.Host.Scene!.Root));
        game.Host.Load(SceneName.Town);
        names.UnionWith(Collect(game.Node("panels/map")));

        Assert.DoesNotContain(names, n => n.StartsWith("sprite:") && !SpriteArt.Has(n[7..]));
        Assert.DoesNotContain(names, n => n.StartsWith("sound:") && !SoundClips.All.ContainsKey(n[6..]));
        // Without these two an empty collection would pass the checks above. They also show that
        // poses not on view, such as the fallen bandit at the docks, are collected.
        Assert.Contains("sprite:enemy.bandit.ded", names);
        Assert.Contains("sprite:survivor.female.rarm.wep", names);
    }

    [Theory]
    [InlineData("stage/player/male/pose", "idle,walk,kick,wep")]
    [InlineData("stage/fplayer/female/pose", "idle,walk,kick,wep")]
    [InlineData("stage/bandit/look/pose", "idle,walk,hit,ded")]
    [InlineData("stage/fish/look/pose", "idle,walk,hit,ded")]
    [InlineData("stage/bird/look/pose", "idle,walk,hit,ded")]
    public void Every_fighter_has_a_distinct_drawing_for_each_pose(string animator, string poses)
    {
        var game = Outing.Survivor(1).Fight(Places.Docks);
        var anim = game.Node<Animator>(animator);
        // A pose is reduced to its sprite names joined in order, so two poses with the same
        // drawings give equal strings and lower the distinct count.
        var looks = poses.Split(',').Select(pose =>
            string.Join("+", anim.Find(pose)!.Descendants().OfType<Image>().Select(i => i.Sprite))).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
        Assert.All(looks, look => Assert.NotEqual("", look));
    }

    private static HashSet<string> Collect(Node root)
    {
        var names = new HashSet<string>();
        foreach (var node in root.Descendants())
        {
            // Images and buttons without a sprite name are skipped, but a sound source with an
            // empty clip is still collected and looked up.
            if (node is Image { Sprite.Length: > 0 } image) names.Add("sprite:" + image.Sprite);
            if (node is Button { Icon.Length: > 0 } button) names.Add("sprite:" + button.Icon);
            if (node is SoundSource sound) names.Add("sound:" + sound.Clip);
        }
        return names;
    }
}
