using System.Runtime.InteropServices;
using Raylib_cs;

namespace YardRunner.Desktop.Rendering;

/// <summary>
/// The two calls a frame needs from the system's GL that raylib does not make: a clear of colour,
/// depth and stencil in one go, and a flush that sets the rasteriser to work without waiting for it.
/// raylib's clear leaves the stencil, and on a packed depth-stencil buffer that makes a software
/// rasteriser read and mask every depth word instead of filling them.
/// </summary>
public static unsafe class GlFrame
{
    const uint ColorBit = 0x4000, DepthBit = 0x100, StencilBit = 0x400;

    static readonly delegate* unmanaged<uint, void> GlClear = (delegate* unmanaged<uint, void>)Find("glClear");
    static readonly delegate* unmanaged<void> GlFlush = (delegate* unmanaged<void>)Find("glFlush");

    /// <summary>Whether <see cref="Flush"/> reaches the GL; without it a frame is drawn only when shown.</summary>
    public static bool CanFlush => GlFlush != null;

    public static void Clear(Color color)
    {
        if (GlClear == null)
        {
            Raylib.ClearBackground(color);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        GlClear(ColorBit | DepthBit | StencilBit);
    }

    /// <summary>Sends everything drawn so far to the GL, which goes on drawing it while the caller does other work.</summary>
    public static void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        if (GlFlush != null) GlFlush();
    }

    /// <summary>Both are in the system's GL library since its first version, where raylib's own loader does not hand them out.</summary>
    static nint Find(string function)
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libOpenGL.so.0"];
        foreach (var name in libraries)
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, function, out var entry))
                return entry;
        return 0;
    }
}
