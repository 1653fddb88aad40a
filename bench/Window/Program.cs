using System.Diagnostics;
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
    const double BudgetP95 = double.MaxValue;
    /// <summary>A run on a machine without a graphics card: median and 95th percentile of its frames.</summary>
    const double RunBudgetFps = 200;
    const double RunBudgetP95 = 8;
    const int WarmUpFrames = 60;
    const int MeasuredFrames = 600;
    /// <summary>A run long enough to take in crashes, a new run, a flight and the hoverboard.</summary>
    const int RunFrames = 3600;
    /// <summary>A seed whose run meets crashes, a jetpack and the board within the measured frames.</summary>
    const int Seed = 6;
    /// <summary>Measured frames at which "--shots FOLDER" saves the picture, the same moments on any build.</summary>
    static readonly int[] ShotFrames = [100, 900, 1800, 2700, 3500];

    /// <param name="args">"run": the real yard from the menu, through the camera's glide, into a run behind the runner;
    /// "shop": the real scene with the 3D shop open; anything else: the bench yard. "--shots FOLDER" after the mode
    /// saves screenshots at fixed frames instead of timing them.</param>
    public static int Main(string[] args)
    {
        string mode = args.Length > 0 ? args[0] : "";
        shots = args.Length > 2 && args[1] == "--shots" ? args[2] : null;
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
                host.Boot(new SceneGame(BenchScene.Build, content: Icons.Register), storeFolder: store, seed: Seed);
                return Measure(host, creep: true, counts: () => true, MeasuredFrames, (BudgetFps, BudgetP95));
            }
            host.Boot(new YardRunner.Game.YardRunnerGame(), storeFolder: store, seed: Seed);
            if (mode == "shop")
            {
                ShopView.Start(host);
                return Measure(host, creep: false, counts: () => true, MeasuredFrames, (BudgetFps, BudgetP95));
            }
            var run = RealRun.Start(host);
            // In the real game only the frames of a run count: a crash's way home and the loading screen do not.
            int result = Measure(host, creep: false, counts: () => YardRunner.Game.Playermuving.isplay, RunFrames, (RunBudgetFps, RunBudgetP95), run.Observe);
            Console.WriteLine(run);
            return result;
        }
        finally
        {
            // Closing the window saves the store, so the folder goes only after that.
            if (Directory.Exists(store)) Directory.Delete(store, recursive: true);
        }
    }

    static string? shots;

    static int Measure(DesktopHost host, bool creep, Func<bool> counts, int measuredFrames, (double fps, double p95) budget,
        Action? observe = null)
    {
        var camera = Camera.Main!.Transform;
        var start = camera.Position;
        for (int i = 0; i < WarmUpFrames; i++) host.RunFrame(1f / 60f);

        var frames = new double[measuredFrames];
        // All threads' processor time: the rasteriser's threads do most of the work and it is steadier than the clock on a busy machine.
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        double mainBefore = MainThreadSeconds();
        var wall = Stopwatch.StartNew();
        int count = 0, tries = 0;
        for (; count < measuredFrames && tries < measuredFrames * 20; tries++)
        {
            // Creep forward so culling and batching see a moving view, as in a run; a real run moves by itself.
            if (creep) camera.Position = start + new System.Numerics.Vector3(0, 0, count * 0.02f);
            bool measured = counts();
            long t = Stopwatch.GetTimestamp();
            if (measured && shots != null && ShotFrames.Contains(count)) Shoot(host, count);
            else host.RunFrame(1f / 60f);
            if (measured) frames[count++] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            observe?.Invoke();
        }
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuBefore;
        double main = MainThreadSeconds() - mainBefore;
        frames = frames[..count];
        Array.Sort(frames);
        double median = frames[count / 2], p95 = frames[(int)(count * 0.95)];
        double fps = 1000 / median;
        Console.WriteLine($"window {Raylib_cs.Raylib.GetScreenWidth()} x {Raylib_cs.Raylib.GetScreenHeight()}, {host.Scene.Drawn} parts drawn ({host.Scene.Culled} culled) in {host.Scene.DrawCalls} draw call(s)");
        Console.WriteLine($"processor time {cpu.TotalMilliseconds / tries:F2} ms a frame over all threads ({cpu.TotalMilliseconds / wall.Elapsed.TotalMilliseconds:F1} cores), {main * 1000 / tries:F2} ms on the main thread");
        bool met = fps >= budget.fps && p95 <= budget.p95;
        string p95Budget = budget.p95 < double.MaxValue ? $", 95th percentile {budget.p95} ms" : "";
        Console.WriteLine($"{count} frames: median frame {median:F2} ms = {fps:F0} fps; 95th percentile {p95:F2} ms; budget {budget.fps} fps{p95Budget}: {(met ? "met" : "MISSED")}");
        return met ? 0 : 1;
    }

    /// <summary>The main thread's processor time, the part of a frame the rasteriser's threads cannot share.</summary>
    static double MainThreadSeconds()
    {
        // utime and stime, in clock ticks, follow the command name in parentheses.
        var stat = File.ReadAllText($"/proc/self/task/{Environment.ProcessId}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11]) + long.Parse(fields[12])) / 100.0;
    }

    static void Shoot(DesktopHost host, int frame)
    {
        var image = host.CaptureFrame(1f / 60f);
        Directory.CreateDirectory(shots!);
        Raylib_cs.Raylib.ExportImage(image, Path.Combine(shots!, $"frame{frame:D4}.png"));
        Raylib_cs.Raylib.UnloadImage(image);
    }
}
