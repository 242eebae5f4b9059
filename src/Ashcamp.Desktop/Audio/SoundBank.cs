using System.Runtime.InteropServices;
using Ashcamp.Engine.Platform;
using Raylib_cs;

namespace Ashcamp.Desktop.Audio;

/// <summary>
/// The synthesized clips, loaded into Raylib once: each as a sound for one-shots and as a stream
/// for loops (a stream loops without a gap). With no audio device the bank stays empty and every
/// call does nothing: the game plays silently. The device is opened and the clips made on a worker
/// while the window opens and the first frames draw, so start-up waits for neither; until then (a
/// fraction of a second) the bank is not <see cref="Ready"/>, plays nothing and touches no device.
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
    private readonly Action<string>? quietInto;
    private Task<bool> loading = Task.FromResult(false);
    private bool device, settled;
    // The effects' volume; a clip made later takes it when it is made.
    private float volume = 1;

    private SoundBank(ILog log, Action<string>? quietInto)
    {
        this.log = log;
        this.quietInto = quietInto;
    }

    /// <summary>Loading has ended and no device could be opened.</summary>
    public bool Silent => Ready && !device;

    /// <summary>Starts opening the device and making the clips, on a worker.</summary>
    /// <param name="quietInto">Takes the sound system's own complaints instead of the terminal (null: the terminal).</param>
    public static SoundBank Open(ILog log, Action<string>? quietInto = null)
    {
        var bank = new SoundBank(log, quietInto);
        bank.loading = Task.Run(bank.Load);
        return bank;
    }

    private bool Load()
    {
        // Opening the device is a round trip to the sound server, some milliseconds the first frame
        // need not wait for. The game's own lines still reach the terminal meanwhile: Console.Error
        // writes through a descriptor of its own, taken before the sound system's complaints are caught.
        NativeErrors.Into(quietInto, Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady()) return false;
        try
        {
            foreach (var (name, make) in SoundClips.All) Add(name, make());
            Synth.LetGoOfSamples();
            return true;
        }
        catch
        {
            // No clip is played on a device left open for nothing.
            Raylib.CloseAudioDevice();
            throw;
        }
    }

    /// <summary>
    /// True once loading has ended, with or without a device. Asked on the main thread: the first
    /// answer of true tells the log about a missing device. Clips take the volume set meanwhile as they are made.
    /// </summary>
    public bool Ready
    {
        get
        {
            if (settled) return true;
            if (!loading.IsCompleted) return false;
            settled = true;
            device = loading.IsCompletedSuccessfully && loading.Result;
            if (loading.Exception is { } failed)
                log.Write($"The sounds could not be made ({(failed.InnerException ?? failed).Message}); the game plays without sound.");
            else if (!device) log.Write("No audio device could be opened; the game plays without sound.");
            return true;
        }
    }

    private void Add(string name, float[] samples)
    {
        var clip = new Clip { Data = WavFile.EncodeNative(samples, Synth.Rate, out int length), Length = length };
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
        // The worker fills the list until the bank is ready: no look at it before.
        if (Ready && clips.TryGetValue(name, out var clip)) clip.Wanted = true;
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

    // At quit the game waits this long for the sound system to let go, then leaves it to the
    // process's end: closing an idle device on PulseAudio can take two seconds, or never return.
    private static readonly TimeSpan LetGo = TimeSpan.FromSeconds(0.15);
    private Thread? closing;
    private long closingSince;

    /// <summary>Starts closing the device on a worker, so the window can close meanwhile; <see cref="Dispose"/> waits for it.</summary>
    public void StartClosing()
    {
        if (closing != null) return;
        closing = new Thread(Close) { IsBackground = true, Name = "sound close" };
        closingSince = System.Diagnostics.Stopwatch.GetTimestamp();
        closing.Start();
    }

    public void Dispose()
    {
        StartClosing();
        var left = LetGo - System.Diagnostics.Stopwatch.GetElapsedTime(closingSince);
        if (!closing!.Join(left > TimeSpan.Zero ? left : TimeSpan.Zero))
            log.Write("The sound device did not close in time; it is left to the system.");
    }

    private void Close()
    {
        try { loading.Wait(); } catch (AggregateException) { }
        bool open = loading.IsCompletedSuccessfully && loading.Result;
        foreach (var clip in list)
        {
            if (clip.HasShot) Raylib.UnloadSound(clip.Shot);
            if (clip.HasLoop) Raylib.UnloadMusicStream(clip.Loop);
            NativeMemory.Free(clip.Data);
        }
        list.Clear();
        clips.Clear();
        if (open) Raylib.CloseAudioDevice();
    }
}
