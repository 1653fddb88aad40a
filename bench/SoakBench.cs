using System.Diagnostics;
using YardRunner.Soak;

namespace YardRunner.Bench;

/// <summary>
/// The random-input soak at length: many seeds from every starting save. Prints the events and frames run, the
/// screens reached and every finding with the events before it; fails on any finding. After the case's name,
/// optionally: the number of seeds or a range of them (`43-43` replays seed 43 alone), the events per seed and one
/// save to start every seed from (`-- soak 40 3000 Rich`); by default the seeds take the saves in turn.
/// </summary>
static class SoakBench
{
    const int Seeds = 40;
    const int EventsPerSeed = 3000;

    public static int Run()
    {
        // After the program and the case's name.
        var args = Environment.GetCommandLineArgs();
        var (first, last) = args.Length > 2 ? SeedRange(args[2]) : (1, Seeds);
        int perSeed = args.Length > 3 ? int.Parse(args[3]) : EventsPerSeed;
        var only = args.Length > 4 ? Enum.Parse<StartSave>(args[4]) : (StartSave?)null;
        var clock = Stopwatch.StartNew();
        var screens = new SortedDictionary<string, int>();
        var findings = new List<Finding>();
        long events = 0, frames = 0;
        int restarts = 0;
        for (int seed = first; seed <= last; seed++)
        {
            var save = only ?? (StartSave)(seed % Enum.GetValues<StartSave>().Length);
            using var soak = new RandomInput(seed, save);
            soak.Run(perSeed);
            events += soak.Events;
            frames += soak.Frames;
            restarts += soak.Restarts;
            foreach (var (screen, seen) in soak.Screens) screens[screen] = screens.GetValueOrDefault(screen) + seen;
            findings.AddRange(soak.Findings);
            Console.WriteLine($"soak: seed {seed} from {save} at {1f / soak.FrameTime:F0} fps: {soak.Events} events, {soak.Frames} frames, {soak.Findings.Count} finding(s)");
        }
        Console.WriteLine($"soak: {events} events, {frames} frames ({frames / 60f / 60f:F0} min of play at 60 fps) over {last - first + 1} seeds in {clock.Elapsed.TotalSeconds:F0} s; {restarts} restart(s)");
        Console.WriteLine("soak: screens reached (checks there): " + string.Join(", ", screens.Select(s => $"{s.Key} {s.Value}")));
        foreach (var group in findings.GroupBy(f => f.Check))
            Console.WriteLine($"soak: {group.Count()} x {group.Key}");
        foreach (var finding in findings) Console.WriteLine("soak: " + finding);
        Console.WriteLine(findings.Count == 0 ? "soak: no finding" : $"soak: {findings.Count} FINDING(S)");
        return findings.Count == 0 ? 0 : 1;
    }

    /// <summary>"40" is seeds 1 to 40; "43-43" replays seed 43 alone.</summary>
    static (int first, int last) SeedRange(string arg) =>
        arg.Split('-') is [var from, var to] ? (int.Parse(from), int.Parse(to)) : (1, int.Parse(arg));
}
