using Ashcamp.Game.Scenes;

namespace Ashcamp.Desktop.Audio;

/// <summary>
/// Where each sound sits. Every loop of the score is set to one loudness, and so is every scene's
/// ambience (a little under the score it plays with), so no scene is much louder than another; an
/// effect stands at most about 10 dB over the score. A volume row moves in equal steps of loudness.
/// The trims were measured with EBU R128: the sound bench's first table (see the README's "Sound levels").
/// </summary>
internal static class Mix
{
    /// <summary>Decibels a volume row's step of 10 moves; 0 % is silence.</summary>
    public const float StepDb = 3;

    /// <summary>How long a volume change, mute included, takes to reach its new level.</summary>
    public const float GlideSeconds = 0.4f;

    /// <summary>The most time one frame moves a fade or a glide by, whatever the frame took.</summary>
    public const float LongestFadeStep = 1f / 40;

    /// <summary>A loop that starts or stops (an ambience, a scene's loop) fades over this long.</summary>
    public const float LoopFadeSeconds = CrossFade.Seconds;

    /// <summary>The gain for a volume row's percent: full at 100, <see cref="StepDb"/> down a step of 10, off at 0.</summary>
    public static float Gain(int percent) =>
        percent <= 0 ? 0 : MathF.Pow(10, Math.Min(percent - 100, 0) / 10f * StepDb / 20);

    /// <summary>A clip's gain before the effects' volume (made at full scale; these bring them to their place).</summary>
    public static float Clip(string name) => name switch
    {
        // Ambiences, some 4 LU under the score.
        "bird" => 0.385f,
        "storm" => 0.58f,
        "raid" => 0.36f,
        // A warning: as loud as the score, not 13 LU over it.
        "alarm" => 0.23f,
        "nuke" => 0.9f,
        _ => 1,
    };

    /// <summary>A loop of the score's gain before the music's volume: all four measure alike at full scale.</summary>
    public static float Loop(Score loop) => loop switch
    {
        Score.Silent => 0,
        _ => 2.0f,
    };
}

/// <summary>A level that moves toward where it is sent at a fixed pace, so no change is a step.</summary>
internal struct Glide
{
    public float Now;

    public Glide(float start) => Now = start;

    /// <summary>One frame toward <paramref name="target"/>, crossing the whole way from 0 to 1 in <paramref name="seconds"/>.</summary>
    public float Toward(float target, float dt, float seconds)
    {
        float step = float.IsFinite(dt) && dt > 0 ? dt / seconds : 0;
        Now = Now < target ? MathF.Min(target, Now + step) : MathF.Max(target, Now - step);
        return Now;
    }
}
