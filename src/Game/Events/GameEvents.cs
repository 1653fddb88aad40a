using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>What happens in play that the features beyond the runs themselves count.</summary>
public enum GameEvent { RunStart, RunEnd, Jump, Roll, LaneChange, BoardRide, Crash, Continue }

/// <summary>The power-ups picked up on the track.</summary>
public enum PowerUpKind { Sneakers, Magnet, DoubleCoins, Jetpack, Headstart, Hoverboard }

/// <summary>Where the run has got to: its score, its coins, the distance it scored over and its real seconds of running.</summary>
public record struct RunFacts(int Score, int Coins, float Distance, float Seconds);

/// <summary>
/// Raised by the game's scripts where these things happen, so that missions, best runs and statistics listen
/// instead of being written into those scripts or reading them. Each event carries the run's facts.
/// </summary>
public static class GameEvents
{
    /// <summary>Set while the demo plays: nothing it does reaches the listeners, so none of it counts.</summary>
    public static bool Muted;

    static RunFacts run;

    public static event Action<GameEvent, RunFacts>? Happened;
    /// <summary>Coins taken, as the run's count rises: two for a coin under double coins.</summary>
    public static event Action<int, RunFacts>? CoinsTaken;
    public static event Action<PowerUpKind, RunFacts>? PowerUpTaken;
    /// <summary>Each frame of the run that game time moves.</summary>
    public static event Action<RunFacts>? Ran;
    /// <summary>The first run's lesson starts showing a stroke, by its place in the lesson.</summary>
    public static event Action<int>? LessonStroke;

    /// <summary>A counted run has started and not yet ended.</summary>
    public static bool RunOn { get; private set; }

    public static void Raise(GameEvent what)
    {
        if (what == GameEvent.RunStart) run = default;
        if (Muted) return;
        if (what is GameEvent.RunStart or GameEvent.RunEnd) RunOn = what == GameEvent.RunStart;
        Happened?.Invoke(what, run);
    }

    public static void Coins(int count)
    {
        run.Coins += count;
        if (!Muted) CoinsTaken?.Invoke(count, run);
    }

    public static void PowerUp(PowerUpKind kind)
    {
        if (!Muted) PowerUpTaken?.Invoke(kind, run);
    }

    public static void Lesson(int stroke) => LessonStroke?.Invoke(stroke);

    /// <summary>The runner runs this frame, with <paramref name="score"/> over the <paramref name="distance"/> it scored along.</summary>
    public static void Running(int score, float distance)
    {
        run.Score = score;
        run.Distance = distance;
        run.Seconds += Time.UnscaledDeltaTime;
        if (!Muted) Ran?.Invoke(run);
    }
}

/// <summary>A script that hears the game's events while it is enabled.</summary>
public abstract class GameEventListener : Behaviour
{
    protected override void OnEnable()
    {
        GameEvents.Happened += OnHappened;
        GameEvents.CoinsTaken += OnCoins;
        GameEvents.PowerUpTaken += OnPowerUp;
        GameEvents.Ran += OnRan;
    }

    protected override void OnDisable()
    {
        GameEvents.Happened -= OnHappened;
        GameEvents.CoinsTaken -= OnCoins;
        GameEvents.PowerUpTaken -= OnPowerUp;
        GameEvents.Ran -= OnRan;
    }

    protected abstract void OnHappened(GameEvent what, RunFacts run);

    protected abstract void OnCoins(int count, RunFacts run);

    protected abstract void OnPowerUp(PowerUpKind kind, RunFacts run);

    protected virtual void OnRan(RunFacts run) { }
}
