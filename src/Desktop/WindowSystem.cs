using System.Runtime.InteropServices;
using Raylib_cs;
using YardRunner.Engine;

namespace YardRunner.Desktop;

/// <summary>The window system's own functions inside raylib's library, for what raylib does not pass on.</summary>
static unsafe class WindowSystem
{
    // An export of raylib's own that the window system's functions are found beside.
    const string Anchor = "GetWindowHandle";

    /// <summary>The function from the library's exports, else from its file; null where neither has it.</summary>
    public static nint? Function(nint library, string name)
    {
        if (NativeLibrary.TryGetExport(library, name, out var exported)) return exported;
        if (!NativeLibrary.TryGetExport(library, Anchor, out var anchor)) return null;
        return LocalSymbols.Find(anchor, Anchor, name) is var found and not 0 ? found : null;
    }

    /// <summary>Each screen's whole area in desktop pixels, y down.</summary>
    public static Rect[] Screens() =>
        Enumerable.Range(0, Raylib.GetMonitorCount()).Select(m =>
        {
            var at = Raylib.GetMonitorPosition(m);
            return new Rect(at.X, at.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
        }).ToArray();

    /// <summary>
    /// The part of the window's screen that panels and docks leave free; the whole screen where the window system's
    /// function cannot be reached. Needs the window open.
    /// </summary>
    public static Rect WorkArea()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var screens = Screens();
        var whole = monitor < screens.Length ? screens[monitor] : new Rect(0f, 0f, 1280f, 1024f);
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || Function(library, "glfwGetMonitors") is not { } monitors || Function(library, "glfwGetMonitorWorkarea") is not { } workarea)
            return whole;
        int count;
        var list = ((delegate* unmanaged[Cdecl]<int*, nint*>)monitors)(&count);
        if (list == null || monitor >= count) return whole;
        int x, y, width, height;
        ((delegate* unmanaged[Cdecl]<nint, int*, int*, int*, int*, void>)workarea)(list[monitor], &x, &y, &width, &height);
        return width > 0 && height > 0 ? new Rect(x, y, width, height) : whole;
    }
}
