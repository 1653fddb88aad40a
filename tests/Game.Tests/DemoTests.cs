/*
 * Leaves the home menu untouched in a headless host until the demo starts, then checks what it
 * shows, what ends it and what it leaves behind. Most tests start from Play.AtMenu, step past
 * Demo.IdleSeconds, wait for the run, end it by input or crash, and return through BackAtMenu.
 * Demo, Playermuving, KeyValueStore and Time hold static state, so a test builds its own host and
 * disposes it at the end. What matters most is the state after the demo: the store, the tutorial
 * flag and a box it picked up must not reach the player's own run.
 */
using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Game.Tests;

/// <summary>The demo of the idle home menu, reached by leaving the menu alone as a player would.</summary>
public class DemoTests
{
    /// <summary>
    /// A run begins at speed 5, so 16 comes some frames after isplay turns true. Waiting for both
    /// puts a test well inside the run rather than at its first frame.
    /// </summary>
    static bool UpToSpeed() => Playermuving.isplay && Playermuving.speedmuving >= 16f;

    /// <summary>Left alone on the menu until the demo's run is under way.</summary>
    static HeadlessHost InDemoRun(bool tutorialDone = true)
    {
        var host = Play.AtMenu(tutorialDone: tutorialDone);
        // The extra 0.1 s carries the count clearly over the limit, whatever the frame times add
        // up to.
        host.StepSeconds(Demo.IdleSeconds + 0.1f);
        Assert.True(Demo.Playing);
        Assert.True(Play.StepUntil(host, UpToSpeed));
        return host;
    }

    /// <summary>Steps until the menu a demo went back to is up again.</summary>
    static void BackAtMenu(HeadlessHost host)
    {
        // Demo.Playing alone is not enough, as the menu may not take keys yet when it turns false.
        // The bound is 600 frames, ten seconds at 60 a second.
        Assert.True(Play.StepUntil(host, () => !Demo.Playing && Play.MenuTakesKeys, 60 * 10));
    }

    [Fact]
    public void A_demo_starts_after_30_s_untouched_on_the_home_menu_and_not_at_29_s_and_plays_a_run_marked_DEMO()
    {
        using var host = Play.AtMenu();
        // Written as plain seconds, not through Demo.IdleSeconds, so a change to that constant
        // fails here: 29 s is too early, 29 + 1.05 = 30.05 s is enough.
        host.StepSeconds(29f);
        Assert.False(Demo.Playing);

        host.StepSeconds(1.05f);
        Assert.True(Demo.Playing);
        // The demo counts as playing before its run has begun, and the sign belongs to the run
        // display, so the run has to start first.
        Assert.True(Play.StepUntil(host, () => Playermuving.isplay));
        Assert.True(Play.Shown("demo"));
        Assert.Equal("DEMO", Adverts.Text("demo text"));
        // The sign sits on the run display beside the score, not over it.
        var sign = GameObject.Find("demo")!.GetComponent<UiRect>()!.CanvasRect;
        foreach (var name in new[] { "score", "coins", "BtnPause" })
        {
            var other = GameObject.Find(name)!.GetComponent<UiRect>()!.CanvasRect;
            // Two rectangles are apart when one ends before the other begins on either axis.
            // Touching edges pass: a sign from 100 to 150 clears a neighbour that starts at 150.
            // The name tells which neighbour was overlapped.
            Assert.True(sign.X + sign.Width <= other.X || other.X + other.Width <= sign.X || sign.Y >= other.Y + other.Height || other.Y >= sign.Y + sign.Height, name);
        }
    }

    public static TheoryData<string> Touches => new() { "key", "click", "move", "wheel", "pad" };

    [Theory]
    [MemberData(nameof(Touches))]
    public void Any_input_on_the_menu_starts_the_30_s_again(string touch)
    {
        using var host = Play.AtMenu();
        // These 20 s must be forgotten at the touch. If they still counted, the demo would start
        // 10 s into the 29 s below.
        host.StepSeconds(20f);
        // Each touch has to leave the home menu open, since the last check needs a demo to start
        // there.
        switch (touch)
        {
            case "key": host.PressKey(Key.Tab); break;
            case "click": host.Tap(360f, 700f); break;
            case "move": host.Move(300f, 650f); break;
            case "wheel": host.Wheel(new Vector2(300f, 650f), 1f); break;
            case "pad":
                host.HoldPad(PadButton.DpadLeft);
                // The button stays down across one step so that a frame sees it pressed.
                host.Step();
                host.ReleasePad(PadButton.DpadLeft);
                break;
        }
        host.StepSeconds(29f);
        Assert.False(Demo.Playing);
        host.StepSeconds(1.1f);
        Assert.True(Demo.Playing);
    }

    [Theory]
    [InlineData(MenuScreen.ShopButton)]
    [InlineData(ItemShopScreen.MenuButton)]
    [InlineData(BuyBoardScreen.MenuButton)]
    public void No_demo_starts_in_a_shop_or_dialog_and_the_menu_counts_afresh_after_it(string opener)
    {
        using var host = Play.AtMenu();
        host.StepSeconds(20f);
        host.Click(opener);
        // 45 s is well over the limit, so a count that went on behind the shop or dialog would
        // show.
        host.StepSeconds(45f);
        Assert.False(Demo.Playing);
        Assert.False(Play.MenuTakesKeys);

        host.PressKey(Key.Escape);
        Assert.True(Play.MenuTakesKeys);
        // Neither the 20 s before nor the 45 s inside may carry over: the full 30 s run from the
        // closing.
        host.StepSeconds(29f);
        Assert.False(Demo.Playing);
        host.StepSeconds(1.1f);
        Assert.True(Demo.Playing);
    }

    /// <summary>Where the player's input lands during a demo run, and how long it is held.</summary>
    public static TheoryData<string, int> Interruptions => new()
    {
        // Enter would press PLAY on the menu.
        { "Enter", 1 },
        // Held through the way home and let go on the menu.
        { "Enter", 60 * 8 },
        { "click on PLAY", 1 },
        { "click on PLAY", 60 * 8 },
        { "pad A", 1 },
        { "pad A", 60 * 8 },
    };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void A_key_click_or_pad_button_in_a_demo_goes_back_to_the_menu_and_does_nothing_else(string input, int heldFrames)
    {
        using var host = Play.AtMenu();
        // Measured while the menu is up, because the button is hidden during a run.
        var play = Ui.ScreenCentreOf(Play.Ui.btnplay.GameObject)!.Value;
        host.StepSeconds(Demo.IdleSeconds + 0.1f);
        Assert.True(Play.StepUntil(host, UpToSpeed));
        host.Step(60);

        switch (input)
        {
            case "Enter": host.HoldKey(Key.Enter); break;
            case "click on PLAY": host.Press(play); break;
            case "pad A": host.HoldPad(PadButton.South); break;
        }
        // One frame is a short press; 480 frames are 8 s, longer than the 5.5 s the loading screen
        // needs.
        host.Step(heldFrames);
        switch (input)
        {
            case "Enter": host.ReleaseKey(Key.Enter); break;
            case "click on PLAY": host.Release(play); break;
            case "pad A": host.ReleasePad(PadButton.South); break;
        }
        BackAtMenu(host);
        // Time for a leaked press to show itself: a run begins within about 1.2 s of Play.
        host.StepSeconds(3f);

        Assert.True(Play.MenuTakesKeys);
        Assert.False(Playermuving.isplay);
        // The run display comes up as soon as Play is pressed, so this also catches a start that
        // has not reached isplay.
        Assert.False(Play.Shown("panelcoin"));
        Assert.Null(Input.Filter);
        // The menu is the player's again: Play starts a run of theirs, without the sign.
        host.Click(MenuScreen.PlayButton);
        Assert.True(Play.StepUntil(host, () => Playermuving.isplay));
        Assert.False(Demo.Playing);
        Assert.False(Play.Shown("demo"));
    }

    /// <summary>A player with something of everything, saved.</summary>
    static void Progress()
    {
        KeyValueStore.SetInt(managerdata.CoinKey, 250);
        KeyValueStore.SetInt(managerdata.KeyKey, 3);
        // A best of 1 is low enough for a demo's crash to beat, which the test needs in order to
        // see the crash.
        KeyValueStore.SetInt(managerdata.BestKey, 1);
        KeyValueStore.SetInt(managerdata.VanKey, 2);
        KeyValueStore.SetInt(managerdata.FlyKey, 1);
        KeyValueStore.SetInt(managerdata.SettingKey, 0);
    }

    [Fact]
    public void Demos_that_crash_spend_nothing_show_no_advert_and_leave_every_saved_value_and_the_file_as_they_were()
    {
        using var host = Play.AtMenu(beforeBoot: Progress);
        string file = Path.Combine(host.StoreFolder, KeyValueStore.FileName);
        // Taken with the menu up and before the first demo, so the later comparisons cover only
        // what the demos did.
        var before = File.ReadAllBytes(file);
        var backup = File.ReadAllBytes(file + ".bak");
        int logFrom = host.Log.Count;
        // Sets keep one entry per instance however many frames it is seen in, so the final counts
        // compare controllers with adverts, not frames.
        var controllers = new HashSet<GoogleMobileAdsScript>();
        var interstitials = new HashSet<IInterstitialAd>();

        // The second round starts from whatever the first left in memory.
        for (int demo = 0; demo < 2; demo++)
        {
            host.StepSeconds(Demo.IdleSeconds + 0.1f);
            Assert.True(Demo.Playing);
            int bestSeen = 0;
            for (int i = 0; i < 60 * 600 && Demo.Playing; i++)
            {
                host.Step();
                // Read on every frame because the best is back at 1 once the menu returns. The
                // highest value seen is the proof of a crash.
                bestSeen = Math.Max(bestSeen, KeyValueStore.GetInt(managerdata.BestKey));
                Assert.Equal(3, KeyValueStore.GetInt(managerdata.KeyKey));
                Assert.Equal(1, KeyValueStore.GetInt(managerdata.FlyKey));
                Assert.Null(LocalAdNetwork.Showing);
                controllers.Add(GoogleMobileAdsScript.Instance!);
                interstitials.UnionWith(LocalAdNetwork.Live.OfType<IInterstitialAd>());
            }
            // The crash saved the run's best, in memory only.
            Assert.True(bestSeen > 1, "the demo never crashed");
            BackAtMenu(host);
            Assert.Equal(1, KeyValueStore.GetInt(managerdata.BestKey));
        }

        // Each scene's advert controller asks for one interstitial as it wakes, for a real run; the demo asks for none.
        Assert.Equal(controllers.Count, interstitials.Count);
        Assert.Equal(before, File.ReadAllBytes(file));
        Assert.Equal(backup, File.ReadAllBytes(file + ".bak"));
        Assert.DoesNotContain(host.Log.Skip(logFrom), line => line.Contains("impression") || line.StartsWith("Interstitial Ad not loaded"));
        // Memory holds exactly what the file did: written out, it is the same file.
        KeyValueStore.Save();
        Assert.Equal(before, File.ReadAllBytes(file));
    }

    [Fact]
    public void A_demo_skips_the_lesson_and_a_new_players_first_real_run_after_it_is_still_the_lesson()
    {
        using var host = InDemoRun(tutorialDone: false);
        Assert.False(Makesupway.isnewgame);
        Assert.False(Play.Shown("UIHowToPlay"));
        Assert.Equal(howtoplay.NormalTimeScale, Time.TimeScale);

        host.PressKey(Key.Escape);
        BackAtMenu(host);
        // A demo that marked the tutorial as done would take the lesson away from the run below.
        Assert.False(KeyValueStore.HasKey(managerdata.TutorialDoneKey));
        host.Click(MenuScreen.PlayButton);
        Assert.True(Play.StepUntil(host, UpToSpeed));
        Assert.True(Makesupway.isnewgame);
        Assert.True(Play.Shown("UIHowToPlay"));
        Assert.Equal(0.6f, Time.TimeScale);
    }

    [Fact]
    public void The_autoplay_bot_is_no_demo_and_its_crash_is_saved_as_a_players()
    {
        using var host = Play.AtMenu();
        Autopilot.Engage();
        // No demo is involved, so the best stays raised after the crash. The bound of 36,000
        // frames is ten minutes at 60 a second.
        Assert.True(Play.StepUntil(host, () => KeyValueStore.GetInt(managerdata.BestKey) > 0, 60 * 600));
        Assert.False(Demo.Playing);
        // Rebooting drops what was only in memory, so the best read next must have been saved.
        host.Reboot();
        Assert.True(KeyValueStore.GetInt(managerdata.BestKey) > 0);
    }

    [Fact]
    public void A_mystery_box_taken_in_a_demo_is_not_opened_at_the_end_of_the_players_next_run()
    {
        using var host = InDemoRun();
        var box = Fixture.Pickup(Tags.HopQua, Fixture.Ahead(3f));
        // The box being destroyed is the sign that the runner took it.
        Assert.True(Play.StepUntil(host, () => box.IsDestroyed, 120));
        host.PressKey(Key.Escape);
        BackAtMenu(host);

        // The player's own run, left to run into the first thing in its way, ends on the end-of-run screens.
        host.Click(MenuScreen.PlayButton);
        // Waits for any of the three screens, so a box carried over fails the next check instead
        // of running out the wait.
        Assert.True(Play.StepUntil(host, () => Play.Shown("panelbox") || Play.Shown("panellost") || Play.Shown("newcoinmaxmung"), 60 * 60));
        Assert.False(Play.Shown("panelbox"));
    }
}
