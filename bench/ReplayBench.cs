using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Bench;

/// <summary>
/// What recording costs: the recorder's share of each frame while the autopilot plays five minutes of game time,
/// and the size on disk of the records the runs left, per minute of play.
/// </summary>
static class ReplayBench
{
    const double BudgetMicroseconds = 1;
    const float GameSeconds = 300f;

    /// <summary>Times the recorder's part of each frame, and hands the frame on to it.</summary>
    sealed class Timed(IFrameTap recorder, FrameMeter meter) : IFrameTap
    {
        public int FramesFor(in InputFrame devices) => recorder.FramesFor(devices);

        public void Pass(ref InputFrame input, ref float elapsed)
        {
            meter.Start();
            recorder.Pass(ref input, ref elapsed);
            meter.Add(meter.Stop());
        }
    }

    public static int Run()
    {
        try
        {
            var meter = new FrameMeter("replay", 40_000);
            using (var warm = FrameMeter.Boot(new YardRunnerGame(), seed: 7))
            {
                Autopilot.Engage();
                meter.WarmUp(() => warm.StepSeconds(30f), seconds: 3, untilCompiled: true);
            }
            using var host = FrameMeter.Boot(new YardRunnerGame(), seed: 7);
            Autopilot.Engage();
            float until = Time.GameTime + GameSeconds;
            while (Time.GameTime < until)
            {
                if (FrameTap.Current is { } tap and not Timed) FrameTap.Current = new Timed(tap, meter);
                host.Step();
            }
            var kept = Directory.GetFiles(Replays.Folder).Select(path => (length: new FileInfo(path).Length, frames: RunRecord.Read(path).Frames.Count)).ToList();
            var longest = kept.MaxBy(r => r.frames);
            double perMinute = longest.length / 1024.0 / (longest.frames / 60.0 / 60.0);
            Console.WriteLine($"replay: {kept.Count} records kept; the longest, {longest.frames / 3600.0:F1} min of frames, is {longest.length / 1024.0:F1} KB: {perMinute:F1} KB a minute, {5 * perMinute:F0} KB for five");
            meter.Report("frames recorded");
            return meter.Verdict(meter.Median <= BudgetMicroseconds && 2 * meter.Allocating < meter.SteadyCount && 5 * perMinute < 100, $"median under {BudgetMicroseconds} µs, most frames allocating nothing, five minutes under 100 KB");
        }
        finally
        {
            Autopilot.Disengage();
            FrameTap.Current = null;
        }
    }
}
