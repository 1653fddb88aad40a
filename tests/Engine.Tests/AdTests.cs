/*
 * Plays adverts of the local network through a headless host and checks which callbacks arrive,
 * and in what order. The constructor boots a scene with one object, the owner that Watch registers
 * adverts to. Watch also points an advert's callbacks at Record, which appends a word to the
 * shared events list. A test then loads and shows, steps the host so that time passes, and
 * compares the list with what it expects.
 */
using System.Numerics;

namespace YardRunner.Engine.Tests;

public sealed class AdTests : IDisposable
{
    readonly HeadlessHost host;
    readonly GameObject owner;
    readonly List<string> events = new();
    /// <summary>
    /// Taken as the test object is built, on the thread that goes on to step the host. Record
    /// compares against it.
    /// </summary>
    readonly int mainThread = Environment.CurrentManagedThreadId;

    public AdTests()
    {
        // A lambda in the constructor cannot assign a readonly field, so the object passes through
        // a local. It is set once the host is constructed, because booting builds the scene.
        GameObject built = null!;
        host = new HeadlessHost(new SceneGame(() => built = new GameObject("controller")));
        owner = built;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Checks the thread before adding, since events is a plain list and game code expects its
    /// callbacks on the thread that runs the frames.
    /// </summary>
    void Record(string e)
    {
        Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
        events.Add(e);
    }

    /// <summary>
    /// Generic so that the caller gets back the type it passed in. Closing and rewards are hooked
    /// only where the advert has them. The callbacks are assigned, not added, so a test that sets
    /// one afterwards replaces the recording.
    /// </summary>
    T Watch<T>(T ad) where T : IAdvert
    {
        ad.Register(owner);
        ad.Loaded = () => Record("loaded");
        ad.FailedToLoad = error => Record("failed: " + error);
        ad.Impression = () => Record("impression");
        ad.Clicked = () => Record("clicked");
        if (ad is IFullScreenAd full) full.Closed = () => Record("closed");
        if (ad is IRewardedAd rewarded) rewarded.RewardEarned = () => Record("reward");
        return ad;
    }

    public static TheoryData<string> FullScreenKinds => new() { "interstitial", "rewarded" };

    /// <summary>
    /// Any kind other than "rewarded" gives an interstitial.
    /// </summary>
    IFullScreenAd Create(string kind) => kind == "rewarded"
        ? Watch(AdNetwork.Current.CreateRewarded("reward-1"))
        : Watch(AdNetwork.Current.CreateInterstitial("inter-1"));

    [Theory]
    [MemberData(nameof(FullScreenKinds))]
    public void A_full_screen_advert_loads_in_real_time_shows_and_closes_with_its_button(string kind)
    {
        var ad = Create(kind);
        Time.TimeScale = 0f; // paused game: the network still answers

        ad.Load();
        // A second request while the first is pending must not produce a second "loaded".
        ad.Load();
        // The answer comes between 0.4 and 0.6 seconds after the request, so the first check sees
        // nothing and the next one sees it.
        host.StepSeconds(0.4f);
        Assert.Empty(events);
        Assert.False(ad.IsLoaded);
        host.StepSeconds(0.2f);
        Assert.Equal(["loaded"], events);
        Assert.True(ad.IsLoaded);

        ad.Show();
        Assert.True(ad.IsShowing);
        // Showing uses up the loaded advert, so another Load is needed before it can be shown
        // again.
        Assert.False(ad.IsLoaded);
        Assert.Same(ad, LocalAdNetwork.Showing);
        // A tap on the card away from its button counts as a click but leaves the card open, and
        // no address is opened by it.
        host.Tap(360f, 300f);
        Assert.True(ad.IsShowing);
        host.Click("Close");

        // The reward must come before the close, so that a game acting on Closed already knows
        // whether it was earned.
        string[] expected = kind == "rewarded"
            ? ["loaded", "impression", "clicked", "reward", "closed"]
            : ["loaded", "impression", "clicked", "closed"];
        Assert.Equal(expected, events);
        Assert.False(ad.IsShowing);
        Assert.Null(LocalAdNetwork.Showing);
        Assert.Null(host.Find("Close"));
        Assert.Empty(host.OpenedUrls);

        // A video fills again only a minute after the last one did.
        ad.Load();
        host.StepSeconds(kind == "rewarded" ? LocalAdNetwork.VideoInterval : 0.6f);
        Assert.True(ad.IsLoaded);
    }

    [Fact]
    public void A_video_fills_at_most_once_a_minute_from_the_last_one_shown_however_many_ask_while_a_still_advert_fills_at_once()
    {
        var first = Create("rewarded");
        first.Load();
        host.StepSeconds(0.6f);
        Assert.True(first.IsLoaded);
        // Watched a while after it filled: the minute runs from the watching.
        host.StepSeconds(10f);
        first.Show();
        host.PressKey(Key.Escape);

        // Two asking together, and an interstitial beside them.
        var second = Create("rewarded");
        var third = Create("rewarded");
        var still = Create("interstitial");
        second.Load();
        third.Load();
        still.Load();
        host.StepSeconds(0.6f);
        Assert.True(still.IsLoaded);
        // With the 0.6 seconds before, this stops about 1.4 seconds short of the interval since
        // the showing. Had it run from the filling, over 10 seconds earlier, a video would be here
        // by now.
        host.StepSeconds(LocalAdNetwork.VideoInterval - 2f);
        Assert.False(second.IsLoaded || third.IsLoaded);
        host.StepSeconds(1.5f);
        // Exactly one of the two gets the first fill, and which one is left open. The other has to
        // wait a further interval.
        Assert.True(second.IsLoaded ^ third.IsLoaded);
        host.StepSeconds(LocalAdNetwork.VideoInterval);
        Assert.True(second.IsLoaded && third.IsLoaded);
    }

    [Theory]
    [InlineData("interstitial", Key.Escape)]
    [InlineData("rewarded", Key.Escape)]
    [InlineData("rewarded", Key.Enter)]
    public void A_card_closes_with_its_keys_and_only_the_video_counts_down_in_real_seconds(string kind, Key key)
    {
        var ad = Create(kind);
        ad.Load();
        host.StepSeconds(0.6f);
        Time.TimeScale = 0f;

        ad.Show();
        var seconds = host.Find("AdvertCountdown")?.GetComponent<Text>();
        if (kind == "rewarded")
        {
            Assert.Equal("15", seconds!.Value);
            // The label rounds up: 15 less 1.1 leaves 13.9, shown as 14. Another 14 seconds pass
            // the end and empty it, all with game time stopped.
            host.StepSeconds(1.1f);
            Assert.Equal("14", seconds.Value);
            host.StepSeconds(14f);
            Assert.Equal("", seconds.Value);
        }
        else Assert.Null(seconds);

        host.PressKey(key);
        Assert.False(ad.IsShowing);
        Assert.Equal("closed", events[^1]);
    }

    [Fact]
    public void A_video_counts_down_from_its_own_length_whenever_it_starts()
    {
        LocalAdNetwork.VideoSeconds = 3f;
        var ad = Create("rewarded");
        ad.Load();
        // At this real time, the end time less the time comes out a hair over three seconds.
        host.Step(64);
        ad.Show();
        // A frame of no length writes the label before any time has gone. Plain rounding up of a
        // hair over three would show 4.
        host.Step(1, 0f);
        Assert.Equal("3", host.Find("AdvertCountdown")!.GetComponent<Text>()!.Value);
    }

    [Theory]
    [InlineData(Key.Tab, Key.Enter)]
    [InlineData(Key.Down, Key.Space)]
    [InlineData(Key.Up, Key.Enter)]
    [InlineData(Key.Right, Key.Escape)]
    public void Keys_only_ever_reach_the_close_button_so_the_card_is_never_clicked_by_them(Key move, Key key)
    {
        var ad = Create("interstitial");
        ad.Load();
        host.StepSeconds(0.6f);
        ad.Show();

        // Repeated moves show that focus neither leaves the button nor lands on the card, whatever
        // the direction.
        for (int i = 0; i < 3; i++)
        {
            host.PressKey(move);
            Assert.Equal("Close", ScreenKeys.Focus?.GameObject.Name);
        }
        host.PressKey(key);

        Assert.False(ad.IsShowing);
        Assert.Equal(["loaded", "impression", "closed"], events);
    }

    [Fact]
    public void A_screen_opening_beneath_a_card_leaves_the_keys_with_the_card()
    {
        var ad = Create("interstitial");
        ad.Load();
        host.StepSeconds(0.6f);
        ad.Show();
        // This screen is created after the card and so asks for the keys later, yet the first
        // Escape must close the card and only the second may go back.
        var beneath = new GameObject("screen beneath");
        beneath.AddComponent<Canvas>();
        beneath.AddComponent<UiRect>().Stretch();
        beneath.AddComponent<ScreenKeys>().Back = () => Record("screen back");
        host.Step();

        host.PressKey(Key.Escape);

        Assert.False(ad.IsShowing);
        Assert.Equal("closed", events[^1]);
        host.PressKey(Key.Escape);
        Assert.Equal("screen back", events[^1]);
    }

    [Theory]
    [MemberData(nameof(FullScreenKinds))]
    public void A_failing_network_reports_its_error_and_nothing_shows(string kind)
    {
        LocalAdNetwork.FailLoads = true;
        LocalAdNetwork.FailureText = "network unreachable";
        var ad = Create(kind);

        // Show is tried before any load and again after the failed one. Both must do nothing,
        // without an event of their own.
        ad.Show();
        ad.Load();
        host.StepSeconds(0.6f);
        ad.Show();

        Assert.Equal(["failed: network unreachable"], events);
        Assert.False(ad.IsLoaded);
        Assert.False(ad.IsShowing);
        Assert.Null(host.Find("Close"));

        // The same advert object can be asked again after a failure, with no need to create a new
        // one.
        LocalAdNetwork.FailLoads = false;
        ad.Load();
        host.StepSeconds(0.6f);
        Assert.Equal(["failed: network unreachable", "loaded"], events);
    }

    [Fact]
    public void Closing_from_the_closed_callback_can_dispose_and_request_the_next_advert()
    {
        var first = Watch(AdNetwork.Current.CreateInterstitial("inter-1"));
        IInterstitialAd? next = null;
        // Replaces the handler set by Watch, so no "closed" is recorded here. The advert is
        // disposed while its own callback is still running, which the network has to withstand.
        first.Closed = () =>
        {
            first.Dispose();
            next = Watch(AdNetwork.Current.CreateInterstitial("inter-1"));
            next.Load();
        };
        first.Load();
        host.StepSeconds(0.6f);
        first.Show();

        host.Click("Close");
        host.StepSeconds(0.6f);

        Assert.NotNull(next);
        Assert.True(next.IsLoaded);
        // The disposed advert has left the live list, and only its successor remains.
        Assert.Same(next, Assert.Single(LocalAdNetwork.Live));
        Assert.Null(host.Find("Close"));
    }

    [Fact]
    public void Nothing_calls_back_once_the_advert_or_its_owner_is_gone()
    {
        var disposed = Watch(AdNetwork.Current.CreateRewarded("reward-1"));
        var orphaned = Watch(AdNetwork.Current.CreateInterstitial("inter-1"));
        disposed.Load();
        orphaned.Load();
        // Both requests are still pending here. One advert goes directly and the other through its
        // owner, whose destruction takes effect at the end of a frame, before the answer is due.
        disposed.Dispose();
        GameObject.Destroy(owner);

        host.StepSeconds(1f);
        disposed.Show();
        orphaned.Show();

        Assert.Empty(events);
        Assert.Empty(LocalAdNetwork.Live);
        Assert.Null(host.Find("Interstitial advert inter-1"));
    }

    [Fact]
    public void A_scene_load_keeps_an_advert_whose_owner_survives_it()
    {
        // An advert lives as long as its owner, so keeping the owner through the scene change lets
        // the pending load finish.
        GameObject.DontDestroyOnLoad(owner);
        var ad = Watch(AdNetwork.Current.CreateInterstitial("inter-1"));
        ad.Load();

        Application.LoadScene("test");
        host.StepSeconds(0.6f);

        Assert.Equal(["loaded"], events);
    }

    [Fact]
    public void A_banner_shows_at_a_position_or_the_top_edge_and_hides()
    {
        var banner = Watch(AdNetwork.Current.CreateBanner("banner-1"));
        var overlay = ((LocalBannerView)banner).Overlay;

        // Placing a banner that has not loaded shows nothing, so it is placed again after the
        // load.
        banner.ShowAt(0f, 100f);
        Assert.False(banner.IsVisible);
        banner.Load();
        host.StepSeconds(0.6f);

        banner.ShowAt(0f, 100f);
        var placed = overlay.Banner!.GetComponent<UiRect>()!.CanvasRect;
        // The position is measured down from the top while the canvas counts up from the bottom,
        // so the lower edge is the canvas height less 100 less the banner's height.
        Assert.Equal(new Rect(0f, Ui.CanvasHeight - 100f - IBannerView.StandardHeight, LocalAdContent.BannerWidth, IBannerView.StandardHeight), placed);

        banner.Show();
        var top = overlay.Banner!.GetComponent<UiRect>()!.CanvasRect;
        Assert.Equal(Ui.CanvasHeight, top.YMax);
        Assert.Equal(Ui.CanvasWidth / 2f, top.Centre.X);
        // Ten units below the top edge lies within the banner only if Show moved it there. Two
        // showings still record a single impression.
        host.Tap(Ui.CanvasWidth / 2f, Ui.CanvasHeight - 10f);

        // Hiding removes the banner's object but keeps the advert loaded.
        banner.Hide();
        Assert.False(banner.IsVisible);
        Assert.Null(overlay.Banner);
        Assert.True(banner.IsLoaded);
        Assert.Equal(["loaded", "impression", "clicked"], events);
    }
}
