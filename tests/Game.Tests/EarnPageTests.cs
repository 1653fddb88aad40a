/*
 * Checks the page that pays coins for opening app links: a tap starts a connectivity check, an
 * online result opens the link, and the coins follow shortly after. Each test boots its own host
 * with AtEarnPage, whose callback points Connectivity at an offline address or at a LocalSite that
 * counts requests. The test then clicks an entry or calls BuyADS directly, steps the host, and
 * reads the popups, the opened links and the coin balance. Connectivity, Application and BuyADS
 * are reached through static members, so the setup has to be in place before the first tap.
 */
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;
using static YardRunner.Game.Tests.Adverts;

namespace YardRunner.Game.Tests;

public class EarnPageTests
{
    /// <summary>
    /// Must match the link that the Rail Puzzle entry opens; the length test also builds its long
    /// links on it.
    /// </summary>
    const string RailPuzzle = "https://apps.yardrunner.example/rail-puzzle";

    [Fact]
    public void An_offline_tap_shows_the_no_internet_popup_for_about_three_and_a_half_seconds_and_grants_nothing()
    {
        using var host = AtEarnPage(() => Connectivity.Address = Offline());
        // Without this check, a popup already on screen would end the wait below before the tap
        // had done anything.
        Assert.False(OnScreen("showbtnssnotinternet"));

        host.Click("install Rail Puzzle");
        WaitFor(host, () => OnScreen("showbtnssnotinternet"));
        // The popup is still up after 2.5 s and gone by 3.7 s (2.5 + 1.2), which brackets its time
        // without tying the test to an exact frame.
        host.StepSeconds(2.5f);
        Assert.True(OnScreen("showbtnssnotinternet"));
        host.StepSeconds(1.2f);

        Assert.False(OnScreen("showbtnssnotinternet"));
        Assert.Empty(host.OpenedUrls);
        // A further second gives a late grant time to show before the balance is read.
        host.StepSeconds(1f);
        Assert.Equal(0, Coins);
        Assert.Equal("0", Text("txtcoininshop"));
    }

    [Fact]
    public void Leaving_the_page_while_a_popup_is_up_puts_it_away_for_next_time()
    {
        using var host = AtEarnPage(() => Connectivity.Address = Offline());
        host.Click("install Rail Puzzle");
        WaitFor(host, () => OnScreen("showbtnssnotinternet"));

        // The page is left well before the popup's own time is over, so its absence on return
        // comes from leaving and not from its timer.
        host.Click("btnpageitems");
        Assert.False(Play.Shown("panel_Earm_Coin"));
        host.Click("btnpageearn");
        host.Step(2);

        Assert.True(Play.Shown("panel_Earm_Coin"));
        Assert.False(OnScreen("showbtnssnotinternet"));
    }

    [Fact]
    public void An_online_tap_opens_the_store_link_and_grants_its_coins_once_the_game_runs_again()
    {
        using var site = new LocalSite();
        using var host = AtEarnPage(() => Connectivity.Address = site.Address);
        Assert.False(Play.Shown("app Drift Kings"));

        host.Click("install Rail Puzzle");
        WaitFor(host, () => host.OpenedUrls.Count > 0);
        Assert.Equal([RailPuzzle], host.OpenedUrls);
        // Opening the link pays nothing by itself; the 500 coins arrive while the game steps on
        // afterwards.
        Assert.Equal(0, Coins);
        Play.StepGame(host, 0.25f);

        Assert.Equal(500, Coins);
        Assert.Equal("500", Text("txtcoininshop"));

        // Later, the same entry opens and pays again.
        host.StepSeconds(3.5f);
        host.Click("install Rail Puzzle");
        WaitFor(host, () => host.OpenedUrls.Count > 1);
        Play.StepGame(host, 0.25f);
        Assert.Equal(1000, Coins);

    }

    [Fact]
    public void A_link_whose_browser_cannot_start_says_so_and_grants_nothing_however_often_it_is_tapped()
    {
        using var site = new LocalSite();
        // The launcher below captures the variable, not its value, so setting it to true later
        // lets the same host's next tap succeed.
        bool browser = false;
        using var host = AtEarnPage(() =>
        {
            Connectivity.Address = site.Address;
            Application.UrlLauncher = _ => browser;
        });

        for (int tap = 0; tap < 3; tap++)
        {
            host.Click("install Rail Puzzle");
            WaitFor(host, () => OnScreen("showbtnsslinkfailed"));
            Assert.Equal(EarnScreen.LinkFailed, Text("showbtnsslinkfailed text"));
            // Longer than the popup lasts, so the next round's wait cannot be met by this round's
            // popup.
            host.StepSeconds(4f);
            Assert.False(OnScreen("showbtnsslinkfailed"));
            Assert.Equal(0, Coins);
            Assert.Equal("0", Text("txtcoininshop"));
        }

        // Once a browser starts, the same entry pays as any other.
        browser = true;
        host.Click("install Rail Puzzle");
        // The three failed launches are counted in OpenedUrls too, so the first one that works is
        // the fourth.
        WaitFor(host, () => host.OpenedUrls.Count > 3);
        Play.StepGame(host, 0.25f);
        Assert.Equal(500, Coins);
        Assert.False(OnScreen("showbtnsslinkfailed"));
    }

    [Fact]
    public void A_second_tap_whose_check_ends_within_a_fifth_of_a_second_of_the_first_opening_opens_nothing()
    {
        using var site = new LocalSite();
        using var host = AtEarnPage(() => Connectivity.Address = site.Address);

        host.Click("install Sky Hopper");
        host.Click("install Sky Hopper");
        // Two requests show that the second tap was not dropped at the click: it ran a check of
        // its own and is stopped only after that.
        WaitFor(host, () => site.Requests >= 2);
        // Real time passes here with no frame stepped, so both replies can arrive and be handled
        // close together.
        Thread.Sleep(100);
        WaitFor(host, () => host.OpenedUrls.Count > 0);
        host.StepSeconds(1f);

        // Had both taps gone through, there would be two links and 1600 coins.
        Assert.Single(host.OpenedUrls);
        Assert.Equal(800, Coins);
    }

    /// <summary>
    /// The cases cover other schemes, shell characters, a quote that would split an argument, an
    /// address without scheme or host, and an empty link.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("https://apps.yardrunner.example/$(reboot)")]
    [InlineData("https://apps.yardrunner.example/a;rm -rf ~")]
    [InlineData("https://apps.yardrunner.example/`id`")]
    [InlineData("https://apps.yardrunner.example/a\" --new-window \"b")]
    [InlineData("store/page?id=2")]
    [InlineData("")]
    public void A_link_that_is_not_a_plain_web_address_is_refused_with_a_log_line_and_grants_nothing(string link)
    {
        using var site = new LocalSite();
        using var host = AtEarnPage(() => Connectivity.Address = site.Address);
        // A real amount label is handed over, so the zero balance at the end comes from the
        // refused link and not from a missing amount.
        var amount = GameObject.Find("valuecoin")!.GetComponent<Text>()!;

        // Content that went wrong: an entry with a bad link cannot be tapped into being otherwise.
        BuyADS.Instance!.Getvaluue(amount);
        BuyADS.Instance.jumptolink(link);
        host.StepSeconds(1f);

        Assert.Contains("refused", host.Log[^1]);
        Assert.Empty(host.OpenedUrls);
        // No request means the link is judged before the connectivity check starts.
        Assert.Equal(0, site.Requests);
        Assert.Equal(0, Coins);
    }

    [Theory]
    [InlineData(8192, true)]
    [InlineData(8193, false)]
    [InlineData(200_000, false)]
    public void A_promotion_link_over_8192_characters_is_refused_before_anything_opens(int length, bool opened)
    {
        using var site = new LocalSite();
        using var host = AtEarnPage(() => Connectivity.Address = site.Address);
        // The "?ref=" part is 5 characters, so the link is exactly as long as asked: for 8192 it
        // is 43 + 5 + 8144.
        string link = RailPuzzle + "?ref=" + new string('a', length - RailPuzzle.Length - 5);

        BuyADS.Instance!.Getvaluue(GameObject.Find("valuecoin")!.GetComponent<Text>()!);
        BuyADS.Instance.jumptolink(link);
        if (opened) WaitFor(host, () => host.OpenedUrls.Count > 0);
        host.StepSeconds(1f);

        Assert.Equal(opened ? [link] : [], host.OpenedUrls);
        if (!opened)
        {
            Assert.Contains("refused", host.Log[^1]);
            // The log line has to stay short, so it cannot carry the whole refused link.
            Assert.True(host.Log[^1].Length < 200);
            Assert.Equal(0, site.Requests);
            Assert.Equal(0, Coins);
        }
    }

    [Fact]
    public void The_social_offer_never_grants_coins_and_its_flag_stays_at_zero()
    {
        using var host = AtEarnPage(() => Connectivity.Address = Offline());
        Assert.Equal(0, KeyValueStore.GetInt(managerdata.LoginRewardKey));
        Assert.True(KeyValueStore.HasKey(managerdata.LoginRewardKey));
        Assert.Equal(UImanager.LoginToEarn, Text("showtextog_facebook"));

        host.Click(Content.ItemShopScreen.LoginLine);
        // The popup proves that the tap was taken, so the zeros below are not those of a missed
        // click.
        WaitFor(host, () => OnScreen("showbtnssnotinternet"));

        Assert.Equal(0, Coins);
        Assert.Equal(0, KeyValueStore.GetInt(managerdata.LoginRewardKey));
        Assert.Empty(host.OpenedUrls);
    }

    [Fact]
    public void The_information_popup_shows_its_text_for_a_few_seconds_and_links_wait_until_it_has_gone()
    {
        using var site = new LocalSite();
        using var host = AtEarnPage(() => Connectivity.Address = site.Address);

        host.Click("btninfo");
        host.StepSeconds(0.5f);
        Assert.True(OnScreen("showbtnss"));
        Assert.Equal(Content.EarnScreen.HowItWorks, Text("showbtnss text"));
        host.Click("install Block Tower");
        // The popup is still up at 3 s (0.5 + 2.5) and gone at 4 s.
        host.StepSeconds(2.5f);
        Assert.True(OnScreen("showbtnss"));
        host.StepSeconds(1f);

        Assert.False(OnScreen("showbtnss"));
        // The tap made under the popup was dropped, not held back: the site hears nothing even
        // after the popup has gone.
        Assert.Equal(0, site.Requests);
        Assert.Empty(host.OpenedUrls);
        host.Click("install Block Tower");
        WaitFor(host, () => host.OpenedUrls.Count > 0);
        Play.StepGame(host, 0.25f);
        Assert.Equal(300, Coins);
    }
}
