using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Game.Tests;

/// <summary>What running into each kind of obstacle does: landings, side hits, crashes and the hoverboard's save.</summary>
public class ContactTests
{
    /// <summary>Whether the contact rule of <paramref name="tag"/> has acted on the runner.</summary>
    static bool Reacted(string tag, HeadlessHost host, int soundsBefore) => tag switch
    {
        Tags.Die => !Playermuving.isplay && Play.Sounds(host, soundsBefore, "police").Length == 1,
        Tags.Ship or Tags.ShipNotDie or Tags.ThanhChan or Tags.Cau => Play.Runner.touchtheship,
        // Settled on the nearest lane centre.
        Tags.HeadShip => Play.Position.X == 0f,
        Tags.Mai => !Manageritem.baycoin,
        Tags.UpCamera => !Play.Runner.rb.UseGravity,
        _ => throw new ArgumentException(tag),
    };

    [Theory]
    [InlineData(Tags.Die, false)]
    [InlineData(Tags.Die, true)]
    [InlineData(Tags.Ship, false)]
    [InlineData(Tags.Ship, true)]
    [InlineData(Tags.ShipNotDie, false)]
    [InlineData(Tags.ShipNotDie, true)]
    [InlineData(Tags.ThanhChan, false)]
    [InlineData(Tags.ThanhChan, true)]
    [InlineData(Tags.Cau, false)]
    [InlineData(Tags.Cau, true)]
    [InlineData(Tags.HeadShip, false)]
    [InlineData(Tags.HeadShip, true)]
    [InlineData(Tags.Mai, false)]
    [InlineData(Tags.Mai, true)]
    [InlineData(Tags.UpCamera, false)]
    [InlineData(Tags.UpCamera, true)]
    public void Each_tag_acts_below_height_7_and_at_7_or_above_only_sets_down(string tag, bool high)
    {
        using var host = Play.Running();
        float floor = 0f;
        if (high)
        {
            // A roof whose top is at 7: the runner stands on it with its lowest point at 7.
            floor = 7f;
            Fixture.Box(Tags.Wall, new Vector3(0f, 6.5f, 50f), new Vector3(8f, 1f, 100f));
            Play.Runner.Transform.Position = new Vector3(0.4f, 7f + Runner.StartPosition.Y, Play.Position.Z);
        }
        else Play.Runner.Transform.Position = Play.Position with { X = 0.4f };
        host.Step(20);
        // Flying, as far as the roof rule is concerned: only a "mai" contact low down clears it.
        if (tag == Tags.Mai) Manageritem.baycoin = true;
        Fixture.Box(tag, new Vector3(0f, floor + 1f, Play.Position.Z + 6f), new Vector3(3f, 2f, 1f));
        int sounds = host.SoundsPlayed.Count;
        // Standing on the ground is a lasting contact; only a new one sets "down".
        Play.Runner.animationPlayer.SetBool(AnimBools.Down, false);

        host.Step(40);

        Assert.True(Play.Runner.animationPlayer.GetBool(AnimBools.Down));
        Assert.Equal(!high, Reacted(tag, host, sounds));
    }

    [Fact]
    public void Running_into_a_train_front_stops_the_run_in_the_crash_pose()
    {
        using var play = Course.Run(Course.One(TrackObstacles.ShipDie1, 0f, 1.6f, 40f));
        int sounds = play.Host.SoundsPlayed.Count;
        play.RunTo(30f);
        Assert.True(Play.StepUntil(play.Host, () => !Playermuving.isplay, 120));
        float z = play.Position.Z;

        play.Host.Step(60);

        var runner = play.Runner;
        Assert.Equal(z, play.Position.Z);
        Assert.Equal(z, Playermuving.gettranformofplayerforitemvantomuving);
        Assert.True(Playermuving.backnowmuvingship);
        Assert.True(runner.animationPlayer.GetBool(AnimBools.Die));
        Assert.False(runner.animationPlayer.GetBool(AnimBools.Jump));
        Assert.Equal(["police"], Play.Sounds(play.Host, sounds, "police", "continue"));
        Assert.Equal(0f, runner.rb.Velocity.X);
    }

    [Fact]
    public void Power_up_models_come_off_in_a_crash()
    {
        using var host = Play.Running();
        var runner = Play.Runner;
        Fixture.Pickup(Tags.NamCham, Fixture.Ahead(5f));
        Fixture.Pickup(Tags.ItemGiay, Fixture.Ahead(10f));
        Fixture.Box(Tags.Die, Fixture.Ahead(20f) with { Y = 1f }, new Vector3(3f, 2f, 1f));
        Assert.True(Play.StepUntil(host, () => runner.giayleft.ActiveSelf));
        Assert.True(runner.magnet.ActiveSelf);

        Assert.True(Play.StepUntil(host, () => !Playermuving.isplay));

        Assert.All(new[] { runner.magnet, runner.magnet1, runner.magnet2, runner.giayleft, runner.giayrigh, runner.baycao, runner.baycaodai },
            model => Assert.False(model.ActiveSelf));
        Assert.Equal(0f, IKanimation.iklegth);
    }

    [Fact]
    public void A_hoverboard_takes_a_crash_and_is_gone_after_0_31_s_and_a_second_hit_meanwhile_does_nothing()
    {
        using var host = Play.Running();
        var runner = Play.Runner;
        // Fast enough to meet the box again before the board is gone.
        Playermuving.speedmuving = 20f;
        Fixture.Pickup(Tags.Van, Fixture.Ahead(5f));
        Assert.True(Play.StepUntil(host, () => Manageritem.van));
        Assert.True(runner.van.ActiveSelf);
        // Tall enough to meet again after the lift, when the run goes on before the board is gone.
        Fixture.Box(Tags.Die, Fixture.Ahead(10f) with { Y = 2.5f }, new Vector3(3f, 5f, 1f));
        int sounds = host.SoundsPlayed.Count;

        Assert.True(Play.StepUntil(host, () => !Playermuving.isplay, 60));
        float hitAt = Time.GameTime;
        Assert.Equal(3.5f, Play.Position.Y);
        Assert.Equal(["police", "continue"], Play.Sounds(host, sounds, "police", "continue"));

        Assert.True(Play.StepUntil(host, () => Playermuving.isplay, 30));
        Assert.True(Manageritem.van);
        Assert.True(Play.StepUntil(host, () => !Manageritem.van, 30));
        Assert.InRange(Time.GameTime - hitAt, 0.31f, 0.31f + 2.5f * Play.Dt);
        Assert.False(runner.van.ActiveSelf);
        Assert.False(runner.animationPlayer.GetBool(AnimBools.Van));

        // The run goes on and no crash window came: the box met again on the board counted for nothing.
        host.Step(10);
        Assert.True(Playermuving.isplay);
        Assert.False(runner.animationPlayer.GetBool(AnimBools.Die));
        Assert.Equal(["police", "continue", "police"], Play.Sounds(host, sounds, "police", "continue"));
    }

    [Fact]
    public void A_side_hit_during_a_lane_change_pushes_back_at_15_and_stops_where_the_change_began()
    {
        using var play = Course.Run(() => { });
        // Late enough that the chaser has given up: the bump brings it back rather than being a catch.
        Assert.True(Play.StepUntil(play.Host, () => emty.die == 0, 900));
        float train = play.Position.Z + 10f;
        Course.One(TrackObstacles.ShipDie1, 2.5f, 1.6f, train)();
        play.RunTo(train + 2f);
        play.Do(Move.Right);
        Assert.True(Play.StepUntil(play.Host, () => play.Runner.touchtheship, 30));
        Assert.Equal(-15f, play.Runner.rb.Velocity.X);
        Assert.True(play.Runner.animationPlayer.GetBool(AnimBools.TouchShip));

        play.Host.Step(30);

        Assert.Equal(0f, play.Position.X);
        Assert.Equal(0f, play.Runner.poinstart);
        Assert.True(Playermuving.isplay);
        Assert.False(play.Runner.animationPlayer.GetBool(AnimBools.TouchShip));
    }

    [Fact]
    public void Gravity_is_off_while_touching_a_ramp_and_back_when_the_contact_ends()
    {
        using var host = Play.Running();
        var ramp = Fixture.Box(Tags.UpCamera, Fixture.Ahead(6f) with { Y = 1f }, new Vector3(3f, 2f, 1f));
        Assert.True(Play.StepUntil(host, () => !Play.Runner.rb.UseGravity, 60));
        host.Step(10);
        Assert.False(Play.Runner.rb.UseGravity);

        ramp.Transform.Position += new Vector3(0f, 10f, 0f);
        host.Step(2);

        Assert.True(Play.Runner.rb.UseGravity);
    }

    [Fact]
    public void On_a_hoverboard_a_side_bump_uses_up_the_board_and_the_chaser_does_not_count_it()
    {
        using var host = Play.Running();
        Fixture.Pickup(Tags.Van, Fixture.Ahead(3f));
        Assert.True(Play.StepUntil(host, () => Manageritem.van));
        int stumbles = emty.die;
        Fixture.Box(Tags.Ship, Fixture.Ahead(6f, x: 2.5f) with { Y = 1.5f }, new Vector3(2.5f, 3f, 20f));
        int sounds = host.SoundsPlayed.Count;

        Play.Runner.StartSequence(Play.Runner.Muvingleft());
        Assert.True(Play.StepUntil(host, () => !Manageritem.van, 90));

        // The board takes it at once; the siren still sounds.
        Assert.Equal(["continue", "police"], Play.Sounds(host, sounds, "police", "continue"));
        Assert.Equal(stumbles, emty.die);
        Assert.False(Play.Runner.van.ActiveSelf);
        Assert.True(Play.StepUntil(host, () => Playermuving.isplay, 30));
    }
}
