/*
 * Runs the runner through sideways moves in a headless host and checks that they end exactly on a
 * lane, at x −2.5, 0 or 2.5, with no sideways speed left. Most tests start a run, trigger a move
 * by a stroke or by handing the runner one of its sequences, step frames and read the shared
 * Play.Position and Play.Runner. The sequence names run against the axis: Muvingleft heads for
 * larger x, Muvingright for smaller.
 */
using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Game.Tests;

public class LaneChangeTests
{
    /// <summary>Steps until the runner's sideways motion has ended on a lane; returns the seconds taken.</summary>
    static float Settle(HeadlessHost host, float targetX)
    {
        // Gives up after 120 frames; the infinity then returned fails the caller's range check, so
        // a move that never settles cannot pass.
        for (int frames = 1; frames <= 120; frames++)
        {
            host.Step();
            if (Play.Position.X == targetX && Play.Runner.rb.Velocity.X == 0f) return frames * Play.Dt;
        }
        return float.PositiveInfinity;
    }

    [Fact]
    public void A_stroke_towards_larger_screen_x_ends_on_the_next_lane_about_a_fifth_of_a_second_later()
    {
        using var host = Play.Running();
        // Turned by 5 degrees first, so that the zero angles asserted below show the move
        // straightening the runner.
        Play.Runner.Transform.EulerAngles = new Vector3(0f, 5f, 0f);
        Play.Stroke(host, 150, 0);
        float took = Settle(host, 2.5f);
        Assert.InRange(took, 0.1f, 0.3f);
        Assert.Equal(Vector3.Zero, Play.Runner.Transform.EulerAngles);
        host.Step(30);
        Assert.Equal(2.5f, Play.Position.X);
    }

    [Fact]
    public void Two_quick_strokes_queue_up_lane_by_lane()
    {
        using var host = Play.Running();
        Fixture.PlaceAt(host, -2.5f);
        // No step is taken between the strokes here. From −2.5 two lanes lead to 2.5; if the
        // second stroke were dropped, the runner would rest at 0.
        Play.Stroke(host, 150, 0);
        Play.Stroke(host, 150, 0);
        host.StepSeconds(0.8f);
        Assert.Equal(2.5f, Play.Position.X);
        Assert.Equal(0f, Play.Runner.rb.Velocity.X);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_moves_go_one_lane_each_way(bool towardsPlusX)
    {
        using var host = Play.Running();
        var runner = Play.Runner;
        runner.StartSequence(towardsPlusX ? runner.Muvingleft() : runner.Muvingright());
        host.StepSeconds(0.5f);
        Assert.Equal(towardsPlusX ? 1 : 0, runner.stylemuving);
        Assert.Equal(towardsPlusX ? 2.5f : -2.5f, Play.Position.X);
        Assert.Equal(towardsPlusX ? 15f : -15f, runner.lastvectoryx);
    }

    [Fact]
    public void An_outward_move_is_refused_while_the_sideways_guard_is_set()
    {
        using var host = Play.Running();
        Fixture.PlaceAt(host, 2.5f);
        // Set by hand before the move starts. With the flag left alone, the same outward move
        // carries the runner past 2.6, as the next test shows.
        Play.Runner.delayleftright = true;
        Play.Runner.StartSequence(Play.Runner.Muvingleft());
        host.StepSeconds(0.5f);
        Assert.Equal(2.5f, Play.Position.X);
    }

    [Theory]
    [InlineData(2.5f)]
    [InlineData(-2.5f)]
    public void An_outward_move_stops_at_the_guard_and_the_next_move_inwards_still_ends_on_a_lane(float outer)
    {
        using var host = Play.Running();
        var runner = Play.Runner;
        Fixture.PlaceAt(host, outer);
        runner.StartSequence(outer > 0 ? runner.Muvingleft() : runner.Muvingright());
        // CheckStop keeps kicking against the guard for its twenty checks, then gives up.
        host.StepSeconds(0.8f);
        // The runner now rests off the lanes, so the inward move cannot just shift it by 2.5: from
        // 3 that would give 0.5, while exactly 0 is expected.
        Assert.InRange(MathF.Abs(Play.Position.X), 2.6f, 3.3f);
        Assert.Equal(0f, runner.rb.Velocity.X);

        runner.StartSequence(outer > 0 ? runner.Muvingright() : runner.Muvingleft());
        host.StepSeconds(0.5f);
        Assert.Equal(0f, Play.Position.X);
    }

    [Theory]
    [InlineData(4.1f, false, -2f, 5f)]     // on a train roof: a small hop
    [InlineData(3f, false, -2f, -2f)]      // low: the fall goes on
    [InlineData(3.9f, false, -2f, -2f)]
    [InlineData(4.3f, false, 0f, -3.5f)]   // higher: pulled down a little; at rest, so the frame's fall cannot carry it into the band
    [InlineData(6f, false, 3f, -3.5f)]
    [InlineData(6f, true, 3f, 0f)]         // flying: level
    public void TheSidewaysKickSetsTheVerticalSpeedByHeight(float y, bool jetpack, float vy, float expected)
    {
        using var host = Play.Running();
        var runner = Play.Runner;
        // Without gravity only the kick changes the vertical speed, so the exact comparison after
        // one step holds. Height, speed and the jetpack flag are set before the sequence starts
        // because the kick depends on them.
        Physics.Gravity = Vector3.Zero;
        Manageritem.baycoin = jetpack;
        runner.Transform.Position = Play.Position with { Y = y };
        runner.rb.Velocity = new Vector3(0f, vy, 0f);
        runner.StartSequence(runner.Muvingleft());
        host.Step();
        Assert.Equal(new Vector3(15f, expected, 0f), runner.rb.Velocity);
    }

    [Fact]
    public void A_roll_during_a_lane_change_stops_it_until_the_next_kick_and_it_still_ends_on_the_lane()
    {
        using var host = Play.Running();
        var runner = Play.Runner;
        runner.StartSequence(runner.Muvingleft());
        host.Step(3);
        runner.StartSequence(runner.Muvingdow());
        // Checked without a step in between: the roll sets the whole velocity as soon as it
        // starts, which wipes the sideways 15 of the lane change.
        Assert.Equal(new Vector3(0f, -10f, 0f), runner.rb.Velocity);
        host.StepSeconds(0.6f);
        Assert.Equal(2.5f, Play.Position.X);
        Assert.Equal(0f, runner.rb.Velocity.X);
    }

    [Fact]
    public void Side_step_pose_is_held_for_its_time()
    {
        using var host = Play.Running();
        var anim = Play.Runner.animationPlayer;
        Play.Runner.StartSequence(Play.Runner.Muvingright());
        host.Step(2);
        // Muvingright sets the MuvingToLeft pose, as it moves towards smaller x.
        Assert.True(anim.GetBool(AnimBools.MuvingToLeft));
        host.StepSeconds(0.3f);
        Assert.False(anim.GetBool(AnimBools.MuvingToLeft));
    }

    [Fact]
    public void A_side_hit_bounces_the_runner_back_to_where_the_change_began()
    {
        using var host = Play.Running();
        var runner = Play.Runner;
        runner.StartSequence(runner.Muvingleft());
        host.Step(5);
        // Makes sure the runner has left its lane, since otherwise ending at 0 would prove nothing
        // about the bounce.
        Assert.True(Play.Position.X > 0.3f);
        // What the contact handler does on a side hit: reverse, and hand over to the bounce-back.
        runner.touchtheship = true;
        // Muvingleft left lastvectoryx at 15, so the runner now heads back at −15.
        runner.rb.Velocity = new Vector3(-runner.lastvectoryx, 0f, 0f);
        runner.StartSequence(runner.backlastpositionright());
        host.StepSeconds(0.5f);
        Assert.Equal(0f, Play.Position.X);
        Assert.Equal(0f, runner.rb.Velocity.X);
    }

    /// <summary>
    /// The midpoints between lanes are −1.25 and 1.25. At 1.25 lanes 0 and 2.5 are equally near and
    /// 0 wins; 1.26 already goes to 2.5. Beyond the outer lanes, as at −3.4, the outer one is
    /// taken.
    /// </summary>
    [Theory]
    [InlineData(-1.25f, -2.5f)]
    [InlineData(1.25f, 0f)]
    [InlineData(1.26f, 2.5f)]
    [InlineData(-3.4f, -2.5f)]
    [InlineData(0.4f, 0f)]
    public void SettlingPicksTheNearestLaneAndTiesGoToSmallerX(float x, float lane) =>
        Assert.Equal(lane, Playermuving.NearestLane(x));
}
