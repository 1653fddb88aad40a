using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Bench;

/// <summary>
/// Frames of the real menu with the earn page up: first under the video card while it counts down, then while
/// the help popup drops in and lifts away. Reports the median frame and the bytes allocated on frames where
/// no countdown number changed and no popup started.
/// </summary>
static class EarnBench
{
    const int Rounds = 200;
    const int VideoFrames = 200;
    const int PopupFrames = 240;
    const double BudgetMicros = 50;

    public static int Run()
    {
        using var host = FrameMeter.Boot(new YardRunnerGame());
        KeyValueStore.SetInt(managerdata.TutorialDoneKey, 1);
        host.StepSeconds(6f);
        host.Click("btnearn");
        host.Step(10);
        var meter = new FrameMeter("earn", Rounds * (VideoFrames + PopupFrames));
        // Rounds first, so first-time set-up (the popup's bool, the card's objects) is not counted as steady.
        meter.WarmUp(() => Round(host, meter));

        int keysBefore = KeyValueStore.GetInt(managerdata.KeyKey);
        for (int round = 0; round < Rounds; round++) Round(host, meter);
        Console.WriteLine($"earn: {Rounds} rounds of a video and the help popup, {KeyValueStore.GetInt(managerdata.KeyKey) - keysBefore} keys granted by videos; steady: no countdown number changed, no popup started");
        meter.Report();
        return meter.Verdict(meter.Median <= BudgetMicros && meter.SteadyBytes == 0, $"median under {BudgetMicros} µs, no bytes on a steady frame");
    }

    /// <summary>A video watched to its end and closed, then the help popup in and out.</summary>
    static void Round(HeadlessHost host, FrameMeter meter)
    {
        host.Click("btn_Getcoinvideo");
        var seconds = GameObject.Find("AdvertCountdown")!.GetComponent<Text>()!;
        Measure(host, VideoFrames, () => seconds.Value, meter);
        host.PressKey(Key.Escape);
        host.StepSeconds(0.6f);

        host.Click("btninfo");
        Measure(host, PopupFrames, () => "", meter);
        host.StepSeconds(0.5f);
    }

    static void Measure(HeadlessHost host, int frames, Func<string?> shown, FrameMeter meter)
    {
        for (int i = 0; i < frames; i++)
        {
            string? before = shown();
            var frame = meter.Step(host);
            meter.Add(frame, steady: shown() == before);
        }
    }
}
