using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Bench;

/// <summary>
/// Allocations of the runner's frames: the real runner, save data, flags and stroke readers on the start yard,
/// running at full speed. Steady running must allocate nothing; with a move every half second the bytes per move
/// (the timed sequences a move starts) are reported.
/// </summary>
static class RunnerBench
{
    const int WarmUpFrames = 3_000;
    const int Frames = 12_000;
    const int FramesPerMove = 30;

    public static int Run()
    {
        using var host = FrameMeter.Boot(new SceneGame(Build, state: typeof(YardRunnerGame).Assembly));
        host.Step(2);
        Playermuving.isplay = true;
        Playermuving.speedmuving = 15;
        var meter = new FrameMeter("runner", 2 * Frames);
        // Strokes right and left, jumps and rolls in turn, one key press every FramesPerMove frames.
        var keys = new[] { Key.Right, Key.Up, Key.Left, Key.Down };
        int pressed = 0;
        int moves = meter.SteadyThenEvents(host, Frames, WarmUpFrames, frame =>
        {
            if (frame % FramesPerMove == 1) host.ReleaseKey(keys[(pressed - 1) % keys.Length]);
            if (frame % FramesPerMove != 0) return false;
            host.HoldKey(keys[pressed++ % keys.Length]);
            return true;
        });

        Console.WriteLine($"runner: {Frames} frames of steady running at 1/60 s, then {Frames} with {moves} moves: {(double)meter.OtherBytes / moves:F0} bytes per move");
        meter.Report();
        return meter.Verdict(meter.SteadyBytes == 0, "0 bytes per frame while running");
    }

    static void Build()
    {
        MainLevel.BuildRunState();
        // One long stretch of the track's own bed and lanes, without the generator's sections.
        BenchYard.LayLooped(160f);
        Runner.Build();
    }
}
