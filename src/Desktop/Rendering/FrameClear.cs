using System.Runtime.InteropServices;
using Raylib_cs;

namespace YardRunner.Desktop.Rendering;

/// <summary>
/// Clears the frame to a colour with its depth and stencil in one go. raylib's clear leaves the
/// stencil, and on a packed depth-stencil buffer that makes a software rasteriser read and mask every
/// depth word instead of filling them.
/// </summary>
public static unsafe class FrameClear
{
    const uint ColorBit = 0x4000, DepthBit = 0x100, StencilBit = 0x400;

    static readonly delegate* unmanaged<uint, void> GlClear = FindGlClear();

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

    /// <summary>glClear is in the system's GL library since its first version; without it raylib's clear does.</summary>
    static delegate* unmanaged<uint, void> FindGlClear()
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libOpenGL.so.0"];
        foreach (var name in libraries)
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glClear", out var clear))
                return (delegate* unmanaged<uint, void>)clear;
        return null;
    }
}
