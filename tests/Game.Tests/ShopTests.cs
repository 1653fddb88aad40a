/*
 * Plays the shop as a player would, through clicks, keys, pad buttons, the wheel and drags on a
 * headless host, then compares what the screen shows with what managerdata has stored. Most shop
 * tests start from InShop, which banks coins before the game boots and enters by the menu button.
 * Paging moves a row of entries, so a test lets it settle before reading which entry is centred.
 * The closing class checks checkposisonplayer, a component that follows a target, in the menu and
 * in a run.
 */
using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Game.Tests;

public class ShopTests
{
    /// <summary>
    /// Looked up afresh at each read, so it needs a live host whose scene holds the shop.
    /// </summary>
    static Canvatbuyshop Shop => GameObject.Find("MEnubuy")!.GetComponent<Canvatbuyshop>()!;
    static string Cost => Shop.cost.Value;
    /// <summary>
    /// With nothing centred this gives an empty name, so a comparison fails with a readable
    /// mismatch instead of a null reference.
    /// </summary>
    static string Centred => Shop.bettent?.Name ?? "";
    static managerdata Data => managerdata.manager!;

    /// <summary>The home menu with <paramref name="coins"/> in the bank, then into the shop by its button.</summary>
    static HeadlessHost InShop(int coins = 0)
    {
        // The balance goes into the key store before boot, so the game starts with it already
        // banked.
        var host = Play.AtMenu(beforeBoot: () => KeyValueStore.SetInt(managerdata.CoinKey, coins));
        host.Click("btnshop");
        Settle(host);
        return host;
    }

    /// <summary>
    /// Sixty frames, a second at 60 a second, for the row to come to rest before Centred and Cost
    /// are read.
    /// </summary>
    static void Settle(HeadlessHost host) => host.Step(60);

    /// <summary>
    /// The presses follow one another without settling between them, so two presses must move the
    /// row two entries.
    /// </summary>
    static void Page(HeadlessHost host, Key key, int times = 1)
    {
        for (int i = 0; i < times; i++) host.PressKey(key);
        Settle(host);
    }

    /// <summary>The one preview model shown on a stand.</summary>
    static string OnStand(List<GameObject> models) => string.Join(",", models.Where(m => m.ActiveSelf).Select(m => m.Name));

    static Vector2 CarouselCentre => Ui.ScreenCentreOf(GameObject.Find("panebuyall")!)!.Value;

    [Fact]
    public void A_fresh_install_opens_on_the_girl_and_the_first_board_both_selected()
    {
        using var host = InShop();
        Assert.Equal((Names.NvGirl, Canvatbuyshop.Selected), (Centred, Cost));
        Assert.Equal(Names.NvGirl, OnStand(Shop.itemcharacter));

        host.Click("btnboards");
        Settle(host);
        Assert.Equal((Names.VanChinh, Canvatbuyshop.Selected), (Centred, Cost));
        // The flag is static and tells which of the two rows is open; the stand on show has to
        // change with it.
        Assert.False(Canvatbuyshop.openshopcharacter);
        Assert.True(Play.Shown("charactershowvan") && !Play.Shown("characterselecshow"));
        Assert.Equal(Names.VanChinh, OnStand(Shop.item));
    }

    [Fact]
    public void Only_the_centred_entry_grows_and_turns()
    {
        using var host = InShop();
        foreach (var image in Shop.imgcharacter)
        {
            // Checking the whole row, not just the centre, also catches an entry left enlarged or
            // turning.
            bool centred = image.GameObject == Shop.bettent;
            Assert.Equal(centred ? new Vector2(1.5f) : Vector2.One, image.GetComponent<UiRect>()!.Scale);
            Assert.Equal(centred, image.GetComponent<rotaychilditem>()!.istrue);
        }
    }

    [Fact]
    public void Buying_a_board_with_exactly_its_price_leaves_nothing_and_selects_it()
    {
        // 47000 is the price of the second board, so this is the boundary: 47000 - 47000 leaves 0
        // and the purchase must still go through.
        using var host = InShop(coins: 47000);
        host.Click("btnboards");
        Page(host, Key.Right);
        Assert.Equal((Names.VanTron, "47000"), (Centred, Cost));

        host.Click("btnbuy");
        Assert.Equal(Canvatbuyshop.Selected, Cost);
        Assert.Equal((0, 1, Names.VanTron), (Data.Getcoin(), Data.Getvantron(), Data.Getvanuser()));
        Assert.Equal("0", Shop.cointxt.Value);

        // The first board now offers Select: still owned, but no longer the one in use.
        Page(host, Key.Left);
        Assert.Equal((Names.VanChinh, Canvatbuyshop.Select), (Centred, Cost));
    }

    [Fact]
    public void Too_few_coins_buy_nothing_and_a_selected_entry_ignores_the_button()
    {
        // One coin short of 47000, the other side of the boundary.
        using var host = InShop(coins: 46999);
        host.Click("btnboards");
        Page(host, Key.Right);
        host.Click("btnbuy");
        Assert.Equal(("47000", 46999, 0, Names.VanChinh), (Cost, Data.Getcoin(), Data.Getvantron(), Data.Getvanuser()));

        Page(host, Key.Left);
        host.Click("btnbuy");
        Assert.Equal((Canvatbuyshop.Selected, 46999, Names.VanChinh), (Cost, Data.Getcoin(), Data.Getvanuser()));
    }

    /// <summary>
    /// Subtracting -5000 as a price would raise 100000 to 105000, and 99999999999 is beyond the
    /// 2147483647 an int can hold.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("-5000")]
    [InlineData("free")]
    [InlineData("1e3")]
    [InlineData("99999999999")]
    public void A_button_text_that_is_no_price_buys_nothing(string text)
    {
        using var host = InShop(coins: 100000);
        // Moves to a character not yet owned whose price, 74000, the bank covers, so a refusal can
        // only come from the text.
        Page(host, Key.Right);
        // Only the shop writes the button; this stands for any text it might one day put there.
        Shop.cost.Value = text;
        host.Click("btnbuy");
        Assert.Equal((100000, 0, Names.NvGirl), (Data.Getcoin(), Data.GetCharacternvGau(), Data.Getnowcharacter()));
        Assert.Equal(text, Cost);
    }

    [Theory]
    [InlineData(PadButton.DpadRight, PadButton.DpadLeft)]
    [InlineData(PadButton.RightShoulder, PadButton.LeftShoulder)]
    public void The_pad_pages_the_row_with_the_d_pad_or_the_shoulders_and_A_buys(PadButton next, PadButton back)
    {
        using var host = InShop(coins: 100000);
        // One call is one press: held for a single frame and let go before the row settles, so the
        // same button can be pressed again later.
        void Press(PadButton button)
        {
            host.HoldPad(button);
            host.Step();
            host.ReleasePad(button);
            Settle(host);
        }
        Press(next);
        Assert.Equal(Names.NvGau, Centred);
        Press(back);
        Assert.Equal(Names.NvGirl, Centred);
        Press(next);
        Press(PadButton.South);
        Assert.Equal((1, Names.NvGau), (Data.GetCharacternvGau(), Data.Getnowcharacter()));
    }

    [Fact]
    public void The_wheel_a_drag_and_a_tap_each_page_to_a_neighbour()
    {
        using var host = InShop();
        var centre = CarouselCentre;
        // A negative wheel step pages forward, as the right key does.
        host.Wheel(centre, -1f);
        Settle(host);
        Assert.Equal(Names.NvGau, Centred);

        // Dragging to the right pulls the row along with the pointer, which brings back the
        // previous entry.
        host.Swipe(centre, centre + new Vector2(160f, 0f), moves: 6);
        Settle(host);
        Assert.Equal(Names.NvGirl, Centred);

        host.Click(Names.NvChinh);
        Settle(host);
        Assert.Equal((Names.NvChinh, "99000"), (Centred, Cost));
        Assert.Equal(Names.NvChinh, OnStand(Shop.itemcharacter));
    }

    [Fact]
    public void The_shop_views_the_stands_flat_and_close_and_back_restores_the_menu_view()
    {
        using var host = Play.AtMenu();
        // Fetched once before the shop opens, so both checks read the same camera.
        var lens = GameObject.Find("camerarig")!.Transform.GetChild(Showandhide.CameraChild).GameObject.GetComponent<Camera>()!;
        host.Click("btnshop");
        Assert.Equal((true, Showandhide.ShopFarClip), (lens.Orthographic, lens.FarClip));
        Assert.True(Play.Shown("MEnubuy") && !Play.Shown("panelmain"));

        host.PressKey(Key.Escape);
        Assert.Equal((false, Showandhide.MenuFarClip), (lens.Orthographic, lens.FarClip));
        Assert.True(Play.Shown("panelmain") && !Play.Shown("MEnubuy"));
    }

    [Fact]
    public void Back_from_the_shop_and_after_a_long_wait_the_menu_runner_stands_where_it_stood()
    {
        using var host = InShop(coins: 74000);
        host.Click("btnback");
        host.Step(30);
        // Vector3 is a value type, so this keeps the spot of the first visit however the model
        // moves later.
        var stand = Play.Runner.playermodol.Transform.Position;
        Assert.Equal(0f, stand.X, 2);

        host.Click("btnshop");
        Settle(host);
        Page(host, Key.Right);
        host.Click("btnbuy");
        host.Click("btnback");
        host.Step(30);
        var runner = Play.Runner;
        // The purchase swaps the model object, so the position compared next belongs to a
        // different model than the one measured first.
        Assert.Equal(Names.NvGau, runner.playermodol.Name);
        Assert.True(Vector3.Distance(stand, runner.playermodol.Transform.Position) < 0.01f, $"the new character at {runner.playermodol.Transform.Position}");

        // The menu puts the model back in its pose every 20 s.
        host.StepSeconds(21f);
        Assert.True(Vector3.Distance(stand, runner.playermodol.Transform.Position) < 0.01f, $"after a wait at {runner.playermodol.Transform.Position}");
    }

    [Fact]
    public void The_character_and_board_chosen_in_the_shop_are_the_ones_on_the_runner_in_the_next_run()
    {
        // The exact sum of the character's and the board's prices, so a balance of 0 shows that
        // both were paid for.
        using var host = InShop(coins: 74000 + 90000);
        Page(host, Key.Right);
        host.Click("btnbuy");
        host.Click("btnboards");
        // Two steps from the first board pass the 47000 one and stop at the third.
        Page(host, Key.Right, 2);
        host.Click("btnbuy");
        Assert.Equal(0, Data.Getcoin());
        host.Click("btnback");
        Assert.Equal("0", Play.Ui.showcoin.Value);

        host.Click(MenuScreen.PlayButton);
        host.StepSeconds(3f);
        Assert.True(Playermuving.isplay);
        var runner = Play.Runner;
        Assert.Equal(Names.NvGau, runner.playermodol.Name);
        // For unit vectors a dot product above 0.99 means less than about 8 degrees off the
        // track's direction.
        Assert.True(Vector3.Dot(runner.playermodol.Transform.Forward, Vector3.UnitZ) > 0.99f, "the new character runs facing the track");
        foreach (var model in runner.Allplayer) Assert.Equal(model.Name == Names.NvGau, model.ActiveInHierarchy);
        var boards = runner.vantranformgau.Transform.Children;
        Assert.Equal(3, boards.Count);
        // ActiveSelf reads the board's own flag, so the check holds even if a parent is hidden.
        foreach (var board in boards) Assert.Equal(board.GameObject.Name == Names.VanCaMap, board.GameObject.ActiveSelf);
    }
}

public class FollowerTests
{
    [Fact]
    public void A_follower_keeps_its_own_side_and_stays_level_with_its_target_only_during_a_run()
    {
        using var host = Play.AtMenu();
        // Nothing in the scene carries one yet, so the test places its own beside the runner.
        var follower = new GameObject("follower");
        // Well away from the runner on each axis, so any pull towards it would show.
        follower.Transform.Position = new Vector3(4f, 9f, -30f);
        follower.AddComponent<checkposisonplayer>().taget = Play.Runner.GameObject;
        host.Step(5);
        Assert.Equal(new Vector3(4f, 9f, -30f), follower.Transform.Position);

        host.Click(MenuScreen.PlayButton);
        host.StepSeconds(3f);
        var runner = Play.Position;
        var at = follower.Transform.Position;
        // Within one frame's run of the target, whichever of the two moves first in a frame.
        Assert.Equal(4f, at.X);
        // Taking the runner's X leaves only height and distance along the track to compare. The
        // bound is one frame's travel plus 0.01: at a speed of 30, 30 / 60 + 0.01 = 0.51.
        Assert.InRange(Vector3.Distance(at with { X = runner.X }, runner), 0f, Playermuving.speedmuving / 60f + 0.01f);
    }
}
