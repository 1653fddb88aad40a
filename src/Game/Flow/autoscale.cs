using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The panel scaler. For now only its instance static.</summary>
public class autoscale : Behaviour
{
    public static autoscale? atsc;
}
