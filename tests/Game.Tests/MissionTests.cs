using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Game.Tests;

/// <summary>Missions counted from real play: coins, moves and pickups on the track, the banner, a set's reward, and the demo that counts nothing.</summary>
public class MissionTests
{
    /// <summary>The three saved values of a mission slot, counted from 0.</summary>
    internal static (string key, object value)[] Mission(int slot, string kind, int target, int progress = 0)
    {
        string key = Missions.SlotKey(slot);
        return [(key, kind), (key + "target", target), (key + "progress", progress)];
    }

    /// <summary>Two missions that no run of these tests comes near.</summary>
    static readonly (string key, object value)[] FarOff =
        [.. Mission(1, "lanes", 500), .. Mission(2, "score", 1_000_000)];

    [Fact]
    public void The_coin_mission_completes_with_its_last_coin_and_not_before_and_a_new_one_takes_its_place_after_the_run()
    {
        using var host = Play.Running(beforeBoot: Play.Saving([.. Mission(0, "coins", 5), .. FarOff]));
        Fixture.ClearAhead();
        var coins = Play.Missions.Active[0];

        Fixture.TakeCoins(host, 4);
        Assert.Equal((4, 4, false), (UImanager.coin, coins.Progress, coins.Done));
        Assert.False(Play.Shown("missionbanner"));

        Fixture.TakeCoins(host, 1);
        Assert.Equal((5, true), (coins.Progress, coins.Done));
        Assert.True(Play.Shown("missionbanner"));
        Assert.Equal((Missions.DoneTag, "Collect 5 coins in one run"), (Play.Missions.BannerTag!.Value, Play.Missions.BannerText!.Value));
        Assert.Equal(1, Play.Missions.Completed);
        // Short: gone well before the run ends.
        Play.StepGame(host, 2.6f);
        Assert.False(Play.Missions.Banner!.ActiveSelf);

        // The end-of-run panel shows it done; the next run has a new mission in its slot.
        CrashLoopTests.EndRun(host);
        var lines = GameObject.Find("panellost")!.Transform.Find("missionlines")!;
        Assert.True(lines.GetChild(0).GameObject.ActiveSelf, "the first line's tick");
        host.Click("Playagainshowhide");
        host.Step();
        var next = Play.Missions.Active[0];
        Assert.NotSame(coins, next);
        Assert.DoesNotContain(next.Kind, new[] { MissionKind.Coins, MissionKind.LaneChanges, MissionKind.Score });
        Assert.Equal((0, 1), (next.Progress, Play.Missions.Completed));

        host.Reboot();
        host.Step();
        Assert.Equal(next.Kind, Play.Missions.Active[0].Kind);
    }

    /// <summary>What the player does in a run for each kind counted over runs, and how far that brings its mission.</summary>
    static readonly Dictionary<string, (Action<HeadlessHost> play, int progress)> Moves = new()
    {
        ["jumps"] = (host => Keys(host, Key.Up, Key.Up), 2),
        ["rolls"] = (host => Keys(host, Key.Down, Key.Down, Key.Down), 3),
        ["lanes"] = (host => Keys(host, Key.Left, Key.Right, Key.Right), 3),
        // The board in the stock, ridden by a double tap.
        ["boards"] = (host =>
        {
            host.Tap(300, 500);
            host.Step(7);
            host.Tap(300, 500);
            host.StepSeconds(0.5f);
        }, 1),
        ["powerups"] = (host =>
        {
            foreach (var tag in new[] { Tags.ItemGiay, Tags.X2Coin, Tags.NamCham })
            {
                var pickup = Fixture.Pickup(tag, Fixture.Ahead(3f));
                Assert.True(Play.StepUntil(host, () => pickup.IsDestroyed, 60));
            }
        }, 3),
    };

    public static TheoryData<string> MoveNames => new(Moves.Keys);

    /// <summary>Presses each key in turn, a moment apart, as a player steers.</summary>
    static void Keys(HeadlessHost host, params Key[] keys)
    {
        foreach (var key in keys)
        {
            host.PressKey(key);
            // Long enough to land before the next jump.
            host.StepSeconds(1f);
        }
    }

    [Theory]
    [MemberData(nameof(MoveNames))]
    public void Each_move_counts_towards_its_own_mission_only(string kind)
    {
        var (play, progress) = Moves[kind];
        string other = Moves.Keys.First(k => k != kind);
        using var host = Play.Running(beforeBoot: Play.Saving([.. Mission(0, kind, 50), .. Mission(1, other, 50), .. Mission(2, "score", 50_000), (managerdata.VanKey, 1)]));
        Fixture.ClearAhead();
        play(host);
        Assert.Equal((progress, 0), (Play.Missions.Active[0].Progress, Play.Missions.Active[1].Progress));
    }

    [Fact]
    public void A_score_without_coins_counts_until_the_first_coin_and_stops_there()
    {
        using var host = Play.Running(beforeBoot: Play.Saving([.. Mission(0, "nocoins", 50_000), .. Mission(1, "score", 50_000), .. Mission(2, "lanes", 50)]));
        Fixture.ClearAhead();
        host.StepSeconds(1f);
        var (coinless, score) = (Play.Missions.Active[0], Play.Missions.Active[1]);
        Assert.True(coinless.Progress > 0);
        Assert.Equal(UImanager.coinmuving, coinless.Progress);
        Fixture.TakeCoins(host, 1);
        int atCoin = coinless.Progress;
        host.StepSeconds(1f);
        Assert.Equal(atCoin, coinless.Progress);
        Assert.Equal(UImanager.coinmuving, score.Progress);
        Assert.True(score.Progress > atCoin);
    }

    [Theory]
    [InlineData(2, 500, 0)]
    [InlineData(3, 0, 1)]
    public void The_third_completion_of_a_set_raises_the_level_and_pays_its_reward_once(int level, int coins, int keys)
    {
        using var host = Play.Running(beforeBoot: Play.Saving([(Missions.LevelKey, level), (Missions.CompletedKey, 2), .. Mission(0, "coins", 3), .. FarOff]));
        Fixture.ClearAhead();
        var data = managerdata.manager!;

        Fixture.TakeCoins(host, 3);
        Assert.Equal((level + 1, 0), (Play.Missions.Level, Play.Missions.Completed));
        Assert.Equal((coins, keys), (data.Getcoin(), data.getkey()));
        // The mission's banner first, then the set's.
        Play.StepGame(host, 2.6f);
        Assert.Equal(Missions.SetDoneTag, Play.Missions.BannerTag!.Value);
        Assert.Equal(Missions.RewardText(level), Play.Missions.BannerText!.Value);

        Fixture.TakeCoins(host, 4);
        CrashLoopTests.EndRun(host);
        // The run's own coins are banked at its crash; the reward came only once.
        int balance = coins + CrashLoopTests.RunCoins;
        Assert.Equal((balance, keys), (data.Getcoin(), data.getkey()));
        host.Reboot();
        host.StepSeconds(5.5f);
        Assert.Equal((level + 1, 0), (Play.Missions.Level, Play.Missions.Completed));
        Assert.Equal((balance, keys), (managerdata.manager!.Getcoin(), managerdata.manager!.getkey()));
    }

    [Fact]
    public void Nothing_a_demo_run_does_counts_and_the_next_run_counts_again()
    {
        using var host = Play.AtMenu(beforeBoot: Play.Saving([.. Mission(0, "coins", 3), .. Mission(1, "jumps", 2), .. Mission(2, "lanes", 2)]));
        string before = SavedValues();

        // Left alone on the menu, the game plays its demo: the autopilot takes coins, jumps and changes lanes
        // until its crash sends it back to the menu.
        host.StepSeconds(Demo.IdleSeconds + 0.1f);
        Assert.True(Demo.Playing);
        int coinsSeen = 0;
        for (int i = 0; i < 60 * 600 && Demo.Playing; i++)
        {
            host.Step();
            coinsSeen = Math.Max(coinsSeen, UImanager.coin);
        }
        Assert.True(Play.StepUntil(host, () => Play.MenuTakesKeys, 60 * 10));
        Assert.True(coinsSeen > 0, "the demo took no coin");

        Assert.All(Play.Missions.Active, m => Assert.Equal(0, m.Progress));
        Assert.Empty(Play.Records.Best);
        Assert.All(Enum.GetValues<Figure>(), f => Assert.Equal(0, Play.Records[f]));
        Assert.Equal(0, Play.Records.LastPlace);
        Assert.False(Play.Shown(Content.RecordsScreen.PlaceLine));
        Assert.Equal(before, SavedValues());

        Play.PressPlay(host);
        Play.UpToSpeed(host);
        Fixture.ClearAhead();
        Fixture.TakeCoins(host, 1);
        Assert.Equal(1, Play.Missions.Active[0].Progress);
    }

    /// <summary>Every value the missions, best runs and statistics keep in the store.</summary>
    static string SavedValues()
    {
        var keys = new List<string> { Missions.LevelKey, Missions.CompletedKey, Missions.NextKey, Records.BestRunsKey };
        for (int slot = 0; slot < Missions.Slots; slot++)
            keys.AddRange([Missions.SlotKey(slot), Missions.SlotKey(slot) + "target", Missions.SlotKey(slot) + "progress"]);
        keys.AddRange(Records.FigureKeys);
        return string.Join(", ", keys.Select(k => $"{k}={KeyValueStore.GetInt(k)}/{KeyValueStore.GetString(k)}"));
    }
}
