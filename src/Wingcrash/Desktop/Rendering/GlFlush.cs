using System.Runtime.InteropServices;
using Raylib_cs;

namespace Wingcrash.Desktop.Rendering;

/// <summary>
/// Hands queued GL work to the driver now. A software rasterizer otherwise holds the whole 3D pass
/// until something forces it, then makes the frame wait for all of it at once; flushed after the
/// opaque scenery, it shades those pixels on its own threads while the frame goes on with the rest.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Flush = Resolve();

    /// <summary>Draws raylib's pending batch, then flushes the GL queue (a no-op where GL cannot be found).</summary>
    public static void Submit()
    {
        Rlgl.DrawRenderBatchActive();
        if (Flush is not null)
            Flush();
    }

    private static delegate* unmanaged<void> Resolve()
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in libraries)
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "glFlush", out var address))
                return (delegate* unmanaged<void>)address;
        return null;
    }
}
