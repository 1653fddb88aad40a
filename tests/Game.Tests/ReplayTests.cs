/*
 * Checks that a run kept as a record plays back as it was played, that a damaged record is refused
 * with a reason, and that watching a run or racing its ghost leaves the game as it should be. Runs
 * come from the autopilot or from seeded random input on a yard of fixed seed. PlayOneRun steps a
 * host until the run's end event and is shared by the playback, watch and ghost tests; the
 * autopilot has to be engaged before it is called. The records are found through Replays.List, and
 * ReplayCheck.Run gives a verdict and one line of text for a path.
 */
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Tests;

public class ReplayTests
{
    /// <summary>What a frame came to: the runner, the score, the coins and what stands on the track.</summary>
    static (Vector3 runner, int score, int coins, int pieces, float track) State()
    {
        // The axes are weighted 1, 3 and 7 so that a swap between them shows. A root at (1, 2, 3)
        // adds 28 and one at (2, 1, 3) adds 26, where a plain sum gives 6 for both. Root objects
        // alone are summed, so a child that moves within its parent is not seen here.
        float track = 0f;
        int pieces = 0;
        foreach (var root in SceneGraph.Roots)
        {
            pieces++;
            var p = root.Transform.Position;
            track += p.X + 3f * p.Y + 7f * p.Z;
        }
        return (Play.Position, UImanager.coinmuving, UImanager.coin, pieces, track);
    }

    /// <summary>Steps until the first run ends, noting the state of each frame by the clock's frame count.</summary>
    internal static Dictionary<int, object> PlayOneRun(HeadlessHost host, Action<int>? move = null)
    {
        // Keyed by the clock's frame count and not by the loop's index, so that a replay, which
        // starts its loop at another moment, can be matched frame by frame.
        var states = new Dictionary<int, object>();
        bool ended = false;
        void End(GameEvent what, RunFacts run) => ended |= what == GameEvent.RunEnd;
        GameEvents.Happened += End;
        // Gives up after 24,000 frames, 400 seconds at 60 frames a second, so a run that never
        // ends fails the assertion below and does not hang.
        for (int i = 0; i < 60 * 400 && !ended; i++)
        {
            // Input goes in ahead of the step, so it is there for the frame whose state is noted
            // under it.
            move?.Invoke(i);
            host.Step();
            if (Playermuving.player != null) states[Time.FrameCount] = State();
        }
        // The event is static and would otherwise go on calling this handler in later runs.
        GameEvents.Happened -= End;
        Assert.True(ended, "the run did not end");
        return states;
    }

    static Dictionary<int, object> Replayed(string path)
    {
        using var host = Play.Boot();
        // The record is handed over first and a frame stepped before Playing is read; the loop
        // then notes states until the playback says it has ended.
        Replays.Watch(RunRecord.Read(path));
        host.Step();
        var playing = Replays.Playing!;
        var states = new Dictionary<int, object>();
        while (!playing.Ended)
        {
            host.Step();
            if (Playermuving.player != null) states[Time.FrameCount] = State();
        }
        // A playback can reach its end and still have strayed from the record, so this is asked
        // separately.
        Assert.Null(playing.Diverged);
        return states;
    }

    /// <summary>Random strokes and keys through a run, with a pause now and then, as a restless player's.</summary>
    static Action<int> Restless(HeadlessHost host, int seed)
    {
        // A fixed seed gives the same choices on each test run, so a failure can be repeated.
        var random = new Random(seed);
        Key[] keys = [Key.Left, Key.Right, Key.Up, Key.Down, Key.Space, Key.B, Key.Escape];
        return i =>
        {
            // Acts on one frame in twelve on average, about five times a second. Outside play it
            // presses Enter to get going again; in play one action in five is a stroke and the
            // rest are keys, with Escape among them for the pauses.
            if (random.Next(12) != 0) return;
            if (!Playermuving.isplay) host.PressKey(Key.Enter);
            else if (random.Next(5) == 0) Play.Stroke(host, random.Next(-200, 200), random.Next(-200, 200));
            else host.PressKey(keys[random.Next(keys.Length)]);
        };
    }

    public static TheoryData<string> Players => new() { "the bot", "a restless player", "the bot after a return home" };

    [Theory]
    [MemberData(nameof(Players))]
    public void A_run_is_kept_and_plays_back_headless_the_same_every_frame(string player)
    {
        string record;
        Dictionary<int, object> played;
        // This host is disposed before the replay boots its own, so the two games do not overlap.
        // The two saved keys are there for any continue.
        using (var host = Play.AtMenu(seed: 3, beforeBoot: Play.Saving((managerdata.KeyKey, 2))))
        {
            if (player == "the bot after a return home")
            {
                // In this case a whole run is played and left first, so the run that is compared
                // begins from a game that has already been used and not from a fresh boot.
                Autopilot.Engage();
                PlayOneRun(host);
                Autopilot.Disengage();
                Play.HomeFromEnd(host);
            }
            if (player == "a restless player") Play.PressPlay(host);
            else Autopilot.Engage();
            played = PlayOneRun(host, player == "a restless player" ? Restless(host, 7) : null);
            // The run just played is expected at the head of the list. It is copied out to the
            // temporary folder so that reading it does not depend on the host's own folder once
            // the host is gone.
            record = Replays.List()[0].path;
            var copy = Path.Combine(Path.GetTempPath(), Path.GetFileName(record));
            File.Copy(record, copy, overwrite: true);
            record = copy;
        }
        try
        {
            var replayed = Replayed(record);
            // Frames noted on one side alone are dropped, as the menu frames need not match. More
            // than 600 must remain, ten seconds of play, or the comparison would prove little.
            var frames = played.Keys.Intersect(replayed.Keys).Order().ToList();
            Assert.True(frames.Count > 600, $"only {frames.Count} frames to compare");
            // The states are boxed tuples compared by value, floats included, so there is no
            // tolerance: the smallest drift in position fails.
            Assert.Equal(frames.Select(f => played[f]), frames.Select(f => replayed[f]));
            var (same, said) = ReplayCheck.Run(record);
            Assert.True(same, said);
            Assert.StartsWith("ended as recorded: score ", said);
        }
        finally
        {
            File.Delete(record);
        }
    }
}

public class KeptSoFarTests
{
    [Fact]
    public void A_yard_kept_in_the_middle_of_a_run_as_the_soak_keeps_a_fault_plays_back_to_where_it_was_kept()
    {
        var path = Path.Combine(Path.GetTempPath(), $"yr-sofar-{Guid.NewGuid():N}{RunRecord.Extension}");
        try
        {
            using (var host = Play.AtMenu(seed: 4))
            {
                Autopilot.Engage();
                // Waits up to ten seconds for the autopilot to start the run, then lets it go on
                // for eight, so the record is kept with the run still under way.
                Assert.True(Play.StepUntil(host, () => Playermuving.isplay, 60 * 10));
                host.StepSeconds(8f);
                Assert.True(Replays.KeepSoFar(path));
            }
            var (same, said) = ReplayCheck.Run(path);
            Assert.True(same, said);
        }
        finally
        {
            File.Delete(path);
        }
    }
}

public class DamagedRecordTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, so each case gets a folder of its
    /// own, made in the constructor and deleted in Dispose.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "yr-records-" + Guid.NewGuid().ToString("N"));

    public DamagedRecordTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A short record of a real run, as the game keeps it.</summary>
    static byte[] Recorded()
    {
        using var host = Play.Running(seed: 2);
        CrashLoopTests.EndRun(host);
        return File.ReadAllBytes(Replays.List()[0].path);
    }

    public static TheoryData<string, string> Cases => new()
    {
        { "empty", "the file is empty" },
        { "cut in the head", "it is cut short" },
        { "cut in the frames", "it is cut short" },
        { "spoilt frames", "it is damaged" },
        { "another version", "it was recorded by version 0.9-other" },
        { "another format", "it is in record format 9" },
        { "not a record", "it is not a Yard Runner record" },
        { "missing", "cannot be played: Could not find file" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_record_that_cannot_be_played_says_why_in_one_line(string damage, string said)
    {
        var good = Recorded();
        var path = Path.Combine(folder, "run.yrr");
        int body = 6 + 1 + good[6];
        // Byte 5 holds the format and byte 6 the length of the version text that follows it. To
        // change the version, the first six bytes are kept, a new length and text are put in, and
        // the rest is taken up after the old text: with an old length of 5, from byte 12. The
        // spoilt case keeps the first half and fills the second with one repeated value, so its
        // length stays about right and the content is what fails.
        byte[] bytes = damage switch
        {
            "empty" => [],
            "cut in the head" => good[..12],
            "cut in the frames" => good[..(good.Length / 2)],
            "spoilt frames" => [.. good[..(good.Length / 2)], .. Enumerable.Repeat((byte)0x5A, good.Length / 2)],
            "another version" => [.. good[..6], .. Versioned("0.9-other"), .. good[(7 + good[6])..]],
            "another format" => [.. good[..5], 9, .. good[6..]],
            "not a record" => "{\"format\": 1}"u8.ToArray(),
            _ => good,
        };
        // The missing case takes the good bytes through the default arm but never writes them, so
        // the path points at no file.
        if (damage != "missing") File.WriteAllBytes(path, bytes);

        var (same, line) = ReplayCheck.Run(path);

        Assert.False(same);
        Assert.Contains(said, line);
        Assert.DoesNotContain("\n", line);
    }

    /// <summary>
    /// One length byte and then the text. The length counts characters, so the text must be plain
    /// ASCII and at most 255 long.
    /// </summary>
    static byte[] Versioned(string version) => [(byte)version.Length, .. System.Text.Encoding.UTF8.GetBytes(version)];
}

public class WatchTests
{
    /// <summary>What a watched run would change if it counted: the balances, the best score, the best runs and the statistics.</summary>
    static string Progress(HeadlessHost host)
    {
        // Read from the file on disk, so the comparison is of what was really saved.
        var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(host.StoreFolder, KeyValueStore.FileName))).RootElement;
        string[] keys = [managerdata.CoinKey, managerdata.KeyKey, managerdata.BestKey, Records.BestRunsKey, .. Records.FigureKeys];
        // Looks among the numbers, then among the strings, and writes a dash for a key in neither,
        // so a key that appears or vanishes changes the text as well.
        return string.Join(", ", keys.Select(k => k + "=" + (saved.GetProperty("ints").TryGetProperty(k, out var i) ? i.ToString() : saved.GetProperty("strings").TryGetProperty(k, out var t) ? t.ToString() : "-")));
    }

    [Theory]
    [InlineData("the end panel")]
    [InlineData("the records")]
    public void Watch_plays_the_run_back_and_leaving_it_comes_home_with_nothing_saved_changed(string from)
    {
        using var host = Play.AtMenu(seed: 3);
        Autopilot.Engage();
        ReplayTests.PlayOneRun(host);
        Autopilot.Disengage();
        if (from == "the end panel")
        {
            Play.ToEndPanel(host);
            host.Click("btnwatchrun");
        }
        else
        {
            Play.HomeFromEnd(host);
            host.Click("btnrecords");
            host.Click("btnwatch");
        }
        host.Step();
        var playing = Assert.IsType<Playback>(Replays.Playing);
        // Taken once the watching has begun, when the real run has already been counted; from here
        // on nothing may change.
        string before = Progress(host);
        Assert.True(Play.StepUntil(host, () => Playermuving.isplay, 60 * 60));
        host.StepSeconds(3f);
        Assert.True(Play.Shown("watchbar"));

        host.PressKey(Key.Space);
        // Space pauses: 30 steps of the host feed no further frame of the record.
        int fed = playing.Fed;
        host.Step(30);
        Assert.Equal(fed, playing.Fed);
        host.PressKey(Key.Space);
        host.PressKey(Key.Right);
        fed = playing.Fed;
        host.Step(10);
        // After Space resumes and Right speeds it up once, 10 steps feed 20 recorded frames, which
        // is double speed.
        Assert.Equal(fed + 20, playing.Fed);

        // On to its end at the fastest, crash and all, which counts for nothing.
        host.PressKey(Key.Right);
        Assert.True(Play.StepUntil(host, () => playing.Ended, 60 * 300));
        Assert.Null(playing.Diverged);
        host.PressKey(Key.Escape);
        host.Step();
        Assert.Null(Replays.Playing);
        Assert.True(Play.StepUntil(host, () => Play.MenuTakesKeys));
        Assert.False(Play.Shown("watchbar"));
        Assert.Equal(before, Progress(host));
    }
}

public class GhostTests
{
    /// <summary>A run of the bot's on the yard of seed 3, to its end and home again, with the ghost switched as asked first.</summary>
    static HeadlessHost AfterOneRun(bool ghost)
    {
        // The host goes back to the caller still open, and the caller disposes it.
        var host = Play.AtMenu(seed: 3);
        if (ghost)
        {
            host.Click("btnsetting");
            host.Click("btntabplay");
            host.Click("btnghost");
            host.Click("btnclosesetting");
        }
        Autopilot.Engage();
        ReplayTests.PlayOneRun(host);
        Autopilot.Disengage();
        Play.HomeFromEnd(host);
        return host;
    }

    [Fact]
    public void With_ghost_on_a_faint_runner_runs_where_the_best_run_on_the_yard_was_at_the_same_moment_and_touches_nothing()
    {
        using var host = AfterOneRun(ghost: true);
        var best = RunRecord.Read(Replays.List()[0].path);
        var ghost = GameObject.Find("ghost")!;
        // Inactive children are included because the ghost may be hidden at this point, and a
        // hidden collider would start to matter once it showed.
        Assert.Empty(ghost.GetComponentsInChildren<Collider>(includeInactive: true));

        Play.PressPlay(host);
        float start = Time.GameTime;
        int seen = 0;
        string? character = null;
        for (int i = 0; i < 60 * 6; i++)
        {
            host.Step();
            var models = ghost.Transform.Find("models")!;
            // Frames on which the ghost is hidden are passed over; the count after the loop makes
            // sure that enough were checked.
            if (!models.GameObject.ActiveSelf) continue;
            seen++;
            character = Assert.Single(models.GameObject.GetComponentsInChildren<Animator>()).GameObject.Name;
            // The best run's path has a point every PathStep seconds. The cast takes the last
            // point reached: at 2.7 steps it is point 2, and the 2 units allowed below leave room
            // for the way run since.
            float at = (Time.GameTime - start) / RunRecord.PathStep;
            var expected = best.Path[(int)at];
            Assert.True(Vector3.Distance(models.Position, expected) < 2f, $"the ghost is at {models.Position}, the best run was at {expected}");
        }
        Assert.True(seen > 100, $"the ghost showed on {seen} frames");
        Assert.Equal(best.Character, character);
    }

    [Fact]
    public void With_ghost_off_as_at_first_no_ghost_runs()
    {
        using var host = AfterOneRun(ghost: false);
        Play.PressPlay(host);
        host.StepSeconds(5f);
        // The ghost setting is left untouched here, so this also holds its first value to off.
        Assert.False(Play.Shown("models"));
    }
}
