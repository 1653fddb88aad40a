using System.Globalization;

namespace YardRunner.Game;

/// <summary>
/// A run in the table of best runs; <see cref="Date"/> is the local day it ended, as yyyy-MM-dd, and
/// <see cref="Speed"/> the slowest game speed it was played at, in percent.
/// </summary>
public readonly record struct BestRun(int Score, int Coins, string Character, string Date, int Speed = 100)
{
    public const string DateFormat = "yyyy-MM-dd";

    /// <summary>
    /// "score,coins,character,date", and ",speed" after it for a run played slower: commas and semicolons occur in
    /// none of them, and a run at full speed reads as in saves from before game speeds.
    /// </summary>
    public override string ToString()
    {
        string run = string.Join(",", Score.ToString(CultureInfo.InvariantCulture), Coins.ToString(CultureInfo.InvariantCulture), Character, Date);
        return Speed == 100 ? run : run + "," + Speed.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A run as <see cref="ToString"/> writes it, or null for anything no save could hold.</summary>
    public static BestRun? Parse(string saved)
    {
        var parts = saved.Split(',');
        if (parts.Length is not (4 or 5)) return null;
        int speed = 100;
        bool good = int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int score)
            & int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int coins)
            & DateTime.TryParseExact(parts[3], DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _)
            & (parts.Length == 4 || (int.TryParse(parts[4], NumberStyles.None, CultureInfo.InvariantCulture, out speed) && speed < 100));
        if (!good || score <= 0 || Array.IndexOf(Names.Characters, parts[2]) < 0 || Array.IndexOf(Preferences.GameSpeeds, speed) < 0) return null;
        return new BestRun(score, coins, parts[2], parts[3], speed);
    }
}
