using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Language;

namespace Ashcamp.Game.Crafting;

/// <summary>
/// Says on each recipe row why its start is not offered: the input the stocks cannot cover turns to
/// the warning colour and carries a mark, so it shows without telling colours apart, and the button
/// reads what is short. Runs after its line, on the line's copies.
/// </summary>
public sealed class RecipeMarks : Component
{
    public CraftingLine line = null!;
    /// <summary>Per recipe, the amount label of each input, in the recipe's order.</summary>
    public Label[][] amounts = [];
    /// <summary>The start button's caption when nothing is short.</summary>
    public string ready = "Craft";
    /// <summary>Per recipe, the start button's caption for each input that falls short ("Not enough food").</summary>
    public string[][] shortCaptions = [];
    public Rgba normal, warning;
    /// <summary>Why the starts are off while a recipe is under way.</summary>
    public string busy = "One recipe at a time: this line is at work";

    /// <summary>Put after a short input's amount ("- 40 !").</summary>
    public const string ShortMark = " !";

    // Each amount's text as built, and with the mark; made once, so a frame only swaps references.
    private string[][] plain = [], marked = [];

    public override void OnStart()
    {
        plain = Array.ConvertAll(amounts, row => Array.ConvertAll(row, a => a.Text));
        marked = Array.ConvertAll(plain, row => Array.ConvertAll(row, t => t + ShortMark));
    }

    public override void OnFrame()
    {
        bool idle = line.Timerstart == 0;
        for (int r = 0; r < amounts.Length; r++)
        {
            var inputs = line.Recipes[r].Inputs;
            string caption = Texts.Get(ready);
            for (int i = 0; i < inputs.Length; i++)
            {
                bool isShort = line.Have(inputs[i].Key) < inputs[i].Amount;
                amounts[r][i].Color = isShort ? warning : normal;
                string text = isShort ? marked[r][i] : plain[r][i];
                if (!ReferenceEquals(amounts[r][i].Text, text)) amounts[r][i].Text = text;
                if (isShort && idle && ReferenceEquals(caption, Texts.Get(ready))) caption = Texts.Get(shortCaptions[r][i]);
            }
            var start = line.Start(r);
            if (!ReferenceEquals(start.Text, caption)) start.Text = caption;
            // On hover too: what is short, or that the line is at work.
            string off = !idle ? Texts.Get(busy) : ReferenceEquals(caption, Texts.Get(ready)) ? "" : caption;
            if (!ReferenceEquals(start.OffHint, off)) start.OffHint = off;
        }
    }
}
