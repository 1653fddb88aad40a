using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Game.Tests;

/// <summary>Missions counted from real play: coins, moves and pickups on the track, the banner, a set's reward, and the demo that counts nothing.</summary>
public class MissionTests
{
    /// <summary>Two missions that no run of these tests comes near.</summary>
    static readonly (string key, object value)[] FarOff =
        [.. SavedGame.Mission(1, "lanes", 500), .. SavedGame.Mission(2, "score", 1_000_000)];

    [Fact]
    public void The_coin_mission_completes_with_its_last_coin_and_not_before_and_a_new_one_takes_its_place_after_the_run()
    {
        using var save = new SavedGame([.. SavedGame.Mission(0, "coins", 5), .. FarOff]);
        using var host = save.AtMenu();
        var coins = SavedGame.Missions.Active[0];
        SavedGame.Play(host);

        SavedGame.TakeCoins(host, 4);
        Assert.Equal((4, 4, false), (UImanager.coin, coins.Progress, coins.Done));
        Assert.False(Flow.Shown("missionbanner"));

        SavedGame.TakeCoins(host, 1);
        Assert.Equal((5, true), (coins.Progress, coins.Done));
        Assert.True(Flow.Shown("missionbanner"));
        Assert.Equal((Missions.DoneTag, "Collect 5 coins in one run"), (SavedGame.Missions.BannerTag!.Value, SavedGame.Missions.BannerText!.Value));
        Assert.Equal(1, SavedGame.Missions.Completed);
        // Short: gone well before the run ends.
        Flow.StepGame(host, 2.6f);
        Assert.False(SavedGame.Missions.Banner!.ActiveSelf);

        // The end-of-run panel shows it done; the next run has a new mission in its slot.
        SavedGame.EndRun(host);
        var lines = GameObject.Find("panellost")!.Transform.Find("missionlines")!;
        Assert.True(lines.GetChild(0).GameObject.ActiveSelf, "the first line's tick");
        host.Click("Playagainshowhide");
        host.Step();
        var next = SavedGame.Missions.Active[0];
        Assert.NotSame(coins, next);
        Assert.DoesNotContain(next.Kind, new[] { MissionKind.Coins, MissionKind.LaneChanges, MissionKind.Score });
        Assert.Equal((0, 1), (next.Progress, SavedGame.Missions.Completed));

        host.Reboot();
        host.Step();
        Assert.Equal(next.Kind, SavedGame.Missions.Active[0].Kind);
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
                var pickup = Yard.Pickup(tag, Yard.Ahead(3f));
                Assert.True(Yard.StepUntil(host, () => pickup.IsDestroyed, 60));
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
        using var save = new SavedGame([.. SavedGame.Mission(0, kind, 50), .. SavedGame.Mission(1, other, 50), .. SavedGame.Mission(2, "score", 50_000), (managerdata.VanKey, 1)]);
        using var host = save.AtMenu();
        SavedGame.Play(host);
        play(host);
        Assert.Equal((progress, 0), (SavedGame.Missions.Active[0].Progress, SavedGame.Missions.Active[1].Progress));
    }

    [Fact]
    public void A_score_without_coins_counts_until_the_first_coin_and_stops_there()
    {
        using var save = new SavedGame([.. SavedGame.Mission(0, "nocoins", 50_000), .. SavedGame.Mission(1, "score", 50_000), .. SavedGame.Mission(2, "lanes", 50)]);
        using var host = save.AtMenu();
        SavedGame.Play(host);
        host.StepSeconds(1f);
        var (coinless, score) = (SavedGame.Missions.Active[0], SavedGame.Missions.Active[1]);
        Assert.True(coinless.Progress > 0);
        Assert.Equal(UImanager.coinmuving, coinless.Progress);
        SavedGame.TakeCoins(host, 1);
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
        using var save = new SavedGame([(Missions.LevelKey, level), (Missions.CompletedKey, 2), .. SavedGame.Mission(0, "coins", 3), .. FarOff]);
        using var host = save.AtMenu();
        var data = managerdata.manager!;
        SavedGame.Play(host);

        SavedGame.TakeCoins(host, 3);
        Assert.Equal((level + 1, 0), (SavedGame.Missions.Level, SavedGame.Missions.Completed));
        Assert.Equal((coins, keys), (data.Getcoin(), data.getkey()));
        // The mission's banner first, then the set's.
        Flow.StepGame(host, 2.6f);
        Assert.Equal(Missions.SetDoneTag, SavedGame.Missions.BannerTag!.Value);
        Assert.Equal(Missions.RewardText(level), SavedGame.Missions.BannerText!.Value);

        SavedGame.TakeCoins(host, 4);
        SavedGame.EndRun(host);
        // The run's own coins are banked at its crash; the reward came only once.
        int balance = coins + SavedGame.RunCoins;
        Assert.Equal((balance, keys), (data.Getcoin(), data.getkey()));
        host.Reboot();
        host.StepSeconds(5.5f);
        Assert.Equal((level + 1, 0), (SavedGame.Missions.Level, SavedGame.Missions.Completed));
        Assert.Equal((balance, keys), (managerdata.manager!.Getcoin(), managerdata.manager!.getkey()));
    }

    [Fact]
    public void Nothing_a_demo_run_does_counts_and_the_next_run_counts_again()
    {
        using var save = new SavedGame([.. SavedGame.Mission(0, "coins", 3), .. SavedGame.Mission(1, "jumps", 2), .. SavedGame.Mission(2, "lanes", 2)]);
        using var host = save.AtMenu();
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
        Assert.True(Yard.StepUntil(host, () => ScreenKeys.Current?.GameObject == Flow.Ui.panelmain, 60 * 10));
        Assert.True(coinsSeen > 0, "the demo took no coin");

        Assert.All(SavedGame.Missions.Active, m => Assert.Equal(0, m.Progress));
        Assert.Empty(SavedGame.Records.Best);
        Assert.All(Enum.GetValues<Figure>(), f => Assert.Equal(0, SavedGame.Records[f]));
        Assert.Equal(0, SavedGame.Records.LastPlace);
        Assert.False(Flow.Shown(Content.RecordsScreen.PlaceLine));
        Assert.Equal(before, SavedValues());

        SavedGame.Play(host);
        SavedGame.TakeCoins(host, 1);
        Assert.Equal(1, SavedGame.Missions.Active[0].Progress);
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
