using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// An offscreen target with a colour texture only. Raylib's own render textures add a depth buffer
/// that nothing here uses and that software GL clears and tests for every fragment.
/// </summary>
internal static unsafe class ColorTarget
{
    public static RenderTexture2D Load(int width, int height)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        var texture = LoadTexture(width, height);
        Attach(fbo, texture);
        return new RenderTexture2D { Id = fbo, Texture = texture };
    }

    /// <summary>A blank RGBA texture sampled pixel for pixel.</summary>
    public static Texture2D LoadTexture(int width, int height)
    {
        uint id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D
        {
            Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        return texture;
    }

    /// <summary>Points the framebuffer at this texture, so one framebuffer can fill many textures.</summary>
    public static RenderTexture2D Attach(uint fbo, Texture2D texture)
    {
        Rlgl.FramebufferAttach(fbo, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(fbo))
            throw new InvalidOperationException($"the graphics driver refused a {texture.Width}x{texture.Height} drawing target");
        return new RenderTexture2D { Id = fbo, Texture = texture };
    }

    public static void Unload(RenderTexture2D target)
    {
        if (target.Id != 0) Rlgl.UnloadFramebuffer(target.Id);
        if (target.Texture.Id != 0) Rlgl.UnloadTexture(target.Texture.Id);
    }
}
