/*
 * Checks the timing of physics steps and the arithmetic of a single one: how many run for a
 * stretch of game time, and how gravity, drag and velocity move a body. The bodies here touch
 * nothing, so contacts do not affect the numbers.
 */
using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Engine.Tests.PhysicsScene;

namespace YardRunner.Engine.Tests;

public class PhysicsStepTests
{
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.8f, 40)]
    [InlineData(0f, 0)]
    public void A_second_of_frames_runs_fifty_physics_steps_per_second_of_game_time(float timeScale, int expected)
    {
        GameObject counter = null!;
        using var host = Boot(() => counter = Box("counter", Vector3.Zero, Vector3.One));
        // Scaling shortens game time, not the step: 60 frames at 0.8 give 0.8 s, which is 40 steps
        // of 0.02 s.
        Time.TimeScale = timeScale;

        host.Step(60);

        Assert.Equal(expected, ProbeOf(counter).FixedSteps);
    }

    /// <summary>
    /// The case with drag 100 also fixes the order: gravity goes in before drag scales the
    /// velocity, otherwise -0.1962 would be left in y.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0f, 2f, -0.1962f)]     // gravity adds g × step
    [InlineData(false, false, 0f, 2f, 0f)]          // without gravity the velocity carries on
    [InlineData(false, false, 10f, 1.6f, 0f)]       // drag scales by 1 - 10 × 0.02
    [InlineData(true, false, 100f, 0f, 0f)]         // drag beyond one step's worth stops the body, never reverses it
    [InlineData(true, true, 0f, 2f, 0f)]            // kinematic: left alone
    public void One_step_integrates_gravity_drag_and_velocity(bool gravity, bool kinematic, float drag, float vx, float vy)
    {
        GameObject obj = null!;
        using var host = Boot(() =>
        {
            obj = new GameObject("body");
            var body = obj.AddComponent<Rigidbody>();
            body.UseGravity = gravity;
            body.IsKinematic = kinematic;
            body.Drag = drag;
            body.Velocity = new Vector3(2f, 0f, 0f);
        });

        host.Step(1, Step);

        var v = obj.GetComponent<Rigidbody>()!.Velocity;
        Assert.Equal(vx, v.X, 4);
        Assert.Equal(vy, v.Y, 4);
        // The move uses the velocity after the update, so the first case already drops 0.1962 ×
        // 0.02 = 0.0039 in its first step.
        var expectedMove = kinematic ? Vector3.Zero : v * Step;
        Assert.True(Vector3.Distance(expectedMove, obj.Transform.Position) < 1e-5f, $"moved to {obj.Transform.Position}");
    }

    [Fact]
    public void A_change_of_gravity_applies_from_the_next_step()
    {
        GameObject obj = null!;
        using var host = Boot(() => obj = Runner(new Vector3(0f, 100f, 0f)));

        host.Step(5, Step);
        Physics.Gravity = new Vector3(0f, -40f, 0f);
        host.Step(5, Step);

        // Five steps last 0.1 s, giving -0.981 under the old gravity and -4 under the new, -4.981
        // together.
        Assert.Equal(-9.81f * 0.1f - 40f * 0.1f, obj.GetComponent<Rigidbody>()!.Velocity.Y, 3);
    }
}
