using System.Numerics;
using Raylib = Raylib_cs.Raylib;
using YardRunner.Desktop.Interface;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Desktop.Tests;

/// <summary>The texts are drawn in the font the game carries, on a system with no font tools or fonts of its own.</summary>
[Collection("window")]
public sealed class FontTests(WindowFixture window)
{
    [SkippableFact]
    public void The_game_draws_its_own_font_without_fontconfig_on_the_path()
    {
        var path = Environment.GetEnvironmentVariable("PATH");
        try
        {
            Environment.SetEnvironmentVariable("PATH", "");
            var host = window.Show(() => new GameObject("Main Camera").AddComponent<Camera>());
            var font = host.InterfaceFont;
            Assert.Equal(Fonts.BaseSize, font.BaseSize);
            // Latin-1 letters beyond ASCII are in the atlas, not mapped to the missing-glyph mark.
            Assert.NotEqual(Raylib.GetGlyphIndex(font, '?'), Raylib.GetGlyphIndex(font, 'é'));
        }
        finally { Environment.SetEnvironmentVariable("PATH", path); }
    }

    [SkippableFact]
    public void A_font_that_cannot_be_read_is_one_log_line_and_the_panels_still_draw()
    {
        var host = window.Show(() => new GameObject("Main Camera").AddComponent<Camera>());
        var game = new YardRunnerGame();
        host.Boot(new SceneGame(() =>
        {
            new GameObject("Main Camera").AddComponent<Camera>();
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var panel = new GameObject("Panel");
            panel.Transform.SetParent(canvas.Transform, false);
            panel.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));
            panel.AddComponent<Panel>().Color = new Color(1f, 0f, 0f);
        }, content: () =>
        {
            game.RegisterContent();
            Typeface.Register("broken", () => new MemoryStream([0, 1, 0, 0, 9, 9]));
        }, state: typeof(YardRunnerGame).Assembly), window.StoreFolder, seed: 1);

        Assert.Single(Debug.Lines, l => l.Contains("font broken could not be read"));
        Assert.Equal(Raylib.GetFontDefault().Texture.Id, host.InterfaceFont.Texture.Id);
        // Shapes came from the old font's atlas: they must not be drawn from a texture that is gone.
        var frame = window.Capture();
        Assert.True(Frame.Distance(frame[frame.Width / 2, frame.Height / 2], new Color(1f, 0f, 0f)) < 10, "the panel is not red");
    }
}
