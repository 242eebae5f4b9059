using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Game.Camp;

/// <summary>
/// One card at a time: when a card opens while another is open (a menu press, a tapped building, a
/// situation drawn), the others close through their own close buttons in the same frame, before any
/// drawing, so two cards and two close buttons are never seen together. A card opened from inside one
/// of them (the journal over the stats) stacks over it as before, and closes with it.
/// </summary>
public sealed class OneCard : Component
{
    /// <summary>The cards that take turns.</summary>
    public Panel[] Cards { get; init; } = [];

    /// <summary>Cards opened from inside one of <see cref="Cards"/>, each with the card it lies over.</summary>
    public (Panel Over, Panel Under)[] Stacked { get; init; } = [];

    private readonly HashSet<Panel> open = [];

    public override void OnStart() => Remember();

    public override void OnFrame()
    {
        // Clicks run before this step; of two opened in one frame the one drawn on top stays.
        Panel? newest = null;
        foreach (var card in Cards)
            if (card.Active && !open.Contains(card)) newest = card;
        if (newest != null)
        {
            foreach (var card in Cards)
            {
                if (card == newest || !card.Active) continue;
                Close(card);
                foreach (var (over, under) in Stacked)
                    if (under == card && over.Active) Close(over);
            }
        }
        Remember();
    }

    private static void Close(Panel card)
    {
        card.CloseButton?.OnClick?.Invoke();
        card.Hide();
    }

    private void Remember()
    {
        open.Clear();
        foreach (var card in Cards)
            if (card.Active) open.Add(card);
    }
}
