using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Tests;
using YardRunner.Soak;

namespace YardRunner.Bench;

/// <summary>
/// A long sweep of the sight check: the bot plays the real game for a quarter of an hour of frames on each of a few
/// seeds, a new player's lesson on one of them, and every frame of play is checked for the eye in a part, a solid
/// between the camera and the runner, or the runner cut by the picture's edges or under the run display. It prints what
/// it found, the jetpack frames with the runner out of the picture, and the spells with the runner cut at the side.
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
                int runs = 0, flying = 0, flyingOut = 0, flyingUnder = 0, sideFrames = 0, sideSpells = 0, spell = 0, longest = 0;
                bool was = false;
                for (int i = 0; i < Frames; i++)
                {
                    host.Step();
                    watch.Check();
                    if (Playermuving.isplay && !was) runs++;
                    was = Playermuving.isplay;
                    var placing = Playermuving.isplay ? RunnerView.Place() : Placing.Clear;
                    if (Playermuving.isplay && Manageritem.baycoin)
                    {
                        flying++;
                        if (placing is Placing.CutAtSide or Placing.CutAtTopOrBottom) flyingOut++;
                        if (placing == Placing.UnderRunDisplay) flyingUnder++;
                    }
                    spell = placing == Placing.CutAtSide ? spell + 1 : 0;
                    if (spell == 1) sideSpells++;
                    if (spell > 0) sideFrames++;
                    longest = Math.Max(longest, spell);
                }
                faults += watch.Faults.Count;
                Console.WriteLine($"sight: seed {seed}{(tutorialDone ? "" : ", lesson")}: {runs} runs, {watch.Frames} frames of play, {watch.Faults.Count} faults");
                Console.WriteLine($"sight:   jetpack: {flyingOut} of {flying} frames with the runner out of the picture, {flyingUnder} under the run display");
                Console.WriteLine($"sight:   cut at the side: {sideFrames} frames in {sideSpells} spells, the longest {longest} frames");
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
