using System.Runtime.InteropServices;

namespace Ashcamp.Desktop;

/// <summary>
/// The few GL calls Raylib does not pass on, found in the system's GL library; null where none is found,
/// and the caller then does without.
/// </summary>
internal static unsafe class GlEntry
{
    private static readonly string[] Libraries =
        ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    private static nint library;
    private static bool looked;

    public static delegate* unmanaged<int, int, int, void> TexParameteri =>
        (delegate* unmanaged<int, int, int, void>)Find("glTexParameteri");

    public static delegate* unmanaged<int, int, int*, void> GetTexParameteriv =>
        (delegate* unmanaged<int, int, int*, void>)Find("glGetTexParameteriv");

    private static delegate* unmanaged<void> finish;

    /// <summary>Which driver draws (GL's renderer and version, as it names them); empty without GL's library.</summary>
    public static string Driver()
    {
        var getString = (delegate* unmanaged<int, byte*>)Find("glGetString");
        if (getString == null) return "";
        const int Renderer = 0x1F01, Version = 0x1F02;
        return $"{Marshal.PtrToStringUTF8((nint)getString(Renderer))} / {Marshal.PtrToStringUTF8((nint)getString(Version))}";
    }
    private static bool finishLooked;

    /// <summary>Waits until the driver has drawn everything sent to it (glFinish); nothing without GL's library.</summary>
    public static void FinishDrawing()
    {
        if (!finishLooked)
        {
            finishLooked = true;
            finish = (delegate* unmanaged<void>)Find("glFinish");
        }
        if (finish != null) finish();
    }

    private static nint Find(string name)
    {
        if (!looked)
        {
            looked = true;
            foreach (string file in Libraries)
                if (NativeLibrary.TryLoad(file, out library)) break;
        }
        return library != 0 && NativeLibrary.TryGetExport(library, name, out var entry) ? entry : 0;
    }
}
