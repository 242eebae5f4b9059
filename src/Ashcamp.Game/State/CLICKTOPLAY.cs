using System.Collections;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Scenes;

namespace Ashcamp.Game.State;

/// <summary>The title screen's tap: the blast, the flash, then the camp or the creation of a survivor.</summary>
public sealed class CLICKTOPLAY : Engine.Scenes.Component
{
    public Panel nuke = null!;
    public Panel canas = null!;
    public SoundSource bird = null!;
    public SoundSource nukee = null!;
    public int played;
    public int created;

    public override void OnFrame()
    {
        if (!Input.PointerDown || played != 0) return;
        nuke.Show();
        StartTimer(Timer());
        played = 1;
        created = Store.GetInt(SaveKeys.PlayerMade);
    }

    public IEnumerator Timer()
    {
        yield return Wait(1);
        canas.Show();
        nukee.Play();
        bird.Enabled = false;
        yield return Wait(1);
        // Any other value (a hand-edited save) stays on the title screen.
        if (created == 1) LoadScene(SceneName.Town);
        else if (created == 0) LoadScene(SceneName.CharCreate);
    }
}
