#pragma warning disable CS8981 // the game's class names are lower-case words
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The panel scaler. For now only its instance static.</summary>
public class autoscale : Behaviour
{
    public static autoscale? atsc;
}
