using System.ComponentModel;
using System.Diagnostics;

namespace YardRunner.Engine;

/// <summary>The desktop's <see cref="Application.UrlLauncher"/>: the freedesktop opener, started without a shell.</summary>
public static class SystemUrlLauncher
{
    public const string Opener = "xdg-open";

    /// <summary>Starts the opener with the address as its one argument, so no character of it is ever interpreted.</summary>
    public static void Open(string url)
    {
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Win32Exception e)
        {
            Debug.LogError($"The browser could not be started ({Opener}: {e.Message}).");
        }
    }
}
