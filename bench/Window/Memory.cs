namespace YardRunner.Bench.Window;

/// <summary>The process's memory as the system sees it and as the collector does.</summary>
public static class Memory
{
    /// <summary>Resident memory in megabytes, from the kernel's own count.</summary>
    public static double ResidentMegabytes()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:")) return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
        return double.NaN;
    }

    /// <summary>Committed: what the collector holds from the system, whether or not objects live in it; paused: its stops of the game.</summary>
    public static string Report() =>
        $"memory: {ResidentMegabytes():F1} MB resident, {GC.GetTotalMemory(false) / 1048576.0:F1} MB on the managed heap, " +
        $"{GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:F1} MB committed by the collector, {GC.CollectionCount(0)} collection(s), " +
        $"{GC.GetTotalPauseDuration().TotalMilliseconds:F0} ms paused";
}
