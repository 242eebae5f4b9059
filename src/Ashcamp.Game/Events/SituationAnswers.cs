using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Language;
using Ashcamp.Game.Scenes;

namespace Ashcamp.Game.Events;

/// <summary>
/// Shows which answer the camp can pay: answer A looks disabled and says what is short while the
/// counts of this frame fall below its need. The answer's own test stays in <see cref="DAILYSITUATION"/>.
/// </summary>
public sealed class SituationAnswers : Component
{
    public DAILYSITUATION daily = null!;
    public Label shortage = null!;

    private int shownHave = -1;

    public override void OnFrame()
    {
        var row = Situations.All[daily.choice];
        int have = row.Needs?.Invoke(daily) ?? 0;
        bool payable = row.Needs == null || have >= row.Need;
        daily.A.Interactable = payable;
        // The caption is a label of its own on the button: it greys with it, as a disabled button's text does.
        daily.ca.Color = payable ? Palette.Bone : Palette.Ink.WithAlpha(0.45f);
        // Built again only when the count changes, so an open situation allocates nothing a frame.
        have = Math.Max(0, have);
        if (payable) { shortage.Text = ""; shownHave = -1; }
        else if (have != shownHave)
        {
            shownHave = have;
            shortage.Text = Texts.Format("Not enough: you have {0}", have);
        }
    }
}
