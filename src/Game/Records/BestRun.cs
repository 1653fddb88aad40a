using System.Globalization;

namespace YardRunner.Game;

/// <summary>A run in the table of best runs; <see cref="Date"/> is the local day it ended, as yyyy-MM-dd.</summary>
public readonly record struct BestRun(int Score, int Coins, string Character, string Date)
{
    public const string DateFormat = "yyyy-MM-dd";

    /// <summary>"score,coins,character,date": commas and semicolons occur in none of them.</summary>
    public override string ToString() => string.Join(",",
        Score.ToString(CultureInfo.InvariantCulture), Coins.ToString(CultureInfo.InvariantCulture), Character, Date);

    /// <summary>A run as <see cref="ToString"/> writes it, or null for anything no save could hold.</summary>
    public static BestRun? Parse(string saved)
    {
        var parts = saved.Split(',');
        if (parts.Length != 4) return null;
        bool good = int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int score)
            & int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int coins)
            & DateTime.TryParseExact(parts[3], DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
        if (!good || score <= 0 || Array.IndexOf(Names.Characters, parts[2]) < 0) return null;
        return new BestRun(score, coins, parts[2], parts[3]);
    }
}
