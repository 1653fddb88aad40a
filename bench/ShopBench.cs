using System.Diagnostics;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Bench;

/// <summary>
/// The 3D shop open on the real scene, paged through all six entries again and again with the arrow keys and
/// both tabs. Reports the median simulated frame of the whole scene (for comparison with the menu's) and fails when
/// any frame once the shop is open allocates.
/// </summary>
static class ShopBench
{
    const int Rounds = 40;
    const int WarmUpLaps = 5;
    const int SettleFrames = 30;

    public static int Run()
    {
        using var host = new HeadlessHost(new YardRunnerGame(), storeFolder: Path.Combine(Path.GetTempPath(), "yardrunner-bench-shop"));
        host.StepSeconds(5.5f);
        host.Click("btnshop");
        // Laps first, so every lazily made string and list exists and the code is compiled to its final tier before measuring.
        for (int i = 0; i < WarmUpLaps; i++) Lap(host, null, null);
        Thread.Sleep(200);

        var micros = new List<double>(Rounds * 8 * (SettleFrames + 2));
        long bytes = 0;
        for (int i = 0; i < Rounds; i++) Lap(host, micros, b => bytes += b);
        micros.Sort();
        double median = micros[micros.Count / 2], p99 = micros[(int)(micros.Count * 0.99)];
        Console.WriteLine($"shop: {micros.Count} frames paging {Rounds} laps over six entries and both tabs");
        Console.WriteLine($"shop: median frame {median:F1} µs, 99th percentile {p99:F1} µs");
        Console.WriteLine($"shop: {bytes} bytes allocated on those frames");
        bool ok = bytes == 0;
        Console.WriteLine(ok ? "shop: within budget" : "shop: OVER BUDGET");
        return ok ? 0 : 1;
    }

    /// <summary>Right over the three characters, the board tab, right over the three boards, back to characters.</summary>
    static void Lap(HeadlessHost host, List<double>? micros, Action<long>? allocated)
    {
        var board = GameObject.Find("btnboards")!.GetComponent<Button>()!;
        var character = GameObject.Find("btncharacters")!.GetComponent<Button>()!;
        Tab(character);
        for (int tab = 0; tab < 2; tab++)
        {
            for (int i = 0; i < 2; i++) Page(host, Key.Left, micros, allocated);
            for (int i = 0; i < 2; i++) Page(host, Key.Right, micros, allocated);
            Tab(board);
        }
    }

    static void Tab(Button tab) => tab.OnClick!();

    static void Page(HeadlessHost host, Key key, List<double>? micros, Action<long>? allocated)
    {
        host.HoldKey(key);
        Frame(host, micros, allocated);
        host.ReleaseKey(key);
        for (int i = 0; i < SettleFrames; i++) Frame(host, micros, allocated);
    }

    static void Frame(HeadlessHost host, List<double>? micros, Action<long>? allocated)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long t = Stopwatch.GetTimestamp();
        host.Step();
        double elapsed = Stopwatch.GetElapsedTime(t).TotalMicroseconds;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        micros?.Add(elapsed);
        allocated?.Invoke(bytes);
    }
}
