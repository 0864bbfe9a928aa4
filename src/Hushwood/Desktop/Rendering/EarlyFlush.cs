using System.Runtime.InteropServices;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// Hands the draws so far to the graphics driver without waiting for them. A software rasteriser starts shading what
/// it was given while the game goes on sending the rest of the view, instead of sending everything first and then
/// waiting for all of it to be shaded; on a graphics card it changes nothing but a little driver work. Where the
/// system's OpenGL library cannot be found it does nothing.
/// </summary>
unsafe sealed class EarlyFlush
{
    /// <summary>Triangles sent before the next flush: few enough that the rasteriser starts early, enough that a frame makes only a handful.</summary>
    public const int TrianglesPerFlush = 5000;

    readonly delegate* unmanaged<void> _flush;
    long _sinceFlush;

    EarlyFlush(IntPtr flush) => _flush = (delegate* unmanaged<void>)flush;

    public static EarlyFlush? TryLoad()
    {
        try
        {
            string library = OperatingSystem.IsWindows() ? "opengl32.dll"
                : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
            // glFlush is OpenGL 1.0: every system library exports it itself
            return NativeLibrary.TryLoad(library, out var lib) && NativeLibrary.TryGetExport(lib, "glFlush", out var f) ? new EarlyFlush(f) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>Starts counting a view's triangles afresh.</summary>
    public void Begin() => _sinceFlush = 0;

    /// <summary>Counts <paramref name="triangles"/> just sent (already submitted to the driver) and flushes once enough have gathered.</summary>
    public void Sent(long triangles)
    {
        _sinceFlush += triangles;
        if (_sinceFlush < TrianglesPerFlush) return;
        _flush();
        _sinceFlush = 0;
    }
}
