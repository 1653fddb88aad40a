using System.Collections;

namespace YardRunner.Game;

// Calls the runner makes into the game flow, until the flow's own members land.
public partial class UImanager
{
    /// <summary>Will run the super-sneakers bar; for now it only switches the power-up on.</summary>
    public IEnumerator delayslideritemgiay(int value)
    {
        Manageritem.giay = true;
        yield break;
    }

    /// <summary>Will run the double-coins bar; for now it only switches the power-up on.</summary>
    public IEnumerator delayslideritemx2(int value)
    {
        Manageritem.x2coin = true;
        yield break;
    }

    /// <summary>Will run the magnet bar; for now it only switches the power-up on.</summary>
    public IEnumerator delayslideritemhut(int value)
    {
        Manageritem.hutcoin = true;
        yield break;
    }

    /// <summary>Will run the headstart bar and land the runner when it is full.</summary>
    public IEnumerator delayslideritembay(int value)
    {
        yield break;
    }
}
