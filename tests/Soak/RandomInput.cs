using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Soak;

/// <summary>
/// A seeded random player over the whole game on the headless host: taps on the buttons in view and anywhere,
/// double taps, strokes, every key and pad button of the controls, the stick, the wheel and window resizes, with
/// pauses and stretches of the autopilot's play between. After every frame it checks that no script threw, that
/// no saved count is below 0, that the run's score is not below 0 and does not fall within a run (a continue or a
/// board's save goes on from the crash), that the runner's body stands upright outside the moves that lean it and,
/// during a run, in the picture (<see cref="PoseWatch"/>), and that the game is not frozen; every few events, that every number the
/// game keeps is finite. A finding is kept with the events before it, and the player starts the game again on the
/// same save folder, as a player would after a crash or a hang; so does the menu's QUIT.
/// </summary>
/// <remarks>
/// Frozen: time stopped (scale 0) for <see cref="FreezeSeconds"/> of real time while no screen but the run's own
/// display takes the keys. Every screen that can start a stopped run again (the pause panel, its settings, an
/// advert) takes the keys and has buttons; the run display's only answer to a key or a press is to pause.
/// The same seed and save give the same events and the same game, so a finding can be replayed exactly.
/// </remarks>
public sealed class RandomInput : IDisposable
{
    public const float FreezeSeconds = 5f;
    /// <summary>The walk over every number costs most; it runs after this many events.</summary>
    public const int WalkEvery = 5;
    const int Remembered = 12;

    /// <summary>One of these per seed: the game at a usual, a slow, a fast and a poor frame rate.</summary>
    static readonly float[] FrameTimes = { 1f / 60f, 1f / 30f, 1f / 144f, 1f / 20f };
    static readonly (int width, int height)[] Sizes = { (720, 1280), (1280, 720), (1920, 1080), (360, 640), (100, 100), (2560, 400), (1, 1) };
    static readonly Key[] Keys = Enum.GetValues<Key>();
    static readonly PadButton[] Pads = Enum.GetValues<PadButton>();
    static readonly Vector2[] Directions = { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY };
    static readonly string[] SavedCounts = [.. managerdata.Counts, managerdata.BestKey];

    /// <summary>Where the connectivity check goes: refused at once on the next frame, so no request leaves the machine.</summary>
    const string Offline = "soak:offline";

    readonly HeadlessHost host;
    readonly Random random;
    readonly (int weight, Action act)[] events;
    readonly Queue<string> last = new();
    readonly List<Finding> findings = new();
    readonly SortedDictionary<string, int> screens = new();
    float? stoppedSince;
    PoseWatch pose = new();
    /// <summary>The run's score at the last check, null between runs; a new run starts from 0 and its score never falls.</summary>
    int? scoreSoFar;
    bool foundThisEvent;

    public RandomInput(int seed, StartSave save)
    {
        Seed = seed;
        Save = save;
        random = new Random(seed);
        host = new HeadlessHost(new YardRunnerGame(), seed) { FrameTime = FrameTimes[random.Next(FrameTimes.Length)] };
        Saves.Write(save);
        Boot();
        events =
        [
            (26, TapButton), (8, TapAnywhere), (5, DoubleTap), (18, Stroke), (20, PressKey),
            (6, PressPad), (3, PushStick), (3, TurnWheel), (2, Resize), (12, Wait), (4, LetTheBotPlay),
        ];
    }

    public int Seed { get; }
    public StartSave Save { get; }
    public float FrameTime => host.FrameTime;
    public int Events { get; private set; }
    public int Frames { get; private set; }
    /// <summary>How often the game was started again after a finding or a quit.</summary>
    public int Restarts { get; private set; }
    public IReadOnlyList<Finding> Findings => findings;
    /// <summary>Each screen that took the keys at a check, with how many checks found it there.</summary>
    public IReadOnlyDictionary<string, int> Screens => screens;

    public void Dispose()
    {
        GameEvents.Happened -= RunStartsOrEnds;
        host.Dispose();
    }

    public void Run(int count)
    {
        int total = events.Sum(e => e.weight);
        for (int i = 0; i < count; i++)
        {
            Events++;
            foundThisEvent = false;
            int pick = random.Next(total);
            foreach (var (weight, act) in events)
            {
                if ((pick -= weight) >= 0) continue;
                act();
                break;
            }
            if (!foundThisEvent && Events % WalkEvery == 0 && Finite.FirstBad() is { } bad) Found(Checks.NotFinite, bad, double.NaN);
            if (foundThisEvent || Application.QuitRequested) Restart();
        }
    }

    void Boot()
    {
        host.Reboot();
        // A boot puts every static back, the game's events included.
        GameEvents.Happened += RunStartsOrEnds;
        Connectivity.Address = Offline;
        stoppedSince = null;
        scoreSoFar = null;
        pose = new PoseWatch();
    }

    void Restart()
    {
        Restarts++;
        Boot();
    }

    // The events. Each says what it does before doing it, so a finding lists the event it came in.

    void TapButton()
    {
        var buttons = ButtonsInView();
        if (buttons.Count == 0)
        {
            TapAnywhere();
            return;
        }
        var (name, at) = buttons[random.Next(buttons.Count)];
        Note($"tap {name}");
        Frame(() => host.Tap(at));
    }

    void TapAnywhere()
    {
        var at = Anywhere();
        Note($"tap at {At(at)}");
        Frame(() => host.Tap(at));
    }

    void DoubleTap()
    {
        var at = Anywhere();
        Note($"double tap at {At(at)}");
        Frame(() => host.Tap(at));
        Frame(() => host.Tap(at));
    }

    void Stroke()
    {
        var from = new Vector2(Between(0.1f, 0.9f) * Screen.Width, Between(0.1f, 0.9f) * Screen.Height);
        var direction = random.Next(5) == 0 ? Vector2.Normalize(new Vector2(Between(-1f, 1f), Between(-1f, 1f)) + new Vector2(1e-3f)) : Directions[random.Next(4)];
        var to = from + direction * Between(0.03f, 0.4f) * Screen.Width;
        int moves = 1 + random.Next(4);
        Note($"stroke {At(from)} to {At(to)} in {moves}");
        Frame(() => host.Swipe(from, to, moves));
    }

    void PressKey()
    {
        var key = Keys[random.Next(Keys.Length)];
        int frames = random.Next(6) == 0 ? 2 + random.Next(20) : 1;
        Note($"key {key} for {frames}");
        host.HoldKey(key);
        Frame(() => host.Step(frames));
        host.ReleaseKey(key);
        Frame(() => host.Step());
    }

    void PressPad()
    {
        var button = Pads[random.Next(Pads.Length)];
        int frames = 1 + random.Next(3);
        Note($"pad {button} for {frames}");
        host.HoldPad(button);
        Frame(() => host.Step(frames));
        host.ReleasePad(button);
        Frame(() => host.Step());
    }

    void PushStick()
    {
        var direction = Directions[random.Next(4)];
        int frames = 2 + random.Next(5);
        Note($"stick {direction} for {frames}");
        host.SetStick(direction);
        Frame(() => host.Step(frames));
        host.SetStick(Vector2.Zero);
        Frame(() => host.Step());
    }

    void TurnWheel()
    {
        var at = Anywhere();
        float notches = (1 + random.Next(3)) * (random.Next(2) == 0 ? 1f : -1f);
        Note($"wheel {notches} at {At(at)}");
        Frame(() => host.Wheel(at, notches));
    }

    void Resize()
    {
        var (width, height) = Sizes[random.Next(Sizes.Length)];
        Note($"resize to {width} x {height}");
        host.Resize(width, height);
        Frame(() => host.Step());
    }

    void Wait()
    {
        int roll = random.Next(20);
        int frames = roll == 0 ? 300 + random.Next(600) : roll < 6 ? 60 + random.Next(240) : 1 + random.Next(60);
        Note($"wait {frames} frames");
        // Frame by frame, so a freeze is timed from the frame it began.
        for (int i = 0; i < frames && !foundThisEvent; i++) Frame(() => host.Step());
    }

    /// <summary>A stretch of good play, so runs last long enough to meet power-ups, boards and flights.</summary>
    void LetTheBotPlay()
    {
        int frames = (int)(Between(2f, 30f) / host.FrameTime);
        Note($"the bot plays {frames} frames");
        Autopilot.Engage();
        for (int i = 0; i < frames && !foundThisEvent && !Application.QuitRequested; i++) Frame(() => host.Step());
        Autopilot.Disengage();
    }

    /// <summary>Buttons that a press at their centre reaches, topmost first in draw order; with their names.</summary>
    static List<(string name, Vector2 at)> ButtonsInView()
    {
        var found = new List<(string, Vector2)>();
        foreach (var item in Ui.DrawOrder())
        {
            if (item.Element.GetComponent<Button>() is not { Interactable: true, IsActiveAndEnabled: true }) continue;
            var centre = item.Rect.Centre;
            if (item.Clip is { } clip && !clip.Contains(centre)) continue;
            if (Ui.HitTest(centre) != item.Element) continue;
            found.Add((item.Element.GameObject.Name, Ui.CanvasToScreen(centre)));
        }
        return found;
    }

    Vector2 Anywhere() => new(Between(0f, 1f) * Screen.Width, Between(0f, 1f) * Screen.Height);

    float Between(float from, float to) => from + (float)random.NextDouble() * (to - from);

    static string At(Vector2 p) => $"({p.X:F0}, {p.Y:F0})";

    void Note(string what)
    {
        if (last.Count == Remembered) last.Dequeue();
        last.Enqueue($"{Events}: {what}");
    }

    // The checks.

    /// <summary>Runs host frames, then the checks of every frame; once something is found this event runs no more checks.</summary>
    void Frame(Action frames)
    {
        if (foundThisEvent) return;
        int before = Time.FrameCount;
        try { frames(); }
        catch (Exception e) { Found(Checks.Exception, $"{e.GetType().Name}: {e.Message}", double.NaN); }
        Frames += Time.FrameCount - before;
        if (!foundThisEvent) Observe();
    }

    void Observe()
    {
        string screen = ScreenKeys.Current?.GameObject.Name ?? "none";
        screens[screen] = screens.GetValueOrDefault(screen) + 1;
        foreach (var key in SavedCounts)
        {
            int value = KeyValueStore.GetInt(key);
            if (value >= 0) continue;
            Found(Checks.NegativeCount, $"\"{key}\" is {value}", value);
            return;
        }
        if (UImanager.coinmuving < 0)
        {
            Found(Checks.NegativeScore, $"the score is {UImanager.coinmuving}", UImanager.coinmuving);
            return;
        }
        if (scoreSoFar is { } before)
        {
            if (UImanager.coinmuving < before)
            {
                Found(Checks.ScoreFell, $"the score fell from {before} to {UImanager.coinmuving}", UImanager.coinmuving);
                return;
            }
            scoreSoFar = UImanager.coinmuving;
        }
        if (pose.Check() is { } wrong)
        {
            Found(Checks.Pose, wrong, double.NaN);
            return;
        }
        if (!Stopped())
        {
            stoppedSince = null;
            return;
        }
        stoppedSince ??= Time.RealTime;
        float stopped = Time.RealTime - stoppedSince.Value;
        if (stopped < FreezeSeconds) return;
        string countdown = GameObject.Find("showtextwhait") is { ActiveInHierarchy: true }
            ? $", {Checks.CountdownShown} \"{GameObject.Find("delaysecon")?.GetComponent<Text>()?.Value}\""
            : "";
        Found(Checks.Freeze, $"time stopped for {stopped:F1} s with only the run display up{countdown}", stopped);
    }

    void RunStartsOrEnds(GameEvent what, RunFacts run)
    {
        if (what == GameEvent.RunStart) scoreSoFar = 0;
        if (what == GameEvent.RunEnd) scoreSoFar = null;
    }

    static bool Stopped() => Time.TimeScale == 0f && ScreenKeys.Current is not { KeepsMoveKeys: false };

    void Found(string check, string what, double value)
    {
        foundThisEvent = true;
        findings.Add(new Finding(check, what, value, Seed, Save, Events, last.ToArray()));
    }
}
