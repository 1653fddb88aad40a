using System.Runtime.InteropServices;
using YardRunner.Desktop.Interface;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Desktop;

public static class Program
{
    /// <summary>
    /// Exit codes: 0 played or answered, 1 no window could be opened, raylib could not be unpacked, another copy
    /// already plays on the data folder, or a record cannot be played or did not end as recorded, 2 the command line
    /// was wrong.
    /// </summary>
    public const int UsageError = 2;

    /// <summary>Closing the terminal, Ctrl+C and a polite kill all end the game as QUIT does, so the progress is saved.</summary>
    static readonly PosixSignal[] Stops = [PosixSignal.SIGHUP, PosixSignal.SIGINT, PosixSignal.SIGTERM];

    // A stop that comes while the window opens or the game boots, before the quit it asks for would last.
    static volatile bool stopping;

    public static int Main(string[] args)
    {
        if (OperatingSystem.IsWindows()) AttachConsole(AttachParentProcess);
        // Everything about the arguments is settled before a window or a display is looked for.
        var launch = CommandLine.Parse(args, out var error);
        if (launch == null) return Say(error, UsageError);
        if (launch.Help)
        {
            Console.Write(CommandLine.Usage());
            return 0;
        }
        if (launch.Version)
        {
            Console.WriteLine(CommandLine.Version());
            return 0;
        }
        if (launch.Check) return launch.ReplayFile is string checking ? Check(checking) : Say("--check needs --replay FILE.", UsageError);
        RunRecord? replay = null;
        if (launch.ReplayFile is string replayFile)
        {
            try { replay = RunRecord.Read(replayFile); }
            catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                return Say($"--replay: {replayFile} cannot be played: {e.Message.TrimEnd('.')}.", 1);
            }
        }
        if (!BundledRaylib.Prepare(out var unpacking)) return Say(unpacking, 1);
        if (launch.IconFile is string iconFile) return WriteIcon(iconFile);
        if (launch.DataFolder is string data && CommandLine.Unusable(data) is string problem) return Say("--data: " + problem, UsageError);
        // Without a home to write in, the game still plays; the player learns at once how to keep the progress.
        if (launch.DataFolder == null && CommandLine.Unusable(KeyValueStore.Folder) is string homeless)
            Say($"The progress cannot be kept: {homeless} Start with --data DIR to keep it elsewhere.");

        var registrations = Stops.Select(signal => PosixSignalRegistration.Create(signal, Stop)).ToList();
        try
        {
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
                return Say(e.Message, 1);
            }
            using (host)
            {
                host.Boot(new YardRunnerGame(), storeFolder: launch.DataFolder, seed: launch.Seed);
                if (launch.Autoplay && !GameHost.FolderInUse) Autopilot.Engage();
                if (replay != null && !GameHost.FolderInUse) Replays.Watch(replay);
                if (stopping) Application.Quit();
                host.Run();
            }
            return GameHost.FolderInUse ? 1 : 0;
        }
        finally
        {
            foreach (var registration in registrations) registration.Dispose();
        }
    }

    /// <summary>Plays the record headless; one line says how it ended, on the output when as recorded, else on the error stream.</summary>
    static int Check(string path)
    {
        var (same, said) = ReplayCheck.Run(path);
        if (!same) return Say(said, 1);
        Console.WriteLine(said);
        return 0;
    }

    /// <summary>One line on the error stream, with whatever was typed into it shown escaped; gives back the exit code.</summary>
    static int Say(string message, int code = 0)
    {
        Console.Error.WriteLine(CommandLine.Shown(message));
        return code;
    }

    /// <summary>The menus' icon for a standalone copy, drawn as the window's is; no window is opened.</summary>
    static int WriteIcon(string path)
    {
        if (Directory.Exists(path)) return Say($"--icon: '{path}' is a folder; give the name of the PNG file to write.", UsageError);
        Icons.Register();
        try
        {
            File.WriteAllBytes(path, SpriteImage.Png(SpriteLibrary.Find(Icons.Game)!, WindowOptions.IconSize));
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Say($"--icon: the icon could not be written to '{path}': {e.Message.ReplaceLineEndings(" ")}", UsageError);
        }
    }

    const int AttachParentProcess = -1;

    /// <summary>A windowed program has no console of its own: this one writes to the console it was started from, if any.</summary>
    [DllImport("kernel32.dll")]
    static extern bool AttachConsole(int processId);

    static void Stop(PosixSignalContext context)
    {
        context.Cancel = true;
        stopping = true;
        Application.Quit();
    }
}
