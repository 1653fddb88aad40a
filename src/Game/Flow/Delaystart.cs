using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The resume countdown. For now only the state it owns.</summary>
public class Delaystart : Behaviour
{
    /// <summary>Seconds left of the countdown; pausing is allowed only while it is 3.</summary>
    public static int delaysecons = 3;
}
