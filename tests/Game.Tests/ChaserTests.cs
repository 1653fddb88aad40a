using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Game.Tests;

public class ChaserTests
{
    static Vector3 ChaserPosition => Play.Chaser.Transform.Position;
    static bool Caught => Play.Chaser.amin.GetBool(AnimBools.Cut);

    /// <summary>Steps until the chaser has given up on the runner, or the time runs out.</summary>
    static void UntilGivenUp(HeadlessHost host, float seconds = 20f)
    {
        int frames = (int)(seconds * 60);
        for (int i = 0; i < frames && !(emty.die == 0 && !emty.isfolowplayer); i++) host.Step();
        Assert.Equal(0, emty.die);
    }

    [Fact]
    public void On_play_the_chaser_comes_into_view_and_runs_in_to_two_behind()
    {
        using var host = Play.AtMenu(tutorialDone: false);
        Assert.False(Play.ChaserBody.ActiveSelf);
        Play.PressPlay(host);
        Assert.True(Play.ChaserBody.ActiveSelf);
        host.StepSeconds(1f);
        // Steps of 0.2 from 10 while more than 2: rounding may take one step more.
        Assert.InRange(folow.distance, 1.79f, 2.0001f);
        // Frame steps run in no fixed order: the chaser may be placed before the runner's step of the frame.
        Assert.InRange(Play.Position.Z - ChaserPosition.Z, folow.distance - 1e-3f, folow.distance + 0.3f);
        // Close in: it is no longer running in.
        Assert.False(emty.isactac);
    }

    [Fact]
    public void A_stumble_while_the_chaser_is_still_close_at_the_start_is_a_catch()
    {
        using var host = Play.Running(ground: Ground.PlainYard);
        host.StepSeconds(1f);
        float z = Play.Position.Z;
        Fixture.Stumble();
        Assert.True(Caught);
        Assert.False(Playermuving.isplay);
        Assert.Equal(0, emty.die);
        host.StepSeconds(1f);
        // The runner stays where it was caught, in the guard's grip.
        Assert.Equal(z, Play.Position.Z, 1);
        Assert.Equal(Play.Position.Z - 0.5f, ChaserPosition.Z, 3);
        Assert.True(Play.Runner.animationPlayer.GetBool(AnimBools.Die));
    }

    /// <summary>Gaps in game seconds between a stumble that brings the given-up chaser back and the next one.</summary>
    [Theory]
    [InlineData(0.05f, false)] // within the debounce: counted once
    [InlineData(3f, true)]
    [InlineData(6f, true)]
    [InlineData(6.6f, false)] // it gave up again in between: back once more, no catch
    public void After_giving_up_a_stumble_brings_the_chaser_back_and_a_second_one_within_about_six_seconds_is_a_catch(float gap, bool caught)
    {
        using var host = Play.Running(ground: Ground.PlainYard);
        UntilGivenUp(host);
        host.StepSeconds(5f);
        Assert.False(Play.ChaserBody.ActiveSelf);

        Fixture.Stumble();
        Assert.False(Caught);
        Assert.Equal(1, emty.die);
        Assert.True(Play.ChaserBody.ActiveSelf);
        Assert.True(Playermuving.isplay);

        host.StepSeconds(gap / Time.TimeScale);
        Fixture.Stumble();
        Assert.Equal(caught, Caught);
        Assert.Equal(!caught, Playermuving.isplay);
    }

    [Theory]
    [InlineData(-2.5f, 0.5f, 200f, AvatarIKGoal.RightHand)]
    [InlineData(0f, -1.3f, 120f, AvatarIKGoal.LeftHand)]
    [InlineData(2.5f, -1.3f, 120f, AvatarIKGoal.LeftHand)]
    public void The_catch_stands_beside_the_runners_lane_and_grabs_with_the_nearer_hand(float lane, float side, float yaw, AvatarIKGoal hand)
    {
        using var host = Play.Running(ground: Ground.PlainYard);
        Fixture.PlaceAt(host, lane);
        host.StepSeconds(1f);
        Fixture.Stumble();
        Assert.Equal(side, folow.height1);
        Assert.Equal(yaw, Play.Chaser.Transform.EulerAngles.Y, 2);
        Assert.Equal(hand == AvatarIKGoal.LeftHand ? 1f : 0f, IkEmty.iklegth);
        Assert.Equal(hand == AvatarIKGoal.RightHand ? 1f : 0f, IkEmty.iklegth1);

        // Damped sideways: nearly there two seconds on, before the game goes home from the crash.
        host.StepSeconds(2f);
        var runner = Play.Position;
        Assert.InRange(ChaserPosition.X - (runner.X + side), -0.1f, 0.1f);
        Assert.Equal(runner.Z - 0.5f, ChaserPosition.Z, 3);
        // The grabbing hand reaches for the runner's shoulder.
        var animator = Play.Chaser.amin;
        Assert.Equal(1f, animator.GetIKPositionWeight(hand));
        Assert.True(Vector3.Distance(animator.GetIKPosition(hand), runner) < 1.5f);
    }

    [Fact]
    public void After_a_catch_the_reset_puts_the_chaser_back_ten_behind_and_upright()
    {
        using var host = Play.Running(ground: Ground.PlainYard);
        Fixture.PlaceAt(host, -2.5f);
        Fixture.Stumble();
        host.StepSeconds(1f);
        Play.Chaser.ResutTranformemty();
        host.Step();
        Assert.Equal(10f, folow.distance);
        Assert.Equal(0f, folow.height1);
        Assert.Equal(0f, IkEmty.iklegth1);
        Assert.Equal(Vector3.Zero, Play.Chaser.Transform.EulerAngles);
        Assert.False(Caught);
    }

    [Fact]
    public void A_flight_takes_the_chaser_out_of_the_chase()
    {
        using var host = Play.Running(ground: Ground.PlainYard);
        Play.Chaser.exittheactack();
        Assert.False(Play.ChaserBody.ActiveSelf);
        // Out of the chase a stumble only brings it back.
        Fixture.Stumble();
        Assert.False(Caught);
        Assert.True(Playermuving.isplay);
    }

    [Fact]
    public void The_chaser_stays_between_minus_one_and_seven_high_whatever_the_runner_does()
    {
        using var host = Play.Running(tutorialDone: false, ground: Ground.PlainYard);
        var p = Play.Position;
        Play.Runner.Transform.Position = new Vector3(p.X, 25f, p.Z);
        Play.Runner.rb.Velocity = Vector3.Zero;
        Physics.Gravity = Vector3.Zero;
        host.StepSeconds(4f);
        Assert.Equal(7f, ChaserPosition.Y);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_real_side_bump_into_a_train_is_a_catch_while_the_chaser_is_close_and_brings_it_back_after_it_gave_up(bool afterGivingUp, bool caught)
    {
        using var host = Play.Running(ground: Ground.PlainYard);
        // Up to speed, so the runner may change lanes.
        host.StepSeconds(1f);
        if (afterGivingUp)
        {
            UntilGivenUp(host);
            host.StepSeconds(5f);
        }
        // A long train in the lane to the right; the player steers into its side.
        Fixture.Box(Tags.Ship, Fixture.Ahead(10f, x: 2.5f) with { Y = 1.6f }, new Vector3(2.2f, 3.2f, 30f));
        host.Step(2);
        int sounds = host.SoundsPlayed.Count;
        host.PressKey(Key.Right);
        host.Step(30);

        Assert.Single(Play.Sounds(host, sounds, "police"));
        Assert.Equal(caught, Caught);
        Assert.Equal(!caught, Playermuving.isplay);
        Assert.True(Play.ChaserBody.ActiveSelf);
        if (caught) return;
        // Bounced back into its lane, with the chaser close behind again.
        Assert.Equal(0f, Play.Position.X);
        Assert.Equal(1, emty.die);
    }
}
