using Raylib_cs;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Desktop.Tests;

/// <summary>
/// A window opened as the game opens its own: paced to the display, each frame shown as soon as it is drawn. The
/// other window tests run unpaced, as fast as they can, which is not the way a player's frames go.
/// </summary>
public sealed class PacedWindow : IDisposable
{
    readonly DesktopHost? host;
    readonly string skipReason = "";

    public PacedWindow()
    {
        if (!Display.IsAvailable(out var reason)) skipReason = "No display, so the paced window test is skipped: " + reason;
        else host = new DesktopHost(new WindowOptions { Icon = Icons.Game });
    }

    public string StoreFolder { get; } = Path.Combine(Path.GetTempPath(), "yardrunner-paced-" + Guid.NewGuid().ToString("N"));

    public DesktopHost Host
    {
        get
        {
            Skip.If(host == null, skipReason);
            return host;
        }
    }

    public void Dispose()
    {
        host?.Dispose();
        if (Directory.Exists(StoreFolder)) Directory.Delete(StoreFolder, recursive: true);
    }
}

[CollectionDefinition("paced window")]
public sealed class PacedWindowCollection : ICollectionFixture<PacedWindow>;

[Collection("paced window")]
public sealed class PacedWindowTests(PacedWindow window)
{
    /// <summary>Runs frames as the game's own loop does, each taking the time it really took, until <paramref name="done"/>.</summary>
    static bool FramesUntil(DesktopHost host, Func<bool> done, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            host.RunFrame(Raylib.GetFrameTime());
        }
        return done();
    }

    [SkippableFact]
    public void A_quick_click_on_play_starts_a_run_that_the_window_draws_as_it_goes()
    {
        var host = window.Host;
        host.Boot(new YardRunnerGame(), window.StoreFolder, seed: 1);
        Assert.True(FramesUntil(host, () => ScreenKeys.Current?.GameObject is { } screen && screen == UImanager.uimanager?.panelmain, 600), "The menu did not come up.");
        var play = Ui.ScreenCentreOf(GameObject.Find(MenuScreen.PlayButton)!)!.Value;

        Raylib.SetMousePosition((int)play.X, Raylib.GetScreenHeight() - (int)play.Y);
        host.RunFrame(Raylib.GetFrameTime());

        // Pressed and let go before the next frame looks, as a touchpad's tap is.
        Skip.IfNot(WindowInputTests.Xdotool("mousedown 1 mouseup 1"),
            "xdotool is not installed, so no click can be sent to the window.");
        Assert.True(FramesUntil(host, () => Playermuving.isplay, 120), "The click on Play did not start a run.");
        FramesUntil(host, () => false, 60);

        var image = host.CaptureFrame(Raylib.GetFrameTime());
        Frame frame;
        try { frame = Frame.From(image); }
        finally { Raylib.UnloadImage(image); }
        Assert.True(host.Scene.Drawn > 100, $"{host.Scene.Drawn} parts drawn");
        // The yard fills the lower half: hardly a pixel there is the sky.
        int sky = 0;
        for (int y = frame.Height / 2; y < frame.Height; y += 4)
            for (int x = 0; x < frame.Width; x += 4)
                if (Frame.Distance(frame[x, y], RenderSettings.SkyColor) < 12) sky++;
        Assert.True(sky < frame.Width * frame.Height / 32 / 10, $"{sky} sky pixels of {frame.Width * frame.Height / 32} looked at in the lower half");
        Assert.Equal(0, Debug.ExceptionCount);
    }
}
