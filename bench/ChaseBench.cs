using System.Diagnostics;
using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Bench;

/// <summary>
/// Frames of a run with the camera rig, the follow camera and the chaser in: started from the menu the way
/// the play button does, then steady following, and stumbles that bring the chaser back. Steady frames must
/// allocate nothing; the time a frame takes and the bytes per stumble (the sequences it starts) are reported.
/// </summary>
static class ChaseBench
{
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);
    const int Frames = 12_000;
    const int FramesPerStumble = 600;

    public static int Run()
    {
        using var host = new HeadlessHost(new SceneGame(Build, YardRunnerGame.MainScene, state: typeof(YardRunnerGame).Assembly), storeFolder: Path.Combine(Path.GetTempPath(), "yardrunner-bench-chase"));
        host.Step(2);
        PressPlay(host);
        host.Step(120);
        if (!Perencamera.isfolowwenstartnew)
        {
            Console.WriteLine("chase: the rig never started following");
            return 1;
        }
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed < WarmUp) Stumbles(host, 3_000);
        Thread.Sleep(200);
        host.Step(3_000);

        var times = new double[Frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++)
        {
            long t = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(t).TotalMicroseconds;
        }
        long steady = GC.GetAllocatedBytesForCurrentThread() - before;

        before = GC.GetAllocatedBytesForCurrentThread();
        int stumbles = Stumbles(host, Frames);
        long stumbling = GC.GetAllocatedBytesForCurrentThread() - before;

        Array.Sort(times);
        Console.WriteLine($"chase: {Frames} frames of a run with the rig, camera and chaser: median {times[Frames / 2]:F1} µs, 95th percentile {times[Frames * 95 / 100]:F1} µs");
        Console.WriteLine($"chase: {steady} bytes allocated in steady frames ({(double)steady / Frames:F2} per frame)");
        Console.WriteLine($"chase: {stumbles} stumbles: {stumbling} bytes allocated ({(double)stumbling / stumbles:F0} per stumble)");
        // A catch would end the run and the figures would be of the menu.
        bool ok = steady == 0 && Playermuving.isplay;
        Console.WriteLine(ok ? "chase: within budget (0 bytes per steady frame)" : Playermuving.isplay ? "chase: OVER BUDGET" : "chase: the run ended, so nothing was measured");
        return ok ? 0 : 1;
    }

    /// <summary>Waits out the loading screen and presses Play, as a player does.</summary>
    static void PressPlay(HeadlessHost host)
    {
        for (int i = 0; i < 600 && GameObject.Find("panelmain") is not { ActiveInHierarchy: true }; i++) host.Step();
        host.Click("btnplay");
        for (int i = 0; i < 120 && !Playermuving.isplay; i++) host.Step();
    }

    /// <summary>
    /// A side bump every <see cref="FramesPerStumble"/> frames once the chaser has given up, as the runner reports
    /// it: the chaser comes back and the run goes on.
    /// </summary>
    static int Stumbles(HeadlessHost host, int frames)
    {
        int stumbles = 0;
        for (int done = 0; done < frames; done += FramesPerStumble)
        {
            var chaser = emty.emtyplayer!;
            if (emty.die == 0 && emty.alowcallhere)
            {
                chaser.startatact();
                chaser.StartSequence(chaser.alowcalltheactact());
                chaser.StartSequence(chaser.animationrunplay());
                stumbles++;
            }
            host.Step(FramesPerStumble);
        }
        return stumbles;
    }

    static void Build()
    {
        MainLevel.Build();
        // The real level without its track, on a plain yard the runner loops over.
        GameObject.Find("makesupway")!.SetActive(false);
        GameObject.Find("makeship")!.SetActive(false);
        BenchYard.LayLooped(160f);
    }
}
