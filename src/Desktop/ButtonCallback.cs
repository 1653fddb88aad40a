using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace YardRunner.Desktop;

/// <summary>
/// Hears every press and release of the left button from the window system's own callback, ahead of raylib's, which
/// keeps only the button's state once a frame and so misses a press and release that both fall between two frames.
/// </summary>
static unsafe class ButtonCallback
{
    const int LeftButton = 0;
    const int Pressed = 1;

    static ButtonEdges edges = null!;
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibs;

    /// <summary>Listens on the open window; false where the window system's function cannot be reached (it is not exported).</summary>
    public static bool Install(ButtonEdges into)
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "GetWindowHandle", out var anchor))
            return false;
        nint set = LocalSymbols.Find(anchor, "GetWindowHandle", "glfwSetMouseButtonCallback");
        if (set == 0) return false;
        edges = into;
        var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)set;
        raylibs = setCallback((nint)Raylib.GetWindowHandle(), &OnButton);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton) edges.Add(action == Pressed);
        raylibs(window, button, action, mods);
    }
}
