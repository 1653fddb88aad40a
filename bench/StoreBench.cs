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
    const double SaveBudgetMicros = 25_000;
    const long BootBudgetBytes = 8L * 1024 * 1024;

    public static int Run()
    {
        using var host = FrameMeter.Boot(new YardRunnerGame());
        host.Step(10);
        var data = managerdata.manager!;
        var meter = new FrameMeter("store", Saves);
        // A save's time is the disk's rather than the compiler's: a few fill the file and warm the caches.
        meter.WarmUp(() => data.savecoin(1), times: 20, seconds: 0);
        for (int i = 0; i < Saves; i++)
        {
            meter.Start();
            data.savecoin(1);
            meter.Add(meter.Stop());
        }
        var store = Path.Combine(host.StoreFolder, KeyValueStore.FileName);
        Console.WriteLine($"store: saves of {new FileInfo(store).Length} bytes");
        meter.Report("saves");

        long goodBoot = BootBytes(host, meter);
        using (var huge = File.Create(store)) huge.SetLength(KeyValueStore.MaximumFileBytes * 4);
        long hugeBoot = BootBytes(host, meter);
        Console.WriteLine($"store: a boot allocates {goodBoot / 1024} KB on a good file, {hugeBoot / 1024} KB on a {KeyValueStore.MaximumFileBytes * 4 / (1024 * 1024)} MB one");

        return meter.Verdict(meter.Median < SaveBudgetMicros && hugeBoot - goodBoot < BootBudgetBytes,
            $"median save under {SaveBudgetMicros / 1000} ms, an oversized file adds under {BootBudgetBytes / (1024 * 1024)} MB to a boot");
    }

    static long BootBytes(HeadlessHost host, FrameMeter meter)
    {
        meter.Start();
        host.Reboot();
        return meter.Stop().Bytes;
    }
}
