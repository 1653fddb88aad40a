using System.Diagnostics;
using System.Runtime;
using YardRunner.Engine;

namespace YardRunner.Bench;

/// <summary>What one frame, or another piece of work, took and allocated on this thread.</summary>
readonly record struct Measured(double Micros, long Bytes)
{
    public static Measured operator +(Measured a, Measured b) => new(a.Micros + b.Micros, a.Bytes + b.Bytes);
}

/// <summary>
/// The one way the benches measure: a warm-up, then frames timed and weighed one by one, reported as the median,
/// 95th and 99th percentile, the bytes a steady frame allocates and how many steady frames allocate at all.
/// </summary>
/// <param name="bench">Starts every line the meter prints.</param>
/// <param name="capacity">Room for every frame up front, so the meter makes no garbage of its own while it measures.</param>
sealed class FrameMeter(string bench, int capacity)
{
    readonly List<double> micros = new(capacity);
    readonly List<long> steadyBytes = new(capacity);
    long startTicks, startBytes;

    public int Count => micros.Count;
    public int SteadyCount { get; private set; }
    public long SteadyBytes { get; private set; }
    /// <summary>Steady frames that allocated anything at all.</summary>
    public int Allocating { get; private set; }
    public long OtherBytes { get; private set; }

    /// <summary>A headless host on a store folder of its own, made fresh for this run and removed with the host.</summary>
    public static HeadlessHost Boot(IGame game, int seed = 1) => new(game, seed);

    /// <summary>
    /// Repeats <paramref name="work"/> at least <paramref name="times"/> times and for at least <paramref name="seconds"/>, so
    /// the runtime has compiled what is measured to its final tier, then forgets what the meter was given meanwhile.
    /// </summary>
    /// <param name="untilCompiled">
    /// Then goes on until the runtime's compiler has been quiet for a while: work that goes through the whole game keeps it
    /// recompiling in the background for many seconds, and frames measured meanwhile run partly in code not yet final.
    /// </param>
    public void WarmUp(Action work, int times = 1, double seconds = 2, bool untilCompiled = false)
    {
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < times || clock.Elapsed.TotalSeconds < seconds; i++) work();
        if (untilCompiled) Settle(work, clock);
        // The final tier is compiled in the background.
        Thread.Sleep(200);
        micros.Clear();
        steadyBytes.Clear();
        SteadyCount = Allocating = 0;
        SteadyBytes = OtherBytes = 0;
    }

    static readonly TimeSpan QuietFor = TimeSpan.FromSeconds(1), SettleAtMost = TimeSpan.FromSeconds(40);
    /// <summary>Compiling a method or two that a round happened to meet for the first time still counts as quiet.</summary>
    static readonly TimeSpan QuietCompiling = TimeSpan.FromMilliseconds(2);

    void Settle(Action work, Stopwatch clock)
    {
        var quietSince = clock.Elapsed;
        var compiling = JitInfo.GetCompilationTime();
        while (clock.Elapsed - quietSince < QuietFor && clock.Elapsed < SettleAtMost)
        {
            work();
            var now = JitInfo.GetCompilationTime();
            if (now - compiling > QuietCompiling) quietSince = clock.Elapsed;
            compiling = now;
        }
        Console.WriteLine(clock.Elapsed < SettleAtMost
            ? $"{bench}: warmed up for {clock.Elapsed.TotalSeconds:F1} s, until the compiler had been quiet for {QuietFor.TotalSeconds:F0} s"
            : $"{bench}: warmed up for {clock.Elapsed.TotalSeconds:F1} s, and the compiler was still busy");
    }

    public void Start()
    {
        startBytes = GC.GetAllocatedBytesForCurrentThread();
        startTicks = Stopwatch.GetTimestamp();
    }

    /// <summary>What happened since <see cref="Start"/>; it counts once given to <see cref="Add"/>.</summary>
    public Measured Stop()
    {
        long ticks = Stopwatch.GetTimestamp() - startTicks;
        return new Measured(ticks * 1e6 / Stopwatch.Frequency, GC.GetAllocatedBytesForCurrentThread() - startBytes);
    }

    /// <summary>Runs and measures one frame of <paramref name="host"/>.</summary>
    public Measured Step(HeadlessHost host)
    {
        Start();
        host.Step();
        return Stop();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="host"/>, each measured and counted as steady.</summary>
    public void Steady(HeadlessHost host, int frames)
    {
        for (int i = 0; i < frames; i++) Add(Step(host));
    }

    /// <summary>
    /// The frames of a bench whose events start work (a move, a stumble): warmed up on the events, then
    /// <paramref name="frames"/> steady frames once what the last event started has ended, then as many again with the
    /// events, counted among the others. <paramref name="act"/> runs within each of those frames, before its step, given
    /// the frame's number, and says whether an event happened. Gives how many did.
    /// </summary>
    public int SteadyThenEvents(HeadlessHost host, int frames, int warmUpFrames, Func<int, bool> act)
    {
        WarmUp(() => Events(host, warmUpFrames, act));
        // Long enough for what the last event started to end.
        host.Step(warmUpFrames);
        Steady(host, frames);
        return Events(host, frames, act);
    }

    int Events(HeadlessHost host, int frames, Func<int, bool> act)
    {
        int events = 0;
        for (int frame = 0; frame < frames; frame++)
        {
            Start();
            if (act(frame)) events++;
            host.Step();
            Add(Stop(), steady: false);
        }
        return events;
    }

    /// <summary>Counts a frame; a steady one is held to the bench's allocation budget, the others are only reported.</summary>
    public void Add(Measured frame, bool steady = true)
    {
        micros.Add(frame.Micros);
        if (!steady)
        {
            OtherBytes += frame.Bytes;
            return;
        }
        SteadyCount++;
        SteadyBytes += frame.Bytes;
        steadyBytes.Add(frame.Bytes);
        if (frame.Bytes > 0) Allocating++;
    }

    /// <summary>The time within which <paramref name="share"/> of the frames ran, in microseconds: 0.5 the median, 1 the slowest.</summary>
    public double Percentile(double share)
    {
        micros.Sort();
        return micros[Math.Min((int)(micros.Count * share), micros.Count - 1)];
    }

    public double Median => Percentile(0.5);

    /// <summary>The bytes the median steady frame allocated.</summary>
    public long MedianBytes
    {
        get
        {
            if (steadyBytes.Count == 0) return 0;
            steadyBytes.Sort();
            return steadyBytes[steadyBytes.Count / 2];
        }
    }

    /// <summary>Prints the times, then the bytes: of the steady frames, and of the others when there are any.</summary>
    /// <param name="what">What was counted, in the plural.</param>
    public void Report(string what = "frames")
    {
        Console.WriteLine($"{bench}: {Count} {what}: median {Median:F1} µs, 95th percentile {Percentile(0.95):F1} µs, 99th percentile {Percentile(0.99):F1} µs");
        string bytes = $"{SteadyBytes} bytes allocated ({(double)SteadyBytes / Math.Max(1, SteadyCount):F2} each, {MedianBytes} on the median frame), {Allocating} of them allocating";
        Console.WriteLine(SteadyCount == Count
            ? $"{bench}: {bytes}"
            : $"{bench}: {SteadyCount} steady: {bytes}; {OtherBytes} bytes on the other {Count - SteadyCount}");
    }

    /// <summary>Prints whether the bench kept to <paramref name="budget"/> and gives its exit code.</summary>
    public int Verdict(bool ok, string budget)
    {
        Console.WriteLine($"{bench}: {(ok ? "within budget" : "OVER BUDGET")} ({budget})");
        return ok ? 0 : 1;
    }
}
