using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using YardRunner.Engine;
using YardRunner.Game.Content;

namespace YardRunner.Game.Tests;

public class DailyTests
{
    static readonly DateTimeOffset Day = new(2031, 5, 17, 9, 0, 0, TimeSpan.Zero);

    static void OnTheDay() => WallClock.Provider = new FakeTimeProvider(Day);

    [Fact]
    public void Daily_plays_the_yard_of_the_date_at_once_keeps_todays_best_and_the_next_yard_is_the_players_own()
    {
        using var host = Play.AtMenu(seed: 9, afterBoot: OnTheDay);
        host.Click(DailyScreen.MenuButton);
        Assert.True(Play.StepUntil(host, () => Playermuving.isplay, 60 * 10));
        Assert.Equal(20310517, Rng.Current);
        Assert.True(Daily.Playing);

        CrashLoopTests.EndRun(host);
        int score = Play.Records.Best[0].Score;
        Assert.Equal(score, Daily.TodaysBest());
        Assert.False(Daily.Playing);
        host.Click("btnhome");
        Assert.True(Play.StepUntil(host, () => Play.MenuTakesKeys));
        Assert.Equal(9, Rng.Current);
        host.Click("btnrecords");
        Assert.Equal($"TODAY: {score}", GameObject.Find("todaysbest")!.GetComponent<Text>()!.Value);

        // An ordinary run, however good, is no daily try; and the next day has no best yet.
        host.PressKey(Key.Escape);
        Play.PressPlay(host);
        CrashLoopTests.EndRun(host);
        Assert.Equal(score, Daily.TodaysBest());
        WallClock.Provider = new FakeTimeProvider(Day.AddDays(1));
        Assert.Equal(0, Daily.TodaysBest());
    }

    /// <summary>The obstacles and pickups 60 to 120 units ahead of the runner as it passes each 50 units, until the first crash.</summary>
    static List<string> Laid(Action<HeadlessHost, int> move, int day = 0)
    {
        using var host = Play.AtMenu(seed: 9, afterBoot: () => WallClock.Provider = new FakeTimeProvider(Day.AddDays(day)));
        host.Click(DailyScreen.MenuButton);
        Autopilot.Engage();
        Assert.True(Play.StepUntil(host, () => Playermuving.isplay, 60 * 10));
        var seen = new List<string>();
        var track = Makesupway.makemap!;
        float next = 50f;
        bool crashed = false;
        void Crashed(GameEvent what, RunFacts run) => crashed |= what == GameEvent.Crash;
        GameEvents.Happened += Crashed;
        for (int i = 0; i < 60 * 300 && !crashed; i++)
        {
            move(host, i);
            host.Step();
            if (Play.Position.Z < next) continue;
            float z = Play.Position.Z;
            var ahead = track.allemty.Concat(track.ManagerAllitem)
                .Where(o => !o.IsDestroyed && o.ActiveInHierarchy && o.Transform.Position.Z > z + 60f && o.Transform.Position.Z < z + 120f)
                .Select(o => $"{o.Name}@{o.Transform.Position.X:0},{o.Transform.Position.Z:0}").Order(StringComparer.Ordinal);
            seen.Add($"{next}: {string.Join(" ", ahead)}");
            next += 50f;
        }
        GameEvents.Happened -= Crashed;
        Autopilot.Disengage();
        return seen;
    }

    [Fact]
    public void Two_different_ways_of_playing_the_yard_of_the_day_meet_the_same_obstacles_and_pickups()
    {
        // A day on whose yard the bot runs far: the bot alone, and a player who takes a jetpack early, whose flight draws
        // its trail from the game's stream, then lets the bot play. With one stream for all, they part within 100 units.
        var bot = Laid((_, _) => { }, day: 11);
        var flying = Laid((host, i) => { if (i == 240) Fixture.Pickup(Tags.Bay, Fixture.Ahead(3f, Play.Position.X)); }, day: 11);
        int stretch = Math.Min(bot.Count, flying.Count);
        Assert.True(stretch >= 25, $"only {stretch * 50} units before the first crash");
        Assert.Equal(bot.Take(stretch), flying.Take(stretch));
    }
}
