/*
 * Paints a button from its style and the hovered and pressed flags its caller passes in. Draw
 * first settles whether the button is enabled, then skips invisible ones, hands close and quiet
 * ones to their own methods, and builds the rest as a face over a lip. Those with a face or
 * outline finish in DrawContent, which puts the icon and label inside the rectangle it is given.
 * Face and TextBox give the same geometry without drawing, so a change to the lip or the margins
 * has to keep them in step with Draw.
 */
using Ashcamp.Desktop.Art;
using Ashcamp.Engine.Ui;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// Buttons by style, each with a resting, hovered, pressed and disabled look. A pressed button sinks
/// onto its lip; a disabled one turns grey and flat.
/// </summary>
internal sealed class ButtonPainter
{
    private const float Lip = 4;
    private readonly TextPainter text;

    public ButtonPainter(TextPainter text) => this.text = text;

    public void Draw(Button button, in Placement at, bool hovered, bool pressed, SpriteCache sprites)
    {
        // A button without a click handler looks disabled even when it is interactable, and
        // clearing both flags here keeps it from reacting to the pointer.
        bool enabled = button.Interactable && button.OnClick != null;
        hovered &= enabled;
        pressed &= enabled;
        switch (button.Style)
        {
            case ButtonStyle.Invisible:
                return;
            case ButtonStyle.Close:
                DrawClose(at.Rect, enabled, hovered, pressed);
                return;
            case ButtonStyle.Quiet:
                DrawQuiet(button, at, enabled, hovered, pressed, sprites);
                return;
        }

        var (face, lip, ink) = button.Style switch
        {
            ButtonStyle.Plain => (Colors.Slate, Colors.SlateDark, Colors.Bone),
            ButtonStyle.Danger => (Colors.Danger, Colors.RustDark, Colors.Paper),
            _ => (Colors.Action, Colors.ActionDark, Colors.Paper),
        };
        if (!enabled)
        {
            face = Colors.Disabled(face);
            lip = Colors.Disabled(lip);
            ink = Colors.Fade(Colors.Ink, 0.45f);
        }
        else if (pressed) face = Colors.Darker(face, 0.1f);
        else if (hovered) face = Colors.Lighter(face, 0.22f);

        var rect = at.Rect;
        float radius = MathF.Min(12, rect.Height / 2);
        // Pressing moves the face down by 3 of the lip's 4 pixels: on a 40-high button the 36-high
        // face then ends at 39, leaving 1 pixel of lip showing. The lip shape loses the same 3
        // from its top, so its bottom edge stays put.
        float sink = pressed ? Lip - 1 : 0;
        var top = new Rectangle(rect.X, rect.Y + sink, rect.Width, rect.Height - Lip);
        // The shadow goes first so that the lip and face cover all but its lower edge.
        if (enabled && !pressed) Shapes.Round(Shapes.Move(rect, 0, 2), radius, Colors.Fade(Colors.Ink, 0.18f));
        Shapes.Round(new Rectangle(rect.X, rect.Y + sink, rect.Width, rect.Height - sink), radius, lip);
        Shapes.Round(top, radius, face);
        if (enabled && !pressed)
            Shapes.Round(new Rectangle(top.X + 3, top.Y + 2, top.Width - 6, top.Height * 0.42f), radius - 2,
                Colors.Fade(Colors.Paper, 0.12f));
        DrawContent(button, top, ink, enabled, sprites);
    }

    private void DrawQuiet(Button button, in Placement at, bool enabled, bool hovered, bool pressed, SpriteCache sprites)
    {
        var rect = at.Rect;
        float radius = MathF.Min(12, rect.Height / 2);
        var ink = enabled ? Colors.Slate : Colors.Fade(Colors.Slate, 0.4f);
        // The wash goes under the outline; a resting quiet button has none, so what lies behind it
        // shows through.
        if (pressed) Shapes.Round(rect, radius, Colors.Fade(Colors.Slate, 0.25f));
        else if (hovered) Shapes.Round(rect, radius, Colors.Fade(Colors.Slate, 0.12f));
        Shapes.RoundLines(rect, radius, 2, ink);
        DrawContent(button, rect, ink, enabled, sprites);
    }

    private static void DrawClose(Rectangle rect, bool enabled, bool hovered, bool pressed)
    {
        float r = MathF.Min(rect.Width, rect.Height) / 2;
        var center = new System.Numerics.Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        var face = !enabled ? Colors.Disabled(Colors.Slate)
            : pressed ? Colors.RustDark
            : hovered ? Colors.Danger
            : Colors.Slate;
        Raylib.DrawCircleV(center + new System.Numerics.Vector2(0, 2), r, Colors.Fade(Colors.Ink, 0.2f));
        Raylib.DrawCircleV(center, r, face);
        // Both scale with the circle, but the strokes never get thinner than 2, which takes over
        // below a radius of 10.
        float arm = r * 0.42f, thick = MathF.Max(2, r * 0.2f);
        var ink = enabled ? Colors.Paper : Colors.Fade(Colors.Paper, 0.6f);
        Raylib.DrawLineEx(center + new System.Numerics.Vector2(-arm, -arm), center + new System.Numerics.Vector2(arm, arm), thick, ink);
        Raylib.DrawLineEx(center + new System.Numerics.Vector2(-arm, arm), center + new System.Numerics.Vector2(arm, -arm), thick, ink);
    }

    private void DrawContent(Button button, Rectangle face, Color ink, bool enabled, SpriteCache sprites)
    {
        if (button.Icon.Length > 0)
        {
            var icon = IconBox(button, face);
            var tint = enabled ? new Color(255, 255, 255, 255) : new Color(255, 255, 255, 140);
            sprites.Draw(button.Icon, icon, tint, false);
        }
        // The label's box is cut from the face passed in, so the text sinks along with a pressed
        // face.
        text.DrawInBox(button, button.Text, TextBox(button, face), button.FontSize, TextAlign.Center, bold: true, wrap: false, ink);
    }

    /// <summary>The face a button's text and icon sit on, when it is up: everything above its lip.</summary>
    public static Rectangle Face(Button button, Rectangle rect) =>
        button.Style == ButtonStyle.Quiet ? rect : new Rectangle(rect.X, rect.Y, rect.Width, rect.Height - Lip);

    private static Rectangle IconBox(Button button, Rectangle face)
    {
        // On a 100 by 40 face the icon is 28 square: alone it starts at 36, centred, and beside a
        // label at 10, the 6 it leaves above itself plus 4.
        float size = MathF.Min(face.Height * 0.7f, face.Width - 8);
        bool alone = button.Text.Length == 0;
        float x = alone ? face.X + (face.Width - size) / 2 : face.X + (face.Height - size) / 2 + 4;
        return new Rectangle(x, face.Y + (face.Height - size) / 2, size, size);
    }

    /// <summary>Where the label goes: the face less a margin on each side, and less the icon on the left.</summary>
    public static Rectangle TextBox(Button button, Rectangle face)
    {
        if (button.Icon.Length == 0) return new Rectangle(face.X + 10, face.Y, face.Width - 20, face.Height);
        var icon = IconBox(button, face);
        // Continuing that 100 by 40 face, the icon ends at 38 and a gap of 6 makes 44 used, so the
        // label gets 46 after the right margin of 10.
        float used = icon.X + icon.Width + 6 - face.X;
        return new Rectangle(face.X + used, face.Y, face.Width - used - 10, face.Height);
    }
}
