using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Game.Expedition;

/// <summary>
/// A building's alarm: the first time its inside is shown in a visit, one chance in four that it
/// sounds and takes 10 s off the run. Created once per visit, so a second entry never rolls again.
/// </summary>
public sealed class ENTERSTORE : Component
{
    public const float Penalty = 10;

    public int chance;
    public SoundSource alarm = null!;

    public override void OnCreate()
    {
        chance = Random.Range(0, 4);
        if (chance != 3) return;
        alarm.Enabled = true;
        alarm.Play();
        menuscript.instance.Alarm(Penalty);
    }
}
