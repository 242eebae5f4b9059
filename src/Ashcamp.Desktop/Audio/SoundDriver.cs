using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Scenes;

namespace Ashcamp.Desktop.Audio;

/// <summary>
/// Turns the scene's sound sources into sound once a frame: a play counted since the last look
/// plays its clip once; a looping source sounds while it is enabled and shown. It also tells the bank
/// whether anything can be heard, so the device rests while nothing can.
/// </summary>
internal sealed class SoundDriver
{
    private readonly SoundBank bank;
    private readonly MusicPlayer? music;
    private readonly Dictionary<SoundSource, int> heard = new(ReferenceEqualityComparer.Instance);
    private bool playing, canSound;

    public SoundDriver(SoundBank bank, MusicPlayer? music = null)
    {
        this.bank = bank;
        this.music = music;
        if (music != null) bank.Closing += music.Release;
    }

    public void SceneLoaded() => heard.Clear();

    public void Sync(Scene? scene) => Sync(scene, Raylib_cs.Raylib.GetFrameTime());

    public void Sync(Scene? scene, float dt)
    {
        if (bank.Silent) return;
        // Plays counted while the bank is still loading, or its device opening again, sound once it is
        // ready: the sources keep count.
        playing = bank.Ready;
        canSound = false;
        if (scene != null) Visit(scene.Root, shown: true);
        // An enabled source can play at the next press, so the device is kept for it; at no volume nothing is heard.
        bool wanted = (canSound && bank.Volume > 0) || music?.Audible == true;
        if (!playing && !wanted && scene != null)
        {
            // Resting because nothing can be heard: what was played meanwhile was silent, not owed.
            Forget(scene.Root);
        }
        bank.Keep(wanted, dt);
        if (!playing) return;
        bank.UpdateLoops();
        music?.Follow(SceneMusic.Of(scene), dt);
    }

    private void Visit(Node node, bool shown)
    {
        shown &= node.Active;
        if (node is SoundSource source)
        {
            canSound |= source.Enabled;
            if (!playing)
            {
                // Not heard yet: the bank is not ready.
            }
            else if (source.Loop)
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

    private void Forget(Node node)
    {
        if (node is SoundSource { Loop: false } source) heard[source] = source.Plays;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Forget(children[i]);
    }
}
