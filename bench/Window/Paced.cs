using System.Diagnostics;
using Raylib_cs;
using YardRunner.Desktop;
using YardRunner.Game;

namespace YardRunner.Bench.Window;

/// <summary>
/// The processor the game takes as it is played: held to 60 fps with sound on, first playing itself as with
/// "--autoplay", then booted afresh and left at the home menu. Every thread counts. The floor then draws the run's
/// triangles plainly at the same rate, the least the picture takes here. Given a number of minutes, it plays itself
/// that long instead and prints the memory once a minute, and fails when it keeps moving once settled.
/// </summary>
public static class Paced
{
    const double Seconds = 30;
    /// <summary>Loading, and the compiler's first passes, before a stretch is measured.</summary>
    const double SettleSeconds = 4;
    const int Rate = 60;
    /// <summary>The triangles each frame of the last stretch drew.</summary>
    static readonly List<int> Drawn = new();

    static int Median(List<int> values)
    {
        values.Sort();
        return values.Count > 0 ? values[values.Count / 2] : 0;
    }

    public static int Measure(int minutes = 0)
    {
        var store = Path.Combine(Path.GetTempPath(), "yardrunner-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new DesktopHost(new WindowOptions());
            host.Boot(new YardRunnerGame(), storeFolder: store, seed: 1);
            Autopilot.Engage();
            if (minutes > 0) return Soak(host, minutes);
            double playing = Stretch(host, "--autoplay");
            int triangles = Median(Drawn);
            host.Boot(new YardRunnerGame(), storeFolder: store, seed: 1);
            double idle = Stretch(host, "idle home menu");
            Console.WriteLine($"paced, the floor: {triangles} triangles drawn plainly at {Rate} fps, {Floor.PacedCores(triangles, Rate, Seconds):F2} cores");
            Console.WriteLine($"cores at 60 fps: {Math.Max(playing, idle):F2}");
            return 0;
        }
        finally
        {
            if (Directory.Exists(store)) Directory.Delete(store, recursive: true);
        }
    }

    /// <summary>Runs the game for a while and prints what it took; gives the cores it kept busy.</summary>
    static double Stretch(DesktopHost host, string what)
    {
        Run(host, SettleSeconds);
        var threads = Threads.Seconds();
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        host.Phases.Reset();
        var wall = Stopwatch.StartNew();
        int frames = Run(host, Seconds);
        double seconds = wall.Elapsed.TotalSeconds;
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalSeconds;
        Console.WriteLine($"paced, {what}: {frames / seconds:F1} fps, {cpu / seconds:F2} cores, {cpu * 1000 / frames:F2} ms of processor a frame over all threads");
        Console.WriteLine($"paced, {what}: cores by thread: {Threads.Since(threads, seconds)}");
        Console.WriteLine($"paced, {what}: sound {host.Phases.Milliseconds(FramePhases.Phase.Sound) / frames:F3} ms a frame; {Memory.Report()}");
        return cpu / seconds;
    }

    /// <summary>Minutes a session may take to settle: loading, the first runs and the first collections.</summary>
    const int SettleMinutes = 5;
    /// <summary>How far resident memory may wander once settled, in megabytes.</summary>
    const double FlatWithin = 2;

    /// <summary>Plays for the minutes given; fails when resident memory moves more than it may from the last settling minute on.</summary>
    static int Soak(DesktopHost host, int minutes)
    {
        double lowest = double.MaxValue, highest = double.MinValue;
        for (int minute = 1; minute <= minutes; minute++)
        {
            int frames = Run(host, 60);
            Console.WriteLine($"paced, --autoplay, minute {minute}: {frames / 60.0:F1} fps; {Memory.Report()}");
            if (minute < SettleMinutes) continue;
            double resident = Memory.ResidentMegabytes();
            (lowest, highest) = (Math.Min(lowest, resident), Math.Max(highest, resident));
        }
        if (minutes <= SettleMinutes) return 0;
        double spread = highest - lowest;
        Console.WriteLine($"resident from minute {SettleMinutes}: {lowest:F1} to {highest:F1} MB, {spread:F1} MB apart (budget {FlatWithin:F0})");
        return spread <= FlatWithin ? 0 : 1;
    }

    static int Run(DesktopHost host, double seconds)
    {
        var clock = Stopwatch.StartNew();
        int frames = 0;
        Drawn.Clear();
        for (; clock.Elapsed.TotalSeconds < seconds; frames++)
        {
            host.RunFrame(Raylib.GetFrameTime());
            Drawn.Add(host.Scene.Triangles);
        }
        return frames;
    }
}
