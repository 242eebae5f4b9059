using System.Runtime.InteropServices;
using Ashcamp.Engine.Platform;
using Ashcamp.Game.Scenes;
using Raylib_cs;

namespace Ashcamp.Desktop.Audio;

/// <summary>
/// Plays the score: the loops are made on a spare core once the first frame is up, then streamed, the
/// loop that fits the scene fading in as the others fade out. A loop faded out is stopped, so silence
/// costs nothing. With no audio device, or the music turned off, nothing is made.
/// </summary>
internal sealed unsafe class MusicPlayer : IDisposable
{
    /// <summary>How far the music dips when an effect plays, how fast it goes down, and how long it takes to come back.</summary>
    public const float DuckDepth = 0.35f, DuckDownSeconds = 0.05f, DuckSeconds = 0.8f;

    private sealed class Track
    {
        public Music Stream;
        public byte* Data;
        public int Length;
        public bool Loaded, Playing;
    }

    private sealed record Made(Score Loop, nint Data, int Length);

    private readonly bool device;
    private readonly ILog log;
    private readonly CrossFade fade = new();
    private readonly Dictionary<Score, Track> tracks = new();
    private Task<List<Made>>? making;
    private readonly System.Diagnostics.Stopwatch took = new();
    private int frames;
    private bool started, ducking;
    private float duck;
    // The volume as it sounds, gliding toward Volume; the score fades in from silence anyway.
    private Glide heard;

    public MusicPlayer(bool device, ILog log)
    {
        this.device = device;
        this.log = log;
    }

    /// <summary>The music's volume, 0 to 1 (mute included); applied at the next frame.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>An effect just played: the music dips under it, quickly but not at once, and comes back.</summary>
    public void Duck() => ducking = true;

    /// <summary>Whether the score is made and loaded.</summary>
    public bool Ready => tracks.Count > 0;

    /// <summary>Whether any loop sounds now.</summary>
    public bool Playing
    {
        get
        {
            foreach (var track in tracks.Values) if (track.Playing) return true;
            return false;
        }
    }

    /// <summary>Once a frame: the loop that fits now, and the frame's length.</summary>
    public void Follow(Score wanted, float dt)
    {
        if (!device) return;
        // The first frame goes out before any music is made; a player who wants none never pays for it.
        if (frames < 2) frames++;
        if (frames == 2 && !started && Volume > 0)
        {
            started = true;
            took.Start();
            making = Task.Run(MakeAll);
        }
        if (tracks.Count == 0 && making is { IsCompleted: true }) Load();
        if (tracks.Count == 0) return;

        fade.Step(Volume > 0 ? wanted : Score.Silent, dt);
        float volume = heard.Toward(Volume, dt, Mix.GlideSeconds);
        if (float.IsFinite(dt) && dt > 0)
        {
            duck = ducking ? MathF.Min(1, duck + dt / DuckDownSeconds) : MathF.Max(0, duck - dt / DuckSeconds);
            if (duck >= 1) ducking = false;
        }
        float under = 1 - DuckDepth * duck;
        foreach (var (loop, track) in tracks)
        {
            float level = fade.Level(loop);
            if (level > 0 && !track.Playing)
            {
                if (!track.Loaded) LoadStream(track);
                Raylib.PlayMusicStream(track.Stream);
                track.Playing = true;
            }
            else if (level <= 0 && track.Playing)
            {
                Raylib.StopMusicStream(track.Stream);
                track.Playing = false;
            }
            if (!track.Playing) continue;
            Raylib.SetMusicVolume(track.Stream, level * volume * under * Mix.Loop(loop));
            Raylib.UpdateMusicStream(track.Stream);
        }
    }

    /// <summary>Keeps the playing loops' streams filled without moving any level (the quit's fade).</summary>
    public void Feed()
    {
        foreach (var track in tracks.Values)
            if (track.Playing) Raylib.UpdateMusicStream(track.Stream);
    }

    // Each loop's file is written straight into the native memory its stream reads from: no managed copy.
    private static List<Made> MakeAll()
    {
        var made = new List<Made>();
        try
        {
            foreach (var (loop, make) in MusicClips.All)
                made.Add(new Made(loop, (nint)WavFile.EncodeNative(make(), MusicClips.Rate, out int length), length));
            Synth.LetGoOfSamples();
        }
        catch
        {
            foreach (var m in made) NativeMemory.Free((void*)m.Data);
            throw;
        }
        return made;
    }

    private void Load()
    {
        var task = making!;
        making = null;
        if (!task.IsCompletedSuccessfully)
        {
            log.Write($"The music could not be made ({task.Exception?.GetBaseException().Message}); the game plays without it.");
            return;
        }
        log.Write($"The music is ready: {task.Result.Count} loops, {task.Result.Sum(m => m.Length) / 1024} KiB, " +
                  $"{took.ElapsedMilliseconds} ms after the first frame.");
        foreach (var m in task.Result) tracks[m.Loop] = new Track { Data = (byte*)m.Data, Length = m.Length };
    }

    // A stream is made when its loop first sounds: a loop never heard costs only its file.
    private static void LoadStream(Track track)
    {
        fixed (byte* type = ".wav\0"u8)
            track.Stream = Raylib.LoadMusicStreamFromMemory((sbyte*)type, track.Data, track.Length);
        track.Stream.Looping = true;
        track.Loaded = true;
    }

    private void UnloadStreams()
    {
        foreach (var track in tracks.Values)
        {
            if (track.Loaded) Raylib.UnloadMusicStream(track.Stream);
            track.Loaded = track.Playing = false;
        }
    }

    public void Dispose()
    {
        UnloadStreams();
        foreach (var track in tracks.Values) NativeMemory.Free(track.Data);
        tracks.Clear();
        // A score still being made is freed once it is.
        if (making is { } pending)
        {
            making = null;
            try
            {
                foreach (var m in pending.Result) NativeMemory.Free((void*)m.Data);
            }
            catch (AggregateException)
            {
                // Nothing was kept.
            }
        }
    }
}
