/*
 * Holds the painter's character path to two promises: it gives the same lines and size as the
 * string path, and it allocates nothing once warmed up. Both tests use one lazily built painter
 * with the measured fonts.
 */
using System.Globalization;
using Ashcamp.Desktop;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Tests.Desktop;

/// <summary>The painter lays a label's text out from its characters, as the renderer hands them over.</summary>
public class TextLayoutTests
{
    private static readonly Lazy<TextPainter> Painter = new(() =>
    {
        var (regular, bold) = Typeface.Measured();
        return new TextPainter(regular, bold);
    });

    [Theory]
    [InlineData("29.98333", 120f, false)]
    [InlineData("you have 00:49:59until the storm happens", 160f, true)]
    [InlineData("line one\nline two that runs long enough to wrap", 140f, true)]
    public void Characters_lay_out_as_the_same_text_in_a_string(string text, float width, bool wrap)
    {
        // SetChars fills the label from a span, and Chars hands the same characters to the painter
        // without a string in between.
        var label = new Label("text");
        label.SetChars(text);
        var fromChars = Painter.Value.Layout(label, label.Chars, width, 60, 24, false, wrap);
        var fromString = Painter.Value.Layout(new object(), text, width, 60, 24, false, wrap);
        Assert.Equal(fromString.Size, fromChars.Size);
        Assert.Equal(fromString.Lines, fromChars.Lines);
        Assert.Equal(text, fromChars.Text.ToString());
    }

    [Fact]
    public void A_timer_changing_every_frame_lays_out_without_allocating()
    {
        var painter = Painter.Value;
        var timer = new Label("timer");
        char[] text = new char[32];
        float time = 30f, shown = 0;
        void Frame()
        {
            // The loops lower the time after each frame, so the value last drawn is kept for the
            // final comparison.
            shown = time;
            time.TryFormat(text, out int length, "G7", CultureInfo.InvariantCulture);
            timer.SetChars(text.AsSpan(0, length));
            painter.Layout(timer, timer.Chars, 120, 40, 28, true, false);
        }

        // The first 300 frames take the one-time allocations, such as buffers that grow, out of
        // the measured 600.
        for (int i = 0; i < 300; i++, time -= 1f / 60) Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++, time -= 1f / 60) Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Compared only after the measurement, since making a string allocates.
        Assert.Equal(shown.ToString("G7", CultureInfo.InvariantCulture), timer.Text);
    }
}
