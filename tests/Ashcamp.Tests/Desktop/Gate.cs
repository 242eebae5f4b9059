/*
 * Build makes the nodes, stores them in a Gate's fields and wires the buttons to its methods;
 * Catalog offers that scene as "camp" beside an empty "other". Tests press or type through the
 * scene, then read the counters and the list of submitted names.
 */
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Tests.Desktop;

/// <summary>A small scene for the desktop tests: a menu, a card with a close button, a hidden button, two fields.</summary>
public sealed class Gate : Component
{
    public Button open = null!;
    public Button shut = null!;
    public Button locked = null!;
    public Label sign = null!;
    public TextInput name = null!;
    public TextInput camp = null!;
    public Panel card = null!;
    /// <summary>
    /// Build does not assign this, so it stays null in a scene it has made.
    /// </summary>
    public Button? missing;
    public int count;
    public Label Sign => sign;

    public int Opened;
    public int Shut;
    public readonly List<string> Submitted = new();

    public void OPEN() => Opened++;
    public void SHUT() => Shut++;
    public void CLOSECARD() => card.Hide();

    /// <summary>
    /// "other" builds nothing, which gives a test a second scene to change to.
    /// </summary>
    public static TestCatalog Catalog() => new TestCatalog("camp").With("camp", Build).With("other", _ => { });

    public static void Build(Scene scene)
    {
        var root = scene.Root;
        var gate = new Gate();
        var menu = root.Add(new Panel("menu").At(0, 600, 1280, 120));
        gate.open = menu.Add(new Button("open", "Open", gate.OPEN).At(20, 20, 200, 60));
        // It shares OPEN with the button before it, so a press that wrongly gets through would
        // show in Opened.
        gate.locked = menu.Add(new Button("locked", "Locked", gate.OPEN) { Interactable = false }.At(240, 20, 200, 60));
        // The panel is inactive, not the button in it: "shut" is hidden through its parent.
        var back = menu.Add(new Panel("back") { Active = false });
        gate.shut = back.Add(new Button("shut", "Shut", gate.SHUT).At(460, 20, 200, 60));
        gate.sign = root.Add(new Label("sign", "Welcome").At(0, 0, 400, 40));
        gate.name = root.Add(new TextInput("name", maxLength: 12).At(20, 100, 300, 50));
        gate.camp = root.Add(new TextInput("camp").At(20, 160, 300, 50));
        // The text is read when the field is submitted, not when the scene is built.
        gate.name.OnSubmit = () => gate.Submitted.Add(gate.name.Text);
        gate.card = root.Add(new Panel("card", PanelStyle.Card) { Title = "Card" }.At(400, 100, 400, 300));
        // The button ends at 354 + 36 = 390, 10 short of the card's right edge.
        var close = gate.card.Add(new Button("close", "", gate.CLOSECARD) { Style = ButtonStyle.Close }.At(354, 8, 36, 36));
        // Adding the button makes it a child; the card must also be told which child closes it.
        gate.card.CloseButton = close;
        root.Add(new Bar("bar") { Fill = 0.25f }.At(0, 50, 200, 20));
        scene.Add(root, gate);
    }
}
