using System.Collections;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The crash window: what a crash saves, the shrinking offer to go on for keys, and the end of the run when it runs out.</summary>
public partial class UImanager
{
    /// <summary>Steps of the crash window's bar; the bar starts full and loses one a step.</summary>
    public const int CrashWindowSteps = 100;

    /// <summary>Real seconds of a step of the crash window: a step a frame at 30 fps, so the player has over 3 s to decide on any display.</summary>
    public const float CrashWindowStep = 1f / 30f;

    static readonly WaitForSeconds ContinueSettle = new(1f);
    static readonly WaitForSeconds WindowOpens = new(0.25f);
    static readonly WaitForSeconds ResumeHold = new(0.5f);
    static readonly WaitForSeconds BoardLock = new(3f);

    public Slider timerforkey = null!;
    public Text yourkeyneed = null!;
    public GameObject notinapkey = null!;
    public Text newsoccoretxt = null!;
    public Text showhighscoreinpanellost = null!;

    /// <summary>Keys the current crash costs.</summary>
    public int needkey;

    /// <summary>Crash windows opened in the current run.</summary>
    public int checkthedie;

    /// <summary>Crash windows opened since the interstitial was last requested twice.</summary>
    public int showbane;

    /// <summary>Coins of the current run already added to the balance; a second crash or a catch adds only what is new.</summary>
    int coinsbanked;

    /// <summary>Keys a continue costs after the <paramref name="crashes"/>-th crash of a run: 1, 2, then 2 to the power of the crash number.</summary>
    public static int KeyPrice(int crashes) => crashes switch
    {
        1 => 1,
        2 => 2,
        // 2^31 and beyond do not fit; no one holds that many keys anyway.
        _ => crashes >= 31 ? int.MaxValue : 1 << crashes,
    };

    /// <summary>A fatal crash or a catch: the best score and the run's coins are saved, and the crash window opens once.</summary>
    public void Lost()
    {
        SaveRunResult();
        if (!alowcall) return;
        alowcall = false;
        checkthedie++;
        GameEvents.Raise(GameEvent.Crash);
        yourkey?.SetNumber(Data.getkey());
        StartSequence(delayforAgain());
    }

    /// <summary>A run left from the pause panel: saved and counted as one whose crash window ran out, its coins banked once.</summary>
    public void LeaveRun()
    {
        SaveRunResult();
        GameEvents.Raise(GameEvent.RunEnd);
        Playermuving.isplay = false;
        coinsbanked = 0;
    }

    /// <summary>What every crash saves: the best score, the end of the lesson, and the run's coins not yet banked.</summary>
    void SaveRunResult()
    {
        if (Data.getmuving() < coinmuving)
        {
            newsoccoretxt.SetNumber(coinmuving);
            showthenewsocore = true;
        }
        if (!KeyValueStore.HasKey(managerdata.TutorialDoneKey))
        {
            KeyValueStore.SetInt(managerdata.TutorialDoneKey, 1);
            Makesupway.isnewgame = false;
            KeyValueStore.Save();
        }
        Data.savemuving(coinmuving);
        BankRunCoins();
        showhighscoreinpanellost.SetNumber(Data.getmuving());
    }

    void BankRunCoins()
    {
        // The run's count was reset (a new run) since the last bank.
        if (coin < coinsbanked) coinsbanked = 0;
        Data.savecoin(coin - coinsbanked);
        coinsbanked = coin;
    }

    /// <summary>The crash window: 100 steps of the bar, a continue for keys at any of them, else the run ends.</summary>
    public IEnumerator delayforAgain()
    {
        yield return WindowOpens;
        panelseleckey?.SetActive(true);
        showbane++;
        Manageritem.mngitem?.DeleteAllItemWendie();
        if (checkthedie > 0) needkey = KeyPrice(checkthedie);
        yourkeyneed.SetNumber(needkey);
        selectkey = false;
        var runner = Playermuving.player!;
        runner.Enterdieinfart();
        btnitemfly.GameObject.SetActive(false);
        panellost?.SetActive(false);
        DeleteAllSlider();
        yield return null;

        // Real seconds while the game runs: neither a fast display nor the run's risen pace shortens the window.
        float elapsed = 0f;
        for (int i = 0; i < CrashWindowSteps; i++)
        {
            if (selectkey && TryPayContinue())
            {
                ContinueRun(runner);
                yield return ContinueSettle;
                break;
            }
            if (selectkey)
            {
                selectkey = false;
                showNorinnapkey();
            }
            timerforkey.Value -= 1f;
            if (i == CrashWindowSteps - 1)
            {
                EndRun(runner);
                yield return ContinueSettle;
                break;
            }
            // The bar keeps to the clock: a slow frame takes every step it covered.
            float due = (i + 1) * CrashWindowStep - 0.0001f;
            while (elapsed < due)
            {
                yield return null;
                if (Time.TimeScale > 0f) elapsed += Time.UnscaledDeltaTime;
            }
        }

        if (!selectkey)
        {
            var rig = Perencamera.managerscen;
            rig?.StartSequence(rig.delayfolowcameradie());
        }
        alowcall = true;
        timerforkey.Value = CrashWindowSteps;
    }

    /// <summary>Takes the price from the keys held; false when too few are held or the store kept them.</summary>
    bool TryPayContinue()
    {
        int held = Data.getkey();
        if (held < needkey) return false;
        Data.savekey(-needkey);
        if (Data.getkey() == held - needkey) return true;
        // The store refused the change: nothing is paid and the run does not go on.
        KeyValueStore.SetInt(managerdata.KeyKey, held);
        return false;
    }

    void ContinueRun(Playermuving runner)
    {
        GameEvents.Raise(GameEvent.Continue);
        Soundmanager.soundmanager?.PlayAgain();
        if (getvan) StartSequence(Delayvankey());
        alowcall = true;
        runner.Flash();
        runner.OurtCut();
        var track = Makesupway.makemap!;
        track.StartSequence(track.MuvingbackAllemtyWenhaveitemVan(false));
        StartSequence(playnowintheseleckey());
        Camerafolow.camfolowplayer?.Intanceectff();
        runner.backtodie();
        yourkey?.SetNumber(Data.getkey());
        emty.emtyplayer?.ResutTranformemty();
        var rig = Perencamera.managerscen;
        if (rig != null) rig.height = 3f;
    }

    void EndRun(Playermuving runner)
    {
        GameEvents.Raise(GameEvent.RunEnd);
        goodCPU.intance?.GetStartrotay(0);
        var view = Camerafolow.camfolowplayer?.GetComponent<Camera>();
        if (view != null) view.FarClip = 3f;
        runner.OurtCut();
        var ads = GoogleMobileAdsScript.Instance;
        ads?.hidebaner();
        inthepanelpause.playagain = true;
        ads?.showfullbaner();
        if (showbane >= 2)
        {
            ads?.showfullbaner();
            showbane = 0;
        }
        Playermuving.isplay = false;
        checkthedie = 0;
        needkey = 0;
        coinforuplv = 5000;
        coinsbanked = 0;
        runner.StartSequence(runner.playagain(0));
        if (Manageritem.box)
        {
            Time.TimeScale = 1f;
            panelbox?.SetActive(true);
            openbox();
            Manageritem.box = false;
        }
        else StartSequence(playopenmenumainsocore());
        if (!showthenewsocore) panelseleckey?.SetActive(false);
        BtnPause.SetActive(false);
    }

    /// <summary>The continue button of the crash window; the window acts on it at its next step.</summary>
    public void ontheseleckey() => selectkey = true;

    public void showNorinnapkey() => notinapkey.SetActive(true);

    public void Hidenotinnapkey() => notinapkey.SetActive(false);

    /// <summary>The runner goes on from where it crashed, with the run's score and coins.</summary>
    public IEnumerator playnowintheseleckey()
    {
        Playnowintheseleckey = true;
        panelseleckey?.SetActive(false);
        Playermuving.player!.playnowthehere();
        Playnowintheseleckey = false;
        yield return ResumeHold;
    }

    /// <summary>No hoverboard for a few seconds after a paid continue.</summary>
    public IEnumerator Delayvankey()
    {
        getvan = false;
        yield return BoardLock;
        getvan = true;
    }
}
