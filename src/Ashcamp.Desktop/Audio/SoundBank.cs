using System.Runtime.InteropServices;
using Ashcamp.Engine.Platform;
using Raylib_cs;

namespace Ashcamp.Desktop.Audio;

/// <summary>
/// The synthesized clips, loaded into Raylib once: each as a sound for one-shots and as a stream
/// for loops (a stream loops without a gap). With no audio device the bank stays empty and every
/// call does nothing: the game plays silently. The device is opened and the clips made on a worker
/// while the window opens and the first frames draw, so start-up does not wait for them; until then
/// (a fraction of a second) the bank is not <see cref="Ready"/> and plays nothing.
/// </summary>
internal sealed unsafe class SoundBank : IDisposable
{
    private sealed class Clip
    {
        public Sound Shot;
        public Music Loop;
        public byte* Data;
        public int Length;
        public bool Wanted, Looping, HasShot, HasLoop;

        // Made the first time they are played: in the device's format a clip takes four times its file,
        // and most clips never play in a session.
        public void MakeShot(float volume)
        {
            if (HasShot) return;
            fixed (byte* type = ".wav\0"u8)
            {
                var wave = Raylib.LoadWaveFromMemory((sbyte*)type, Data, Length);
                Shot = Raylib.LoadSoundFromWave(wave);
                Raylib.UnloadWave(wave);
            }
            Raylib.SetSoundVolume(Shot, volume);
            HasShot = true;
        }

        public void MakeLoop(float volume)
        {
            if (HasLoop) return;
            // The stream reads its file as it plays, from the bytes kept in native memory.
            fixed (byte* type = ".wav\0"u8)
                Loop = Raylib.LoadMusicStreamFromMemory((sbyte*)type, Data, Length);
            Loop.Looping = true;
            Raylib.SetMusicVolume(Loop, volume);
            HasLoop = true;
        }
    }

    private readonly Dictionary<string, Clip> clips = new(StringComparer.Ordinal);
    private readonly List<Clip> list = new();
    private readonly ILog log;
    private Task loading = Task.CompletedTask;
    private bool device, settled;
    // The effects' volume; a clip made later takes it when it is made.
    private float volume = 1;

    private SoundBank(ILog log) => this.log = log;

    /// <summary>Loading has ended and no device could be opened.</summary>
    public bool Silent => Ready && !device;

    /// <summary>Opens the device, then starts making the clips on a worker.</summary>
    /// <param name="quietInto">Takes the sound system's own complaints instead of the terminal (null: the terminal).</param>
    public static SoundBank Open(ILog log, Action<string>? quietInto = null)
    {
        var bank = new SoundBank(log);
        // Here, not on the worker: catching the sound system's complaints takes the whole process's
        // standard error for the while, and the game's own lines must not go with them.
        NativeErrors.Into(quietInto, Raylib.InitAudioDevice);
        bank.device = Raylib.IsAudioDeviceReady();
        if (bank.device) bank.loading = Task.Run(bank.Load);
        return bank;
    }

    private void Load()
    {
        foreach (var (name, make) in SoundClips.All) Add(name, WavFile.Encode(make(), Synth.Rate));
    }

    /// <summary>
    /// True once loading has ended, with or without a device. Asked on the main thread: the first
    /// answer of true tells the log about a missing device and sets the volume asked for meanwhile.
    /// </summary>
    public bool Ready
    {
        get
        {
            if (settled) return true;
            if (!loading.IsCompleted) return false;
            settled = true;
            if (loading.Exception is { } failed)
            {
                device = false;
                log.Write($"The sounds could not be made ({(failed.InnerException ?? failed).Message}); the game plays without sound.");
            }
            else if (!device) log.Write("No audio device could be opened; the game plays without sound.");
            return true;
        }
    }

    private void Add(string name, byte[] wav)
    {
        var clip = new Clip { Data = (byte*)NativeMemory.Alloc((nuint)wav.Length), Length = wav.Length };
        wav.CopyTo(new Span<byte>(clip.Data, wav.Length));
        clips[name] = clip;
        list.Add(clip);
    }

    /// <summary>Plays a clip once; an unknown name plays nothing.</summary>
    public void Play(string name)
    {
        if (!Ready || !clips.TryGetValue(name, out var clip)) return;
        clip.MakeShot(volume);
        Raylib.PlaySound(clip.Shot);
    }

    /// <summary>Asks for a loop for this frame; loops not asked for again stop at <see cref="UpdateLoops"/>.</summary>
    public void WantLoop(string name)
    {
        if (clips.TryGetValue(name, out var clip)) clip.Wanted = true;
    }

    public void UpdateLoops()
    {
        if (!Ready) return;
        for (int i = 0; i < list.Count; i++)
        {
            var clip = list[i];
            if (clip.Wanted && !clip.Looping)
            {
                clip.MakeLoop(volume);
                Raylib.PlayMusicStream(clip.Loop);
            }
            else if (!clip.Wanted && clip.Looping) Raylib.StopMusicStream(clip.Loop);
            clip.Looping = clip.Wanted;
            if (clip.Looping) Raylib.UpdateMusicStream(clip.Loop);
            clip.Wanted = false;
        }
    }

    /// <summary>The effects' own volume, 0 to 1, apart from the music's.</summary>
    public void SetVolume(float value)
    {
        volume = value;
        // Asked on the main thread; the list is whole once loading has ended.
        if (!Ready) return;
        foreach (var clip in list)
        {
            if (clip.HasShot) Raylib.SetSoundVolume(clip.Shot, value);
            if (clip.HasLoop) Raylib.SetMusicVolume(clip.Loop, value);
        }
    }

    /// <summary>Whether a loop is playing now (for tests and the log).</summary>
    public bool IsLooping(string name) => clips.TryGetValue(name, out var clip) && clip.Looping;

    public void Dispose()
    {
        try { loading.Wait(); } catch (AggregateException) { }
        _ = Ready;
        foreach (var clip in list)
        {
            if (clip.HasShot) Raylib.UnloadSound(clip.Shot);
            if (clip.HasLoop) Raylib.UnloadMusicStream(clip.Loop);
            NativeMemory.Free(clip.Data);
        }
        list.Clear();
        clips.Clear();
        if (device) Raylib.CloseAudioDevice();
    }
}
