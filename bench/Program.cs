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
            case "store":
                return StoreBench.Run();
            case "autopilot":
                return AutopilotBench.Run();
            default:
                Console.WriteLine("Usage: dotnet run -c Release --project bench -- physics|runner|track|store|autopilot");
                return 2;
        }
    }
}
