using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// The one scissor there is. While the still layer is mended in patches, every drawing into it is held
/// to the patch; a clip of a painter's own inside that is cut down to the patch, and ending it goes back
/// to the patch rather than to no clip at all. Drawing into any other target (a sprite or card being
/// baked) is never held to the patch.
/// </summary>
internal static class Clip
{
    private static bool outer, active;
    private static int ox, oy, ow, oh;

    /// <summary>Holds drawing into the layer to this rectangle of layer pixels; null lets it draw anywhere again.</summary>
    public static void SetPatch((int X, int Y, int Width, int Height)? patch)
    {
        outer = patch.HasValue;
        if (patch is { } p) (ox, oy, ow, oh) = p;
    }

    /// <summary>Called by the canvas as it starts drawing into a target: the patch holds only on the layer.</summary>
    public static void Entered(bool layer)
    {
        bool want = outer && layer;
        if (want) Raylib.BeginScissorMode(ox, oy, ow, oh);
        else if (active) Raylib.EndScissorMode();
        active = want;
    }

    /// <summary>A painter's own clip, in target pixels.</summary>
    public static void Begin(int x, int y, int width, int height)
    {
        if (active)
        {
            int x1 = Math.Min(x + width, ox + ow), y1 = Math.Min(y + height, oy + oh);
            x = Math.Max(x, ox);
            y = Math.Max(y, oy);
            width = Math.Max(0, x1 - x);
            height = Math.Max(0, y1 - y);
        }
        Raylib.BeginScissorMode(x, y, width, height);
    }

    public static void End()
    {
        if (active) Raylib.BeginScissorMode(ox, oy, ow, oh);
        else Raylib.EndScissorMode();
    }
}
