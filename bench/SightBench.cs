using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Tests;

namespace YardRunner.Bench;

/// <summary>
/// A long sweep of the sight check: the bot plays the real game for a quarter of an hour of frames on each of a few
/// seeds, a new player's lesson on one of them, and every frame of play is checked for the eye in a part or a solid
/// between the camera and the runner. It prints what it found, and frames where the runner was outside the picture.
/// </summary>
static class SightBench
{
    const int Frames = 54_000;
    static readonly (int seed, bool tutorialDone)[] Seeds = [(1, true), (2, true), (3, false), (4, true)];

    public static int Run()
    {
        int faults = 0;
        foreach (var (seed, tutorialDone) in Seeds)
        {
            var folder = Path.Combine(Path.GetTempPath(), "yardrunner-bench-sight-" + Guid.NewGuid().ToString("N"));
            try
            {
                using var host = new HeadlessHost(new YardRunnerGame(), seed, storeFolder: folder);
                if (tutorialDone) KeyValueStore.SetInt(managerdata.TutorialDoneKey, 1);
                Autopilot.Engage();
                var watch = new SightWatch();
                int outOfView = 0, runs = 0;
                bool was = false;
                for (int i = 0; i < Frames; i++)
                {
                    host.Step();
                    watch.Check();
                    if (Playermuving.isplay && !was) runs++;
                    was = Playermuving.isplay;
                    if (Playermuving.isplay && !Sight.Look().inView) outOfView++;
                }
                faults += watch.Faults.Count;
                Console.WriteLine($"sight: seed {seed}{(tutorialDone ? "" : ", lesson")}: {runs} runs, {watch.Frames} frames of play, {watch.Faults.Count} faults, {outOfView} frames with the runner outside the picture");
                foreach (var (fault, count) in watch.Faults.GroupBy(Kind).Select(g => (g.Key, g.Count())).OrderByDescending(f => f.Item2).Take(10))
                    Console.WriteLine($"sight:   {count} x {fault}");
            }
            finally
            {
                Autopilot.Disengage();
                if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
            }
        }
        Console.WriteLine(faults == 0 ? "sight: the runner stayed in sight" : $"sight: {faults} FAULTS");
        return faults == 0 ? 0 : 1;
    }

    /// <summary>A fault without where it happened, to count alike ones together.</summary>
    static string Kind(string fault) => fault[..fault.LastIndexOf(" at z ", StringComparison.Ordinal)];
}
