using System.Globalization;

namespace YardRunner.Game;

/// <summary>
/// The coin layout of each obstacle pattern, and the rows laid ahead of a revived runner. A layout is a list of
/// steps 0.2 s apart; a step lays coin rows and at most one random pickup, at offsets from the layout's start z.
/// </summary>
public static class Coinpatterns
{
    public const int Count = 15;

    /// <summary>One thing a step lays: a coin row, or a random pickup when <see cref="Item"/> is set.</summary>
    public readonly record struct Lay(int Count, float At, stylecreatecoin Shape, stylecreatecoinposisition From, createitemposition? Item);

    // Steps are separated by ';', the things one step lays by ','. "line 3 -6 bettwen" is a row of 3 coins
    // at -6 from the middle lane at running level; "item 26 betten" a random pickup at +26. An empty step lays nothing.
    static readonly string[] table =
    {
        "line 3 -6 bettwen; backtoright 3 0 bettwen; line 5 6 right; backtolef 3 16 right; up 8 35 left; up 8 45 rightup",
        "line 5 0 bettwen; line 5 31 left; backtolef 3 25 bettwen; up 8 10 bettwen; line 8 0 right; item 0 righ",
        "line 8 25 leftup; line 15 0 right; line 8 50 rightup",
        "up 8 19 betwenup; line 6 6 betwenup; line 6 46 betwenup; up 8 19 rightup; up 8 19 leftup; item 26 jumpupbetten",
        "line 4 15 bettwen; line 4 15 left; line 10 3 right; up 8 25 right; item 18 betten, line 8 40 left",
        "line 8 10 betwenup; up 8 10 rightup; up 8 10 leftup; line 8 40 betwenup; up 8 44 rightup; up 8 44 leftup; item 50 jumpupbetten",
        "line 5 20 bettwen; line 10 35 right; line 12 35 left; item 26 betten",
        "line 3 20 left; line 3 20 right; ; up 8 25 bettwen; item 26 betten",
        "line 3 20 left; line 3 20 right; line 3 6 bettwen; up 8 25 bettwen; item 26 betten",
        "line 3 20 bettwen; backtoright 3 6 left; item 26 betten; line 8 30 left; line 8 30 right",
        "line 4 10 bettwen; up 8 18 bettwen; line 8 50 left",
        "line 3 11 left; line 8 40 bettwen; up 8 24 bettwen",
        "line 4 30 betwenup; backtolef 3 6 bettwen; item 40 jumpupbetten; up 8 -6 bettwen",
        "line 4 34 right; backtolef 3 42 right; line 4 34 left; line 8 48 bettwen; backtoright 3 42 left; line 3 4 rightup; line 3 4 leftup; line 3 4 rightup",
        "line 3 -4 bettwen; backtolef 3 1 bettwen; line 3 8 left; backtoright 3 12 left; line 3 18 bettwen; backtoright 3 22 bettwen; line 6 28 right; backtolef 3 38 right; line 3 44 bettwen, item 50 lef",
    };

    // Revive coins: one of these sets of rows, each from the revived runner's z + 16.
    static readonly string[] revive =
    {
        "line 5 0 right; line 5 0 bettwen; line 5 0 left",
        "line 5 0 right; line 5 0 left",
        "line 5 0 bettwen; line 5 0 left",
        "line 5 0 bettwen; line 5 0 right",
        "up 8 0 bettwen; line 8 0 right",
        "up 8 0 bettwen; up 8 0 left; up 8 0 right",
    };

    static readonly Lay[][][] layouts = Array.ConvertAll(table, ParseSteps);
    static readonly Lay[][][] revives = Array.ConvertAll(revive, ParseSteps);

    public static int ReviveCount => revives.Length;

    /// <summary>The steps of layout <paramref name="map"/> (1 to 15).</summary>
    public static Lay[][] Layout(int map) => layouts[map - 1];

    /// <summary>The rows of revive set <paramref name="r"/>, one row a step.</summary>
    public static Lay[][] Revive(int r) => revives[r];

    static Lay[][] ParseSteps(string layout) =>
        Array.ConvertAll(layout.Split(';'), step =>
            Array.ConvertAll(step.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries), ParseLay));

    static Lay ParseLay(string text)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words[0] == "item")
            return new Lay(0, float.Parse(words[1], CultureInfo.InvariantCulture), default, default, Enum.Parse<createitemposition>(words[2]));
        return new Lay(int.Parse(words[1]), float.Parse(words[2], CultureInfo.InvariantCulture), Enum.Parse<stylecreatecoin>(words[0]),
            Enum.Parse<stylecreatecoinposisition>(words[3]), null);
    }
}
