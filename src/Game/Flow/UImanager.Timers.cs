using System.Collections;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The power-up timer bars, which also decide how long each power-up lasts, and the headstart button.</summary>
public partial class UImanager
{
    /// <summary>The power-ups that run on a timer bar.</summary>
    public enum PowerUp { Hoverboard, Sneakers, Magnet, DoubleCoins, Headstart }

    /// <summary>
    /// Ticks of 0.1 s each power-up's bar runs: a base, plus more per upgrade level bought in the shop.
    /// The headstart lands 3 s after its bar has run out.
    /// </summary>
    static readonly (PowerUp powerUp, string? levelKey, int baseTicks, int ticksPerLevel)[] Durations =
    {
        (PowerUp.Hoverboard, null, 300, 0),
        (PowerUp.Sneakers, managerdata.GiayKey, 100, 30),
        (PowerUp.Magnet, managerdata.MagnetKey, 100, 30),
        (PowerUp.DoubleCoins, managerdata.X2Key, 100, 30),
        (PowerUp.Headstart, managerdata.ItemFlyKey, 100, 30),
    };

    public const float TickSeconds = 0.1f;

    // The names the runner knows its power-ups by when one ends.
    const string SneakersItem = "giay";
    const string MagnetItem = "hutcoin";
    const string DoubleCoinsItem = "x2coin";
    const string BoardItem = "van";

    // Bars and the panels behind them.
    public Slider timeriteam = null!;
    public GameObject panelslidervan = null!;
    public Slider timeriteamgiay = null!;
    public GameObject panelslidergiay = null!;
    public Slider timeriteamhut = null!;
    public GameObject panelsliderhut = null!;
    public Slider timeriteamx2 = null!;
    public GameObject panelsliderx2 = null!;
    public Slider timeriteambay = null!;
    public GameObject panelsliderbay = null!;

    /// <summary>The hoverboard bar may end the hoverboard on the runner; closed while a second board takes over.</summary>
    public bool alowdelay = true;

    /// <summary>Tick count of the magnet bar.</summary>
    public int valuex2;

    // Headstart button.
    public Button btnitemfly = null!;
    public Text CountItemFly = null!;
    public GameObject panelshowitem = null!;
    public bool delayforgetitemfly = true;

    static readonly WaitForSeconds Tick = new(TickSeconds);
    static readonly WaitForSeconds Handover = new(0.2f);
    static readonly WaitForSeconds Landing = new(3f);
    static readonly WaitForSeconds PausedTick = new(3f);
    static readonly WaitForSeconds ButtonShown = new(3f);
    static readonly WaitForSeconds PressRearm = new(1f);

    /// <summary>How many ticks the bar of <paramref name="powerUp"/> runs at the saved upgrade level.</summary>
    public static int TimerTicks(PowerUp powerUp)
    {
        foreach (var (p, levelKey, baseTicks, perLevel) in Durations)
            if (p == powerUp) return baseTicks + (levelKey == null ? 0 : KeyValueStore.GetInt(levelKey) * perLevel);
        return 0;
    }

    /// <summary>The tick count for an upgrade level.</summary>
    public int Getvalueslider(int value) => value * 30 + 100;

    static ref bool FlagOf(PowerUp powerUp)
    {
        switch (powerUp)
        {
            case PowerUp.Sneakers: return ref Manageritem.giay;
            case PowerUp.Magnet: return ref Manageritem.hutcoin;
            case PowerUp.DoubleCoins: return ref Manageritem.x2coin;
            case PowerUp.Hoverboard: return ref Manageritem.van;
            default: return ref Manageritem.baylongcoin;
        }
    }

    (Slider bar, GameObject panel) BarOf(PowerUp powerUp) => powerUp switch
    {
        PowerUp.Sneakers => (timeriteamgiay, panelslidergiay),
        PowerUp.Magnet => (timeriteamhut, panelsliderhut),
        PowerUp.DoubleCoins => (timeriteamx2, panelsliderx2),
        PowerUp.Hoverboard => (timeriteam, panelslidervan),
        _ => (timeriteambay, panelsliderbay),
    };

    static void ShowBar(Slider bar, GameObject panel, bool shown)
    {
        bar.GameObject.SetActive(shown);
        panel.SetActive(shown);
    }

    public IEnumerator delayslideritemgiay(int value) => LevelTimer(PowerUp.Sneakers, SneakersItem);
    public IEnumerator delayslideritemhut(int value) => LevelTimer(PowerUp.Magnet, MagnetItem);
    public IEnumerator delayslideritemx2(int value) => LevelTimer(PowerUp.DoubleCoins, DoubleCoinsItem);

    /// <summary>Sneakers, magnet and double coins: the flag is on while the bar fills; a second pickup starts it afresh.</summary>
    IEnumerator LevelTimer(PowerUp powerUp, string itemName)
    {
        if (FlagOf(powerUp))
        {
            // The running timer sees the flag down at its next tick and ends; this one takes over.
            FlagOf(powerUp) = false;
            yield return Handover;
            var runner = Playermuving.player!;
            if (powerUp == PowerUp.Sneakers) runner.GetGiay();
            if (powerUp == PowerUp.Magnet) runner.GetIkmagnet();
            StartSequence(LevelTimer(powerUp, itemName));
            yield break;
        }
        FlagOf(powerUp) = true;
        var (bar, panel) = BarOf(powerUp);
        ShowBar(bar, panel, true);
        int ticks = TimerTicks(powerUp);
        bar.MaxValue = ticks;
        bar.Value = 0;
        bool testsAfterRaise = powerUp == PowerUp.DoubleCoins;
        int done = 0;
        if (powerUp == PowerUp.Magnet) valuex2 = 0;
        while (done < ticks && (testsAfterRaise || FlagOf(powerUp)))
        {
            bar.Enabled = true;
            bar.Value += 1;
            if (testsAfterRaise && !FlagOf(powerUp)) break;
            yield return Tick;
            done++;
            if (powerUp == PowerUp.Magnet) valuex2 = done;
        }
        bool cut = !FlagOf(powerUp);
        EndTimer(bar, panel, itemName);
        if (cut && powerUp == PowerUp.Sneakers) EndTimer(bar, panel, itemName);
    }

    static void EndTimer(Slider bar, GameObject panel, string itemName)
    {
        ShowBar(bar, panel, false);
        Playermuving.player?.stopanimationitem(itemName, itemName);
    }

    /// <summary>The hoverboard's bar: 30 s, cut short when the board is lost or a headstart flight begins.</summary>
    public IEnumerator delayslideritem(int value, string nameitem)
    {
        if (Manageritem.van)
        {
            alowdelay = false;
            Manageritem.van = false;
            yield return Handover;
            alowdelay = true;
            StartSequence(delayslideritem(value, nameitem));
            // The new board came from the stock or a pickup before this timer started; it is not paid for twice.
            Playermuving.player?.MountBoard();
            yield break;
        }
        Manageritem.van = true;
        ShowBar(timeriteam, panelslidervan, true);
        int ticks = TimerTicks(PowerUp.Hoverboard);
        timeriteam.MaxValue = ticks;
        timeriteam.Value = 0;
        for (int i = 0; i < ticks; i++)
        {
            timeriteam.Enabled = true;
            ShowBar(timeriteam, panelslidervan, true);
            timeriteam.Value += 1;
            yield return Tick;
            if (!Manageritem.van || Manageritem.baylongcoin)
            {
                EndBoard();
                break;
            }
        }
        EndBoard();
    }

    void EndBoard()
    {
        ShowBar(timeriteam, panelslidervan, false);
        if (alowdelay) Playermuving.player?.stopanimationitem(BoardItem, BoardItem);
    }

    /// <summary>The headstart's bar, from cruising height: when it runs out the runner lands 3 s later.</summary>
    public IEnumerator delayslideritembay(int value)
    {
        Perencamera.managerscen?.GetItemFly();
        ShowBar(timeriteambay, panelsliderbay, true);
        int ticks = TimerTicks(PowerUp.Headstart);
        timeriteambay.MaxValue = ticks;
        timeriteambay.Value = 0;
        ShowBar(timeriteam, panelslidervan, false);
        for (int i = 0; i < ticks && Manageritem.baylongcoin; i++)
        {
            timeriteambay.Enabled = true;
            timeriteambay.Value += 1;
            if (inthepanelpause.fixFlylong)
            {
                inthepanelpause.fixFlylong = false;
                yield return PausedTick;
            }
            else yield return Tick;
        }
        if (!Manageritem.baylongcoin)
        {
            ShowBar(timeriteambay, panelsliderbay, false);
            yield break;
        }
        yield return Landing;
        var runner = Playermuving.player!;
        runner.StartSequence(runner.exitdelaydestroiitemlong());
        ShowBar(timeriteambay, panelsliderbay, false);
    }

    /// <summary>The crash window stops the bars where they are; they stay in sight.</summary>
    public void DeleteAllSlider()
    {
        timeriteam.Enabled = false;
        timeriteamgiay.Enabled = false;
        timeriteamhut.Enabled = false;
        timeriteamx2.Enabled = false;
        timeriteambay.Enabled = false;
    }

    /// <summary>Shows the headstart button with the count held, or hides it when none is held.</summary>
    public void showitembuyflylong()
    {
        int held = Data.GetFly();
        if (held >= 1)
        {
            btnitemfly.GameObject.SetActive(true);
            var runner = Playermuving.player;
            if (runner != null && runner.Transform.Position.Z > 10f) SetHeadstartButtonUsable(true);
        }
        else btnitemfly.GameObject.SetActive(false);
        CountItemFly.SetNumber(held);
    }

    void SetHeadstartButtonUsable(bool usable)
    {
        btnitemfly.Enabled = usable;
        var image = btnitemfly.GetComponent<Image>();
        if (image != null) image.Enabled = usable;
    }

    /// <summary>The headstart button: launches a bought headstart. With none held it does nothing.</summary>
    public void ClicOnFly()
    {
        if (!delayforgetitemfly || !Playermuving.isplay) return;
        // The button is hidden with none held, but a key or a quick second press must not take the stock below 0.
        if (Data.GetFly() <= 0) return;
        Perencamera.managerscen?.ShowEffcts(true);
        delayforgetitemfly = false;
        StartSequence(GetFlyItem());
        Manageritem.usingbayitembuy = true;
        var runner = Playermuving.player!;
        var track = Makesupway.makemap;
        track?.StartSequence(track.createcoinforitemflylong(runner.Transform.Position.Z + 40f));
        panelshowitem.GetComponent<Animator>()?.SetBool(AnimBools.Clic, true);
        Data.SaveFly(-1);
        runner.StartSequence(runner.delaydestroiitemlong());
        CountItemFly.SetNumber(Data.GetFly());
    }

    public IEnumerator GetFlyItem()
    {
        yield return PressRearm;
        delayforgetitemfly = true;
    }

    /// <summary>Back to the button's normal look for a replay, while a headstart is still held.</summary>
    public void OnOpenFlyAgain()
    {
        if (Data.GetFly() > 0) panelshowitem.GetComponent<Animator>()?.SetBool(AnimBools.Clic, false);
    }

    /// <summary>The headstart is offered for 3 s at the start of a run.</summary>
    public IEnumerator timerforshowbtnitem()
    {
        yield return ButtonShown;
        btnitemfly.GameObject.SetActive(false);
    }
}
