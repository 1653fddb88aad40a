using YardRunner.Desktop;
using YardRunner.Engine;
using YardRunner.Game.Content;

namespace YardRunner.Bench.Window;

/// <summary>
/// Frames per second of the real window at 540 x 960 with a busy yard and a full UI, drawn as fast as
/// the GL allows (no vsync, no frame cap). Run under Xvfb for the software-GL figure.
/// </summary>
public static class Program
{
    const double BudgetFps = 120;
    const int WarmUpFrames = 60;
    const int MeasuredFrames = 600;

    /// <param name="args">"run": the real yard from the menu, through the camera's glide, into a run behind the runner;
    /// "shop": the real scene with the 3D shop open.</param>
    public static int Main(string[] args)
    {
        string mode = args.Length > 0 ? args[0] : "";
        if (!Display.IsAvailable(out var reason))
        {
            Console.Error.WriteLine("The window benchmark needs a display: " + reason);
            return 2;
        }
        var store = Path.Combine(Path.GetTempPath(), "yardrunner-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new DesktopHost(new WindowOptions { Paced = false });
            if (mode != "run" && mode != "shop")
            {
                host.Boot(new SceneGame(BenchScene.Build, content: Icons.Register), storeFolder: store);
                return Measure(host, creep: true, counts: () => true);
            }
            host.Boot(new YardRunner.Game.YardRunnerGame(), storeFolder: store);
            if (mode == "shop")
            {
                ShopView.Start(host);
                return Measure(host, creep: false, counts: () => true);
            }
            RealRun.Start(host);
            // In the real game only the frames of a run count: a crash's way home and the loading screen do not.
            return Measure(host, creep: false, counts: () => YardRunner.Game.Playermuving.isplay);
        }
        finally
        {
            // Closing the window saves the store, so the folder goes only after that.
            if (Directory.Exists(store)) Directory.Delete(store, recursive: true);
        }
    }

    static int Measure(DesktopHost host, bool creep, Func<bool> counts)
    {
        var camera = Camera.Main!.Transform;
        var start = camera.Position;
        var meter = new FrameMeter("window", MeasuredFrames);
        meter.WarmUp(() => host.RunFrame(1f / 60f), WarmUpFrames);

        for (int i = 0, tries = 0; i < MeasuredFrames && tries < MeasuredFrames * 20; tries++)
        {
            // Creep forward so culling and batching see a moving view, as in a run; a real run moves by itself.
            if (creep) camera.Position = start + new System.Numerics.Vector3(0, 0, i * 0.02f);
            bool measured = counts();
            meter.Start();
            host.RunFrame(1f / 60f);
            if (measured) { meter.Add(meter.Stop()); i++; }
        }
        double fps = 1e6 / meter.Median;
        Console.WriteLine($"window {Raylib_cs.Raylib.GetScreenWidth()} x {Raylib_cs.Raylib.GetScreenHeight()}, {host.Scene.Drawn} parts drawn ({host.Scene.Culled} culled) in {host.Scene.DrawCalls} draw call(s)");
        Console.WriteLine($"window: {fps:F0} fps at the median frame");
        meter.Report();
        return meter.Verdict(fps >= BudgetFps, $"{BudgetFps} fps at the median");
    }
}
