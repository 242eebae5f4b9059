using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// The pictures the first frame had to bake, kept in the cache folder for the next start: drawing the
/// title's backdrop from its shapes costs a start some 25 ms on a software GL, uploading its pixels one
/// or two. They are read on a worker while the window opens and handed to the sprite cache in place of
/// a bake, byte for byte what the bake made, as long as the same build and the same GL driver ask for
/// the same picture at the same size. Otherwise the first frame bakes, and leaves its pictures for the
/// next start, read back once it is shown.
/// </summary>
internal static unsafe class KeptPictures
{
    public const string FileName = "ashcamp.pictures";

    private static readonly List<(string Sprite, int Width, int Height, Texture2D Texture)> baked = new();
    private static Task<PictureFile.Kept?>? reading;
    private static PictureFile.Kept? kept;
    private static string? path;
    private static bool looked, shown;

    private static Guid Build => typeof(KeptPictures).Assembly.ManifestModule.ModuleVersionId;

    /// <summary>Starts reading what the last start kept; call before the window opens.</summary>
    public static void Begin(string cacheFolder)
    {
        path = Path.Combine(cacheFolder, FileName);
        string file = path;
        reading = Task.Run(() => PictureFile.Read(file, Build));
    }

    /// <summary>Until the first frame is shown, when the last start's pictures are being read.</summary>
    public static bool Offering => !shown && reading != null;

    /// <summary>On the window's thread, in the first frame: the picture's texture from the kept file, or false.</summary>
    public static bool TryTake(string sprite, int width, int height, out Texture2D texture)
    {
        texture = default;
        if (shown || reading == null) return false;
        if (!looked)
        {
            looked = true;
            kept = reading.GetAwaiter().GetResult();
            // Another driver may rasterise the same shapes a little differently.
            if (kept != null && kept.Driver != GlEntry.Driver()) Drop();
        }
        if (kept == null) return false;
        foreach (var picture in kept.Pictures)
        {
            if (picture.Pixels == null || picture.Sprite != sprite || picture.Width != width || picture.Height != height) continue;
            uint id = Rlgl.LoadTexture(picture.Pixels, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
            picture.Dispose();
            if (id == 0) return false;
            texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetTextureFilter(texture, TextureFilter.Point);
            StartupClock.Mark($"picture {sprite} kept from the last start");
            return true;
        }
        return false;
    }

    /// <summary>A picture the first frame baked: kept for the next start once the frame is shown.</summary>
    public static void Baked(string sprite, int width, int height, Texture2D texture)
    {
        if (!shown && path != null) baked.Add((sprite, width, height, texture));
    }

    /// <summary>
    /// After the first frame is shown: what it baked is read back from GL (a few milliseconds, only on a
    /// start that had to bake) and written on a worker; what the kept file held and no one took is freed.
    /// </summary>
    public static void FirstFrameShown()
    {
        if (shown) return;
        shown = true;
        if (!looked && reading != null)
        {
            looked = true;
            if (reading.IsCompleted) kept = reading.GetAwaiter().GetResult();
            else _ = reading.ContinueWith(late => Free(late.Result), TaskScheduler.Default);
        }
        Drop();
        if (baked.Count == 0 || path == null) return;
        var images = new List<Image>(baked.Count);
        var pictures = new List<(string, int, int, nint)>(baked.Count);
        long total = 0;
        foreach (var (sprite, width, height, texture) in baked)
        {
            total += 4L * width * height;
            if (total > PictureFile.MaxPixelBytes) break;
            var image = Raylib.LoadImageFromTexture(texture);
            if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8 || image.Width != width || image.Height != height)
            {
                Raylib.UnloadImage(image);
                continue;
            }
            images.Add(image);
            pictures.Add((sprite, width, height, (nint)image.Data));
        }
        baked.Clear();
        string file = path, driver = GlEntry.Driver();
        var build = Build;
        _ = Task.Run(() =>
        {
            try { PictureFile.Write(file, build, driver, pictures); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }   // the next start bakes, that is all
            finally
            {
                foreach (var image in images) Raylib.UnloadImage(image);
            }
        });
    }

    private static void Drop()
    {
        Free(kept);
        kept = null;
    }

    private static void Free(PictureFile.Kept? pictures)
    {
        if (pictures == null) return;
        foreach (var picture in pictures.Pictures) picture.Dispose();
    }
}
