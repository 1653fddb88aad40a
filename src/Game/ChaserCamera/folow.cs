using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>Keeps the chaser behind the runner. For now only the state it owns.</summary>
public class folow : Behaviour
{
    /// <summary>How far behind the runner the chaser stands.</summary>
    public static float distance = 7;

    /// <summary>Sideways offset of the chaser.</summary>
    public static float height1;
}
