using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Game.Tests;

/// <summary>A seed names a yard: the same seed and the same moves lay the same track, obstacles, coins and pickups.</summary>
public class SeedTests
{
    const int Seed = 5;
    const float Length = 2000f;

    static readonly string[] Pickups =
        [Tags.Coin, Tags.Key, Tags.ItemGiay, Tags.X2Coin, Tags.NamCham, Tags.Bay, Tags.BayCao, Tags.Van, Tags.HopQua];

    /// <summary>What a player may do from the first menu before the run that is laid.</summary>
    static readonly Dictionary<string, Action<HeadlessHost>> Before = new()
    {
        ["nothing"] = _ => { },
        ["a mystery box opened in the item shop"] = host =>
        {
            managerdata.manager!.savecoin(500);
            host.Click(ItemShopScreen.MenuButton);
            var card = GameObject.Find("MysteryBox")!.Transform.Find(UImanager.PriceText)!.GameObject;
            host.Tap(Ui.ScreenCentreOf(card)!.Value);
            host.Click(MysteryBoxScreen.BoxButton);
            // The burst goes on drawing while the box stays open.
            host.StepSeconds(2.5f);
            host.Tap(360f, 1180f);
            host.PressKey(Key.Escape);
            Assert.True(Play.Shown("panelmain"));
        },
    };

    /// <summary>
    /// Every obstacle, coin and pickup shown within the first 2,000 units and where it stood, while the autopilot
    /// plays from the menu after <paramref name="before"/>; with keys to spare it goes on after each crash.
    /// </summary>
    static SortedSet<string> Laid(int seed, Action<HeadlessHost> before)
    {
        using var host = Play.AtMenu(seed, beforeBoot: () => KeyValueStore.SetInt(managerdata.KeyKey, 100_000));
        before(host);
        Autopilot.Engage();
        var laid = new SortedSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < 40_000 && Play.Position.Z < Length; i++)
        {
            host.Step();
            if (i % 15 == 0) laid.UnionWith(Shown());
        }
        Assert.True(Play.Position.Z >= Length, $"the autopilot got to {Play.Position.Z:F0} only");
        return laid;
    }

    /// <summary>What stands on the track in the home menu: the yard laid while the game loaded.</summary>
    static SortedSet<string> Shown()
    {
        var laid = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var obstacle in Makesupway.makemap!.allemty) Note(laid, obstacle);
        foreach (var tag in Pickups)
            foreach (var pickup in GameObject.FindGameObjectsWithTag(tag)) Note(laid, pickup);
        return laid;
    }

    static void Note(SortedSet<string> laid, GameObject obj)
    {
        var p = obj.Transform.Position;
        if (obj.ActiveInHierarchy && p.Z >= 0f && p.Z <= Length) laid.Add($"{obj.Name} {p.X:F2} {p.Y:F2} {p.Z:F2}");
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("a mystery box opened in the item shop")]
    public void The_same_seed_and_the_same_moves_lay_the_same_2000_units_whatever_was_done_first(string before)
    {
        int frames = 0;
        var after = Laid(Seed, host =>
        {
            int from = Time.FrameCount;
            Before[before](host);
            frames = Time.FrameCount - from;
        });
        // The same moves at the same times: the other player waits in the menu as long.
        var waited = Laid(Seed, host => host.Step(frames));
        Assert.True(waited.Count > 200, $"only {waited.Count} things were laid");
        Assert.Equal(waited, after);
    }

    [Fact]
    public void A_return_home_lays_the_yard_of_the_first_menu_again()
    {
        using var host = Play.AtMenu(Seed);
        var first = Shown();
        // Left alone, the runner is stopped by the first obstacle in its lane; then through the end screens, home.
        host.Click(MenuScreen.PlayButton);
        for (int i = 0; i < 6000 && !Play.Shown("btnhome"); i++)
        {
            if (Play.Shown("newcoinmaxmung")) host.PressKey(Key.Escape);
            else host.Step();
        }
        host.Click("btnhome");
        host.StepSeconds(5.5f);
        Assert.True(Play.Shown("panelmain"));
        Assert.True(first.Count > 50, $"only {first.Count} things were laid");
        Assert.Equal(first, Shown());
    }

    [Fact]
    public void Another_seed_lays_another_yard() => Assert.NotEqual(Laid(Seed, _ => { }), Laid(Seed + 1, _ => { }));

    [Fact]
    public void The_pause_panel_names_the_seed_so_a_player_can_report_it()
    {
        using var host = Play.Running(seed: 424242);
        host.PressKey(Key.P);
        Assert.True(Play.Shown("seed"));
        Assert.Equal("SEED 424242", GameObject.Find("seed")!.GetComponent<Text>()!.Value);
    }
}
