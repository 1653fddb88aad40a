/*
 * Runs the benchmark named by the first command-line argument and returns its result as the
 * process exit code.
 */
namespace YardRunner.Bench;

public static class Program
{
    /// <summary>
    /// Names match exactly, case included, and also fill the usage line, so a new bench needs only
    /// an entry here.
    /// </summary>
    static readonly (string name, Func<int> run)[] Benches =
    [
        ("physics", PhysicsBench.Run),
        ("runner", RunnerBench.Run),
        ("track", TrackBench.Run),
        ("chase", ChaseBench.Run),
        ("store", StoreBench.Run),
        ("pickups", PickupsBench.Run),
        ("items", ItemsBench.Run),
        ("shop", ShopBench.Run),
        ("pause", PauseBench.Run),
        ("autopilot", AutopilotBench.Run),
        ("earn", EarnBench.Run),
        ("rewind", RewindBench.Run),
        ("tutorial", TutorialBench.Run),
        ("soak", SoakBench.Run),
        ("sight", SightBench.Run),
        ("replay", ReplayBench.Run),
    ];

    public static int Main(string[] args)
    {
        string asked = args.Length > 0 ? args[0] : "";
        foreach (var (name, run) in Benches)
            if (name == asked) return run();
        Console.WriteLine("Usage: dotnet run -c Release --project bench -- " + string.Join('|', Benches.Select(b => b.name)));
        // Reached on a missing or unknown name; 2 differs from the 0 and 1 that SoakBench, for
        // one, returns.
        return 2;
    }
}
