using System.Collections;
using YardRunner.Engine;

namespace YardRunner.Game;

// Calls the runner makes into the track generator, until the generator's own members land.
public partial class Makesupway
{
    static readonly WaitForSeconds RewindStart = new(0.02f);
    static readonly WaitForSeconds RewindClear = new(0.2f);

    /// <summary>Will clear the track for the next run once a run has ended; for now it only stops the run.</summary>
    public IEnumerator MuvingbackAllemtyWendie()
    {
        Playermuving.isplay = false;
        yield return null;
    }

    /// <summary>Will clear the track around a saved runner; for now it only lets the run go on when the clearing would.</summary>
    public IEnumerator MuvingbackAllemtyWenhaveitemVan(bool checkvan)
    {
        if (!checkvan) Playermuving.isplay = false;
        yield return RewindStart;
        yield return RewindClear;
        Playermuving.isplay = true;
    }
}
