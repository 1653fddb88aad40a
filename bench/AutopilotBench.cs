using System.Diagnostics;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Bench;

/// <summary>
/// The whole game headless with the autopilot playing for five minutes of game time: loading, menu, runs,
/// crashes and the way home, as a player would go through them. Each frame is timed and its allocations
/// counted. Steady frames are those in which the bot pressed nothing and no scene was loaded.
/// </summary>
static class AutopilotBench
{
    const double BudgetMicroseconds = 50;
    const float GameSeconds = 300f;
    const float WarmUpSeconds = 60f;

    public static int Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "yardrunner-bench-autopilot-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(new YardRunnerGame(), seed: 7, storeFolder: folder);
            var bot = Autopilot.Engage();
            // Past the JIT's tiers, so the figures are the game's and not the compiler's.
            var warm = Stopwatch.StartNew();
            while (Time.GameTime < WarmUpSeconds || warm.Elapsed < TimeSpan.FromSeconds(3)) host.Step();

            var times = new List<double>(40_000);
            var steadyBytes = new List<long>(40_000);
            long allBytes = 0, steadyAllocating = 0;
            int runs = 0, farthest = 0;
            float until = Time.GameTime + GameSeconds;
            bool wasPlaying = Playermuving.isplay;
            while (Time.GameTime < until)
            {
                int moves = bot.Moves;
                var scene = UImanager.uimanager;
                long built = GameObject.Created;
                long before = GC.GetAllocatedBytesForCurrentThread();
                long t = Stopwatch.GetTimestamp();
                host.Step();
                double us = Stopwatch.GetElapsedTime(t).TotalMicroseconds;
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                times.Add(us);
                allBytes += bytes;
                if (bot.Moves == moves && scene == UImanager.uimanager && built == GameObject.Created)
                {
                    steadyBytes.Add(bytes);
                    if (bytes > 0) steadyAllocating++;
                }
                if (Playermuving.isplay && !wasPlaying) runs++;
                wasPlaying = Playermuving.isplay;
                if (Playermuving.isplay && Playermuving.player != null) farthest = Math.Max(farthest, (int)Playermuving.player.Transform.Position.Z);
            }
            times.Sort();
            steadyBytes.Sort();
            double median = times[times.Count / 2], p95 = times[(int)(times.Count * 0.95)];
            long medianBytes = steadyBytes.Count > 0 ? steadyBytes[steadyBytes.Count / 2] : 0;
            Console.WriteLine($"autopilot: {times.Count} frames ({GameSeconds} s of game time), {runs} run(s) started, {bot.Moves} moves, farthest z {farthest}");
            Console.WriteLine($"autopilot: median frame {median:F1} us, 95th percentile {p95:F1} us; budget {BudgetMicroseconds} us");
            Console.WriteLine($"autopilot: {steadyBytes.Count} steady frames, median {medianBytes} bytes, {steadyAllocating} of them allocated; {allBytes / (double)times.Count:F0} bytes per frame over all frames");
            bool ok = median <= BudgetMicroseconds && medianBytes == 0;
            Console.WriteLine(ok ? "autopilot: within budget" : "autopilot: OVER BUDGET");
            return ok ? 0 : 1;
        }
        finally
        {
            Autopilot.Disengage();
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
