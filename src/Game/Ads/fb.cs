using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The social-login offer. For now only the state it owns.</summary>
public partial class fb : Behaviour
{
    public static fb? checkloging;
}
