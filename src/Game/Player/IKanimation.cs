using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The runner's hand inverse kinematics. For now only the state it owns.</summary>
public class IKanimation : Behaviour
{
    public static IKanimation? IKMAGNET;

    /// <summary>Right-hand weight, 0 or 1.</summary>
    public static float iklegth;

    /// <summary>Left-hand weight, 0 or 1.</summary>
    public static float iklegth1;
}
