using System.Collections;

namespace YardRunner.Game;

// Waiting for the runner's flight ends; the culling calls them when the runner passes a trail's marker coin.
public partial class Playermuving
{
    public IEnumerator exitdelaydestroiitem()
    {
        yield break;
    }

    public IEnumerator exitdelaydestroiitemlong()
    {
        yield break;
    }
}
