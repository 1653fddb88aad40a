using System.Numerics;
using YardRunner.Engine;
using YardRunner.Soak;

namespace YardRunner.Game.Tests;

public class StaticsTests
{
    /// <summary>The readonly statics that changed since <paramref name="fresh"/> was read.</summary>
    static string[] Changed(Dictionary<string, string> fresh)
    {
        var now = ReadonlyStatics.Read();
        return [.. fresh.Keys.Where(name => now[name] != fresh[name])];
    }

    [Fact]
    public void Play_over_every_screen_leaves_every_readonly_static_as_a_fresh_boot_has_it()
    {
        Dictionary<string, string> fresh;
        using (Play.AtMenu()) fresh = ReadonlyStatics.Read();

        using (var soak = new RandomInput(3, StartSave.Rich))
        {
            soak.Run(300);
            Assert.Equal([], Changed(fresh));
        }
        using (var host = Play.AtMenu(seed: 4))
        {
            Autopilot.Engage();
            host.StepSeconds(240f);
            Assert.Equal([], Changed(fresh));
        }
        using (Play.AtMenu()) Assert.Equal([], Changed(fresh));
    }

    static bool CrashWindowUp => ScreenKeys.Current?.GameObject == Play.Ui.panelseleckey;

    /// <summary>The bot's run from the menu to its first crash, with a jetpack early on, a pose a frame; then home again.</summary>
    static List<(Vector3 runner, Vector3 camera)> RunToCrashAndHome(HeadlessHost host)
    {
        var bot = Autopilot.Engage();
        Assert.True(Play.StepUntil(host, () => Playermuving.isplay, 60 * 10));
        var poses = new List<(Vector3, Vector3)>();
        for (int i = 0; i < 60 * 300 && !CrashWindowUp; i++)
        {
            if (i == 60) Fixture.Pickup(Tags.Bay, Fixture.Ahead(4f));
            host.Step();
            poses.Add((Play.Position, Play.Camera.Transform.Position));
        }
        Autopilot.Disengage();
        Play.HomeFromEnd(host);
        return poses;
    }

    [Fact]
    public void Taken_back_to_the_start_of_a_run_the_same_seed_and_moves_play_the_same_frames_after_a_return_home()
    {
        using var host = Play.AtMenu(seed: 2);
        // The game's statics, and the clock: a step's phase and the time's rounding decide on which frame a move lands.
        var start = ProcessState.Capture(typeof(YardRunnerGame).Assembly.GetTypes().Append(typeof(Time)));
        var first = RunToCrashAndHome(host);
        Assert.True(first.Max(p => p.runner.Y) > 7f, "the run had no flight, so nothing carried over");

        ProcessState.Restore(start);
        var second = RunToCrashAndHome(host);

        Assert.Equal(first.Count, second.Count);
        Assert.Equal(first, second);
    }
}
