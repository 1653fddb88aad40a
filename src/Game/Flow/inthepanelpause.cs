using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The pause panel. For now only the state it owns.</summary>
public partial class inthepanelpause : Behaviour
{
    public static inthepanelpause? pauses;

    /// <summary>Game time scale saved when pausing.</summary>
    public static float datatime;

    /// <summary>The settings menu was opened from the pause panel.</summary>
    public static bool ispause;

    public static bool playagain;
    public static bool fixFlylong;
}
