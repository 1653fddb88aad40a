/*
 * Drives the game without a display from a crash to a paid continue, or to the end-of-run panel
 * and a replay, and checks score, coins, keys and best at each stage. The tests seed the store
 * before boot, force a hit with TrainAhead, then read the static run state (Playermuving.isplay,
 * UImanager.coinmuving, UImanager.coin) and the panel texts. The helpers have an order: Crash
 * leaves the crash window open, CloseAdvert waits for it to run out, and Replay and EndRun carry
 * on from there. Most waits are counted in frames, so a test that changes the frame time has to
 * scale them or leave room.
 */
using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Game.Tests;

/// <summary>A crash, the crash window with its continue for keys, the rewind of the track, the end screens and the replay.</summary>
public class CrashLoopTests
{
    /// <summary>
    /// Looked up afresh on each use, so reads after host.Reboot() go to the manager of the new boot
    /// and not to one held from before it.
    /// </summary>
    static managerdata Data => managerdata.manager!;

    /// <summary>One of the generator's own standing trains, put across the runner's lane a little ahead.</summary>
    internal static void TrainAhead(float ahead = 25f)
    {
        // The match may be switched off at this moment, so it is activated before it is moved.
        var train = Makesupway.makemap!.allemty.Find(o => o.Name.StartsWith("shipdie", StringComparison.Ordinal))!;
        var p = Play.Position;
        train.SetActive(true);
        // Only X and Z are set and the train keeps its own height. Forward is +Z: with the runner
        // at Z 100 and the default distance, the train stands at 125.
        train.Transform.Position = new Vector3(p.X, train.Transform.Position.Y, p.Z + ahead);
    }

    /// <summary>Runs into a train and waits for the crash window.</summary>
    internal static void Crash(HeadlessHost host)
    {
        // The hit and the window are two separate waits, because isplay goes false at the impact
        // and the panel only shows some frames later.
        TrainAhead();
        Assert.True(Play.StepUntil(host, () => !Playermuving.isplay, 300));
        Assert.True(Play.StepUntil(host, () => Play.Shown("panelseleckey"), 60));
    }

    /// <summary>
    /// Lays coins 2 units apart from 4 units on (4, 6 and 8 for a count of 3), then runs for 1.5
    /// seconds so that the runner passes them before the caller reads the counter.
    /// </summary>
    internal static void CollectCoins(HeadlessHost host, int count)
    {
        for (int i = 0; i < count; i++) Fixture.Pickup(Tags.Coin, Fixture.Ahead(4f + 2f * i));
        host.StepSeconds(1.5f);
    }

    /// <summary>
    /// Puts the key balance and the saved best into the store before boot, so the game loads them
    /// as it would a player's own save. With a best of 0, any positive score is a new best and
    /// brings up its extra screen.
    /// </summary>
    static HeadlessHost PlayingWithKeys(int keys, int best = 0)
    {
        return Play.Running(beforeBoot: () =>
        {
            KeyValueStore.SetInt(managerdata.KeyKey, keys);
            KeyValueStore.SetInt(managerdata.BestKey, best);
        });
    }

    /// <summary>Runs into a train and lets the crash window run out: the advert closed, the new best tapped away, the end-of-run panel filled.</summary>
    internal static void EndRun(HeadlessHost host)
    {
        Crash(host);
        CloseAdvert(host);
        // The new-best screen waits for a tap, so without this click the panel would not come; a
        // run that does not beat the best skips it.
        if (Play.Shown("newcoinmaxmung")) host.Click("tabtabcontinued");
        Assert.True(Play.StepUntil(host, () => Play.Shown("panellost"), 300));
        // Gives the count-up time to finish. RunCoins reads the counting text, so an earlier read
        // could get a figure from halfway.
        host.StepSeconds(2.5f);
    }

    /// <summary>The run's coins as the end-of-run panel counted them up.</summary>
    internal static int RunCoins => int.Parse(Play.Ui.yourcoinnow.Value, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Lets the crash window run out and closes the advert that follows.</summary>
    internal static void CloseAdvert(HeadlessHost host)
    {
        // The crash window lasts its seconds at any frame rate.
        Assert.True(Play.StepUntil(host, () => LocalAdNetwork.Showing != null, (int)(6f / host.FrameTime)));
        // Called only once an advert is showing, since the same key does other things on other
        // screens.
        host.PressKey(Key.Escape);
        Assert.Null(LocalAdNetwork.Showing);
    }

    /// <summary>
    /// From a run that ended to the next one: the advert closed, the end-of-run panel (after the new-best screen, if
    /// any) counted up, and Enter on it. In a hurry, Enter is pressed every few frames from the advert on, the first
    /// closing it.
    /// </summary>
    internal static void Replay(HeadlessHost host, bool hurried = false)
    {
        if (hurried)
        {
            // Six seconds turned into frames, about 360 at 1/60 and 864 at 1/144. The window
            // itself lasts about 3.3 seconds, so the rest is slack.
            Assert.True(Play.StepUntil(host, () => LocalAdNetwork.Showing != null, (int)(6f / host.FrameTime)));
            // Each round holds Enter for one frame and leaves it up for four, so 100 rounds give
            // the replay at most 500 frames to start.
            for (int i = 0; i < 100 && !Playermuving.isplay; i++)
            {
                if (Play.Shown("newcoinmaxmung")) host.Click("tabtabcontinued");
                host.HoldKey(Key.Enter);
                // The step between hold and release lets the game see the key down for one frame.
                host.Step();
                host.ReleaseKey(Key.Enter);
                // Skipped once the run is on, so the caller gets the game in its first frame, when
                // the score text must still be all zeros.
                if (!Playermuving.isplay) host.Step(4);
            }
        }
        else
        {
            CloseAdvert(host);
            if (Play.Shown("newcoinmaxmung")) host.Click("tabtabcontinued");
            // Five seconds in frames, about 300 at 1/60, so that the limit holds at other frame
            // rates too.
            Assert.True(Play.StepUntil(host, () => Play.Shown("panellost"), (int)(5f / host.FrameTime)));
            // The count-up has ended and the replay button is up.
            host.StepSeconds(2.5f);
            host.HoldKey(Key.Enter);
            host.Step();
            host.ReleaseKey(Key.Enter);
        }
        // Both ways must end in a running game; for the hurried loop this also catches running out
        // of rounds.
        Assert.True(Playermuving.isplay);
    }

    [Fact]
    public void The_whole_loop_from_menu_to_replay_banks_each_coin_once_and_keeps_the_higher_best()
    {
        // Two keys pay for the first continue (price 1) and leave 1, which is below the second
        // price of 2.
        using var host = PlayingWithKeys(2);
        var ui = Play.Ui;
        CollectCoins(host, 3);
        Crash(host);
        // The score at the first crash is the mark that the continued run must pass and the replay
        // must start below.
        int score = UImanager.coinmuving;
        Assert.True(score > 0);
        Assert.True(UImanager.coin >= 3);
        Assert.Equal("1", ui.yourkeyneed.Value);

        host.Click("btncontinue");
        Assert.True(Play.StepUntil(host, () => Playermuving.isplay, 60));
        Assert.Equal(1, Data.getkey());
        Assert.False(Play.Shown("panelseleckey"));
        float z = Play.Position.Z;
        // Nothing active may stand from 2 units behind to 15 ahead of the revived runner, or the
        // paid continue could end at once in the same train.
        Assert.DoesNotContain(Makesupway.makemap!.allemty, o => o.ActiveInHierarchy && o.Transform.Position.Z > z - 2f && o.Transform.Position.Z < z + 15f);
        host.StepSeconds(1f);
        Assert.True(UImanager.coinmuving > score);

        Crash(host);
        int runScore = UImanager.coinmuving;
        int coins = UImanager.coin;
        // The price has gone from 1 to 2 because this is the second crash of the same run.
        Assert.Equal("2", ui.yourkeyneed.Value);
        // The first run beats the best of 0: the new-best screen comes first and waits for a tap.
        Assert.True(Play.StepUntil(host, () => Play.Shown("newcoinmaxmung"), 300));
        Assert.Equal(runScore.ToString(), ui.newsoccoretxt.Value);
        // Two seconds without a tap must not bring up the panel.
        host.StepSeconds(2f);
        Assert.False(Play.Shown("panellost"));
        // The run has crashed twice, yet the balance equals its coins, so the coins banked at the
        // first crash were not added again at the second.
        Assert.Equal(coins, Data.Getcoin());
        // The window ran out, so the interstitial covers the screen until the player closes it.
        Assert.IsAssignableFrom<IInterstitialAd>(LocalAdNetwork.Showing);
        host.PressKey(Key.Escape);
        Assert.Null(LocalAdNetwork.Showing);

        host.Click("tabtabcontinued");
        // The panel is up after 0.9 seconds with the count still at 0. At 1.1 the best is shown
        // while the count is not yet at its end, and by 2.6 both figures have arrived.
        Play.StepGame(host, 0.9f);
        Assert.True(Play.Shown("panellost"));
        Assert.Equal("0", ui.yourcoinmuvingnow.Value);
        Play.StepGame(host, 0.2f);
        Assert.Equal(runScore.ToString(), ui.yourcoinmuving.Value);
        Assert.NotEqual(runScore.ToString(), ui.yourcoinmuvingnow.Value);
        Play.StepGame(host, 1.5f);
        Assert.Equal((runScore.ToString(), coins.ToString()), (ui.yourcoinmuvingnow.Value, ui.yourcoinnow.Value));
        Assert.Equal((coins.ToString(), "1"), (ui.yourcoin.Value, ui.yourkeytxt.Value));

        host.Click("Playagainshowhide");
        host.StepSeconds(0.5f);
        Assert.True(Playermuving.isplay);
        // Half a second into the replay the score must be below that of the first crash, which
        // shows that it started over.
        Assert.InRange(UImanager.coinmuving, 0, score - 1);
        host.StepSeconds(1f);
        Crash(host);
        int secondScore = UImanager.coinmuving;
        // No tap is made here, so this wait relies on the short second run staying below the
        // first; a new best would hold the panel back.
        Assert.True(Play.StepUntil(host, () => Play.Shown("panellost"), 300));
        host.StepSeconds(3f);
        Assert.Equal(Math.Max(runScore, secondScore).ToString(), ui.yourcoinmuving.Value);
        // The replay collected no coins, so its crash must leave the balance as it was.
        Assert.Equal(coins, Data.Getcoin());

        // What the save file holds after the loop, read back by a fresh start.
        host.Reboot();
        host.Step();
        // One key is left of the two, as only the first continue was paid for.
        Assert.Equal((coins, 1, Math.Max(runScore, secondScore)), (Data.Getcoin(), Data.getkey(), Data.getmuving()));
    }

    /// <summary>
    /// Goes through a crash and a replay, calm or hurried, then compares every frame with the one
    /// before. A score or coin count carried over, or one that dips for a single frame, fails here
    /// though the end values might look right.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_replay_scores_from_0_and_its_score_and_coins_only_grow(bool hurried)
    {
        // Far above what these short runs reach, so no new-best screen comes in between.
        const int best = 5000;
        using var host = PlayingWithKeys(0, best);
        Crash(host);
        Replay(host, hurried);
        var ui = Play.Ui;
        // Read straight after Replay, before another frame can add to the score.
        Assert.Equal(("00000", best.ToString()), (ui.cointxt.Value, ui.gettex.Value));
        for (int i = 0; i < 3; i++) Fixture.Pickup(Tags.Coin, Fixture.Ahead(3f + 2f * i));
        int score = 0, coins = 0;
        for (int frame = 0; frame < 150; frame++)
        {
            host.Step();
            Assert.True(UImanager.coinmuving >= score, $"score {UImanager.coinmuving} after {score} at frame {frame}");
            Assert.True(UImanager.coin >= coins, $"coins {UImanager.coin} after {coins} at frame {frame}");
            (score, coins) = (UImanager.coinmuving, UImanager.coin);
            Assert.DoesNotContain("-", ui.cointxt.Value);
            // The text starts at the saved best and must stay between 0 and that best.
            Assert.InRange(int.Parse(ui.gettex.Value), 0, best);
        }
        Assert.True(Playermuving.isplay);
        Assert.True(score > 0);
        // Exactly the three coins laid after the replay, so the counter also began at 0.
        Assert.Equal(3, coins);
    }

    /// <summary>
    /// Covers a first run, a crash just after a replay, and a high frame rate. The score is checked
    /// on each of 120 frames, as a short drop after the revival would be gone by the end.
    /// </summary>
    [Theory]
    [InlineData(false, 1f / 60f)]
    [InlineData(true, 1f / 60f)]
    [InlineData(false, 1f / 144f)]
    public void After_a_paid_continue_the_score_goes_on_from_its_value_at_the_crash(bool rightAfterAReplay, float frameTime)
    {
        // One key is enough in both cases: the crash before the replay lets its window run out and
        // spends nothing.
        using var host = PlayingWithKeys(1, 5000);
        host.FrameTime = frameTime;
        if (rightAfterAReplay)
        {
            Crash(host);
            Replay(host);
            // Met in the first few metres of the new run.
            TrainAhead(6f);
        }
        else TrainAhead();
        Assert.True(Play.StepUntil(host, () => !Playermuving.isplay, 300));
        int atCrash = UImanager.coinmuving;
        // The crash may come within metres of the start, so a score of 0 is fine but a negative
        // one is not.
        Assert.True(atCrash >= 0, $"score {atCrash} at the crash");
        Assert.True(Play.StepUntil(host, () => Play.Shown("panelseleckey"), 60));

        host.Click("btncontinue");
        for (int frame = 0; frame < 120; frame++)
        {
            host.Step();
            Assert.True(UImanager.coinmuving >= atCrash, $"score {UImanager.coinmuving} at frame {frame}, {atCrash} at the crash");
        }
        Assert.True(Playermuving.isplay);
        Assert.True(UImanager.coinmuving > atCrash);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    [InlineData(1f / 144f)]
    public void After_a_boards_save_the_score_goes_on_from_its_value_at_the_crash(float frameTime)
    {
        // With no keys a continue cannot be bought, so only the board can keep this run going.
        using var host = PlayingWithKeys(0);
        Data.savevan(1);
        // Two quick taps ride a board from stock.
        host.Tap(300, 500);
        // The two taps must be close enough to count as a pair; the two frames after them let the
        // board start.
        host.Step(7);
        host.Tap(300, 500);
        host.Step(2);
        Assert.True(Manageritem.van);
        // Changed only now, because the gap between the taps is counted in frames and would last
        // longer or shorter at another rate.
        host.FrameTime = frameTime;
        int second = (int)(1f / frameTime);
        TrainAhead();
        // Four seconds of frames at the chosen rate. The impact clears isplay even when a board
        // saves the runner.
        Assert.True(Play.StepUntil(host, () => !Playermuving.isplay, 4 * second));
        int atCrash = UImanager.coinmuving;

        for (int frame = 0; frame < second; frame++)
        {
            host.Step();
            Assert.True(UImanager.coinmuving >= atCrash, $"score {UImanager.coinmuving} at frame {frame}, {atCrash} at the crash");
        }
        // The board took the crash and is gone; the run went on.
        Assert.False(Manageritem.van);
        // No window means that the save did not go through the paid continue.
        Assert.False(Play.Shown("panelseleckey"));
        Assert.True(Playermuving.isplay);
        Assert.True(UImanager.coinmuving > atCrash);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100_000)]
    public void The_end_of_run_panel_shows_this_runs_best_and_balances_from_its_first_frame(int best)
    {
        // The three keys are never spent, so the panel must show 3 at the end.
        using var host = PlayingWithKeys(3, best);
        var ui = Play.Ui;
        // A train only 8 units ahead keeps the first run short, so that the second can outscore
        // it.
        TrainAhead(8f);
        Assert.True(Play.StepUntil(host, () => !Playermuving.isplay, 300));
        int first = UImanager.coinmuving;
        Replay(host);
        host.StepSeconds(1.5f);
        Crash(host);
        int second = UImanager.coinmuving;
        // The longer run: with no best saved it is a new best, and the new-best screen comes before the panel.
        Assert.True(second > first);
        // With a best of 100,000 neither run sets a new one, and the panel comes without a tap.
        if (best == 0)
        {
            CloseAdvert(host);
            Assert.True(Play.StepUntil(host, () => Play.Shown("newcoinmaxmung"), 300));
            host.Click("tabtabcontinued");
        }

        Assert.True(Play.StepUntil(host, () => Play.Shown("panellost"), 300));
        // For a saved best of 0 this is the second score; for 100,000 the saved best stands.
        Assert.Equal(Math.Max(best, second), Data.getmuving());
        Assert.Equal(Data.getmuving().ToString(), ui.yourcoinmuving.Value);
        // The count-up starts from nothing, not from the last run's figures.
        Assert.Equal(("0", "0"), (ui.yourcoinmuvingnow.Value, ui.yourcoinnow.Value));
        Assert.Equal((Data.Getcoin().ToString(), "3"), (ui.yourcoin.Value, ui.yourkeytxt.Value));
    }

    [Fact]
    public void Each_continue_of_a_run_costs_1_2_8_then_16_keys()
    {
        // 30 keys pay for all four: 30 - 1 = 29, - 2 = 27, - 8 = 19, - 16 = 3.
        using var host = PlayingWithKeys(30);
        var left = new List<int>();
        for (int crash = 0; crash < 4; crash++)
        {
            Crash(host);
            host.Click("btncontinue");
            Assert.True(Play.StepUntil(host, () => Playermuving.isplay, 60));
            left.Add(Data.getkey());
            host.StepSeconds(1.5f);
        }
        Assert.Equal([29, 27, 19, 3], left);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void A_second_crash_continues_with_exactly_its_price_and_too_few_keys_show_the_notice_while_the_bar_runs_out(int keys, bool continues)
    {
        // The extra key pays for the first continue, so exactly the given number is left for the
        // second, which costs 2: 2 keys are just enough, 1 is too few.
        using var host = PlayingWithKeys(keys + 1);
        Crash(host);
        host.Click("btncontinue");
        Assert.True(Play.StepUntil(host, () => Playermuving.isplay, 60));
        host.StepSeconds(1.5f);
        Assert.Equal(keys, Data.getkey());

        Crash(host);
        var bar = Play.Ui.timerforkey;
        // Lets the bar run a little first; its value before the click is then compared five frames
        // later, so a bar that the notice stopped or refilled would fail.
        host.Step(10);
        float before = bar.Value;
        host.Click("btncontinue");
        host.Step(5);
        if (continues)
        {
            Assert.True(Play.StepUntil(host, () => Playermuving.isplay, 60));
            Assert.Equal(0, Data.getkey());
            return;
        }
        Assert.True(Play.Shown("notinapkey"));
        Assert.True(bar.Value < before);
        Assert.Equal(keys, Data.getkey());
        // Either screen may come, depending on whether the run beat the saved best.
        Assert.True(Play.StepUntil(host, () => Play.Shown("panellost") || Play.Shown("newcoinmaxmung"), 400));
        Assert.False(Playermuving.isplay);
    }

    [Theory]
    [InlineData(1f / 60f, false)]
    [InlineData(1f / 240f, false)]
    [InlineData(1f / 30f, false)]
    [InlineData(1f / 20f, false)]
    [InlineData(1f / 60f, true)]
    public void The_crash_window_gives_about_three_and_a_third_seconds_to_decide_on_any_display_and_at_any_pace(float dt, bool late)
    {
        using var host = PlayingWithKeys(0);
        // Far into a run the game's pace has risen; the player's time to decide has not shrunk with it.
        if (late) Time.TimeScale = UImanager.TopSpeedUpScale;
        TrainAhead();
        Assert.True(Play.StepUntil(host, () => !Playermuving.isplay, 300));
        Assert.True(Play.StepUntil(host, () => Play.Shown("panelseleckey"), 60));
        // Set only once the window is open, so the run up to the crash is the same for every frame
        // rate.
        host.FrameTime = dt;
        // Measured on the real clock, as the late case speeds up game time.
        float opened = Time.RealTime;
        int frames = 0;
        while (Play.Ui.timerforkey.Value > 0f && frames++ < 2000) host.Step();
        // 100/30 is about 3.33 seconds. The upper limit allows one more frame, since the bar is
        // only seen empty at a frame's end: at 1/20 the range is about 3.28 to 3.40.
        Assert.InRange(Time.RealTime - opened, 100f / 30f - 0.05f, 100f / 30f + dt + 0.02f);
    }

    [Fact]
    public void A_catch_opens_one_window_and_banks_the_run_coins_once()
    {
        using var host = PlayingWithKeys(0);
        CollectCoins(host, 2);
        int before = Data.Getcoin();
        // A stumble while the chaser is still close from the start of the run is a catch.
        Fixture.Stumble();
        Assert.True(Play.StepUntil(host, () => Play.Shown("panelseleckey"), 60));
        Assert.Equal(1, Play.Ui.checkthedie);
        // The two coins are in the balance as soon as the window opens, and the end of the run
        // must not add them again.
        Assert.Equal(before + 2, Data.Getcoin());
        Assert.True(Play.StepUntil(host, () => Play.Shown("panellost") || Play.Shown("newcoinmaxmung"), 300));
        Assert.Equal(before + 2, Data.Getcoin());
    }

    [Theory]
    [InlineData(false, 85f)]
    [InlineData(true, 90f)]
    public void A_runner_crashing_on_the_special_section_revives_just_beyond_it(bool continues, float past)
    {
        // The key decides the way back: with it the runner is revived by the paid continue,
        // without it the window runs out.
        using var host = PlayingWithKeys(continues ? 1 : 0);
        Crash(host);
        // Fixture: the crash happened halfway along the special section.
        float map4 = Makesupway.makemap!.Map4.Transform.Position.Z;
        var p = Play.Position;
        Play.Runner.Transform.Position = new Vector3(p.X, p.Y, map4 + 50f);
        if (continues) host.Click("btncontinue");
        // The 84 lies just under both targets. With the section at Z 1000 the runner is put at
        // 1050 and must come out at 1090 after a continue, at 1085 otherwise.
        Assert.True(Play.StepUntil(host, () => Play.Position.Z >= map4 + 84f, 300));
        Assert.Equal(map4 + past, Play.Position.Z, 0.5f);
        Assert.Equal(0f, Play.Position.X, 0.01f);
    }

    [Fact]
    public void Two_saves_a_tenth_of_a_second_apart_clear_the_track_once()
    {
        using var host = Play.AtMenu();
        var track = Makesupway.makemap!;
        var obstacle = track.allemty[0];
        float z = obstacle.Transform.Position.Z;
        track.StartSequence(track.MuvingbackAllemtyWenhaveitemVan(true));
        host.StepSeconds(0.1f);
        track.StartSequence(track.MuvingbackAllemtyWenhaveitemVan(true));
        host.StepSeconds(1f);
        // One clearing moves an obstacle back by 300. Had the second call counted too, it would
        // stand at z - 600.
        Assert.Equal(z - 300f, obstacle.Transform.Position.Z, 0.01f);
    }

    /// <summary>
    /// The width depends on the number of digits. A score of one digit is filled to five places and
    /// one of two to five digits to six; coins of up to three digits fill four places, and those of
    /// four digits five.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "00005", "0000")]
    [InlineData(12, 7, "000012", "0007")]
    [InlineData(123, 42, "000123", "0042")]
    [InlineData(4567, 999, "004567", "0999")]
    [InlineData(45678, 1234, "045678", "01234")]
    [InlineData(456789, 12345, "456789", "12345")]
    public void The_run_counters_get_zeros_in_front_by_their_length(int score, int coins, string scoreText, string coinText)
    {
        using var host = Play.Running();
        // The counters are set directly and the text is made without a step in between, so the run
        // cannot add to them.
        UImanager.coinmuving = score;
        UImanager.coin = coins;
        autoscale.atsc!.toscale();
        Assert.Equal((scoreText, coinText), (Play.Ui.cointxt.Value, Play.Ui.coinmain.Value));
    }

    [Fact]
    public void The_count_up_of_45_and_7_goes_in_steps_of_2_and_0_and_ends_on_the_exact_values()
    {
        using var host = Play.AtMenu();
        var ui = Play.Ui;
        // Steps of 2 pass from 44 to 46 and steps of 0 never leave 0, so neither figure can land
        // on its target by stepping; the last values must be set outright.
        ui.StartSequence(ui.delayforcoinmuving(45, 7));
        var seen = new List<string>();
        for (int i = 0; i < 200 && seen.Count < 21; i++)
        {
            host.Step();
            string now = ui.yourcoinmuvingnow.Value + "/" + ui.yourcoinnow.Value;
            // Keeps only changes and skips the 0/0 at the start, so frames without a step do not
            // fill the list.
            if (now != "0/0" && (seen.Count == 0 || seen[^1] != now)) seen.Add(now);
        }
        Assert.Equal(["2/0", "4/0", "6/0"], seen.Take(3));
        Assert.Equal("45/7", seen[^1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_best_is_celebrated_once_the_advert_over_it_is_closed_and_stands_still_with_reduced_motion(bool reducedMotion)
    {
        using var host = Play.Running(beforeBoot: () => KeyValueStore.SetInt(Preferences.ReducedMotionKey, reducedMotion ? 1 : 0));
        Crash(host);
        Assert.True(Play.StepUntil(host, () => Play.Shown("newcoinmaxmung"), 300));
        var show = Play.Ui.newcoinmaxmung!.GetComponent<NewBestShow>()!;
        // Marks where the sound list stands now, so only sounds played after this point are
        // counted.
        int before = host.SoundsPlayed.Count;

        // Behind the advert nothing is wasted: the show waits for the player to see it.
        Assert.NotNull(LocalAdNetwork.Showing);
        host.StepSeconds(1f);
        Assert.False(show.Started);
        host.PressKey(Key.Escape);
        var ribbonAt = new HashSet<float>();
        // Collects the distinct heights of the ribbon over the drop and a little longer; a single
        // height means that it never moved.
        for (float until = Time.RealTime + NewBestShow.DropSeconds + 0.2f; Time.RealTime < until; host.Step())
            ribbonAt.Add(show.Ribbon.AnchoredPosition.Y);

        Assert.True(show.Started);
        Assert.Equal([SoundSynth.Hooray], Play.Sounds(host, before, SoundSynth.Hooray));
        Assert.Equal(show.RibbonRest, show.Ribbon.AnchoredPosition);
        Assert.Equal(Vector2.One, show.Score.Scale);
        // It drops in and settles, unless the player asked for less motion; confetti only with motion.
        Assert.Equal(reducedMotion, ribbonAt.Count == 1);
        Assert.Equal(!reducedMotion, show.Confetti.GameObject.ActiveSelf);
    }
}
