/*
 * Plays short runs on a headless host and compares what the records then hold with what the run
 * itself showed. Each test boots through Play, puts coins or pickups ahead of the runner with
 * Fixture, and ends the run through CrashLoopTests or by leaving the game. Play.Records is then
 * read, and read again after a reboot, so the values must have survived in the store and not just
 * in memory. Scores and coins are taken from the game's own screens and statics, not written into
 * the tests.
 */
using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Game.Tests;

/// <summary>The best runs and the statistics from real runs, and the saved progress of missions and records on old and damaged stores.</summary>
public class RecordTests
{
    /// <summary>The clock stands a second before midnight, so a run dated by anything but the game's clock shows.</summary>
    static void LastSecondOfTheDay() => WallClock.Provider = new FakeTimeProvider(new DateTimeOffset(2031, 5, 17, 23, 59, 59, TimeSpan.Zero));

    [Fact]
    public void A_run_that_enters_the_best_runs_lands_in_its_place_and_pushes_the_tenth_out()
    {
        // Ten saved runs in falling order, a full table. The wide gap between 500,000 and 5 is
        // where a short run's score must fall, so the place is known without knowing the score.
        var before = new[] { 900_000, 800_000, 700_000, 600_000, 500_000, 5, 4, 3, 2, 1 }
            .Select((score, i) => new BestRun(score, i, Names.NvGau, $"2024-01-{i + 1:00}")).ToList();
        using var host = Play.Running(beforeBoot: Play.Saving((Records.BestRunsKey, string.Join(";", before))), afterBoot: LastSecondOfTheDay);
        Fixture.ClearAhead();
        Fixture.TakeCoins(host, 2);
        CrashLoopTests.EndRun(host);

        int score = int.Parse(Play.Ui.yourcoinmuvingnow.Value, CultureInfo.InvariantCulture);
        // The first five stay, the new run comes sixth, and 5, 4, 3 and 2 move down one place.
        // Take(4) leaves out the run that scored 1, so the table still holds ten.
        var expected = before.Take(5).Append(new BestRun(score, 2, Names.NvGirl, "2031-05-17")).Concat(before.Skip(5).Take(4)).ToList();
        Assert.Equal(expected, Play.Records.Best);
        Assert.Equal(6, Play.Records.LastPlace);
        Assert.True(Play.Shown(Content.RecordsScreen.PlaceLine));
        Assert.Equal("#6 IN YOUR BEST RUNS", Play.Records.PlaceText!.Value);

        // The table as the menu's RECORDS shows it, and as a fresh start reads it back.
        host.Click("btnhome");
        host.StepSeconds(5.5f);
        host.Click("btnrecords");
        var rows = GameObject.Find("panelrecords")!.Transform.Find("card")!.Find("table")!;
        // Four children stand ahead of the rows, and rows count from 0, so the sixth run is child
        // 9.
        var sixth = rows.GetChild(4 + 5);
        Assert.Equal(score.ToString(CultureInfo.InvariantCulture), sixth.Find("score")!.GameObject.GetComponent<Text>()!.Value);
        Assert.True(sixth.Find("faces")!.Find(Names.NvGirl)!.GameObject.ActiveSelf);
        Assert.False(Play.Shown("empty"));
        host.PressKey(Key.Escape);
        Assert.False(Play.Shown("panelrecords"));
        // The reboot makes the game read the table from the store, which shows that the new run
        // was saved in full.
        host.Reboot();
        host.Step();
        Assert.Equal(expected, Play.Records.Best);
    }

    /// <summary>Real seconds the runner spends running, as a player would time a run with the clock stopped at crashes and pauses.</summary>
    sealed class Stopwatch : Behaviour
    {
        public float Seconds;

        protected override void Update()
        {
            // Unscaled time is added because the game raises its time scale during a run; scaled
            // time would not be the seconds a player's watch shows. A time scale of 0 stands for a
            // stopped clock and adds nothing.
            if (Playermuving.isplay && Time.TimeScale > 0f) Seconds += Time.UnscaledDeltaTime;
        }
    }

    public enum Leaving { Quit, ClosingTheWindow }

    [Theory]
    [InlineData(Leaving.Quit, false)]
    [InlineData(Leaving.ClosingTheWindow, false)]
    [InlineData(Leaving.ClosingTheWindow, true)]
    public void A_run_left_by_quitting_or_closing_the_window_ends_in_the_best_runs_and_the_statistics(Leaving way, bool inTheCrashWindow)
    {
        using var host = Play.Running();
        Fixture.ClearAhead();
        host.StepSeconds(3f);
        if (inTheCrashWindow) CrashLoopTests.Crash(host);
        // Read before leaving, as the run and its statics do not outlast the reboot below.
        int score = UImanager.coinmuving;
        Assert.True(score > 0);

        // A quit and a signal end the frames as a closed window does, with the game asked to quit first.
        if (way == Leaving.Quit) Application.Quit();
        host.Leave();
        host.Reboot();
        host.Step();

        var records = Play.Records;
        // Single also rules out a run entered twice, once by the crash and again by the leaving.
        Assert.Equal(score, Assert.Single(records.Best).Score);
        Assert.Equal(1, records[Figure.Runs]);
        Assert.Equal(inTheCrashWindow ? 1 : 0, records[Figure.Crashes]);
        Assert.True(records[Figure.Distance] > 30, $"{records[Figure.Distance]} units run");
        Assert.InRange(records[Figure.Longest], 3, 6);
    }

    [Fact]
    public void Statistics_add_up_over_two_runs_with_a_crash_a_continue_and_a_power_up()
    {
        using var host = Play.AtMenu(beforeBoot: Play.Saving((managerdata.KeyKey, 1)));
        var watch = new GameObject("stopwatch").AddComponent<Stopwatch>();

        Play.PressPlay(host);
        // Taken before the runner gets up to speed, since the run-up belongs to the distance too.
        float start = Play.Position.Z;
        Play.UpToSpeed(host);
        Fixture.ClearAhead();
        Fixture.TakeCoins(host, 3);
        var magnet = Fixture.Pickup(Tags.NamCham, Fixture.Ahead(3f));
        Assert.True(Play.StepUntil(host, () => magnet.IsDestroyed, 60));
        host.StepSeconds(1f);
        CrashLoopTests.Crash(host);
        host.Click("btncontinue");
        Assert.True(Play.StepUntil(host, () => Playermuving.isplay, 60));
        Fixture.TakeCoins(host, 2);
        CrashLoopTests.EndRun(host);
        float first = Play.Position.Z - start, firstTime = watch.Seconds;
        int coins = CrashLoopTests.RunCoins;

        // Set back to 0 so that the watch times the second run alone.
        watch.Seconds = 0f;
        host.Click("Playagainshowhide");
        Assert.True(Playermuving.isplay);
        start = Play.Position.Z;
        Fixture.TakeCoins(host, 1);
        CrashLoopTests.EndRun(host);
        float second = Play.Position.Z - start;
        coins += CrashLoopTests.RunCoins;

        var records = Play.Records;
        // Three crashes: the one that was continued, and the one that ends each of the two runs.
        Assert.Equal((2, 3, 1, coins), (records[Figure.Runs], records[Figure.Crashes], records[Figure.Continues], records[Figure.Coins]));
        Assert.Equal(1, records[Figure.Magnet]);
        // The sum over the kinds is 1, so the magnet was not counted under a second power-up as
        // well.
        Assert.Equal(1, Enum.GetValues<PowerUpKind>().Sum(k => records[Records.FigureOf(k)]));
        Assert.InRange(records[Figure.Distance], first + second - 2f, first + second + 2f);
        // The longer run, not the two together.
        Assert.True(firstTime > watch.Seconds + 1f);
        // Allows for a figure cut down to whole seconds: a first run of 12.7 s passes as 12 but
        // not as 13.
        Assert.InRange(records[Figure.Longest], firstTime - 1f, firstTime);

        host.Reboot();
        host.Step();
        records = Play.Records;
        Assert.Equal((2, 3, 1, coins, 1), (records[Figure.Runs], records[Figure.Crashes], records[Figure.Continues], records[Figure.Coins], records[Figure.Magnet]));
    }
}
