using System.Diagnostics;
using YardRunner.Desktop;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Bench.Window;

/// <summary>
/// Frames per second of the real window at 540 x 960, drawn as fast as the GL allows (no vsync, no frame
/// cap): by default the game itself during a run the autopilot plays, with the follow camera and the run
/// display up; with "demo", a busy demo yard and a full UI. Run under Xvfb for the software-GL figure.
/// </summary>
public static class Program
{
    const double BudgetFps = 120;
    const int WarmUpFrames = 60;
    const int MeasuredFrames = 600;

    public static int Main(string[] args)
    {
        bool demo = args.Length > 0 && args[0] == "demo";
        if (!Display.IsAvailable(out var reason))
        {
            Console.Error.WriteLine("The window benchmark needs a display: " + reason);
            return 2;
        }
        var store = Path.Combine(Path.GetTempPath(), "yardrunner-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new DesktopHost(new WindowOptions { Paced = false });
            if (demo)
            {
                host.Boot(new SceneGame(BenchScene.Build, content: Icons.Register), storeFolder: store);
                return Measure(host);
            }
            host.Boot(new YardRunnerGame(), storeFolder: store, seed: 7);
            Autopilot.Engage();
            return MeasureRun(host);
        }
        finally
        {
            // Closing the window saves the store, so the folder goes only after that.
            if (Directory.Exists(store)) Directory.Delete(store, recursive: true);
        }
    }

    /// <summary>Frames of the game in a run: loading and menu pass first, crashes and their way home are not timed.</summary>
    static int MeasureRun(DesktopHost host)
    {
        for (int i = 0; i < 60 * 30 && !(Playermuving.isplay && Playermuving.speedmuving >= 16f); i++) host.RunFrame(1f / 60f);
        for (int i = 0; i < WarmUpFrames; i++) host.RunFrame(1f / 60f);
        var frames = new double[MeasuredFrames];
        for (int n = 0, i = 0; n < MeasuredFrames && i < MeasuredFrames * 20; i++)
        {
            bool running = Playermuving.isplay;
            long t = Stopwatch.GetTimestamp();
            host.RunFrame(1f / 60f);
            if (running) frames[n++] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }
        return Report(host, frames);
    }

    static int Measure(DesktopHost host)
    {
        var camera = Camera.Main!.Transform;
        var start = camera.Position;
        for (int i = 0; i < WarmUpFrames; i++) host.RunFrame(1f / 60f);

        var frames = new double[MeasuredFrames];
        for (int i = 0; i < MeasuredFrames; i++)
        {
            // Creep forward so culling and batching see a moving view, as in a run.
            camera.Position = start + new System.Numerics.Vector3(0, 0, i * 0.02f);
            long t = Stopwatch.GetTimestamp();
            host.RunFrame(1f / 60f);
            frames[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }
        return Report(host, frames);
    }

    static int Report(DesktopHost host, double[] frames)
    {
        Array.Sort(frames);
        double median = frames[MeasuredFrames / 2], p95 = frames[(int)(MeasuredFrames * 0.95)];
        double fps = 1000 / median;
        Console.WriteLine($"window {Raylib_cs.Raylib.GetScreenWidth()} x {Raylib_cs.Raylib.GetScreenHeight()}, {host.Scene.Drawn} parts drawn ({host.Scene.Culled} culled) in {host.Scene.DrawCalls} draw call(s)");
        Console.WriteLine($"median frame {median:F2} ms = {fps:F0} fps; 95th percentile {p95:F2} ms; budget {BudgetFps} fps: {(fps >= BudgetFps ? "met" : "MISSED")}");
        return fps >= BudgetFps ? 0 : 1;
    }
}
