using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The tutorial's gesture overlay. For now only the state it owns.</summary>
public class howtoplay : Behaviour
{
    public static howtoplay? Howtoplay;
}
