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
        var meter = new FrameMeter("track", Frames);
        // On a run of its own: how long the compiler takes to go quiet would otherwise move the stretch measured.
        using (var warm = StartRun()) meter.WarmUp(() => warm.Step(600), untilCompiled: true);
        using var host = StartRun();
        host.Step(600);

        float triggerBefore = Makesupway.checkshowx;
        int sinceTrigger = LayingFrames, completed = 0;
        var missions = Missions.Current!;
        for (int i = 0; i < Frames; i++)
        {
            float trigger = Makesupway.checkshowx;
            int done = MissionsDone(missions);
            var frame = meter.Step(host);
            if (Makesupway.checkshowx != trigger) sinceTrigger = 0;
            // Completing a mission shows its banner and saves the progress.
            bool missionDone = MissionsDone(missions) != done;
            if (missionDone) completed++;
            meter.Add(frame, steady: sinceTrigger++ >= LayingFrames && !missionDone);
        }
        int triggers = (int)((Makesupway.checkshowx - triggerBefore) / Makesupway.SectionLength);

        Console.WriteLine($"track: {Frames} frames at 1/60 s (whole scene), {triggers} section triggers, {completed} mission(s) completed; " +
                          $"steady: outside the {LayingFrames} frames after each trigger and the frames a mission is completed in");
        Console.WriteLine($"track: {(double)meter.OtherBytes / Math.Max(1, triggers):F0} bytes per section trigger, counted over the {LayingFrames} frames after it (the sequences it starts)");
        meter.Report();
        return meter.Verdict(meter.SteadyBytes == 0 && triggers > 0, "no allocation on a steady frame");
    }

    static int MissionsDone(Missions missions) => missions.Level * Missions.SetSize + missions.Completed;

    /// <summary>
    /// A run started from the menu as a player starts it, the tutorial done (a menu left idle plays its demo, which goes
    /// home and lays a new yard), with the runner lifted above every collider of the track, so it is never held up by
    /// what it would have to dodge.
    /// </summary>
    static HeadlessHost StartRun()
    {
        var host = FrameMeter.Boot(new YardRunnerGame());
        KeyValueStore.SetInt(managerdata.TutorialDoneKey, 1);
        host.Step(2);
        for (int i = 0; i < 600 && GameObject.Find("panelmain") is not { ActiveInHierarchy: true }; i++) host.Step();
        host.Click("btnplay");
        for (int i = 0; i < 300 && !(Playermuving.isplay && Playermuving.speedmuving >= 16f); i++) host.Step();
        var runner = Playermuving.player!;
        runner.rb.UseGravity = false;
        runner.Transform.Position = new Vector3(0f, 9f, runner.Transform.Position.Z);
        return host;
    }
}
