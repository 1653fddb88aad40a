namespace YardRunner.Game;

/// <summary>The fifteen obstacle patterns: nine rows 8 apart, each row's obstacles in creation order.</summary>
/// <remarks>The first obstacle of a pattern is its reference point, and a moving train takes the
/// height of the obstacle created just before it, so the order inside a row matters.</remarks>
public static class Obstaclepatterns
{
    public const int Count = 15;
    public const int Rows = 9;
    public const float RowLength = 8f;

    /// <summary>One obstacle of a row: the kind name <c>createemty</c> understands and its lane.</summary>
    public readonly record struct Obstacle(string Kind, stylecreate Lane);

    // Kinds: SD standing train, S lower train with ramp, M moving train, B1/B2/B3 barriers,
    // BR1/BR2/BR3 bridges, P power poles. Lanes: L, M, R.
    static readonly string[][] table =
    {
        new[] { "SD:L", "SD:L SD:M B2:R", "SD:L", "B2:L B2:M B1:R", "", "B2:L SD:M S:R", "SD:M SD:R", "SD:M SD:R", "" },
        new[] { "SD:L", "SD:L", "SD:L B2:M", "", "B2:M SD:R", "SD:R", "M:M M:M SD:R", "SD:R", "M:M M:M SD:R" },
        new[] { "B2:L SD:M B2:R", "SD:M", "S:L SD:M B3:R", "SD:L SD:M", "SD:L", "SD:L S:M", "SD:M SD:R", "SD:M SD:R", "" },
        new[] { "SD:L S:M", "SD:L SD:M SD:R", "SD:L SD:M SD:R", "", "SD:M SD:R", "S:M", "SD:L SD:M SD:R", "SD:L SD:M SD:R", "" },
        new[] { "B2:L", "B3:R", "", "B2:L B2:M B2:R", "B3:L SD:M B1:R", "", "", "B3:L SD:M B1:R", "" },
        new[] { "SD:M S:L S:R", "SD:L SD:M SD:R", "S:L SD:M S:R", "SD:L SD:M SD:R", "", "S:L SD:M S:R", "SD:L SD:M SD:R", "SD:L SD:M SD:R", "" },
        new[] { "B1:M", "BR1:M", "", "P:L P:R", "", "", "", "M:L", "M:M" },
        new[] { "B1:M", "P:L P:R", "", "", "", "", "BR3:M", "", "" },
        new[] { "B1:M P:R", "SD:L SD:R", "B3:M", "", "SD:R", "", "BR2:M", "", "" },
        new[] { "B1:M B1:L SD:M SD:R", "", "SD:L B3:M SD:R", "", "P:L P:R", "", "B1:M", "BR1:M", "" },
        new[] { "B1:M B1:L B1:R", "B2:L B2:M", "B3:L B3:R", "B3:L B3:R", "B3:L B2:M", "SD:L SD:M", "B1:R", "B3:M SD:R", "" },
        new[] { "SD:R SD:L B1:M", "", "P:L SD:M", "P:R", "B3:L B1:M SD:R", "B3:L SD:R", "SD:L SD:R", "P:R", "" },
        new[] { "SD:L B1:M B3:R", "SD:R", "S:L SD:M", "SD:L SD:R", "SD:M", "SD:M", "SD:L SD:M SD:R", "SD:L SD:R", "" },
        new[] { "S:L S:R", "SD:L SD:R", "", "SD:L SD:R", "M:M", "M:M B2:L B3:R", "P:L B3:M P:R", "SD:R", "" },
        new[] { "SD:R", "B3:L SD:M", "SD:R", "SD:L", "SD:M", "SD:L", "SD:R", "SD:M", "" },
    };

    static readonly Obstacle[][][] rows = Parse();

    /// <summary>The obstacles of row <paramref name="row"/> (1 to 9) of pattern <paramref name="pattern"/> (1 to 15).</summary>
    public static IReadOnlyList<Obstacle> Row(int pattern, int row) => rows[pattern - 1][row - 1];

    /// <summary>Pattern number and coin layout number of a choice index: 0..3 map to 4, 2, 3, 1, the rest to index + 1.</summary>
    public static int PatternOf(int index) => index switch { 0 => 4, 1 => 2, 2 => 3, 3 => 1, _ => index + 1 };

    /// <summary>The builder started when pattern <paramref name="pattern"/> is built; 0 ends the chain.</summary>
    public static int NextInChain(int pattern) => pattern switch
    {
        4 => 2,
        2 => 3,
        3 => 1,
        1 => 5,
        15 => 0,
        _ => pattern + 1,
    };

    static Obstacle[][][] Parse()
    {
        var all = new Obstacle[Count][][];
        for (int p = 0; p < Count; p++)
        {
            all[p] = new Obstacle[Rows][];
            for (int r = 0; r < Rows; r++)
            {
                var cells = table[p][r].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                all[p][r] = Array.ConvertAll(cells, ParseCell);
            }
        }
        return all;
    }

    static Obstacle ParseCell(string cell)
    {
        var parts = cell.Split(':');
        var kind = parts[0] switch
        {
            "SD" => "makeemtyshipdie",
            "S" => "makeemtyship",
            "M" => "makeemtyshipdiemuving",
            "B1" => "makeembars_smore",
            "B2" => "makeembars_big",
            "B3" => "makeembars_biger",
            "BR1" => "makeembridge",
            "BR2" => "makeembridgeleft",
            "BR3" => "makeembridgerigh",
            "P" => "powerpoles",
            _ => throw new FormatException($"Unknown obstacle code '{parts[0]}'."),
        };
        var lane = parts[1] switch
        {
            "L" => stylecreate.left,
            "M" => stylecreate.betten,
            "R" => stylecreate.righ,
            _ => throw new FormatException($"Unknown lane code '{parts[1]}'."),
        };
        return new Obstacle(kind, lane);
    }
}
