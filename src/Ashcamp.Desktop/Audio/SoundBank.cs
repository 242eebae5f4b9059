using System.Runtime.InteropServices;
using Ashcamp.Engine.Platform;
using Raylib_cs;

namespace Ashcamp.Desktop.Audio;

/// <summary>
/// The synthesized clips, loaded into Raylib once: each as a sound for one-shots and as a stream
/// for loops (a stream loops without a gap). With no audio device the bank stays empty and every
/// call does nothing: the game plays silently.
/// </summary>
internal sealed unsafe class SoundBank : IDisposable
{
    private sealed class Clip
    {
        public Sound Shot;
        public Music Loop;
        public byte* LoopData;
        public bool Wanted, Looping;
    }

    private readonly Dictionary<string, Clip> clips = new(StringComparer.Ordinal);
    private readonly List<Clip> list = new();
    private readonly bool device;

    private SoundBank(bool device) => this.device = device;

    public bool Silent => !device;

    /// <param name="quietInto">Takes the sound system's own complaints instead of the terminal (null: the terminal).</param>
    public static SoundBank Open(ILog log, Action<string>? quietInto = null)
    {
        NativeErrors.Into(quietInto, Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Write("No audio device could be opened; the game plays without sound.");
            return new SoundBank(device: false);
        }
        var bank = new SoundBank(device: true);
        foreach (var (name, make) in SoundClips.All) bank.Add(name, WavFile.Encode(make(), Synth.Rate));
        return bank;
    }

    private void Add(string name, byte[] wav)
    {
        var clip = new Clip();
        var wave = Raylib.LoadWaveFromMemory(".wav", wav);
        clip.Shot = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        // The stream reads its file as it plays, so its bytes live in native memory until unloaded.
        clip.LoopData = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(clip.LoopData, wav.Length));
        fixed (byte* type = ".wav\0"u8)
            clip.Loop = Raylib.LoadMusicStreamFromMemory((sbyte*)type, clip.LoopData, wav.Length);
        clip.Loop.Looping = true;
        clips[name] = clip;
        list.Add(clip);
    }

    /// <summary>Plays a clip once; an unknown name plays nothing.</summary>
    public void Play(string name)
    {
        if (clips.TryGetValue(name, out var clip)) Raylib.PlaySound(clip.Shot);
    }

    /// <summary>Asks for a loop for this frame; loops not asked for again stop at <see cref="UpdateLoops"/>.</summary>
    public void WantLoop(string name)
    {
        if (clips.TryGetValue(name, out var clip)) clip.Wanted = true;
    }

    public void UpdateLoops()
    {
        for (int i = 0; i < list.Count; i++)
        {
            var clip = list[i];
            if (clip.Wanted && !clip.Looping) Raylib.PlayMusicStream(clip.Loop);
            else if (!clip.Wanted && clip.Looping) Raylib.StopMusicStream(clip.Loop);
            clip.Looping = clip.Wanted;
            if (clip.Looping) Raylib.UpdateMusicStream(clip.Loop);
            clip.Wanted = false;
        }
    }

    /// <summary>The effects' own volume, 0 to 1, apart from the music's.</summary>
    public void SetVolume(float volume)
    {
        foreach (var clip in list)
        {
            Raylib.SetSoundVolume(clip.Shot, volume);
            Raylib.SetMusicVolume(clip.Loop, volume);
        }
    }

    /// <summary>Whether a loop is playing now (for tests and the log).</summary>
    public bool IsLooping(string name) => clips.TryGetValue(name, out var clip) && clip.Looping;

    public void Dispose()
    {
        foreach (var clip in list)
        {
            Raylib.UnloadSound(clip.Shot);
            Raylib.UnloadMusicStream(clip.Loop);
            NativeMemory.Free(clip.LoopData);
        }
        list.Clear();
        clips.Clear();
        if (device) Raylib.CloseAudioDevice();
    }
}
