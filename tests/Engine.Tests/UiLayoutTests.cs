using System.Numerics;

namespace YardRunner.Engine.Tests;

public class UiLayoutTests
{
    [Theory]
    [InlineData(720, 1280)]   // the canvas size itself
    [InlineData(1440, 2560)]  // twice as large
    [InlineData(1280, 720)]   // landscape: bars left and right
    [InlineData(1000, 1000)]  // square: bars left and right
    [InlineData(400, 1280)]   // narrow: bars above and below
    public void Hit_testing_follows_the_canvas_fitted_inside_the_window(int width, int height)
    {
        var clicked = new List<string>();
        using var host = UiRig.Boot(() =>
        {
            var canvas = UiRig.Canvas();
            UiRig.Button(canvas, "corner", new Vector2(660f, 1220f), new Vector2(120f, 120f), () => clicked.Add("corner"));
            UiRig.Button(canvas, "middle", new Vector2(360f, 640f), new Vector2(100f, 100f), () => clicked.Add("middle"));
        }, width, height);

        float scale = MathF.Min(width / 720f, height / 1280f);
        var origin = new Vector2((width - 720f * scale) / 2f, (height - 1280f * scale) / 2f);
        var middle = UiRig.Centre("middle");
        var corner = UiRig.Centre("corner");
        AssertNear(new Vector2(width / 2f, height / 2f), middle);
        AssertNear(origin + new Vector2(660f, 1220f) * scale, corner);
        AssertNear(new Vector2(660f, 1220f), Ui.ScreenToCanvas(corner));

        host.Tap(corner);
        host.Tap(middle);
        // 70 canvas units right of the middle button's centre: beside it, on nothing.
        host.Tap(middle + new Vector2(70f * scale, 0f));
        // Just outside the corner button's right edge (the canvas's own edge), in the bar or off screen.
        host.Tap(corner + new Vector2(61f * scale, 0f));

        Assert.Equal(["corner", "middle"], clicked);
    }

    [Fact]
    public void A_resized_screen_refits_the_canvas_from_the_next_frame()
    {
        var clicked = new List<string>();
        using var host = UiRig.Boot(() =>
            UiRig.Button(UiRig.Canvas(), "middle", new Vector2(360f, 640f), new Vector2(100f, 100f), () => clicked.Add("middle")));

        host.Resize(2560, 1440);
        host.Step();

        AssertNear(new Vector2(1280f, 720f), UiRig.Centre("middle"));
        host.Tap(new Vector2(360f, 640f));
        host.Tap(new Vector2(1280f, 720f));
        Assert.Equal(["middle"], clicked);
    }

    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    public static TheoryData<string, Rect> Rects => new()
    {
        { "frame", new Rect(20f, 20f, 680f, 1240f) },
        // Anchored to the frame's top-right corner, pivot on its own top-right, 10 in from both edges.
        { "badge", new Rect(590f, 1200f, 100f, 50f) },
        // Stretched across the frame's width, 80 tall at the bottom, 10 in from the sides.
        { "bar", new Rect(30f, 20f, 660f, 80f) },
        // Frame scaled by 0.5 about its centre (360, 640): the child's 200 x 100 becomes 100 x 50 around it.
        { "scaled/child", new Rect(310f, 615f, 100f, 50f) },
    };

    [Theory]
    [MemberData(nameof(Rects))]
    public void Anchors_pivots_sizes_and_scales_resolve_to_canvas_rectangles(string path, Rect expected)
    {
        using var host = UiRig.Boot(() =>
        {
            var canvas = UiRig.Canvas();
            var frame = Child(canvas, "frame").Stretch(20f);
            var badge = Child(frame.GameObject, "badge");
            badge.AnchorMin = badge.AnchorMax = badge.Pivot = Vector2.One;
            badge.AnchoredPosition = new Vector2(-10f, -10f);
            badge.Size = new Vector2(100f, 50f);
            var bar = Child(frame.GameObject, "bar");
            bar.AnchorMin = Vector2.Zero;
            bar.AnchorMax = new Vector2(1f, 0f);
            bar.Pivot = new Vector2(0.5f, 0f);
            bar.Size = new Vector2(-20f, 80f);
            // An object without a rectangle passes its parent's through.
            var group = new GameObject("group");
            group.Transform.SetParent(canvas.Transform, false);
            var scaled = Child(group, "scaled").Stretch();
            scaled.Scale = new Vector2(0.5f, 0.5f);
            Child(scaled.GameObject, "child").Size = new Vector2(200f, 100f);
        });

        var element = GameObject.Find(path.Split('/')[^1])!.GetComponent<UiRect>()!;
        Assert.Equal(expected, element.CanvasRect);
    }

    static UiRect Child(GameObject parent, string name)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        return obj.AddComponent<UiRect>();
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1920, 1080)]  // landscape: bars left and right
    [InlineData(540, 1200)]   // taller than the canvas: bars above and below
    public void A_window_filling_dim_covers_and_blocks_the_whole_window_while_its_children_stay_on_the_canvas(int width, int height)
    {
        var clicked = new List<string>();
        using var host = UiRig.Boot(() =>
        {
            var canvas = UiRig.Canvas();
            UiRig.Button(canvas, "under", new Vector2(360f, 640f), new Vector2(720f, 1280f), () => clicked.Add("under"));
            var dim = Child(canvas, "dim").FillWindow();
            dim.BlocksPointer = true;
            var corner = Child(dim.GameObject, "corner");
            corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        }, width, height);

        var drawn = Ui.DrawOrder().Single(i => i.Element.GameObject.Name == "dim").Rect;
        var window = Ui.CanvasToScreen(drawn);
        AssertNear(Vector2.Zero, window.Min);
        AssertNear(new Vector2(width, height), window.Max);
        Assert.Equal(new Rect(620f, 1180f, 100f, 100f), GameObject.Find("corner")!.GetComponent<UiRect>()!.CanvasRect);
        // Taps in the middle and in the corners of the window, bars included, all land on the dim.
        foreach (var at in new[] { new Vector2(width / 2f, height / 2f), new Vector2(1f, 1f), new Vector2(width - 1f, height - 1f) })
            host.Tap(at);
        Assert.Empty(clicked);
    }

    [Fact]
    public void Setting_the_canvas_position_moves_the_pivot_there_under_a_scaled_parent()
    {
        UiRect? hand = null;
        using var host = UiRig.Boot(() =>
        {
            var canvas = UiRig.Canvas();
            var overlay = Child(canvas, "overlay").Stretch();
            overlay.Scale = new Vector2(2f, 2f);
            hand = Child(overlay.GameObject, "hand");
        });

        hand!.CanvasPosition = new Vector2(100f, 900f);

        AssertNear(new Vector2(100f, 900f), hand.CanvasPosition);
        AssertNear(new Vector2(100f, 900f), hand.CanvasRect.Centre);
        // Every canvas unit the parent is scaled by 2 counts half in the child's own units.
        AssertNear(new Vector2(-130f, 130f), hand.AnchoredPosition);
    }

    [Fact]
    public void Only_active_objects_on_an_enabled_canvas_are_drawn_parents_first_in_sibling_order()
    {
        GameObject? canvas = null, hidden = null, loose = null;
        using var host = UiRig.Boot(() =>
        {
            canvas = UiRig.Canvas();
            var panel = Child(canvas, "panel").Stretch();
            Child(panel.GameObject, "title");
            Child(panel.GameObject, "play");
            hidden = Child(canvas, "hidden").GameObject;
            Child(hidden, "inside");
            Child(canvas, "last");
            // A canvas inside a canvas draws in its place, not a second time as a canvas of its own.
            var inner = new GameObject("inner");
            inner.Transform.SetParent(canvas.Transform, false);
            inner.AddComponent<Canvas>().SortOrder = 9;
            Child(inner, "badge");
            loose = new GameObject("loose");
            loose.AddComponent<UiRect>();
        });
        string Names() => string.Join(",", Ui.DrawOrder().Select(i => i.Element.GameObject.Name));

        hidden!.SetActive(false);
        Assert.Equal("panel,title,play,last,badge", Names());
        hidden.SetActive(true);
        Assert.Equal("panel,title,play,hidden,inside,last,badge", Names());
        canvas!.GetComponent<Canvas>()!.Enabled = false;
        Assert.Equal("", Names());
        Assert.Null(Ui.ScreenCentreOf(loose!));
    }

    [Fact]
    public void Clicking_an_object_that_is_not_on_a_canvas_says_so()
    {
        using var host = new HeadlessHost(new SceneGame(() => new GameObject("loose").AddComponent<Button>()));

        var error = Assert.Throws<InvalidOperationException>(() => host.Click("loose"));
        Assert.Contains("not a button on the canvas", error.Message);
    }
}
