using System.Runtime.InteropServices;
using System.Text;

namespace Ashcamp.Desktop;

/// <summary>
/// A file of baked pictures, each as its texture held it (straight RGBA bytes, row by row), under the
/// build that drew them and the GL driver that rasterised them. Reading gives null for a missing or
/// damaged file, or one another build wrote: the caller then bakes as if there were none.
/// </summary>
internal static unsafe class PictureFile
{
    private static readonly byte[] Magic = "ashcamp pictures 1\n"u8.ToArray();

    /// <summary>Pixels are not kept past this: reading them would cost about what drawing them does.</summary>
    public const long MaxPixelBytes = 64L << 20;

    /// <summary>One picture; its pixels in native memory, freed by <see cref="Dispose"/>.</summary>
    public sealed class Picture : IDisposable
    {
        public Picture(string sprite, int width, int height, byte* pixels)
        {
            Sprite = sprite;
            Width = width;
            Height = height;
            Pixels = pixels;
        }

        public string Sprite { get; }
        public int Width { get; }
        public int Height { get; }
        public byte* Pixels { get; private set; }
        public int Length => Width * Height * 4;

        public void Dispose()
        {
            if (Pixels == null) return;
            NativeMemory.Free(Pixels);
            Pixels = null;
        }
    }

    public sealed record Kept(string Driver, IReadOnlyList<Picture> Pictures);

    /// <summary>Written beside the old file, then moved over it: a start that reads it never meets half a file.</summary>
    public static void Write(string path, Guid build, string driver, IReadOnlyList<(string Sprite, int Width, int Height, nint Pixels)> pictures)
    {
        string temp = path + ".writing";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var writer = new BinaryWriter(stream, Encoding.UTF8))
        {
            writer.Write(Magic);
            writer.Write(build.ToByteArray());
            writer.Write(driver);
            writer.Write(pictures.Count);
            foreach (var (sprite, width, height, pixels) in pictures)
            {
                writer.Write(sprite);
                writer.Write(width);
                writer.Write(height);
                writer.Write(new ReadOnlySpan<byte>((void*)pixels, width * height * 4));
            }
        }
        File.Move(temp, path, overwrite: true);
    }

    public static Kept? Read(string path, Guid build)
    {
        var pictures = new List<Picture>();
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            using var reader = new BinaryReader(stream, Encoding.UTF8);
            if (!reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic)) return null;
            if (new Guid(reader.ReadBytes(16)) != build) return null;
            string driver = reader.ReadString();
            int count = reader.ReadInt32();
            long total = 0;
            for (int i = 0; i < count; i++)
            {
                string sprite = reader.ReadString();
                int width = reader.ReadInt32(), height = reader.ReadInt32();
                total += 4L * width * height;
                if (width <= 0 || height <= 0 || total > MaxPixelBytes || total > stream.Length) throw new InvalidDataException();
                var picture = new Picture(sprite, width, height, (byte*)NativeMemory.Alloc((nuint)(4L * width * height)));
                pictures.Add(picture);
                stream.ReadExactly(new Span<byte>(picture.Pixels, picture.Length));
            }
            if (stream.Position != stream.Length) throw new InvalidDataException();
            return new Kept(driver, pictures);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or FormatException or ArgumentException)
        {
            // EndOfStreamException is an IOException: a file cut short is as good as none.
            foreach (var picture in pictures) picture.Dispose();
            return null;
        }
    }
}
