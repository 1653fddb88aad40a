using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The panel scaler. For now only its instance static.</summary>
public partial class autoscale : Behaviour
{
    public static autoscale? atsc;
}
