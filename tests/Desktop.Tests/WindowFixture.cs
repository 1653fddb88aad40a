using YardRunner.Desktop;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Desktop.Tests;

/// <summary>The one real window of the test run, or the reason there is none (no display).</summary>
public sealed class WindowFixture : IDisposable
{
    readonly DesktopHost? host;
    readonly string skipReason = "";

    public WindowFixture()
    {
        if (!Display.IsAvailable(out var reason))
        {
            skipReason = "No display, so the window tests are skipped: " + reason;
            return;
        }
        host = new DesktopHost(new WindowOptions { Paced = false });
        HiddenWhenOpened = Raylib_cs.Raylib.IsWindowHidden();
    }

    /// <summary>The window stayed out of sight while it was opened, before any frame was drawn in it.</summary>
    public bool HiddenWhenOpened { get; }

    /// <summary>The window, once a test has shown something in it.</summary>
    public DesktopHost Host => host!;

    public string StoreFolder { get; } = Path.Combine(Path.GetTempPath(), "yardrunner-desktop-" + Guid.NewGuid().ToString("N"));

    /// <summary>The window with <paramref name="build"/> and the game's own sprites and clips, booted as a fresh process and drawn for a few frames.</summary>
    public DesktopHost Show(Action build)
    {
        Skip.If(host == null, skipReason);
        host.Boot(new SceneGame(build, content: new YardRunnerGame().RegisterContent, state: typeof(YardRunnerGame).Assembly), StoreFolder, seed: 1);
        for (int i = 0; i < 3; i++) host.RunFrame(1f / 60f);
        return host;
    }

    /// <summary>Draws one more frame and reads it back as RGBA, top row first.</summary>
    public Frame Capture()
    {
        var image = host!.CaptureFrame();
        try { return Frame.From(image); }
        finally { Raylib_cs.Raylib.UnloadImage(image); }
    }

    public void Dispose()
    {
        host?.Dispose();
        if (Directory.Exists(StoreFolder)) Directory.Delete(StoreFolder, recursive: true);
    }
}

[CollectionDefinition("window")]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>;
