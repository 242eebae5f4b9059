using Ashcamp.Game.Scenes;

namespace Ashcamp.Desktop.Audio;

/// <summary>
/// How loud each loop of the score stands, 0 to 1: the wanted one rises and every other falls over
/// <see cref="Seconds"/>, so a change of scene or of the camp's state cross-fades.
/// </summary>
internal sealed class CrossFade
{
    public const float Seconds = 1.5f;
    public static readonly Score[] Loops = [Score.Camp, Score.Strike, Score.Scavenge, Score.Fight];

    private readonly float[] levels = new float[Loops.Length];

    public float Level(Score loop)
    {
        int i = Array.IndexOf(Loops, loop);
        return i < 0 ? 0 : levels[i];
    }

    public void Step(Score wanted, float dt)
    {
        // A frame time that is no time at all moves nothing.
        float step = float.IsFinite(dt) && dt > 0 ? dt / Seconds : 0;
        for (int i = 0; i < levels.Length; i++)
            levels[i] = Math.Clamp(levels[i] + (Loops[i] == wanted ? step : -step), 0, 1);
    }
}
