using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The character and board shop. For now only the state it owns.</summary>
public class Canvatbuyshop : Behaviour
{
    /// <summary>The shop shows characters (true) or boards (false).</summary>
    public static bool openshopcharacter = true;
}
