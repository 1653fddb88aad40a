/*
 * Tests how a ScreenKeys component turns keys and gamepad buttons into focus moves, button
 * presses, a step back or a caught key. Board builds one screen of four buttons and records the
 * clicks and backs; Start boots it for most tests, which then send input and compare the records
 * with ScreenKeys.Focus. Focus is static and shared by the screens, so the overlay test can follow
 * it from one screen to another. Board's Keys and Screen are null until the scene callback has run
 * Build.
 */
using System.Numerics;

namespace YardRunner.Engine.Tests;

public class ScreenKeysTests
{
    static readonly Vector2 Size = new(200f, 100f);

    /// <summary>A screen of four buttons in two rows, built in an order unlike the reading order.</summary>
    sealed class Board
    {
        public readonly List<string> Clicks = new();
        public ScreenKeys Keys = null!;
        public GameObject Screen = null!;
        public int Backs;

        public void Build(string? defaultButton, bool keepsMoveKeys = false)
        {
            var canvas = UiRig.Canvas();
            Screen = UiRig.Element(canvas, "screen", new Vector2(360f, 640f), new Vector2(720f, 1280f)).GameObject;
            Keys = Screen.AddComponent<ScreenKeys>();
            // The two lower buttons differ by 10 in height, 300 against 310, and must still count
            // as one row. Sorting strictly by height would put them in the wrong place only for
            // other numbers, so keep the gap when changing the layout.
            foreach (var (name, x, y) in new[] { ("lower right", 520f, 300f), ("upper left", 200f, 900f), ("lower left", 200f, 310f), ("upper right", 520f, 900f) })
            {
                var b = UiRig.Button(Screen, name, new Vector2(x, y), Size, () => Clicks.Add(name));
                // With no default name given, nothing matches and DefaultButton stays unset, which
                // the arrow tests rely on.
                if (name == defaultButton) Keys.DefaultButton = b;
            }
            Keys.Back = () => Backs++;
            Keys.KeepsMoveKeys = keepsMoveKeys;
        }
    }

    static (HeadlessHost host, Board board) Start(string? defaultButton = null, bool keepsMoveKeys = false)
    {
        var board = new Board();
        using var host = new HeadlessHost(new SceneGame(() => board.Build(defaultButton, keepsMoveKeys)));
        host.Step();
        return (host, board);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_or_space_presses_the_default_button(Key key)
    {
        var (host, board) = Start("lower left");
        using var _ = host;
        host.PressKey(key);
        Assert.Equal(["lower left"], board.Clicks);
    }

    [Fact]
    public void Gamepad_a_and_b_act_as_enter_and_escape()
    {
        var (host, board) = Start("upper right");
        using var _ = host;
        host.HoldPad(PadButton.South);
        host.Step();
        host.ReleasePad(PadButton.South);
        // South is let go and East is held before the same Step, so the two changes meet in one
        // frame and must not disturb each other.
        host.HoldPad(PadButton.East);
        host.Step();
        host.ReleasePad(PadButton.East);
        host.Step();
        Assert.Equal(["upper right"], board.Clicks);
        Assert.Equal(1, board.Backs);
    }

    /// <summary>
    /// The first Tab lands on the default itself, not on the one after it. From "upper right" the
    /// order goes on to the lower row, left then right, and the fifth press wraps round past "upper
    /// left" to the start.
    /// </summary>
    [Fact]
    public void Tab_walks_the_buttons_in_reading_order_starting_at_the_default_and_wraps()
    {
        var (host, board) = Start("upper right");
        using var _ = host;
        var seen = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            host.PressKey(Key.Tab);
            seen.Add(ScreenKeys.Focus!.GameObject.Name);
        }
        Assert.Equal(["upper right", "lower left", "lower right", "upper left", "upper right"], seen);
        Assert.True(ScreenKeys.Focus!.Focused);
    }

    /// <summary>
    /// With no default and nothing focused, Right and Down enter at the first button in reading
    /// order, Left and Up at the last. As no default is set, the click that Enter makes can come
    /// from the focus alone.
    /// </summary>
    [Theory]
    [InlineData(Key.Right, "upper left")]
    [InlineData(Key.Down, "upper left")]
    [InlineData(Key.Left, "lower right")]
    [InlineData(Key.Up, "lower right")]
    public void Arrows_move_the_focus_and_enter_presses_the_focused_button(Key arrow, string pressed)
    {
        var (host, board) = Start();
        using var _ = host;
        host.PressKey(arrow);
        host.PressKey(Key.Enter);
        Assert.Equal([pressed], board.Clicks);
    }

    [Fact]
    public void On_a_screen_that_keeps_the_move_keys_arrows_and_space_reach_no_button()
    {
        var (host, board) = Start("lower left", keepsMoveKeys: true);
        using var _ = host;
        // Space is in the list because it would otherwise press the default button, as an earlier
        // test shows.
        foreach (var key in new[] { Key.Left, Key.Right, Key.Up, Key.Down, Key.Space }) host.PressKey(key);
        Assert.Null(ScreenKeys.Focus);
        Assert.Empty(board.Clicks);
        // Tab and Enter are not move keys, so they still work on such a screen.
        host.PressKey(Key.Tab);
        host.PressKey(Key.Enter);
        Assert.Equal(["lower left"], board.Clicks);
    }

    /// <summary>
    /// Follows the keys from the board to an overlay shown above it and back again. The overlay has
    /// no Back of its own, so Escape there does nothing and must not reach the board behind it.
    /// </summary>
    [Fact]
    public void Only_the_screen_shown_last_takes_the_keys_and_a_hidden_button_loses_the_focus()
    {
        var board = new Board();
        int over = 0;
        GameObject overlay = null!;
        using var host = new HeadlessHost(new SceneGame(() =>
        {
            board.Build("lower left");
            overlay = UiRig.Element(UiRig.Canvas(1, "top canvas"), "overlay", new Vector2(360f, 640f), new Vector2(400f, 400f)).GameObject;
            var keys = overlay.AddComponent<ScreenKeys>();
            keys.DefaultButton = UiRig.Button(overlay, "ok", new Vector2(200f, 200f), Size, () => over++);
            overlay.SetActive(false);
        }));
        using var _ = host;
        host.Step();

        host.PressKey(Key.Tab);
        Assert.Equal("lower left", ScreenKeys.Focus!.GameObject.Name);
        overlay.SetActive(true);
        host.PressKey(Key.Enter);
        host.PressKey(Key.Escape);
        Assert.Equal((1, 0, 0), (over, board.Clicks.Count, board.Backs));

        overlay.SetActive(false);
        // Hiding this button takes it out of the Tab order, which the four presses at the end
        // check.
        board.Screen.Transform.Find("upper right")!.GameObject.SetActive(false);
        host.PressKey(Key.Escape);
        host.PressKey(Key.Enter);
        Assert.Equal(1, board.Backs);
        // The focus was left on the overlay's screen, so Enter falls back to this screen's default.
        Assert.Equal(["lower left"], board.Clicks);
        // Three buttons are left. The Tabs go "lower left" (the default), "lower right", "upper
        // left" and "lower left" again; were "upper right" still counted, the fourth would land
        // there.
        host.PressKey(Key.Tab);
        host.PressKey(Key.Tab);
        host.PressKey(Key.Tab);
        host.PressKey(Key.Tab);
        Assert.Equal("lower left", ScreenKeys.Focus!.GameObject.Name);
    }

    /// <summary>
    /// In the last case the screen keeps the moves, so null stands for no button having the focus.
    /// </summary>
    [Theory]
    [InlineData(PadButton.DpadRight, false, "upper left")]
    [InlineData(PadButton.DpadDown, false, "upper left")]
    [InlineData(PadButton.DpadLeft, false, "lower right")]
    [InlineData(PadButton.DpadUp, false, "lower right")]
    [InlineData(PadButton.DpadRight, true, null)]
    public void The_d_pad_moves_the_focus_as_the_arrows_do_but_not_on_a_screen_that_keeps_the_moves(PadButton pad, bool keepsMoveKeys, string? focused)
    {
        var (host, _) = Start(keepsMoveKeys: keepsMoveKeys);
        using (host)
        {
            host.HoldPad(pad);
            host.Step();
            host.ReleasePad(pad);
            host.Step();
            Assert.Equal(focused, ScreenKeys.Focus?.GameObject.Name);
        }
    }

    /// <summary>Reads every key press that reaches the scripts.</summary>
    sealed class KeyReader : Behaviour
    {
        public readonly List<Key> Seen = new();
        /// <summary>
        /// Polls the whole Key enum each frame, so a caught key that leaked through to the scripts
        /// would show up in Seen whichever key it was.
        /// </summary>
        protected internal override void Update()
        {
            foreach (var key in Enum.GetValues<Key>())
                if (Input.GetKeyDown(key)) Seen.Add(key);
        }
    }

    [Fact]
    public void A_caught_key_goes_to_the_catch_alone_and_esc_or_b_cancels_the_wait_without_going_back()
    {
        var (host, board) = Start("lower left");
        using var _ = host;
        host.PressKey(Key.Tab);
        // The reader is added after the Tab press, so that key does not appear in Seen.
        var reader = board.Screen.AddComponent<KeyReader>();
        var caught = new List<Key>();
        int cancels = 0;

        // While a wait is on, Enter goes to the callback: it neither presses the focused "lower
        // left" nor reaches the reader. One key ends the wait, so each later case has to ask
        // again.
        board.Keys.CatchNextKey(caught.Add, () => cancels++);
        host.PressKey(Key.Enter);
        // The wait ended with that key: the next reaches the scripts.
        host.PressKey(Key.J);
        board.Keys.CatchNextKey(caught.Add, () => cancels++);
        host.PressKey(Key.Escape);
        board.Keys.CatchNextKey(caught.Add, () => cancels++);
        host.HoldPad(PadButton.East);
        host.Step();
        host.ReleasePad(PadButton.East);
        host.Step();

        Assert.Equal([Key.Enter], caught);
        Assert.Equal(2, cancels);
        Assert.Equal([Key.J], reader.Seen);
        Assert.Empty(board.Clicks);
        Assert.Equal(0, board.Backs);
        // The focus stayed where it was through the waits.
        Assert.Equal("lower left", ScreenKeys.Focus!.GameObject.Name);
    }

    [Fact]
    public void A_wait_for_a_key_is_cancelled_when_its_screen_is_hidden_another_wait_begins_or_the_pointer_goes_down()
    {
        var (host, board) = Start("lower left");
        using var _ = host;
        var calls = new List<string>();
        // Each wait writes its own name with either the key or "cancelled", so the list shows
        // which wait ended, how and in what order.
        void Wait(string name) => board.Keys.CatchNextKey(k => calls.Add($"{name} {k}"), () => calls.Add(name + " cancelled"));
        Wait("first");
        Wait("second");
        board.Screen.SetActive(false);
        // This frame passes with the screen hidden, and the wait ends. Showing the screen again
        // does not revive it, so the K that follows adds no call.
        host.Step();
        board.Screen.SetActive(true);
        host.PressKey(Key.K);
        Wait("third");
        host.Step();
        // The pointer going down cancels the third wait, and the tap still clicks the button,
        // which gives the one entry in Clicks.
        host.Tap(UiRig.Centre("upper left"));
        host.PressKey(Key.K);

        // A button pressed in one frame that asks for a key keeps its wait.
        var upper = board.Screen.Transform.Find("upper left")!.GameObject.GetComponent<Button>()!;
        // Replacing OnClick stops this button from adding to Clicks, so the list stays at one
        // entry after the quick tap. The pointer goes down in the same frame as the wait begins,
        // yet the wait must last until L.
        upper.OnClick = () => Wait("fourth");
        host.QuickTap(UiRig.Centre("upper left"));
        host.PressKey(Key.L);

        Assert.Equal(["first cancelled", "second cancelled", "third cancelled", "fourth L"], calls);
        Assert.Equal(["upper left"], board.Clicks);
    }

    [Fact]
    public void A_non_interactable_default_button_is_not_pressed()
    {
        var (host, board) = Start("lower left");
        using var _ = host;
        // Switched off after the screen is built, so the component has to look at Interactable
        // when the key arrives, not when the default is set.
        board.Keys.DefaultButton!.Interactable = false;
        host.PressKey(Key.Enter);
        Assert.Empty(board.Clicks);
    }
}
