using System.Collections;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The end of a run: the end-of-run panel counting up score and coins, and the new-best screen before it.</summary>
public partial class UImanager
{
    /// <summary>Steps of the count-up of score and coins.</summary>
    public const int CountUpSteps = 20;

    static readonly WaitForSeconds PanelFills = new(1f);
    static readonly WaitForSeconds CountUpStep = new(0.06f);

    // End-of-run panel.
    public Text yourcoinmuving = null!;
    public Text yourcoinmuvingnow = null!;
    public Text yourcoinnow = null!;
    public Text yourcoin = null!;
    public Text yourkeytxt = null!;

    // New-best screen and its character stand.
    public GameObject opennewHideSocore = null!;
    public Transform Lischaracter = null!;
    public readonly List<GameObject> showlisChaRacTer = new();

    public int add = 1;

    /// <summary>The run is over: the new-best screen first when the run beat the best, else the end-of-run panel.</summary>
    public IEnumerator playopenmenumainsocore()
    {
        Playermuving.isplay = false;
        // No replay before the panel is filled: this run's end would otherwise reach into the next run.
        Playagainshowhide?.GameObject.SetActive(false);
        if (!showthenewsocore)
        {
            OpenEndPanel();
            yield return PanelFills;
            FillEndPanel();
            panelseleckey?.SetActive(false);
            yield return PanelFills;
            Playagainshowhide?.GameObject.SetActive(true);
        }
        else
        {
            Soundmanager.soundmanager?.PlaynewHighscore();
            newcoinmaxmung?.SetActive(true);
            LoaDingcharacterOnshowNewHideSocore();
            showthenewsocore = false;
            panelseleckey?.SetActive(false);
            yield return PanelFills;
        }
        alowcall = true;
        notinapkey.SetActive(false);
    }

    /// <summary>The tap on the new-best screen.</summary>
    public void tabtabcontinued() => StartSequence(taptocontinuedinthenewsocore());

    /// <summary>From the new-best screen to the end-of-run panel, filled a second later.</summary>
    public IEnumerator taptocontinuedinthenewsocore()
    {
        NewHighscore.newhigh?.backtotranform();
        panelcoin.SetActive(true);
        opennewHideSocore.SetActive(false);
        newcoinmaxmung?.SetActive(false);
        OpenEndPanel();
        yield return PanelFills;
        FillEndPanel();
        panellost?.SetActive(true);
        Playagainshowhide?.GameObject.SetActive(true);
    }

    /// <summary>Shows the end-of-run panel with this run's best and balances, its count-up at 0 until it starts.</summary>
    void OpenEndPanel()
    {
        panellost?.SetActive(true);
        yourcoinmuving.SetNumber(Data.getmuving());
        yourcoinmuvingnow.SetNumber(0);
        yourcoinnow.SetNumber(0);
        // After a new best too: the panel never shows a stale key count.
        GetAllValueToPanelCoinLost();
    }

    /// <summary>The count-up of the run's score and coins; then the run's counts start again.</summary>
    void FillEndPanel()
    {
        StartSequence(delayforcoinmuving(coinmuving, coin));
        coinmuving = 0;
        coin = 0;
        add = 1;
        fb.checkloging?.checkLogin();
    }

    /// <summary>Counts the score and coins up in twenty steps of 0.06 s, ending on the exact values.</summary>
    public IEnumerator delayforcoinmuving(int value, int value1)
    {
        int step = value / CountUpSteps, step1 = value1 / CountUpSteps;
        int shown = 0, shown1 = 0;
        for (int i = 0; i < CountUpSteps; i++)
        {
            yield return CountUpStep;
            shown += step;
            shown1 += step1;
            yourcoinmuvingnow.SetNumber(shown);
            yourcoinnow.SetNumber(shown1);
        }
        yourcoinmuvingnow.SetNumber(value);
        yourcoinnow.SetNumber(value1);
    }

    /// <summary>Shows the stand of the new-best screen with the chosen character on it.</summary>
    public void LoaDingcharacterOnshowNewHideSocore()
    {
        Playermuving.isplay = false;
        panelcoin.SetActive(false);
        opennewHideSocore.SetActive(true);
        // Filled afresh each time, so a scene with many new bests does not keep a growing list.
        showlisChaRacTer.Clear();
        for (int i = 0; i < Lischaracter.ChildCount; i++) showlisChaRacTer.Add(Lischaracter.GetChild(i).GameObject);
        string chosen = Data.Getnowcharacter();
        foreach (var model in showlisChaRacTer) model.SetActive(model.Name == chosen);
    }

    /// <summary>Writes the balance and the keys into the end-of-run panel.</summary>
    public void GetAllValueToPanelCoinLost()
    {
        yourcoin.SetNumber(Data.Getcoin());
        yourkeytxt.SetNumber(Data.getkey());
    }
}
