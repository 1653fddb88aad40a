using System.Collections;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The run's word that a board was asked for with none in stock.</summary>
public partial class UImanager
{
    public const string NoBoards = "noboards";

    public GameObject noboards = null!;

    static readonly WaitForSecondsRealtime NoBoardsHold = new(2f);

    Sequence? noboardsHold;

    /// <summary>Shows the notice for a moment; the run goes on under it, as a hand on the controls cannot stop to close it.</summary>
    public void ShowNoBoards()
    {
        noboards.SetActive(true);
        StopSequence(noboardsHold);
        noboardsHold = StartSequence(HideNoBoardsSoon());
    }

    IEnumerator HideNoBoardsSoon()
    {
        yield return NoBoardsHold;
        noboards.SetActive(false);
    }
}
