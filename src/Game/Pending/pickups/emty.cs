#pragma warning disable CS8981 // the game's class names are lower-case words
using System.Collections;

namespace YardRunner.Game;

// Calls the runner makes into the chaser, until the chaser's own members land.
public partial class emty
{
    /// <summary>Will count a stumble and catch the runner on the second.</summary>
    public void startatact() { }

    /// <summary>Will keep two stumbles close together from counting twice.</summary>
    public IEnumerator alowcalltheactact()
    {
        yield break;
    }

    /// <summary>Will bring the chaser close behind the runner for a while.</summary>
    public IEnumerator animationrunplay()
    {
        yield break;
    }

    /// <summary>Will put the chaser in its catch pose beside the runner.</summary>
    public void OnanimationCash() { }

    /// <summary>Will make the chaser give up when a flight starts.</summary>
    public void exittheactack() { }
}
