namespace YardRunner.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        switch (args.Length > 0 ? args[0] : "")
        {
            case "physics":
                return PhysicsBench.Run();
            case "runner":
                return RunnerBench.Run();
            case "track":
                return TrackBench.Run();
            case "chase":
                return ChaseBench.Run();
            case "store":
                return StoreBench.Run();
            case "pause":
                return PauseBench.Run();
            default:
                Console.WriteLine("Usage: dotnet run -c Release --project bench -- physics|runner|track|chase|store|pause");
                return 2;
        }
    }
}
