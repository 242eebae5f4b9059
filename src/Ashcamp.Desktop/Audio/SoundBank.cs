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
        /// <summary>Its place in the mix (<see cref="Mix.Clip"/>).</summary>
        public float Trim = 1;
        /// <summary>A loop's fade, 0 to 1: in as it starts, out before it stops.</summary>
        public Glide Fade;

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
            Raylib.SetSoundVolume(Shot, volume * Trim);
            HasShot = true;
        }

        public void MakeLoop()
        {
            if (HasLoop) return;
            // The stream reads its file as it plays, from the bytes kept in native memory.
            fixed (byte* type = ".wav\0"u8)
                Loop = Raylib.LoadMusicStreamFromMemory((sbyte*)type, Data, Length);
            Loop.Looping = true;
            Raylib.SetMusicVolume(Loop, 0);
            HasLoop = true;
        }
    }

    private readonly Dictionary<string, Clip> clips = new(StringComparer.Ordinal);
    private readonly List<Clip> list = new();
    private readonly ILog log;
    private readonly Action<string>? quietInto;
    private Task<bool> loading = Task.FromResult(false);
    private bool device, settled;
    // The effects' volume as set, and as it sounds now, gliding toward it; a clip made later takes it when it is made.
    private float volume = 1;
    private Glide heard = new(1);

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
        string? said = null;
        NativeErrors.Into(quietInto == null ? null : text => said = text, Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            // Without a card the sound system says the same in some thirty lines: the log gets one.
            complaint = said;
            return false;
        }
        if (said != null) quietInto!(said);
        // A stream is fed once a frame; a long frame (a scene built, a card drawn the first time) must
        // not leave one dry, or its sound drops out: each holds more than half a second ahead.
        Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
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
            else if (!device) log.Write("No audio device could be opened; the game plays without sound." + Said(complaint));
            return true;
        }
    }

    /// <summary>Frames in each of a stream's two halves: 0.37 s of an effect's 44.1 kHz, 0.74 s of the music's 22.05 kHz.</summary>
    public const int StreamFrames = 16384;

    // Set on the worker before loading ends, read after.
    private string? complaint;

    /// <summary>The sound system's complaint in brief: how many lines, and the first.</summary>
    private static string Said(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return "";
        string[] lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return lines.Length == 1 ? $" The sound system said: {lines[0]}"
            : $" The sound system said {lines.Length} lines, the first: {lines[0]} (--verbose prints them all)";
    }

    private void Add(string name, float[] samples)
    {
        var clip = new Clip { Data = WavFile.EncodeNative(samples, Synth.Rate, out int length), Length = length, Trim = Mix.Clip(name) };
        clips[name] = clip;
        list.Add(clip);
    }

    /// <summary>Plays a clip once; an unknown name plays nothing.</summary>
    public void Play(string name)
    {
        if (!Ready || !clips.TryGetValue(name, out var clip)) return;
        clip.MakeShot(heard.Now);
        Raylib.PlaySound(clip.Shot);
    }

    /// <summary>Asks for a loop for this frame; loops not asked for again stop at <see cref="UpdateLoops"/>.</summary>
    public void WantLoop(string name)
    {
        // The worker fills the list until the bank is ready: no look at it before.
        if (Ready && clips.TryGetValue(name, out var clip)) clip.Wanted = true;
    }

    /// <summary>
    /// Once a frame: loops asked for fade in from silence, loops no longer asked for fade out and then
    /// stop, and the effects' volume glides toward where it was set.
    /// </summary>
    public void UpdateLoops(float dt)
    {
        if (!Ready) return;
        float before = heard.Now;
        float now = heard.Toward(volume, dt, Mix.GlideSeconds);
        for (int i = 0; i < list.Count; i++)
        {
            var clip = list[i];
            if (clip.HasShot && now != before) Raylib.SetSoundVolume(clip.Shot, now * clip.Trim);
            if (clip.Wanted && !clip.Looping)
            {
                clip.MakeLoop();
                Raylib.PlayMusicStream(clip.Loop);
                clip.Looping = true;
            }
            if (clip.Looping)
            {
                // Asked for again while fading out, a loop comes back from where it stood.
                float level = clip.Fade.Toward(clip.Wanted ? 1 : 0, dt, Mix.LoopFadeSeconds);
                if (level <= 0)
                {
                    Raylib.StopMusicStream(clip.Loop);
                    clip.Looping = false;
                }
                else
                {
                    Raylib.SetMusicVolume(clip.Loop, level * now * clip.Trim);
                    Raylib.UpdateMusicStream(clip.Loop);
                }
            }
            clip.Wanted = false;
        }
    }

    /// <summary>The effects' own volume, 0 to 1, apart from the music's; a playing sound glides to it.</summary>
    public void SetVolume(float value)
    {
        volume = value;
        // Until the bank is ready nothing sounds: the first volume is where it starts.
        if (!Ready) heard = new Glide(value);
    }

    /// <summary>
    /// At quit: the whole device fades out over a few of its periods, so closing the game is no click.
    /// Called on the main thread before the players let go of their streams; the streams are fed
    /// meanwhile (<paramref name="feed"/> feeds the music's), since a stream no one feeds runs dry
    /// within a fifth of a second and stops dead.
    /// </summary>
    public void Hush(Action? feed = null)
    {
        // The fade is the first part of the sound's leaving: the time allowed for it counts from here.
        if (closingSince == 0) closingSince = System.Diagnostics.Stopwatch.GetTimestamp();
        if (!Ready || !device) return;
        for (int i = 1; i <= HushSteps + TailSteps; i++)
        {
            foreach (var clip in list)
                if (clip.Looping) Raylib.UpdateMusicStream(clip.Loop);
            feed?.Invoke();
            // Then silence a few periods more, so the fade's end is played before the device closes.
            Raylib.SetMasterVolume(Math.Max(0, 1 - (float)i / HushSteps));
            Thread.Sleep(StepMilliseconds);
        }
    }

    // The device takes a new level once a period (some 10 ms): twelve steps of a twelfth each, none a click,
    // and short enough that the process still ends within a fifth of a second of its window.
    private const int HushSteps = 12, TailSteps = 3, StepMilliseconds = 10;

    // At quit the game gives the sound this long from its fade's start to let go, then leaves it to the
    // process's end: closing an idle device on PulseAudio can take two seconds, or never return.
    private static readonly TimeSpan LetGo = TimeSpan.FromSeconds(0.19);
    private Thread? closing;
    private long closingSince;

    /// <summary>Starts closing the device on a worker, so the window can close meanwhile; <see cref="Dispose"/> waits for it.</summary>
    public void StartClosing()
    {
        if (closing != null) return;
        closing = new Thread(Close) { IsBackground = true, Name = "sound close" };
        if (closingSince == 0) closingSince = System.Diagnostics.Stopwatch.GetTimestamp();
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
