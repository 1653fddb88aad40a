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
        using var host = FrameMeter.Boot(new YardRunnerGame());
        KeyValueStore.SetInt(managerdata.TutorialDoneKey, 1);
        host.StepSeconds(5.5f);
        host.Click("btnplay");
        for (int i = 0; i < 600 && !(Playermuving.isplay && Playermuving.speedmuving >= 16f); i++) host.Step();
        if (!Playermuving.isplay)
        {
            Console.WriteLine("pause: the run never started");
            return 1;
        }
        var meter = new FrameMeter("pause", Cycles * (PausedFrames + 200));
        // The first showing of each screen, and long enough for the runtime to finish compiling the frame; no
        // longer, for the runner goes on between pauses and would meet what it cannot dodge.
        meter.WarmUp(() => Cycle(host, meter), WarmUpCycles, seconds: 0);

        var total = new Figures();
        for (int c = 0; c < Cycles; c++) total += Cycle(host, meter);
        Console.WriteLine($"pause: {Cycles} pauses held {PausedFrames} frames each; first frame of a pause: {(double)total.First / Cycles:F0} bytes on average; " +
                          $"countdowns of {total.CountdownFrames / Cycles} frames: {total.Countdown / Cycles} bytes allocated per countdown; steady: the held frames after the first");
        meter.Report();
        return meter.Verdict(meter.SteadyBytes == 0 && Playermuving.isplay, "0 bytes per held frame, and the run still on");
    }

    readonly record struct Figures(long First, long Countdown, int CountdownFrames)
    {
        public static Figures operator +(Figures a, Figures b) =>
            new(a.First + b.First, a.Countdown + b.Countdown, a.CountdownFrames + b.CountdownFrames);
    }

    /// <summary>Pause, hold, resume and count down, every frame measured.</summary>
    static Figures Cycle(HeadlessHost host, FrameMeter meter)
    {
        host.Click("BtnPause");
        var first = meter.Step(host);
        meter.Add(first, steady: false);
        for (int i = 1; i < PausedFrames; i++) meter.Add(meter.Step(host));

        host.Click("btnresume");
        long countdown = 0;
        int frames = 0;
        while (Time.TimeScale == 0f && frames < 1000)
        {
            var frame = meter.Step(host);
            meter.Add(frame, steady: false);
            countdown += frame.Bytes;
            frames++;
        }
        return new Figures(first.Bytes, countdown, frames);
    }
}
