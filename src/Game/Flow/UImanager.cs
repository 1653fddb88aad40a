using System.Collections;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// The game-flow controller: loading, the home menu, the start of a run, the run display and speed-up,
/// replay, the way home and quitting. The power-up timers and the headstart button are in UImanager.Timers.cs.
/// </summary>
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

    /// <summary>What the scene asks of the platform's frame pacing.</summary>
    public int frameRate = 60;

    // Loading screen and home menu.
    public GameObject paneloading = null!;
    public Slider Ontheloading = null!;
    public GameObject panelmain = null!;
    public Button btnplay = null!;
    public Text showvan = null!;
    public Text showvan1 = null!;
    public Text showcoin = null!;
    public Text showkey = null!;
    public Text ShowHighscor3D = null!;

    // Run display.
    public GameObject panelcoin = null!;
    public Text cointxt = null!;
    public Text coinmain = null!;
    public Text gettex = null!;
    public Text SHOW = null!;
    public GameObject BtnPause = null!;

    // Panels that the end-of-run, crash-window, shop, settings and tutorial screens bring; absent until they are built.
    public GameObject? panellost;
    public Button? Playagainshowhide;
    public GameObject? showPlayeronlost;
    public GameObject? panelseleckey;
    public Text? yourkey;
    public GameObject? newcoinmaxmung;
    public GameObject? panelbox;
    public GameObject? shoppanel;
    public GameObject? showbuyvaninthemain;
    public GameObject? showsetting;
    public GameObject? UIHowToPlay;
    /// <summary>The speed tuning slider; the shipped scene has none.</summary>
    public Slider? timer;

    /// <summary>Object whose animator plays the menu-to-run interface animation.</summary>
    public GameObject camerafolow = null!;
    public Animator amin = null!;

    public bool alowcall;
    public bool showthenewsocore;
    /// <summary>The box on show has not been opened yet.</summary>
    public bool alowopen = true;
    public bool Closebox = true;
    public bool buyitemboxintheshop;

    /// <summary>The replay button may act; closed for the first half second of a replay.</summary>
    public bool calll;

    public float Slidertimerdowload;
    public float cahe;
    public float deltaTime;

    public const string FpsPrefix = "FPS : ";
    public const string NoHighScore = "High score";
    public const string BestPassed = "000";
    public const int LoadingSteps = 100;
    public const float TopSpeedUpScale = 1.1f;

    static readonly WaitForSeconds LoadingStep = new(0.05f);
    static readonly WaitForSeconds IntroLeaves = new(0.3f);
    static readonly WaitForSeconds CameraSwings = new(0.5f);
    static readonly WaitForSeconds HeadstartOffer = new(2f);
    static readonly WaitForSeconds ReplayHold = new(0.5f);

    static managerdata Data => managerdata.manager!;

    protected override void Awake() => Application.TargetFrameRate = frameRate;

    protected override void Start()
    {
        int best = Data.getmuving();
        if (best == 0) ShowHighscor3D.Value = NoHighScore;
        else ShowHighscor3D.SetNumber(best);
        SetingInStart();
        getvan = true;
        Closebox = true;
    }

    public void SetingInStart()
    {
        ResetRunAndPanels();
        paneloading.SetActive(true);
        StartSequence(Loadingonthestart());
        ResetMenu();
        panelbox?.SetActive(false);
        CloseShop();
    }

    /// <summary>Back to the home menu without reloading the scene.</summary>
    public void Again()
    {
        ResetRunAndPanels();
        paneloading.SetActive(false);
        panelmain.SetActive(true);
        ResetMenu();
        CloseShop();
    }

    void ResetRunAndPanels()
    {
        yourkey?.SetNumber(Data.getkey());
        coin = 0;
        coinmuving = 0;
        amin = camerafolow.GetComponent<Animator>()!;
        uimanager = this;
        panellost?.SetActive(false);
        panelseleckey?.SetActive(false);
        timeriteam.GameObject.SetActive(false);
        timeriteamhut.GameObject.SetActive(false);
        timeriteamx2.GameObject.SetActive(false);
        timeriteamgiay.GameObject.SetActive(false);
        timeriteambay.GameObject.SetActive(false);
        panelcoin.SetActive(false);
    }

    void ResetMenu()
    {
        alowcall = true;
        selectkey = false;
        showthenewsocore = false;
        newcoinmaxmung?.SetActive(false);
        calll = true;
        btnplay.GameObject.SetActive(true);
    }

    void CloseShop()
    {
        shoppanel?.SetActive(false);
        buyitemboxintheshop = false;
        showitembuyflylong();
        btnitemfly.GameObject.SetActive(false);
    }

    /// <summary>The loading bar: 100 steps of 0.05 s, then the home menu.</summary>
    public IEnumerator Loadingonthestart()
    {
        paneloading.SetActive(true);
        awakemainmenu();
        panelmain.SetActive(false);
        for (int i = 0; i < LoadingSteps; i++)
        {
            yield return LoadingStep;
            Ontheloading.Value = i;
            if (i != LoadingSteps - 1) continue;
            paneloading.SetActive(false);
            var rig = RigAnimator;
            if (rig != null) rig.Enabled = true;
            Soundmanager.soundmanager?.PlayBackgroudSound();
            awakemainmenu();
        }
    }

    public void awakemainmenu()
    {
        showbuyvaninthemain?.SetActive(false);
        showsetting?.SetActive(false);
        panelmain.SetActive(true);
        int boards = Data.getvan();
        showvan.SetNumber(boards);
        showvan1.SetNumber(boards);
        showcoin.SetNumber(Data.Getcoin());
        showkey.SetNumber(Data.getkey());
    }

    /// <summary>The play button of the home menu.</summary>
    public void play()
    {
        // The run draws from the yard's seed again, whatever the menu drew, so the seed names the run.
        Rng.Rewind();
        panelcoin.SetActive(true);
        panelmain.SetActive(false);
        StartSequence(Playdelay());
        Soundmanager.soundmanager?.PlayPoliceSound();
    }

    public IEnumerator Playdelay()
    {
        mapitro.instance?.Muvingship();
        var chaser = emty.emtyplayer;
        chaser?.StartSequence(chaser.intheplay());
        yield return IntroLeaves;

        RigAnimator?.SetBool(AnimBools.Play, true);
        folow.distance = 10;
        yield return CameraSwings;

        Playermuving.isplay = true;
        GameEvents.Raise(GameEvent.RunStart);
        Playermuving.speedmuving = 5;
        GoogleMobileAdsScript.Instance?.showbaner();
        if (!KeyValueStore.HasKey(managerdata.TutorialDoneKey)) UIHowToPlay?.SetActive(true);
        SetHeadstartButtonUsable(false);
        Playermuving.player?.muvingtomodelonthestart();
        showitembuyflylong();
        amin.SetBool(AnimBools.Play, true);
        amin.SetBool(AnimBools.Again, false);
        btnplay.GameObject.SetActive(false);
        emty.isactac = true;
        emty.die = 1;
        if (Data.GetFly() <= 0) yield break;
        yield return HeadstartOffer;

        SetHeadstartButtonUsable(true);
        btnitemfly.GameObject.SetActive(true);
        CountItemFly.SetNumber(Data.GetFly());
        StartSequence(timerforshowbtnitem());
    }

    static Animator? RigAnimator => Perencamera.managerscen?.GetComponent<Animator>();

    protected override void Update()
    {
        cahe += Time.DeltaTime;
        if (cahe > 60f)
        {
            Application.ClearCache();
            cahe = 0f;
        }
        if (Playermuving.player != null && Playermuving.isplay)
        {
            panellost?.SetActive(false);
            Geetcoin();
            int toBest = Data.getmuving() - coinmuving;
            if (toBest <= 0) gettex.Value = BestPassed;
            else gettex.SetNumber(toBest);
            // Not while paused: from a stopped clock the step would set the run going at a crawl under the pause panel.
            if (Time.TimeScale > 0f && Time.TimeScale <= TopSpeedUpScale && coinforuplv < coinmuving)
            {
                coinforuplv *= 2;
                Time.TimeScale += 0.05f;
            }
        }
        // Real frame time: the read-out shows how the window keeps up, whatever the game's pace.
        deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;
        SHOW.SetNumber(1f / deltaTime, FpsPrefix);
    }

    /// <summary>Writes the run's score and coins into the run display.</summary>
    public void Geetcoin()
    {
        cointxt.SetNumber(coinmuving);
        coinmain.SetNumber(coin);
    }

    /// <summary>The replay button of the end-of-run panel; acts once until the replay has settled.</summary>
    public void playAgain()
    {
        if (!calll) return;
        BtnPause.SetActive(true);
        var runner = Playermuving.player!;
        var capsule = runner.GetComponent<CapsuleCollider>()!;
        capsule.Center = Playermuving.StandingCenter;
        capsule.Radius = Playermuving.CapsuleRadius;
        capsule.Height = Playermuving.StandingHeight;
        showPlayeronlost?.SetActive(false);

        Time.TimeScale = 0.8f;
        Playermuving.speedmuving = 15;
        inthepanelpause.playagain = true;
        GoogleMobileAdsScript.Instance?.showbaner();
        Playagainshowhide?.GameObject.SetActive(false);
        calll = false;

        coin = 0;
        coinmuving = 0;
        panellost?.SetActive(false);
        panelseleckey?.SetActive(false);
        timeriteam.GameObject.SetActive(false);
        paneloading.SetActive(false);

        Perencamera.managerscen?.playallgame();
        // The rig's restart in mid-track has just stepped the runner back; the new run scores from where it stands now.
        runner.ScoreFromHere();
        StartSequence(playagain());
        showitembuyflylong();
        emty.emtyplayer?.ResutTranformemty();
    }

    public IEnumerator playagain()
    {
        Playermuving.isplay = true;
        GameEvents.Raise(GameEvent.RunStart);
        yield return ReplayHold;
        calll = true;
        var runner = Playermuving.player!;
        runner.clicontheplayagainseleckey();
        showitembuyflylong();
        OnOpenFlyAgain();
        for (int i = 0; i < 4; i++)
        {
            yield return ReplayHold;
            runner.clicontheplayagainseleckey();
        }
        Playagainshowhide?.GameObject.SetActive(true);
        StartSequence(timerforshowbtnitem());
    }

    /// <summary>The home button: a fresh scene, with the statics kept.</summary>
    public void gotohome()
    {
        GoogleMobileAdsScript.Instance?.hidebaner();
        Time.TimeScale = 1f;
        IkEmty.iklegth1 = 0f;
        IkEmty.iklegth = 0f;
        IKanimation.iklegth = 0f;
        Playermuving.backnowmuvingship = true;
        Application.LoadScene(YardRunnerGame.MainScene);
    }

    public void ExitGame() => Application.Quit();

    protected override void OnApplicationPause(bool paused) => inthepanelpause.pauses?.pause();

    /// <summary>A run left by quitting ends where it stands, so the records and statistics count it.</summary>
    protected override void OnApplicationQuit()
    {
        if (GameEvents.RunOn) GameEvents.Raise(GameEvent.RunEnd);
    }

    /// <summary>The speed tuning slider sets the game's time scale to a hundredth of its value.</summary>
    public void Ontherchangetimer()
    {
        if (timer == null) return;
        Slidertimerdowload = timer.Value / 100f;
        Time.TimeScale = Slidertimerdowload;
    }

    public void ShowCharacterLost(int value) => showPlayeronlost?.SetActive(value != 0);
}
