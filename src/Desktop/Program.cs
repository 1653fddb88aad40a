using System.Runtime.InteropServices;
using YardRunner.Desktop.Interface;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Desktop;

public static class Program
{
    /// <summary>
    /// Exit codes: 0 played or answered, 1 no window could be opened or another copy already plays on the data
    /// folder, 2 the command line was wrong.
    /// </summary>
    public const int UsageError = 2;

    public static int Main(string[] args)
    {
        if (OperatingSystem.IsWindows()) AttachConsole(AttachParentProcess);
        // Everything about the arguments is settled before a window or a display is looked for.
        var launch = CommandLine.Parse(args, out var error);
        if (launch == null)
        {
            Console.Error.WriteLine(error);
            return UsageError;
        }
        if (launch.Help)
        {
            Console.Write(CommandLine.Usage());
            return 0;
        }
        if (launch.IconFile is string iconFile) return WriteIcon(iconFile);
        if (launch.DataFolder is string data && CommandLine.Unusable(data) is string problem)
        {
            Console.Error.WriteLine("--data: " + problem);
            return UsageError;
        }

        DesktopHost host;
        try
        {
            host = new DesktopHost(new WindowOptions
            {
                Fullscreen = launch.Fullscreen,
                Icon = Icons.Game,
                Placement = Path.Combine(launch.DataFolder ?? KeyValueStore.Folder, WindowPlacement.FileName),
            });
        }
        catch (InvalidOperationException e)
        {
            // No display or no OpenGL 3.3: say why instead of dying with a stack trace.
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        // Ctrl+C or a polite kill ends the loop like closing the window, so the progress is saved.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using (host)
        {
            host.Boot(new YardRunnerGame(), storeFolder: launch.DataFolder, seed: launch.Seed);
            if (launch.Autoplay && !GameHost.FolderInUse) Autopilot.Engage();
            host.Run();
        }
        return GameHost.FolderInUse ? 1 : 0;
    }

    /// <summary>The menus' icon for a standalone copy, drawn as the window's is; no window is opened.</summary>
    static int WriteIcon(string path)
    {
        Icons.Register();
        if (SpriteImage.Export(SpriteLibrary.Find(Icons.Game)!, WindowOptions.IconSize, path)) return 0;
        Console.Error.WriteLine($"--icon: the icon could not be written to '{path}'.");
        return UsageError;
    }

    const int AttachParentProcess = -1;

    /// <summary>A windowed program has no console of its own: this one writes to the console it was started from, if any.</summary>
    [DllImport("kernel32.dll")]
    static extern bool AttachConsole(int processId);

    static void Stop(PosixSignalContext context)
    {
        context.Cancel = true;
        Application.Quit();
    }
}
