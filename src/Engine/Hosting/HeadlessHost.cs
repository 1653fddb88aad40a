using System.Numerics;

namespace YardRunner.Engine;

/// <summary>
/// Runs a game with no window and no sound device, one frame per call, with a fixed frame time.
/// Each host boots a fresh process state: every static of the engine and the game back to its initial value.
/// </summary>
public sealed class HeadlessHost : IBackend, IDisposable
{
    readonly IGame game;
    readonly HeadlessOptions options;
    readonly GameLoop loop;
    readonly EventHandler? removeOwnFolder;
    readonly DataFolder dataFolder = new();
    InputFrame frame;

    /// <param name="storeFolder">Where the store lives; see <see cref="HeadlessOptions.StoreFolder"/>.</param>
    public HeadlessHost(IGame game, int seed = 1, string? storeFolder = null)
        : this(game, new HeadlessOptions { Seed = seed, StoreFolder = storeFolder })
    {
    }

    public HeadlessHost(IGame game, HeadlessOptions options)
    {
        if (options.Width <= 0 || options.Height <= 0)
            throw new ArgumentOutOfRangeException(nameof(options), $"A screen of {options.Width} x {options.Height} pixels has no area.");
        this.game = game;
        this.options = options;
        StoreFolder = options.StoreFolder ?? Path.Combine(Path.GetTempPath(), "yardrunner-test-" + Guid.NewGuid().ToString("N"));
        if (options.StoreFolder == null)
        {
            removeOwnFolder = (_, _) => RemoveOwnFolder();
            AppDomain.CurrentDomain.ProcessExit += removeOwnFolder;
        }
        loop = new GameLoop(this);
        Boot(options.PrepareStore);
    }

    public string StoreFolder { get; }

    public void Dispose()
    {
        dataFolder.Dispose();
        if (removeOwnFolder == null) return;
        AppDomain.CurrentDomain.ProcessExit -= removeOwnFolder;
        RemoveOwnFolder();
    }

    void RemoveOwnFolder()
    {
        dataFolder.Dispose();
        try { Directory.Delete(StoreFolder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Leaves the game as the desktop does when its window closes or the game quits; the folder stays for a <see cref="Reboot"/>.</summary>
    public void Leave() => GameHost.Leave();

    /// <summary>Starts the game again as a new process would, on the same store folder.</summary>
    public void Reboot() => Boot(null);

    void Boot(Action? prepareStore)
    {
        Directory.CreateDirectory(StoreFolder);
        GameHost.Boot(game, this, new BootOptions(StoreFolder, options.Seed, prepareStore, dataFolder));
    }

    void IBackend.Attach()
    {
        frame = new InputFrame { ScreenWidth = options.Width, ScreenHeight = options.Height };
        Input.Apply(frame);
    }

    /// <summary>The frame time of every step that names none, the pointer's and the keys' included.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    public void Step(int frames = 1, float? dt = null)
    {
        for (int i = 0; i < frames; i++)
        {
            int errors = Debug.ExceptionCount;
            loop.RunFrame(dt ?? FrameTime);
            if (Debug.ExceptionCount != errors)
                throw new InvalidOperationException("A script threw during the frame: " + Debug.Lines[^1]);
            frame.PointerPressed = false;
            frame.PointerReleased = false;
            frame.Wheel = 0f;
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds, float? dt = null)
    {
        float each = dt ?? FrameTime;
        Step((int)MathF.Ceiling(seconds / each - 1e-4f), each);
    }

    // Pointer, in screen pixels with the origin at the bottom-left. Each call runs one frame.

    public void Press(float x, float y)
    {
        frame.Pointer = new Vector2(x, y);
        frame.PointerHeld = true;
        frame.PointerPressed = true;
        Step();
    }

    public void Move(float x, float y)
    {
        frame.Pointer = new Vector2(x, y);
        Step();
    }

    public void Release(float x, float y)
    {
        frame.Pointer = new Vector2(x, y);
        frame.PointerHeld = false;
        frame.PointerReleased = true;
        Step();
    }

    /// <summary>Presses at the start, moves in <paramref name="moves"/> frames to the end and releases there.</summary>
    public void Swipe(Vector2 from, Vector2 to, int moves = 3)
    {
        Press(from.X, from.Y);
        for (int i = 1; i <= moves; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)moves);
            Move(p.X, p.Y);
        }
        Release(to.X, to.Y);
    }

    public void Tap(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    /// <summary>Presses and releases in one frame, as a touchpad's tap-to-click does.</summary>
    public void QuickTap(float x, float y)
    {
        frame.Pointer = new Vector2(x, y);
        frame.PointerHeld = false;
        frame.PointerPressed = true;
        frame.PointerReleased = true;
        Step();
    }

    public void Press(Vector2 at) => Press(at.X, at.Y);
    public void Move(Vector2 to) => Move(to.X, to.Y);
    public void Release(Vector2 at) => Release(at.X, at.Y);
    public void Tap(Vector2 at) => Tap(at.X, at.Y);
    public void QuickTap(Vector2 at) => QuickTap(at.X, at.Y);

    /// <summary>Turns the wheel by <paramref name="notches"/> (positive away from the user) with the pointer at <paramref name="at"/>; runs one frame.</summary>
    public void Wheel(Vector2 at, float notches)
    {
        frame.Pointer = at;
        frame.Wheel = notches;
        Step();
    }

    /// <summary>Gives the screen a new size from the next frame on, as a resized window would.</summary>
    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A screen of {width} x {height} pixels has no area.");
        frame.ScreenWidth = width;
        frame.ScreenHeight = height;
    }

    /// <summary>Taps the centre of the named button, as a player would.</summary>
    public void Click(string buttonObjectName)
    {
        var obj = Find(buttonObjectName) ?? throw new InvalidOperationException($"No active object is named '{buttonObjectName}'.");
        var centre = Ui.ScreenCentreOf(obj) ?? throw new InvalidOperationException($"'{buttonObjectName}' is not a button on the canvas.");
        Tap(centre.X, centre.Y);
    }

    // Keyboard and gamepad: held until released.

    public void HoldKey(Key key) => frame.SetKey(key, true);
    public void ReleaseKey(Key key) => frame.SetKey(key, false);

    /// <summary>Holds the key for one frame, then lets go of it on the next.</summary>
    public void PressKey(Key key)
    {
        HoldKey(key);
        Step();
        ReleaseKey(key);
        Step();
    }

    public void HoldPad(PadButton button) => frame.SetPad(button, true);
    public void ReleasePad(PadButton button) => frame.SetPad(button, false);
    public void SetStick(Vector2 stick) => frame.Stick = stick;

    public GameObject? Find(string name) => GameObject.Find(name);

    public IReadOnlyList<string> Log => Debug.Lines;
    public IReadOnlyList<string> OpenedUrls => Application.OpenedUrls;
    public IReadOnlyList<string> SoundsPlayed => Audio.Played;

    InputFrame IBackend.ReadInput() => frame;

    void IBackend.Draw() { }
}
