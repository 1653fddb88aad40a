using System.Diagnostics;
using YardRunner.Desktop;
using YardRunner.Engine;

namespace YardRunner.Bench.Window;

/// <summary>
/// The processor a paced window takes while the game stands still: a run left for another window (paused by the
/// focus loss), then the pause panel with the window back in front. Each is run through the window's own loop.
/// </summary>
public static class StillWindow
{
    /// <summary>A tenth of one core, over every thread, the rasteriser's included.</summary>
    const double BudgetCores = 0.1;
    const double Seconds = 3;

    public static int Measure(DesktopHost host)
    {
        RealRun.Start(host);
        Input.Filter = null;
        GameLoop.SendApplicationPause(true);
        double left = Cores(host);
        GameLoop.SendApplicationPause(false);
        double still = Cores(host);
        Console.WriteLine($"still window: {left:F2} left for another window ({DesktopHost.LeftFrameRate} fps), {still:F2} at the pause panel ({DesktopHost.StillFrameRate} fps)");
        bool met = left <= BudgetCores && still <= BudgetCores && Time.TimeScale == 0f;
        Console.WriteLine(met ? "still window: within budget" : $"still window: OVER BUDGET of {BudgetCores} cores");
        return met ? 0 : 1;
    }

    /// <summary>Cores in use over a few seconds of the window's own loop.</summary>
    static double Cores(DesktopHost host)
    {
        var process = Process.GetCurrentProcess();
        var before = process.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        host.Run(until: () => wall.Elapsed.TotalSeconds >= Seconds);
        process.Refresh();
        return (process.TotalProcessorTime - before).TotalSeconds / wall.Elapsed.TotalSeconds;
    }
}
