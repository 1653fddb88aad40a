namespace YardRunner.Bench.Window;

/// <summary>Processor time of the process's threads, summed by name (numbers dropped), to tell the rasteriser's from the game's.</summary>
public static class Threads
{
    public static Dictionary<string, double> Seconds()
    {
        var byName = new Dictionary<string, double>();
        foreach (var task in Directory.GetDirectories("/proc/self/task"))
        {
            try
            {
                var stat = File.ReadAllText(Path.Combine(task, "stat"));
                int open = stat.IndexOf('('), close = stat.LastIndexOf(')');
                // The main thread carries the process's name, as do the sound library's threads, which are unnamed.
                string name = Path.GetFileName(task) == Environment.ProcessId.ToString() ? "main" : new string(stat[(open + 1)..close].Where(c => !char.IsDigit(c)).ToArray()).Trim(' ', ':', '-');
                var fields = stat[(close + 2)..].Split(' ');
                double seconds = (long.Parse(fields[11]) + long.Parse(fields[12])) / 100.0;
                byName[name] = byName.GetValueOrDefault(name) + seconds;
            }
            catch (IOException) { } // a thread that ended meanwhile
        }
        return byName;
    }

    /// <summary>Cores each kind of thread kept busy since <paramref name="before"/>, over <paramref name="wallSeconds"/>, the busiest first.</summary>
    public static string Since(Dictionary<string, double> before, double wallSeconds) =>
        string.Join(", ", Seconds()
            .Select(kind => (kind.Key, cores: (kind.Value - before.GetValueOrDefault(kind.Key)) / wallSeconds))
            .Where(kind => kind.cores >= 0.005)
            .OrderByDescending(kind => kind.cores)
            .Select(kind => $"{kind.Key} {kind.cores:F2}"));
}
