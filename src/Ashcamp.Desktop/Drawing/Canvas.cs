using System.Numerics;
using Ashcamp.Desktop.Art;
using Ashcamp.Engine;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// The 1280 x 720 canvas, letterboxed into the window and drawn straight into the window at its
/// scale, through a camera, so text and shapes stay sharp at any window size and no fragment is drawn
/// twice. Beside the window it keeps one window-sized layer for what stays still between frames, and
/// the sprite cache. A frame stays in the back buffer until <see cref="Present"/>, so a screenshot
/// taken in between is exactly the frame the player is about to see. A frame the loop did not draw
/// (nothing changed) is drawn for a screenshot first, through <see cref="Redraw"/>.
/// </summary>
internal sealed class Canvas : IDisposable
{
    private enum Mode { Off, Screen, Target }

    private RenderTexture2D layer;
    private int viewWidth, viewHeight;
    private Vector2 viewOrigin;
    private Mode mode;
    private RenderTexture2D target;
    private bool drawing;

    public Canvas()
    {
        Sprites = new SpriteCache(this);
        Cards = new CardCache(this);
    }

    /// <summary>Window pixels per canvas pixel.</summary>
    public float Zoom => viewWidth == 0 ? 1 : (float)viewWidth / GameHost.CanvasWidth;

    public bool HasFrame { get; private set; }

    public SpriteCache Sprites { get; }

    public CardCache Cards { get; }

    /// <summary>
    /// The still layer, the size of the letterboxed view; new (and blank) whenever the view changes size.
    /// It is made when first asked for, so a view's first frame, drawn straight to the screen, makes none.
    /// </summary>
    public RenderTexture2D Layer
    {
        get
        {
            if (layer.Id == 0)
            {
                // Making a framebuffer rebinds it: what is queued goes to its own target first.
                var back = Current;
                Leave();
                layer = ColorTarget.Load(viewWidth, viewHeight);
                Resume(back);
            }
            return layer;
        }
    }

    /// <summary>
    /// True in the first frame at a new view size (the game's very first frame among them), until it ends:
    /// drawn straight to the screen, it shows sooner, and the layer is filled on the next.
    /// </summary>
    public bool NewView { get; private set; }

    /// <summary>Changes whenever the layer is made anew, so whoever fills it knows to fill it again.</summary>
    public int LayerGeneration { get; private set; }

    /// <summary>Draws the frame as it stands, for a screenshot of a frame the loop left undrawn.</summary>
    public Action? Redraw { get; set; }

    /// <summary>
    /// Fits the canvas to the window as it is now, before the frame is planned; true when the view
    /// changed size (its layer is then made anew).
    /// </summary>
    public bool Measure()
    {
        int screenWidth = Math.Max(1, Raylib.GetScreenWidth());
        int screenHeight = Math.Max(1, Raylib.GetScreenHeight());
        float scale = MathF.Min((float)screenWidth / GameHost.CanvasWidth, (float)screenHeight / GameHost.CanvasHeight);
        int width = Math.Max(1, (int)MathF.Round(GameHost.CanvasWidth * scale));
        int height = Math.Max(1, (int)MathF.Round(GameHost.CanvasHeight * scale));
        viewOrigin = new Vector2((screenWidth - width) / 2, (screenHeight - height) / 2);
        bool resized = viewWidth == 0 || width != viewWidth || height != viewHeight;
        if (resized) Resize(width, height);
        Sprites.SetZoom(Zoom);
        Cards.SetZoom(Zoom);
        return resized;
    }

    /// <summary>
    /// Starts a frame. When the still layer will cover the view (<paramref name="covered"/>), the window is
    /// not cleared first (a new view's first frame still is): on the software rasteriser a clear before the
    /// layer's copy made the frame two passes over every tile instead of one, some six milliseconds of CPU a frame.
    /// </summary>
    public void Begin(bool covered)
    {
        if (viewWidth == 0) Measure();
        Raylib.BeginDrawing();
        drawing = true;
        // A new view's first frame is drawn straight to the screen, over whatever the back buffer held.
        if (!covered || NewView) Raylib.ClearBackground(Colors.Letterbox);
        Blend(premultiplied: false);
        mode = Mode.Off;
        OnScreen();
    }

    /// <summary>
    /// Shapes blend over what is there by their alpha, and alpha adds up to opaque, so translucent shapes
    /// drawn into a cleared target keep their coverage. Textures drawn into such a target hold colours
    /// already multiplied by it, and blend premultiplied.
    /// </summary>
    public static void Blend(bool premultiplied)
    {
        if (premultiplied)
        {
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            return;
        }
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>From here on, shapes go to the window, in canvas pixels.</summary>
    public void OnScreen()
    {
        if (mode == Mode.Screen) return;
        Leave();
        Raylib.BeginMode2D(new Camera2D(viewOrigin, Vector2.Zero, 0, Zoom));
        mode = Mode.Screen;
        Clip.Entered(layer: false);
    }

    /// <summary>
    /// From here on, shapes go to this target, in canvas pixels at the window's scale (or the zoom
    /// given); cleared first if asked.
    /// </summary>
    public void OnTarget(RenderTexture2D target, Color? clear, float? zoom = null)
    {
        Leave();
        Raylib.BeginTextureMode(target);
        if (clear is Color c) Raylib.ClearBackground(c);
        Raylib.BeginMode2D(new Camera2D(Vector2.Zero, Vector2.Zero, 0, zoom ?? Zoom));
        mode = Mode.Target;
        this.target = target;
        Clip.Entered(layer: target.Id == layer.Id);
    }

    /// <summary>Where shapes go now, to come back to after a detour (<see cref="Resume"/>).</summary>
    public (bool OnScreen, RenderTexture2D Target) Current => (mode != Mode.Target, target);

    /// <summary>Goes back to a target left for a detour, keeping what it holds.</summary>
    public void Resume((bool OnScreen, RenderTexture2D Target) where)
    {
        if (where.OnScreen) OnScreen();
        else OnTarget(where.Target, clear: null);
    }

    /// <summary>
    /// Sends what is queued to the target it was meant for and leaves it, before anything that binds
    /// framebuffers itself (attaching a texture does).
    /// </summary>
    public void Leave()
    {
        if (mode == Mode.Off) return;
        Raylib.EndMode2D();
        if (mode == Mode.Target) Raylib.EndTextureMode();
        mode = Mode.Off;
    }

    /// <summary>
    /// Puts the still layer on the view, pixel for pixel. The layer is opaque and the size of the view,
    /// so it is copied framebuffer to framebuffer: no quad, no texture sampling, and the software
    /// rasteriser need not read the screen under it.
    /// </summary>
    public void DrawLayer()
    {
        Rlgl.DrawRenderBatchActive();
        // In GL's own rows, counted from the bottom of the window.
        int x0 = (int)viewOrigin.X, y0 = Raylib.GetScreenHeight() - (int)viewOrigin.Y - viewHeight;
        Rlgl.BindFramebuffer(ReadFramebuffer, layer.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        // Raylib passes its numbers on as GL's corners, whatever their names say.
        rlBlitFramebuffer(0, 0, viewWidth, viewHeight, x0, y0, x0 + viewWidth, y0 + viewHeight, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    // Raylib-cs declares this one without its arguments.
    [System.Runtime.InteropServices.DllImport(Raylib.NativeLibName)]
    private static extern void rlBlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1,
        int mask);

    /// <summary>Finishes the frame in the back buffer; the letterbox bars cover whatever spilt past the canvas.</summary>
    public void End()
    {
        OnScreen();
        Leave();
        int screenWidth = Raylib.GetScreenWidth(), screenHeight = Raylib.GetScreenHeight();
        int x0 = (int)viewOrigin.X, y0 = (int)viewOrigin.Y;
        // The window is not cleared under the layer, so every pixel past the view is drawn here, even a
        // lone column left by an odd width.
        if (screenWidth > viewWidth)
        {
            Raylib.DrawRectangle(0, 0, x0, screenHeight, Colors.Letterbox);
            Raylib.DrawRectangle(x0 + viewWidth, 0, screenWidth - x0 - viewWidth, screenHeight, Colors.Letterbox);
        }
        if (screenHeight > viewHeight)
        {
            Raylib.DrawRectangle(0, 0, screenWidth, y0, Colors.Letterbox);
            Raylib.DrawRectangle(0, y0 + viewHeight, screenWidth, screenHeight - y0 - viewHeight, Colors.Letterbox);
        }
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        HasFrame = true;
        NewView = false;
    }

    /// <summary>
    /// Shows the finished frame, if one was drawn, at once: the loop paces itself and reads input after
    /// its rest (<see cref="FramePacer"/>), so this neither waits nor polls. True when a frame was shown.
    /// </summary>
    public bool Present()
    {
        if (!drawing) return false;
        Rlgl.DrawRenderBatchActive();
        Raylib.SwapScreenBuffer();
        drawing = false;
        return true;
    }

    /// <summary>A window position in canvas pixels.</summary>
    public Vector2 ToCanvas(Vector2 screen) =>
        viewWidth == 0 ? screen : (screen - viewOrigin) * ((float)GameHost.CanvasWidth / viewWidth);

    /// <summary>Writes the last frame as the player saw it (without the letterbox bars).</summary>
    public bool Save(string file, out string error)
    {
        error = "";
        if (!drawing && HasFrame) Redraw?.Invoke();
        if (!HasFrame)
        {
            error = $"cannot write {file}: nothing has been drawn yet";
            return false;
        }
        var image = Raylib.LoadImageFromScreen();
        Raylib.ImageCrop(ref image, new Rectangle(viewOrigin.X, viewOrigin.Y, viewWidth, viewHeight));
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        bool written = Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
        if (!written) error = $"cannot write {file}";
        return written;
    }

    private void Resize(int width, int height)
    {
        ColorTarget.Unload(layer);
        layer = default;
        viewWidth = width;
        viewHeight = height;
        LayerGeneration++;
        HasFrame = false;
        NewView = true;
    }

    public void Dispose()
    {
        Sprites.Dispose();
        Cards.Dispose();
        ColorTarget.Unload(layer);
        layer = default;
    }
}
