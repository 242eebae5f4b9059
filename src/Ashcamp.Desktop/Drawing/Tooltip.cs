using System.Numerics;
using Ashcamp.Engine;
using Ashcamp.Engine.Ui;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// A node's hint in a small light box by the pointer, once the pointer has rested on it a moment; on
/// a button that is off, why it is off.
/// </summary>
internal sealed class Tooltip
{
    /// <summary>What hovering the node tells: an off button's reason, else its hint; empty for nothing.</summary>
    public static string HintOf(Node node) => node is Button { Interactable: false, OffHint.Length: > 0 } off ? off.OffHint : node.Hint;

    private const float Delay = 0.35f, Size = 17, Padding = 9;
    private Node? node;
    private float rested;

    public void Tick(Node? hinted, float dt)
    {
        if (ReferenceEquals(hinted, node))
        {
            rested += dt;
            return;
        }
        node = hinted;
        rested = 0;
    }

    private bool Shown => node != null && rested >= Delay && node.ActiveInHierarchy;

    /// <summary>A number for what <see cref="Draw"/> would draw now: the hint and where it stands, or nothing.</summary>
    public int Look(Vector2 pointer) => Shown ? HashCode.Combine(node, HintOf(node!), pointer.X, pointer.Y) : 0;

    public void Draw(TextPainter text, Vector2 pointer)
    {
        if (!Shown) return;
        string hint = HintOf(node!);
        if (hint.Length == 0) return;
        float width = text.Measure(hint, Size, bold: false) + 2 * Padding, height = Size + 2 * Padding;
        // Below and right of the pointer, kept on the canvas.
        float x = Math.Clamp(pointer.X + 14, 4, GameHost.CanvasWidth - width - 4);
        float y = pointer.Y + 22 + height > GameHost.CanvasHeight ? pointer.Y - height - 8 : pointer.Y + 22;
        var box = new Rectangle(x, y, width, height);
        Shapes.Round(Shapes.Move(box, 0, 3), 10, Colors.Fade(Colors.Ink, 0.3f));
        Shapes.Round(box, 10, Colors.Paper);
        Shapes.RoundLines(box, 10, 1.5f, Colors.SlateDark);
        text.DrawLine(hint, x + Padding, y + Padding, Size, bold: false, Colors.Ink);
    }
}
