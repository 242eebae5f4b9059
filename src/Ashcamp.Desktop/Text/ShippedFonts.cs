namespace Ashcamp.Desktop;

/// <summary>
/// Where the font files are: in assets/ beside the program, as a build or a folder install has them; a
/// single-file program carries them inside itself instead and writes them out once into its cache folder.
/// </summary>
internal static class ShippedFonts
{
    public static readonly string[] Files = ["DejaVuSans.ttf", "DejaVuSans-Bold.ttf"];

    /// <summary>A folder holding every font file, or the one beside the program when none can be had (the caller then says so).</summary>
    public static string Folder(string? cache)
    {
        string beside = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        if (Files.All(f => File.Exists(Path.Combine(beside, f))) || cache == null) return beside;
        string folder = Path.Combine(cache, "fonts-" + (typeof(ShippedFonts).Assembly.GetName().Version?.ToString() ?? "0"));
        try
        {
            Directory.CreateDirectory(folder);
            foreach (string name in Files)
            {
                string path = Path.Combine(folder, name);
                using var inside = typeof(ShippedFonts).Assembly.GetManifestResourceStream("fonts/" + name);
                if (inside == null) return beside;
                if (File.Exists(path) && new FileInfo(path).Length == inside.Length) continue;
                // Whole or not at all: a start killed half-way leaves no half font behind.
                string temp = path + ".new";
                using (var file = File.Create(temp)) inside.CopyTo(file);
                File.Move(temp, path, overwrite: true);
            }
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return beside;
        }
    }
}
