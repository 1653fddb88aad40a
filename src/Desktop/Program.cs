using YardRunner.Game;

namespace YardRunner.Desktop;

public static class Program
{
    public static int Main()
    {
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
        using (host)
        {
            host.Boot(new YardRunnerGame());
            host.Run();
        }
        return 0;
    }
}
