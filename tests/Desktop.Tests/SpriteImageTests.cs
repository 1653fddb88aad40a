using System.Numerics;
using Raylib_cs;
using YardRunner.Desktop.Interface;
using YardRunner.Engine;
using YardRunner.Game.Content;
using EngineImage = YardRunner.Engine.Image;

namespace YardRunner.Desktop.Tests;

/// <summary>The icon drawn without a window, for the window's icon and the menus' PNG.</summary>
[Collection("window")]
public sealed class SpriteImageTests(WindowFixture window)
{
    static unsafe Raylib_cs.Color[] Pixels(SpriteRecipe recipe, int size)
    {
        var image = SpriteImage.Draw(recipe, size);
        try { return new Span<Raylib_cs.Color>(image.Data, size * size).ToArray(); }
        finally { Raylib.UnloadImage(image); }
    }

    [Fact]
    public void Shapes_cover_what_they_should_with_soft_edges_on_a_clear_ground()
    {
        var red = new YardRunner.Engine.Color(1f, 0f, 0f);
        var blue = new YardRunner.Engine.Color(0f, 0f, 1f, 0.5f);
        // A disc, a quarter ring clockwise from the right, and a half-clear triangle listed clockwise over the disc.
        var recipe = new SpriteRecipe(10f, [
            new CircleShape(new(3f, 3f), 2f, red),
            new RingShape(new(5f, 5f), 3f, 4.5f, 0f, 90f, red),
            new TriangleShape(new(2f, 2f), new(2f, 4f), new(4f, 2f), blue),
        ]);
        var px = Pixels(recipe, 100);
        // Pixel (x, y) covers recipe units [x / 10, (x + 1) / 10) across and likewise down.
        Raylib_cs.Color At(int x, int y) => px[y * 100 + x];

        Assert.Equal(new Raylib_cs.Color(255, 0, 0, 255), At(34, 40));
        Assert.Equal(new Raylib_cs.Color(0, 0, 0, 0), At(95, 5));
        // Below the centre, since y runs down; not above it.
        Assert.Equal(255, At(52, 88).A);
        Assert.Equal(0, At(52, 12).A);
        // Half blue over red where the triangle lies on the disc.
        var mixed = At(23, 23);
        Assert.InRange(mixed.R, 120, 135);
        Assert.InRange(mixed.B, 120, 135);
        Assert.Equal(255, mixed.A);
        // An edge pixel is partly covered.
        Assert.InRange(At(44, 15).A, 1, 254);
    }

    [SkippableFact]
    public void The_icon_image_matches_the_sprite_as_the_window_draws_it()
    {
        const float canvasSide = 384f;
        EngineImage image = null!;
        window.Show(() =>
        {
            Icons.Register();
            new GameObject("Main Camera").AddComponent<Camera>();
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var obj = new GameObject("Icon");
            obj.Transform.SetParent(canvas.Transform, false);
            obj.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(canvasSide));
            image = obj.AddComponent<EngineImage>();
            image.Color = YardRunner.Engine.Color.Clear;
            image.Sprite = Icons.Game;
        });
        var ground = window.Capture();
        image.Color = YardRunner.Engine.Color.White;
        var drawn = window.Capture();

        int side = (int)(canvasSide * drawn.Width / 720f);
        int x0 = (drawn.Width - side) / 2, y0 = (drawn.Height - side) / 2;
        var icon = Pixels(SpriteLibrary.Find(Icons.Game)!, side);
        // The window draws edges without smoothing, so only pixels inside a shape, away from any edge, are compared.
        bool Edge(int x, int y)
        {
            for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    int nx = Math.Clamp(x + dx, 0, side - 1), ny = Math.Clamp(y + dy, 0, side - 1);
                    var (a, b) = (icon[y * side + x], icon[ny * side + nx]);
                    if (Frame.Distance(a, b) + Math.Abs(a.A - b.A) > 24) return true;
                }
            return false;
        }
        int compared = 0, differ = 0;
        for (int y = 0; y < side; y++)
            for (int x = 0; x < side; x++)
            {
                if (Edge(x, y)) continue;
                var p = icon[y * side + x];
                var under = ground[x0 + x, y0 + y];
                byte Over(byte a, byte b) => (byte)((a * p.A + b * (255 - p.A)) / 255);
                var composed = new Raylib_cs.Color(Over(p.R, under.R), Over(p.G, under.G), Over(p.B, under.B), (byte)255);
                compared++;
                if (Frame.Distance(composed, drawn[x0 + x, y0 + y]) > 48) differ++;
            }
        Assert.True(compared > side * side * 3 / 4, $"only {compared} pixels lie away from an edge");
        Assert.True(differ <= compared / 1000, $"{differ} of {compared} pixels differ");
    }
}
