#pragma warning disable CS8981 // the game's class names are lower-case words
using System.Collections;

namespace YardRunner.Game;

// Stand-ins until the chaser's own members land.
public partial class emty
{
    /// <summary>Will run the chaser in from the menu.</summary>
    public IEnumerator intheplay() { yield break; }

    /// <summary>Will put the chaser back behind the runner.</summary>
    public void ResutTranformemty() { }
}
