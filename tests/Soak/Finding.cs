namespace YardRunner.Soak;

/// <summary>One thing the soak found wrong, and the events that led to it.</summary>
/// <param name="Check">Which check failed: one of <see cref="Checks"/>.</param>
/// <param name="Value">The number at fault where there is one (the score, the count, the seconds stopped).</param>
/// <param name="Event">How many events had run, this one included.</param>
public sealed record Finding(string Check, string What, double Value, int Seed, StartSave Save, int Event, IReadOnlyList<string> Before)
{
    public override string ToString() =>
        $"{Check} at event {Event} (seed {Seed}, {Save}): {What}"
        + Environment.NewLine + "    after: " + string.Join(" | ", Before);
}

/// <summary>The names of the soak's checks.</summary>
public static class Checks
{
    public const string Exception = "exception";
    public const string NegativeCount = "saved count below 0";
    public const string NotFinite = "not finite";
    public const string NegativeScore = "score below 0";
    public const string ScoreFell = "score fell";
    public const string Freeze = "freeze";
    public const string Pose = "pose";

    public const string CountdownShown = "the countdown showing";
}
