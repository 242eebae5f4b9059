using Ashcamp.Engine.Ui;
using static Ashcamp.Game.Scenes.UiKit;

namespace Ashcamp.Game.Scenes;

/// <summary>The upgrade card's sections, one per building, shown one at a time under a row of tabs.</summary>
public sealed class UpgradeTabs
{
    public const float TabWidth = 118;
    public const float SectionTop = 108;

    private readonly Panel card;
    private readonly Panel strip;
    private readonly Action open;
    private readonly List<(Button Tab, Panel Section)> entries = new();

    /// <param name="open">Shows the card itself.</param>
    public UpgradeTabs(Panel card, Action open)
    {
        this.card = card;
        this.open = open;
        strip = Group(card, "tabs", 24, 58, card.Width - 48, 42);
    }

    public int Selected { get; private set; }

    /// <summary>A new section with its tab; the first one added is the one shown at first.</summary>
    public Panel Add(string name, string title)
    {
        int index = entries.Count;
        var tab = Button(strip, name, title, index * (TabWidth + 6), 0, TabWidth, 40, () => Select(index),
            index == 0 ? ButtonStyle.Action : ButtonStyle.Plain, size: 16);
        var section = Group(card, name, 0, SectionTop, card.Width, card.Height - SectionTop, active: index == 0);
        entries.Add((tab, section));
        return section;
    }

    public void Select(int index)
    {
        Selected = index;
        for (int i = 0; i < entries.Count; i++)
        {
            entries[i].Section.SetActive(i == index);
            entries[i].Tab.Style = i == index ? ButtonStyle.Action : ButtonStyle.Plain;
        }
    }

    /// <summary>Shows the card at this section (a tap on a building).</summary>
    public void Open(int index)
    {
        Select(index);
        open();
    }
}
