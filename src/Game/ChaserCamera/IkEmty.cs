using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The chaser's hand inverse kinematics. For now only the state it owns.</summary>
public class IkEmty : Behaviour
{
    public static IkEmty? IKMAGNET;

    /// <summary>Right-hand weight, 0 or 1.</summary>
    public static float iklegth;

    /// <summary>Left-hand weight, 0 or 1.</summary>
    public static float iklegth1;
}
