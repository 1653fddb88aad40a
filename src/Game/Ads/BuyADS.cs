using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The earn page of the shop. For now only the state it owns.</summary>
public class BuyADS : Behaviour
{
    public static BuyADS? Instance;
}
