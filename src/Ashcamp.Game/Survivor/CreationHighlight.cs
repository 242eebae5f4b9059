/*
 * Polls the stored gender and skin tone every frame and redraws the marks from them, so no click
 * handler has to notify it.
 */
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Survivor;

/// <summary>Marks the body and the tone chosen so far on the creation screen's buttons.</summary>
public sealed class CreationHighlight : Component
{
    public Button male = null!;
    public Button female = null!;
    public Node ring = null!;
    public Node[] swatches = [];

    public override void OnFrame()
    {
        int gender = Store.GetInt(SaveKeys.Gender);
        // A code other than 0 or 1 leaves both buttons plain.
        male.Style = gender == 0 ? ButtonStyle.Action : ButtonStyle.Plain;
        female.Style = gender == 1 ? ButtonStyle.Action : ButtonStyle.Plain;

        int tone = Store.GetInt(SaveKeys.SkinColor);
        // With four swatches, tone 4 hides the ring instead of indexing past the array.
        bool known = tone >= 0 && tone < swatches.Length;
        ring.Active = known;
        if (known)
        {
            var swatch = swatches[tone];
            ring.X = swatch.X - 6;
            ring.Y = swatch.Y - 6;
        }
    }
}
