/*
 * Drives the runner frame by frame and checks its movement rules: scoring by distance, jumping,
 * rolling, flying, landing on roofs and the limits outside a run. Tests start from Play.Running,
 * or Play.Boot for the menu case, then call Jump or start the Muvingdow sequence and watch
 * position, velocity, capsule and animator flags. Power-ups are switched on by setting the
 * Manageritem flags, which are static and shared with the game, as are Time.TimeScale and
 * Physics.Gravity.
 */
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
        using var host = Play.Running();
        // Part of the run at the slower scale: the new multiplier applies to the whole distance.
        host.Step(30);
        // The 30 frames already run are not scored apart. At 30 units the whole distance gives 197
        // at scale 1 (197.73 rounded down) and 246 at scale 1.1 (246.96 rounded down).
        Time.TimeScale = scale;
        host.Step(59);
        // The frame step scores the distance reached before it moves the runner on.
        float distance = Play.Position.Z - Play.Runner.savethetranformcheckformuvingvoin;
        host.Step();
        Assert.True(distance > 20f, $"ran only {distance}");
        int expected = (int)MathF.Floor(perUnit * distance);
        // One point less is accepted because rounding in the distance can tip the product below a
        // whole number.
        Assert.InRange(UImanager.coinmuving, expected - 1, expected);
    }

    [Fact]
    public void Score_stays_while_the_game_is_frozen()
    {
        using var host = Play.Running();
        int before = UImanager.coinmuving;
        float z = Play.Position.Z;
        Time.TimeScale = 0f;
        host.Step(30);
        Assert.Equal(before, UImanager.coinmuving);
        Assert.Equal(z, Play.Position.Z);
    }

    /// <summary>Jumps and follows the runner until it is back on the ground: the peak height above the start and the airtime in game time.</summary>
    static (float rise, float airtime) JumpAndLand(HeadlessHost host)
    {
        float ground = Play.Position.Y, takeOff = Time.GameTime;
        Play.Runner.Jump();
        float peak = ground;
        int frames = 0;
        // Jump clears alowjupm at once and touching something sets it again, so the loop ends on
        // landing. The cap of 300 frames keeps a runner that never lands from hanging the test;
        // the airtime returned then falls far outside the expected range.
        do
        {
            host.Step();
            frames++;
            peak = MathF.Max(peak, Play.Position.Y);
        } while (!Play.Runner.alowjupm && frames < 300);
        return (peak - ground, Time.GameTime - takeOff);
    }

    [Fact]
    public void Normal_jump_rises_about_two_point_eight_and_lands_after_three_quarters_of_a_second()
    {
        using var host = Play.Running();
        var (rise, airtime) = JumpAndLand(host);
        // 15²/80 = 2.81 in closed form; stepping at 0.02 s lands a little lower.
        Assert.InRange(rise, 2.6f, 2.9f);
        // With the gravity of 40 that the closed form above implies, the flight lasts 2 × 15 / 40
        // = 0.75 s.
        Assert.InRange(airtime, 0.68f, 0.82f);
        Assert.Equal(Playermuving.NormalJumpGravity, Physics.Gravity);
        Assert.False(Play.Runner.animationPlayer.GetBool(AnimBools.Jump));
    }

    [Fact]
    public void A_second_jump_before_touching_anything_does_nothing()
    {
        using var host = Play.Running();
        float ground = Play.Position.Y;
        Play.Runner.Jump();
        host.Step(15);
        // After 15 frames, about a quarter of a second, the runner is still rising at roughly 5
        // units a second near height 2.5. A second jump that took effect would change this speed
        // and carry the peak well past 2.9.
        float vy = Play.Runner.rb.Velocity.Y;
        Play.Runner.Jump();
        Assert.Equal(vy, Play.Runner.rb.Velocity.Y);
        float peak = 0;
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            peak = MathF.Max(peak, Play.Position.Y - ground);
        }
        Assert.InRange(peak, 2.6f, 2.9f);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void No_jump_or_roll_while_flying(bool jetpack, bool headstart)
    {
        using var host = Play.Running();
        // Only the flags are set, with no pickup taken, so the test covers the refusal in Jump and
        // Muvingdow and not the flight itself. Height therefore has just an upper bound.
        Manageritem.baycoin = jetpack;
        Manageritem.baylongcoin = headstart;
        float y = Play.Position.Y;
        Play.Runner.Jump();
        Play.Runner.StartSequence(Play.Runner.Muvingdow());
        host.Step(10);
        Assert.True(Play.Position.Y <= y + 0.01f);
        Assert.False(Play.Runner.animationPlayer.GetBool(AnimBools.Nam));
    }

    [Fact]
    public void Super_sneaker_jump_stops_rising_at_seven_then_falls_under_nine_point_eight()
    {
        using var host = Play.Running();
        Manageritem.giay = true;
        Play.Runner.Jump();
        Assert.Equal(Playermuving.SneakerJumpGravity, Physics.Gravity);
        float peak = 0;
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            peak = MathF.Max(peak, Play.Position.Y);
        }
        // This is absolute height, not the rise above the ground as in the normal jump. The half
        // unit above 7 leaves room for the last step to overshoot before the rise is cut.
        Assert.InRange(peak, 7f, 7.5f);
        Assert.Equal(Playermuving.SneakerFallGravity, Physics.Gravity);
        Assert.True(Play.Runner.rb.Velocity.Y < 0f);
    }

    [Fact]
    public void Roll_keeps_the_crouched_capsule_for_half_a_second()
    {
        using var host = Play.Running();
        var capsule = Play.Runner.GameObject.GetComponent<CapsuleCollider>()!;
        var anim = Play.Runner.animationPlayer;
        Play.Runner.StartSequence(Play.Runner.Muvingdow());
        // The crouch is checked before any frame is stepped, so it must begin as the sequence
        // starts. The checks at 0.45 s and 0.55 s then enclose the half second.
        Assert.Equal(Playermuving.CrouchedHeight, capsule.Height);
        Assert.Equal(Playermuving.CrouchedCenter, capsule.Center);
        Assert.True(anim.GetBool(AnimBools.Nam));
        Play.StepGame(host, 0.45f);
        Assert.Equal(Playermuving.CrouchedHeight, capsule.Height);
        Play.StepGame(host, 0.1f);
        Assert.Equal(Playermuving.StandingHeight, capsule.Height);
        Assert.Equal(Playermuving.StandingCenter, capsule.Center);
        Assert.False(anim.GetBool(AnimBools.Nam));
    }

    [Fact]
    public void Roll_in_the_air_pulls_the_runner_down_and_a_jump_during_a_roll_is_allowed()
    {
        using var host = Play.Running();
        Play.Runner.Jump();
        host.Step(10);
        Play.Runner.StartSequence(Play.Runner.Muvingdow());
        // The roll replaces the velocity, so what was left of the jump's upward speed is lost and
        // the fall begins at once.
        Assert.Equal(new Vector3(0f, -10f, 0f), Play.Runner.rb.Velocity);
        host.StepSeconds(0.6f);
        Assert.True(Play.Runner.alowjupm);

        Play.Runner.StartSequence(Play.Runner.Muvingdow());
        host.Step(3);
        Play.Runner.Jump();
        // False here means the jump was accepted, three frames into the roll.
        Assert.False(Play.Runner.alowjupm);
        host.StepSeconds(0.6f);
        // The roll still has to run to its end after the jump; otherwise the capsule would stay
        // crouched.
        Assert.Equal(Playermuving.StandingHeight, Play.Runner.GameObject.GetComponent<CapsuleCollider>()!.Height);
    }

    [Fact]
    public void Rolling_on_a_board_shows_the_low_board_for_half_a_second()
    {
        using var host = Play.Running();
        var downvan = Play.Runner.downvan;
        var anim = Play.Runner.animationPlayer;
        // With a board the same sequence uses DownHaveVan and the downvan object instead of Nam.
        // The checks at 0.4 s and 0.55 s enclose the half second.
        Manageritem.van = true;
        Play.Runner.StartSequence(Play.Runner.Muvingdow());
        Play.StepGame(host, 0.4f);
        Assert.True(downvan.ActiveSelf);
        Assert.True(anim.GetBool(AnimBools.DownHaveVan));
        Assert.False(anim.GetBool(AnimBools.Nam));
        Play.StepGame(host, 0.15f);
        Assert.False(downvan.ActiveSelf);
        Assert.False(anim.GetBool(AnimBools.DownHaveVan));
    }

    [Theory]
    [InlineData(0.1f, false)]  // a low roof ends the jetpack flag
    [InlineData(7.5f, true)]   // one above height 7 does not
    public void Touching_a_roof_below_seven_ends_the_jetpack(float roofTop, bool stillFlying)
    {
        using var host = Play.Running();
        // Without gravity only the downward speed set below moves the runner: 3 units a second for
        // half a second is 1.5, more than the 1.2 it starts above the roof.
        Physics.Gravity = Vector3.Zero;
        var z = Play.Position.Z;
        Play.Runner.Transform.Position = new Vector3(0f, roofTop + 1.2f, z);
        var roof = new GameObject("roof") { Tag = Tags.Mai };
        // The box is 1 high, so a centre 0.5 below roofTop puts its upper face exactly there. Its
        // length of 30 reaches from 5 behind the runner to 25 ahead, enough to stay under it while
        // it runs on.
        roof.Transform.Position = new Vector3(0f, roofTop - 0.5f, z + 10f);
        roof.AddComponent<BoxCollider>().Size = new Vector3(3f, 1f, 30f);
        Manageritem.baycoin = true;
        // Settle onto the roof from just above it.
        Play.Runner.rb.Velocity = new Vector3(0f, -3f, 0f);
        host.StepSeconds(0.5f);
        Assert.Equal(stillFlying, Manageritem.baycoin);
    }

    [Fact]
    public void Outside_a_run_the_runner_stays_in_the_menu_box_and_scores_nothing()
    {
        using var host = Play.Boot();
        host.Step(2);
        // X 9 lies outside the menu limit and is pulled back to 5, while Z 3 is within bounds and
        // must stay as it is.
        Play.Runner.Transform.Position = new Vector3(9f, 1f, 3f);
        host.Step(5);
        Assert.Equal(5f, Play.Position.X);
        Assert.Equal(3f, Play.Position.Z);
        Assert.Equal(0, UImanager.coinmuving);
    }
}
