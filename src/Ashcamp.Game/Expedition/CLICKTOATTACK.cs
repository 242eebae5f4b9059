using System.Collections;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Expedition;

/// <summary>
/// The survivor's turn: walk up, kick or swing, walk back, face the enemy, and hand the turn over
/// through <see cref="attacking"/>. Both bodies are driven alike; only the stored one is shown.
/// </summary>
public sealed class CLICKTOATTACK : Component
{
    public const float Speed = 9;

    public static CLICKTOATTACK instance = null!;

    public Body player = null!;
    public Body fplayer = null!;
    public Animator playerr = null!;
    public Animator fplayerr = null!;
    public FigureView pplayer = null!;
    public FigureView fpplayer = null!;
    public Button attack = null!;
    public int totdmg;
    public int equip;
    public int attacking;
    public SoundSource puch = null!;
    public SoundSource stab = null!;

    public override void OnCreate() => instance = this;

    public override void OnFrame()
    {
        if (BANDITHPDM.instance.hp <= 0) attack.Interactable = false;
        equip = Store.GetInt(SaveKeys.Equip);
    }

    public void ONATTACK()
    {
        // The upper bound is exclusive: "maxdmg" itself is never dealt.
        totdmg = Random.Range(Store.GetInt(SaveKeys.BaseDamage), Store.GetInt(SaveKeys.MaxDamage))
                 + Store.GetInt(SaveKeys.WeaponDamage);
        player.Velocity = (Speed, 0);
        fplayer.Velocity = (Speed, 0);
        playerr.SetTrigger("walk");
        fplayerr.SetTrigger("walk");
        StartTimer(Timer());
        attack.Interactable = false;
    }

    public IEnumerator Timer()
    {
        yield return Wait(2);
        string strike = equip == 0 ? "kick" : "wep";
        playerr.SetTrigger(strike);
        fplayerr.SetTrigger(strike);
        if (equip <= 1) puch.Play();
        else stab.Play();
        BANDITHPDM.instance.hp -= totdmg;
        yield return Wait(0.3f);
        player.Velocity = (-Speed, 0);
        pplayer.SetScale(0.2f, 0.2f, 0);
        fplayer.Velocity = (-Speed, 0);
        fpplayer.SetScale(0.5f, 0.5f, 0);
        yield return Wait(1.8f);
        pplayer.SetScale(-0.2f, 0.2f, 0);
        playerr.SetTrigger("idle");
        fpplayer.SetScale(-0.5f, 0.5f, 0);
        fplayerr.SetTrigger("idle");
        attacking = 1;
    }
}
