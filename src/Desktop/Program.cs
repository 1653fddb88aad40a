using YardRunner.Game;

namespace YardRunner.Desktop;

public static class Program
{
    public static int Main()
    {
        if (!Display.IsAvailable(out var reason))
        {
            Console.Error.WriteLine("Yard Runner needs a display to open its window: " + reason);
            return 1;
        }
        using var host = new DesktopHost();
        host.Boot(new YardRunnerGame());
        host.Run();
        return 0;
    }
}
