using System.Diagnostics;
using YardRunner.Soak;

namespace YardRunner.Bench;

/// <summary>
/// The random-input soak at length: many seeds from every starting save. Prints the events and frames run, the
/// screens reached and every finding with the events before it; fails on a finding that is not a known open fault.
/// After the case's name, optionally: the number of seeds, the events per seed and one save to start every seed from
/// (`-- soak 40 3000 Rich`); by default the seeds take the saves in turn.
/// </summary>
static class SoakBench
{
    const int Seeds = 40;
    const int EventsPerSeed = 3000;

    public static int Run()
    {
        // After the program and the case's name.
        var args = Environment.GetCommandLineArgs();
        int seeds = args.Length > 2 ? int.Parse(args[2]) : Seeds;
        int perSeed = args.Length > 3 ? int.Parse(args[3]) : EventsPerSeed;
        var only = args.Length > 4 ? Enum.Parse<StartSave>(args[4]) : (StartSave?)null;
        var clock = Stopwatch.StartNew();
        var screens = new SortedDictionary<string, int>();
        var findings = new List<Finding>();
        long events = 0, frames = 0;
        int restarts = 0;
        for (int seed = 1; seed <= seeds; seed++)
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
        Console.WriteLine($"soak: {events} events, {frames} frames ({frames / 60f / 60f:F0} min of play at 60 fps) over {seeds} seeds in {clock.Elapsed.TotalSeconds:F0} s; {restarts} restart(s)");
        Console.WriteLine("soak: screens reached (checks there): " + string.Join(", ", screens.Select(s => $"{s.Key} {s.Value}")));
        foreach (var group in findings.GroupBy(f => f.KnownAs ?? f.Check))
            Console.WriteLine($"soak: {group.Count()} x {group.Key}");
        foreach (var finding in findings) Console.WriteLine("soak: " + finding);
        int fresh = findings.Count(f => f.KnownAs == null);
        Console.WriteLine(fresh == 0 ? "soak: no new finding" : $"soak: {fresh} NEW FINDING(S)");
        return fresh == 0 ? 0 : 1;
    }
}
