/*
 * Drives the whole game headless through its adverts and judges them by the host's log, the saved
 * key count, the texts on screen and LocalAdNetwork's Live and Showing. The video tests begin at
 * AtEarnPage and press its button; the interstitial tests call showfullbaner from the menu or let
 * a run crash until the advert comes up. Loads take game time to finish, so a test steps the host
 * before it expects a requested advert to be ready. The controller instance and the ad network are
 * static, so a host must be booted before they are read, and each test disposes its own.
 */
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;
using static YardRunner.Game.Tests.Adverts;

namespace YardRunner.Game.Tests;

public class AdvertTests
{
    [Fact]
    public void With_no_advert_loaded_the_video_button_logs_its_line_and_grants_no_keys()
    {
        // Passed as afterBoot, the switch must be on before the first loads finish, or the two
        // failure lines expected below would not be logged.
        using var noFill = AtEarnPage(() => LocalAdNetwork.FailLoads = true);

        noFill.Click("btn_Getcoinvideo");

        Assert.Contains("Interstitial ad failed to load with error: No fill", noFill.Log);
        Assert.Contains("RewardedVideo ad failed to load with error: No fill", noFill.Log);
        // The button's own line has to come last: the failed loads were logged earlier, and the
        // press adds nothing after its refusal.
        Assert.Equal("Ad not loaded. Click load to request an ad.", noFill.Log[^1]);
        Assert.Equal(0, Keys);
        Assert.Null(LocalAdNetwork.Showing);
    }

    [Fact]
    public void A_shown_video_grants_three_keys_at_once_and_the_next_press_waits_for_a_fresh_load()
    {
        using var host = AtEarnPage();
        Assert.Contains("RewardedVideo ad loaded.", host.Log);
        Assert.Equal("0", Text("txtkeyinshop"));

        host.Click("btn_Getcoinvideo");

        // The keys are in the store while the video still shows its full 15 seconds, so closing
        // early loses nothing.
        Assert.Equal(3, Keys);
        Assert.Equal("3", Text("txtkeyinshop"));
        Assert.IsAssignableFrom<IRewardedAd>(LocalAdNetwork.Showing);
        Assert.Equal("RewardedVideo ad logged impression.", host.Log[^1]);
        Assert.Equal("15", Text("AdvertCountdown"));

        // Just over one second, so the countdown has ticked exactly once, from 15 to 14.
        host.StepSeconds(1.1f);
        Assert.Equal("14", Text("AdvertCountdown"));
        host.PressKey(Key.Escape);
        Assert.Null(LocalAdNetwork.Showing);
        Assert.Contains("Rewarded video ad did close.", host.Log);
        Assert.True(Play.Shown("panel_Earm_Coin"), "Esc closed the video, not the page under it");

        // The interstitial is still loaded, but showing the video used up the one shared ready flag.
        host.Click("btn_Getcoinvideo");
        Assert.Equal("Ad not loaded. Click load to request an ad.", host.Log[^1]);
        Assert.Equal(3, Keys);

        // The next video is ready a minute after the first, as a player waits for it.
        Assert.True(Play.StepUntil(host, () => Text("btn_Getcoinvideo") == VideoOfferLook.Ready, 61 * 60));
        Assert.Equal("RewardedVideo ad loaded.", host.Log[^1]);
        host.Click("btn_Getcoinvideo");
        Assert.Equal(6, Keys);
        // Two videos have been shown by now, yet Live holds one: used videos must not pile up
        // there.
        Assert.Single(LocalAdNetwork.Live, ad => ad is IRewardedAd);
    }

    [Fact]
    public void Watch_and_close_at_once_gives_one_videos_keys_and_watch_says_when_the_next_video_is_ready()
    {
        using var host = AtEarnPage();
        Assert.Equal((VideoOfferLook.Ready, VideoOfferLook.ReadyLine), (Text("btn_Getcoinvideo"), Text("video caption")));

        // Taken before the first press, because the next video's time is counted from this moment.
        float watched = Time.RealTime;
        // Four presses about two seconds apart all fall inside the one-minute wait, so only the
        // first finds a video and the total is one grant, not four.
        for (int press = 0; press < 4; press++)
        {
            host.Click("btn_Getcoinvideo");
            host.Step();
            // A refused press shows no advert, and Escape would then reach the page underneath.
            if (LocalAdNetwork.Showing != null) host.PressKey(Key.Escape);
            host.StepSeconds(2f);
        }
        Assert.Equal(GoogleMobileAdsScript.VideoKeys, Keys);
        Assert.Equal((VideoOfferLook.NotReady, VideoOfferLook.NotReadyLine), (Text("btn_Getcoinvideo"), Text("video caption")));

        // Gives up after 70 seconds' worth of frames, so a video that never comes fails the range
        // check instead of hanging.
        int frames = 0;
        while (Text("btn_Getcoinvideo") == VideoOfferLook.NotReady && frames++ < 70 * 60) host.Step();
        // A minute from the video watched, not from its fill at boot.
        float next = watched + LocalAdNetwork.VideoInterval;
        // The lower bound catches a wait counted from boot, which would end too early; the upper
        // one allows about six frames of delay.
        Assert.InRange(Time.RealTime, next, next + 0.1f);
        Assert.Equal(VideoOfferLook.ReadyLine, Text("video caption"));
        host.Click("btn_Getcoinvideo");
        Assert.Equal(2 * GoogleMobileAdsScript.VideoKeys, Keys);
        Assert.IsAssignableFrom<IRewardedAd>(LocalAdNetwork.Showing);
    }

    [Fact]
    public void Two_interstitial_requests_in_a_row_create_two_and_closing_the_shown_one_loads_the_next()
    {
        using var host = Play.AtMenu();
        var ads = GoogleMobileAdsScript.Instance!;
        Assert.Equal(1, LiveInterstitials);

        ads.showfullbaner();
        var shown = Assert.IsAssignableFrom<IInterstitialAd>(LocalAdNetwork.Showing);
        ads.showfullbaner();

        // Filtered to interstitial lines, so whatever the other adverts log cannot hide the
        // refusal.
        Assert.Equal("Interstitial Ad not loaded!", host.Log.Last(line => line.StartsWith("Interstitial")));
        // One from boot plus one for each of the two calls, the refused call included.
        Assert.Equal(3, LiveInterstitials);

        host.Click("Close");
        Assert.Equal("Interstitial ad did close.", host.Log[^1]);
        Assert.DoesNotContain(LocalAdNetwork.Live, ad => ReferenceEquals(ad, shown));
        // Still three although the closed advert has left Live, so closing it requested a
        // replacement.
        Assert.Equal(3, LiveInterstitials);
        // Gives the outstanding loads time to finish; after it all three must be ready.
        host.StepSeconds(0.6f);
        Assert.Equal(3, LocalAdNetwork.Live.Count(ad => ad is IInterstitialAd && ad.IsLoaded));

        ads.showfullbaner();
        Assert.NotNull(LocalAdNetwork.Showing);
        host.PressKey(Key.Escape);
        Assert.Null(LocalAdNetwork.Showing);
    }

    [Fact]
    public void After_a_video_the_next_interstitial_is_not_ready_and_a_new_one_is_requested()
    {
        using var host = AtEarnPage();
        host.Click("btn_Getcoinvideo");
        host.PressKey(Key.Escape);
        // Counted after the video is closed, so the difference below comes from the interstitial
        // call alone.
        int before = LiveInterstitials;

        GoogleMobileAdsScript.Instance!.showfullbaner();

        // The interstitial from boot was never shown; the call is refused because the video
        // cleared the ready flag both kinds share.
        Assert.Equal("Interstitial Ad not loaded!", host.Log.Last(line => line.StartsWith("Interstitial")));
        Assert.Null(LocalAdNetwork.Showing);
        Assert.Equal(before + 1, LiveInterstitials);
    }

    /// <summary>A run left to run into the first thing in its way; the crash window runs out and the interstitial covers the screen.</summary>
    static HeadlessHost AtTheAdvertAfterARun()
    {
        var host = Play.Running();
        // Up to 25 seconds at 60 frames a second for the crash, its window and the advert. The
        // caller owns the returned host and disposes it.
        Assert.True(Play.StepUntil(host, () => LocalAdNetwork.Showing != null, 1500));
        return host;
    }

    /// <summary>
    /// "A" and "B" stand for pad buttons South and East; the other names are parsed as keyboard
    /// keys.
    /// </summary>
    [Theory]
    [InlineData(Key.Tab, "Enter")]
    [InlineData(Key.Down, "Enter")]
    [InlineData(Key.Right, "Space")]
    [InlineData(Key.Up, "Escape")]
    [InlineData(Key.Tab, "A")]
    [InlineData(Key.Left, "B")]
    public void Keys_close_the_advert_after_a_run_without_clicking_it_wherever_the_highlight_was_moved(Key move, string close)
    {
        using var host = AtTheAdvertAfterARun();
        // Only lines logged from here on are searched, so the run's own log cannot affect the
        // result.
        int before = host.Log.Count;

        host.PressKey(move);
        host.PressKey(move);
        if (close is "A" or "B")
        {
            // Held for one frame and released for another, so the game sees a complete press.
            host.HoldPad(close == "A" ? PadButton.South : PadButton.East);
            host.Step();
            host.ReleasePad(close == "A" ? PadButton.South : PadButton.East);
            host.Step();
        }
        else host.PressKey(Enum.Parse<Key>(close));

        Assert.Null(LocalAdNetwork.Showing);
        var lines = host.Log.Skip(before).ToList();
        Assert.Contains("Interstitial ad did close.", lines);
        // Enter, Space or A on a highlighted card could count as a click, so closing must leave no
        // click line.
        Assert.DoesNotContain("Interstitial ad clicked.", lines);
    }

    [Fact]
    public void Only_a_tap_on_the_card_is_a_click_and_the_advert_stays_until_closed()
    {
        using var host = AtTheAdvertAfterARun();

        host.Click("advert frame");
        Assert.Equal("Interstitial ad clicked.", host.Log[^1]);
        Assert.NotNull(LocalAdNetwork.Showing);
        host.Click("Close");

        Assert.Null(LocalAdNetwork.Showing);
        // Still a single click line after Close, so closing did not count as a second one.
        Assert.Single(host.Log, line => line == "Interstitial ad clicked.");
    }

    [Fact]
    public void The_home_button_reload_leaves_the_new_controller_with_adverts_of_its_own()
    {
        using var host = Play.AtMenu();
        var first = GoogleMobileAdsScript.Instance;

        Application.LoadScene(YardRunnerGame.MainScene);
        // Lets the reload happen and the new controller's loads finish before anything is counted.
        host.StepSeconds(0.6f);

        Assert.NotSame(first, GoogleMobileAdsScript.Instance);
        // Two here would mean the first controller's interstitial outlived the scene it belonged
        // to.
        Assert.Equal(1, LiveInterstitials);
        Assert.Single(LocalAdNetwork.Live, ad => ad is IRewardedAd);
    }
}
