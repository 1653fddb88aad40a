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
    /// <summary>A handheld PC's full screen: its refresh rate, every frame of a run.</summary>
    const int HandheldWidth = 1280, HandheldHeight = 800;
    const double HandheldBudgetFps = 60, HandheldBudgetP95 = 1000.0 / 60;
    const int WarmUpFrames = 60;
    const int MeasuredFrames = 600;
    /// <summary>A run long enough to take in crashes, a new run, a flight and the hoverboard.</summary>
    const int RunFrames = 3600;
    /// <summary>A seed whose run meets a crash, a new run, a jetpack and the board within the measured frames.</summary>
    const int Seed = 1;
    /// <summary>Measured frames at which "--shots FOLDER" saves the picture, the same moments on any build.</summary>
    static readonly int[] ShotFrames = [100, 900, 1800, 2700, 3500];

    /// <param name="args">"run": the real yard from the menu, through the camera's glide, into a run behind the runner,
    /// then the floor of the same triangles drawn plainly; "shop": the real scene with the 3D shop open; "paced [MINUTES]": the
    /// real game held to 60 fps, as it is played; "still": the processor a paced window takes paused; "handheld": a run at
    /// 1280 x 800; anything else: the bench yard. "--shots FOLDER" after the mode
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
        if (mode == "paced") return Paced.Measure(args.Length > 1 ? int.Parse(args[1]) : 0);
        var store = Path.Combine(Path.GetTempPath(), "yardrunner-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            bool handheld = mode == "handheld";
            var window = new WindowOptions { Paced = mode == "still" };
            using var host = new DesktopHost(handheld ? window with { Width = HandheldWidth, Height = HandheldHeight } : window);
            if (mode is not ("run" or "shop" or "still" or "handheld"))
            {
                host.Boot(new SceneGame(BenchScene.Build, content: Icons.Register), storeFolder: store, seed: Seed);
                return Measure(host, creep: true, counts: () => true, MeasuredFrames, (BudgetFps, BudgetP95)).exit;
            }
            host.Boot(new YardRunner.Game.YardRunnerGame(), storeFolder: store, seed: Seed);
            if (mode == "still") return StillWindow.Measure(host);
            if (mode == "shop")
            {
                ShopView.Start(host);
                return Measure(host, creep: false, counts: () => true, MeasuredFrames, (BudgetFps, BudgetP95)).exit;
            }
            var run = RealRun.Start(host);
            // In the real game only the frames of a run count: a crash's way home and the loading screen do not.
            var budget = handheld ? (HandheldBudgetFps, HandheldBudgetP95) : (RunBudgetFps, RunBudgetP95);
            var (result, fps) = Measure(host, creep: false, counts: () => YardRunner.Game.Playermuving.isplay, RunFrames, budget, run.Observe);
            Console.WriteLine(run);
            if (shots != null) return result;
            Floor.Measure(0, MeasuredFrames);
            // As many frames as the run's, so a change in the machine's load moves both alike.
            double floor = Floor.Measure(triangles, RunFrames);
            Console.WriteLine($"ratio to the floor: {fps / floor:F2}");
            return result;
        }
        finally
        {
            // Closing the window saves the store, so the folder goes only after that.
            if (Directory.Exists(store)) Directory.Delete(store, recursive: true);
        }
    }

    static string? shots;
    /// <summary>The triangles the median measured frame drew: what the floor draws.</summary>
    static int triangles;

    /// <summary>Times the frames; gives the exit code and the frames a second at the median.</summary>
    static (int exit, double fps) Measure(DesktopHost host, bool creep, Func<bool> counts, int measuredFrames, (double fps, double p95) budget,
        Action? observe = null)
    {
        var camera = Camera.Main!.Transform;
        var start = camera.Position;
        var meter = new FrameMeter("window", measuredFrames);
        // Shots are taken a set number of frames in, so a faster build does not reach a later moment of the run.
        meter.WarmUp(() => host.RunFrame(1f / 60f), WarmUpFrames, seconds: shots != null ? 0 : 2);

        // All threads' processor time: the rasteriser's threads do most of the work and it is steadier than the clock on a busy machine.
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        double mainBefore = MainThreadSeconds();
        host.Phases.Reset();
        var wall = Stopwatch.StartNew();
        int count = 0, tries = 0;
        var drawn = new List<int>(measuredFrames);
        for (; count < measuredFrames && tries < measuredFrames * 20; tries++)
        {
            // Creep forward so culling and batching see a moving view, as in a run; a real run moves by itself.
            if (creep) camera.Position = start + new System.Numerics.Vector3(0, 0, count * 0.02f);
            bool measured = counts();
            meter.Start();
            if (measured && shots != null && ShotFrames.Contains(count)) Shoot(host, count);
            else host.RunFrame(1f / 60f);
            if (measured) { meter.Add(meter.Stop()); count++; drawn.Add(host.Scene.Triangles); }
            observe?.Invoke();
        }
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuBefore;
        drawn.Sort();
        triangles = drawn.Count > 0 ? drawn[drawn.Count / 2] : 0;
        double main = MainThreadSeconds() - mainBefore;
        double fps = 1e6 / meter.Median, p95 = meter.Percentile(0.95) / 1000;
        Console.WriteLine($"window {Raylib_cs.Raylib.GetScreenWidth()} x {Raylib_cs.Raylib.GetScreenHeight()}, {host.Scene.Drawn} parts drawn ({host.Scene.Culled} culled) in {host.Scene.DrawCalls} draw call(s) of {host.Scene.Triangles} triangles; the median frame drew {triangles}");
        Console.WriteLine($"processor time {cpu.TotalMilliseconds / tries:F2} ms a frame over all threads ({cpu.TotalMilliseconds / wall.Elapsed.TotalMilliseconds:F1} cores), {main * 1000 / tries:F2} ms on the main thread");
        Console.WriteLine($"window: {fps:F0} fps at the median frame, 95th percentile {p95:F2} ms");
        Console.WriteLine("mean ms a frame: " + string.Join(", ",
            Enum.GetValues<FramePhases.Phase>().Select(phase => $"{phase} {host.Phases.Milliseconds(phase) / tries:F3}")));
        Console.WriteLine("mean bytes a frame: " + string.Join(", ",
            Enum.GetValues<FramePhases.Phase>().Select(phase => $"{phase} {host.Phases.Bytes(phase) / (double)tries:F1}")));
        Console.WriteLine(Memory.Report());
        meter.Report();
        string p95Budget = budget.p95 < double.MaxValue ? $", 95th percentile {budget.p95} ms" : "";
        return (meter.Verdict(fps >= budget.fps && p95 <= budget.p95, $"{budget.fps} fps at the median{p95Budget}"), fps);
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
