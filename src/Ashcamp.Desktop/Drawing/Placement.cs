using Ashcamp.Engine.Ui;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// Where a node lands on the canvas. A node's position is relative to its parent; a mirrored parent
/// mirrors its children inside its own width, the way a negative x scale would. Drawing and
/// hit-testing both place nodes through here, so what is drawn is what is clicked.
/// </summary>
internal readonly struct Placement
{
    public readonly float X, Y, Width, Height;
    public readonly bool Flip;

    public Placement(float x, float y, float width, float height, bool flip)
    {
        X = x; Y = y; Width = width; Height = height; Flip = flip;
    }

    public static Placement Canvas(Node root) => new(root.X, root.Y, root.Width, root.Height, root.FlipX);

    public Placement Child(Node child)
    {
        float x = Flip ? X + Width - child.X - child.Width : X + child.X;
        return new Placement(x, Y + child.Y, child.Width, child.Height, Flip ^ child.FlipX);
    }

    public Rectangle Rect => new(X, Y, Width, Height);

    public bool Contains(float px, float py) => px >= X && py >= Y && px < X + Width && py < Y + Height;
}
