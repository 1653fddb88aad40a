using System.Text.RegularExpressions;

namespace YardRunner.Desktop;

/// <summary>Whether a window can be opened here. Raylib aborts the process when it finds no display, so look first.</summary>
public static partial class Display
{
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
        // A local display ":N" has a socket; a remote one (host:N) is left to the X library to reach.
        var local = LocalDisplay().Match(display);
        if (local.Success && !File.Exists($"/tmp/.X11-unix/X{local.Groups[1].Value}"))
        {
            reason = $"no X server is listening on DISPLAY={display}.";
            return false;
        }
        return true;
    }

    [GeneratedRegex(@"^(?:unix)?:(\d+)(?:\.\d+)?$")]
    private static partial Regex LocalDisplay();
}
