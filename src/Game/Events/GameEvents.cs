using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>What happens in play that the features beyond the runs themselves count.</summary>
public enum GameEvent { RunStart, RunEnd, Jump, Roll, LaneChange, BoardRide, Crash, Continue }

/// <summary>The power-ups picked up on the track.</summary>
public enum PowerUpKind { Sneakers, Magnet, DoubleCoins, Jetpack, Headstart, Hoverboard }

/// <summary>
/// Raised by the game's scripts where these things happen, so that missions, best runs and statistics listen
/// instead of being written into those scripts.
/// </summary>
public static class GameEvents
{
    /// <summary>Off while the demo plays: nothing it does reaches the listeners, so none of it counts.</summary>
    public static bool Counting => !Demo.Playing;

    public static event Action<GameEvent>? Happened;
    /// <summary>Coins taken, as the run's count rises: two for a coin under double coins.</summary>
    public static event Action<int>? CoinsTaken;
    public static event Action<PowerUpKind>? PowerUpTaken;

    /// <summary>A counted run has started and not yet ended.</summary>
    public static bool RunOn { get; private set; }

    public static void Raise(GameEvent what)
    {
        if (!Counting) return;
        if (what is GameEvent.RunStart or GameEvent.RunEnd) RunOn = what == GameEvent.RunStart;
        Happened?.Invoke(what);
    }

    public static void Coins(int count)
    {
        if (Counting) CoinsTaken?.Invoke(count);
    }

    public static void PowerUp(PowerUpKind kind)
    {
        if (Counting) PowerUpTaken?.Invoke(kind);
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
    }

    protected override void OnDisable()
    {
        GameEvents.Happened -= OnHappened;
        GameEvents.CoinsTaken -= OnCoins;
        GameEvents.PowerUpTaken -= OnPowerUp;
    }

    protected abstract void OnHappened(GameEvent what);

    protected abstract void OnCoins(int count);

    protected abstract void OnPowerUp(PowerUpKind kind);
}
