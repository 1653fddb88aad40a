/*
 * Draws small scenes in a window and judges them by the pixels that come out: camera projection,
 * culling, fog, canvas widgets and parts smaller than a pixel. A test hands window.Show a callback
 * that builds the scene, then reads the frame from window.Capture by column and row, with row 0 at
 * the top. Tests that compare before and after keep a component from the callback, change it and
 * capture a second time. Sample points are worked out from the size of the frame or render target.
 * Colours are matched by thresholds or distances, which leaves room for lighting and fog.
 */
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Desktop.Tests;

/// <summary>
/// Tests in one xUnit collection run one after another. These need that, because they draw in the
/// window they are handed and change static RenderSettings.
/// </summary>
[Collection("window")]
public sealed class WindowRenderingTests(WindowFixture window)
{
    static readonly Color Red = new(1f, 0f, 0f);

    /// <summary>
    /// The camera keeps its default transform, at the origin and facing positive z, so a box at (0,
    /// 0, 5) lands on the centre pixel.
    /// </summary>
    static Camera LookAlongZ()
    {
        var obj = new GameObject("Main Camera");
        return obj.AddComponent<Camera>();
    }

    /// <summary>
    /// The position is the middle of the box, so its front face is half a size nearer: size 3 at z
    /// 20 begins at 18.5. Callers that need a box with unequal sides overwrite LocalScale on the
    /// returned object.
    /// </summary>
    static GameObject Box(Vector3 at, Color color, int layer = 0, float size = 1.5f)
    {
        var obj = new GameObject("Box") { Layer = layer };
        obj.Transform.Position = at;
        obj.Transform.LocalScale = new Vector3(size);
        var part = obj.AddComponent<MeshRenderer>();
        part.Color = color;
        return obj;
    }

    /// <summary>
    /// The limits accept a shaded red but refuse one mixed with much sky, since the sky's share
    /// lifts green and blue.
    /// </summary>
    static bool IsRed(Raylib_cs.Color c) => c.R > 150 && c.G < 60 && c.B < 60;

    /// <summary>
    /// Each name must match a case in BuildCentreCase exactly. A name without a case builds a
    /// camera and no box, so it would show sky and pass wherever false is expected.
    /// </summary>
    public static TheoryData<string, bool> CentreCases => new()
    {
        { "box ahead", true },
        { "box behind the camera", false },
        { "layer culled at 15, box at 10", true },
        { "layer culled at 15, box at 20", false },
        { "other layer at 20 uses the far clip", true },
        { "far clip 3, box at 5", false },
        { "orthographic, box at 5", true },
        { "beyond the fog", false },
    };

    static void BuildCentreCase(string name)
    {
        var camera = LookAlongZ();
        switch (name)
        {
            case "box ahead": Box(new(0, 0, 5), Red); break;
            case "box behind the camera": Box(new(0, 0, -5), Red); break;
            // The box spans z 9.25 to 10.75, wholly nearer than 15, so the result is the same
            // whether the distance is taken to its middle or its faces. The rows at 20 are as
            // clear-cut, spanning 18.5 to 21.5.
            case "layer culled at 15, box at 10": camera.LayerCullDistances[10] = 15; Box(new(0, 0, 10), Red, layer: 10); break;
            case "layer culled at 15, box at 20": camera.LayerCullDistances[10] = 15; Box(new(0, 0, 20), Red, layer: 10, size: 3f); break;
            case "other layer at 20 uses the far clip": camera.LayerCullDistances[10] = 15; Box(new(0, 0, 20), Red, layer: 3, size: 3f); break;
            // The front face is at 4.25, so the whole box lies past the clip distance of 3.
            case "far clip 3, box at 5": camera.FarClip = 3; Box(new(0, 0, 5), Red); break;
            case "orthographic, box at 5": camera.Orthographic = true; camera.OrthographicSize = 3; Box(new(0, 0, 5), Red); break;
            case "beyond the fog":
                // Fog is complete from distance 30, and the box begins at 55, so it must take on
                // the sky's colour entirely. Size 10 keeps it large enough to cover the centre
                // pixel at that distance.
                RenderSettings.FogStart = 10; RenderSettings.FogEnd = 30;
                Box(new(0, 0, 60), Red, size: 10f);
                break;
        }
    }

    [SkippableTheory]
    [MemberData(nameof(CentreCases))]
    public void The_centre_pixel_shows_what_the_camera_projection_and_culling_let_through(string scene, bool red)
    {
        window.Show(() => BuildCentreCase(scene));
        var frame = window.Capture();
        var centre = frame[frame.Width / 2, frame.Height / 2];
        Assert.True(IsRed(centre) == red, $"{scene}: centre pixel {centre.R},{centre.G},{centre.B}");
        // Not being red is too weak a result, as a half-fogged or dark box would pass. The pixel
        // must also be close to the sky colour.
        if (!red) Assert.True(Frame.Distance(centre, RenderSettings.SkyColor) < 12, $"{scene}: expected the sky, got {centre.R},{centre.G},{centre.B}");
    }

    [SkippableFact]
    public void The_top_of_a_lit_yard_is_sky_and_the_box_in_front_is_red()
    {
        window.Show(() =>
        {
            var camera = LookAlongZ();
            camera.Transform.Position = new Vector3(0, 2, -6);
            // After rescaling, the ground's top face is at y 0 and runs from z -10 to 90. The
            // camera looks level from y 2, so the ground stays below the middle of the picture and
            // the top row is open sky.
            var ground = Box(new(0, -0.5f, 40), Color.Hex(0x777766));
            ground.Transform.LocalScale = new Vector3(30, 1, 100);
            Box(new(0, 2, 0), Red, size: 1.5f);
        });
        var frame = window.Capture();
        var sky = frame[frame.Width / 2, 2];
        Assert.True(Frame.Distance(sky, RenderSettings.SkyColor) < 6, $"top pixel {sky.R},{sky.G},{sky.B}");
        Assert.True(IsRed(frame[frame.Width / 2, frame.Height / 2]));
    }

    /// <summary>
    /// At x -2 the box spans -2.5 to -1.5, and at x 2 the mirror of that. It never reaches x 0, so
    /// one red pixel in the wrong half is enough to show a mirrored or shifted picture.
    /// </summary>
    [SkippableTheory]
    [InlineData(-2f, true)]
    [InlineData(2f, false)]
    public void World_x_runs_to_the_right_of_the_screen(float x, bool onTheLeft)
    {
        window.Show(() =>
        {
            LookAlongZ();
            Box(new(x, 0, 8), Red, size: 1f);
        });
        var frame = window.Capture();
        int y = frame.Height / 2;
        int redLeft = 0, redRight = 0;
        for (int px = 0; px < frame.Width; px++)
            if (IsRed(frame[px, y])) { if (px < frame.Width / 2) redLeft++; else redRight++; }
        Assert.True(onTheLeft ? redLeft > 0 && redRight == 0 : redRight > 0 && redLeft == 0, $"red left {redLeft}, right {redRight}");
    }

    /// <summary>
    /// Two captures of the same scene differ by the label's text alone, so any changed pixel was
    /// drawn by the text.
    /// </summary>
    [SkippableFact]
    public void A_ui_text_changes_the_pixels_where_it_is_drawn_and_only_there()
    {
        Text label = null!;
        window.Show(() =>
        {
            LookAlongZ();
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var obj = new GameObject("Label");
            obj.Transform.SetParent(canvas.Transform, false);
            obj.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 200));
            label = obj.AddComponent<Text>();
            label.FontSize = 120;
            label.Color = Color.Black;
        });
        var blank = window.Capture();
        label.Value = "SCORE";
        var written = window.Capture();

        // The label's box is 600 x 200 of the 720 x 1280 canvas, centred.
        float scale = blank.Width / 720f;
        int w = (int)(600 * scale), h = (int)(200 * scale);
        int x0 = (blank.Width - w) / 2, y0 = (blank.Height - h) / 2;
        // A twentieth of the box must change. With a frame 720 wide the scale is 1 and the box has
        // 120000 pixels, so more than 6000 of them have to differ.
        Assert.True(written.Differences(blank, x0, y0, w, h) > w * h / 20, "the text left its box blank");
        // Compares the full-width strip above the box, stopping two rows short so that a rounded
        // or softened edge does not count.
        Assert.Equal(0, written.Differences(blank, 0, 0, blank.Width, y0 - 2));
    }

    /// <summary>
    /// The two orders give the same three corners opposite winding. A renderer that drops triangles
    /// facing away would lose one of them, so both rows must fill.
    /// </summary>
    [SkippableTheory]
    [InlineData("listed one way round")]
    [InlineData("listed the other way round")]
    public void A_sprite_triangle_is_filled_whichever_way_round_its_corners_are_listed(string order)
    {
        Image image = null!;
        window.Show(() =>
        {
            LookAlongZ();
            Vector2 a = new(10, 90), b = new(50, 10), c = new(90, 90);
            var triangle = order == "listed one way round" ? new TriangleShape(a, b, c, Color.Black) : new TriangleShape(a, c, b, Color.Black);
            SpriteLibrary.Register("triangle", new SpriteRecipe(100, [triangle]));
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var obj = new GameObject("Icon");
            obj.Transform.SetParent(canvas.Transform, false);
            obj.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));
            image = obj.AddComponent<Image>();
            // A clear image leaves the first capture without the triangle. Turning it white is the
            // one change before the second capture.
            image.Color = Color.Clear;
            image.Sprite = "triangle";
        });
        var blank = window.Capture();
        image.Color = Color.White;
        var drawn = window.Capture();

        // The triangle covers half of its square, 400 of the 720 canvas units wide.
        int side = (int)(400 * blank.Width / 720f);
        int x0 = (blank.Width - side) / 2, y0 = (blank.Height - side) / 2;
        // In the sprite's 100-unit square the triangle has a base of 80 and a height of 80, so it
        // covers 3200 of 10000, or 32 percent. The limit of a quarter lies below that, yet far
        // above what a bare outline would change.
        Assert.True(drawn.Differences(blank, x0, y0, side, side) > side * side / 4, "the triangle was not filled");
    }

    /// <summary>
    /// The content is 800 high in a view 200 high, both centred, so it reaches 300 canvas units
    /// past the view at the top and bottom. Unless it is cut off there, red shows outside the view.
    /// </summary>
    [SkippableFact]
    public void Scroll_content_is_drawn_only_inside_its_view()
    {
        window.Show(() =>
        {
            LookAlongZ();
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var view = new GameObject("View");
            view.Transform.SetParent(canvas.Transform, false);
            view.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
            var scroll = view.AddComponent<ScrollContent>();
            var content = new GameObject("Content");
            content.Transform.SetParent(view.Transform, false);
            scroll.Content = content.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 800));
            content.AddComponent<Panel>().Color = Red;
        });
        var frame = window.Capture();
        float scale = frame.Width / 720f;
        int cx = frame.Width / 2, cy = frame.Height / 2, halfView = (int)(100 * scale);
        Assert.True(IsRed(frame[cx, cy]));
        // Rows grow downwards, so subtracting goes up. Samples three pixels either side of the
        // view's edge pin down the cut without depending on how the edge itself is rounded.
        Assert.True(IsRed(frame[cx, cy - halfView + 3]));
        Assert.False(IsRed(frame[cx, cy - halfView - 3]), "content above the view showed");
        Assert.False(IsRed(frame[cx, cy + halfView + 3]), "content below the view showed");
    }

    /// <summary>
    /// Disabling the slider must not stop it being drawn, as happens to a bar that shows a value
    /// but takes no input.
    /// </summary>
    [SkippableFact]
    public void A_disabled_timer_bar_is_still_drawn_filled_up_to_its_value()
    {
        window.Show(() =>
        {
            LookAlongZ();
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var obj = new GameObject("Bar");
            obj.Transform.SetParent(canvas.Transform, false);
            obj.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 60));
            var bar = obj.AddComponent<Slider>();
            bar.FillColor = Red;
            bar.BackgroundColor = Color.Black;
            bar.Value = 0.5f;
            bar.Enabled = false;
        });
        var frame = window.Capture();
        float scale = frame.Width / 720f;
        // The bar is 400 canvas units wide and filled to its middle. A step of 100 units to either
        // side lands in the middle of each half, well away from the boundary.
        int cx = frame.Width / 2, cy = frame.Height / 2, quarter = (int)(100 * scale);
        Assert.True(IsRed(frame[cx - quarter, cy]), "the filled half is not drawn");
        var empty = frame[cx + quarter, cy];
        Assert.True(Frame.Distance(empty, Color.Black) < 12, $"the empty half shows {empty.R},{empty.G},{empty.B}");
    }

    /// <summary>
    /// With fog from 10 to 30, the text at 8 stands before it and the text at 45 beyond its end.
    /// </summary>
    [SkippableTheory]
    [InlineData(8f, false)]
    [InlineData(45f, true)]
    public void A_scene_text_fades_into_the_sky_with_the_fog(float distance, bool hidden)
    {
        window.Show(() =>
        {
            LookAlongZ();
            RenderSettings.FogStart = 10; RenderSettings.FogEnd = 30;
            var obj = new GameObject("Label");
            obj.Transform.Position = new Vector3(0, 0, distance);
            var label = obj.AddComponent<TextMesh>();
            label.Text = "HHH";
            // The size grows with the distance, 2 at 8 and 11.25 at 45, so the letters look
            // equally large in both rows. Missing red is then due to fog and not to shrinking.
            label.CharacterSize = distance / 4f;
            label.Color = Red;
        });
        var frame = window.Capture();
        int cx = frame.Width / 2, cy = frame.Height / 2, red = 0;
        for (int x = cx - 40; x < cx + 40; x++)
            for (int y = cy - 40; y < cy + 40; y++)
                if (IsRed(frame[x, y])) red++;
        Assert.True(hidden ? red == 0 : red > 100, $"{red} red pixels at distance {distance}");
    }

    /// <summary>
    /// Guards against working out fog at the corners and blending it across the face. The ends of
    /// this wall are about 102 units from the camera, while its middle is 20 away.
    /// </summary>
    [SkippableFact]
    public void A_wall_wider_than_its_distance_takes_the_fog_of_each_pixel_not_of_its_far_corners()
    {
        window.Show(() =>
        {
            LookAlongZ();
            RenderSettings.FogStart = 10; RenderSettings.FogEnd = 30;
            // Its middle stands halfway into the fog; its ends, a hundred units off to the sides, far past it.
            Box(new(0, 0, 20), Red).Transform.LocalScale = new Vector3(200f, 8f, 0.5f);
        });
        var frame = window.Capture();
        var centre = frame[frame.Width / 2, frame.Height / 2];
        // Half red, half sky: fog worked out at the corners alone would have turned it all sky.
        Assert.True(Frame.Distance(centre, RenderSettings.SkyColor) > 60 && centre.B is > 80 and < 170, $"centre pixel {centre.R},{centre.G},{centre.B}");
    }

    /// <summary>
    /// A pixel is coloured when a shape covers its centre. Each box is a fifth of a pixel wide: at
    /// offset 0.5 it sits on a centre and colours that one pixel, and at offset 0 it sits on a
    /// corner and reaches just 0.1 of a pixel each way, missing all four centres around it.
    /// </summary>
    [SkippableTheory]
    [InlineData(0.5f, true)]
    [InlineData(0f, false)]
    public void A_part_smaller_than_a_pixel_shows_exactly_where_it_covers_a_pixel_centre(float offset, bool shown)
    {
        // An orthographic view maps pixels to world units evenly: the boxes sit on pixel centres or on pixel corners.
        const float half = 3f;
        int width = 0, height = 0;
        var spots = new List<(int x, int y)>();
        window.Show(() =>
        {
            (width, height) = (Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
            // World units per pixel. The view is 6 units high, so a frame 1200 pixels high gives
            // 0.005, and a box is then 0.001 across.
            float unit = 2f * half / height;
            var camera = LookAlongZ();
            camera.Orthographic = true;
            camera.OrthographicSize = half;
            for (int i = 0; i < 5; i++)
                for (int j = 0; j < 5; j++)
                {
                    int px = width / 2 - 40 + i * 20, py = height / 2 - 40 + j * 20;
                    // World y runs up and frame rows run down, so the row is flipped. At height
                    // 1200, py 560 becomes row 639.
                    spots.Add((px, height - 1 - py));
                    var at = new Vector3((px + offset - width / 2f) * unit, (py + offset - height / 2f) * unit, 5f);
                    Box(at, Red, size: 0.2f * unit);
                }
        });
        var frame = window.Capture();
        int red = 0;
        // The spots reach about 40 pixels from the middle, so a margin of 50 takes them all in and
        // also catches red that strays between them.
        for (int x = width / 2 - 50; x < width / 2 + 50; x++)
            for (int y = height / 2 - 50; y < height / 2 + 50; y++)
                if (IsRed(frame[x, y])) red++;
        // The 5 by 5 grid must give exactly 25 red pixels. A larger count would mean that small
        // parts are being widened to stay visible.
        Assert.Equal(shown ? spots.Count : 0, red);
        if (shown) Assert.All(spots, spot => Assert.True(IsRed(frame[spot.x, spot.y]), $"no red at {spot}"));
    }
}
