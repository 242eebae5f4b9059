using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Survivor;

/// <summary>
/// Puts a question in front of the wipe, so a misclick never deletes a camp, and says plainly
/// afterwards what happened.
/// </summary>
public sealed class WipeConfirm : Component
{
    public DELPL wipe = null!;
    public Panel question = null!;
    public Panel notice = null!;

    public void Ask() => question.Show();

    public void Cancel() => question.Hide();

    public void Confirm()
    {
        wipe.delete();
        question.Hide();
        notice.Show();
    }

    public void CloseNotice() => notice.Hide();
}
