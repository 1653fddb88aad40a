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
    const double BudgetMicros = 50;

    public static int Run()
    {
        using var host = FrameMeter.Boot(new YardRunnerGame());
        KeyValueStore.SetInt(managerdata.TutorialDoneKey, 1);
        host.StepSeconds(4.5f);
        Playermuving.isplay = true;
        var meter = new FrameMeter("items", Frames);
        int frame = 0;
        meter.WarmUp(() => Frame(host, frame++, out _), seconds: 3);

        var largest = new int[2];
        int jetpacks = 0, headstarts = 0, sinceLaying = LayingFrames;
        float triggersBefore = Makesupway.checkshowx;
        float startZ = Playermuving.player!.Transform.Position.Z;
        Measured previous = default;
        bool previousSteady = false;
        for (int i = 0; i < Frames; i++)
        {
            float trigger = Makesupway.checkshowx;
            var laid = Laid();
            int taken = UImanager.coin;
            meter.Start();
            bool laying = Frame(host, frame++, out var started);
            var measured = meter.Stop();
            if (started == Flight.Jetpack) jetpacks++;
            if (started == Flight.Headstart) headstarts++;
            if (Makesupway.checkshowx != trigger) sinceLaying = 0;
            // A coin row or a pickup shows in the generator's lists, the layout step that starts a row runs the frame
            // before; a coin taken shows in the run's coins.
            bool rowLaid = Laid() != laid || UImanager.coin != taken;
            // A flight's end starts at a marker coin and runs on for two seconds.
            if (Playermuving.player!.delayleftright) sinceLaying = Math.Min(sinceLaying, LayingFrames - FlightEndFrames);
            if (rowLaid) previousSteady = false;
            if (i > 0) meter.Add(previous, previousSteady);
            previous = measured;
            previousSteady = sinceLaying++ >= LayingFrames && !laying && !rowLaid;
            if (i % CountEvery == 0) largest[i * 2 / Frames] = Math.Max(largest[i * 2 / Frames], LiveObjects());
        }
        meter.Add(previous, previousSteady);
        int triggers = (int)((Makesupway.checkshowx - triggersBefore) / Makesupway.SectionLength);

        Console.WriteLine($"items: {Frames} frames at 1/60 s over {Playermuving.player!.Transform.Position.Z - startZ:F0} units: {triggers} section triggers, {jetpacks} jetpack and {headstarts} headstart trails; steady: nothing being laid");
        meter.Report();
        // Bounded: the second half of the run holds no more than the first.
        Console.WriteLine($"items: largest count of active objects: {Math.Max(largest[0], largest[1])} (first half {largest[0]}, second half {largest[1]})");
        return meter.Verdict(meter.Median <= BudgetMicros && meter.SteadyBytes == 0 && meter.SteadyCount > Frames / 4,
            $"median under {BudgetMicros} µs, no bytes on a steady frame, and a quarter of the frames steady");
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
