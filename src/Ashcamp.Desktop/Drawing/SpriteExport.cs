using Ashcamp.Desktop.Art;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// Writes every sprite as a PNG named after it, for review: drawn from its shapes at its design size
/// (small ones larger, so details show), on a transparent ground, and the program's icon at every size
/// a package carries (app.icon-16.png and up). Needs a display for the GL context; the window stays hidden.
/// </summary>
internal static unsafe class SpriteExport
{
    /// <summary>Small sprites are drawn at least this many pixels on their longer side.</summary>
    public const int MinSide = 256;

    public static int Run(string folder, TextWriter output, TextWriter errors)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"ashcamp: --sprites: cannot make the folder {folder}: {e.Message}");
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 160, "Ashcamp sprites");
        if (!Raylib.IsWindowReady())
        {
            errors.WriteLine("ashcamp: cannot open a window; is there a display?");
            return 1;
        }
        int written = 0;
        var failed = new List<string>();
        foreach (string name in SpriteArt.Names.Order(StringComparer.Ordinal))
        {
            string file = Path.Combine(folder, name + ".png");
            if (Write(name, file)) written++;
            else failed.Add(file);
        }
        // The program's icon at the sizes desktops and packages ask for, each drawn at its size.
        foreach (int side in WindowIcon.PackageSizes)
        {
            string file = Path.Combine(folder, $"{AppIconArt.Name}-{side}.png");
            var image = Render(AppIconArt.Name, side, side);
            if (Raylib.ExportImage(image, file)) written++;
            else failed.Add(file);
            Raylib.UnloadImage(image);
        }
        Raylib.CloseWindow();
        foreach (string file in failed) errors.WriteLine($"ashcamp: cannot write {file}");
        output.WriteLine($"wrote {written} sprites to {folder}");
        return failed.Count == 0 ? 0 : 1;
    }

    private static bool Write(string name, string file)
    {
        SpriteArt.TryGetDesignSize(name, out float w, out float h);
        float scale = MathF.Max(1, MathF.Ceiling(MinSide / MathF.Max(w, h)));
        var image = Render(name, (int)MathF.Ceiling(w * scale), (int)MathF.Ceiling(h * scale));
        bool ok = Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
        return ok;
    }

    /// <summary>A sprite as a picture of that many pixels on a transparent ground (the caller unloads it); needs a window.</summary>
    public static Image Render(string name, int width, int height)
    {
        var target = ColorTarget.Load(width, height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        SpriteArt.Draw(name, new Rectangle(0, 0, width, height), Color.White, false);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        var image = Raylib.LoadImageFromTexture(target.Texture);
        ColorTarget.Unload(target);
        Raylib.ImageFlipVertical(ref image);
        Unpremultiply(image);
        return image;
    }

    /// <summary>Drawing into a clear target leaves colours multiplied by their coverage; a PNG wants them whole.</summary>
    private static void Unpremultiply(Image image)
    {
        byte* p = (byte*)image.Data;
        for (int i = 0, n = image.Width * image.Height; i < n; i++, p += 4)
        {
            int a = p[3];
            if (a == 0 || a == 255) continue;
            p[0] = (byte)Math.Min(255, (p[0] * 255 + a / 2) / a);
            p[1] = (byte)Math.Min(255, (p[1] * 255 + a / 2) / a);
            p[2] = (byte)Math.Min(255, (p[2] * 255 + a / 2) / a);
        }
    }
}
