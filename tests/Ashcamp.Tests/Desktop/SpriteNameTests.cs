using System.Reflection;
using Ashcamp.Desktop.Art;
using Ashcamp.Desktop.Audio;
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Camp;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Tests.Desktop;

/// <summary>
/// Every picture and sound a scene names must have a drawing or a clip: a typo shows as a dashed
/// frame or silence only on the screen that uses it. The walk loads every scene on several saves
/// (empty, each building at each level, both bodies, a storm and a raid under way), opens every card of
/// the camp's menu, runs a few frames each time, and gathers the names from every node, shown or not.
/// </summary>
public class SpriteNameTests
{
    private static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    [Fact]
    public void Every_sprite_and_sound_that_a_scene_or_card_uses_has_a_drawing_or_a_clip()
    {
        var sprites = new SortedSet<string>(StringComparer.Ordinal);
        var sounds = new SortedSet<string>(StringComparer.Ordinal);
        var scenes = new AshcampScenes();
        foreach (string scene in scenes.SceneNames)
            foreach (var seed in Saves())
            {
                var store = SaveStore.InMemory();
                seed(store);
                var host = new GameHost(new AshcampScenes(), store, new ManualClock(Noon), new ScriptedRandom(seed: 1));
                host.Load(scene);
                Run(host, sprites, sounds);
                foreach (var open in CardOpeners(host))
                {
                    open();
                    Run(host, sprites, sounds);
                }
            }

        string[] noDrawing = sprites.Where(name => !SpriteArt.Has(name)).ToArray();
        string[] noClip = sounds.Where(name => !SoundClips.All.ContainsKey(name)).ToArray();
        Assert.True(noDrawing.Length == 0, "no drawing for: " + string.Join(", ", noDrawing));
        Assert.True(noClip.Length == 0, "no clip for: " + string.Join(", ", noClip));
        // The walk reached the backdrops, the plots at several levels, both strikes and the cards' icons.
        string[] seen = ["ground.camp", "lot.empty", "townhall.A", "townhall.B", "res.C", "icon.storm", "icon.raid",
            "scenery.storm", "scenery.raid", "icon.build", "icon.scrap"];
        Assert.All(seen, name => Assert.Contains(name, sprites));
        Assert.NotEmpty(sounds);
    }

    /// <summary>The camp's menu operations that show a card: every ON... but the ...CLOSE ones.</summary>
    private static IEnumerable<Action> CardOpeners(GameHost host)
    {
        if (host.Find<MENUOPENANDCLOSES>() is not { } menu) yield break;
        foreach (var method in typeof(MENUOPENANDCLOSES).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            if (method.Name.StartsWith("ON", StringComparison.Ordinal) && !method.Name.Contains("CLOSE") &&
                method.GetParameters().Length == 0)
                yield return () => method.Invoke(menu, null);
    }

    private static void Run(GameHost host, SortedSet<string> sprites, SortedSet<string> sounds)
    {
        for (int frame = 0; frame < 3; frame++)
        {
            host.Frame(1f / 60);
            if (host.Scene is not { } scene) continue;
            foreach (var node in scene.Root.Descendants().Prepend(scene.Root))
                switch (node)
                {
                    case Image image when image.Sprite.Length > 0:
                        sprites.Add(image.Sprite);
                        break;
                    case Button button when button.Icon.Length > 0:
                        sprites.Add(button.Icon);
                        break;
                    case SoundSource sound when sound.Clip.Length > 0:
                        sounds.Add(sound.Clip);
                        break;
                }
        }
    }

    private static IEnumerable<Action<SaveStore>> Saves()
    {
        yield return _ => { };
        for (int level = 0; level <= 10; level++)
        {
            int l = level;
            yield return store =>
            {
                Made(store, gender: l % 2);
                store.SetInt(SaveKeys.TownHallLevel, Math.Min(l, 5));
                store.SetInt(SaveKeys.FarmLevel, Math.Min(l, 5));
                store.SetInt(SaveKeys.ResidentialLevel, Math.Min(l, 9));
                store.SetInt(SaveKeys.BarracksLevel, l);
                store.SetInt(SaveKeys.WallLevel, l);
                store.SetInt(SaveKeys.ScienceLevel, l);
            };
        }
        foreach (int kind in new[] { 1, 2 })
            yield return store =>
            {
                Made(store, gender: kind - 1);
                store.SetInt(SaveKeys.DisasterStarted, 1);
                store.SetInt(SaveKeys.StrikeKind, kind);
                store.SetFloat(SaveKeys.DisasterTime, 3000f);
            };
        // A made survivor whose camp is not named yet, and one still in the tutorial.
        yield return store => store.SetInt(SaveKeys.PlayerMade, 1);
        yield return store =>
        {
            Made(store, gender: 1);
            store.SetInt(SaveKeys.TutorialDone, 0);
        };
    }

    private static void Made(SaveStore store, int gender)
    {
        store.SetInt(SaveKeys.PlayerMade, 1);
        store.SetInt(SaveKeys.Gender, gender);
        store.SetInt(SaveKeys.Named, 1);
        store.SetString(SaveKeys.CampName, "Ashfall");
        store.SetInt(SaveKeys.TutorialDone, 1);
        store.SetFloat(SaveKeys.SituationTime, 3000f);
        store.SetFloat(SaveKeys.DisasterTime, 3000f);
        store.SetString(SaveKeys.LastSavedDate, SavedMoment.Format(Noon));
    }
}
