using Ashcamp.Engine.Ui;

namespace Ashcamp.Game.Expedition;

/// <summary>
/// The display object of a fighter, whose scale the turns set. Only the sign of the x scale shows:
/// it turns the figure. The rules' scales were made for pictures that look one way or the other at a
/// positive scale (<see cref="LeftAtPositiveScale"/>); our drawings all look right, and are mirrored
/// when the figure must look left.
/// </summary>
public sealed class FigureView : Panel
{
    public FigureView(string name, bool leftAtPositiveScale) : base(name) => LeftAtPositiveScale = leftAtPositiveScale;

    public bool LeftAtPositiveScale { get; }
    public (float X, float Y, float Z) Scale { get; private set; } = (1, 1, 1);

    public void SetScale(float x, float y, float z)
    {
        Scale = (x, y, z);
        FlipX = LeftAtPositiveScale ? x > 0 : x < 0;
    }

    /// <summary>True while the figure looks left.</summary>
    public bool LooksLeft => FlipX;
}
