using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The scene director and camera rig. For now only the state it owns.</summary>
public partial class Perencamera : Behaviour
{
    public static Perencamera? managerscen;

    /// <summary>Vertical damping of the rig.</summary>
    public static float heightDamping = 2;

    /// <summary>Depth damping of the rig, ramped at run start.</summary>
    public static float heightDamping2 = 3;

    /// <summary>The rig follows the runner.</summary>
    public static bool isfolowwenstartnew;
}
