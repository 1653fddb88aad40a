using System.Collections;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The pause panel: freezes game time and the music, and hands back to the run through the countdown.</summary>
public class inthepanelpause : Behaviour
{
    public static inthepanelpause? pauses;

    /// <summary>Game time scale saved when pausing.</summary>
    public static float datatime;

    /// <summary>The settings menu was opened from the pause panel.</summary>
    public static bool ispause;

    public static bool playagain;
    public static bool fixFlylong;

    /// <summary>Bool of <see cref="amindelay"/> that holds the countdown's own numbers while a sequence counts instead.</summary>
    public const string Delay = "delay";

    public GameObject panelpause = null!;
    public GameObject? panelshowitem;
    /// <summary>The settings dialog; it lies over the paused run and this panel, not in the home menu.</summary>
    public GameObject? panelseting;
    public GameObject showtextwhait = null!;
    public Animator amindelay = null!;
    public Text delaysecon = null!;
    public int delaysecons = 3;
    public bool isclic;

    static readonly WaitForSeconds CountStep = new(0.05f);
    static readonly WaitForSeconds AfterCount = new(0.3f);

    protected override void Start()
    {
        playagain = true;
        pauses = this;
        ispause = false;
        isclic = true;
    }

    /// <summary>
    /// Freezes the run; refused while none is in play (the crash window goes on, and a run ended under the panel would
    /// leave it over the next), while the runner is still slow or a countdown is under way.
    /// </summary>
    public void pause()
    {
        if (!Playermuving.isplay || Playermuving.speedmuving <= 10f || Delaystart.delaysecons != 3) return;
        autoscale.atsc?.toscale();
        Soundmanager.soundmanager?.Pause();
        panelpause.SetActive(true);
        panelshowitem?.SetActive(false);
        // A second pause must not save the frozen scale over the run's own.
        if (Time.TimeScale != 0f) datatime = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    /// <summary>Starts the countdown; game time stays frozen until it has finished.</summary>
    public void Resume()
    {
        showtextwhait.SetActive(true);
        Soundmanager.soundmanager?.Continued();
        panelpause.SetActive(false);
        panelshowitem?.SetActive(true);
        amindelay.SetBool(Delay, false);
        playagain = true;
        isclic = true;
    }

    /// <summary>HOME: the run ends as one whose crash window ran out, and the home menu comes without the end screens.</summary>
    public void GoHome()
    {
        if (UImanager.uimanager is not { } flow) return;
        flow.LeaveRun();
        flow.gotohome();
    }

    /// <summary>QUIT: the run ends as HOME ends it, the progress is saved, and the game closes.</summary>
    public void QuitGame()
    {
        UImanager.uimanager?.LeaveRun();
        KeyValueStore.Save();
        Application.Quit();
    }

    /// <summary>Shows the settings over the paused run; closing them comes back to this panel.</summary>
    public void OnenMenuSetting()
    {
        panelseting?.SetActive(true);
        ispause = true;
    }

    public void closemenuseting() => ispause = false;

    /// <summary>A countdown on game time that holds the runner on every step; it only runs while time flows.</summary>
    public IEnumerator delayforBack()
    {
        isclic = false;
        amindelay.SetBool(Delay, true);
        delaysecon.Value = "3";
        showtextwhait.SetActive(true);
        int shown = 3;
        for (int i = 0; i < 30; i++)
        {
            yield return CountStep;
            Playermuving.player?.PauseGame();
            if (i == 10 || i == 20 || i == 29) delaysecon.Value = (--shown).ToString();
        }
        showtextwhait.SetActive(false);
        panelshowitem?.SetActive(true);
        amindelay.SetBool(Delay, false);
        Playermuving.player?.ExitPause();
        yield return AfterCount;
        playagain = true;
        isclic = true;
    }

    public void showdelaytext()
    {
        delaysecon.Value = delaysecons.ToString();
        delaysecons--;
    }
}
