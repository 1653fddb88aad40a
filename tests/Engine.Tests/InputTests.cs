/*
 * Checks what a game reads from the static Input and Screen while a HeadlessHost plays the part of
 * the player and the window. Key and pad calls, and Resize, only take effect on the next Step,
 * while Press, Move, Release, QuickTap and Wheel each run a frame of their own, so a Step after
 * them is a further frame. Tests that care about the sequence put a Reader in the scene and
 * compare its list, frame by frame. The others query Input or Screen directly between host calls,
 * which shows the state of the last frame run.
 */
using System.Numerics;

namespace YardRunner.Engine.Tests;

public class InputTests
{
    /// <summary>
    /// Adds one entry per Update, and an empty string for a frame without input, so the list shows
    /// both what was seen and how many frames ran.
    /// </summary>
    sealed class Reader : Behaviour
    {
        /// <summary>
        /// The scene builder sets this right after AddComponent; it must be there before the first
        /// Update, which adds to it.
        /// </summary>
        public List<string> Seen = null!;
        protected internal override void Update()
        {
            // The order of these checks fixes the order of words in the expected strings.
            var line = new List<string>();
            if (Input.GetKeyDown(Key.Space)) line.Add("space down");
            if (Input.GetKey(Key.Space)) line.Add("space held");
            if (Input.GetKeyUp(Key.Space)) line.Add("space up");
            if (Input.GetPadDown(PadButton.South)) line.Add("pad down");
            if (Input.GetPadUp(PadButton.South)) line.Add("pad up");
            if (Input.PointerDown) line.Add("pointer down");
            if (Input.PointerHeld) line.Add("pointer held");
            if (Input.PointerUp) line.Add("pointer up");
            if (Input.WheelDelta != 0f) line.Add("wheel " + Input.WheelDelta);
            Seen.Add(string.Join(", ", line));
        }
    }

    [Fact]
    public void Presses_and_releases_show_for_exactly_one_frame()
    {
        var seen = new List<string>();
        using var host = new HeadlessHost(new SceneGame(() => new GameObject("reader").AddComponent<Reader>().Seen = seen));
        host.Step();
        // Drops the frames run before any input, so the first entry belongs to the first press.
        seen.Clear();

        host.HoldKey(Key.Space);
        host.HoldPad(PadButton.South);
        host.Step(2);
        host.ReleaseKey(Key.Space);
        host.ReleasePad(PadButton.South);
        host.Step(2);
        host.Press(10f, 10f);
        host.Move(20f, 20f);
        host.Release(20f, 20f);
        host.Step();
        host.QuickTap(30f, 30f);
        host.Step();

        // Ten frames: two with the key and pad held, two after their release, one each for Press,
        // Move and Release, a still one, one for QuickTap and a last still one. A quick tap goes
        // down and up within a single frame and so is not held in it.
        Assert.Equal(
        [
            "space down, space held, pad down", "space held", "space up, pad up", "",
            "pointer down, pointer held", "pointer held", "pointer up", "",
            "pointer down, pointer up", "",
        ], seen);
    }

    /// <summary>
    /// A C# shift of a 64-bit value uses only the low six bits of its count, so in a 64-bit key
    /// mask 64 + M would land on the bit of M, and -1 on bit 63. Holding every real key makes such
    /// a mix-up visible.
    /// </summary>
    [Theory]
    [InlineData(9999)]
    [InlineData(-1)]
    [InlineData(64 + (int)Key.M)]
    public void A_number_that_names_no_key_is_never_down_whatever_is_held(int number)
    {
        using var host = new HeadlessHost(new SceneGame(() => { }));
        foreach (var key in Enum.GetValues<Key>()) host.HoldKey(key);
        host.HoldKey((Key)number);
        host.Step();

        Assert.False(Input.GetKey((Key)number));
        Assert.False(Input.GetKeyDown((Key)number));
        Assert.True(Input.GetKeyDown(Key.M));
    }

    [Fact]
    public void A_wheel_turn_shows_for_one_frame_with_the_pointer_where_it_was_turned()
    {
        var seen = new List<string>();
        using var host = new HeadlessHost(new SceneGame(() => new GameObject("reader").AddComponent<Reader>().Seen = seen));
        host.Step();
        seen.Clear();

        host.Wheel(new Vector2(30f, 40f), -2f);
        // Read before the next Step, so Wheel itself must have moved the pointer there.
        Assert.Equal(new Vector2(30f, 40f), Input.PointerPosition);
        host.Step();

        Assert.Equal(["wheel -2", ""], seen);
    }

    /// <summary>
    /// Each name needs a case in the switch below; without one nothing happens and the check for a
    /// touch fails.
    /// </summary>
    public static TheoryData<string> Touches => new() { "key", "pad", "press", "held", "release", "quick tap", "move", "wheel" };

    [Theory]
    [MemberData(nameof(Touches))]
    public void Each_thing_a_player_does_touches_the_frame_it_happens_in_and_a_still_frame_does_not(string touch)
    {
        using var host = new HeadlessHost(new SceneGame(() => { }));
        // Puts the pointer where the later actions happen, so that a press or a wheel turn there
        // is not also a move.
        host.Move(100f, 100f);
        host.Step();
        Assert.False(Input.Touched);

        switch (touch)
        {
            // The release waits for the last Step, whose frame must read as untouched: a key going
            // up is no touch, unlike the pointer going up.
            case "key": host.HoldKey(Key.Tab); host.Step(); host.ReleaseKey(Key.Tab); break;
            case "pad": host.HoldPad(PadButton.DpadLeft); host.Step(); host.ReleasePad(PadButton.DpadLeft); break;
            case "press": host.Press(100f, 100f); break;
            // The second frame has no change at all, yet a pointer that stays down still counts.
            case "held": host.Press(100f, 100f); host.Step(); break;
            case "release": host.Press(100f, 100f); host.Release(100f, 100f); break;
            case "quick tap": host.QuickTap(100f, 100f); break;
            case "move": host.Move(101f, 100f); break;
            case "wheel": host.Wheel(new Vector2(100f, 100f), -1f); break;
        }
        Assert.True(Input.Touched);

        // A pointer left down would keep touching, so it is let go first; that takes a frame of
        // its own, and the Step after it is the still one.
        if (touch is "press" or "held") host.Release(100f, 100f);
        host.Step();
        Assert.False(Input.Touched);
    }

    [Fact]
    public void The_screen_has_the_size_the_host_was_given_until_a_resize_takes_effect_on_the_next_frame()
    {
        using var host = new HeadlessHost(new SceneGame(() => { }), new HeadlessOptions { Width = 1080, Height = 1920 });
        Assert.Equal((1080, 1920), (Screen.Width, Screen.Height));

        host.Resize(1280, 720);
        Assert.Equal((1080, 1920), (Screen.Width, Screen.Height));
        host.Step();
        Assert.Equal((1280, 720), (Screen.Width, Screen.Height));

        // A new process opens at the size it was started with.
        host.Reboot();
        Assert.Equal((1080, 1920), (Screen.Width, Screen.Height));
    }

    [Theory]
    [InlineData(0, 1280)]
    [InlineData(720, -1)]
    public void A_screen_without_area_is_refused(int width, int height)
    {
        // The constructor itself throws, so no host is left to dispose.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() =>
            new HeadlessHost(new SceneGame(() => { }), new HeadlessOptions { Width = width, Height = height }));
        Assert.Contains("has no area", error.Message);
    }
}
