using System.Diagnostics;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Bench;

/// <summary>
/// What the saved progress costs: one write of the game's real store (temp file flushed to disk, two renames),
/// as every coin balance change does, and a boot on a folder holding a file far too large to be a save,
/// which must cost no more than a boot on a good one because the file is never read.
/// </summary>
static class StoreBench
{
    const int Saves = 200;
    const double SaveBudgetMilliseconds = 25;
    const long BootBudgetBytes = 8L * 1024 * 1024;

    public static int Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "yardrunner-bench-store-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(new YardRunnerGame(), storeFolder: folder);
            host.Step(10);
            var data = managerdata.manager!;
            for (int i = 0; i < 20; i++) data.savecoin(1);

            var clock = new Stopwatch();
            double worst = 0;
            for (int i = 0; i < Saves; i++)
            {
                long start = clock.ElapsedTicks;
                clock.Start();
                data.savecoin(1);
                clock.Stop();
                worst = Math.Max(worst, (clock.ElapsedTicks - start) * 1000.0 / Stopwatch.Frequency);
            }
            double mean = clock.Elapsed.TotalMilliseconds / Saves;
            Console.WriteLine($"store: {Saves} saves of {new FileInfo(Path.Combine(folder, KeyValueStore.FileName)).Length} bytes, " +
                              $"{mean:F2} ms each on average, {worst:F2} ms at worst");

            long goodBoot = BootBytes(host);
            var store = Path.Combine(folder, KeyValueStore.FileName);
            using (var huge = File.Create(store)) huge.SetLength(KeyValueStore.MaximumFileBytes * 4);
            long hugeBoot = BootBytes(host);
            Console.WriteLine($"store: a boot allocates {goodBoot / 1024} KB on a good file, {hugeBoot / 1024} KB on a {KeyValueStore.MaximumFileBytes * 4 / (1024 * 1024)} MB one");

            bool ok = mean < SaveBudgetMilliseconds && hugeBoot - goodBoot < BootBudgetBytes;
            Console.WriteLine(ok
                ? $"store: within budget (under {SaveBudgetMilliseconds} ms per save, an oversized file adds under {BootBudgetBytes / (1024 * 1024)} MB to a boot)"
                : "store: OVER BUDGET");
            return ok ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static long BootBytes(HeadlessHost host)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Reboot();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
