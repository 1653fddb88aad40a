using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The culling volume that travels with the runner. For now only the state it owns.</summary>
public class goodCPU : Behaviour
{
    public static goodCPU? intance;
}
