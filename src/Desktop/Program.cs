using System.Runtime.InteropServices;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Desktop;

public static class Program
{
    public const string AutoplayOption = "--autoplay";

    public static int Main(string[] args)
    {
        bool autoplay = false;
        foreach (var arg in args)
        {
            if (arg == AutoplayOption) autoplay = true;
            else
            {
                Console.Error.WriteLine($"Unknown option '{arg}'. The only option is {AutoplayOption}: the game plays itself in the window.");
                return 2;
            }
        }
        DesktopHost host;
        try
        {
            host = new DesktopHost();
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
            host.Boot(new YardRunnerGame());
            if (autoplay) Autopilot.Engage();
            host.Run();
        }
        return 0;
    }

    static void Stop(PosixSignalContext context)
    {
        context.Cancel = true;
        Application.Quit();
    }
}
