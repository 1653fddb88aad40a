using System.Runtime.InteropServices;

namespace YardRunner.Desktop;

/// <summary>
/// Whether a window can be opened here. raylib's window library crashes the process when it cannot reach a display,
/// so look first, with the same X library it would use.
/// </summary>
public static unsafe class Display
{
    const string XLibrary = "libX11.so.6";

    public static bool IsAvailable(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            // raylib's window library speaks X only; under Wayland it needs XWayland, which sets DISPLAY.
            reason = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "DISPLAY is not set (start an X server, or Xvfb for a headless machine)."
                : "this Wayland session has no XWayland (DISPLAY is not set), and the window needs X or XWayland.";
            return false;
        }
        if (!NativeLibrary.TryLoad(XLibrary, out var x)
            || !NativeLibrary.TryGetExport(x, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x, "XCloseDisplay", out var close))
        {
            reason = $"the X library ({XLibrary}) is not installed.";
            return false;
        }
        // Null names the display in DISPLAY, as the window library will.
        var connection = ((delegate* unmanaged[Cdecl]<byte*, nint>)open)(null);
        if (connection == 0)
        {
            reason = $"no X server answers on DISPLAY={display}.";
            return false;
        }
        ((delegate* unmanaged[Cdecl]<nint, int>)close)(connection);
        return true;
    }
}
