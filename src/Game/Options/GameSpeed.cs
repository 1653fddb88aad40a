using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// Plays every counted run at the chosen game speed, from its start to its end, and the menus and the loading at
/// their own pace. A change made on the pause panel takes hold at once.
/// </summary>
public sealed class GameSpeed : GameEventListener
{
    /// <summary>Puts the saved speed on the run going on, if any.</summary>
    public static void Apply() => Time.Pace = GameEvents.RunOn ? Preferences.GameSpeed / 100f : 1f;

    protected override void OnDisable()
    {
        base.OnDisable();
        Time.Pace = 1f;
    }

    protected override void OnHappened(GameEvent what, RunFacts run)
    {
        if (what is GameEvent.RunStart or GameEvent.RunEnd) Apply();
    }

    protected override void OnCoins(int count, RunFacts run) { }

    protected override void OnPowerUp(PowerUpKind kind, RunFacts run) { }
}
