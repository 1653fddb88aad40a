/*
 * Checks how a run is paused, what stands still meanwhile, and how it is handed back. Each test
 * boots a host through Play, pauses by clicks, keys, pad buttons or the window's notice, and then
 * reads the game's static state and its panels. The usual path is a pause that sets the time scale
 * to 0 and keeps the old one in inthepanelpause.datatime, a 3-2-1 count on real time, and then the
 * kept scale given back. Expected values such as the scale must therefore be read before the
 * pause. Other tests cover refused pauses, the settings dialog, a second countdown on game time,
 * and leaving the run for good.
 */
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Game.Tests;

/// <summary>Pausing a run, the 3-2-1 countdown that hands it back, and the pause panel's settings.</summary>
public class PauseTests
{
    public enum Way { Button, P, Escape, LeavingTheWindow, PadStart }

    /// <summary>
    /// Brings on a pause as the player would, without checking that it took, so the tests in which
    /// a pause is refused can use it too. LeavingTheWindow sends only the notice of leaving, not
    /// the one of coming back.
    /// </summary>
    static void Pause(HeadlessHost host, Way way)
    {
        switch (way)
        {
            case Way.Button: host.Click("BtnPause"); break;
            case Way.P: host.PressKey(Key.P); break;
            case Way.Escape: host.PressKey(Key.Escape); break;
            case Way.LeavingTheWindow: GameLoop.SendApplicationPause(true); host.Step(); break;
            case Way.PadStart: Tap(host, PadButton.Start); break;
        }
    }

    /// <summary>
    /// The button is down for one frame and up for the next, so a following tap counts as a new
    /// press and not as one long hold.
    /// </summary>
    static void Tap(HeadlessHost host, PadButton button)
    {
        host.HoldPad(button);
        host.Step();
        host.ReleasePad(button);
        host.Step();
    }

    /// <summary>
    /// The countdown's number as drawn on screen, read afresh at each use. Comparing the text
    /// rather than Delaystart.delaysecons tests what the player sees.
    /// </summary>
    static string Number => GameObject.Find("delaysecon")!.GetComponent<Text>()!.Value;

    [Theory]
    [InlineData(Way.Button)]
    [InlineData(Way.P)]
    [InlineData(Way.Escape)]
    [InlineData(Way.LeavingTheWindow)]
    [InlineData(Way.PadStart)]
    public void A_run_at_speed_pauses_and_freezes_the_runner_the_music_and_the_siren(Way way)
    {
        using var host = Play.Running();
        // Read before the pause, which sets the scale to 0. The pause has to keep this value in
        // datatime, as it is what the resumed run gets back.
        float scale = Time.TimeScale;
        var sound = Soundmanager.soundmanager!;
        Assert.True(sound.backgrod.IsPlaying);

        Pause(host, way);
        // Taken after the pause, so frames that pausing itself needs do not count; the two seconds
        // that follow must add nothing to it.
        float z = Play.Position.Z;
        host.StepSeconds(2f);

        Assert.True(Play.Shown("panelpause"));
        Assert.False(Play.Shown("panelshowitem"));
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(scale, inthepanelpause.datatime);
        Assert.Equal(z, Play.Position.Z);
        Assert.False(sound.backgrod.IsPlaying);
        Assert.False(sound.police.IsPlaying);
        // Nothing moves by itself, so the window may slow down.
        Assert.True(Time.StandsStill);
    }

    [Theory]
    [InlineData(Way.Button)]
    [InlineData(Way.P)]
    [InlineData(Way.LeavingTheWindow)]
    public void Pausing_in_the_slow_first_seconds_of_a_run_does_nothing(Way way)
    {
        // Started stops at the run's first frame, at speed 5, where Running would go on to full
        // speed and a pause would be accepted.
        using var host = Play.Started();
        Assert.Equal(5f, Playermuving.speedmuving);
        float scale = Time.TimeScale;

        Pause(host, way);

        Assert.False(Play.Shown("panelpause"));
        Assert.Equal(scale, Time.TimeScale);
    }

    [Theory]
    [InlineData(Way.Button, 1f / 60f)]
    [InlineData(Way.Button, 1f / 20f)]
    [InlineData(Way.P, 1f / 20f)]
    public void In_the_crash_window_a_pause_does_nothing_and_the_window_runs_out_to_the_end_of_the_run(Way way, float frameTime)
    {
        using var host = Play.Running();
        host.FrameTime = frameTime;
        CrashLoopTests.Crash(host);

        Pause(host, way);

        Assert.False(Play.Shown("panelpause"));
        Assert.NotEqual(0f, Time.TimeScale);
        // No pause panel is left over the end of the run, to be resumed in the next at this run's pace.
        Assert.True(Play.StepUntil(host, () => LocalAdNetwork.Showing != null, (int)(5f / frameTime)));
        Assert.False(Play.Shown("panelpause"));
    }

    [Theory]
    [InlineData(Way.Button)]
    [InlineData(Way.P)]
    [InlineData(Way.Escape)]
    [InlineData(Way.LeavingTheWindow)]
    public void The_pause_panels_score_mission_counts_the_score_shown_beside_it(Way way)
    {
        // A target of 1,000,000 cannot be met in this short run, so the mission stays open and its
        // line keeps counting. With 250 points on screen it must read "250/1000000".
        using var host = Play.Running(beforeBoot: Play.Saving([.. MissionTests.Mission(0, "score", 1_000_000), .. MissionTests.Mission(1, "lanes", 500), .. MissionTests.Mission(2, "jumps", 500)]));
        host.StepSeconds(1f);

        Pause(host, way);
        host.Step();

        Assert.True(Play.Shown("panelpause"));
        int shown = int.Parse(Play.Ui.cointxt.Value);
        Assert.True(shown > 0);
        // Each mission line has a Text named "count" and First takes the one that comes earliest,
        // which is why the score mission is saved in slot 0.
        var line = GameObject.Find("panelpause")!.GetComponentsInChildren<Text>().First(t => t.GameObject.Name == "count");
        Assert.Equal(shown + "/1000000", line.Value);
    }

    [Fact]
    public void The_countdown_shows_three_two_one_on_real_time_and_gives_game_time_back_only_at_its_end()
    {
        using var host = Play.Running();
        float scale = Time.TimeScale;
        host.Click("BtnPause");
        var sound = Soundmanager.soundmanager!;

        host.Click("btnresume");
        Assert.False(Play.Shown("panelpause"));
        Assert.True(Play.Shown("showtextwhait"));
        Assert.True(sound.backgrod.IsPlaying);

        var seen = new List<string>();
        float z = Play.Position.Z;
        // At 60 frames a second, 170 frames are about 2.83 s, just short of the three-second
        // count. The loop thus ends with "1" still up and time still frozen, and the wait of 30
        // frames below covers the rest.
        for (int i = 0; i < 170; i++)
        {
            // Only changes are added, so the list proves the order as well as the numbers: a
            // skipped or returning number would make it differ from 3, 2, 1. The count is tested
            // first because seen[^1] throws on an empty list.
            if (seen.Count == 0 || seen[^1] != Number) seen.Add(Number);
            Assert.Equal(0f, Time.TimeScale);
            // The numbers move on real time: the window keeps its pace for them.
            Assert.False(Time.StandsStill);
            host.Step();
        }
        Assert.Equal(["3", "2", "1"], seen);
        Assert.Equal(z, Play.Position.Z);
        // Pausing again while it counts is refused.
        host.PressKey(Key.P);
        Assert.False(Play.Shown("panelpause"));

        Assert.True(Play.StepUntil(host, () => Time.TimeScale != 0f, 30));
        Assert.Equal(scale, Time.TimeScale);
        Assert.False(Play.Shown("showtextwhait"));
        Assert.True(Play.Shown("panelshowitem"));
        // The counter has to be back at 3 once it is done, or the next resume would start from a
        // lower number.
        Assert.Equal(3, Delaystart.delaysecons);
        host.Step(10);
        Assert.True(Play.Position.Z > z);
    }

    public enum Resume { P, Escape, Enter, PadA, PadB, PadStart }

    /// <summary>Holds a key or pad button for one frame of <paramref name="dt"/>, then lets go of it the next.</summary>
    static void Press(HeadlessHost host, Resume way, float dt)
    {
        // The switch picks a delegate instead of acting at once, so the press and the release go
        // to the same key or button. The last arm stands for PadStart; a new member of Resume
        // needs its own arm or it will press Start.
        Action<bool> press = way switch
        {
            Resume.P => down => Hold(host, Key.P, down),
            Resume.Escape => down => Hold(host, Key.Escape, down),
            Resume.Enter => down => Hold(host, Key.Enter, down),
            Resume.PadA => down => Hold(host, PadButton.South, down),
            Resume.PadB => down => Hold(host, PadButton.East, down),
            _ => down => Hold(host, PadButton.Start, down),
        };
        press(true);
        host.Step(1, dt);
        press(false);
        host.Step(1, dt);
    }

    static void Hold(HeadlessHost host, Key key, bool down)
    {
        if (down) host.HoldKey(key);
        else host.ReleaseKey(key);
    }

    static void Hold(HeadlessHost host, PadButton button, bool down)
    {
        if (down) host.HoldPad(button);
        else host.ReleasePad(button);
    }

    /// <summary>
    /// Each row gives the way to resume, whether it is the lesson run, the seconds of game time to
    /// play before pausing, and the frame time. With 0 seconds the pause comes as soon as the speed
    /// has passed 10.
    /// </summary>
    public static TheoryData<Resume, bool, float, float> Resumes => new()
    {
        // P at the first frame a run may pause, the camera still closing in, and mid-run, at several frame times.
        { Resume.P, false, 0f, 1f / 60f },
        { Resume.P, false, 0f, 1f / 30f },
        { Resume.P, false, 0f, 1f / 144f },
        { Resume.P, false, 8f, 1f / 60f },
        { Resume.P, false, 8f, 1f / 20f },
        // The lesson run of a first-time player.
        { Resume.P, true, 1f, 1f / 60f },
        { Resume.Escape, false, 0f, 1f / 60f },
        { Resume.Enter, false, 0f, 1f / 30f },
        { Resume.PadA, false, 8f, 1f / 60f },
        { Resume.PadB, false, 8f, 1f / 60f },
        { Resume.PadStart, false, 8f, 1f / 60f },
    };

    [Theory]
    [MemberData(nameof(Resumes))]
    public void P_pauses_and_P_or_any_resume_key_counts_three_two_one_and_the_run_goes_on(Resume way, bool lesson, float intoRun, float dt)
    {
        using var host = Play.AtMenu(tutorialDone: !lesson);
        // The bot presses Play and steers, so the run lasts; the pause keys are pressed here.
        Autopilot.Engage();
        for (int i = 0; i < 3000 && !(Playermuving.isplay && Playermuving.speedmuving > 10f); i++) host.Step(1, dt);
        // The wait is measured in game time, so 8 seconds into the run is the same stretch of play
        // at 1/20 as at 1/60.
        float until = Time.GameTime + intoRun;
        while (Time.GameTime < until) host.Step(1, dt);
        float scale = Time.TimeScale;

        Press(host, Resume.P, dt);
        Assert.True(Play.Shown("panelpause"));
        Assert.Equal(0f, Time.TimeScale);
        Press(host, way, dt);
        Assert.False(Play.Shown("panelpause"));

        var seen = new List<string>();
        float z = Play.Position.Z;
        // Stops at the first frame that finds time running again; the limit of five seconds, 150
        // frames at 1/30, only keeps a countdown that never ends from hanging the test.
        for (int i = 0; i < 5f / dt && Time.TimeScale == 0f; i++)
        {
            if (seen.Count == 0 || seen[^1] != Number) seen.Add(Number);
            host.Step(1, dt);
        }
        Assert.Equal(["3", "2", "1"], seen);
        Assert.Equal(scale, Time.TimeScale);
        Assert.Equal(3, Delaystart.delaysecons);
        Assert.False(Play.Shown("showtextwhait"));
        Assert.True(Play.Shown("panelshowitem"));
        // The loop left right after the step that gave time back, so the runner must not have
        // moved in that frame either.
        Assert.Equal(z, Play.Position.Z);
        Play.StepGame(host, 0.5f);
        Assert.True(Playermuving.isplay);
        Assert.True(Play.Position.Z > z + 3f);
    }

    [Fact]
    public void Leaving_and_coming_back_pauses_twice_keeps_the_run_scale_and_the_next_pause_counts_down_again()
    {
        using var host = Play.Running();
        float scale = Time.TimeScale;
        // Both notices pause: the second finds the game already frozen.
        GameLoop.SendApplicationPause(true);
        host.Step();
        GameLoop.SendApplicationPause(false);
        host.Step();
        Assert.True(Play.Shown("panelpause"));
        // The second notice arrives with the scale at 0. Were that stored over the run's own
        // scale, the countdown would hand back 0 and the run would stay frozen.
        Assert.Equal(scale, inthepanelpause.datatime);

        // Each round ends paused again, which is what the next Escape needs in order to resume.
        // The second round shows that a finished countdown starts over from "3".
        for (int round = 0; round < 2; round++)
        {
            host.PressKey(Key.Escape);
            Assert.True(Play.Shown("showtextwhait"));
            Assert.Equal("3", Number);
            host.StepSeconds(3.2f);
            Assert.Equal(scale, Time.TimeScale);
            Assert.False(Play.Shown("showtextwhait"));
            host.Click("BtnPause");
            Assert.Equal(0f, Time.TimeScale);
        }
    }

    [Fact]
    public void Settings_open_over_the_paused_run_with_nothing_of_the_menu_and_close_back_to_the_pause_panel()
    {
        using var host = Play.Running();
        host.Click("BtnPause");

        host.Click("btnsettingpause");
        Assert.True(Play.Shown("showsetting"));
        // This flag goes with the settings being open over a pause, not with the pause itself: it
        // is false again below, once Esc has closed the dialog, while the pause panel still shows.
        Assert.True(inthepanelpause.ispause);
        // Only the run, the pause panel and the dialog: no title, balances or menu buttons behind it.
        Assert.False(Play.Shown("panelmain"));
        foreach (var button in new[] { MenuScreen.PlayButton, MenuScreen.SettingsButton, MenuScreen.ShopButton, BuyBoardScreen.MenuButton, "btnquit" })
            Assert.False(Play.Shown(button), button);
        Assert.True(Play.Shown("panelpause") && Play.Shown("panelcoin"));
        Assert.Equal(0f, Time.TimeScale);
        host.Click("btnsound");
        Assert.Equal(0, managerdata.manager!.getsetting());
        Assert.False(Soundmanager.soundmanager!.backgrod.IsPlaying);

        // Esc leaves the settings first, then resumes.
        host.PressKey(Key.Escape);
        Assert.False(Play.Shown("showsetting"));
        Assert.False(Play.Shown("panelmain"));
        Assert.False(inthepanelpause.ispause);
        Assert.True(Play.Shown("panelpause"));
        host.PressKey(Key.Escape);
        Assert.True(Play.Shown("showtextwhait"));
    }

    /// <summary>
    /// The flag goes into Manageritem.baylongcoin before the countdown starts and decides how the
    /// runner is released: at speed 15 with gravity on, or at 28 with gravity off.
    /// </summary>
    [Theory]
    [InlineData(false, 15f)]
    [InlineData(true, 28f)]
    public void The_game_time_countdown_holds_the_runner_for_its_thirty_steps_then_lets_it_run(bool headstart, float speed)
    {
        // Nothing in the scene starts this countdown; it is driven here as a binding would.
        using var host = Play.Running();
        var panel = inthepanelpause.pauses!;
        Manageritem.baylongcoin = headstart;
        panel.StartSequence(panel.delayforBack());
        Assert.True(Play.Shown("showtextwhait"));
        Assert.Equal("3", Number);
        Assert.False(panel.isclic);

        var seen = new List<string> { Number };
        Play.StepGame(host, 0.1f);
        float z = Play.Position.Z;
        for (int i = 0; i < 200 && Play.Shown("showtextwhait"); i++)
        {
            // This countdown holds the runner by keeping its speed at 0 while game time runs on,
            // unlike the resume countdown, which freezes the time scale.
            Assert.Equal(0f, Playermuving.speedmuving);
            if (seen[^1] != Number) seen.Add(Number);
            host.Step();
        }
        Assert.Equal(["3", "2", "1"], seen);
        Assert.Equal(z, Play.Position.Z, 2);
        Assert.Equal(speed, Playermuving.speedmuving);
        Assert.Equal(!headstart, Play.Runner.rb.UseGravity);
        Assert.False(panel.isclic);
        // isclic stays false through the count and at the release itself, and turns true only a
        // little later, within 0.35 s of game time.
        Play.StepGame(host, 0.35f);
        Assert.True(panel.isclic);
    }

    public enum Leaving { Home, Quit }

    [Theory]
    [InlineData(Leaving.Home)]
    [InlineData(Leaving.Quit)]
    public void Leaving_a_paused_run_banks_its_coins_once_keeps_its_best_counts_it_and_skips_the_end_screens(Leaving how)
    {
        // The 10 saved coins show whether the run's coins are added to the balance or replace it,
        // and the saved key is there to pay for the continue.
        using var host = Play.Running(beforeBoot: Play.Saving((managerdata.CoinKey, 10), (managerdata.KeyKey, 1)));
        // A crash paid for banks the coins so far; leaving later must bank only the ones taken since.
        CrashLoopTests.CollectCoins(host, 3);
        CrashLoopTests.Crash(host);
        host.Click("btncontinue");
        Assert.True(Play.StepUntil(host, () => Playermuving.isplay && Playermuving.speedmuving > 10f, 300));
        // Past the continue's clearing of the track, which takes coins in its way.
        host.StepSeconds(1f);
        CrashLoopTests.CollectCoins(host, 2);
        Pause(host, Way.Button);
        // Read while paused, as leaving ends the run these belong to. The coins are those of the
        // whole run, from before and after the continue, and may exceed 5 if the cleared track
        // gave some.
        int coins = UImanager.coin, score = UImanager.coinmuving;
        Assert.True(coins >= 5);

        bool endScreens = false;
        host.Click(how == Leaving.Home ? PauseScreen.HomeButton : PauseScreen.QuitButton);
        if (how == Leaving.Home)
        {
            Assert.True(Play.StepUntil(host, () =>
            {
                // The condition also notes, frame by frame, whether an end screen is up. Looking
                // only once the menu had come would miss one that opened and closed on the way.
                endScreens |= Play.Shown("panellost") || Play.Shown("newcoinmaxmung") || Play.Shown("panelseleckey");
                return Play.MenuTakesKeys;
            }, 900));
            Assert.Equal(1f, Time.TimeScale);
        }
        else
        {
            host.Step();
            Assert.True(Application.QuitRequested);
            // Leaving and booting again makes the checks below read what was saved on quitting,
            // not what was still in memory.
            host.Leave();
            host.Reboot();
            Assert.True(Play.StepUntil(host, () => Play.MenuTakesKeys, 900));
        }

        Assert.False(endScreens);
        Assert.Null(LocalAdNetwork.Showing);
        // With 3 coins banked at the continue and 2 taken later, the balance is 10 + 3 + 2 = 15.
        // Banking the whole run again on leaving would make it 18.
        Assert.Equal(10 + coins, managerdata.manager!.Getcoin());
        Assert.Equal(score, managerdata.manager!.getmuving());
        Assert.Equal(1, Play.Records[Figure.Runs]);
        Assert.Equal(coins, Play.Records[Figure.Coins]);
    }
}
