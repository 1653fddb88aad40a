/*
 * Drives scrolling, clipping, inertia and wheel input on a headless host, then reads back canvas
 * rectangles and normalised positions. Shop builds the common scene inside the action given to
 * UiRig.Boot, so a test receives it through a local that stays null until the boot has run. The
 * default 720 x 1280 screen equals the canvas size, so one screen pixel is one canvas unit.
 * Content 1200 long in a 400-unit viewport leaves 800 units of travel, which map to positions 0 to
 * 1.
 */
using System.Numerics;

namespace YardRunner.Engine.Tests;

public class UiScrollTests
{
    // A 400 x 400 viewport at the canvas centre (160..560, 440..840) over content 1200 long
    // holding three 300 x 300 entries 300 apart: the first in view, the second partly, the third not.
    internal sealed class Shop
    {
        public ScrollContent Scroll = null!;
        public UiRect Content = null!;
        public List<string> Clicked = new();
        public int Scrolls;

        public Shop(ScrollAxis axis)
        {
            var canvas = UiRig.Canvas();
            var view = UiRig.Element(canvas, "view", new Vector2(360f, 640f), new Vector2(400f, 400f));
            Scroll = view.GameObject.AddComponent<ScrollContent>();
            Scroll.Axis = axis;
            // Coasting is off so that a swipe leaves the content where the drag put it and
            // positions can be worked out by hand.
            Scroll.Inertia = false;
            Scroll.OnScroll = () => Scrolls++;
            var content = new GameObject("content");
            content.Transform.SetParent(view.Transform, false);
            Content = Scroll.Content = content.AddComponent<UiRect>();
            // Starts at the top (vertical) or left (horizontal) edge of the viewport.
            bool h = axis == ScrollAxis.Horizontal;
            // Anchor and pivot sit on the same starting edge, so position 0 lines it up with the
            // viewport's: vertical content spans y -360 to 840, horizontal content x 160 to 1360.
            Content.AnchorMin = Content.AnchorMax = Content.Pivot = h ? new Vector2(0f, 0.5f) : new Vector2(0.5f, 1f);
            Content.Size = h ? new Vector2(1200f, 400f) : new Vector2(400f, 1200f);
            for (int i = 0; i < 3; i++)
            {
                // Declared inside the loop so that the click handler captures its own name rather
                // than one shared variable.
                string name = "item" + i;
                // Centres count from the content's bottom-left, so vertical entries run downwards
                // from 1000: item1 at 700 lands on canvas y 340.
                var centre = h ? new Vector2(200f + 300f * i, 200f) : new Vector2(200f, 1000f - 300f * i);
                UiRig.Button(content, name, centre, new Vector2(300f, 300f), () => Clicked.Add(name));
            }
        }
    }

    [Theory]
    [InlineData(ScrollAxis.Vertical, 0f, 200f)]
    [InlineData(ScrollAxis.Horizontal, -200f, 0f)]
    public void Dragging_moves_the_content_along_its_axis_and_stops_at_the_end(ScrollAxis axis, float dx, float dy)
    {
        Shop? shop = null;
        using var host = UiRig.Boot(() => shop = new Shop(axis));
        var start = shop!.Content.CanvasRect;
        var from = Ui.CanvasToScreen(new Vector2(360f, 640f));
        var step = new Vector2(dx, dy);

        host.Swipe(from, from + step);

        var moved = shop.Content.CanvasRect;
        Assert.Equal(start.X + dx, moved.X, 3);
        Assert.Equal(start.Y + dy, moved.Y, 3);
        // 200 units dragged out of 800 units of travel.
        Assert.Equal(0.25f, shop.Scroll.NormalizedPosition, 3);
        Assert.True(shop.Scrolls > 0);
        // The press lands on item0, which then moves along with the pointer, so it is the drag
        // that must cancel the click.
        Assert.Empty(shop.Clicked);

        // Far past the end, then far back past the start: the content keeps covering the viewport.
        host.Swipe(from, from + step * 10f);
        Assert.Equal(1f, shop.Scroll.NormalizedPosition, 3);
        host.Swipe(from, from - step * 10f);
        Assert.Equal(0f, shop.Scroll.NormalizedPosition, 3);
        Assert.Equal(start, shop.Content.CanvasRect);
    }

    [Fact]
    public void Children_are_clipped_to_the_viewport_for_drawing_and_clicking()
    {
        Shop? shop = null;
        using var host = UiRig.Boot(() => shop = new Shop(ScrollAxis.Vertical));

        var item2 = Ui.DrawOrder().Single(i => i.Element.GameObject.Name == "item2");
        Assert.Equal(new Rect(160f, 440f, 400f, 400f), item2.Clip);
        // The clip applies to what is inside the viewport; the viewport's own element has none.
        Assert.Null(Ui.DrawOrder().Single(i => i.Element.GameObject.Name == "view").Clip);

        // item1 shows its top 50 units at the viewport's bottom edge; item2 lies wholly below.
        host.Tap(UiRig.Centre("item2"));
        host.Tap(Ui.CanvasToScreen(new Vector2(360f, 450f)));
        Assert.Equal(["item1"], shop!.Clicked);

        // Three quarters down, item2 sits in the middle of the viewport.
        shop.Scroll.NormalizedPosition = 0.75f;
        // Setting the position takes effect without a frame in between: 0.75 of 800 lifts item2 by
        // 600, from y 40 to 640.
        Assert.Equal(new Vector2(360f, 640f), UiRig.Centre("item2"));
        host.Tap(UiRig.Centre("item2"));
        Assert.Equal(["item1", "item2"], shop.Clicked);
    }

    [Fact]
    public void A_small_wobble_on_an_entry_still_clicks_it()
    {
        Shop? shop = null;
        using var host = UiRig.Boot(() => shop = new Shop(ScrollAxis.Horizontal));
        var at = UiRig.Centre("item0");

        // Half the threshold must neither cancel the click nor move the content, hence the exact
        // zero below.
        host.Swipe(at, at + new Vector2(Ui.DragThreshold * 0.5f, 0f));

        Assert.Equal(["item0"], shop!.Clicked);
        Assert.Equal(0f, shop.Scroll.NormalizedPosition);
    }

    [Fact]
    public void A_fling_coasts_on_after_release_slows_and_stays_in_range()
    {
        Shop? shop = null;
        using var host = UiRig.Boot(() => shop = new Shop(ScrollAxis.Vertical));
        shop!.Scroll.Inertia = true;
        var from = Ui.CanvasToScreen(new Vector2(360f, 500f));

        // The drag itself covers only 150 of the 800 units, which leaves plenty of room to coast
        // before the end.
        host.Swipe(from, from + new Vector2(0f, 150f), moves: 3);
        float released = shop.Scroll.NormalizedPosition;
        host.Step();
        float next = shop.Scroll.NormalizedPosition;
        host.Step(600);

        Assert.True(next > released);
        Assert.True(shop.Scroll.NormalizedPosition > next);
        Assert.True(shop.Scroll.NormalizedPosition <= 1f);
        // Exactly zero: the coasting has to come to a full stop, not merely become very slow.
        Assert.Equal(0f, shop.Scroll.Velocity);

        // Pressing again catches a fling.
        shop.Scroll.NormalizedPosition = 0f;
        host.Swipe(from, from + new Vector2(0f, 150f), moves: 3);
        host.Press(from);
        // Read after the press, so any later movement would come from a fling that was still
        // running.
        float held = shop.Scroll.NormalizedPosition;
        host.Step(30);
        Assert.Equal(held, shop.Scroll.NormalizedPosition);
    }

    [Fact]
    public void The_wheel_scrolls_the_content_under_the_pointer()
    {
        Shop? shop = null;
        using var host = UiRig.Boot(() => shop = new Shop(ScrollAxis.Vertical));

        // (50, 50) lies outside the viewport, which starts at (160, 440).
        host.Wheel(Ui.CanvasToScreen(new Vector2(50f, 50f)), -2f);
        Assert.Equal(0f, shop!.Scroll.NormalizedPosition);

        // item0 covers this point, yet the wheel still reaches the scroller around it. A notch
        // moves 60 units, and negative notches go towards the end.
        host.Wheel(UiRig.Centre("view"), -2f);
        Assert.Equal(120f / 800f, shop.Scroll.NormalizedPosition, 3);
        host.Wheel(UiRig.Centre("view"), 1f);
        Assert.Equal(60f / 800f, shop.Scroll.NormalizedPosition, 3);
    }

    [Fact]
    public void Swapping_the_content_scrolls_the_new_one()
    {
        Shop? shop = null;
        UiRect? other = null;
        using var host = UiRig.Boot(() =>
        {
            shop = new Shop(ScrollAxis.Vertical);
            other = new GameObject("other").AddComponent<UiRect>();
            other.Transform.SetParent(shop.Scroll.Transform, false);
            other.AnchorMin = other.AnchorMax = other.Pivot = new Vector2(0.5f, 1f);
            other.Size = new Vector2(400f, 800f);
        });
        var before = shop!.Content.CanvasRect;

        // Both contents are children of the viewport; this assignment alone decides which one a
        // drag moves.
        shop.Scroll.Content = other;
        var from = UiRig.Centre("view");
        host.Swipe(from, from + new Vector2(0f, 100f));

        // The travel follows the new length: 800 - 400 = 400 units, so a drag of 100 gives 0.25.
        Assert.Equal(0.25f, shop.Scroll.NormalizedPosition, 3);
        Assert.Equal(before, shop.Content.CanvasRect);
    }
}
