/*
 * Checks the engine's random numbers: the bounds of integer and float ranges, the repeatability of
 * a seed, and what a restart does to it. Rng is static, so a test first sets its state, with
 * Rng.Seed or by booting a host through Unseeded, and then draws.
 */
using YardRunner.Engine;

namespace YardRunner.Engine.Tests;

public class RandomTests
{
    [Theory]
    [InlineData(0, 2)]
    [InlineData(-2, 3)]
    [InlineData(5, 6)]
    public void An_integer_range_gives_every_value_below_its_upper_bound_and_never_the_bound(int min, int max)
    {
        Rng.Seed(7);
        // At most five values are possible here, so 2000 draws leave no real chance of missing
        // one; for (-2, 3) the set must be -2 to 2.
        var seen = Enumerable.Range(0, 2000).Select(_ => Rng.Range(min, max)).ToHashSet();
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 2.5f)]
    [InlineData(3f, 3f)]
    public void A_float_range_stays_within_both_bounds(float min, float max)
    {
        Rng.Seed(7);
        for (int i = 0; i < 2000; i++) Assert.InRange(Rng.Range(min, max), min, max);
    }

    [Fact]
    public void The_same_seed_gives_the_same_numbers()
    {
        static int[] Draw(int seed)
        {
            Rng.Seed(seed);
            return Enumerable.Range(0, 20).Select(_ => Rng.Range(0, 1000)).ToArray();
        }

        Assert.Equal(Draw(3), Draw(3));
        Assert.NotEqual(Draw(3), Draw(4));
    }

    /// <summary>A fresh process whose host fixed no seed.</summary>
    static HeadlessHost Unseeded() => new(new SceneGame(() => { }), new HeadlessOptions { Seed = null });

    /// <summary>
    /// ToArray makes the draws happen now; a lazy sequence would draw later, from whatever state
    /// Rng had by then.
    /// </summary>
    static int[] Draws() => Enumerable.Range(0, 20).Select(_ => Rng.Range(0, 1000)).ToArray();

    [Fact]
    public void Unfixed_each_restart_draws_a_new_seed_and_that_seed_given_back_gives_the_same_numbers()
    {
        using var host = Unseeded();
        var seeds = new HashSet<int>();
        int[] drawn = [];
        for (int i = 0; i < 5; i++)
        {
            Rng.Restart();
            seeds.Add(Rng.Current);
            drawn = Draws();
            Rng.Rewind();
            Assert.Equal(drawn, Draws());
        }
        // Two different seeds among the five are enough, so a chance repeat does not fail the
        // test.
        Assert.True(seeds.Count > 1, "every restart drew the same seed");
        Rng.Seed(Rng.Current);
        Assert.Equal(drawn, Draws());
    }

    [Fact]
    public void A_fixed_seed_starts_every_restart()
    {
        using var host = Unseeded();
        Rng.Seed(42);
        var first = Draws();
        Rng.Restart();
        Assert.Equal(42, Rng.Current);
        Assert.Equal(first, Draws());
    }
}
