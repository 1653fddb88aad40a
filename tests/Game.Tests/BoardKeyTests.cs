/*
 * Checks that a hoverboard request by key, pad button or double tap takes exactly one board from
 * stock, or none when it has to be refused. Each test sets the stock through managerdata, sends
 * the request to a running host and steps a few frames before looking. The outcome is read in
 * three places: the runner's animation flag, the stock left and the "noboards" message. Theory
 * data carries the request as an action, so the same checks run for each way of asking.
 */
using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Game.Tests;

/// <summary>A hoverboard asked for from the keyboard or a pad, as the double tap asks for one.</summary>
public class BoardKeyTests
{
    static void TapPad(HeadlessHost host, PadButton button)
    {
        // One frame held and one released make a full press, so a later call is seen as a new one.
        host.HoldPad(button);
        host.Step();
        host.ReleasePad(button);
        host.Step();
    }

    /// <summary>
    /// The string only names the case in the test results; the tests ignore it.
    /// </summary>
    public static TheoryData<string, Action<HeadlessHost>> Requests => new()
    {
        { "B", h => h.PressKey(Key.B) },
        { "pad X", h => TapPad(h, PadButton.West) },
        { "double tap", h =>
            {
                // The same spot twice, three frames apart, which the game takes as a double tap.
                h.Tap(300, 500);
                h.Step(3);
                h.Tap(300, 500);
            }
        },
    };

    static bool OnBoard => Play.Runner.animationPlayer.GetBool(AnimBools.Van);

    /// <summary>
    /// Null while the message is hidden, so a null check means no refusal is on screen.
    /// </summary>
    static Text? NoBoards => Play.Shown("noboards") ? GameObject.Find("noboards")!.Transform.Find("text")!.GameObject.GetComponent<Text>() : null;

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_request_rides_one_board_from_stock_and_another_while_riding_takes_none(string _, Action<HeadlessHost> request)
    {
        using var host = Play.Running();
        managerdata.manager!.savevan(2);
        request(host);
        host.Step(2);
        Assert.True(OnBoard);
        Assert.Equal(1, managerdata.manager.getvan());
        Assert.Null(NoBoards);

        // Over a second later the first board is still being ridden, so this request must leave
        // the stock at one.
        host.Step(70);
        request(host);
        host.Step(2);
        Assert.Equal(1, managerdata.manager.getvan());
        Assert.Null(NoBoards);
    }

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_request_with_no_board_in_stock_says_so_for_a_moment_and_the_run_goes_on(string _, Action<HeadlessHost> request)
    {
        using var host = Play.Running(ground: Ground.PlainYard);
        request(host);
        host.Step(2);
        Assert.False(OnBoard);
        Assert.Equal("NO BOARDS LEFT", NoBoards?.Value);
        // The message must not take over the keys: the run's own panel stays the current one.
        Assert.Equal(Play.Ui.panelcoin, ScreenKeys.Current?.GameObject);
        host.StepSeconds(2.5f);
        Assert.Null(NoBoards);
        Assert.True(Playermuving.isplay);
    }

    /// <summary>
    /// Without the double tap, as these refusals are checked for the key and the pad button only.
    /// </summary>
    public static TheoryData<string, Action<HeadlessHost>> Controls => new()
    {
        { "B", h => h.PressKey(Key.B) },
        { "pad X", h => TapPad(h, PadButton.West) },
    };

    [Theory]
    [MemberData(nameof(Controls))]
    public void No_board_is_taken_or_refused_at_jetpack_height_in_a_jetpack_flight_or_while_boards_are_barred(string _, Action<HeadlessHost> request)
    {
        foreach (string gate in new[] { "high", "jetpack", "barred" })
        {
            // A fresh host for each gate, so one gate's changes do not carry into the next.
            using var host = Play.Running();
            managerdata.manager!.savevan(1);
            switch (gate)
            {
                case "high":
                    // Without gravity the runner stays at height 12 while the request is handled.
                    Physics.Gravity = Vector3.Zero;
                    Play.Runner.Transform.Position = Play.Position with { Y = 12f };
                    host.Step();
                    break;
                case "jetpack": Manageritem.baycoin = true; break;
                case "barred": UImanager.getvan = false; break;
            }
            request(host);
            host.Step(2);
            // The gate's name is the failure message, as all three share one test case.
            Assert.False(OnBoard, gate);
            Assert.Equal(1, managerdata.manager.getvan());
            Assert.Null(NoBoards);
        }
    }

    [Fact]
    public void Neither_the_key_nor_the_pad_button_rides_a_board_while_paused_or_in_the_menu()
    {
        // The board is saved before boot, so an unchanged stock shows a refusal and not an empty
        // store.
        using var host = Play.AtMenu(beforeBoot: Play.Saving((managerdata.VanKey, 1)));
        host.PressKey(Key.B);
        TapPad(host, PadButton.West);
        Assert.Equal(1, managerdata.manager!.getvan());
        Assert.Null(NoBoards);

        Play.PressPlay(host);
        // Playing at speed first leaves the pause as the reason the request is ignored.
        Play.UpToSpeed(host);
        host.PressKey(Key.Escape);
        Assert.True(Play.Shown("panelpause"));
        host.PressKey(Key.B);
        TapPad(host, PadButton.West);
        Assert.Equal(1, managerdata.manager.getvan());
    }

    [Fact]
    public void The_menus_board_dialog_names_the_key_bound_now()
    {
        using var host = Play.AtMenu();
        host.Click("btnsetting");
        host.Click("btntabkeys");
        // Clicking the binding makes the next key pressed its new key, so Digit7 here rebinds the
        // board.
        host.Click("btnkeyhoverboard");
        host.PressKey(Key.Digit7);
        host.Click("btnclosesetting");
        host.Click("btnbuyvan");
        var what = GameObject.Find("showbuyvaninthemain")!.Transform.Find("dialog/what")!.GameObject.GetComponent<Text>()!;
        // The dialog shows Digit7 as plain 7, while the double tap and pad X stay as they were.
        Assert.Equal("Double tap, 7 or pad X in a run:\nit takes one crash", what.Value);
    }
}
