using Raylib_cs;
using YardRunner.Engine;

namespace YardRunner.Desktop.Tests;

public sealed class WindowPlacementTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "yardrunner-placement-" + Guid.NewGuid().ToString("N"));
    string File => Path.Combine(folder, WindowPlacement.FileName);

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    public static TheoryData<string, Rect, int, int> WorkAreas() => new()
    {
        // A handheld's 800 rows: 720 of them, the canvas's shape kept.
        { "handheld", new Rect(0, 0, 1280, 800), 405, 720 },
        { "laptop with a panel", new Rect(0, 32, 1366, 736), 372, 662 },
        { "full HD with a dock", new Rect(0, 0, 1920, 1040), 526, 936 },
        { "tall enough for the whole of it", new Rect(0, 0, 2560, 1440), 540, 960 },
        { "smaller than the smallest window", new Rect(0, 0, 320, 240), 180, 320 },
    };

    [Theory]
    [MemberData(nameof(WorkAreas))]
    public void The_first_window_is_at_most_nine_tenths_of_the_work_area_high_nine_by_sixteen_and_centred(string screen, Rect work, int width, int height)
    {
        var first = WindowPlacement.First(work, preferred: 960);
        Assert.True((width, height) == (first.Width, first.Height), $"{screen}: {first.Width} x {first.Height}");
        if (height <= work.Height)
        {
            Assert.Equal(work.Y + (work.Height - height) / 2f, first.Y, 1f);
            Assert.Equal(work.X + (work.Width - width) / 2f, first.X, 1f);
        }
        Assert.False(first.Fullscreen);
    }

    [Theory]
    [InlineData(100, 100, 540, 960, true)]
    [InlineData(2000, 100, 540, 960, true)] // on the second screen
    [InlineData(4000, 100, 540, 960, false)] // on a screen since unplugged
    [InlineData(100, -400, 540, 960, false)] // title bar above every screen
    [InlineData(100, 100, 40, 60, false)] // too small to read
    public void A_saved_window_is_restored_only_where_a_screen_shows_its_title_bar_at_a_readable_size(int x, int y, int width, int height, bool restored)
    {
        Rect[] screens = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];
        Assert.Equal(restored, new WindowPlacement(x, y, width, height, false).OnAnyOf(screens));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"X\": 10, \"Y\": ")]
    [InlineData("null")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"X\": \"left\"}")]
    public void A_damaged_file_gives_no_placement_and_says_why(string text)
    {
        Directory.CreateDirectory(folder);
        System.IO.File.WriteAllText(File, text);
        Assert.Null(WindowPlacement.Load(File, out var problem));
        Assert.Contains(File, problem);
    }

    [Fact]
    public void A_saved_placement_loads_back_as_it_was_and_a_missing_file_is_no_problem()
    {
        Assert.Null(WindowPlacement.Load(File, out var none));
        Assert.Null(none);

        var placement = new WindowPlacement(-30, 45, 611, 1086, true);
        placement.Save(File);
        Assert.Equal(placement, WindowPlacement.Load(File, out var problem));
        Assert.Null(problem);
        Assert.False(System.IO.File.Exists(File + ".tmp"));
    }

    [SkippableFact]
    public void The_window_opens_again_at_the_size_and_in_the_full_screen_it_was_closed_in()
    {
        Skip.IfNot(Display.IsAvailable(out var reason), "No display, so the window test is skipped: " + reason);
        var options = new WindowOptions { Paced = false, Sound = false, Placement = File };
        using (var first = new DesktopHost(options))
        {
            // Xvfb's screen is the work area: 1024 rows, so the first window is 921 high.
            Assert.Equal((518, 921), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            Raylib.SetWindowSize(400, 700);
            first.RunFrame(1f / 60f);
        }
        using (var second = new DesktopHost(options))
        {
            // Placed, it still stays out of sight until its first frame is drawn.
            Assert.True(Raylib.IsWindowHidden());
            second.RunFrame(1f / 60f);
            Assert.Equal((400, 700), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            Raylib.ToggleBorderlessWindowed();
            second.RunFrame(1f / 60f);
        }
        // Full screen keeps the window's own size for the way back.
        Assert.True(WindowPlacement.Load(File, out _) is { Fullscreen: true, Width: 400, Height: 700 });
        // The window closed in full screen leaves nothing of it to a window opened after it without a kept placement.
        // Full screen is taken on as the window is shown, with its first frame.
        using (var unplaced = new DesktopHost(options with { Placement = null }))
        {
            unplaced.RunFrame(1f / 60f);
            Assert.False(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
        }
        using (var third = new DesktopHost(options))
        {
            third.RunFrame(1f / 60f);
            Assert.True(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
        }
        using (new DesktopHost(options with { Fullscreen = false }))
            Assert.Equal((400, 700), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
    }
}
