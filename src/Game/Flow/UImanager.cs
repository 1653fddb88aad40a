using System.Collections;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The game-flow controller. For now only the run state it owns.</summary>
public partial class UImanager : Behaviour
{
    public static UImanager? uimanager;

    /// <summary>Score of the current run.</summary>
    public static int coinmuving;

    /// <summary>Coins collected in the current run.</summary>
    public static int coin;

    /// <summary>Score at which the time scale next rises.</summary>
    public static int coinforuplv = 5000;

    /// <summary>A hoverboard may be deployed by double tap.</summary>
    public static bool getvan = true;

    public static bool selectkey;
    public static bool Playnowintheseleckey;

    /// <summary>Will run the hoverboard's timer bar: sets the board flag and ends it after 30 s.</summary>
    public IEnumerator delayslideritem(int value, string nameitem)
    {
        yield break;
    }
}
