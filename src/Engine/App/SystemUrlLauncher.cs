using System.ComponentModel;
using System.Diagnostics;

namespace YardRunner.Engine;

/// <summary>The desktop's <see cref="Application.UrlLauncher"/>: the freedesktop opener, started without a shell.</summary>
public static class SystemUrlLauncher
{
    public const string Opener = "xdg-open";

    /// <summary>Starts the opener with the address as its one argument, so no character of it is ever interpreted; false if it could not be started.</summary>
    public static bool Open(string url)
    {
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Win32Exception e)
        {
            Debug.LogError($"The browser could not be started ({Opener}: {e.Message}).");
            return false;
        }
    }
}
