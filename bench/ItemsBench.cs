using System.Diagnostics;
using System.Numerics;
using System.Reflection;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Bench;

/// <summary>
/// A long run with coins, pickups and flights: the real scene, the runner carried over the obstacles at full speed,
/// the coin magnet on for a while every minute, a jetpack trail every fifteen seconds and a headstart trail (with its
/// speed and its clear track) every minute. Reports the median time of a frame's simulation, the bytes allocated on
/// frames where nothing is laid (no section trigger or pattern being laid, no pickup, no coin row laid, no trail under way), and the largest
/// number of live objects over the run.
/// </summary>
static class ItemsBench
{
    const int Frames = 20_000;
    const float Height = 9f;
    const float Speed = 16f;
    const float HeadstartSpeed = 30f;
    /// <summary>A trigger's work: a pattern laid one obstacle a frame, then the steps of its coin layout over 1.6 s.</summary>
    const int LayingFrames = 130;
    /// <summary>The end of a flight, from its marker coin: two waits of a second.</summary>
    const int FlightEndFrames = 130;
    /// <summary>A jetpack trail is laid over twenty frames or so.</summary>
    const int JetpackFrames = 30;
    const int JetpackEvery = 900;
    const int HeadstartEvery = 3_600;
    const int MagnetEvery = 3_600;
    const int MagnetFrames = 600;
    const int CountEvery = 50;
    const float MedianBudgetMicroseconds = 50f;
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);

    public static int Run()
    {
        using var host = new HeadlessHost(new YardRunnerGame(), storeFolder: Path.Combine(Path.GetTempPath(), "yardrunner-bench-items"));
        KeyValueStore.SetInt(managerdata.TutorialDoneKey, 1);
        host.StepSeconds(4.5f);
        Playermuving.isplay = true;
        var warmUp = Stopwatch.StartNew();
        int frame = 0;
        while (warmUp.Elapsed < WarmUp) Frame(host, frame++, out _);

        var ticks = new long[Frames];
        long steadyBytes = 0, otherBytes = 0;
        var largest = new int[2];
        int steadyFrames = 0, jetpacks = 0, headstarts = 0, sinceLaying = LayingFrames;
        float triggersBefore = Makesupway.checkshowx;
        float startZ = Playermuving.player!.Transform.Position.Z;
        long previousBytes = 0;
        bool previousSteady = false;
        void Count(long bytes, bool steady)
        {
            if (steady) { steadyBytes += bytes; steadyFrames++; }
            else otherBytes += bytes;
        }
        for (int i = 0; i < Frames; i++)
        {
            float trigger = Makesupway.checkshowx;
            var laid = Laid();
            int taken = UImanager.coin;
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            bool laying = Frame(host, frame++, out var started);
            ticks[i] = Stopwatch.GetTimestamp() - start;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (started == Flight.Jetpack) jetpacks++;
            if (started == Flight.Headstart) headstarts++;
            if (Makesupway.checkshowx != trigger) sinceLaying = 0;
            // A coin row or a pickup shows in the generator's lists, the layout step that starts a row runs the frame
            // before; a coin taken shows in the run's coins.
            bool rowLaid = Laid() != laid || UImanager.coin != taken;
            // A flight's end starts at a marker coin and runs on for two seconds.
            if (Playermuving.player!.delayleftright) sinceLaying = Math.Min(sinceLaying, LayingFrames - FlightEndFrames);
            if (rowLaid) previousSteady = false;
            Count(previousBytes, previousSteady);
            previousBytes = bytes;
            previousSteady = sinceLaying++ >= LayingFrames && !laying && !rowLaid;
            if (i % CountEvery == 0) largest[i * 2 / Frames] = Math.Max(largest[i * 2 / Frames], LiveObjects());
        }
        Count(previousBytes, previousSteady);
        int triggers = (int)((Makesupway.checkshowx - triggersBefore) / Makesupway.SectionLength);

        Array.Sort(ticks);
        double median = ticks[Frames / 2] * 1e6 / Stopwatch.Frequency;
        double p99 = ticks[Frames * 99 / 100] * 1e6 / Stopwatch.Frequency;
        Console.WriteLine($"items: {Frames} frames at 1/60 s over {Playermuving.player!.Transform.Position.Z - startZ:F0} units: {triggers} section triggers, {jetpacks} jetpack and {headstarts} headstart trails");
        Console.WriteLine($"items: simulation per frame: median {median:F1} us, 99th percentile {p99:F1} us (budget: median <= {MedianBudgetMicroseconds} us)");
        Console.WriteLine($"items: {steadyFrames} frames with nothing being laid: {steadyBytes} bytes allocated; {otherBytes} bytes on the {Frames + 1 - steadyFrames} others");
        // Bounded: the second half of the run holds no more than the first.
        Console.WriteLine($"items: largest count of active objects: {Math.Max(largest[0], largest[1])} (first half {largest[0]}, second half {largest[1]})");
        bool ok = median <= MedianBudgetMicroseconds && steadyBytes == 0 && steadyFrames > Frames / 4;
        Console.WriteLine(ok ? "items: within budget" : "items: OVER BUDGET");
        return ok ? 0 : 1;
    }

    enum Flight { None, Jetpack, Headstart }

    /// <summary>What the generator has laid lately: its lists' lengths and newest entries (the lists also shed taken coins).</summary>
    static (int, GameObject?, int, GameObject?) Laid()
    {
        var coins = Makesupway.makemap!.ManagerAllcoin;
        var items = Makesupway.makemap.ManagerAllitem;
        return (coins.Count, coins.Count > 0 ? coins[^1] : null, items.Count, items.Count > 0 ? items[^1] : null);
    }

    /// <summary>One frame of the run; true while a flight trail is being laid.</summary>
    static bool Frame(HeadlessHost host, int frame, out Flight started)
    {
        var runner = Playermuving.player!;
        var generator = Makesupway.makemap!;
        // Carried above everything; whatever the flights do to the body, the runner stays up there.
        runner.rb.UseGravity = false;
        runner.rb.Velocity = Vector3.Zero;
        // Set by a flight's end until the runner lands, which up here it never does.
        runner.delayleftright = false;
        var p = runner.Transform.Position;
        if (p.Y != Height || p.X != 0f) runner.Transform.Position = new Vector3(0f, Height, p.Z);
        Playermuving.isplay = true;
        Manageritem.hutcoin = frame % MagnetEvery < MagnetFrames;
        // The headstart ends at its marker coin, which goes once passed (taken or culled).
        var marker = generator.coinend;
        if (Manageritem.baylongcoin && generator.AlowlcreatecoinforFly && (marker == null || marker.IsDestroyed || marker.Transform.Position.Z < p.Z))
            Manageritem.baylongcoin = false;
        Playermuving.speedmuving = Manageritem.baylongcoin ? HeadstartSpeed : Speed;

        started = Flight.None;
        if (frame % HeadstartEvery == HeadstartEvery / 2)
        {
            Manageritem.baylongcoin = true;
            generator.StartSequence(generator.createcoinforitemflylong(p.Z + 50f));
            started = Flight.Headstart;
        }
        else if (frame % JetpackEvery == 0)
        {
            generator.StartSequence(generator.creacoinforitemfly(p.Z + 40f));
            started = Flight.Jetpack;
        }
        host.Step();
        return started != Flight.None || !generator.AlowlcreatecoinforFly || frame % JetpackEvery < JetpackFrames;
    }

    static readonly string[] AllTags = typeof(Tags).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).Append("Untagged").Distinct().ToArray();

    /// <summary>Every object in the scene, counted by the tags the game gives.</summary>
    static int LiveObjects()
    {
        int count = 0;
        foreach (var tag in AllTags) count += GameObject.FindGameObjectsWithTag(tag).Count;
        return count;
    }
}
