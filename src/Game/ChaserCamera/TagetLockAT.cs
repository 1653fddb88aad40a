using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The camera rig's look-at target. For now only the state it owns.</summary>
public class TagetLockAT : Behaviour
{
    public static float distance = 10;
}
