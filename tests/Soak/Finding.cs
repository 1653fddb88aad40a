namespace YardRunner.Soak;

/// <summary>One thing the soak found wrong, and the events that led to it.</summary>
/// <param name="Check">Which check failed: one of <see cref="Checks"/>.</param>
/// <param name="Value">The number at fault where there is one (the score, the count, the seconds stopped).</param>
/// <param name="Event">How many events had run, this one included.</param>
public sealed record Finding(string Check, string What, double Value, int Seed, StartSave Save, int Event, IReadOnlyList<string> Before)
{
    /// <summary>The filed fault this is, while its fix is still to come; null for a new one.</summary>
    public string? KnownAs => Array.Find(KnownOpen, k => k.matches(this)).fault;

    /// <summary>
    /// Faults filed and mended elsewhere, which the soak meets often: reported, but not failed on. An entry goes
    /// once its fix is in.
    /// </summary>
    static readonly (string fault, Func<Finding, bool> matches)[] KnownOpen =
    {
        // P resumes from the pause panel, but the countdown then stops at 2 or 1 with time stopped.
        ("P freezes a paused run", f => f.Check == Checks.Freeze && f.What.Contains(Checks.CountdownShown)),
        // After REPLAY or a paid continue the score starts from a point ahead of the runner: -16 to -20 as filed,
        // and down to -532 when the runner had fallen far behind that point (a rewind of the track) before REPLAY.
        ("a negative score after REPLAY and after a paid continue", f => f.Check == Checks.NegativeScore),
    };

    public override string ToString() =>
        $"{Check} at event {Event} (seed {Seed}, {Save}{(KnownAs is { } known ? ", known: " + known : "")}): {What}"
        + Environment.NewLine + "    after: " + string.Join(" | ", Before);
}

/// <summary>The names of the soak's checks.</summary>
public static class Checks
{
    public const string Exception = "exception";
    public const string NegativeCount = "saved count below 0";
    public const string NotFinite = "not finite";
    public const string NegativeScore = "score below 0";
    public const string Freeze = "freeze";

    public const string CountdownShown = "the countdown showing";
}
