using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Game.Tests;

/// <summary>Where obstacles are created, the moving trains, the wagon spawner and the blinking lamps.</summary>
public class TrackObstacleTests
{
    /// <summary>
    /// Read through a property at each use, so that it gives the generator of the host now running
    /// and not one kept from an earlier test.
    /// </summary>
    static Makesupway Generator => TrackStreamTests.Generator;

    /// <summary>
    /// The order in which the patterns are built. The livery count runs on from one pattern to the
    /// next, so listing them as 1, 2, 3 would put the switches in the wrong places.
    /// </summary>
    static readonly int[] Chain = { 4, 2, 3, 1, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15 };

    [Fact]
    public void Standing_trains_switch_livery_every_ten_in_build_order()
    {
        using var host = Play.AtMenu();
        var trains = Chain.SelectMany(p => Generator.Patternlist(p))
            .Where(o => o.Name.StartsWith("shipdie")).Select(o => o.Name).ToList();
        // More than 20 trains are needed to see both changes: indexes 0 to 9 are shipdie1, 10 to
        // 19 shipdie2, and from 20 on shipdie1 again.
        Assert.True(trains.Count > 20);
        for (int i = 0; i < trains.Count; i++)
            Assert.Equal((i / 10) % 2 == 0 ? "shipdie1" : "shipdie2", trains[i]);
    }

    [Fact]
    public void Every_pattern_is_built_row_by_row_with_its_reference_obstacle_first()
    {
        using var host = Play.AtMenu();
        for (int p = 1; p <= Obstaclepatterns.Count; p++)
        {
            var list = Generator.Patternlist(p);
            // One row number per expected obstacle, in row order. Rows lie 8 units apart, so an
            // obstacle three rows after the first must stand 24 further along z.
            var expected = Enumerable.Range(1, Obstaclepatterns.Rows).SelectMany(r => Obstaclepatterns.Row(p, r).Select(o => r)).ToList();
            Assert.Equal(expected.Count, list.Count);
            // Distances are taken from the pattern's first obstacle, which makes the check
            // independent of where the pattern now stands on the track.
            for (int k = 1; k < list.Count; k++)
                Assert.Equal((expected[k] - expected[0]) * 8f, list[k].Transform.Position.Z - list[0].Transform.Position.Z, 0.01f);
        }
        // Reference obstacles of the patterns whose first row holds more than one.
        Assert.Equal(0f, Generator.mapemty6[0].Transform.Position.X);
        Assert.Equal(0f, Generator.mapemty10[0].Transform.Position.X);
        Assert.Equal("barsmore", Generator.mapemty10[0].Name);
        Assert.Equal(2.5f, Generator.mapemty12[0].Transform.Position.X);
    }

    /// <summary>
    /// Most kinds take x from the lane: left -2.5, betten 0, righ 2.5. The left and right bridges
    /// stay at 0 in either case, and poles stand between lanes, with betten and righ both giving
    /// 1.25.
    /// </summary>
    [Theory]
    [InlineData("makeemtyshipdie", stylecreate.left, -2.5f, 1.6f)]
    [InlineData("makeemtyship", stylecreate.righ, 2.5f, 0.6f)]
    [InlineData("makeembars_smore", stylecreate.betten, 0f, 0.5f)]
    [InlineData("makeembars_big", stylecreate.left, -2.5f, 1.4f)]
    [InlineData("makeembars_biger", stylecreate.righ, 2.5f, 2f)]
    [InlineData("makeembridge", stylecreate.betten, 0f, 2.4f)]
    [InlineData("makeembridgeleft", stylecreate.left, 0f, 6f)]
    [InlineData("makeembridgerigh", stylecreate.righ, 0f, 6f)]
    [InlineData("powerpoles", stylecreate.left, -1.25f, 2f)]
    [InlineData("powerpoles", stylecreate.betten, 1.25f, 2f)]
    [InlineData("powerpoles", stylecreate.righ, 1.25f, 2f)]
    public void ObstaclesStandWhereTheirKindAndLanePutThem(string kind, stylecreate lane, float x, float y)
    {
        using var host = Play.AtMenu();
        var list = Generator.mapemty1;
        Generator.createemty(kind, lane, "mapemty1");
        // createemty appends to the named list, so the newest obstacle is the last entry.
        var created = list[^1].Transform.Position;
        Assert.Equal(new Vector3(x, y, Generator.locationemty.Z), created);
    }

    [Theory]
    [InlineData("powerpoles", 2f)]
    [InlineData("makeemtyshipdie", 1.6f)]
    [InlineData("makeembars_smore", 0.5f)]
    public void AMovingTrainTakesTheHeightOfTheObstacleBeforeIt(string before, float height)
    {
        using var host = Play.AtMenu();
        Generator.createemty(before, stylecreate.left, "mapemty1");
        // The moving train brings no height of its own: after a pole it stands at 2, after a
        // standing train at 1.6 and after a low bar at 0.5. The order of the two calls is
        // therefore the point of the test.
        Generator.createemty("makeemtyshipdiemuving", stylecreate.righ, "mapemty1");
        Assert.Equal(new Vector3(2.5f, height, Generator.locationemty.Z), Generator.mapemty1[^1].Transform.Position);
    }

    [Theory]
    [InlineData("makeembridgebehig", "mapemty1")]
    [InlineData("makeemtyshipdie", "mapemty16")]
    public void An_unknown_kind_or_list_creates_nothing(string kind, string list)
    {
        using var host = Play.AtMenu();
        var counts = Enumerable.Range(1, 15).Select(p => Generator.Patternlist(p).Count).ToList();
        var point = Generator.locationemty;
        // A second check beside the lists: an obstacle placed in the scene but entered in no list
        // would raise this count.
        int roots = GameObject.FindGameObjectsWithTag(Tags.Die).Count;
        Generator.createemty(kind, stylecreate.betten, list);
        Assert.Equal(counts, Enumerable.Range(1, 15).Select(p => Generator.Patternlist(p).Count));
        Assert.Equal(roots, GameObject.FindGameObjectsWithTag(Tags.Die).Count);
        // Only the unknown kind is required to leave the creation point where it was.
        if (kind == "makeembridgebehig") Assert.Equal(point, Generator.locationemty);
    }

    /// <summary>
    /// A moving train of the generator's template with its anchor at <paramref name="anchorZ"/> in the middle lane, and
    /// its body; one of the track's own would be moved on by the track's stream as the runner is put far along.
    /// </summary>
    static (GameObject anchor, Transform body) MovingTrainAt(float anchorZ)
    {
        // Held far past the train, the runner would leave it behind the culling volume, which hides it.
        goodCPU.intance!.GetStartrotay(0);
        var train = GameObject.Instantiate(TrackObstacles.ShipMoving, new Vector3(0f, 1.6f, anchorZ), Quaternion.Identity);
        // The anchor is the root that was placed, and the body is the child that drives. Tests
        // measure travel as the gap between the two.
        return (train, train.Transform.Find(Names.TauChetDi)!);
    }

    /// <summary>Steps frames with the runner held at <paramref name="z"/>.</summary>
    static void HoldRunner(HeadlessHost host, float z, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // The runner is put back before each step, so its own running adds no more than one
            // frame of distance. It keeps its height and stays in the left lane, clear of the
            // train in the middle.
            var p = Play.Position;
            Play.Runner.Transform.Position = new Vector3(-2.5f, p.Y, z);
            host.Step();
        }
    }

    [Fact]
    public void A_moving_train_drives_at_the_runner_from_fifty_before_to_eighty_past_its_anchor()
    {
        using var host = Play.Running();
        // Placing the runner far along makes a large score at once; the speed-up it would trigger is not under test,
        // and the frames below are counted at the normal pace.
        UImanager.coinforuplv = int.MaxValue;
        Time.TimeScale = 1f;
        var (anchor, body) = MovingTrainAt(1000f);

        // 60 units before the anchor is out of range, so the body must not have moved at all.
        HoldRunner(host, 940f, 30);
        Assert.Equal(1000f, body.Position.Z);

        // At 49 units before the anchor the train is in range, and 60 frames take it 10 units,
        // from 1000 to 990.
        HoldRunner(host, 951f, 60);
        Assert.Equal(990f, body.Position.Z, 0.2f);
        Assert.Equal(anchor.Transform.Position.X, body.Position.X);

        // The drive carries on after the runner has passed: another second brings the body to 980.
        HoldRunner(host, 1075f, 60);
        Assert.Equal(980f, body.Position.Z, 0.3f);

        // A single frame here must already put the body back exactly on its anchor, and two units
        // further on it has to stay there.
        HoldRunner(host, 1079f, 1);
        Assert.Equal(1000f, body.Position.Z);
        HoldRunner(host, 1081f, 30);
        Assert.Equal(1000f, body.Position.Z);
    }

    [Fact]
    public void A_moving_train_snaps_back_after_forty_five_units()
    {
        using var host = Play.Running();
        UImanager.coinforuplv = int.MaxValue;
        Time.TimeScale = 1f;
        var (_, body) = MovingTrainAt(1000f);
        float farthest = 0f;
        // 300 frames would cover 50 units. The train snaps back at 45, after about 270 frames, and
        // uses the last 30 to drive some 5 units again, hence the final check for less than 6.
        for (int i = 0; i < 300; i++)
        {
            // Stepped one frame at a time, so that the farthest point is seen before the snap
            // wipes it out.
            HoldRunner(host, 960f, 1);
            farthest = MathF.Max(farthest, 1000f - body.Position.Z);
        }
        // It never gets past 45 from the anchor: the frame it would, it is put back.
        Assert.InRange(farthest, 44.6f, 45f);
        Assert.True(1000f - body.Position.Z < 6f);
    }

    [Theory]
    [InlineData(false, 16f)]
    [InlineData(true, 10f)]
    public void A_moving_train_stands_still_outside_a_run_or_at_low_speed(bool playing, float speed)
    {
        // Each case closes one gate only: the first has full speed but no run, the second a run
        // but a speed of 10.
        using var host = playing ? Play.Running() : Play.AtMenu();
        // The gate under test.
        Playermuving.speedmuving = speed;
        var (_, body) = MovingTrainAt(1000f);
        // 20 units before the anchor is well within range, so distance cannot be what keeps the
        // train still.
        HoldRunner(host, 980f, 60);
        Assert.Equal(1000f, body.Position.Z);
    }

    [Fact]
    public void The_spawner_lays_groups_of_wagons_from_zero_to_two_hundred_thirty_two()
    {
        using var host = Play.Boot();
        host.StepSeconds(0.9f);
        Assert.Empty(Wagons());
        host.StepSeconds(1f);
        var wagons = Wagons();
        Assert.Equal(Makeship.makeshipinstan, host.Find("makeship")!.GetComponent<Makeship>());
        // The groups start 40 apart, except the last, which follows after 32.
        var starts = new[] { 0f, 40f, 80f, 120f, 160f, 200f, 232f };
        Assert.All(starts, z => Assert.Contains(wagons, w => w.Z == z));
        Assert.All(wagons, w =>
        {
            Assert.Contains(w.X, new[] { 0f, -2.5f, 2.5f });
            Assert.Equal(1.6f, w.Y);
            // A group holds one to five wagons, 8 units apart, so offsets run from 0 to 32. With
            // seven groups the total lies between 7 and 35.
            Assert.Contains(starts, z => w.Z >= z && w.Z <= z + 32 && (w.Z - z) % 8 == 0);
        });
        Assert.InRange(wagons.Count, starts.Length, starts.Length * 5);
    }

    static List<Vector3> Wagons()
    {
        var list = new List<Vector3>();
        // The tag alone matches much else in the scene; the name and the missing parent narrow it
        // down to whole wagons standing on their own.
        foreach (var root in GameObject.FindGameObjectsWithTag("Untagged"))
            if (root.Name == "ship" && root.Transform.Parent == null) list.Add(root.Transform.Position);
        return list;
    }

    [Fact]
    public void Power_pole_lamps_go_out_after_half_a_second_then_blink_every_half_second()
    {
        using var host = Play.AtMenu();
        var pole = GameObject.Instantiate(TrackObstacles.PowerPoles, new Vector3(1.25f, 2f, 1000f), Quaternion.Identity);
        var lamp = pole.Transform.Find("cd")!.GameObject;
        var states = new List<bool>();
        // The quarter second puts each sample midway between two switches: at 0.25, 0.75, 1.25 and
        // 1.75 seconds, with the lamp changing at every half second.
        host.StepSeconds(0.25f);
        for (int i = 0; i < 4; i++)
        {
            states.Add(lamp.ActiveSelf);
            host.StepSeconds(0.5f);
        }
        Assert.Equal(new[] { true, false, true, false }, states);
    }

    /// <summary>The knee-high barrier is jumped, the gates are rolled under; the lower gate may be jumped too, but rolling is the way its sign shows.</summary>
    [Theory]
    [InlineData("makeembars_smore", true)]
    [InlineData("makeembars_big", false)]
    [InlineData("makeembars_biger", false)]
    public void Each_barrier_shows_the_way_past_with_an_arrow_on_a_sign_not_by_its_colours_alone(string template, bool jumped)
    {
        using var host = Play.AtMenu();
        var barrier = GameObject.Instantiate(new[] { TrackObstacles.BarSmall, TrackObstacles.BarBig, TrackObstacles.BarBigger }.First(t => t.Name == template));
        var parts = barrier.Transform.Children.Select(c => c.GameObject).ToList();
        var plate = Assert.Single(parts, p => p.Name == "sign");
        var shaft = Assert.Single(parts, p => p.Name == "shaft");
        var barbs = parts.Where(p => p.Name == "barb").ToList();
        Assert.Equal(2, barbs.Count);
        // The arrow's head is at the end it points to, and it stands in front of the plate, facing the runner.
        Assert.All(barbs, b => Assert.Equal(jumped, b.Transform.LocalPosition.Y > shaft.Transform.LocalPosition.Y));
        Assert.True(shaft.Transform.LocalPosition.Z < plate.Transform.LocalPosition.Z);
        // Dark on light, whatever colours the barrier itself has.
        Assert.True(Luma(plate) - Luma(shaft) > 0.5f);
    }

    static float Luma(GameObject part)
    {
        var c = part.GetComponent<MeshRenderer>()!.Color;
        return 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
    }
}
