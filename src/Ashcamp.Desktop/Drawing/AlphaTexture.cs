using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// A texture of coverage only, one byte a pixel, that samples as white at that alpha: what a font atlas
/// needs, at half the memory of Raylib's grey-and-alpha (a software GL keeps every texture in the
/// process's memory). Raylib has no such format, so the texture is loaded as grey and GL is told to
/// read its one channel as alpha. Where GL's entry point cannot be found, it falls back to grey and alpha.
/// </summary>
internal static unsafe class AlphaTexture
{
    private const int Texture2D = 0x0DE1, SwizzleR = 0x8E42, SwizzleG = 0x8E43, SwizzleB = 0x8E44, SwizzleA = 0x8E45;
    private const int One = 1, Red = 0x1903;

    private static delegate* unmanaged<int, int, int, void> texParameteri;
    private static delegate* unmanaged<int, int, int*, void> getTexParameteriv;
    private static bool looked;

    public static Texture2D Load(byte[] alpha, int width, int height)
    {
        if (alpha.Length < width * height || width <= 0 || height <= 0) return default;
        if (!looked)
        {
            looked = true;
            texParameteri = GlEntry.TexParameteri;
            getTexParameteriv = GlEntry.GetTexParameteriv;
        }
        var parameter = texParameteri;
        var read = getTexParameteriv;
        if (parameter == null || read == null) return LoadGreyAlpha(alpha, width, height);
        uint id;
        fixed (byte* data = alpha) id = Rlgl.LoadTexture(data, width, height, PixelFormat.UncompressedGrayscale, 1);
        if (id == 0) return default;
        Rlgl.EnableTexture(id);
        parameter(Texture2D, SwizzleR, One);
        parameter(Texture2D, SwizzleG, One);
        parameter(Texture2D, SwizzleB, One);
        parameter(Texture2D, SwizzleA, Red);
        // A GL library that is not the window's own context's would take the calls and do nothing: the
        // atlas would then draw as solid blocks, so what GL now holds is read back first.
        int swizzled = 0;
        read(Texture2D, SwizzleA, &swizzled);
        Rlgl.DisableTexture();
        if (swizzled != Red)
        {
            Rlgl.UnloadTexture(id);
            return LoadGreyAlpha(alpha, width, height);
        }
        return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }

    private static Texture2D LoadGreyAlpha(byte[] alpha, int width, int height)
    {
        var pixels = new byte[2 * width * height];
        for (int i = 0; i < width * height; i++)
        {
            pixels[2 * i] = 255;
            pixels[2 * i + 1] = alpha[i];
        }
        uint id;
        fixed (byte* data = pixels) id = Rlgl.LoadTexture(data, width, height, PixelFormat.UncompressedGrayAlpha, 1);
        return id == 0 ? default
            : new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }
}
