using System.Numerics;
using Ashcamp.Engine;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// The 1280 x 720 canvas, letterboxed into the window. Each frame is drawn at twice the size it is
/// shown (through a camera, so text and shapes stay sharp at any window size) into an offscreen
/// target, then scaled down with a bilinear filter. The target keeps the last frame for screenshots.
/// </summary>
internal sealed class Canvas : IDisposable
{
    private const int MaxTarget = 4096;
    private RenderTexture2D target;
    private int viewWidth, viewHeight, supersample = 1;
    private Vector2 viewOrigin;

    /// <summary>Target pixels per canvas pixel.</summary>
    public float Zoom => (float)viewWidth * supersample / GameHost.CanvasWidth;

    public bool HasFrame { get; private set; }

    public void Begin()
    {
        int screenWidth = Math.Max(1, Raylib.GetScreenWidth());
        int screenHeight = Math.Max(1, Raylib.GetScreenHeight());
        float scale = MathF.Min((float)screenWidth / GameHost.CanvasWidth, (float)screenHeight / GameHost.CanvasHeight);
        int width = Math.Max(1, (int)MathF.Round(GameHost.CanvasWidth * scale));
        int height = Math.Max(1, (int)MathF.Round(GameHost.CanvasHeight * scale));
        viewOrigin = new Vector2((screenWidth - width) / 2, (screenHeight - height) / 2);
        if (target.Id == 0 || width != viewWidth || height != viewHeight) Resize(width, height);

        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Colors.Letterbox);
        // Alpha adds up to opaque in the target, so translucent shapes do not punch holes in it.
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Raylib.BeginMode2D(new Camera2D(Vector2.Zero, Vector2.Zero, 0, Zoom));
    }

    public void End()
    {
        Raylib.EndMode2D();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        HasFrame = true;

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Colors.Letterbox);
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        var dest = new Rectangle(viewOrigin.X, viewOrigin.Y, viewWidth, viewHeight);
        Raylib.DrawTexturePro(target.Texture, source, dest, Vector2.Zero, 0, Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>A window position in canvas pixels.</summary>
    public Vector2 ToCanvas(Vector2 screen) =>
        viewWidth == 0 ? screen : (screen - viewOrigin) * ((float)GameHost.CanvasWidth / viewWidth);

    /// <summary>Writes the last frame as the player saw it (without the letterbox bars).</summary>
    public bool Save(string file, out string error)
    {
        error = "";
        if (!HasFrame)
        {
            error = $"cannot write {file}: nothing has been drawn yet";
            return false;
        }
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        if (supersample != 1) Raylib.ImageResize(ref image, viewWidth, viewHeight);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        bool written = Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
        if (!written) error = $"cannot write {file}";
        return written;
    }

    private void Resize(int width, int height)
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        viewWidth = width;
        viewHeight = height;
        supersample = width * 2 <= MaxTarget && height * 2 <= MaxTarget ? 2 : 1;
        target = Raylib.LoadRenderTexture(width * supersample, height * supersample);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        HasFrame = false;
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
