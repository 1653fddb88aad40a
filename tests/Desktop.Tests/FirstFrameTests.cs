using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Desktop.Tests;

/// <summary>What the window shows the moment the game has booted.</summary>
[Collection("window")]
public sealed class FirstFrameTests(WindowFixture window)
{
    [SkippableFact]
    public void The_window_stays_hidden_until_it_has_drawn_and_the_first_frame_after_the_boot_is_the_loading_screen()
    {
        window.Show(() => { });
        // Fonts, shaders and the boot take a while: a window up before its first frame shows black all that time.
        Assert.True(window.HiddenWhenOpened);
        window.Host.Boot(new YardRunnerGame(), window.StoreFolder, seed: 1);

        var frame = window.Capture();

        Assert.False(Raylib_cs.Raylib.IsWindowHidden());
        // Top, bottom and middle of the picture are the loading screen's backdrop, not black.
        (int x, int y)[] spots = [(frame.Width / 2, 2), (frame.Width / 2, frame.Height - 3), (frame.Width / 2, frame.Height * 3 / 5)];
        foreach (var (x, y) in spots)
            Assert.True(Frame.Distance(frame[x, y], Widgets.Night) < 30, $"({x}, {y}) is {frame[x, y]}");
    }
}
