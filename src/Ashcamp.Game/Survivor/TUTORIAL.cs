using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Survivor;

/// <summary>Nine pages shown once the camp has a name, until read through or skipped.</summary>
public sealed class TUTORIAL : Component
{
    public Panel canas = null!;
    public Panel A = null!, B = null!, C = null!, D = null!, E = null!, F = null!, G = null!, H = null!, I = null!;
    public Panel upgradem = null!;
    public int named;
    public int tutdone;

    public override void OnFrame()
    {
        named = Store.GetInt(SaveKeys.Named);
        tutdone = Store.GetInt(SaveKeys.TutorialDone);
        // Show repeats each frame while both conditions hold, so hiding canas lasts only because
        // Finish also stores TutorialDone.
        if (tutdone == 0 && named == 1) canas.Show();
    }

    public void ONA() { A.Hide(); B.Show(); }
    public void ONB() { B.Hide(); C.Show(); }
    public void ONC() { C.Hide(); upgradem.Hide(); D.Show(); }
    public void OND() { D.Hide(); E.Show(); }
    public void ONE() { E.Hide(); F.Show(); }
    public void ONF() { F.Hide(); G.Show(); }
    public void ONG() { G.Hide(); H.Show(); }
    public void ONH() { H.Hide(); I.Show(); }
    public void ONI() => Finish();
    public void ONSKIP() => Finish();

    private void Finish()
    {
        canas.Hide();
        Store.SetInt(SaveKeys.TutorialDone, 1);
    }
}
