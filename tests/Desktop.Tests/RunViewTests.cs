using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Desktop.Tests;

/// <summary>What the real yard looks like through the follow camera once a run is under way.</summary>
[Collection("window")]
public sealed class RunViewTests(WindowFixture window)
{
    const float Dt = 1f / 60f;

    // The runner in the saved default look wears violet; the guard a yellow vest.
    static bool IsRunnerTop(Raylib_cs.Color c) => c.B > c.R && c.G + 40 < c.R && c.G + 60 < c.B;
    static bool IsVest(Raylib_cs.Color c) => c.R > 150 && c.G > 150 && c.B < 90;

    [SkippableFact]
    public void In_a_run_the_runner_is_low_in_the_middle_of_the_picture_with_the_chaser_below_and_to_its_left()
    {
        var host = window.Show(MainLevel.Build);
        // Through the loading screen to the menu, then what the play button does, and into the chase.
        Frames(host, 5.5f);
        UImanager.uimanager!.play();
        Frames(host, 2.8f);
        Assert.True(Perencamera.isfolowwenstartnew);

        var frame = window.Capture();
        var runner = Centroid(frame, IsRunnerTop, 0, frame.Height);
        Assert.True(runner.count > 50, $"runner pixels: {runner.count}");
        Assert.InRange(runner.x, frame.Width * 0.4f, frame.Width * 0.6f);
        Assert.InRange(runner.y, frame.Height * 0.5f, frame.Height * 0.85f);
        // Nearer the camera than the runner and beside the line to it, so it never stands in front of the runner.
        var guard = Centroid(frame, IsVest, (int)runner.y, frame.Height);
        Assert.True(guard.count > 50, $"vest pixels below the runner: {guard.count}");
        Assert.InRange(guard.x, frame.Width * 0.05f, runner.x - frame.Width * 0.1f);
    }

    static void Frames(DesktopHost host, float seconds)
    {
        for (float t = 0; t < seconds; t += Dt) host.RunFrame(Dt);
    }

    static (int count, float x, float y) Centroid(Frame frame, Func<Raylib_cs.Color, bool> match, int fromRow, int toRow)
    {
        int n = 0;
        long sx = 0, sy = 0;
        for (int y = fromRow; y < toRow; y++)
            for (int x = 0; x < frame.Width; x++)
                if (match(frame[x, y])) { n++; sx += x; sy += y; }
        return n == 0 ? (0, -1, -1) : (n, sx / (float)n, sy / (float)n);
    }
}
