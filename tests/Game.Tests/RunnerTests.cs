using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Game.Tests;

public class RunnerTests
{
    [Theory]
    [InlineData(1.0f, 6.591f)]
    [InlineData(1.1f, 8.232f)]
    public void Score_is_the_whole_distance_times_the_multiplier_of_the_current_time_scale(float scale, float perUnit)
    {
        using var host = Runs.Running();
        // Part of the run at the slower scale: the new multiplier applies to the whole distance.
        host.Step(30);
        Time.TimeScale = scale;
        host.Step(59);
        // The frame step scores the distance reached before it moves the runner on.
        float distance = Runs.Position.Z - Runs.Runner.savethetranformcheckformuvingvoin;
        host.Step();
        Assert.True(distance > 20f, $"ran only {distance}");
        int expected = (int)MathF.Floor(perUnit * distance);
        Assert.InRange(UImanager.coinmuving, expected - 1, expected);
    }

    [Fact]
    public void Score_stays_while_the_game_is_frozen()
    {
        using var host = Runs.Running();
        int before = UImanager.coinmuving;
        float z = Runs.Position.Z;
        Time.TimeScale = 0f;
        host.Step(30);
        Assert.Equal(before, UImanager.coinmuving);
        Assert.Equal(z, Runs.Position.Z);
    }

    /// <summary>Jumps and follows the runner until it is back on the ground: the peak height above the start and the airtime.</summary>
    static (float rise, float airtime) JumpAndLand(HeadlessHost host)
    {
        float ground = Runs.Position.Y;
        Runs.Runner.Jump();
        float peak = ground;
        int frames = 0;
        do
        {
            host.Step();
            frames++;
            peak = MathF.Max(peak, Runs.Position.Y);
        } while (!Runs.Runner.alowjupm && frames < 300);
        return (peak - ground, frames * Runs.Dt);
    }

    [Fact]
    public void Normal_jump_rises_about_two_point_eight_and_lands_after_three_quarters_of_a_second()
    {
        using var host = Runs.Running();
        var (rise, airtime) = JumpAndLand(host);
        // 15²/80 = 2.81 in closed form; stepping at 0.02 s lands a little lower.
        Assert.InRange(rise, 2.6f, 2.9f);
        Assert.InRange(airtime, 0.68f, 0.82f);
        Assert.Equal(Playermuving.NormalJumpGravity, Physics.Gravity);
        Assert.False(Runs.Runner.animationPlayer.GetBool(AnimBools.Jump));
    }

    [Fact]
    public void A_second_jump_before_touching_anything_does_nothing()
    {
        using var host = Runs.Running();
        float ground = Runs.Position.Y;
        Runs.Runner.Jump();
        host.Step(15);
        float vy = Runs.Runner.rb.Velocity.Y;
        Runs.Runner.Jump();
        Assert.Equal(vy, Runs.Runner.rb.Velocity.Y);
        float peak = 0;
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            peak = MathF.Max(peak, Runs.Position.Y - ground);
        }
        Assert.InRange(peak, 2.6f, 2.9f);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void No_jump_or_roll_while_flying(bool jetpack, bool headstart)
    {
        using var host = Runs.Running();
        Manageritem.baycoin = jetpack;
        Manageritem.baylongcoin = headstart;
        float y = Runs.Position.Y;
        Runs.Runner.Jump();
        Runs.Runner.StartSequence(Runs.Runner.Muvingdow());
        host.Step(10);
        Assert.True(Runs.Position.Y <= y + 0.01f);
        Assert.False(Runs.Runner.animationPlayer.GetBool(AnimBools.Nam));
    }

    [Fact]
    public void Super_sneaker_jump_stops_rising_at_seven_then_falls_under_nine_point_eight()
    {
        using var host = Runs.Running();
        Manageritem.giay = true;
        Runs.Runner.Jump();
        Assert.Equal(Playermuving.SneakerJumpGravity, Physics.Gravity);
        float peak = 0;
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            peak = MathF.Max(peak, Runs.Position.Y);
        }
        Assert.InRange(peak, 7f, 7.5f);
        Assert.Equal(Playermuving.SneakerFallGravity, Physics.Gravity);
        Assert.True(Runs.Runner.rb.Velocity.Y < 0f);
    }

    [Fact]
    public void Roll_keeps_the_crouched_capsule_for_half_a_second()
    {
        using var host = Runs.Running();
        var capsule = Runs.Runner.GameObject.GetComponent<CapsuleCollider>()!;
        var anim = Runs.Runner.animationPlayer;
        Runs.Runner.StartSequence(Runs.Runner.Muvingdow());
        Assert.Equal(Playermuving.CrouchedHeight, capsule.Height);
        Assert.Equal(Playermuving.CrouchedCenter, capsule.Center);
        Assert.True(anim.GetBool(AnimBools.Nam));
        host.StepSeconds(0.45f);
        Assert.Equal(Playermuving.CrouchedHeight, capsule.Height);
        host.StepSeconds(0.1f);
        Assert.Equal(Playermuving.StandingHeight, capsule.Height);
        Assert.Equal(Playermuving.StandingCenter, capsule.Center);
        Assert.False(anim.GetBool(AnimBools.Nam));
    }

    [Fact]
    public void Roll_in_the_air_pulls_the_runner_down_and_a_jump_during_a_roll_is_allowed()
    {
        using var host = Runs.Running();
        Runs.Runner.Jump();
        host.Step(10);
        Runs.Runner.StartSequence(Runs.Runner.Muvingdow());
        Assert.Equal(new Vector3(0f, -10f, 0f), Runs.Runner.rb.Velocity);
        host.StepSeconds(0.6f);
        Assert.True(Runs.Runner.alowjupm);

        Runs.Runner.StartSequence(Runs.Runner.Muvingdow());
        host.Step(3);
        Runs.Runner.Jump();
        Assert.False(Runs.Runner.alowjupm);
        host.StepSeconds(0.6f);
        Assert.Equal(Playermuving.StandingHeight, Runs.Runner.GameObject.GetComponent<CapsuleCollider>()!.Height);
    }

    [Fact]
    public void Rolling_on_a_board_shows_the_low_board_for_half_a_second()
    {
        using var host = Runs.Running();
        var downvan = Runs.Runner.downvan;
        var anim = Runs.Runner.animationPlayer;
        Manageritem.van = true;
        Runs.Runner.StartSequence(Runs.Runner.Muvingdow());
        host.StepSeconds(0.4f);
        Assert.True(downvan.ActiveSelf);
        Assert.True(anim.GetBool(AnimBools.DownHaveVan));
        Assert.False(anim.GetBool(AnimBools.Nam));
        host.StepSeconds(0.15f);
        Assert.False(downvan.ActiveSelf);
        Assert.False(anim.GetBool(AnimBools.DownHaveVan));
    }

    [Theory]
    [InlineData(0.1f, false)]  // a low roof ends the jetpack flag
    [InlineData(7.5f, true)]   // one above height 7 does not
    public void Touching_a_roof_below_seven_ends_the_jetpack(float roofTop, bool stillFlying)
    {
        using var host = Runs.Running();
        Physics.Gravity = Vector3.Zero;
        var z = Runs.Position.Z;
        Runs.Runner.Transform.Position = new Vector3(0f, roofTop + 1.2f, z);
        var roof = new GameObject("roof") { Tag = Tags.Mai };
        roof.Transform.Position = new Vector3(0f, roofTop - 0.5f, z + 10f);
        roof.AddComponent<BoxCollider>().Size = new Vector3(3f, 1f, 30f);
        Manageritem.baycoin = true;
        // Settle onto the roof from just above it.
        Runs.Runner.rb.Velocity = new Vector3(0f, -3f, 0f);
        host.StepSeconds(0.5f);
        Assert.Equal(stillFlying, Manageritem.baycoin);
    }

    [Fact]
    public void Outside_a_run_the_runner_stays_in_the_menu_box_and_scores_nothing()
    {
        using var host = Runs.Boot();
        host.Step(2);
        Runs.Runner.Transform.Position = new Vector3(9f, 1f, 3f);
        host.Step(5);
        Assert.Equal(5f, Runs.Position.X);
        Assert.Equal(3f, Runs.Position.Z);
        Assert.Equal(0, UImanager.coinmuving);
    }
}
