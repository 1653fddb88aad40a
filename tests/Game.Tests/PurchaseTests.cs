/*
 * Drives the shops, the board dialog and the mystery box of a headless game by taps, clicks and
 * keys, then compares what the screens show with what the save data holds. A test that needs coins
 * or items writes them to KeyValueStore before the boot, opens a screen, buys, and reads both
 * sides back. InItemShop, Card, Price, Level and Buy serve the item shop, GoTo reaches the five
 * kinds of offer wherever they stand, and TapBox, TapBeside and Balances serve the box. The
 * helpers find the game through statics such as managerdata.manager, Play.Ui and GameObject.Find,
 * so a host has to be booted before they are used.
 */
using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Game.Tests;

public class PurchaseTests
{
    /// <summary>
    /// Looked up on each use instead of being kept in a field, because every test boots a game of
    /// its own.
    /// </summary>
    static managerdata Data => managerdata.manager!;

    /// <summary>The home menu on a save that <paramref name="saved"/> fills, then the item shop opened by its button.</summary>
    static HeadlessHost InItemShop(Action? saved = null)
    {
        // The save is filled by a callback that runs before the boot, so the game starts with
        // these values. The caller owns the returned host and disposes it.
        var host = Play.AtMenu(beforeBoot: saved);
        host.Click(ItemShopScreen.MenuButton);
        return host;
    }

    /// <summary>
    /// A wrong name gives null here despite the "!", and the test then stops with a null reference
    /// where the card is first used.
    /// </summary>
    static GameObject Card(string name) => GameObject.Find(name)!;

    /// <summary>
    /// The child that carries the price text is also the one Buy taps, so label and button are one
    /// object.
    /// </summary>
    static string Price(string card) => Card(card).Transform.Find(UImanager.PriceText)!.GameObject.GetComponent<Text>()!.Value;

    /// <summary>
    /// The slider's value is a float, which is why levels are written as 0f or cast to float in the
    /// tuples compared with it.
    /// </summary>
    static float Level(string card) => Card(card).Transform.Find(UImanager.LevelBar)!.GameObject.GetComponent<Slider>()!.Value;

    /// <summary>Presses a card's own buy button.</summary>
    static void Buy(HeadlessHost host, string card) =>
        host.Tap(Ui.ScreenCentreOf(Card(card).Transform.Find(UImanager.PriceText)!.GameObject)!.Value);

    /// <summary>
    /// Pairs a card's object name with the store key of its level, so the test can read the saved
    /// level directly and catch a card that raises another item's level.
    /// </summary>
    public static TheoryData<string, string> UpgradeCards => new()
    {
        { "imgjetpack", managerdata.ItemFlyKey },
        { "imgSuperSneakers", managerdata.GiayKey },
        { "imgSuperMagnet", managerdata.MagnetKey },
        { "imgX2Coin", managerdata.X2Key },
    };

    /// <summary>
    /// With 600 coins the first upgrade leaves 600 - 500 = 100. That is enough to prove one
    /// purchase and too little for the 1500 asked next, so a second press on the same card tests
    /// the refusal.
    /// </summary>
    [Theory]
    [MemberData(nameof(UpgradeCards))]
    public void An_upgrade_from_level_0_costs_500_and_then_shows_1500(string card, string key)
    {
        using var host = InItemShop(() => KeyValueStore.SetInt(managerdata.CoinKey, 600));
        Assert.Equal(("500", 0f), (Price(card), Level(card)));

        Buy(host, card);
        // The level is read from the store and not from the screen, so this fails if the purchase
        // changes the card without being saved.
        Assert.Equal((100, 1), (Data.Getcoin(), KeyValueStore.GetInt(key)));
        Assert.Equal(("1500", 1f), (Price(card), Level(card)));
        Assert.Equal("100", Play.Ui.txtcoininshop.Value);

        // 100 coins do not reach the next price: nothing moves.
        Buy(host, card);
        Assert.Equal((100, 1, "1500"), (Data.Getcoin(), KeyValueStore.GetInt(key), Price(card)));
    }

    /// <summary>
    /// Level 6 is the top, and 9 stands for a save that already lies above it. The card must show
    /// the top in both cases, while the stored number stays as it was: a saved 9 is shown as 6 but
    /// not lowered to 6.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(9)]
    public void Upgrades_stop_at_the_top_level_and_give_nothing_away(int saved)
    {
        using var host = InItemShop(() =>
        {
            // A million coins rules out lack of money as the reason why the purchase is refused.
            KeyValueStore.SetInt(managerdata.CoinKey, 1_000_000);
            KeyValueStore.SetInt(managerdata.MagnetKey, saved);
        });
        Assert.Equal((UImanager.TopLevelPrice, (float)UImanager.TopLevel), (Price("imgSuperMagnet"), Level("imgSuperMagnet")));

        Buy(host, "imgSuperMagnet");
        Assert.Equal((1_000_000, saved), (Data.Getcoin(), Data.GetDataItemMagnet()));
    }

    /// <summary>
    /// Starts one level below the top with the exact price: 100000 coins and level 5 become 0 coins
    /// and level 6. Having nothing left over also shows that a balance equal to the price is
    /// enough.
    /// </summary>
    [Fact]
    public void The_last_level_is_bought_for_100000_and_then_the_card_is_full()
    {
        using var host = InItemShop(() =>
        {
            KeyValueStore.SetInt(managerdata.CoinKey, 100_000);
            KeyValueStore.SetInt(managerdata.X2Key, 5);
        });
        Buy(host, "imgX2Coin");
        Assert.Equal((0, 6), (Data.Getcoin(), Data.GetDataItemX2()));
        Assert.Equal((UImanager.TopLevelPrice, 6f), (Price("imgX2Coin"), Level("imgX2Coin")));
    }

    [Fact]
    public void Consumables_take_their_price_and_the_counts_change_their_wording_once_bought()
    {
        using var host = InItemShop(() =>
        {
            // Pays for one head start and one hoverboard with nothing left: the board costs 300,
            // so the head start takes the other 2000.
            KeyValueStore.SetInt(managerdata.CoinKey, 2300);
            KeyValueStore.SetInt(managerdata.FlyKey, 3);
        });
        var ui = Play.Ui;
        // The two labels are worded differently before a purchase, one with a space before the
        // number and one without. After a purchase both read "You have : n", so these strings have
        // to match to the character.
        Assert.Equal(("You have 0", "You have3"), (ui.counHoverboard.Value, ui.showyouhaveHeadstar.Value));

        Buy(host, "imgheadstart");
        Buy(host, "imgHoverboard");
        Assert.Equal((0, 4, 1), (Data.Getcoin(), Data.GetFly(), Data.getvan()));
        Assert.Equal(("You have : 1", "You have : 4", "0"), (ui.counHoverboard.Value, ui.showyouhaveHeadstar.Value, ui.txtcoininshop.Value));

        // Broke now: a refused purchase leaves every text as it was.
        Buy(host, "imgHoverboard");
        Buy(host, "MysteryBox");
        Assert.Equal((0, 1, "You have : 1"), (Data.Getcoin(), Data.getvan(), ui.counHoverboard.Value));
        Assert.False(Play.Shown("panelbox"));

        // Leaving the shop must bring the menu's own counters up to date, as they are separate
        // texts from those in the shop.
        host.PressKey(Key.Escape);
        Assert.Equal(("0", "1"), (ui.showcoin.Value, ui.showvan.Value));
    }

    /// <summary>
    /// Both flags are checked on both cards, because opening the second card has to set close and
    /// clear open on the first, and do the reverse on itself.
    /// </summary>
    [Fact]
    public void Tapping_a_card_unfolds_it_and_folds_the_one_before()
    {
        using var host = InItemShop();
        host.Click("imgjetpack");
        host.Click("imgSuperMagnet");
        var jetpack = Card("imgjetpack").GetComponent<Animator>()!;
        var magnet = Card("imgSuperMagnet").GetComponent<Animator>()!;
        Assert.Equal((false, true), (jetpack.GetBool(UImanager.CardOpen), jetpack.GetBool(UImanager.CardClose)));
        Assert.Equal((true, false), (magnet.GetBool(UImanager.CardOpen), magnet.GetBool(UImanager.CardClose)));
    }

    /// <summary>
    /// The save is left without any preparation, so the reward has not been taken and the text must
    /// invite the player to log in. The two page buttons must also swap the panels, so that one is
    /// hidden whenever the other is shown.
    /// </summary>
    [Fact]
    public void The_earn_page_says_whether_the_login_reward_was_taken()
    {
        using var host = InItemShop();
        host.Click("btnpageearn");
        Assert.True(Play.Shown("panel_Earm_Coin") && !Play.Shown("panel_main_shop"));
        Assert.Equal(UImanager.LoginToEarn, Play.Ui.showtextog_facebook.Value);
        host.Click("btnpageitems");
        Assert.True(Play.Shown("panel_main_shop") && !Play.Shown("panel_Earm_Coin"));
        host.PressKey(Key.Escape);
        Assert.False(Play.Shown("shoppanel"));
    }

    /// <summary>
    /// The 300 coins pay for one board, so the second of the two clicks has to be refused: the
    /// result is 0 coins and 1 board, not 2 boards or a negative balance.
    /// </summary>
    [Fact]
    public void The_menu_dialog_sells_one_hoverboard_and_updates_the_menu_counters()
    {
        using var host = Play.AtMenu(beforeBoot: () => KeyValueStore.SetInt(managerdata.CoinKey, 300));
        host.Click(BuyBoardScreen.MenuButton);
        host.Click("btnbuyboard");
        host.Click("btnbuyboard");
        var ui = Play.Ui;
        Assert.Equal((0, 1), (Data.Getcoin(), Data.getvan()));
        Assert.Equal(("1", "1", "0"), (ui.showvan.Value, ui.showvan1.Value, ui.showcoin.Value));
        host.PressKey(Key.Escape);
        Assert.False(Play.Shown("showbuyvaninthemain"));
    }

    public enum Offer { Character, Box, BoardInTheShop, Upgrade, BoardFromTheMenu }

    /// <summary>Goes to a price the way a player does and gives its button.</summary>
    static GameObject GoTo(HeadlessHost host, Offer price)
    {
        // Two offers have their own way in and return from the switch. The other three leave it
        // and share the item shop below.
        switch (price)
        {
            case Offer.Character:
                host.Click(MenuScreen.ShopButton);
                host.Step(30);
                // The price wanted is not that of the character shown when the shop opens, so the
                // selection moves one to the right. Frames are stepped before and after the key,
                // ahead of reading the button.
                host.PressKey(Key.Right);
                host.Step(30);
                return GameObject.Find("btnbuy")!;
            case Offer.BoardFromTheMenu:
                host.Click(BuyBoardScreen.MenuButton);
                return GameObject.Find("btnbuyboard")!;
        }
        host.Click(ItemShopScreen.MenuButton);
        // The default arm stands for Upgrade, so a new Offer value without a case of its own would
        // quietly test the jetpack card.
        var card = price switch { Offer.Box => "MysteryBox", Offer.BoardInTheShop => "imgHoverboard", _ => "imgjetpack" };
        return Card(card).Transform.Find(UImanager.PriceText)!.GameObject;
    }

    /// <summary>
    /// Readiness is judged by the panel's colour alone, which must equal Widgets.Go exactly.
    /// </summary>
    static bool LooksReady(GameObject button) => button.GetComponent<Panel>()!.Color == Widgets.Go;

    /// <summary>
    /// Tries both sides of the limit at every offer. For a cost of 500 the save holds 499, so the
    /// press must bring up the notice and leave 499; one added coin makes 500, and the same button
    /// must then buy and leave 0.
    /// </summary>
    [Theory]
    [InlineData(Offer.Character, 74000)]
    [InlineData(Offer.Box, 500)]
    [InlineData(Offer.BoardInTheShop, 300)]
    [InlineData(Offer.Upgrade, 500)]
    [InlineData(Offer.BoardFromTheMenu, 300)]
    public void A_price_short_of_coins_looks_unavailable_and_pressing_it_says_so_and_spends_nothing(Offer price, int cost)
    {
        using var host = Play.AtMenu(beforeBoot: () => KeyValueStore.SetInt(managerdata.CoinKey, cost - 1));
        var button = GoTo(host, price);
        // A frame has to pass before the look of the button is read, here and again after the coin
        // is added below.
        host.Step();
        Assert.Equal(cost.ToString(), button.GetComponent<Text>()!.Value);
        Assert.False(LooksReady(button), "a price that cannot be paid looks ready");
        Assert.False(Play.Shown(UImanager.NotEnoughCoins));

        host.Tap(Ui.ScreenCentreOf(button)!.Value);
        Assert.True(Play.Shown(UImanager.NotEnoughCoins));
        Assert.Equal(cost - 1, Data.Getcoin());
        // A short notice: it goes by itself.
        host.StepSeconds(3f);
        Assert.False(Play.Shown(UImanager.NotEnoughCoins));

        // One coin more, and the same price looks ready and buys.
        Data.savecoin(1);
        host.Step();
        Assert.True(LooksReady(button), "a price that can be paid looks unavailable");
        host.Tap(Ui.ScreenCentreOf(button)!.Value);
        Assert.Equal(0, Data.Getcoin());
        Assert.False(Play.Shown(UImanager.NotEnoughCoins));
    }

    /// <summary>
    /// Each row gives an offer that 10 coins cannot pay, the button that leads away from it, and
    /// the panel that must then be up. Checking that panel proves the page really changed, so the
    /// notice did not vanish for some other reason.
    /// </summary>
    [Theory]
    [InlineData(Offer.Character, "btnboards", "MEnubuy")]
    [InlineData(Offer.Character, "btnback", "panelmain")]
    [InlineData(Offer.Upgrade, "btnpageearn", "panel_Earm_Coin")]
    [InlineData(Offer.Upgrade, "btnclose", "panelmain")]
    [InlineData(Offer.BoardFromTheMenu, "btnclosebuyvan", "panelmain")]
    public void A_notice_goes_when_the_player_turns_to_another_tab_or_page(Offer price, string turn, string shown)
    {
        using var host = Play.AtMenu(beforeBoot: () => KeyValueStore.SetInt(managerdata.CoinKey, 10));
        var button = GoTo(host, price);
        host.Step();
        host.Tap(Ui.ScreenCentreOf(button)!.Value);
        Assert.True(Play.Shown(UImanager.NotEnoughCoins));

        host.Click(turn);
        host.Step();
        Assert.True(Play.Shown(shown));
        Assert.False(Play.Shown(UImanager.NotEnoughCoins));
    }

    /// <summary>
    /// The notice goes by itself within 3 s, and it must still be up after the last of the seven
    /// taps, so waits added between them could make this fail.
    /// </summary>
    [Fact]
    public void A_tap_anywhere_on_a_notice_reaches_nothing_behind_it()
    {
        using var host = Play.AtMenu(beforeBoot: () => KeyValueStore.SetInt(managerdata.CoinKey, 10));
        var button = GoTo(host, Offer.Upgrade);
        host.Tap(Ui.ScreenCentreOf(button)!.Value);
        // The fractions below are taken of this rectangle in canvas units and then turned into
        // screen points. They stay slightly inside 0 and 1 so that a tap does not miss the notice
        // at its edge.
        var notice = GameObject.Find(UImanager.NotEnoughCoins)!.GetComponent<UiRect>()!.CanvasRect;
        // Its corners and the middles of its sides, where the item cards lie behind it.
        foreach (var (fx, fy) in new[] { (0.03f, 0.05f), (0.97f, 0.05f), (0.03f, 0.95f), (0.97f, 0.95f), (0.03f, 0.5f), (0.97f, 0.5f), (0.5f, 0.95f) })
        {
            host.Tap(Ui.CanvasToScreen(new Vector2(notice.X + fx * notice.Width, notice.Y + fy * notice.Height)));
            // An unfolded card or a spent coin would mean that the tap went through to the shop.
            Assert.Null(Play.Ui.layoutamin);
            Assert.Equal(10, Data.Getcoin());
            Assert.True(Play.Shown(UImanager.NotEnoughCoins));
        }
    }

    /// <summary>What each prize text must have added to the save data: coins, hoverboards, keys.</summary>
    static readonly Dictionary<string, (int coins, int boards, int keys)> PrizeDeltas = new()
    {
        ["Get 500 coin"] = (500, 0, 0),
        ["Get 1000 coin"] = (1000, 0, 0),
        ["x3 skateboard"] = (0, 3, 0),
        ["x1 Key revival"] = (0, 0, 1),
    };

    /// <summary>
    /// Coins, boards, keys, in the same order as the values of PrizeDeltas, so the two can be
    /// compared directly.
    /// </summary>
    static (int, int, int) Balances => (Data.Getcoin(), Data.getvan(), Data.getkey());

    static void TapBox(HeadlessHost host) => host.Click(MysteryBoxScreen.BoxButton);

    /// <summary>A tap on the panel beside the box.</summary>
    static void TapBeside(HeadlessHost host) => host.Tap(360f, 1180f);

    /// <summary>
    /// The prize is drawn by chance, so the test reads its text and looks up what it should have
    /// added. The hold counts from the latest tap on the box: taps at 0 s and 1.5 s keep the panel
    /// up until 3.5 s, so a tap beside it at 2.5 s does nothing and one at 3.6 s closes it.
    /// </summary>
    [Fact]
    public void A_bought_box_gives_the_prize_it_shows_holds_for_2_s_after_each_tap_and_returns_to_the_shop()
    {
        using var host = InItemShop(() => KeyValueStore.SetInt(managerdata.CoinKey, 500));
        Buy(host, "MysteryBox");
        Assert.True(Play.Shown("panelbox"));
        // Buying takes the 500 coins but gives nothing yet; the prize arrives with the first tap
        // on the box.
        Assert.Equal((0, 0, 0), Balances);

        TapBox(host);
        var prize = Play.Ui.yourrandumitembox.Value;
        // A prize text missing from the table throws here, so a new or reworded prize needs an
        // entry of its own.
        Assert.Equal(PrizeDeltas[prize], Balances);
        Assert.True(Play.Shown("showieffcts") && Play.Shown("yourrandumitembox") && Play.Shown("showtexbox"));

        host.StepSeconds(1.5f);
        TapBox(host);
        Assert.Equal(prize, Play.Ui.yourrandumitembox.Value);
        // 2.5 s after the first tap, but only 1 s after the second: the panel stays.
        host.StepSeconds(1f);
        TapBeside(host);
        Assert.True(Play.Shown("panelbox"));
        // This is 2.1 s after the second tap on the box but 1.1 s after the tap beside it, so
        // closing now also shows that a tap beside the box does not restart the hold.
        host.StepSeconds(1.1f);
        TapBeside(host);
        Assert.False(Play.Shown("panelbox"));
        Assert.True(Play.Shown("shoppanel"));
        Assert.Equal(Data.Getcoin().ToString(), Play.Ui.txtcoininshop.Value);
    }

    /// <summary>
    /// Repeated taps must not pay out again, even after long waits, and the box after it must not
    /// keep the first prize or count as already opened.
    /// </summary>
    [Fact]
    public void A_box_draws_one_prize_however_long_it_is_tapped_and_a_box_bought_right_after_draws_its_own()
    {
        using var host = InItemShop(() => KeyValueStore.SetInt(managerdata.CoinKey, 1000));
        Buy(host, "MysteryBox");
        TapBox(host);
        var first = PrizeDeltas[Play.Ui.yourrandumitembox.Value];
        // Of the 1000 coins one box took 500, so the other 500 are still there beside the prize.
        // The second box spends them, which is why the last check adds up the two prizes and
        // nothing else.
        var afterFirst = (first.coins + 500, first.boards, first.keys);
        foreach (float wait in new[] { 1f, 4.5f, 5.2f, 6f })
        {
            host.StepSeconds(wait);
            TapBox(host);
            Assert.Equal(afterFirst, Balances);
        }

        // Closed as soon as it may be, and the next box bought at once.
        host.StepSeconds(2.1f);
        TapBeside(host);
        Assert.False(Play.Shown("panelbox"));
        Buy(host, "MysteryBox");
        TapBox(host);
        var second = PrizeDeltas[Play.Ui.yourrandumitembox.Value];
        Assert.True(Play.Shown("yourrandumitembox"));
        Assert.Equal((first.coins + second.coins, first.boards + second.boards, first.keys + second.keys), Balances);
    }

    /// <summary>
    /// Buys boxes until one holds boards, since that prize cannot be forced. The coins cover 20
    /// boxes even if none pays coins back.
    /// </summary>
    [Fact]
    public void After_a_box_the_item_page_counts_what_it_gave_as_the_menu_does()
    {
        using var host = InItemShop(() => KeyValueStore.SetInt(managerdata.CoinKey, 20 * UImanager.BoxPrice));
        for (int box = 0; box < 20 && Data.getvan() == 0; box++)
        {
            Buy(host, "MysteryBox");
            TapBox(host);
            host.StepSeconds(2.1f);
            TapBeside(host);
            Assert.True(Play.Shown("shoppanel"));
            // The leading space keeps a count such as 13 from passing as 3, and the check fits the
            // wording both before and after a board has been bought.
            Assert.EndsWith(" " + Data.getvan(), Play.Ui.counHoverboard.Value);
            Assert.Equal((Data.Getcoin().ToString(), Data.getkey().ToString()), (Play.Ui.txtcoininshop.Value, Play.Ui.txtkeyinshop.Value));
        }
        // Boards come in threes and the loop ends at the first such prize, so the count is exactly
        // 3. It would be 0, and fail here, if 20 boxes held none.
        Assert.Equal(3, Data.getvan());

        host.Click("btnclose");
        Assert.Equal("3", Play.Ui.showvan.Value);
    }

    /// <summary>
    /// The crash window is left unanswered so that the run really ends, and the box must then come
    /// before the end screens.
    /// </summary>
    [Fact]
    public void A_box_picked_up_in_a_run_opens_when_the_run_ends_and_closing_it_leads_to_the_end_screens()
    {
        using var host = Play.Running();
        // The box lies 6 ahead and the obstacle 30, so the runner has picked it up before the
        // crash.
        Fixture.Pickup(Tags.HopQua, Fixture.Ahead(6f));
        Fixture.Box(Tags.Die, Fixture.Ahead(30f), new Vector3(3f, 4f, 1f));
        Assert.True(Play.StepUntil(host, () => Play.Shown("panelbox"), 1200), "the box opens once the crash window has run out");
        Assert.False(Play.Shown("panellost") || Play.Shown("newcoinmaxmung"));
        // The interstitial of the run that was not continued lies over the box until the player closes it.
        Assert.IsAssignableFrom<IInterstitialAd>(LocalAdNetwork.Showing);
        host.PressKey(Key.Escape);
        Assert.True(Play.Shown("panelbox"));

        TapBox(host);
        // The coins of the run itself are saved as well, so they are taken off first: what remains
        // must be the prize alone.
        Assert.Equal(PrizeDeltas[Play.Ui.yourrandumitembox.Value], Balances with { Item1 = Data.Getcoin() - UImanager.coin });
        Play.StepGame(host, 2.1f);
        TapBeside(host);
        Assert.False(Play.Shown("panelbox"));
        // The first run always beats the best of 0, so the new-best screen comes first.
        Assert.True(Play.StepUntil(host, () => Play.Shown("panellost") || Play.Shown("newcoinmaxmung"), 120));
        // A box bought in the shop returns there when closed, but this one was found in a run and
        // must not.
        Assert.False(Play.Shown("shoppanel"));
    }
}
