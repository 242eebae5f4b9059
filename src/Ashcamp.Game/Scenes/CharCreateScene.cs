/*
 * Lays out the screen where a survivor is made: two figures on one stage, and a card with body
 * buttons, skin swatches and a name field. The buttons call methods of the GENDER, skin and
 * playername components, which are created along the way because the handlers need them. They join
 * the scene only at the end, in one block, since the order of adding is the order they run in each
 * frame.
 */
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Language;
using Ashcamp.Game.Survivor;
using static Ashcamp.Game.Scenes.UiKit;

namespace Ashcamp.Game.Scenes;

/// <summary>The survivor's body, skin tone and name.</summary>
public static class CharCreateScene
{
    public static void Build(Engine.Scenes.Scene scene)
    {
        var root = scene.Root;
        Picture(root, "backdrop", "charcreate.backdrop", 0, 0, 1280, 720);
        Text(root, "heading", "A new survivor", 80, 28, 520, 56, size: 40, color: Palette.Bone, bold: true);

        // Both bodies stand on the same spot; the stored gender shows one of them.
        var stage = Group(root, "stage", 0, 0, 1280, 720);
        Fill(stage, "shadow", Palette.Ink.WithAlpha(0.35f), 200, 640, 220, 28, radius: 14);
        var man = SurvivorFigure.Build(stage, "male", 170, 110, 280, 540);
        var woman = SurvivorFigure.Build(stage, "female", 170, 110, 280, 540);

        var card = Card(root, "maker", "Your survivor", 600, 96, 600, 560, onClose: null, active: true);

        Text(card, "bodylabel", "Body", 32, 70, 300, 30, size: 22, bold: true);
        var gender = new GENDER { male = man.Body, female = woman.Body };
        var maleButton = Button(card, "male", "Male", 32, 106, 180, 56, gender.MALE, ButtonStyle.Plain, size: 22);
        var femaleButton = Button(card, "female", "Female", 228, 106, 180, 56, gender.FEMALE, ButtonStyle.Plain, size: 22);

        Text(card, "skinlabel", "Skin tone", 32, 186, 300, 30, size: 22, bold: true);
        // Drawn before the swatches, so it lies behind them and shows as a border. It starts
        // around the first one: 6 further out on each side, so 84 + 12 gives 96.
        var ring = Fill(card, "chosen", Palette.Action, 26, 216, 96, 96, radius: 18);
        // Kept in a variable because the instance whose methods the swatches call must be the one
        // added to the scene below.
        var manSkin = man.Skin();
        var tones = new (string Name, Rgba Tone, Action Pick)[]
        {
            ("white", SurvivorFigure.White, manSkin.onwhite),
            ("tan", SurvivorFigure.Tan, manSkin.ontan),
            ("brown", SurvivorFigure.Brown, manSkin.onbrown),
            ("black", SurvivorFigure.Black, manSkin.onblack),
        };
        var swatches = new Node[tones.Length];
        for (int i = 0; i < tones.Length; i++)
        {
            // Swatches start at 32, 140, 248 and 356, each 84 wide with a gap of 24.
            float x = 32 + i * 108;
            swatches[i] = Fill(card, "tone." + tones[i].Name, tones[i].Tone, x, 222, 84, 84, radius: 14);
            // The invisible button covers the swatch exactly and takes the press; the coloured
            // panel beneath is what the highlight is given.
            Button(card, "pick." + tones[i].Name, "", x, 222, 84, 84, tones[i].Pick, ButtonStyle.Invisible);
        }

        Text(card, "namelabel", "Name", 32, 330, 300, 30, size: 22, bold: true);
        var field = card.Add(new TextInput("name", State.SaveRanges.NameLength) { Placeholder = Texts.Get("Survivor's name"), FontSize = 26 }.At(32, 366, 536, 60));
        // The number is plain text, not taken from NameLength, so a change to that limit has to be
        // repeated here.
        Text(card, "namehint", "Up to 24 characters. Press Enter or Confirm.", 32, 432, 536, 26, size: 16, color: Palette.Slate);
        var maker = new playername { nameField = field };
        field.OnSubmit = maker.OnSubmit;
        card.DefaultButton = Button(card, "confirm", "Confirm", 32, 474, 536, 60, maker.OnSubmit, size: 24);

        // Components run in this order every frame.
        scene.Add(stage, new GENDERTOLOAD { M = man.Body, F = woman.Body });
        scene.Add(stage, manSkin);
        scene.Add(stage, woman.Skin());
        scene.Add(card, gender);
        scene.Add(card, maker);
        // Added last, so in each frame it runs after the components that handle the body and the
        // skin tone.
        scene.Add(card, new CreationHighlight { male = maleButton, female = femaleButton, ring = ring, swatches = swatches });
    }
}
