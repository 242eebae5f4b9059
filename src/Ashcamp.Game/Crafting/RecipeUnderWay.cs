using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Language;

namespace Ashcamp.Game.Crafting;

/// <summary>Names the running recipe over a line's progress bar, from the copies the line took this frame.</summary>
public sealed class RecipeUnderWay : Component
{
    private static readonly string[] Captions = ["Recipe A under way", "Recipe B under way", "Recipe C under way"];

    public CraftingLine line = null!;
    public Label caption = null!;

    public override void OnFrame()
    {
        for (int i = 0; i < CraftingLine.Count; i++)
            if (line.Selected(i) == 1) caption.Text = Texts.Get(Captions[i]);
    }
}
