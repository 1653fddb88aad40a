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

    public static int Run()
    {
        using var host = FrameMeter.Boot(new YardRunnerGame());
        KeyValueStore.SetInt(managerdata.TutorialDoneKey, 1);
        // Started from the menu as a player starts it: a menu left idle plays its demo, which goes home and lays a new yard.
        host.Step(2);
        for (int i = 0; i < 600 && GameObject.Find("panelmain") is not { ActiveInHierarchy: true }; i++) host.Step();
        host.Click("btnplay");
        for (int i = 0; i < 300 && !(Playermuving.isplay && Playermuving.speedmuving >= 16f); i++) host.Step();
        var runner = Playermuving.player!;
        // Above every collider of the track, so the run is never held up by what it would have to dodge.
        runner.rb.UseGravity = false;
        runner.Transform.Position = new Vector3(0f, 9f, runner.Transform.Position.Z);
        var meter = new FrameMeter("track", Frames);
        meter.WarmUp(() => host.Step(600), untilCompiled: true);

        float triggerBefore = Makesupway.checkshowx;
        int sinceTrigger = LayingFrames;
        for (int i = 0; i < Frames; i++)
        {
            float trigger = Makesupway.checkshowx;
            var frame = meter.Step(host);
            if (Makesupway.checkshowx != trigger) sinceTrigger = 0;
            meter.Add(frame, steady: sinceTrigger++ >= LayingFrames);
        }
        int triggers = (int)((Makesupway.checkshowx - triggerBefore) / Makesupway.SectionLength);

        Console.WriteLine($"track: {Frames} frames at 1/60 s (whole scene), {triggers} section triggers; steady: outside the {LayingFrames} frames after each trigger");
        Console.WriteLine($"track: {(double)meter.OtherBytes / Math.Max(1, triggers):F0} bytes per section trigger, counted over the {LayingFrames} frames after it (the sequences it starts)");
        meter.Report();
        return meter.Verdict(meter.SteadyBytes == 0 && triggers > 0, "no allocation on a steady frame");
    }
}
