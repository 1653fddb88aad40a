/*
 * Drives a run on the plain yard, once with full motion and once with reduced motion, and looks at
 * the scene objects that show speed and pickups. The reduced motion setting is written to the
 * store before boot, then the tests step until the game reaches a state, such as a time scale or a
 * pickup taken, and read the visuals just after it. With reduced motion the same moments must pass
 * with nothing shown.
 */
using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Game.Tests;

/// <summary>What makes a run felt: streaks at the edges as the pace rises, and a pop for every pickup; none with reduced motion.</summary>
public class RunFeelTests
{
    static Action Motion(bool reduced) => () => KeyValueStore.SetInt(Preferences.ReducedMotionKey, reduced ? 1 : 0);

    /// <summary>
    /// The lines exist from the start and are switched on and off, so the active ones are counted.
    /// </summary>
    static int Streaks => GameObject.Find("speedlines")!.Transform.Children.Count(c => c.GameObject.ActiveSelf);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Streaks_come_at_the_edges_as_the_run_speeds_up_and_fill_them_in_a_flight(bool reducedMotion)
    {
        using var host = Play.Running(beforeBoot: Motion(reducedMotion), ground: Ground.PlainYard);
        host.Step(5);
        Assert.Equal(0, Streaks);

        // The first speed-ups of the run's clock, as the score passes 1000 and 2000.
        Assert.True(Play.StepUntil(host, () => Time.TimeScale >= 0.85f, 60 * 90));
        // A few frames are given for the streaks to follow the new pace.
        host.Step(5);
        int first = Streaks;
        Assert.True(Play.StepUntil(host, () => Time.TimeScale >= 0.9f, 60 * 90));
        host.Step(5);
        int second = Streaks;

        Fixture.Pickup(Tags.BayCao, Fixture.Ahead(3f));
        Assert.True(Play.StepUntil(host, () => Playermuving.speedmuving >= 25f, 300));
        host.Step(5);
        int flying = Streaks;

        int all = GameObject.Find("speedlines")!.Transform.ChildCount;
        if (reducedMotion) Assert.Equal([0, 0, 0], [first, second, flying]);
        else
        {
            Assert.InRange(first, 1, all - 1);
            // Must grow but not yet fill the edges: of 10 lines with 3 shown at first, 4 to 9 pass
            // here and only the flight may show all 10.
            Assert.InRange(second, first + 1, all - 1);
            Assert.Equal(all, flying);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_power_up_pops_its_icon_and_a_coin_makes_the_count_jump(bool reducedMotion)
    {
        using var host = Play.Running(beforeBoot: Motion(reducedMotion), ground: Ground.PlainYard);
        var pop = GameObject.Find("pickup pop")!.GetComponent<PickupPop>()!;
        var coins = pop.Coins;

        Fixture.Pickup(Tags.NamCham, Fixture.Ahead(3f));
        Assert.True(Play.StepUntil(host, () => Manageritem.hutcoin, 60));
        Assert.Equal(!reducedMotion, pop.Icon.GameObject.ActiveInHierarchy);
        if (!reducedMotion) Assert.Equal(Icons.Magnet, pop.Icon.Sprite);
        host.StepSeconds(PickupPop.PopSeconds + 0.1f);
        Assert.False(pop.Icon.GameObject.ActiveInHierarchy);

        Fixture.Pickup(Tags.Coin, Fixture.Ahead(3f));
        Assert.True(Play.StepUntil(host, () => UImanager.coin > 0, 60));
        // Read on the very frame the coin is counted, while the count is still swollen; the wait
        // below lets it settle back to 1.
        float swell = coins.Scale.X;
        host.StepSeconds(0.3f);
        Assert.Equal(reducedMotion ? 1f : 1.12f, swell, 0.02f);
        Assert.Equal(Vector2.One, coins.Scale);
    }
}
