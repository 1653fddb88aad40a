using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Bench;

/// <summary>
/// A real run paused from its pause button, held, and resumed through the countdown, over and over. Held
/// frames after the first must allocate nothing; the first paused frame and a whole countdown are reported
/// beside them.
/// </summary>
static class PauseBench
{
    const int Cycles = 20;
    const int PausedFrames = 600;
    const int WarmUpCycles = 8;

    public static int Run()
    {
        using var host = new HeadlessHost(new YardRunnerGame(), storeFolder: Path.Combine(Path.GetTempPath(), "yardrunner-bench-pause"));
        KeyValueStore.SetInt(managerdata.TutorialDoneKey, 1);
        host.StepSeconds(5.5f);
        host.Click("btnplay");
        for (int i = 0; i < 600 && !(Playermuving.isplay && Playermuving.speedmuving >= 16f); i++) host.Step();
        if (!Playermuving.isplay)
        {
            Console.WriteLine("pause: the run never started");
            return 1;
        }
        // Warm-up: the first showing of each screen, and long enough for the runtime to finish compiling the frame.
        for (int c = 0; c < WarmUpCycles; c++) Cycle(host);

        var total = new Figures();
        for (int c = 0; c < Cycles; c++) total += Cycle(host);
        int held = Cycles * (PausedFrames - 1);
        Console.WriteLine($"pause: {held} held frames: {total.Held} bytes allocated ({(double)total.Held / held:F2} per frame)");
        Console.WriteLine($"pause: first frame of a pause: {(double)total.First / Cycles:F0} bytes on average");
        Console.WriteLine($"pause: countdowns of {total.CountdownFrames / Cycles} frames: {total.Countdown / Cycles} bytes allocated per countdown");
        bool ok = total.Held == 0 && Playermuving.isplay;
        Console.WriteLine(ok ? "pause: within budget (0 bytes per held frame)" : "pause: OVER BUDGET or the run ended");
        return ok ? 0 : 1;
    }

    readonly record struct Figures(long First, long Held, long Countdown, int CountdownFrames)
    {
        public static Figures operator +(Figures a, Figures b) =>
            new(a.First + b.First, a.Held + b.Held, a.Countdown + b.Countdown, a.CountdownFrames + b.CountdownFrames);
    }

    /// <summary>Pause, hold, resume and count down, measuring each part.</summary>
    static Figures Cycle(HeadlessHost host)
    {
        host.Click("BtnPause");
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step();
        long first = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(PausedFrames - 1);
        long held = GC.GetAllocatedBytesForCurrentThread() - before;

        host.Click("btnresume");
        before = GC.GetAllocatedBytesForCurrentThread();
        int frames = 0;
        while (Time.TimeScale == 0f && frames < 1000)
        {
            host.Step();
            frames++;
        }
        return new Figures(first, held, GC.GetAllocatedBytesForCurrentThread() - before, frames);
    }
}
