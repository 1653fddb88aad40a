/*
 * Covers how player input becomes runner moves, from the pure stroke classifier up to touches,
 * keys, pad buttons and the stick in a running game. The classifier theory needs no host; the
 * other tests start a run, feed input through the headless host, step frames and read the runner's
 * position, jump flag or roll animation. Lanes lie at x -2.5, 0 and 2.5 and a run begins in the
 * middle one, so an x of exactly 0 means that no lane change took place.
 */
using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Game.Tests;

public class StrokeTests
{
    // A 720-pixel-wide screen: strokes must be longer than 48 pixels.
    const float Shortest = 720f / 15f;

    /// <summary>
    /// The larger axis picks the direction and an exact diagonal gives Null. Length is measured
    /// along the stroke, not per axis: (40, 30) is 50 pixels long and counts as Right although
    /// neither part exceeds 48. The limit itself is excluded, so (48, 0) is Null.
    /// </summary>
    [Theory]
    [InlineData(0, 100, SwipeDirection.Jump)]
    [InlineData(0, -100, SwipeDirection.Duck)]
    [InlineData(100, 0, SwipeDirection.Right)]
    [InlineData(-100, 0, SwipeDirection.Left)]
    [InlineData(-60, 130, SwipeDirection.Jump)]
    [InlineData(60, -130, SwipeDirection.Duck)]
    [InlineData(100, -99, SwipeDirection.Right)]
    [InlineData(-100, 99, SwipeDirection.Left)]
    [InlineData(100, 100, SwipeDirection.Null)]
    [InlineData(-100, -100, SwipeDirection.Null)]
    [InlineData(48, 0, SwipeDirection.Null)]
    [InlineData(30, 30, SwipeDirection.Null)]
    [InlineData(0, 0, SwipeDirection.Null)]
    [InlineData(40, 30, SwipeDirection.Right)]
    public void StrokesAreClassifiedByDirectionAndLength(float dx, float dy, SwipeDirection expected) =>
        Assert.Equal(expected, SwipeControls.Classify(dx, dy, Shortest));

    [Fact]
    public void A_vertical_stroke_jumps_and_one_downwards_rolls()
    {
        using var host = Play.Running();
        float y = Play.Position.Y;
        Play.Stroke(host, 0, 200);
        Assert.False(Play.Runner.alowjupm);
        Assert.True(Play.Position.Y > y + 0.3f);
        host.StepSeconds(1f);
        // The second of game time before this lets the jump run its course, so that the roll is
        // tested on its own.
        Play.Stroke(host, 0, -200);
        Assert.True(Play.Runner.animationPlayer.GetBool(AnimBools.Nam));
    }

    [Fact]
    public void One_press_gives_one_move_and_a_new_press_another()
    {
        using var host = Play.Running();
        host.Press(200, 600);
        host.Move(400, 600);
        host.Move(600, 600);
        // Still the same press: the first 200 pixels to the right have used up its one move, so
        // this 400-pixel climb must be ignored.
        host.Move(600, 1000);
        host.StepSeconds(0.6f);
        Assert.Equal(2.5f, Play.Position.X);
        Assert.True(Play.Runner.alowjupm, "the drag upwards after the stroke must not jump");
        host.Release(600, 1000);
        // A fresh press is accepted again and takes the runner one lane back, from 2.5 to 0.
        Play.Stroke(host, -150, 0);
        host.StepSeconds(0.6f);
        Assert.Equal(0f, Play.Position.X);
    }

    [Fact]
    public void A_press_in_the_top_eighth_is_not_tracked()
    {
        using var host = Play.Running();
        // The stroke goes 300 right and 200 down, which would classify as Right; only the height
        // of the press keeps it from counting.
        host.Swipe(new Vector2(200, 1200), new Vector2(500, 1000));
        host.StepSeconds(0.5f);
        Assert.Equal(0f, Play.Position.X);
    }

    [Fact]
    public void A_short_stroke_never_moves_however_long_it_is_held()
    {
        using var host = Play.Running();
        host.Press(360, 600);
        // 40 pixels stay under the 48-pixel limit, and the 60 frames that follow show that holding
        // does not add to the length.
        host.Move(400, 600);
        host.Step(60);
        host.Release(400, 600);
        Assert.Equal(0f, Play.Position.X);
        // Releasing must return the touch state to 0 even when the press produced no move.
        Assert.Equal(0, GameObject.Find("Controls")!.GetComponent<SwipeControls>()!.iTouchStateFlag);
    }

    public static TheoryData<string> Gates => new() { "speed 10", "speed 5", "no run", "before z 1" };

    [Theory]
    [MemberData(nameof(Gates))]
    public void No_move_outside_a_run_or_at_low_speed_or_before_z_one(string gate)
    {
        using var host = Play.Running();
        // Each gate set alone, by hand: the one thing under test.
        switch (gate)
        {
            case "speed 10": Playermuving.speedmuving = 10; break;
            case "speed 5": Playermuving.speedmuving = 5; break;
            case "no run": Playermuving.isplay = false; break;
            // At full speed the runner needs about 0.7 s of game time to get from here past z 1.
            case "before z 1": Play.Runner.Transform.Position = Play.Position with { Z = -10f }; break;
        }
        // Both input routes are tried, since the gate has to stop strokes and keys alike.
        Play.Stroke(host, 150, 0);
        host.PressKey(Key.Right);
        host.StepSeconds(0.5f);
        Assert.Equal(0f, Play.Position.X);
    }

    /// <summary>
    /// Each entry pairs an input with the lane it should reach from the middle. The stick entries
    /// lean slightly off the axis, so a small vertical part must not spoil a sideways flick.
    /// </summary>
    public static TheoryData<Action<HeadlessHost>, float> Controls => new()
    {
        { h => h.PressKey(Key.Left), -2.5f },
        { h => h.PressKey(Key.A), -2.5f },
        { h => h.PressKey(Key.Right), 2.5f },
        { h => h.PressKey(Key.D), 2.5f },
        { h => Tap(h, PadButton.DpadLeft), -2.5f },
        { h => Tap(h, PadButton.DpadRight), 2.5f },
        { h => Flick(h, new Vector2(-1f, 0.1f)), -2.5f },
        { h => Flick(h, new Vector2(0.9f, -0.2f)), 2.5f },
    };

    static void Tap(HeadlessHost host, PadButton button)
    {
        host.HoldPad(button);
        // The game reads the pad once a frame, so press and release each need a frame of their own
        // to be noticed.
        host.Step();
        host.ReleasePad(button);
        host.Step();
    }

    /// <summary>Pushes the stick and holds it there: it must count once, not every frame.</summary>
    static void Flick(HeadlessHost host, Vector2 stick)
    {
        host.SetStick(stick);
        host.Step(40);
        host.SetStick(Vector2.Zero);
        host.Step();
    }

    [Theory]
    [MemberData(nameof(Controls))]
    public void Desktop_controls_change_lane_like_strokes(Action<HeadlessHost> press, float lane)
    {
        using var host = Play.Running();
        press(host);
        // Long enough for the lane change to end, so that x can be compared exactly.
        host.StepSeconds(0.6f);
        Assert.Equal(lane, Play.Position.X);
    }

    [Theory]
    [InlineData(Key.Up)]
    [InlineData(Key.W)]
    [InlineData(Key.Space)]
    public void JumpKeys(Key key)
    {
        using var host = Play.Running();
        host.PressKey(key);
        Assert.False(Play.Runner.alowjupm);
    }

    [Theory]
    [InlineData(Key.Down)]
    [InlineData(Key.S)]
    public void The_down_keys_roll(Key key)
    {
        using var host = Play.Running();
        host.PressKey(key);
        Assert.True(Play.Runner.animationPlayer.GetBool(AnimBools.Nam));
    }
}
