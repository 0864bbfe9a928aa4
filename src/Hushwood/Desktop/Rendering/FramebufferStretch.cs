using System.Runtime.InteropServices;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// Stretches a render texture over the whole window with the graphics driver's own framebuffer copy. The window
/// library offers that copy only without filtering, so the two calls are taken from the system's OpenGL library;
/// where they cannot be found the caller draws the picture as a textured rectangle instead.
/// </summary>
unsafe sealed class FramebufferStretch
{
    const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColorBufferBit = 0x4000, Linear = 0x2601;
    readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void> _blit;
    readonly delegate* unmanaged<int, uint, void> _bind;

    FramebufferStretch(IntPtr blit, IntPtr bind)
    {
        _blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void>)blit;
        _bind = (delegate* unmanaged<int, uint, void>)bind;
    }

    /// <summary>The copy of the window's current OpenGL context, or null where the system's library does not offer it.</summary>
    public static FramebufferStretch? TryLoad()
    {
        try
        {
            IntPtr blit = Find("glBlitFramebuffer"), bind = Find("glBindFramebuffer");
            return blit == IntPtr.Zero || bind == IntPtr.Zero ? null : new FramebufferStretch(blit, bind);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    static IntPtr Find(string name)
    {
        if (OperatingSystem.IsWindows())
        {
            // the functions past OpenGL 1.1 are the context's own: asked of it while it is current
            if (!NativeLibrary.TryLoad("opengl32.dll", out var gl) || !NativeLibrary.TryGetExport(gl, "wglGetProcAddress", out var get)) return IntPtr.Zero;
            var f = ((delegate* unmanaged<byte*, IntPtr>)get);
            var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
            fixed (byte* p = bytes)
            {
                IntPtr address = f(p);
                // a few small values mean "not found" on some drivers
                return (long)address is >= -1 and <= 3 ? IntPtr.Zero : address;
            }
        }
        string library = OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out var lib) && NativeLibrary.TryGetExport(lib, name, out var export) ? export : IntPtr.Zero;
    }

    /// <summary>Copies framebuffer <paramref name="from"/> (its first w by h pixels) over the window's w by h, filtered.</summary>
    public void Stretch(uint from, int w, int h, int width, int height)
    {
        _bind(ReadFramebuffer, from);
        _bind(DrawFramebuffer, 0);
        _blit(0, 0, w, h, 0, 0, width, height, ColorBufferBit, Linear);
        _bind(ReadFramebuffer, 0);
    }
}
