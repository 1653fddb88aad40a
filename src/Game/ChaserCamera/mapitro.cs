using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The intro map of the home menu. For now only its instance static.</summary>
public partial class mapitro : Behaviour
{
    public static mapitro? instance;
}
