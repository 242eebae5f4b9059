using Ashcamp.Engine.Ui;

namespace Ashcamp.Game.Expedition;

/// <summary>
/// The display object of a fighter, whose scale the turns set. Only the sign of the x scale shows:
/// it turns the figure. The rules' scales were made for pictures that look one way or the other at a
/// positive scale (<see cref="LeftAtPositiveScale"/>); our drawing is mirrored whenever it would
/// otherwise look the wrong way (<see cref="DrawnLookingLeft"/> says which way it looks unmirrored).
/// </summary>
public sealed class FigureView : Panel
{
    public FigureView(string name, bool leftAtPositiveScale, bool drawnLookingLeft = false) : base(name)
    {
        LeftAtPositiveScale = leftAtPositiveScale;
        DrawnLookingLeft = drawnLookingLeft;
    }

    public bool LeftAtPositiveScale { get; }
    public bool DrawnLookingLeft { get; }
    public (float X, float Y, float Z) Scale { get; private set; } = (1, 1, 1);

    public void SetScale(float x, float y, float z)
    {
        Scale = (x, y, z);
        FlipX = LooksLeftAt(x) != DrawnLookingLeft;
    }

    /// <summary>True while the figure looks left.</summary>
    public bool LooksLeft => FlipX != DrawnLookingLeft;

    private bool LooksLeftAt(float x) => LeftAtPositiveScale ? x > 0 : x < 0;
}
