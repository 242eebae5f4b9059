using Ashcamp.Desktop;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Camp;
using Ashcamp.Game.Language;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.Settings;
using Ashcamp.Game.State;
using Raylib_cs;

namespace Ashcamp.Tests.Desktop;

/// <summary>Every text on every screen, at every text size, laid out with the shipped font's own advances.</summary>
public class TextFitTests
{
    /// <summary>
    /// Shared by all cases, so the fonts are measured once, on first use.
    /// </summary>
    private static readonly Lazy<TextPainter> Painter = new(() =>
    {
        var (regular, bold) = Typeface.Measured();
        return new TextPainter(regular, bold);
    });

    // Each screen: how to reach it from a fresh game.
    private static readonly Dictionary<string, Action<CampGame>> Screens = new()
    {
        ["title"] = g => g.Host.LoadTitle(),
        ["charcreate"] = g => g.Host.Load(SceneName.CharCreate),
        ["naming"] = g => { g.Made(named: false).Quiet(); g.Enter(); },
        ["tutorial"] = g => { g.Made().Quiet(); g.Store.SetInt(SaveKeys.TutorialDone, 0); g.Enter(); },
        ["camp"] = g => { g.Made().Quiet(); g.Enter(); },
        ["stats"] = g => Card(g, m => m.ONSTATS()),
        ["build"] = g => Card(g, m => m.ONUPGRADE()),
        ["crafting"] = g => Card(g, m => m.ONCRAFT()),
        ["barracks"] = g => Card(g, m => m.ONBARRACKS()),
        ["map"] = g => Card(g, m => m.ONMAP()),
        ["storage"] = g => Card(g, m => m.ONSTORAGE()),
        ["cosmetics"] = g => Card(g, m => m.ONCOS()),
        ["energy"] = g => Card(g, m => m.ONENERGY()),
        ["journal"] = g => { Card(g, m => m.ONSTATS()); g.Host.Find<Journal>()!.ONOPEN(); },
        ["milestones"] = g => { Card(g, m => m.ONSTATS()); g.Host.Find<Journal>()!.ONOPEN(); g.Host.Find<Journal>()!.ONMILESTONES(); },
        ["away"] = g =>
        {
            g.Made().Quiet();
            g.Enter();
            g.Host.Find<AwayReport>()!.Show(TimeSpan.FromHours(50), [
                Texts.Format("Town hall reached level {0}", 5), Texts.Format("+{0} medicine", 30),
                Texts.Format("The raid took {0}", Texts.Format("{0} and {1}", Texts.Count("{0} food|{0} food", 30), Texts.Count("{0} water|{0} water", 40)))]);
        },
        ["settings"] = g => { g.Made().Quiet(); g.Enter(); g.Host.Find<SettingsCard>()!.ONSETTINGS(); },
        ["backups"] = g => { g.Made().Quiet(); g.Enter(); g.Host.Find<SettingsCard>()!.ONSETTINGS(); g.Click("settings/card/backups"); },
        ["delete camp"] = g => { Card(g, m => m.ONSTATS()); g.Click("panels/stats/footer/delete"); },
        ["fight won"] = g =>
        {
            g.Made().Quiet().With((SaveKeys.PlayerHp, 50), (SaveKeys.MaxPlayerHp, 50), (SaveKeys.SelectedPlace, 5));
            g.Host.Load(SceneName.Fight);
            g.Run();
            g.Host.Find<Game.Expedition.BANDITHPDM>()!.hp = 0;
        },
        ["storm"] = g => { g.Made().Quiet().With((SaveKeys.StrikeKind, 1), (SaveKeys.DisasterStarted, 1)); g.Enter(); },
        ["raid"] = g => { g.Made().Quiet().With((SaveKeys.StrikeKind, 2), (SaveKeys.DisasterStarted, 1)); g.Enter(); },
        ["settings muted"] = g =>
        {
            g.Made().Quiet();
            g.Enter();
            Comforts.Of(g.Host)!.Settings.Set(SettingList.Muted, true);
            g.Host.Find<SettingsCard>()!.ONSETTINGS();
        },
        ["disaster"] = g =>
        {
            g.Made().Quiet();
            g.Store.SetFloat(SaveKeys.DisasterTime, 0);
            g.Random.Enqueue(1);
            g.Enter();
        },
        ["scavenge"] = g => { g.Made().Quiet(); g.Store.SetInt(SaveKeys.SelectedPlace, 1); g.Host.Load(SceneName.Scavenge); },
        // With health to fight on: at 0 the fight sends the survivor home on its first frame.
        ["fight"] = g =>
        {
            g.Made().Quiet().With((SaveKeys.PlayerHp, 50), (SaveKeys.MaxPlayerHp, 50), (SaveKeys.SelectedPlace, 5));
            g.Host.Load(SceneName.Fight);
        },
    };

    /// <summary>
    /// Makes the recipe for one situation. The choice is a parameter, so each recipe keeps its own
    /// number and does not share the loop variable of the caller.
    /// </summary>
    private static Action<CampGame> Situation(int choice) => g =>
    {
        g.Made().Quiet();
        g.Store.SetFloat(SaveKeys.SituationTime, 0);
        g.Random.Enqueue(choice);
        g.Enter();
    };

    /// <summary>
    /// Enters a quiet, finished camp and opens one of its menu cards; the menu can be looked up
    /// only once the camp is entered.
    /// </summary>
    private static void Card(CampGame game, Action<MENUOPENANDCLOSES> open)
    {
        game.Made().Quiet();
        game.Enter();
        open(game.Host.Find<MENUOPENANDCLOSES>()!);
    }

    // English, the testing language (English lengthened by two fifths and marked), and every language the game speaks.
    private static readonly string[] Languages = ["en", "pseudo", "de", "fr", "es", "pt-BR", "pl", "ru"];

    public static TheoryData<string, TextSize, string> Cases()
    {
        var data = new TheoryData<string, TextSize, string>();
        for (int i = 0; i < Game.Events.Situations.All.Length; i++) Screens.TryAdd($"situation {i}", Situation(i));
        foreach (string language in Languages)
            foreach (string screen in Screens.Keys)
                foreach (var size in new[] { TextSize.Small, TextSize.Normal, TextSize.Large })
                    data.Add(screen, size, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_label_fits_its_box_and_keeps_clear_of_its_neighbours(string screen, TextSize size, string language)
    {
        var game = new CampGame();
        Comforts.Of(game.Host)!.Settings.Set(SettingList.TextSize, size);
        Comforts.Of(game.Host)!.Settings.Set(SettingList.Language, language);
        // The widest names the fields allow: 24 characters, capitals among them.
        game.Store.SetString(SaveKeys.PlayerName, "Wilhelmina Montgomery-Wu");
        game.Store.SetString(SaveKeys.CampName, "WOLF MOUNTAIN WATCHPOSTS");
        Screens[screen](game);
        game.Run(3);

        var painter = Painter.Value;
        var root = game.Host.Scene!.Root;
        var faults = new List<string>();
        var drawn = new List<(Node Node, Node Layer, Rectangle Ink)>();
        var placed = new Dictionary<Node, Rectangle>();
        foreach (var (node, at) in Shown(root, Placement.Canvas(root)))
        {
            placed[node] = at.Rect;
            // A card's buttons stand on the card: one that reaches past its edge looks broken and covers what is beside.
            if (node is Button && Card(node) is { } card && placed.TryGetValue(card, out var edge) && !Within(at.Rect, edge))
                faults.Add($"{node.Path} reaches out of its card {card.Path}");
            switch (node)
            {
                case Label { Text.Length: > 0 } label:
                    if (Check(painter, label, label.Text, at.Rect, label.FontSize, label.Bold, label.Wrap, label.Align, faults) is { } ink)
                        drawn.Add((label, Layer(label), ink));
                    break;
                case Button { Text.Length: > 0, Style: not (ButtonStyle.Invisible or ButtonStyle.Close) } button:
                    var box = ButtonPainter.TextBox(button, ButtonPainter.Face(button, at.Rect));
                    Check(painter, button, button.Text, box, button.FontSize, true, false, TextAlign.Center, faults);
                    break;
            }
        }
        // Three notices up, the longest the camp tells: where the screen shows them, they cover nothing
        // that is read or pressed, and each is shown whole.
        if (CampNews.Of(game.Host)!.Shown)
        {
            var boxes = new NoticeLane().Boxes(painter, LongNotices, Comforts.Of(game.Host)!.Settings.TextScale);
            for (int i = 0; i < boxes.Length; i++)
            {
                if (boxes[i].Height <= 0) faults.Add($"notice {i} finds no room in the column");
                foreach (var (node, rect) in placed)
                    if (Covered(node) && Touch(boxes[i], rect))
                        faults.Add($"notice {i} covers {node.Path}");
            }
        }
        // Texts on one card never touch: a gap of a few pixels at least.
        for (int i = 0; i < drawn.Count; i++)
            for (int j = i + 1; j < drawn.Count; j++)
                if (ReferenceEquals(drawn[i].Layer, drawn[j].Layer) && Touch(drawn[i].Ink, drawn[j].Ink))
                    faults.Add($"\"{Text(drawn[i].Node)}\" ({drawn[i].Node.Path}) touches \"{Text(drawn[j].Node)}\" ({drawn[j].Node.Path})");
        if (language == "pseudo")
            foreach (var (node, _) in Shown(root, Placement.Canvas(root)))
                foreach (string text in ShownTexts(node))
                    if (!Marked(text)) faults.Add($"\"{text}\" ({node.Path}) is not in the catalogue");
        Assert.True(faults.Count == 0, $"{screen} at {size} in {language}:\n" + string.Join("\n", faults));
    }

    internal static IEnumerable<string> ShownTexts(Node node)
    {
        yield return node.Hint;
        switch (node)
        {
            case Label label: yield return label.Text; break;
            case Button button: yield return button.Text; break;
            case Panel panel: yield return panel.Title; break;
            case TextInput field: yield return field.Placeholder; break;
        }
    }

    // Words that are no text of the catalogue: the names the test gives and each language's own name.
    private static readonly string[] Unmarked = ["Wilhelmina Montgomery-Wu", "WOLF MOUNTAIN WATCHPOSTS", "ASHCAMP"];

    /// <summary>Each line of a text is the catalogue's (between its marks), or holds no word at all (a number, a clock).</summary>
    internal static bool Marked(string text) =>
        text.Split('\n').All(line => !line.Any(char.IsLetter) || Unmarked.Contains(line)
            || (line.StartsWith(Catalogue.OpenMark) && line.EndsWith(Catalogue.CloseMark)));

    // Two of the longest lines a notice has, and the longest fold of the older ones behind them.
    private static readonly string[] LongNotices =
    [
        "Wilhelmina Montgomery-Wu was beaten at the gas station and limped home: one energy spent, nothing won",
        "Milestone: Every building at its top level. Collect 40 bux in the journal",
        NoticeStack.Fold(["Residential area reached level 10", "The raid took 30 food and 40 water", "+30 medicine"]),
    ];

    // What a notice must leave in sight: every counter, label, bar, button and card.
    private static bool Covered(Node node) => node switch
    {
        Label { Text.Length: > 0 } or Bar or Button => true,
        Panel { Style: PanelStyle.Card or PanelStyle.Fill } => true,
        _ => false,
    };

    private static string Text(Node node) => node is Label l ? l.Text : ((Button)node).Text;

    /// <summary>The text's drawn rectangle, or null with a fault when it leaves its box.</summary>
    private static Rectangle? Check(TextPainter painter, Node node, string text, Rectangle box, float size, bool bold, bool wrap,
        TextAlign align, List<string> faults)
    {
        var block = painter.Layout(new object(), text, box.Width, box.Height, size, bold, wrap);
        float width = block.Lines.Max(l => l.Width);
        // The first line counts its full size and each further one the size times the line
        // spacing: three lines at size 20 are 20 + 40 * LineSpacing high. The size is the one the
        // layout settled on, which may differ from the one asked for.
        float height = block.Size + block.Size * TextPainter.LineSpacing * (block.Lines.Count - 1);
        if (width > box.Width + 0.5f)
            faults.Add($"\"{text}\" ({node.Path}) is {width:0} wide in a box of {box.Width:0} at size {block.Size:0.#}");
        // A single line may stand a little proud of a box that draws nothing; a wrapped one must not run out of it.
        if (height > (wrap ? box.Height + 1f : box.Height * 1.15f))
            faults.Add($"\"{text}\" ({node.Path}) is {height:0} high in a box of {box.Height:0} at size {block.Size:0.#}");
        float x = align switch
        {
            TextAlign.Center => box.X + (box.Width - width) / 2,
            TextAlign.Right => box.X + box.Width - width,
            _ => box.X,
        };
        // Wrapped text starts at the top of its box and a single line is centred. One line of size
        // 20 in a box 40 high at y 100 starts at 110, and its ink runs from 113 to 128.
        float y = wrap ? box.Y : box.Y + (box.Height - height) / 2;
        // The ink of a line: below the room kept over capitals and above the room kept under descenders.
        return new Rectangle(x, y + 0.15f * block.Size, width, height - 0.25f * block.Size);
    }

    /// <summary>
    /// The nearest card above the node, or null when it stands on none; the node itself does not
    /// count.
    /// </summary>
    private static Node? Card(Node node)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
            if (n is Panel { Style: PanelStyle.Card }) return n;
        return null;
    }

    /// <summary>
    /// Half a pixel of slack on each side keeps float rounding from counting as a fault.
    /// </summary>
    private static bool Within(Rectangle inner, Rectangle outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f &&
        inner.X + inner.Width <= outer.X + outer.Width + 0.5f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.5f;

    private static bool Touch(Rectangle a, Rectangle b)
    {
        const float Gap = 3;
        // The gap counts sideways only: with one text ending at x 100, a neighbour starting at 102
        // touches and one at 103 does not. Lines stacked edge to edge pass, since the comparison
        // is strict.
        return a.X < b.X + b.Width + Gap && b.X < a.X + a.Width + Gap && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
    }

    /// <summary>The card, shade or filled panel a node is drawn on, or the screen: what lies on another may be covered by it.</summary>
    private static Node Layer(Node node)
    {
        // The root ends the climb whatever its type, so the node itself is returned only when it
        // has no parent.
        for (var n = node.Parent; n != null; n = n.Parent)
            if (n is Panel { Style: PanelStyle.Card or PanelStyle.Shade or PanelStyle.Fill } || n.Parent == null) return n;
        return node;
    }

    internal static IEnumerable<(Node, Placement)> Shown(Node node, Placement at)
    {
        yield return (node, at);
        foreach (var child in node.Children)
            if (child.Active)
                foreach (var item in Shown(child, at.Child(child)))
                    yield return item;
    }
}
