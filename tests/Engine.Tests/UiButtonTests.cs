/*
 * Checks how pointer input and the Enter key turn into button operations: which of several
 * overlapping buttons gets a click, what cancels one, and what the pressed and hovered states show
 * meanwhile. Each test builds its canvas in a callback given to a headless host, mostly through
 * UiRig.Boot, which also steps the first frame. It then drives the host with presses, moves,
 * releases and taps, and compares the counters or name lists that the operations filled. Pointer
 * positions are screen points, so canvas positions go through UiRig.Centre or Ui.CanvasToScreen
 * first.
 */
using System.Numerics;

namespace YardRunner.Engine.Tests;

public class UiButtonTests
{
    /// <summary>
    /// A button of this size centred on (360, 640) covers x 260 to 460 and y 590 to 690. The
    /// positions in the tests rely on that to overlap or to stay apart.
    /// </summary>
    static readonly Vector2 Size = new(200f, 100f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // pressed and let go within one frame
    public void A_click_runs_the_operation_once(bool quick)
    {
        int clicks = 0;
        Button? button = null;
        // The host is made without UiRig.Boot, so the input comes before any explicit step. The
        // scene must already be built by then, since Centre looks the button up at once.
        using var host = new HeadlessHost(new SceneGame(() =>
            button = UiRig.Button(UiRig.Canvas(), "play", new Vector2(360f, 640f), Size, () => clicks++)));

        if (quick) host.QuickTap(UiRig.Centre("play"));
        else host.Click("play");
        // Ten more frames give a repeated or late click time to show; it would make the count 2.
        host.Step(10);

        Assert.Equal(1, clicks);
        Assert.False(button!.Pressed);
    }

    [Theory]
    // What the press lands on, what changes while it is held, and what the release over the menu button clicks.
    [InlineData("backdrop", "cover goes", "menu")]  // a loading screen that ends under a held click: it was meant for the menu
    [InlineData("backdrop", "", "")]                // the backdrop still there keeps the click from what is under it
    [InlineData("top", "cover goes", "")]           // a button that vanishes under the press does not hand it on
    [InlineData("nothing", "menu comes", "")]       // a press on nothing is no click on a button shown later
    public void A_held_press_counts_on_the_button_beneath_only_when_it_landed_on_a_backdrop_that_has_gone(string pressedOn, string change, string clicked)
    {
        var seen = new List<string>();
        using var host = UiRig.Boot(() =>
        {
            var canvas = UiRig.Canvas();
            UiRig.Button(canvas, "menu", new Vector2(360f, 640f), Size, () => seen.Add("menu"));
            var cover = new GameObject("cover");
            cover.Transform.SetParent(canvas.Transform, false);
            cover.AddComponent<UiRect>().Stretch();
            // Blocks the pointer without being a button. At 400 x 400 it reaches past the menu
            // button on all sides, and it is added before "top", which therefore lies over it.
            UiRig.Element(cover, "backdrop", new Vector2(360f, 640f), new Vector2(400f, 400f)).BlocksPointer = true;
            UiRig.Button(cover, "top", new Vector2(360f, 640f), Size, () => seen.Add("top"));
        });
        var at = UiRig.Centre("menu");
        // Both objects are looked up before anything is switched off, so the later changes work on
        // held references.
        var menu = GameObject.Find("menu")!;
        var cover = GameObject.Find("cover")!;
        // "top" lies over the backdrop at the same point, so it has to be off for a press to reach
        // the backdrop.
        if (pressedOn != "top") GameObject.Find("top")!.SetActive(false);
        if (pressedOn == "nothing")
        {
            cover.SetActive(false);
            menu.SetActive(false);
        }

        host.Press(at);
        if (change == "cover goes") cover.SetActive(false);
        if (change == "menu comes") menu.SetActive(true);
        // The change falls between press and release, and these frames run with the pointer still
        // held, so the release is judged against the changed scene.
        host.Step(5);
        host.Release(at);

        // Splitting "" with empty entries removed gives an empty array, so "" expects no click at
        // all.
        Assert.Equal(clicked.Split(',', StringSplitOptions.RemoveEmptyEntries), seen);
    }

    [Fact]
    public void The_hook_for_every_press_runs_before_the_action_by_pointer_or_key_but_not_for_an_unusable_button()
    {
        var seen = new List<string>();
        using var host = UiRig.Boot(() =>
        {
            var canvas = UiRig.Canvas();
            var play = UiRig.Button(canvas, "play", new Vector2(360f, 640f), Size, () => seen.Add("play"));
            canvas.AddComponent<ScreenKeys>().DefaultButton = play;
            // Centred at y 300 it covers y 250 to 350, clear of "play", so a click on it cannot
            // reach a usable button instead.
            UiRig.Button(canvas, "off", new Vector2(360f, 300f), Size, () => seen.Add("off")).Interactable = false;
        });
        // The hook is static, not set per button, so this one assignment has to serve both the
        // pointer and the key.
        Button.AnyClick = () => seen.Add("hook");

        host.Click("play");
        host.PressKey(Key.Enter);
        host.Click("off");

        // The click and the Enter key each add "hook" then "play"; the click on "off" adds
        // neither, not even the hook.
        Assert.Equal(["hook", "play", "hook", "play"], seen);
    }

    [Fact]
    public void A_press_released_on_another_button_runs_neither_and_shows_no_press()
    {
        int a = 0, b = 0;
        Button? first = null;
        using var host = UiRig.Boot(() =>
        {
            var canvas = UiRig.Canvas();
            // Centres at x 200 and 520 give spans of 100 to 300 and 420 to 620, so the pointer is
            // never over both buttons.
            first = UiRig.Button(canvas, "a", new Vector2(200f, 640f), Size, () => a++);
            UiRig.Button(canvas, "b", new Vector2(520f, 640f), Size, () => b++);
        });

        host.Press(UiRig.Centre("a"));
        Assert.True(first!.Pressed);
        host.Move(UiRig.Centre("b"));
        // The pointer is still down here: leaving the button is enough to drop the pressed look,
        // before any release.
        Assert.False(first.Pressed);
        host.Release(UiRig.Centre("b"));

        Assert.Equal((0, 0), (a, b));
    }

    [Fact]
    public void Leaving_and_coming_back_before_release_still_clicks()
    {
        int clicks = 0;
        using var host = UiRig.Boot(() => UiRig.Button(UiRig.Canvas(), "a", new Vector2(360f, 640f), Size, () => clicks++));

        host.Press(UiRig.Centre("a"));
        // (10, 10) is outside the button and over nothing, so the press is left without another
        // element taking it.
        host.Move(new Vector2(10f, 10f));
        host.Move(UiRig.Centre("a"));
        host.Release(UiRig.Centre("a"));

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The ways the upper button, its parent or its place can differ. Only Usable and InsideBottom
    /// let it take the click; BlockingPanel leaves no button to take it, and the other four let it
    /// fall through to the bottom one.
    /// </summary>
    public enum Top { Usable, Inactive, NotInteractable, ComponentDisabled, ParentInactive, BlockingPanel, InsideBottom }

    [Theory]
    [InlineData(Top.Usable, "top")]
    [InlineData(Top.Inactive, "bottom")]
    [InlineData(Top.NotInteractable, "bottom")]
    [InlineData(Top.ComponentDisabled, "bottom")]
    [InlineData(Top.ParentInactive, "bottom")]
    [InlineData(Top.BlockingPanel, "")]
    [InlineData(Top.InsideBottom, "top")]
    public void The_topmost_usable_button_under_the_pointer_takes_the_click(Top top, string expected)
    {
        var clicked = new List<string>();
        var centre = new Vector2(360f, 640f);
        using var host = UiRig.Boot(() =>
        {
            var canvas = UiRig.Canvas();
            var bottom = UiRig.Button(canvas, "bottom", centre, Size, () => clicked.Add("bottom"));
            // The group has no rectangle of its own, so its child is laid out in the one above it.
            // For InsideBottom that is the bottom button, whose corner (260, 590) plus Size / 2 =
            // (100, 50) gives (360, 640) again.
            var group = new GameObject("group");
            group.Transform.SetParent(top == Top.InsideBottom ? bottom.Transform : canvas.Transform, false);
            if (top == Top.BlockingPanel)
            {
                var panel = UiRig.Element(group, "modal", centre, new Vector2(720f, 1280f));
                panel.BlocksPointer = true;
                panel.GameObject.AddComponent<Panel>().Color = Color.Black.WithAlpha(0.5f);
                // No upper button is built in this case: the panel fills the canvas, and the click
                // must stop there instead of reaching "bottom".
                return;
            }
            // Inside the bottom button it is laid out in that button's rectangle: its middle is the same point.
            var button = UiRig.Button(group, "top", top == Top.InsideBottom ? Size / 2f : centre, Size, () => clicked.Add("top"));
            if (top == Top.Inactive) button.GameObject.SetActive(false);
            if (top == Top.NotInteractable) button.Interactable = false;
            if (top == Top.ComponentDisabled) button.Enabled = false;
            // Only the parent is switched off; the button's own flags stay on, so the state of its
            // ancestors has to count too.
            if (top == Top.ParentInactive) group.SetActive(false);
        });

        host.Tap(Ui.CanvasToScreen(centre));

        // Joining the names also catches a double click: if both buttons ran, the text would hold
        // two names and match no case.
        Assert.Equal(expected, string.Join(",", clicked));
    }

    [Fact]
    public void A_button_switched_off_while_held_does_not_click_on_release()
    {
        int clicks = 0;
        Button? button = null;
        using var host = UiRig.Boot(() => button = UiRig.Button(UiRig.Canvas(), "a", new Vector2(360f, 640f), Size, () => clicks++));

        host.Press(UiRig.Centre("a"));
        button!.Interactable = false;
        host.Release(UiRig.Centre("a"));
        // Usable again, the button must not revive the abandoned press. The one click counted
        // comes from the tap that follows; a click on the earlier release would make it 2.
        button.Interactable = true;
        host.Tap(UiRig.Centre("a"));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_later_canvas_by_sort_order_is_on_top_whatever_the_build_order()
    {
        var clicked = new List<string>();
        using var host = UiRig.Boot(() =>
        {
            var centre = new Vector2(360f, 640f);
            // The canvas with sort order 5 is built first, so going by build order would put it
            // underneath and fail the test.
            UiRig.Button(UiRig.Canvas(5, "overlay"), "over", centre, Size, () => clicked.Add("over"));
            UiRig.Button(UiRig.Canvas(0, "main"), "under", centre, Size, () => clicked.Add("under"));
        });

        host.Tap(UiRig.Centre("under"));

        Assert.Equal(["over"], clicked);
        // The draw order runs from back to front, so the name that takes the click comes last.
        Assert.Equal(["under", "over"], Ui.DrawOrder().Select(i => i.Element.GameObject.Name));
    }

    [Fact]
    public void A_throwing_operation_is_reported_as_a_script_error()
    {
        using var host = new HeadlessHost(new SceneGame(() =>
            UiRig.Button(UiRig.Canvas(), "bad", new Vector2(360f, 640f), Size, () => throw new InvalidOperationException("boom"))));

        // The exception thrown inside the operation comes out of the host call that delivered the
        // click, so a failing operation cannot pass unnoticed.
        var error = Assert.Throws<InvalidOperationException>(() => host.Click("bad"));
        Assert.Contains("boom", error.Message);
    }

    [Fact]
    public void Hover_follows_the_pointer_over_usable_buttons()
    {
        Button? a = null, b = null;
        using var host = UiRig.Boot(() =>
        {
            var canvas = UiRig.Canvas();
            a = UiRig.Button(canvas, "a", new Vector2(200f, 640f), Size, () => { });
            b = UiRig.Button(canvas, "b", new Vector2(520f, 640f), Size, () => { });
        });

        host.Move(UiRig.Centre("a"));
        Assert.Equal((true, false), (a!.Hovered, b!.Hovered));
        host.Move(UiRig.Centre("b"));
        Assert.Equal((false, true), (a.Hovered, b.Hovered));
        b.Interactable = false;
        // The pointer has not moved since the button became unusable, so a frame is stepped to
        // have hover worked out again.
        host.Step();
        Assert.False(b.Hovered);
    }
}
