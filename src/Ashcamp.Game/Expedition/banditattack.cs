using System.Collections;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Expedition;

/// <summary>
/// The enemy's turn and the loss: once the survivor's turn hands over, every enemy body walks up,
/// strikes for the enemy's damage, walks back and faces the survivor again; at 0 health the survivor
/// goes home.
/// </summary>
public sealed class banditattack : Component
{
    public const float Speed = 9;

    public Body bandit = null!;
    public Body fish = null!;
    public Body bird = null!;
    public Animator bbandit = null!;
    public Animator ffish = null!;
    public Animator bbird = null!;
    public FigureView bbbandit = null!;
    public FigureView fffish = null!;
    public FigureView bbbird = null!;
    public Button attack = null!;
    public int dead;
    public SoundSource punch = null!;

    public override void OnFrame()
    {
        if (BANDITHPDM.instance.hp <= 0)
        {
            dead = 1;
            bbandit.SetTrigger("ded");
            bbird.SetTrigger("ded");
            ffish.SetTrigger("ded");
        }
        if (CLICKTOATTACK.instance.attacking == 1 && dead == 0)
        {
            CLICKTOATTACK.instance.attacking = 0;
            bandit.Velocity = (-Speed, 0);
            bbandit.SetTrigger("walk");
            fish.Velocity = (-Speed, 0);
            ffish.SetTrigger("walk");
            bird.Velocity = (-Speed, 0);
            bbird.SetTrigger("walk");
            StartTimer(Timer());
        }
        if (Store.GetInt(SaveKeys.PlayerHp) <= 0)
        {
            // The camp loads at once; it tells the player why (kept in the save, so a kill now loses nothing).
            if (Store.GetInt(SaveKeys.LostFight) == 0)
            {
                int place = Store.GetInt(SaveKeys.SelectedPlace);
                Store.SetInt(SaveKeys.LostFight, place != 0 ? place : -1);
                Camp.JournalNews.Of(Host)?.Tell(JournalKeys.FightsLost);
            }
            LoadScene(SceneName.Town);
        }
    }

    public IEnumerator Timer()
    {
        yield return Wait(2);
        bbandit.SetTrigger("hit");
        ffish.SetTrigger("hit");
        bbird.SetTrigger("hit");
        punch.Play();
        Store.SetInt(SaveKeys.PlayerHp, Store.GetInt(SaveKeys.PlayerHp) - BANDITHPDM.instance.dmg);
        yield return Wait(0.5f);
        bandit.Velocity = (Speed, 0);
        bbbandit.SetScale(0.5f, 0.5f, 1);
        fish.Velocity = (Speed, 0);
        fffish.SetScale(-1, 1, 1);
        bird.Velocity = (Speed, 0);
        bbbird.SetScale(-1, 1, 1);
        yield return Wait(2);
        bbbandit.SetScale(-0.5f, 0.5f, 1);
        fffish.SetScale(1, 1, 1);
        bbbird.SetScale(1, 1, 1);
        attack.Interactable = true;
        bbandit.SetTrigger("idle");
        ffish.SetTrigger("idle");
        bbird.SetTrigger("idle");
    }
}
