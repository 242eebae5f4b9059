using System.Collections;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Game.Expedition;

/// <summary>A crow on the fight's backdrop that caws once, a little after the fight begins.</summary>
public sealed class CROWCAWINGG : Component
{
    public SoundSource crow = null!;
    public Animator crew = null!;

    public override void OnCreate() => StartTimer(Caw());

    public IEnumerator Caw()
    {
        yield return Wait(4);
        crow.Play();
        yield return Wait(0.05f);
        crew.SetTrigger("CAW");
        yield return Wait(2);
        crew.SetTrigger("NOTCAW");
    }
}
