using System.Globalization;

namespace YardRunner.Game;

/// <summary>What a mission asks of the player.</summary>
public enum MissionKind { Coins, Rolls, Score, Jumps, PowerUps, LaneChanges, ScoreWithoutCoins, BoardRides, Continues }

/// <summary>
/// A kind of mission: its text, its target at level 1 and what each level adds, whether it counts within one
/// run, the event that adds one to it (none for those counted otherwise) and the name it is saved under.
/// </summary>
public readonly record struct MissionRule(MissionKind Kind, string Text, int First, int PerLevel, bool OneRun, GameEvent? Step, string Saved);

/// <summary>One of the three active missions: what it asks, how much of it, and how far the player has come.</summary>
public sealed class Mission(MissionKind kind, int target, int progress = 0)
{
    /// <summary>Every kind, in the order they are drawn.</summary>
    public static readonly MissionRule[] Rules =
    {
        new(MissionKind.Coins, "Collect {0} coins in one run", 30, 20, true, null, "coins"),
        new(MissionKind.Rolls, "Roll {0} times", 10, 5, false, GameEvent.Roll, "rolls"),
        new(MissionKind.Score, "Score {0} in one run", 1000, 750, true, null, "score"),
        new(MissionKind.Jumps, "Jump {0} times in one run", 8, 4, true, GameEvent.Jump, "jumps"),
        new(MissionKind.PowerUps, "Take {0} power-ups", 3, 2, false, null, "powerups"),
        new(MissionKind.LaneChanges, "Change lanes {0} times", 25, 15, false, GameEvent.LaneChange, "lanes"),
        new(MissionKind.ScoreWithoutCoins, "Score {0} without a coin", 300, 200, true, null, "nocoins"),
        new(MissionKind.BoardRides, "Ride a hoverboard {0} times", 2, 1, false, GameEvent.BoardRide, "boards"),
        // The count beside it says how many.
        new(MissionKind.Continues, "Continue after a crash", 1, 1, false, GameEvent.Continue, "continues"),
    };

    public static MissionRule RuleOf(MissionKind kind) => Array.Find(Rules, r => r.Kind == kind);

    public MissionKind Kind { get; } = kind;
    public int Target { get; } = target;
    public int Progress { get; set; } = progress;
    public bool Done => Progress >= Target;
    public MissionRule Rule => RuleOf(Kind);
    public string Text => string.Format(CultureInfo.InvariantCulture, Rule.Text, Target);
}
