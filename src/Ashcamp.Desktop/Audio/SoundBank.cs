using System.Diagnostics;
using System.Runtime.InteropServices;
using Ashcamp.Engine.Platform;
using Raylib_cs;

namespace Ashcamp.Desktop.Audio;

/// <summary>
/// The synthesized clips, loaded into Raylib: each as a sound for one-shots and as a stream for loops
/// (a stream loops without a gap). With no audio device the bank stays empty and every call does
/// nothing: the game plays silently. The device is opened and the clips made on a worker while the
/// window opens and the first frames draw, so start-up does not wait for them; until then (a fraction
/// of a second) the bank is not <see cref="Ready"/> and plays nothing. While nothing can be heard the
/// device rests, closed (<see cref="DeviceRest"/>), and is not <see cref="Ready"/> either.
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

        // What was made on the device goes with it; the file stays, to make them again on the next.
        public void Unload()
        {
            if (HasShot) Raylib.UnloadSound(Shot);
            if (HasLoop) Raylib.UnloadMusicStream(Loop);
            HasShot = HasLoop = Looping = false;
        }
    }

    private readonly Dictionary<string, Clip> clips = new(StringComparer.Ordinal);
    private readonly List<Clip> list = new();
    private readonly ILog log;
    private readonly Action<string>? quietInto;
    private readonly DeviceRest rest;
    private readonly Stopwatch opening = new();
    private Task<bool> loading = Task.FromResult(false);
    private bool settled;
    // The effects' volume; a clip made later takes it when it is made.
    private float volume = 1;

    private SoundBank(ILog log, Action<string>? quietInto, Func<SoundBank, Task<bool>> first)
    {
        this.log = log;
        this.quietInto = quietInto;
        loading = first(this);
        rest = new DeviceRest(loading, Reopen, Raylib.CloseAudioDevice);
    }

    /// <summary>Loading has ended and no device could be opened, or it could not be opened again.</summary>
    public bool Silent => settled && rest.Failed;

    /// <summary>Starts opening the device and making the clips, on a worker.</summary>
    /// <param name="quietInto">Takes the sound system's own complaints instead of the terminal (null: the terminal).</param>
    public static SoundBank Open(ILog log, Action<string>? quietInto = null) =>
        new(log, quietInto, bank => Task.Run(bank.Load));

    private bool Load()
    {
        if (!OpenDevice()) return false;
        try
        {
            foreach (var (name, make) in SoundClips.All) Add(name, make());
            return true;
        }
        catch
        {
            Raylib.CloseAudioDevice();
            throw;
        }
    }

    private bool OpenDevice()
    {
        // The game's own lines still reach the terminal meanwhile: Console.Error writes through a
        // descriptor of its own, taken before the sound system's are caught.
        NativeErrors.Into(quietInto, Raylib.InitAudioDevice);
        return Raylib.IsAudioDeviceReady();
    }

    private bool Reopen()
    {
        opening.Restart();
        bool opened = OpenDevice();
        opening.Stop();
        return opened;
    }

    /// <summary>
    /// True while the device is open and the clips are made: sounds may be played. Asked on the main
    /// thread. The first answer after loading tells the log about a missing device.
    /// </summary>
    public bool Ready
    {
        get
        {
            if (!settled) Settle(rest.Update(wanted: true, 0));
            return rest.Open;
        }
    }

    /// <summary>Whether the device is resting, closed because nothing could be heard.</summary>
    public bool Resting => rest.Resting;

    /// <summary>How many times the device was opened again after a rest.</summary>
    public int Reopened => rest.Reopened;

    /// <summary>
    /// Once a frame: whether anything can be heard now or may be asked for at once (a sound source that
    /// can play, the music); the device rests after a few seconds without, and opens again with.
    /// </summary>
    public void Keep(bool wanted, float dt)
    {
        if (!settled)
        {
            _ = Ready;
            return;
        }
        // A clip still sounding is heard.
        wanted |= rest.Open && AnyPlaying();
        var step = rest.Update(wanted, dt);
        if (step == DeviceRest.Step.Resting)
        {
            foreach (var clip in list) clip.Unload();
            Closing?.Invoke();
            rest.Close();
            log.Write("Nothing can be heard: the sound device rests until a sound may play.");
        }
        else if (step == DeviceRest.Step.Opened)
            log.Write($"The sound device is open again ({opening.ElapsedMilliseconds} ms, on a worker).");
        else if (step == DeviceRest.Step.Failed)
            log.Write("The sound device could not be opened again; the game plays without sound.");
    }

    /// <summary>Raised on the main thread before the device closes to rest: whatever was made on it must be unloaded.</summary>
    public event Action? Closing;

    private void Settle(DeviceRest.Step step)
    {
        if (step == DeviceRest.Step.None) return;
        settled = true;
        if (step == DeviceRest.Step.Opened) return;
        if (loading.Exception is { } failed)
            log.Write($"The sounds could not be made ({(failed.InnerException ?? failed).Message}); the game plays without sound.");
        else log.Write("No audio device could be opened; the game plays without sound.");
    }

    private void Add(string name, float[] samples)
    {
        var clip = new Clip { Data = WavFile.EncodeNative(samples, Synth.Rate, out int length), Length = length };
        clips[name] = clip;
        list.Add(clip);
    }

    private bool AnyPlaying()
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].HasShot && Raylib.IsSoundPlaying(list[i].Shot)) return true;
        return false;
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
    public float Volume => volume;

    public void SetVolume(float value)
    {
        volume = value;
        // Asked on the main thread; the list is whole once loading has ended. Clips made later, on this
        // device or the next, take the volume when they are made.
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
        bool open = rest.Settle();
        // A run too short to have asked still tells the log when it had no sound.
        if (!settled) Settle(open ? DeviceRest.Step.Opened : DeviceRest.Step.Failed);
        foreach (var clip in list)
        {
            if (open) clip.Unload();
            NativeMemory.Free(clip.Data);
        }
        list.Clear();
        clips.Clear();
        if (open) Raylib.CloseAudioDevice();
    }
}
