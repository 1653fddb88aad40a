/*
 * Follows the game from the loading bar through the menu into a run, and on to pause, replay,
 * going home and the first crash. The tests drive a headless host with clicks, keys and frame
 * steps, then read the game's static state, such as Playermuving.isplay, UImanager.coinmuving and
 * Time.TimeScale, next to what the screen shows. That state changes only as frames are stepped or
 * a test writes it, so nearly every check follows a step. DonDestroiTests, at the end, uses a
 * small scene of its own to check which objects outlive a scene load.
 */
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Game.Tests;

public class FlowTests
{
    [Fact]
    public void Loading_runs_its_bar_through_a_hundred_steps_before_the_menu_shows()
    {
        using var host = Play.Boot();
        host.Step();
        var seen = new HashSet<float>();
        // Starts at 1 for the step already taken. The limit of 600 frames, 10 s at 60 a second,
        // makes a stuck bar fail the test instead of hanging it.
        int frames = 1;
        while (!Play.Shown("panelmain") && frames++ < 600)
        {
            Assert.True(Play.Shown("paneloading"));
            host.Step();
            seen.Add(Play.Ui.Ontheloading.Value);
        }
        // A bar that jumped a step between two frames would leave fewer than 100 distinct values.
        Assert.Equal(100, seen.Count);
        Assert.Equal(99f, Play.Ui.Ontheloading.Value);
        Assert.False(Play.Shown("paneloading"));
        // 100 waits of 0.05 s, each ending on a frame boundary.
        Assert.InRange(frames / 60f, 5f, 5.6f);
        // A fresh start of the save data always begins with a best of 0.
        Assert.Equal(UImanager.NoHighScore, Play.Ui.ShowHighscor3D.Value);
    }

    [Fact]
    public void The_menu_shows_the_balances_from_the_save_data()
    {
        // Each balance gets a different number, so a label that reads the wrong key fails; the van
        // balance appears in two labels, hence the 2 twice.
        using var host = Play.AtMenu(beforeBoot: () =>
        {
            KeyValueStore.SetInt(managerdata.CoinKey, 1250);
            KeyValueStore.SetInt(managerdata.KeyKey, 3);
            KeyValueStore.SetInt(managerdata.VanKey, 2);
        });
        var ui = Play.Ui;
        Assert.Equal(("1250", "3", "2", "2"), (ui.showcoin.Value, ui.showkey.Value, ui.showvan.Value, ui.showvan1.Value));
    }

    public enum Start { Mouse, QuickTap, Enter, Space, GamepadA }

    [Theory]
    [InlineData(Start.Mouse)]
    [InlineData(Start.QuickTap)]
    [InlineData(Start.Enter)]
    [InlineData(Start.Space)]
    [InlineData(Start.GamepadA)]
    public void Play_leads_through_starting_to_a_run_at_speed_five(Start how)
    {
        using var host = Play.AtMenu();
        switch (how)
        {
            case Start.Mouse: host.Click(MenuScreen.PlayButton); break;
            // QuickTap takes a point and not a name, so the button's centre on screen is looked up
            // first.
            case Start.QuickTap: host.QuickTap(Ui.ScreenCentreOf(Play.Ui.btnplay.GameObject)!.Value); break;
            case Start.Enter: host.PressKey(Key.Enter); break;
            case Start.Space: host.PressKey(Key.Space); break;
            case Start.GamepadA:
                // One frame has to run with the button down, or the press would be over before the
                // game could see it.
                host.HoldPad(PadButton.South);
                host.Step();
                host.ReleasePad(PadButton.South);
                break;
        }
        // Starting: the run display is up, the menu gone, the run not yet begun.
        Assert.True(Play.Shown("panelcoin"));
        Assert.False(Play.Shown("panelmain"));
        Assert.False(Playermuving.isplay);

        host.StepSeconds(0.7f);
        Assert.False(Playermuving.isplay);

        // The start must fall in the 30 frames (half a second) after the 0.7 s above. Speed is
        // read on every frame because it climbs once the run begins, so the value kept is that of
        // the very first running frame.
        float speedAtStart = 0f;
        for (int i = 0; i < 30 && !Playermuving.isplay; i++)
        {
            host.Step();
            speedAtStart = Playermuving.speedmuving;
        }
        Assert.True(Playermuving.isplay);
        Assert.Equal(5f, speedAtStart);
        Assert.False(Play.Shown(MenuScreen.PlayButton));
        Assert.True(emty.isactac);
        Assert.Equal(1, emty.die);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_run_from_the_menu_scores_from_0_and_its_score_only_grows(bool lessonDone)
    {
        using var host = Play.AtMenu(tutorialDone: lessonDone);
        host.Click(MenuScreen.PlayButton);
        int score = 0;
        // Through the camera's swing behind the runner and the rig's start of the run.
        for (int frame = 0; frame < 180; frame++)
        {
            host.Step();
            // Equal scores are allowed, since the score may stand still while the run is starting;
            // starting from 0 also rules out a negative score.
            Assert.True(UImanager.coinmuving >= score, $"score {UImanager.coinmuving} after {score} at frame {frame}");
            score = UImanager.coinmuving;
        }
        Assert.True(Playermuving.isplay);
        Assert.True(score > 0);
    }

    [Fact]
    public void The_run_display_counts_the_score_and_shows_the_points_to_the_best_or_zeros()
    {
        using var host = Play.Running();
        host.StepSeconds(1f);
        var ui = Play.Ui;
        Assert.True(UImanager.coinmuving > 0);
        // The counters keep a steady width with zeros in front.
        string score = UImanager.coinmuving.ToString();
        // The expected text is built from the live score, because the distance run in a second
        // need not be a fixed number.
        Assert.Equal(autoscale.ScorePad(score.Length) + score, ui.cointxt.Value);
        Assert.Equal("0000", ui.coinmain.Value);
        // The best is 0 from the save data's start, so the run is already past it.
        Assert.Equal(UImanager.BestPassed, ui.gettex.Value);

        // Puts the best 5000 ahead of the score, so the label has to switch from the passed text
        // to the points still missing. The step below moves the score on as well, so the
        // difference is worked out again from current values.
        managerdata.manager!.savemuving(UImanager.coinmuving + 5000);
        host.Step();
        Assert.Equal((managerdata.manager.getmuving() - UImanager.coinmuving).ToString(), ui.gettex.Value);
        Assert.StartsWith(UImanager.FpsPrefix, ui.SHOW.Value);
        // The host steps 60 frames a second, so the number after the prefix should be close to 60.
        Assert.InRange(float.Parse(ui.SHOW.Value[UImanager.FpsPrefix.Length..], System.Globalization.CultureInfo.InvariantCulture), 50f, 61f);
    }

    /// <summary>Lifts the run's score by moving the runner's scoring origin back: a long run in a few frames.</summary>
    static List<float> SpeedUps(HeadlessHost host, float startScale, int frames = 100)
    {
        // The pace and the score threshold for the next speed-up are set by hand, so the result
        // does not depend on how far the run had got.
        Time.TimeScale = startScale;
        UImanager.coinforuplv = 1000;
        var scales = new List<float> { startScale };
        for (int i = 0; i < frames; i++)
        {
            // Score counts from this origin, so moving it back on every frame carries the score
            // past one threshold after another.
            Play.Runner.savethetranformcheckformuvingvoin -= 20000f;
            host.Step();
            // Only changes are recorded, so the list holds the starting pace plus one entry for
            // each speed-up.
            if (Time.TimeScale != scales[^1]) scales.Add(Time.TimeScale);
        }
        return scales;
    }

    /// <summary>
    /// From 0.8 there are (1.15 - 0.8) / 0.05 = 7 steps and from 0.6 there are 11. From 1.12 a step
    /// would give 1.17, over the limit, so none is taken.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 7)]
    [InlineData(0.6f, 11)]
    [InlineData(1.12f, 0)]
    public void The_speed_up_steps_by_five_hundredths_and_never_passes_one_point_one_five(float startScale, int steps)
    {
        using var host = Play.Running();
        var scales = SpeedUps(host, startScale);
        Assert.Equal(steps, scales.Count - 1);
        // The small margin allows for rounding as 0.05 is added again and again.
        Assert.All(scales, s => Assert.True(s <= 1.15f + 1e-5f || s == startScale, $"time scale {s}"));
        if (steps > 0) Assert.Equal(1.15f, scales[^1], 0.001f);
    }

    [Fact]
    public void At_top_speed_past_the_next_step_a_pause_keeps_time_stopped_and_the_countdown_gives_the_pace_back()
    {
        using var host = Play.Running();
        // Seven steps, one a frame, then the score goes on past the next threshold.
        SpeedUps(host, 0.8f, 10);
        float top = Time.TimeScale;
        // The score is already past the next threshold, so only the top speed holds the step back.
        // This is the state in which a speed-up check that ignored the pause could start time
        // again.
        Assert.True(UImanager.coinforuplv < UImanager.coinmuving);

        host.Click("BtnPause");
        // Frames go on while game time stands still, which gives such a check about 60 chances to
        // change the time scale.
        host.StepSeconds(1f);
        Assert.True(Play.Shown("panelpause"));
        Assert.Equal(0f, Time.TimeScale);
        host.Click("btnresume");
        Assert.True(Play.StepUntil(host, () => Time.TimeScale != 0f, 300));
        // The pace from before the pause has to come back, not the normal 1.
        Assert.Equal(top, Time.TimeScale);
    }

    [Fact]
    public void A_second_replay_press_within_half_a_second_does_nothing()
    {
        using var host = Play.Running();
        var ui = Play.Ui;
        // The replay button's operation; its end-of-run panel is built with the end screens.
        ui.playAgain();
        Assert.Equal(0.8f, Time.TimeScale);
        // Serves as a marker: a replay that takes effect sets the scale back to 0.8, and one that
        // is ignored leaves it at 1.
        Time.TimeScale = 1f;
        host.StepSeconds(0.3f);
        ui.playAgain();
        Assert.Equal(1f, Time.TimeScale);

        // This press comes 0.6 s after the first but only 0.3 s after the ignored one, so it also
        // shows that an ignored press does not restart the half second.
        host.StepSeconds(0.3f);
        ui.playAgain();
        Assert.Equal(0.8f, Time.TimeScale);
        Assert.True(Playermuving.isplay);
    }

    [Fact]
    public void Going_home_reloads_the_scene_at_normal_speed_and_starts_with_the_loading_screen()
    {
        using var host = Play.Running();
        // Kept to prove that the reload builds a new UImanager and does not just show the old
        // one's loading panel.
        var before = Play.Ui;
        before.gotohome();
        host.Step(2);
        Assert.NotSame(before, Play.Ui);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Play.Shown("paneloading"));
        Assert.False(Playermuving.isplay);
        host.StepSeconds(5.5f);
        Assert.True(Play.Shown("panelmain"));
    }

    [Fact]
    public void Running_into_the_first_obstacle_saves_the_score_and_coins_and_opens_the_crash_window()
    {
        using var host = Play.Running();
        int coins = managerdata.manager!.Getcoin();
        // Sets the run's coins by hand so there is a known amount to bank. The sum below holds
        // only while the track offers no coin before the first obstacle.
        UImanager.coin = 7;
        // Stops at the crash, or after 600 frames if the runner never hits anything, in which case
        // the next check fails.
        for (int i = 0; i < 600 && Playermuving.isplay; i++) host.Step();
        Assert.False(Playermuving.isplay);
        int score = UImanager.coinmuving;
        Assert.True(score > 0);
        Assert.Equal(score, managerdata.manager.getmuving());
        Assert.Equal(coins + 7, managerdata.manager.Getcoin());
        host.StepSeconds(0.5f);
        Assert.True(Play.Shown("panelseleckey"));
    }
}

public class DonDestroiTests
{
    [Fact]
    public void An_object_marked_to_stay_survives_a_scene_load_and_the_others_are_built_afresh()
    {
        int builds = 0;
        // Built by hand: no object of the game's scene is marked to stay.
        using var host = new HeadlessHost(new SceneGame(() =>
        {
            builds++;
            // Only the first build makes the marked object. If the reload made another, finding
            // one by that name would not prove that the first had survived.
            if (builds == 1) new GameObject("kept").AddComponent<DonDestroi>();
            new GameObject("scenery");
        }, state: typeof(YardRunnerGame).Assembly));
        host.Step();
        var kept = host.Find("kept");
        var scenery = host.Find("scenery");

        Application.LoadScene("test");
        // The load is carried out while frames are stepped, so the scene is looked at only after
        // them.
        host.Step(2);

        Assert.Same(kept, host.Find("kept"));
        Assert.False(kept!.IsDestroyed);
        // The test still holds the old object, so its destruction can be checked directly, and the
        // new object of the same name must be a different one.
        Assert.True(scenery!.IsDestroyed);
        Assert.NotSame(scenery, host.Find("scenery"));
    }
}
