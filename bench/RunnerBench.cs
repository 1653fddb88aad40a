using System.Diagnostics;
using System.Numerics;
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
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);
    const int Frames = 12_000;
    const int FramesPerMove = 30;

    public static int Run()
    {
        using var host = new HeadlessHost(new SceneGame(Build, state: typeof(YardRunnerGame).Assembly), storeFolder: Path.Combine(Path.GetTempPath(), "yardrunner-bench-runner"));
        host.Step(2);
        Playermuving.isplay = true;
        Playermuving.speedmuving = 15;
        // Steady state means after the JIT has settled: run until the optimised code is in place.
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed < WarmUp) Moves(host, WarmUpFrames);
        Thread.Sleep(200);
        host.Step(WarmUpFrames);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(Frames);
        long steady = GC.GetAllocatedBytesForCurrentThread() - before;

        before = GC.GetAllocatedBytesForCurrentThread();
        int moves = Moves(host, Frames);
        long moving = GC.GetAllocatedBytesForCurrentThread() - before;

        Console.WriteLine($"runner: {Frames} frames of steady running at 1/60 s: {steady} bytes allocated ({(double)steady / Frames:F2} per frame)");
        Console.WriteLine($"runner: {Frames} frames with {moves} moves: {moving} bytes allocated ({(double)moving / moves:F0} per move)");
        bool ok = steady == 0;
        Console.WriteLine(ok ? "runner: within budget (0 bytes per frame while running)" : "runner: OVER BUDGET");
        return ok ? 0 : 1;
    }

    /// <summary>Strokes right and left, jumps and rolls in turn, one every <see cref="FramesPerMove"/> frames.</summary>
    static int Moves(HeadlessHost host, int frames)
    {
        var keys = new[] { Key.Right, Key.Up, Key.Left, Key.Down };
        int moves = 0;
        for (int done = 0; done < frames; done += FramesPerMove)
        {
            host.PressKey(keys[moves++ % keys.Length]);
            host.Step(FramesPerMove - 2);
        }
        return moves;
    }

    static void Build()
    {
        MainLevel.BuildRunState();
        // One long stretch of the track's own bed and lanes, without the generator's sections.
        BenchYard.LayLooped(160f);
        Runner.Build();
    }
}
