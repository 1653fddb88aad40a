/*
 * Checks the camera rig, the camera on it, the look-at point and the ground marker, mostly by
 * putting the runner at a chosen place, stepping frames and reading positions back. Flight flags,
 * gravity and time scale are static state, so a test sets them after its host is up and before the
 * frame it judges. Zero velocity and, where needed, zero gravity keep the runner at the chosen
 * height. Step counts frames and StepSeconds unscaled time, so waits for game time are divided by
 * the time scale.
 */
using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Game.Tests;

public class CameraRigTests
{
    static Vector3 RigPosition => Play.Rig.Transform.Position;

    [Theory]
    [InlineData(false, 0.6f)]
    [InlineData(true, 0.8f)]
    public void Play_glides_the_camera_behind_the_runner_in_about_a_second_and_then_starts_the_run(bool tutorialDone, float timeScale)
    {
        using var host = Play.Started(tutorialDone: tutorialDone, ground: Ground.PlainYard);
        // 0.5 s into the glide: on the way, the run not yet handed to the rig.
        Assert.True(RigPosition.Z > Content.CameraRig.MenuView.Z + 1f);
        // Makes 0.9 s since the start, and the next wait 1.1 s, so the hand-over must fall between
        // the two. The time scale stays 1 until then and changes with it.
        host.StepSeconds(0.4f);
        Assert.False(Perencamera.isfolowwenstartnew);
        Assert.Equal(1f, Time.TimeScale);

        host.StepSeconds(0.2f);
        Assert.True(Perencamera.isfolowwenstartnew);
        Assert.Equal(timeScale, Time.TimeScale);
        Assert.Equal(1000, UImanager.coinforuplv);
        // The ramp: from 5, one step a frame up to 16, then the rig locks 5 behind the runner.
        host.Step(30);
        Assert.Equal(16f, Playermuving.speedmuving);
        Assert.Equal(Play.Position.Z - 5f, RigPosition.Z, 3);
        Assert.Equal(Play.Camera.folowtofly.Transform.Position, Play.Camera.Transform.Position);
        Assert.True(Play.Rig.amin.Enabled);
        // The animator stays on for up to 1.6 s of game time after this point, which is 2 s of
        // stepping at 0.8 and about 2.7 s at 0.6.
        host.StepSeconds(1.6f / timeScale);
        Assert.False(Play.Rig.amin.Enabled);
    }

    [Fact]
    public void A_second_start_within_one_and_a_half_seconds_does_nothing()
    {
        using var host = Play.Running(ground: Ground.PlainYard);
        // A marker value: a start that is accepted sets this back to 1000, so 4000 surviving shows
        // that the call was ignored.
        UImanager.coinforuplv = 4000;
        Play.Rig.playallgame();
        Assert.Equal(4000, UImanager.coinforuplv);
        // 1.5 s of game time at 0.8 after the first start, it is open again.
        host.StepSeconds(1.5f / 0.8f + 0.1f);
        Play.Rig.playallgame();
        Assert.Equal(1000, UImanager.coinforuplv);
    }

    /// <summary>
    /// Picks which flight flag a test turns on: Jetpack sets baycoin, Headstart sets baylongcoin,
    /// and None leaves both off.
    /// </summary>
    public enum Flight { None, Jetpack, Headstart }

    /// <summary>
    /// Outside a flight 4.5 gives 3 and 6 gives 2, while at 3 the rig keeps the 1 it was given. The
    /// flight rows repeat 6 and 4.5 and must keep 1 as well.
    /// </summary>
    [Theory]
    [InlineData(4.5f, Flight.None, 3f)]
    [InlineData(6f, Flight.None, 2f)]
    [InlineData(3f, Flight.None, 1f)]
    [InlineData(6f, Flight.Jetpack, 1f)]
    [InlineData(4.5f, Flight.Headstart, 1f)]
    public void Rig_height_follows_the_runners_height_only_outside_a_flight(float y, Flight flight, float expected)
    {
        using var host = Play.Running(tutorialDone: false, ground: Ground.PlainYard);
        // As set inside a low-camera zone, so "unchanged" is told apart from the start value.
        Play.Rig.height = 1;
        Manageritem.baycoin = flight == Flight.Jetpack;
        Manageritem.baylongcoin = flight == Flight.Headstart;
        var p = Play.Position;
        Play.Runner.Transform.Position = new Vector3(p.X, y, p.Z);
        Play.Runner.rb.Velocity = Vector3.Zero;
        host.Step();
        Assert.Equal(expected, Play.Rig.height);
    }

    /// <summary>
    /// Both conditions are needed: 4.1 is low enough and 4.2 is not, and a fall of 2 is fast enough
    /// while 1, or rising, is not.
    /// </summary>
    [Theory]
    [InlineData(Flight.Jetpack, 4.1f, -2f, true)]
    [InlineData(Flight.Jetpack, 4.2f, -2f, false)]
    [InlineData(Flight.Jetpack, 4.1f, 2f, false)]
    [InlineData(Flight.Jetpack, 4.1f, -1f, false)]
    [InlineData(Flight.Headstart, 4.1f, -2f, true)]
    [InlineData(Flight.Headstart, 4.2f, -2f, false)]
    public void The_camera_ends_a_flight_once_the_runner_is_low_and_falling(Flight flight, float y, float vy, bool ends)
    {
        using var host = Play.Running();
        Manageritem.baycoin = flight == Flight.Jetpack;
        Manageritem.baylongcoin = flight == Flight.Headstart;
        // Turned on so that its clearing shows; it must be off afterwards in all the rows, whether
        // the flight ended or not.
        Manageritem.giay = true;
        var p = Play.Position;
        Play.Runner.Transform.Position = new Vector3(p.X, y, p.Z);
        Play.Runner.rb.Velocity = new Vector3(0f, vy, 0f);
        // Frozen, so the runner is exactly where it was put when the camera looks.
        Time.TimeScale = 0f;
        host.Step();
        bool flying = Manageritem.baycoin || Manageritem.baylongcoin;
        Assert.Equal(ends, !flying);
        Assert.False(Manageritem.giay);
    }

    [Fact]
    public void Shakes_cancel_out_even_when_they_overlap()
    {
        using var host = Play.Boot();
        // In the menu the camera is not held on the anchor, so every move shows; let it settle on its aim first.
        host.StepSeconds(8f);
        var start = Play.Camera.Transform.Position;
        Play.Camera.StartSequence(Play.Camera.Effect());
        host.Step(2);
        // Without this check a shake that never moved the camera would pass the test below.
        Assert.NotEqual(start, Play.Camera.Transform.Position);
        // Starts two frames into the first shake, so the two overlap; each has to undo its own
        // moves for the camera to end where it began.
        Play.Camera.StartSequence(Play.Camera.Effect());
        host.StepSeconds(0.5f);
        // The camera keeps turning to its aim between the moves, so their axes differ by a hair.
        float off = Vector3.Distance(start, Play.Camera.Transform.Position);
        Assert.True(off < 0.01f, $"off by {off}");
    }

    [Fact]
    public void A_flight_dip_is_one_at_a_time()
    {
        using var host = Play.Boot();
        host.StepSeconds(8f);
        float y = Play.Camera.Transform.Position.Y;
        Play.Camera.StartSequence(Play.Camera.dowcamwenFly());
        host.Step(5);
        Play.Camera.StartSequence(Play.Camera.dowcamwenFly());
        host.StepSeconds(1.5f);
        // Two calls, one dip: the second came five frames into the first and is dropped. From a
        // height of 10 the camera rests at 8.2, and the later third call takes it to 6.4.
        Assert.Equal(y - 1.8f, Play.Camera.Transform.Position.Y, 1);
        // Once the first dip has rested, another may come.
        Play.Camera.StartSequence(Play.Camera.dowcamwenFly());
        host.StepSeconds(0.5f);
        Assert.Equal(y - 3.6f, Play.Camera.Transform.Position.Y, 1);
    }

    [Fact]
    public void The_revive_effect_appears_in_front_of_the_camera_and_ends_itself()
    {
        using var host = Play.Running();
        var camera = Play.Camera;
        camera.Intanceectff();
        var effect = camera.child!;
        Assert.Same(camera.Transform, effect.Transform.Parent);
        // Measured before any frame is stepped, along the world's axes, so it shows the offset as
        // placed: 2 below and 5 ahead.
        var offset = effect.Transform.Position - camera.Transform.Position;
        Assert.True(Vector3.Distance(new Vector3(0f, -2f, 5f), offset) < 1e-4f, $"offset {offset}");
        Play.StepGame(host, 1.1f);
        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void The_look_at_point_and_the_rig_stay_in_their_bounds_however_high_the_runner_flies()
    {
        using var host = Play.Running(tutorialDone: false, ground: Ground.PlainYard);
        Manageritem.baycoin = true;
        var p = Play.Position;
        Play.Runner.Transform.Position = new Vector3(p.X, 25f, p.Z);
        Play.Runner.rb.Velocity = Vector3.Zero;
        // Without gravity the runner does not drop out of the height being tested during the three
        // seconds.
        Physics.Gravity = Vector3.Zero;
        host.StepSeconds(3f);
        var lookAt = host.Find("tagetlockat")!.Transform.Position;
        // Height is capped at 7 although the runner was put at 25; the distance along the track is
        // not capped and matches the runner's.
        Assert.Equal(7f, lookAt.Y);
        Assert.Equal(Play.Position.Z, lookAt.Z);
    }

    [Fact]
    public void A_restart_in_mid_track_steps_the_runner_back_and_pulls_the_rig_in_from_fifteen_behind()
    {
        using var host = Play.Running(ground: Ground.PlainYard);
        // Also outlasts the lock on a second start: 2 s at 0.8 is 1.6 s of game time, just over
        // the 1.5 s needed, so a shorter wait would make the restart below do nothing.
        host.StepSeconds(2f);
        float runnerZ = Play.Position.Z;
        float rigZ = RigPosition.Z;
        Assert.True(runnerZ >= 10f);
        Play.Rig.playallgame();
        // Both jumps happen inside the call, before a frame is stepped. With the runner at 40 and
        // the rig at 35, they land at 35 and 28.
        Assert.Equal(runnerZ - 5f, Play.Position.Z, 3);
        Assert.Equal(rigZ - 7f, RigPosition.Z, 3);
        host.Step();
        Assert.Equal(Play.Position.Z - 14.9f, RigPosition.Z, 2);
        host.Step(110);
        // The gap shrinks by 0.1 a frame, so going from 15 to 5 takes 100 frames; 110 leaves a few
        // to spare.
        Assert.Equal(Play.Position.Z - 5f, RigPosition.Z, 2);
    }

    /// <summary>
    /// The limits themselves do not turn: -2 is still behind the start and 12 still high, while
    /// -1.9 and 11.9 turn.
    /// </summary>
    [Theory]
    [InlineData(false, -2f, 1f, false)]
    [InlineData(false, -1.9f, 1f, true)]
    [InlineData(true, 12f, 12f, false)]
    [InlineData(true, 11.9f, 11.9f, true)]
    public void The_camera_turns_to_its_aim_unless_the_runner_is_behind_the_start_or_high_in_a_headstart(bool headstart, float z, float y, bool turns)
    {
        // The rows without a headstart stay in the menu, where no run carries the runner away from
        // the z it is given.
        using var host = headstart ? Play.Running() : Play.Boot();
        host.Step(2);
        Manageritem.baylongcoin = headstart;
        Physics.Gravity = Vector3.Zero;
        // Off to the side of where the camera looks, so a turn shows.
        Play.Runner.Transform.Position = new Vector3(2f, y, z);
        Play.Runner.rb.Velocity = Vector3.Zero;
        host.Step(30);
        var before = Play.Camera.Transform.Rotation;
        host.Step();
        // Compares one frame's turn: the dot product is 1 for equal rotations and falls as they
        // part. The 30 frames before it must not grow much, or the camera would settle on its aim
        // and a turn would no longer show.
        Assert.Equal(turns, Quaternion.Dot(before, Play.Camera.Transform.Rotation) < 0.9999999f);
    }

    /// <summary>
    /// Exactly 4 still counts as the ground, so only a runner above it lifts the marker to 3.
    /// </summary>
    [Theory]
    [InlineData(4.5f, 3f)]
    [InlineData(4f, -0.15f)]
    [InlineData(1f, -0.15f)]
    public void The_ground_marker_lies_on_a_train_roof_under_a_runner_above_four_and_on_the_ground_otherwise(float y, float markerY)
    {
        using var host = Play.Running();
        Physics.Gravity = Vector3.Zero;
        var p = Play.Position;
        Play.Runner.Transform.Position = new Vector3(2.5f, y, p.Z);
        Play.Runner.rb.Velocity = Vector3.Zero;
        host.Step();
        var marker = host.Find("shadow")!.Transform.Position;
        Assert.Equal(2.5f, marker.X);
        Assert.Equal(markerY, marker.Y);
        // Frame steps run in no fixed order: the marker may be a frame's run behind.
        Assert.InRange(Play.Position.Z - marker.Z, 0f, 0.3f);
    }
}
