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
        using var host = new HeadlessHost(new SceneGame(Build), storeFolder: Path.Combine(Path.GetTempPath(), "yardrunner-bench-chase"));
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
        bool ok = steady == 0;
        Console.WriteLine(ok ? "chase: within budget (0 bytes per steady frame)" : "chase: OVER BUDGET");
        return ok ? 0 : 1;
    }

    /// <summary>The play button's steps until the flow controller runs them: approach, the rig's "play", the run.</summary>
    static void PressPlay(HeadlessHost host)
    {
        var chaser = emty.emtyplayer!;
        chaser.StartSequence(chaser.intheplay());
        host.StepSeconds(0.3f);
        Perencamera.managerscen!.amin.SetBool(AnimBools.Play, true);
        folow.distance = 10;
        host.StepSeconds(0.5f);
        Playermuving.isplay = true;
        Playermuving.speedmuving = 5;
        emty.isactac = true;
        emty.die = 1;
    }

    /// <summary>A side bump every <see cref="FramesPerStumble"/> frames, as the runner reports it; a catch is undone at once so the run goes on.</summary>
    static int Stumbles(HeadlessHost host, int frames)
    {
        int stumbles = 0;
        for (int done = 0; done < frames; done += FramesPerStumble)
        {
            var chaser = emty.emtyplayer!;
            if (emty.alowcallhere)
            {
                chaser.startatact();
                chaser.StartSequence(chaser.alowcalltheactact());
                chaser.StartSequence(chaser.animationrunplay());
                stumbles++;
            }
            if (!Playermuving.isplay)
            {
                chaser.ResutTranformemty();
                Playermuving.isplay = true;
            }
            host.Step(FramesPerStumble);
        }
        return stumbles;
    }

    const float YardStartZ = -60f;
    const float YardEndZ = 160f;

    static void Build()
    {
        MainLevel.BuildRunState();
        var yard = new GameObject("yard");
        yard.Transform.Position = new Vector3(0f, 0f, YardStartZ);
        TrackModels.Bed(yard, YardEndZ - YardStartZ, TrackModels.Gravel);
        TrackModels.Lanes(yard, YardEndZ - YardStartZ);
        var runner = Runner.Build();
        CameraRig.Build(runner);
        ChaserModel.Build(runner);
        new GameObject("loop").AddComponent<YardLoop>();
    }

    /// <summary>Brings the runner back to the start of the yard before it runs off the end; the rig and chaser follow.</summary>
    sealed class YardLoop : Behaviour
    {
        protected override void LateUpdate()
        {
            var runner = Playermuving.player;
            if (runner == null || runner.Transform.Position.Z < YardEndZ - 30f) return;
            runner.Transform.Position -= new Vector3(0f, 0f, 100f);
            runner.checkdie.Transform.Position -= new Vector3(0f, 0f, 100f);
        }
    }
}
