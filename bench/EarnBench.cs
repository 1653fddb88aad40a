using System.Diagnostics;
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
        // A store folder of its own that the host removes again.
        using var host = new HeadlessHost(new YardRunnerGame());
        KeyValueStore.SetInt(managerdata.TutorialDoneKey, 1);
        host.StepSeconds(6f);
        host.Click("btnearn");
        host.Step(10);
        // One round first, so first-time set-up (the popup's bool, the card's objects) is not counted as steady.
        host.Click("btn_Getcoinvideo");
        host.StepSeconds(1f);
        host.PressKey(Key.Escape);
        host.Click("btninfo");
        host.StepSeconds(4.5f);

        // Room for every frame up front, so the bench's own list does not count as the game's allocation.
        var micros = new List<double>(Rounds * (VideoFrames + PopupFrames));
        long quietBytes = 0;
        int quietFrames = 0;
        for (int round = 0; round < Rounds; round++)
        {
            host.Click("btn_Getcoinvideo");
            var seconds = GameObject.Find("AdvertCountdown")!.GetComponent<Text>()!;
            Measure(host, VideoFrames, () => seconds.Value, micros, ref quietBytes, ref quietFrames);
            host.PressKey(Key.Escape);
            host.StepSeconds(0.6f);

            host.Click("btninfo");
            Measure(host, PopupFrames, () => "", micros, ref quietBytes, ref quietFrames);
            host.StepSeconds(0.5f);
        }
        micros.Sort();
        double median = micros[micros.Count / 2], p99 = micros[(int)(micros.Count * 0.99)];
        Console.WriteLine($"earn: {micros.Count} frames measured, {KeyValueStore.GetInt(managerdata.KeyKey)} keys granted by videos");
        Console.WriteLine($"earn: median frame {median:F1} µs, 99th percentile {p99:F1} µs (budget {BudgetMicros} µs median)");
        Console.WriteLine($"earn: {quietFrames} steady frames: {quietBytes} bytes allocated");
        bool ok = median <= BudgetMicros && quietBytes == 0;
        Console.WriteLine(ok ? "earn: within budget" : "earn: OVER BUDGET");
        return ok ? 0 : 1;
    }

    static void Measure(HeadlessHost host, int frames, Func<string?> shown, List<double> micros, ref long quietBytes, ref int quietFrames)
    {
        for (int i = 0; i < frames; i++)
        {
            string? before = shown();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long t = Stopwatch.GetTimestamp();
            host.Step();
            micros.Add(Stopwatch.GetElapsedTime(t).TotalMicroseconds);
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (shown() != before) continue;
            quietBytes += bytes;
            quietFrames++;
        }
    }
}
