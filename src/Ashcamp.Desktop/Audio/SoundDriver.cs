using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Scenes;

namespace Ashcamp.Desktop.Audio;

/// <summary>
/// Turns the scene's sound sources into sound once a frame: a play counted since the last look
/// plays its clip once; a looping source sounds while it is enabled and shown.
/// </summary>
internal sealed class SoundDriver
{
    private readonly SoundBank bank;
    private readonly MusicPlayer? music;
    private readonly Dictionary<SoundSource, int> heard = new(ReferenceEqualityComparer.Instance);

    public SoundDriver(SoundBank bank, MusicPlayer? music = null)
    {
        this.bank = bank;
        this.music = music;
    }

    public void SceneLoaded() => heard.Clear();

    public void Sync(Scene? scene, float dt)
    {
        // Plays counted while the bank is still loading sound once it is ready: the sources keep count.
        if (!bank.Ready) return;
        // The device's opening has ended without one: nothing to play, and no score to make.
        if (bank.Silent) return;
        if (scene != null) Visit(scene.Root, shown: true);
        // A long frame (a card drawn for the first time) moves a fade no further than an ordinary one:
        // the level is set once a frame, and one big move would be a step in the waveform.
        bank.UpdateLoops(Math.Min(dt, Mix.LongestFadeStep));
        music?.Follow(SceneMusic.Of(scene), dt);
    }

    private void Visit(Node node, bool shown)
    {
        shown &= node.Active;
        if (node is SoundSource source)
        {
            if (source.Loop)
            {
                if (shown && source.Enabled) bank.WantLoop(source.Clip);
            }
            else
            {
                // A source first seen with plays already counted (played as its scene started) still sounds.
                heard.TryGetValue(source, out int before);
                if (source.Plays > before)
                {
                    bank.Play(source.Clip);
                    music?.Duck();
                }
                heard[source] = source.Plays;
            }
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], shown);
    }
}
