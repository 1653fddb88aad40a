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
    Font font;
    string? fontName; // the typeface the font was loaded from
    readonly SceneRenderer scene;
    readonly UiRenderer ui;
    readonly RaylibAudio? audio;
    readonly DataFolder dataFolder = new();
    FocusPause focus = new();
    readonly FramePacer pacer = new();
    enum Capture { None, Screenshot, Caller }
    Capture capture;
    Image? captured;
    bool shown;
    bool opensFullscreen; // taken on as the window is shown
    bool disposed;
    readonly List<string> notices = new(); // said in the log at the first boot, once the log reaches the console

    /// <summary>Opens the window; throws with the reason when no display can be reached.</summary>
    public DesktopHost(WindowOptions? options = null)
    {
        this.options = options ?? new WindowOptions();
        if (!Display.IsAvailable(out var reason))
            throw new InvalidOperationException("Yard Runner needs a display to open its window: " + reason);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // A HiDPI screen gets a framebuffer of its own pixels, not a blown-up picture. Hidden until the first frame is
        // drawn, so the window never shows the black of fonts, shaders and a boot loading, nor a size it is about to leave.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow;
        if (this.options.Paced)
        {
            flags |= ConfigFlags.VSyncHint;
            SoftwareRasteriser.UseFewThreads();
        }
        Raylib.SetConfigFlags(flags);
        OpenWindowAwayFromRaylibCaptures();
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened (no OpenGL 3.3 context); the raylib log above says why.");
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        bool remembered = this.options.Placement is { } file && Place(file);
        opensFullscreen = this.options.Fullscreen ?? remembered;
        // Escape belongs to the game (pause), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (DesktopInput.Attach() is { } unheard) notices.Add(unheard);
        Raylib.SetTargetFPS(0); // paced by the host, not by raylib's busy wait
        font = Raylib.GetFontDefault();
        scene = new SceneRenderer { Font = font };
        ui = new UiRenderer { Font = font };
        if (this.options.Sound) audio = RaylibAudio.Open();
        if (this.options.Sound && audio == null) notices.Add("Sound: no audio device could be opened; the game runs silently.");
        loop = new GameLoop(this);
    }

    /// <summary>Puts the window where it was left, else fits it to the work area; returns whether it was left in full screen.</summary>
    bool Place(string file)
    {
        var saved = WindowPlacement.Load(file, out var problem);
        if (problem != null) notices.Add(problem);
        var placement = saved != null && saved.OnAnyOf(WindowSystem.Screens()) ? saved : WindowPlacement.First(WindowSystem.WorkArea(), options.Height);
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
        windowed = seen = placement with { Fullscreen = false };
        kept = placement;
        return saved?.Fullscreen == true;
    }

    /// <summary>The placement last written, the one seen last frame, and the window's size and place out of full screen.</summary>
    WindowPlacement? kept, seen, windowed;
    float stillFor;

    /// <summary>A placement is written once it has stayed a second, and on closing, so dragging the edge does not write at every step.</summary>
    void KeepPlacement(float elapsed, bool closing = false)
    {
        if (options.Placement is not { } file || windowed == null || GameHost.FolderInUse || Raylib.IsWindowMinimized()) return;
        bool full = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (!full)
        {
            var at = Raylib.GetWindowPosition();
            windowed = new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
        }
        var now = windowed with { Fullscreen = full };
        stillFor = now == seen ? stillFor + elapsed : 0f;
        seen = now;
        if (now == kept || (stillFor < 1f && !closing)) return;
        now.Save(file);
        kept = now;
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

    /// <summary>The font the texts are drawn in: the game's typeface once it has booted.</summary>
    public Font InterfaceFont => font;

    /// <summary>Boots <paramref name="game"/> as a fresh process would, however often the window has booted one before.</summary>
    public void Boot(IGame game, string? storeFolder = null, int? seed = null)
    {
        GameHost.Boot(game, this, new BootOptions(storeFolder, seed, Folder: dataFolder));
        audio?.Upload();
        if (Typeface.Name != fontName) LoadFont();
        if (options.Icon != null && SpriteLibrary.Find(options.Icon) is { } recipe) ShowIcon(recipe);
    }

    /// <summary>The typeface comes with the game's content, so it is loaded once the game has registered it.</summary>
    void LoadFont()
    {
        var old = font;
        font = Fonts.Load();
        fontName = Typeface.Name;
        scene.Font = font;
        ui.Font = font;
        Fonts.Unload(old);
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
        Debug.Sink = ToConsole;
        Application.UrlLauncher = SystemUrlLauncher.Open;
        notices.ForEach(Debug.Log);
        notices.Clear();
        focus = new FocusPause();
        // The booted game's clock starts again at 0.
        (drawnAny, touchedAt) = (false, float.NegativeInfinity);
        audio?.StopAll();
        Audio.Backend = audio;
    }

    /// <summary>Once the terminal is closed every write to it fails; the game plays on and saves, and the line stays in the log.</summary>
    static void ToConsole(string line)
    {
        try { Console.WriteLine(line); }
        catch (IOException) { }
    }

    /// <summary>Frames a second while the game stands still in the window, and while the window is left.</summary>
    public const int StillFrameRate = 20, LeftFrameRate = 5;

    /// <summary>How often the sound is fed between slow frames, so the music never runs dry.</summary>
    static readonly TimeSpan SoundFeed = TimeSpan.FromMilliseconds(10);

    /// <summary>The frame rate the window slows to now, or null to run at its own pace.</summary>
    public static int? SlowFrameRate => Application.IsPaused ? LeftFrameRate : Time.StandsStill ? StillFrameRate : null;

    /// <summary>Runs frames until the window is closed, the game quits or <paramref name="until"/> holds; the store is saved on the way out.</summary>
    public void Run(Func<bool>? until = null)
    {
        // Timed here rather than by raylib, which times only the frames it draws.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        while (!Raylib.WindowShouldClose() && !Application.QuitRequested && until?.Invoke() != true)
        {
            var start = clock.Elapsed;
            RunFrame((float)(start - last).TotalSeconds);
            last = start;
            if (SlowFrameRate is int rate) WaitOut(clock, start + TimeSpan.FromSeconds(1.0 / rate));
        }
    }

    /// <summary>Sleeps until <paramref name="next"/>, the frame on screen meanwhile, feeding the sound as it goes.</summary>
    void WaitOut(System.Diagnostics.Stopwatch clock, TimeSpan next)
    {
        ShowUnshown();
        for (var left = next - clock.Elapsed; left > TimeSpan.Zero; left = next - clock.Elapsed)
        {
            Thread.Sleep(left < SoundFeed ? left : SoundFeed);
            audio?.Update();
        }
    }

    /// <summary>Runs one frame that took <paramref name="elapsed"/> seconds of real time, window keys included.</summary>
    public void RunFrame(float elapsed)
    {
        FollowWindowFocus();
        KeepPlacement(elapsed);
        loop.RunFrame(elapsed);
        if (!shown) Show();
        Phases.Begin();
        audio?.Update();
        Phases.Lap(FramePhases.Phase.Sound);
        if (capture == Capture.Screenshot && captured is Image image)
        {
            capture = Capture.None;
            captured = null;
            SaveScreenshot(image);
        }
        if (options.Paced) pacer.Wait(Application.TargetFrameRate);
    }

    /// <summary>
    /// The window comes up once the first frame is drawn: the boot and the first drawing's uploads are done by then,
    /// and the next frame follows at once.
    /// </summary>
    void Show()
    {
        shown = true;
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (opensFullscreen) Raylib.ToggleBorderlessWindowed();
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

    /// <summary>The <see cref="PictureKey"/> of the frame drawn last, whether there is one, and when it and the last input were.</summary>
    int drawnKey;
    bool drawnAny;
    float drawnAt, touchedAt = float.NegativeInfinity;

    /// <summary>Slow, a picture that changes by itself (a frame-rate read-out) is drawn this often unless the player is at it.</summary>
    const float UntouchedRedraw = 0.5f, TouchedFor = 1f;

    /// <summary>
    /// Slow, a frame that would show what is already on screen is not drawn, nor one drawn for no player soon after
    /// the last, and one that is drawn goes over the kept 3D picture: that keeps a paused game off the processor,
    /// the rasteriser's threads above all.
    /// </summary>
    bool SkipsSlowFrame(bool slow)
    {
        if (!slow)
        {
            drawnAny = false;
            return false;
        }
        float now = Time.RealTime;
        if (Input.Touched) touchedAt = now;
        int key = PictureKey.Now();
        if (drawnAny && (key == drawnKey || (now - touchedAt > TouchedFor && now - drawnAt < UntouchedRedraw))) return true;
        drawnKey = key;
        drawnAny = true;
        drawnAt = now;
        return false;
    }

    readonly StillScene stillScene = new();

    /// <summary>Frames drawn since the window opened; a slow frame with nothing new to show is not.</summary>
    public int FramesDrawn { get; private set; }

    void IBackend.Draw()
    {
        bool slow = SlowFrameRate != null && capture == Capture.None;
        if (SkipsSlowFrame(slow))
        {
            ShowUnshown();
            Raylib.PollInputEvents();
            return;
        }
        FramesDrawn++;
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        // A window merely left may still move (the home menu's yard): only a game standing still keeps its picture.
        bool still = slow && Time.StandsStill;
        if (!still) stillScene.Forget();
        bool record = still && !stillScene.Holds(width, height);
        Phases.Begin();
        if (!still || record) scene.Prepare(width, height);
        Phases.Lap(FramePhases.Phase.Prepare);
        ShowUnshown();
        Phases.Lap(FramePhases.Phase.Present);
        if (record) stillScene.Record(width, height, DrawScene);
        Raylib.BeginDrawing();
        if (still) stillScene.Show();
        else DrawScene();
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

    void DrawScene()
    {
        GlFrame.Clear(RenderSettings.SkyColor.ToRaylib());
        scene.Submit();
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
        KeepPlacement(0f, closing: true);
        ShowUnshown();
        GameHost.Leave();
        dataFolder.Dispose();
        audio?.Dispose();
        scene.Dispose();
        stillScene.Dispose();
        Fonts.Unload(font);
        // raylib keeps the full-screen flag past the window's close, and the next window would take it as its own.
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
        Raylib.CloseWindow();
        try { Directory.Delete(RaylibCaptureFolder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
