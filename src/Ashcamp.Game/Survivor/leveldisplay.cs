/*
 * Copies both stored levels to the labels each frame, making one string per level and giving it to
 * two labels, so the pair cannot disagree.
 */
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Camp;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Survivor;

/// <summary>Shows the survivor's and the leader's levels as plain numbers, each in two places.</summary>
public sealed class leveldisplay : Component
{
    public Label slvl = null!;
    public Label slvl2 = null!;
    public Label llvl = null!;
    public Label llvla = null!;
    public int slevel;
    public int level;

    private readonly NumberText survivorText = new();
    private readonly NumberText leaderText = new();

    public override void OnFrame()
    {
        // Both fields are overwritten from the store each frame, so a value set from outside does
        // not last.
        slevel = Store.GetInt(SaveKeys.SurvivorLevel);
        level = Store.GetInt(SaveKeys.LeaderLevel);
        string s = survivorText.Of(slevel);
        string l = leaderText.Of(level);
        slvl.Text = s;
        slvl2.Text = s;
        llvl.Text = l;
        llvla.Text = l;
    }
}
