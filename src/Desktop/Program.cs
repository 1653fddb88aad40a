namespace YardRunner.Desktop;

public static class Program
{
    public static int Main()
    {
        Console.Error.WriteLine("Yard Runner: the window is not built yet.");
        return 1;
    }
}
