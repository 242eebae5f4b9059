using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Language;

namespace Ashcamp.Game.Crafting;

/// <summary>
/// Says on each recipe row why its start is not offered: the input the stocks cannot cover turns to
/// the warning colour and the button reads what is short. Runs after its line, on the line's copies.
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
                if (isShort && idle && ReferenceEquals(caption, Texts.Get(ready))) caption = Texts.Get(shortCaptions[r][i]);
            }
            var start = line.Start(r);
            if (!ReferenceEquals(start.Text, caption)) start.Text = caption;
        }
    }
}
