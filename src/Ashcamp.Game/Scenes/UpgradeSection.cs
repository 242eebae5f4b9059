using Ashcamp.Engine.Ui;
using Ashcamp.Game.Buildings;
using Ashcamp.Game.Language;
using static Ashcamp.Game.Scenes.UiKit;

namespace Ashcamp.Game.Scenes;

/// <summary>
/// The look every building's upgrade section shares: its picture, name and level on the left; costs,
/// gains, a notice and the upgrade button or the progress bar on the right.
/// </summary>
public sealed class UpgradeSection
{
    public const float Right = 324;
    public const float RightWidth = 452;
    public const float ChipWidth = 146;

    public UpgradeSection(Panel section, string name, string blurb)
    {
        Root = section;
        Fill(section, "backdrop", Palette.BoneDark, 24, 8, 272, 240, radius: 16);
        Picture = UiKit.Picture(section, "picture", "lot.empty", 40, 16, 240, 224);
        Text(section, "name", name, 24, 256, 272, 34, size: 26, align: TextAlign.Center, bold: true);
        Level = Text(section, "level", "Level 0", 24, 292, 272, 26, size: 20, align: TextAlign.Center, color: Palette.Slate);
        Text(section, "blurb", blurb, 36, 328, 248, 100, size: 15, align: TextAlign.Center, color: Palette.SlateDark, wrap: true);

        TopNote = Text(section, "complete", Texts.Format("{0} is complete: there is nothing left to build here.", Texts.Get(name)),
            Right, 40, RightWidth, 60, size: 20, color: Palette.SlateDark, wrap: true);
        TopNote.Active = false;

        Uupgrade = Group(section, "uupgrade", Right, 300, RightWidth, 100);
        // Starts refused: while another building upgrades no offer rule touches it, not even on the first frame.
        Upgrade = Button(Uupgrade, "upgrade", "", 0, 16, 260, 64, null);
        Upgrade.Interactable = false;
        Caption = Text(Uupgrade, "caption", "Upgrade", 0, 35, 260, 28, size: 22, align: TextAlign.Center,
            color: Palette.Bone, bold: true);
        Duration = Group(Uupgrade, "takes", 280, 16, RightWidth - 280, 64);
        UiKit.Picture(Duration, "icon", "icon.clock", 0, 14, 34, 34);
        Text(Duration, "what", "Takes", 44, 6, 128, 22, size: 16, color: Palette.Slate);
        DurationText = Text(Duration, "time", "", 44, 28, 128, 28, size: 22, bold: true);
        Busy = Text(Uupgrade, "busy", "Another building is being upgraded", 0, 84, RightWidth, 20, size: 15, color: Palette.Slate);
        Busy.Active = false;

        Progress = Group(section, "bar", Right, 300, RightWidth, 100, active: false);
        Text(Progress, "what", "Upgrade under way", 0, 14, 280, 24, size: 18, color: Palette.SlateDark);
        Countdown = Text(Progress, "timer", "00:00:00", 280, 14, RightWidth - 280, 24, size: 20,
            align: TextAlign.Right, bold: true);
        Fill(Progress, "track", Palette.SlateDark, 0, 46, RightWidth, 30, radius: 10);
        Bar = UiKit.Bar(Progress, "fill", 3, 49, RightWidth - 6, 24, Palette.Action);
    }

    public Panel Root { get; }
    public Image Picture { get; }
    public Label Level { get; }
    /// <summary>Shown at the top level in place of the costs.</summary>
    public Label TopNote { get; }
    public Panel Uupgrade { get; }
    public Button Upgrade { get; }
    /// <summary>The button's caption, over the button.</summary>
    public Label Caption { get; }
    public Panel Progress { get; }
    public Label Countdown { get; }
    public Bar Bar { get; }
    /// <summary>How long the next upgrade takes, beside the button.</summary>
    public Panel Duration { get; }
    public Label DurationText { get; }
    /// <summary>Says why the button is off while another building upgrades.</summary>
    public Label Busy { get; }

    /// <summary>A part of the panel that a building hides at its top level, optionally headed.</summary>
    public Panel Part(string name, float y, float height, string? heading = null)
    {
        var part = Group(Root, name, Right, y, RightWidth, height);
        if (heading != null)
            Text(part, "heading", heading, 0, 0, RightWidth, 26, size: 19, color: Palette.SlateDark, bold: true);
        return part;
    }

    /// <summary>A cost or gain: an icon, the amount, and a word on what it is.</summary>
    public static Label Chip(Panel part, string name, string icon, string caption, float x, float y, float width = ChipWidth)
    {
        var chip = Fill(part, name, Palette.BoneDark.WithAlpha(0.55f), x, y, width, 64, radius: 12);
        UiKit.Picture(chip, "icon", icon, 10, 10, 32, 32);
        var amount = Text(chip, "amount", "", 50, 10, width - 56, 28, size: 22, bold: true);
        Text(chip, "what", caption, 10, 44, width - 16, 18, size: 13, color: Palette.Slate);
        return amount;
    }

    /// <summary>A cost or gain chip with its parts named, so the card can mark it.</summary>
    public static CostChip MarkedChip(Panel part, string name, string icon, string caption, float x, float y, float width = ChipWidth)
    {
        var amount = Chip(part, name, icon, caption, x, y, width);
        var what = (Label)amount.Parent!.Find("what")!;
        return new CostChip((Panel)amount.Parent!, amount, what, caption);
    }

    /// <summary>
    /// The finish-now offer under the progress bar: hidden until the rush shows it. Returns the panel,
    /// its button and the line that says what the player holds.
    /// </summary>
    public (Panel Offer, Button Buy, Label Have) RushOffer(Action onBuy, int price)
    {
        var offer = Fill(Root, "rush", Palette.BoneDark.WithAlpha(0.55f), Right, 396, RightWidth, 64, radius: 12);
        offer.Active = false;
        UiKit.Picture(offer, "icon", "icon.bux", 12, 14, 36, 36);
        Text(offer, "what", "Finish it now", 58, 10, 200, 24, size: 18, bold: true);
        var have = Text(offer, "have", "", 58, 36, 200, 20, size: 14, color: Palette.Slate);
        var buy = Button(offer, "buy", Texts.Count("Finish now  {0} bux|Finish now  {0} bux", price), 262, 10, RightWidth - 274, 44, onBuy, size: 17);
        return (offer, buy, have);
    }

    /// <summary>A notice in the panel, hidden until a building shows it.</summary>
    public Panel Notice(string name, string text, float y)
    {
        var notice = Fill(Root, name, Palette.Rust.WithAlpha(0.9f), Right, y, RightWidth, 40, radius: 10);
        notice.Active = false;
        Text(notice, "text", text, 12, 9, RightWidth - 24, 22, size: 17, align: TextAlign.Center, color: Palette.Bone, bold: true);
        return notice;
    }
}
