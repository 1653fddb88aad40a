using Raylib_cs;
using YardRunner.Desktop.Interface;
using YardRunner.Desktop.Rendering;
using YardRunner.Desktop.Sound;
using YardRunner.Engine;
using Image = Raylib_cs.Image;

namespace YardRunner.Desktop;

/// <summary>
/// The game in a native window: raylib reads the devices, the engine runs the frame, and the scene and
/// its user interface are drawn after the late steps. One window at a time per process.
/// </summary>
public sealed class DesktopHost : IBackend, IDisposable
{
    readonly WindowOptions options;
    readonly GameLoop loop;
    readonly Font font;
    readonly SceneRenderer scene;
    readonly UiRenderer ui;
    readonly RaylibAudio? audio;
    readonly DataFolder dataFolder = new();
    FocusPause focus = new();
    int pacedFrameRate = -1;
    enum Capture { None, Screenshot, Caller }
    Capture capture;
    Image? captured;
    bool disposed;
    readonly List<string> notices = new(); // said in the log at the first boot, once the log reaches the console

    /// <summary>Opens the window; throws with the reason when no display can be reached.</summary>
    public DesktopHost(WindowOptions? options = null)
    {
        this.options = options ?? new WindowOptions();
        if (!Display.IsAvailable(out var reason))
            throw new InvalidOperationException("Yard Runner needs a display to open its window: " + reason);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (this.options.Paced) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        OpenWindowAwayFromRaylibCaptures();
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened (no OpenGL 3.3 context); the raylib log above says why.");
        Raylib.SetWindowMinSize(180, 320);
        if (this.options.Fullscreen) Raylib.ToggleBorderlessWindowed();
        // Escape belongs to the game (pause), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (DesktopInput.Attach() is { } unheard) notices.Add(unheard);
        if (!this.options.Paced) Raylib.SetTargetFPS(0);
        font = Fonts.Load();
        scene = new SceneRenderer(font);
        ui = new UiRenderer(font);
        if (this.options.Sound) audio = RaylibAudio.Open();
        if (this.options.Sound && audio == null) notices.Add("Sound: no audio device could be opened; the game runs silently.");
        loop = new GameLoop(this);
    }

    /// <summary>Where raylib's own F12 capture lands; it cannot be switched off and would litter the working folder.</summary>
    static readonly string RaylibCaptureFolder = Path.Combine(Path.GetTempPath(), "yardrunner-raylib-" + Environment.ProcessId);

    /// <summary>raylib writes its captures into the folder the window was opened in, so open it in a scratch one.</summary>
    void OpenWindowAwayFromRaylibCaptures()
    {
        var working = Directory.GetCurrentDirectory();
        Directory.CreateDirectory(RaylibCaptureFolder);
        Directory.SetCurrentDirectory(RaylibCaptureFolder);
        try { Raylib.InitWindow(options.Width, options.Height, WindowOptions.Title); }
        finally { Directory.SetCurrentDirectory(working); }
    }

    public SceneRenderer Scene => scene;

    /// <summary>Where the frames' time went, for the benchmark.</summary>
    public FramePhases Phases { get; } = new();

    /// <summary>The sound device, or null when the window was opened without one or none was found.</summary>
    public RaylibAudio? Sound => audio;

    /// <summary>The folder F12 writes into: "screenshots" under the game's data folder.</summary>
    public static string ScreenshotFolder => Path.Combine(KeyValueStore.Folder, "screenshots");

    /// <summary>Boots <paramref name="game"/> as a fresh process would, however often the window has booted one before.</summary>
    public void Boot(IGame game, string? storeFolder = null, int? seed = null)
    {
        GameHost.Boot(game, this, new BootOptions(storeFolder, seed, Folder: dataFolder));
        audio?.Upload();
        if (options.Icon != null && SpriteLibrary.Find(options.Icon) is { } recipe) ShowIcon(recipe);
    }

    /// <summary>The icon is drawn from the game's own recipe, so it needs the content the boot registers.</summary>
    static void ShowIcon(SpriteRecipe recipe)
    {
        var icon = SpriteImage.Draw(recipe, WindowOptions.IconSize);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    void IBackend.Attach()
    {
        Debug.Sink = Console.WriteLine;
        Application.UrlLauncher = SystemUrlLauncher.Open;
        notices.ForEach(Debug.Log);
        notices.Clear();
        focus = new FocusPause();
        audio?.StopAll();
        Audio.Backend = audio;
    }

    /// <summary>Runs frames until the window is closed or the game quits; the store is saved on the way out.</summary>
    public void Run()
    {
        while (!Raylib.WindowShouldClose() && !Application.QuitRequested) RunFrame(Raylib.GetFrameTime());
    }

    /// <summary>Runs one frame that took <paramref name="elapsed"/> seconds of real time, window keys included.</summary>
    public void RunFrame(float elapsed)
    {
        FollowWindowFocus();
        PaceFrames();
        loop.RunFrame(elapsed);
        Phases.Begin();
        audio?.Update();
        Phases.Lap(FramePhases.Phase.Sound);
        if (capture == Capture.Screenshot && captured is Image image)
        {
            capture = Capture.None;
            captured = null;
            SaveScreenshot(image);
        }
    }

    /// <summary>Saves the next frame drawn as a PNG in <see cref="ScreenshotFolder"/>, as F12 does.</summary>
    public void RequestScreenshot()
    {
        if (capture == Capture.None) capture = Capture.Screenshot;
    }

    /// <summary>Runs one frame and returns what it drew, top row first; the caller unloads the image.</summary>
    public Image CaptureFrame(float elapsed = 1f / 60f)
    {
        capture = Capture.Caller;
        RunFrame(elapsed);
        capture = Capture.None;
        var image = captured ?? throw new InvalidOperationException("The frame was not drawn.");
        captured = null;
        return image;
    }

    /// <summary>Writes the image as a PNG into <see cref="ScreenshotFolder"/>; returns the file, or null if it failed.</summary>
    public static string? SaveScreenshot(Image image)
    {
        try
        {
            Directory.CreateDirectory(ScreenshotFolder);
            var path = Path.Combine(ScreenshotFolder, $"yardrunner-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
            bool saved = Raylib.ExportImage(image, path);
            Debug.Log(saved ? $"Screenshot saved to {path}" : $"The screenshot could not be written to {path}.");
            return saved ? path : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The screenshot folder {ScreenshotFolder} could not be made: {e.Message}");
            return null;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // Minimising or leaving the window pauses the game, as sending an app to the background does on a phone.
    void FollowWindowFocus()
    {
        if (focus.Update(Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized()) is bool paused)
            GameLoop.SendApplicationPause(paused);
    }

    void PaceFrames()
    {
        if (!options.Paced || Application.TargetFrameRate == pacedFrameRate) return;
        pacedFrameRate = Application.TargetFrameRate;
        Raylib.SetTargetFPS(Math.Max(pacedFrameRate, 0));
    }

    /// <summary>The frame's input; the window's own keys act on it before any filter can take them from the game.</summary>
    InputFrame IBackend.ReadInput()
    {
        var frame = DesktopInput.Read();
        if (DesktopInput.Pressed(Key.F11)) Raylib.ToggleBorderlessWindowed();
        if (DesktopInput.Pressed(Key.F12)) RequestScreenshot();
        return frame;
    }

    /// <summary>
    /// Unpaced, a frame is shown only as the next one is drawn: the GL rasterises it meanwhile, in its own
    /// threads under a software GL, while this thread runs the next frame's steps and finds its parts.
    /// Paced there is time to wait, so a frame is shown at once, as fresh as it can be.
    /// </summary>
    bool ShowsLate => !options.Paced && GlFrame.CanFlush;

    /// <summary>A frame has been drawn and sent to the GL but not yet shown.</summary>
    bool unshown;

    void IBackend.Draw()
    {
        Phases.Begin();
        scene.Prepare(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Phases.Lap(FramePhases.Phase.Prepare);
        ShowUnshown();
        Phases.Lap(FramePhases.Phase.Present);
        Raylib.BeginDrawing();
        GlFrame.Clear(RenderSettings.SkyColor.ToRaylib());
        scene.Submit();
        Phases.Lap(FramePhases.Phase.Submit);
        ui.Draw();
        Phases.Lap(FramePhases.Phase.Interface);
        if (capture != Capture.None)
        {
            Rlgl.DrawRenderBatchActive(); // queued 2D shapes reach the framebuffer only when flushed
            captured = Raylib.LoadImageFromScreen();
        }
        if (ShowsLate)
        {
            GlFrame.Flush();
            unshown = true;
            Phases.Lap(FramePhases.Phase.Flush);
        }
        else
        {
            Raylib.EndDrawing();
            Phases.Lap(FramePhases.Phase.Present);
        }
    }

    /// <summary>Shows the frame drawn last, which also reads the devices for the next one.</summary>
    void ShowUnshown()
    {
        if (!unshown) return;
        unshown = false;
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        ShowUnshown();
        GameHost.Leave();
        dataFolder.Dispose();
        audio?.Dispose();
        scene.Dispose();
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
        Raylib.CloseWindow();
        try { Directory.Delete(RaylibCaptureFolder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
