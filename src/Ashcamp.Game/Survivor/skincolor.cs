/*
 * Buttons and body meet only in the store: a handler writes a tone code from 0 to 3, and the next
 * OnFrame reads it back, picks the matching colour and applies it to five sprites.
 */
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Survivor;

/// <summary>Tints a body's skin in the stored tone every frame; its buttons store the tone.</summary>
public sealed class skincolor : Component
{
    public SpriteRenderer head = null!;
    public SpriteRenderer chest = null!;
    public SpriteRenderer larm = null!;
    public SpriteRenderer rarm = null!;
    public SpriteRenderer eyes = null!;
    public Rgba white;
    public Rgba tan;
    public Rgba brown;
    public Rgba black;
    public int color;

    public override void OnFrame()
    {
        color = Store.GetInt(SaveKeys.SkinColor);
        Rgba tone;
        switch (color)
        {
            case 0: tone = white; break;
            case 1: tone = tan; break;
            case 2: tone = brown; break;
            case 3: tone = black; break;
            default: return; // an unknown code keeps the last tint
        }
        // Reached only for codes 0 to 3, so the sprites change together or not at all.
        head.Tint = tone;
        chest.Tint = tone;
        larm.Tint = tone;
        rarm.Tint = tone;
        eyes.Tint = tone;
    }

    /// <summary>
    /// The codes stored here must match the cases in OnFrame: ontan stores 1, which case 1 turns
    /// into tan.
    /// </summary>
    public void onwhite() => Store.SetInt(SaveKeys.SkinColor, 0);
    public void ontan() => Store.SetInt(SaveKeys.SkinColor, 1);
    public void onbrown() => Store.SetInt(SaveKeys.SkinColor, 2);
    public void onblack() => Store.SetInt(SaveKeys.SkinColor, 3);
}
