using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace YardRunner.Desktop;

/// <summary>
/// Hears every press and release of the left button from the window system's own callback, ahead of raylib's, which
/// keeps only the button's state once a frame and so misses a press and release that both fall between two frames.
/// </summary>
/// <remarks>
/// The pinned raylib keeps the window system's functions inside its library without exporting them. The Linux
/// library's file still names them, so they are found there. The Windows one names none; the macOS one names them
/// in a format read nowhere here, and a lookup that cannot be tried on a Mac could call a wrong address and end
/// the game. There the frame's state is all there is, until a raylib build exports them.
/// </remarks>
static unsafe class ButtonCallback
{
    const int LeftButton = 0;
    const int Pressed = 1;
    static ButtonEdges edges = null!;
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibs;

    /// <summary>Listens on the open window; returns why not where the window system's functions cannot be reached.</summary>
    public static string? Install(ButtonEdges into)
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library))
            return "raylib's library could not be opened by name";
        if (WindowSystem.Function(library, "glfwGetCurrentContext") is not { } current || WindowSystem.Function(library, "glfwSetMouseButtonCallback") is not { } set)
            return "raylib's library does not export the window system's button functions, nor does its file name them where they can be read";
        nint window = ((delegate* unmanaged[Cdecl]<nint>)current)();
        if (window == 0) return "no window is open on this thread";
        edges = into;
        var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)set;
        var before = setCallback(window, &OnButton);
        // Set twice on one window, the callback before is this one, which must not go on to call itself.
        if ((nint)before != (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton) raylibs = before;
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton) edges.Add(action == Pressed);
        if (raylibs != null) raylibs(window, button, action, mods);
    }
}
