using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Game.Tests;

/// <summary>Coin rows, the coin layout of every pattern, the revive coins, the coins over the special section and random pickups.</summary>
public class CoinTests
{
    static Makesupway Generator => TrackStreamTests.Generator;

    /// <summary>Far ahead of everything the first layout lays, and of the runner waiting at the start.</summary>
    const float Far = 3000f;

    /// <summary>The coins laid out here since <paramref name="before"/> coins were listed, in the order they were laid.</summary>
    /// <remarks>The layouts of the patterns placed at start may still be laying coins near the start meanwhile.</remarks>
    static List<Vector3> CoinsSince(int before) =>
        Generator.ManagerAllcoin.Skip(before).Select(c => c.Transform.Position).Where(p => p.Z > Far - 50).ToList();

    static List<Vector3> Row(HeadlessHost host, int count, stylecreatecoin shape, stylecreatecoinposisition from)
    {
        int before = Generator.ManagerAllcoin.Count;
        Generator.StartSequence(Generator.Createitem(count, Far, shape, from));
        Assert.Equal(before, Generator.ManagerAllcoin.Count);
        host.Step();
        return CoinsSince(before);
    }

    public static TheoryData<stylecreatecoin, int, stylecreatecoinposisition, float[]> Rows => new()
    {
        // x, height above the start, z beyond the start; one triple per coin.
        { stylecreatecoin.line, 3, stylecreatecoinposisition.right, new[] { 2.5f, 0, 0, 2.5f, 0, 2, 2.5f, 0, 4 } },
        { stylecreatecoin.backtolef, 8, stylecreatecoinposisition.right, new[] { 2.5f, 0, 0, 1.25f, 0, 2, 0, 0, 4 } },
        { stylecreatecoin.backtoright, 3, stylecreatecoinposisition.leftup, new[] { -2.5f, 0, 0, -1.25f, 0, 2, 0, 0, 4 } },
        // Off the track on the left: no layout starts a leftward row in the left lane.
        { stylecreatecoin.backtolef, 3, stylecreatecoinposisition.left, new[] { -2.5f, 0, 0, -3.75f, 0, 2, -5, 0, 4 } },
        { stylecreatecoin.up, 8, stylecreatecoinposisition.bettwen, new[] { 0, 0, 0, 0, 1, 1.6f, 0, 2, 3.2f, 0, 3, 4.8f, 0, 3, 6.4f, 0, 2, 8f, 0, 1, 9.6f, 0, 0, 11.2f } },
        { stylecreatecoin.up, 5, stylecreatecoinposisition.betwenup, new[] { 0, 0, 0, 0, 1, 1.6f, 0, 1, 3.2f, 0, 0, 4.8f, 0, -1, 6.4f } },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void ACoinRowIsLaidInOneGoOnTheNextFrame(stylecreatecoin shape, int count, stylecreatecoinposisition from, float[] expected)
    {
        using var host = Play.AtMenu();
        float height = from >= stylecreatecoinposisition.leftup ? 3.6f : 0.5f;
        var coins = Row(host, count, shape, from);
        Assert.Equal(expected.Length / 3, coins.Count);
        for (int k = 0; k < coins.Count; k++)
        {
            Assert.Equal(expected[3 * k], coins[k].X, 0.001f);
            Assert.Equal(height + expected[3 * k + 1], coins[k].Y, 0.001f);
            Assert.Equal(Far + expected[3 * k + 2], coins[k].Z, 0.001f);
        }
        Assert.All(Generator.ManagerAllcoin.Skip(Generator.ManagerAllcoin.Count - coins.Count), c => Assert.Equal(Tags.Coin, c.Tag));
    }

    [Fact]
    public void ARowFromThePenKeepsWhereThePreviousRowEnded()
    {
        using var host = Play.AtMenu();
        Row(host, 3, stylecreatecoin.backtolef, stylecreatecoinposisition.rightup);
        var coins = Row(host, 2, stylecreatecoin.line, stylecreatecoinposisition.foritemfle);
        Assert.Equal(new Vector3(-1.25f, 3.6f, Far), coins[0]);
        Assert.Equal(new Vector3(-1.25f, 3.6f, Far + 2), coins[1]);
    }

    public static TheoryData<int> Layouts => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15 };

    /// <summary>Every "die" box of a pattern in world space, with how close a coin's centre may come to it.</summary>
    /// <remarks>A moving train drives down its lane before the runner gets there, so its coins only have to lie outside
    /// its resting place; every other deadly face must stay clear of a coin's whole trigger.</remarks>
    static List<(Vector3 min, Vector3 max, float clearance)> DieBoxes(IEnumerable<GameObject> obstacles)
    {
        var boxes = new List<(Vector3, Vector3, float)>();
        foreach (var obstacle in obstacles)
        {
            float clearance = obstacle.GetComponent<Shipmuving>() == null ? ItemModels.CoinRadius : 0f;
            foreach (var box in obstacle.GetComponentsInChildren<BoxCollider>())
            {
                if (box.Tag != Tags.Die) continue;
                var half = box.Size * box.Transform.LossyScale / 2f;
                var centre = box.Transform.TransformPoint(box.Center);
                boxes.Add((centre - half, centre + half, clearance));
            }
        }
        return boxes;
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void EveryLayoutLaysItsCoinsClearOfItsPatternsDeadlyFaces(int pattern)
    {
        using var host = Play.AtMenu();
        var obstacles = Generator.Patternlist(pattern);
        // Laid as a run lays it: the whole pattern moved forward as a block, its coins from its first obstacle.
        float shift = Far - obstacles[0].Transform.Position.Z;
        foreach (var o in obstacles)
        {
            o.SetActive(true);
            o.Transform.Translate(0f, 0f, shift);
        }
        int before = Generator.ManagerAllcoin.Count;
        Generator.StartSequence(Generator.Createcoinformap(pattern, Far));
        host.StepSeconds(2f);

        var coins = CoinsSince(before);
        Assert.NotEmpty(coins);
        var deadly = DieBoxes(obstacles);
        foreach (var coin in coins)
            foreach (var (min, max, clearance) in deadly)
            {
                var nearest = Vector3.Clamp(coin, min, max);
                Assert.False(nearest == coin || Vector3.Distance(nearest, coin) < clearance,
                    $"layout {pattern}: the coin at {coin} reaches into a \"die\" box from {min} to {max}");
            }
    }

    [Fact]
    public void LayoutStepsComeFifthsOfASecondApartAndKeepTheirStartAfterThePatternMoves()
    {
        using var host = Play.AtMenu();
        int before = Generator.ManagerAllcoin.Count;
        // Layout 3: eight on the left roofs at +25, fifteen in the right lane at +0, eight on the right roofs at +50.
        Generator.StartSequence(Generator.Createcoinformap(3, Far));
        host.Step();
        Assert.Equal(new Vector3(-2.5f, 3.6f, Far + 25), CoinsSince(before).Single(c => c.Z == Far + 25));
        Assert.Equal(8, CoinsSince(before).Count);
        host.StepSeconds(0.15f);
        Assert.Equal(8, CoinsSince(before).Count);
        host.StepSeconds(0.45f);
        var coins = CoinsSince(before);
        Assert.Equal(31, coins.Count);
        Assert.Equal(15, coins.Count(c => c.X == 2.5f && c.Y == 0.5f));
        Assert.Equal(8, coins.Count(c => c.X == 2.5f && c.Y == 3.6f && c.Z >= Far + 50));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    public void ALayoutNumberOutsideOneToFifteenLaysNothing(int map)
    {
        using var host = Play.AtMenu();
        int coins = Generator.ManagerAllcoin.Count;
        Generator.StartSequence(Generator.Createcoinformap(map, Far));
        host.StepSeconds(2f);
        Assert.Empty(CoinsSince(coins));
        Assert.DoesNotContain(Generator.ManagerAllitem, p => p.Transform.Position.Z > Far - 50);
    }

    [Fact]
    public void ReviveCoinsAreOneOfSixSetsOfRowsAllFromTheSameZ()
    {
        var seen = new HashSet<string>();
        for (int seed = 1; seed <= 40 && seen.Count < 6; seed++)
        {
            using var host = Play.AtMenu(seed);
            int before = Generator.ManagerAllcoin.Count;
            Generator.StartSequence(Generator.CreateCoinWenDie(Far));
            host.StepSeconds(1f);
            var coins = CoinsSince(before);
            Assert.Equal(Far, coins.Min(c => c.Z));
            // Each row is described by its lane, its length and whether it arcs.
            var rows = coins.GroupBy(c => c.X).OrderBy(g => g.Key)
                .Select(g => $"{g.Key}:{g.Count()}{(g.Any(c => c.Y > 0.6f) ? "up" : "")}");
            seen.Add(string.Join(" ", rows));
        }
        var expected = new[]
        {
            "-2.5:5 0:5 2.5:5", "-2.5:5 2.5:5", "-2.5:5 0:5", "0:5 2.5:5", "0:8up 2.5:8", "-2.5:8up 0:8up 2.5:8up",
        };
        Assert.Equal(expected.OrderBy(s => s), seen.OrderBy(s => s));
    }

    [Fact]
    public void CoinsOverTheSpecialSectionAreLaidOnlyOnceInTenSeconds()
    {
        using var host = Play.AtMenu();
        Generator.Map4.Transform.Position = new Vector3(0f, 0f, Far);
        float z = Far;
        int before = Generator.ManagerAllcoin.Count;
        Generator.StartSequence(Generator.CreaTeCoinInmap5());
        host.StepSeconds(1f);
        Assert.Equal(new[] { z + 30, z + 32, z + 34, z + 48, z + 50, z + 52, z + 60, z + 62, z + 64 },
            CoinsSince(before).Select(c => c.Z));
        Assert.All(CoinsSince(before), c => Assert.Equal((0f, 0.5f), (c.X, c.Y)));

        int laid = Generator.ManagerAllcoin.Count(c => c.Transform.Position.Z > z);
        host.StepSeconds(8.8f);
        Generator.StartSequence(Generator.CreaTeCoinInmap5());
        host.StepSeconds(0.5f);
        Assert.Equal(laid, Generator.ManagerAllcoin.Count(c => c.Transform.Position.Z > z));

        host.StepSeconds(0.5f);
        Generator.StartSequence(Generator.CreaTeCoinInmap5());
        host.StepSeconds(0.5f);
        Assert.Equal(laid + 9, Generator.ManagerAllcoin.Count(c => c.Transform.Position.Z > z));
    }

    [Fact]
    public void HalfTheRandomPickupsAreNoneAndEachKindComesOnceInSixteen()
    {
        using var host = Play.AtMenu();
        const int calls = 3200;
        for (int i = 0; i < calls; i++) Generator.StartSequence(Generator.createallitem(Far + i, createitemposition.betten));
        var placed = Generator.ManagerAllitem.Where(p => p.Transform.Position.Z >= Far).ToList();
        Assert.InRange(placed.Count, calls / 2 - 120, calls / 2 + 120);
        var tags = placed.GroupBy(p => p.Tag).ToDictionary(g => g.Key, g => g.Count());
        var kinds = new[] { Tags.X2Coin, Tags.ItemGiay, Tags.NamCham, Tags.Bay, Tags.BayCao, Tags.Key, Tags.HopQua, Tags.Van };
        Assert.Equal(kinds.OrderBy(k => k), tags.Keys.OrderBy(k => k));
        Assert.All(kinds, k => Assert.InRange(tags[k], calls / 16 - 60, calls / 16 + 60));
    }

    [Theory]
    [InlineData(createitemposition.lef, -2.5f, 0.7f)]
    [InlineData(createitemposition.righup, 2.5f, 4f)]
    [InlineData(createitemposition.jumpupbetten, 0f, 6.7f)]
    // The jump positions keep the height the pen had: here the roof height of the pickup before.
    [InlineData(createitemposition.jumpleft, -2.5f, 4f)]
    [InlineData(createitemposition.jupmrifht, 2.5f, 4f)]
    public void APickupStandsAtTheLaneAndHeightOfItsPosition(createitemposition position, float x, float y)
    {
        using var host = Play.AtMenu();
        // The pen takes its height from a first pickup on the roofs, placed or not.
        Generator.StartSequence(Generator.createallitem(Far, createitemposition.bettenup));
        GameObject? placed = null;
        for (int i = 0; i < 200 && placed == null; i++)
        {
            Generator.StartSequence(Generator.createallitem(Far + 10, position));
            placed = Generator.ManagerAllitem.Find(p => p.Transform.Position.Z == Far + 10);
        }
        Assert.Equal(new Vector3(x, y, Far + 10), placed!.Transform.Position);
    }
}
