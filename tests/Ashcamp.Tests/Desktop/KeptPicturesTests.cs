/*
 * Tests the picture file at two levels. PictureFile is written and read directly with made-up
 * pixels, whole and damaged; then the real program is started four times on one save folder, to
 * see when it takes the kept backdrop and whether the title comes out the same. Pixels pass as raw
 * pointers, so lengths are given by hand and pictures read back must be disposed of.
 */
using System.Runtime.InteropServices;
using Ashcamp.Desktop;
using Raylib_cs;

namespace Ashcamp.Tests.Desktop;

/// <summary>
/// The first frame's pictures kept for the next start: read back only as written, by the build that
/// wrote them, and the title drawn from them is the title the shapes draw.
/// </summary>
public sealed unsafe class KeptPicturesTests : IDisposable
{
    private readonly Save.TempSaveFolder folder = new();
    /// <summary>
    /// Writing and reading share this id; a read with any other must find nothing.
    /// </summary>
    private static readonly Guid Build = Guid.NewGuid();

    public void Dispose() => folder.Dispose();

    private string File1 => Path.Combine(folder.Folder, KeptPictures.FileName);

    private void WriteTwo()
    {
        // Four bytes a pixel: 2 by 3 makes 24 bytes, numbered 0 to 23 so that a shifted or swapped
        // byte shows.
        byte[] a = [.. Enumerable.Range(0, 2 * 3 * 4).Select(i => (byte)i)], b = [1, 2, 3, 4];
        fixed (byte* pa = a)
        fixed (byte* pb = b)
            PictureFile.Write(File1, Build, "llvmpipe / 4.5", [("title.backdrop", 2, 3, (nint)pa), ("icon.scrap", 1, 1, (nint)pb)]);
    }

    [Fact]
    public void Pictures_read_back_byte_for_byte_under_their_names_sizes_and_driver()
    {
        WriteTwo();
        var kept = PictureFile.Read(File1, Build);
        Assert.NotNull(kept);
        Assert.Equal("llvmpipe / 4.5", kept.Driver);
        Assert.Equal([("title.backdrop", 2, 3), ("icon.scrap", 1, 1)], kept.Pictures.Select(p => (p.Sprite, p.Width, p.Height)));
        Assert.Equal(Enumerable.Range(0, 24).Select(i => (byte)i), new ReadOnlySpan<byte>(kept.Pictures[0].Pixels, 24).ToArray());
        Assert.Equal([1, 2, 3, 4], new ReadOnlySpan<byte>(kept.Pictures[1].Pixels, 4).ToArray());
        // Disposal comes last, because the assertions above read through the pictures' pointers.
        foreach (var picture in kept.Pictures) picture.Dispose();
    }

    public static TheoryData<string> Damage => ["cut in the pixels", "cut in the header", "a byte more", "another build", "not ours", "empty"];

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_or_another_builds_is_none_at_all(string damage)
    {
        WriteTwo();
        byte[] bytes = File.ReadAllBytes(File1);
        // "another build" falls to the last arm and leaves the bytes as written; its damage is the
        // other id given to Read. The "not ours" header is 19 bytes long, like the part it
        // replaces, so the rest keeps its position.
        File.WriteAllBytes(File1, damage switch
        {
            "cut in the pixels" => bytes[..^2],
            "cut in the header" => bytes[..30],
            "a byte more" => [.. bytes, 0],
            "not ours" => [.. "ashcamp pictures 0\n"u8, .. bytes[19..]],
            "empty" => [],
            _ => bytes,
        });
        Assert.Null(PictureFile.Read(File1, damage == "another build" ? Guid.NewGuid() : Build));
        // A missing file gives null as a damaged one does, not an exception.
        Assert.Null(PictureFile.Read(Path.Combine(folder.Folder, "missing"), Build));
    }

    [WindowFact]
    public void The_title_from_kept_pictures_is_the_title_baked_and_a_new_size_is_baked_anew()
    {
        // All four starts share these folders, so each finds what the one before it kept; their
        // order matters.
        string home = Path.Combine(folder.Folder, "home"), save = Path.Combine(folder.Folder, "save");
        // The test learns from the error output whether a picture was taken, and this variable is
        // set for the starts that report it.
        var times = new Dictionary<string, string> { [StartupClock.Variable] = "1" };
        (string Errors, byte[] Pixels) Start(string size, string name)
        {
            string shot = Path.Combine(folder.Folder, name + ".png");
            var run = DesktopProgram.Run(home, window: true, times, "--save-dir", save, "--window", size, "--frames", "3", "--screenshot", shot);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
            var image = Raylib.LoadImage(shot);
            // The screenshot is read as three bytes a pixel. The pixels are copied to an array
            // before the image is unloaded.
            try { return (run.Errors, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 3).ToArray()); }
            finally { Raylib.UnloadImage(image); }
        }
        const string Taken = "picture title.backdrop kept from the last start";

        var baked = Start("1280x720", "baked");
        // Nothing has been kept yet, so the first picture is the baked one that the second start
        // is compared with.
        Assert.DoesNotContain(Taken, baked.Errors);
        Assert.True(File.Exists(Path.Combine(save, KeptPictures.FileName)), "the first start keeps what it baked");
        var kept = Start("1280x720", "kept");
        Assert.Contains(Taken, kept.Errors);
        Assert.True(baked.Pixels.AsSpan().SequenceEqual(kept.Pixels), "the kept backdrop draws the same title");

        // The backdrop kept is 1280 x 720 pixels: a smaller window bakes its own, and keeps that one.
        var smaller = Start("640x480", "smaller");
        // The file now holds a backdrop of the wrong size, which must be passed over, not
        // stretched.
        Assert.DoesNotContain(Taken, smaller.Errors);
        var smallerKept = Start("640x480", "smaller-kept");
        // This holds only if the start before replaced the larger backdrop with its own.
        Assert.Contains(Taken, smallerKept.Errors);
        Assert.True(smaller.Pixels.AsSpan().SequenceEqual(smallerKept.Pixels), "the kept smaller backdrop draws the same title");
    }
}
