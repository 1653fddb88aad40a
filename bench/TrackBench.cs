using System.Diagnostics;
using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Bench;

/// <summary>
/// The track while running: the real scene, the runner carried over the obstacles at full speed so it never
/// stops, section triggers every 80 units. Reports time and bytes per frame, bytes per section trigger
/// (the timed sequences that lay a section, a pattern and its coins).
/// </summary>
static class TrackBench
{
    const int Frames = 18_000;
    /// <summary>A trigger's work: a two-piece section over two waits, a pattern laid one obstacle per frame, then
    /// the steps of the pattern's coin layout over 1.6 s.</summary>
    const int LayingFrames = 130;
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    public static int Run()
    {
        using var host = new HeadlessHost(new YardRunnerGame(), storeFolder: Path.Combine(Path.GetTempPath(), "yardrunner-bench-track"));
        host.StepSeconds(4.5f);
        var runner = Playermuving.player!;
        // Above every collider of the track, so the run is never held up by what it would have to dodge.
        runner.rb.UseGravity = false;
        runner.Transform.Position = new Vector3(0f, 9f, runner.Transform.Position.Z);
        Playermuving.isplay = true;
        Playermuving.speedmuving = 16;
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed < WarmUp) host.Step(600);

        float triggerBefore = Makesupway.checkshowx;
        long steadyBytes = 0, triggerBytes = 0;
        int steadyFrames = 0, sinceTrigger = LayingFrames;
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++)
        {
            float trigger = Makesupway.checkshowx;
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (Makesupway.checkshowx != trigger) sinceTrigger = 0;
            if (sinceTrigger++ < LayingFrames) triggerBytes += bytes;
            else { steadyBytes += bytes; steadyFrames++; }
        }
        clock.Stop();
        int triggers = (int)((Makesupway.checkshowx - triggerBefore) / Makesupway.SectionLength);

        Console.WriteLine($"track: {Frames} frames at 1/60 s, {triggers} section triggers, {clock.Elapsed.TotalMilliseconds * 1e6 / Frames:F0} ns per frame (whole scene)");
        Console.WriteLine($"track: {steadyFrames} frames outside the {LayingFrames} after each trigger: {steadyBytes} bytes allocated ({(double)steadyBytes / steadyFrames:F2} per frame)");
        Console.WriteLine($"track: {(double)triggerBytes / Math.Max(1, triggers):F0} bytes per section trigger, counted over the {LayingFrames} frames after it (the sequences it starts)");
        bool ok = steadyBytes == 0 && triggers > 0;
        Console.WriteLine(ok ? "track: within budget (no allocation per frame)" : "track: OVER BUDGET");
        return ok ? 0 : 1;
    }
}
