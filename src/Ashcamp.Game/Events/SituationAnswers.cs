using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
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

    public override void OnFrame()
    {
        var row = Situations.All[daily.choice];
        int have = row.Needs?.Invoke(daily) ?? 0;
        bool payable = row.Needs == null || have >= row.Need;
        daily.A.Interactable = payable;
        // The caption is a label of its own on the button: it greys with it, as a disabled button's text does.
        daily.ca.Color = payable ? Palette.Bone : Palette.Ink.WithAlpha(0.45f);
        shortage.Text = payable ? "" : $"Not enough: you have {Math.Max(0, have)}";
    }
}
