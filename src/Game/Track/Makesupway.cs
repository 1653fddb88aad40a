using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The track generator. For now only the run state it owns.</summary>
public class Makesupway : Behaviour
{
    public static Makesupway? makemap;

    /// <summary>The tutorial run is in progress.</summary>
    public static bool isnewgame;

    /// <summary>Runner z at which the next track section is laid.</summary>
    public static float checkshowx = 100;

    public static float backtobehigh = 1;
    public static float usingflyitemtranform;
}
