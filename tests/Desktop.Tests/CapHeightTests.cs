/*
 * Holds the text measures the layout relies on against what the window really draws. The first
 * test shows one word in black on a white card, captures the frame and counts the pixel rows with
 * ink in them. The second draws nothing and compares computed line widths with raylib's own
 * measure of the same font.
 */
using System.Numerics;
using YardRunner.Desktop.Interface;
using YardRunner.Engine;
using YardRunner.Tests.Shared;

namespace YardRunner.Desktop.Tests;

[Collection("window")]
public sealed class CapHeightTests(WindowFixture window)
{
    /// <summary>Rows of the label's box with ink in them: dark pixels on the white card.</summary>
    static int InkedRows(Frame frame, Rect canvas)
    {
        // The label's rectangle is in canvas units while the frame is read in pixels. The loops
        // below are also clamped to the frame, so a box reaching past an edge reads no pixel
        // outside it.
        var box = Ui.CanvasToScreen(canvas);
        int rows = 0;
        // The window counts rows from the top, the canvas from the bottom.
        for (int y = Math.Max(0, (int)(frame.Height - box.YMax)); y < Math.Min(frame.Height, (int)(frame.Height - box.Y)); y++)
            for (int x = Math.Max(0, (int)box.X); x < Math.Min(frame.Width, (int)box.XMax); x++)
                if (frame[x, y].R < 128)
                {
                    rows++;
                    // One dark pixel settles a row; without leaving here the row would count once
                    // per dark pixel.
                    break;
                }
        return rows;
    }

    [SkippableTheory]
    [InlineData(30f)]
    [InlineData(100f)]
    public void Capital_letters_stand_the_share_of_the_font_size_the_layout_counts_on(float size)
    {
        UiRect box = null!;
        window.Show(() =>
        {
            new GameObject("Main Camera").AddComponent<Camera>();
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var card = new GameObject("Card");
            card.Transform.SetParent(canvas.Transform, false);
            card.AddComponent<UiRect>().FillWindow();
            card.AddComponent<Panel>().Color = Color.White;
            var label = new GameObject("Label");
            label.Transform.SetParent(card.Transform, false);
            box = label.AddComponent<UiRect>();
            box.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700, 300));
            // HEIGHT has no letter that goes below the baseline, so the inked rows are the height
            // of the capitals alone.
            var text = label.AddComponent<Text>();
            (text.Value, text.FontSize, text.Color) = ("HEIGHT", size, Color.Black);
        });
        var frame = window.Capture();
        // Font size is in canvas units, so it is scaled to pixels first. With a scale of 1 and a
        // share of 0.7, size 100 would expect 70 rows.
        float expected = size * Ui.CanvasScale * Text.CapHeight;
        int measured = InkedRows(frame, box.CanvasRect);
        Assert.True(MathF.Abs(measured - expected) <= 1.5f, $"capitals {measured} px tall at size {size}, the layout counts on {expected:F1}");
    }

    [SkippableTheory]
    [InlineData("Collect 30 coins in one run", 30f)]
    [InlineData("SCORE 2027-01-04 #10", 17.5f)]
    [InlineData("Wij ~ {[@]}", 64f)]
    public void The_layout_checks_measure_a_line_as_wide_as_the_face_draws_it(string line, float size)
    {
        var font = window.Show(() => { }).InterfaceFont;
        Assert.Equal(UiRenderer.TextSpacing, Face.Spacing);
        // The gap between letters grows with the font size, so raylib gets it multiplied out.
        // Widths may differ by half a pixel.
        Assert.Equal(Raylib_cs.Raylib.MeasureTextEx(font, line, size, size * UiRenderer.TextSpacing).X, Face.Width(line, size), 0.5f);
    }
}
