/*
 * Runs the desktop program with its sprite option and inspects the folder of PNG files it leaves
 * behind. The exit code is checked first, then the reported count against the files on disk, and
 * last the pixels of one backdrop and one icon.
 */
using Raylib_cs;

namespace Ashcamp.Tests.Desktop;

public sealed class SpriteExportTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"ashcamp-sprites-{Guid.NewGuid():N}");

    public void Dispose()
    {
        // A run that failed early may have left no folder; DirectoryNotFoundException is an
        // IOException, so that passes quietly too.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    [WindowFact]
    public void The_sprites_option_writes_every_drawing_as_a_png_and_plays_nothing()
    {
        string dir = Path.Combine(folder, "sprites");
        var run = DesktopProgram.Run(Path.Combine(folder, "home"), window: true, "--sprites", dir,
            "--save-dir", Path.Combine(folder, "save"));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        string[] files = Directory.GetFiles(dir, "*.png");
        Assert.Contains($"wrote {files.Length} sprites to {dir}", run.Output);
        Assert.True(files.Length > 80, $"only {files.Length} sprites written");
        // The save folder is named on the command line but not created here, so its absence shows
        // the program left it alone.
        Assert.False(Directory.Exists(Path.Combine(folder, "save")), "no save is opened");

        // The camp's ground at its design size, opaque; a small icon drawn larger, clear around its shape.
        var ground = Raylib.LoadImage(Path.Combine(dir, "ground.camp.png"));
        var icon = Raylib.LoadImage(Path.Combine(dir, "icon.scrap.png"));
        try
        {
            Assert.Equal((1280, 720), (ground.Width, ground.Height));
            Assert.Equal(255, Raylib.GetImageColor(ground, 640, 360).A);
            Assert.True(Math.Max(icon.Width, icon.Height) >= 256, $"icon.scrap is {icon.Width}x{icon.Height}");
            Assert.Equal(0, Raylib.GetImageColor(icon, 0, 0).A);
            Assert.Equal(255, Raylib.GetImageColor(icon, icon.Width / 2, icon.Height / 2).A);
        }
        finally
        {
            // Raylib keeps image pixels in native memory, which the garbage collector does not
            // free, so they are released even when an assertion throws.
            Raylib.UnloadImage(ground);
            Raylib.UnloadImage(icon);
        }
    }
}
