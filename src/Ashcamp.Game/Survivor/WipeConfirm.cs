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

    /// <summary>Carries "the camp was just deleted" over to the camp built again from the empty save.</summary>
    public sealed class Memo
    {
        public bool Tell;
    }

    public override void OnStart()
    {
        var memo = Host.State<Memo>();
        if (!memo.Tell) return;
        memo.Tell = false;
        notice.Show();
    }

    public void Ask() => question.Show();

    public void Cancel() => question.Hide();

    public void Confirm()
    {
        wipe.delete();
        question.Hide();
        notice.Show();
        Host.State<Memo>().Tell = true;
    }

    public void CloseNotice() => notice.Hide();
}
