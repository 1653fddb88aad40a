/*
 * Starts the generator's two coin trail sequences far down the track, steps enough frames for them
 * to finish, and inspects the coins and pickups they leave behind. The headstart trail is a single
 * line that wanders between lanes and grows with the upgrade level; the jetpack trail fills all
 * three lanes for a fixed 19 rows. Both space their coins 2 apart and close with marker coins and
 * one pickup per lane. Only one trail can be laid at a time, so a second must wait until the first
 * is done.
 */
using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Game.Tests;

/// <summary>The coin trails laid for jetpack and headstart flights, their end pickups and marker coins.</summary>
public class TrailTests
{
    static Makesupway Generator => TrackStreamTests.Generator;

    /// <summary>
    /// Far beyond the 400 units of the first layout, so a filter on z separates a trail from the
    /// coins and pickups of the ordinary track.
    /// </summary>
    const float Start = 3000f;

    static readonly string[] PickupTags = { Tags.NamCham, Tags.BayCao, Tags.X2Coin, Tags.Van, Tags.HopQua, Tags.Key, Tags.Bay, Tags.ItemGiay };

    /// <summary>The coins high above the track from <see cref="Start"/> on, in the order they were created.</summary>
    static List<GameObject> TrailCoins() => GameObject.FindGameObjectsWithTag(Tags.Coin)
        .Where(c => c.Transform.Position.Z >= Start && c.Transform.Position.Y > 10f).ToList();

    /// <summary>
    /// Sorted by x because the search goes tag by tag; the result then reads left, middle, right
    /// whatever the pickups are.
    /// </summary>
    static List<GameObject> EndPickups() => PickupTags.SelectMany(GameObject.FindGameObjectsWithTag)
        .Where(p => p.Transform.Position.Z >= Start).OrderBy(p => p.Transform.Position.X).ToList();

    [Theory]
    [InlineData(0, 150)]
    [InlineData(1, 195)]
    public void AHeadstartTrailGrowsWithTheUpgradeAndEndsWithItsMarker(int level, int count)
    {
        using var host = Play.AtMenu();
        // The level has to be stored before the sequence starts, since it decides the length: 150
        // coins at level 0, 195 at level 1.
        KeyValueStore.SetInt(managerdata.ItemFlyKey, level);
        Generator.StartSequence(Generator.createcoinforitemflylong(Start));
        host.Step(count / 2);
        // Still being laid: a second trail is refused, and the coins so far are not listed for a rewind yet.
        Generator.StartSequence(Generator.createcoinforitemflylong(Start + 1));
        Assert.DoesNotContain(Generator.ManagerAllcoin, c => c.Transform.Position.Z >= Start);
        // Together with the first half this makes 155 or 199 frames, a few more than there are
        // coins.
        host.Step(count / 2 + 5);

        var coins = TrailCoins();
        Assert.Equal(count, coins.Count);
        // A coin every 2 units, without gaps: 150 coins run from 3000 to 3298. Coins from the
        // refused trail would show up at odd positions.
        Assert.Equal(Enumerable.Range(0, count).Select(i => Start + 2 * i), coins.Select(c => c.Transform.Position.Z));
        Assert.All(coins, c => Assert.Equal(14.5f, c.Transform.Position.Y));
        // The first coins are in the middle lane; from the seventh on, they may lead over to the lane of the eleventh.
        Assert.All(coins.Take(7), c => Assert.Equal(0f, c.Transform.Position.X));
        Assert.All(coins, c => Assert.Contains(c.Transform.Position.X, new[] { -2.5f, -1.25f, 0f, 1.25f, 2.5f }));

        var marker = coins[^1];
        Assert.Equal(Names.CoinEndTem2, marker.Name);
        Assert.Same(marker, Generator.coinend);
        Assert.Equal(Start + 2 * (count - 1), marker.Transform.Position.Z);
        Assert.Equal(new Vector3(0f, 0f, 4.4f), marker.GetComponent<SphereCollider>()!.Center);
        var wall = marker.GetComponent<BoxCollider>()!;
        Assert.True(wall.IsTrigger);
        // In the collider's own units the wall reaches from -253.5 to 53.5 in height and from
        // -0.25 to 19.85 in depth, so it extends far above and below the coin and mostly beyond
        // it.
        Assert.Equal((new Vector3(-0.389f, -100f, 9.8f), new Vector3(20f, 307f, 20.1f)), (wall.Center, wall.Size));
        Assert.All(coins.SkipLast(1), c => Assert.Equal("coin", c.Name));
        Assert.Equal(count, Generator.ManagerAllcoin.Count(c => c.Transform.Position.Z >= Start));

        var ends = EndPickups();
        Assert.Equal(3, ends.Count);
        // One spacing past the marker: with 150 coins the marker is at 3298 and the pickups are at
        // 3300.
        Assert.All(ends, p => Assert.Equal(Start + 2 * count, p.Transform.Position.Z));
        Assert.Equal(new[] { -2.5f, 0f, 2.5f }, ends.Select(p => p.Transform.Position.X));
        Assert.DoesNotContain(ends, p => p.Tag == Tags.BayCao);
        Assert.True(Generator.AlowlcreatecoinforFly);
    }

    [Fact]
    public void AHeadstartTrailLeadsOverToEachNewLane()
    {
        using var host = Play.AtMenu(5);
        Generator.StartSequence(Generator.createcoinforitemflylong(Start));
        host.Step(160);
        var x = TrailCoins().Select(c => c.Transform.Position.X).ToList();
        int changes = 0;
        // Every tenth coin stands in the lane chosen for its block, so comparing coins ten apart
        // shows each change of lane.
        for (int i = 10; i < x.Count; i += 10)
        {
            float from = x[i - 10], to = x[i];
            // Lanes are 2.5 apart, so going from -2.5 to 2.5 counts as two.
            int lanes = (int)MathF.Round(MathF.Abs(to - from) / 2.5f);
            changes += lanes;
            // One lane: the coin before goes halfway. Two: the three before go a quarter, a half and three quarters.
            var lead = lanes == 1 ? new[] { 0.5f } : lanes == 2 ? new[] { 0.25f, 0.5f, 0.75f } : Array.Empty<float>();
            // The lead coins come right before coin i. For two lanes from -2.5 at i = 10, coins 7,
            // 8 and 9 stand at -1.25, 0 and 1.25, and coins 1 to 6 keep the old lane.
            for (int k = 0; k < lead.Length; k++)
                Assert.Equal(from + (to - from) * lead[k], x[i - lead.Length + k], 0.001f);
            Assert.All(x.Skip(i - 9).Take(9 - lead.Length), v => Assert.Equal(from, v));
        }
        // Guards the loop above, which would also pass on a trail that never left its lane.
        Assert.True(changes > 3, "the seed should give the trail a few lane changes");
    }

    [Fact]
    public void AJetpackTrailIsNineteenRowsAcrossTheLanesWithMarkersOnTheLast()
    {
        using var host = Play.AtMenu();
        Generator.StartSequence(Generator.creacoinforitemfly(Start));
        host.Step(25);
        var coins = TrailCoins();
        Assert.Equal(57, coins.Count);
        // Within a row the coins are created middle, left, right. The checks further down rely on
        // this order.
        for (int row = 0; row < 19; row++)
            Assert.Equal(new[] { 0f, -2.5f, 2.5f }, coins.Skip(3 * row).Take(3).Select(c => c.Transform.Position.X));
        Assert.Equal(Enumerable.Range(0, 19).SelectMany(r => Enumerable.Repeat(Start + 2 * r, 3)), coins.Select(c => c.Transform.Position.Z));
        Assert.Equal(new[] { Names.CoinEnd, Names.CoinEnd, Names.CoinEnd }, coins.TakeLast(3).Select(c => c.Name));
        Assert.All(coins.SkipLast(3), c => Assert.Equal("coin", c.Name));
        // Third from the end is the middle coin of the last row. It carries the wall, and the left
        // coin after it has none.
        var wall = coins[^3].GetComponent<BoxCollider>();
        Assert.NotNull(wall);
        Assert.Equal((new Vector3(-0.177f, -120f, 2.467f), new Vector3(18f, 273f, 4f)), (wall.Center, wall.Size));
        Assert.Null(coins[^2].GetComponent<BoxCollider>());
        Assert.Equal(57, Generator.ManagerAllcoin.Count(c => c.Transform.Position.Z >= Start));

        var ends = EndPickups();
        Assert.Equal(3, ends.Count);
        // The last row is at 3000 + 2 * 18 = 3036, so the pickups follow one spacing later at
        // 3038, at the height of the coins.
        Assert.All(ends, p => Assert.Equal(new Vector2(14.5f, Start + 38), new Vector2(p.Transform.Position.Y, p.Transform.Position.Z)));
        // The end pickups are nobody's to rewind: the culling takes them once passed.
        Assert.DoesNotContain(Generator.ManagerAllitem, p => p.Transform.Position.Z >= Start);
    }

    [Fact]
    public void TheHeadstartTrailNeverEndsWithAHeadstartButTheJetpackTrailCan()
    {
        // Collected over all the seeds, because a single trail has just three end pickups and need
        // not include a headstart.
        var jetpackEnds = new HashSet<string>();
        for (int seed = 1; seed <= 12; seed++)
        {
            using var host = Play.AtMenu(seed);
            // One after the other: the two trails share their pen.
            Generator.StartSequence(Generator.creacoinforitemfly(Start));
            host.Step(25);
            // The extra 1000 keeps the ends apart: the jetpack pickups are at 3038, the headstart
            // ones beyond 4000, and the loop below sorts them by that limit.
            Generator.StartSequence(Generator.createcoinforitemflylong(Start + 1000));
            host.Step(160);
            foreach (var p in EndPickups())
                if (p.Transform.Position.Z < Start + 1000) jetpackEnds.Add(p.Tag);
                else Assert.NotEqual(Tags.BayCao, p.Tag);
        }
        Assert.Contains(Tags.BayCao, jetpackEnds);
    }
}
