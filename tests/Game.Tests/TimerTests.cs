/*
 * Checks how long power-ups last and when a held headstart is offered and spent. The duration
 * tests start a bar's sequence directly from the menu through Pickup, advance game time, then read
 * two things that must agree: the static flag in Manageritem, by way of Flag, and the bar's panel,
 * by way of BarUp. The headstart tests set the stock before boot and launch by key or by direct
 * call. The last test takes a real pickup during a run, because it follows the bar's drawn look
 * from full to its warning.
 */
using System.Collections;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;
using PowerUp = YardRunner.Game.UImanager.PowerUp;

namespace YardRunner.Game.Tests;

public class TimerTests
{
    /// <summary>
    /// Hoverboard has no arm of its own and falls to the default, and so would Headstart, although
    /// BarUp gives Headstart a separate panel. A test of Headstart through this helper would
    /// therefore read the hoverboard's flag.
    /// </summary>
    static bool Flag(PowerUp p) => p switch
    {
        PowerUp.Sneakers => Manageritem.giay,
        PowerUp.Magnet => Manageritem.hutcoin,
        PowerUp.DoubleCoins => Manageritem.x2coin,
        _ => Manageritem.van,
    };

    /// <summary>What the runner's pickup handler starts when it takes the power-up.</summary>
    static IEnumerator Pickup(PowerUp p)
    {
        var ui = Play.Ui;
        return p switch
        {
            PowerUp.Sneakers => ui.delayslideritemgiay(0),
            PowerUp.Magnet => ui.delayslideritemhut(0),
            PowerUp.DoubleCoins => ui.delayslideritemx2(0),
            _ => ui.delayslideritem(0, "van"),
        };
    }

    /// <summary>The bar's panel is up; the run display around it is only shown during a run.</summary>
    static bool BarUp(PowerUp p)
    {
        var ui = Play.Ui;
        var panel = p switch
        {
            PowerUp.Sneakers => ui.panelslidergiay,
            PowerUp.Magnet => ui.panelsliderhut,
            PowerUp.DoubleCoins => ui.panelsliderx2,
            PowerUp.Headstart => ui.panelsliderbay,
            _ => ui.panelslidervan,
        };
        return panel.ActiveSelf;
    }

    /// <summary>
    /// Hoverboard matches none of the branches, so its level is dropped without an error: the case
    /// with level 4 still expects the plain 30 seconds.
    /// </summary>
    static void SetLevel(PowerUp p, int level)
    {
        var data = managerdata.manager!;
        if (p == PowerUp.Sneakers) data.SaveDataItemGiay(level);
        if (p == PowerUp.Magnet) data.SaveDataItemMagnet(level);
        if (p == PowerUp.DoubleCoins) data.SaveDataItemX2(level);
    }

    /// <summary>
    /// The three upgradable power-ups last 10 seconds plus 3 for each level, so double coins at
    /// level 5 give 10 + 15 = 25 seconds, which is 250 ticks of a tenth of a second.
    /// </summary>
    [Theory]
    [InlineData(PowerUp.DoubleCoins, 0, 10f)]
    [InlineData(PowerUp.DoubleCoins, 5, 25f)]
    [InlineData(PowerUp.Sneakers, 2, 16f)]
    [InlineData(PowerUp.Magnet, 1, 13f)]
    [InlineData(PowerUp.Hoverboard, 4, 30f)]
    public void A_power_up_lasts_as_long_as_its_bar_by_upgrade_level(PowerUp powerUp, int level, float seconds)
    {
        using var host = Play.AtMenu();
        SetLevel(powerUp, level);
        Assert.Equal((int)MathF.Round(seconds * 10f), UImanager.TimerTicks(powerUp));
        Play.Ui.StartSequence(Pickup(powerUp));
        // No frame has been stepped yet, so the sequence must raise its flag as soon as it is
        // started.
        Assert.True(Flag(powerUp));

        // The pointer stirs, as a player's does, so the menu never stands idle long enough for the demo.
        host.Move(300f, 600f);
        // The two checks bracket the end by 0.2 seconds on either side: a ten-second bar must
        // still be up at 9.8 and gone by 10.2.
        Play.StepGame(host, seconds - 0.2f);
        Assert.True(Flag(powerUp));
        Assert.True(BarUp(powerUp));
        host.Move(310f, 600f);
        Play.StepGame(host, 0.4f);
        Assert.False(Flag(powerUp));
        Assert.False(BarUp(powerUp));
    }

    [Fact]
    public void A_second_magnet_starts_its_bar_again_from_empty()
    {
        using var host = Play.AtMenu();
        var ui = Play.Ui;
        ui.StartSequence(ui.delayslideritemhut(0));
        Play.StepGame(host, 6f);
        Assert.InRange(ui.timeriteamhut.Value, 55f, 62f);

        ui.StartSequence(ui.delayslideritemhut(0));
        Play.StepGame(host, 0.5f);
        Assert.True(Manageritem.hutcoin);
        Assert.True(BarUp(PowerUp.Magnet));
        // Half a second is about five ticks. Had the bar carried on from the first magnet, it
        // would stand above 55 here.
        Assert.InRange(ui.timeriteamhut.Value, 1f, 5f);
        // A full ten seconds from the restart, not what was left of the first bar.
        Play.StepGame(host, 9.5f);
        // Ten seconds after the restart the magnet still holds, since ticks lag the clock
        // slightly; the first bar alone would have run out about six seconds ago.
        Assert.True(Manageritem.hutcoin);
        Play.StepGame(host, 0.5f);
        Assert.False(Manageritem.hutcoin);
    }

    [Fact]
    public void A_hoverboard_bar_ends_at_once_when_a_headstart_flight_begins()
    {
        using var host = Play.AtMenu();
        var ui = Play.Ui;
        ui.StartSequence(ui.delayslideritem(0, "van"));
        Play.StepGame(host, 2f);
        Assert.True(BarUp(PowerUp.Hoverboard));
        // The flight's start, which the headstart pickup brings.
        Manageritem.baylongcoin = true;
        // Long enough for one tick of a tenth of a second to notice the flight. The board had
        // about 28 of its 30 seconds left, so only the flight can have ended it.
        Play.StepGame(host, 0.15f);
        Assert.False(Manageritem.van);
        Assert.False(BarUp(PowerUp.Hoverboard));
    }

    [Fact]
    public void With_no_headstart_held_the_button_stays_hidden_and_keys_cannot_launch_one()
    {
        using var host = Play.AtMenu();
        host.Click(MenuScreen.PlayButton);
        for (int i = 0; i < 60 * 6; i++)
        {
            host.Step();
            Assert.False(Play.Shown("btnitemfly"));
        }
        // Tries both ways to launch, the key and the button's handler; with none held, neither may
        // take the count below zero or start a flight.
        host.PressKey(Key.Enter);
        Play.Ui.ClicOnFly();
        Assert.Equal(0, managerdata.manager!.GetFly());
        Assert.False(Manageritem.usingbayitembuy);
    }

    [Fact]
    public void A_held_headstart_is_offered_two_seconds_into_the_run_and_launching_the_last_shows_zero()
    {
        using var host = Play.Started(beforeBoot: () => KeyValueStore.SetInt(managerdata.FlyKey, 1));
        float runStart = Time.GameTime;
        var button = Play.Ui.btnitemfly;
        // The cap of 400 frames makes a button that never appears fail the time check below
        // instead of hanging the test.
        for (int i = 0; i < 400 && !button.IsActiveAndEnabled; i++) host.Step();
        Assert.Equal(2f, Time.GameTime - runStart, 0.05f);
        Assert.Equal("1", Play.Ui.CountItemFly.Value);

        // Enter presses the offered headstart; a second press right after finds none left.
        host.PressKey(Key.Enter);
        host.PressKey(Key.Enter);
        Assert.Equal(0, managerdata.manager!.GetFly());
        Assert.Equal("0", Play.Ui.CountItemFly.Value);
        Assert.True(Manageritem.usingbayitembuy);
        Play.StepGame(host, 1.2f);
        Play.Ui.ClicOnFly();
        Assert.Equal(0, managerdata.manager.GetFly());

        Play.StepGame(host, 2f);
        Assert.False(Play.Shown("btnitemfly"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_power_up_bar_drains_as_it_runs_and_warns_in_its_last_three_seconds(bool reducedMotion)
    {
        using var host = Play.Running(beforeBoot: () => KeyValueStore.SetInt(Preferences.ReducedMotionKey, reducedMotion ? 1 : 0), ground: Ground.PlainYard);
        var panel = Play.Ui.panelsliderx2;
        var look = panel.GetComponent<TimeLeftLook>()!;
        var icon = panel.Transform.Find("icon")!.GameObject.GetComponent<Image>()!;
        Fixture.Pickup(Tags.X2Coin, Fixture.Ahead(3f));
        Assert.True(Play.StepUntil(host, () => Manageritem.x2coin, 60));

        // Double coins at level 0 runs ten seconds: full at first, half gone at five, no warning before seven.
        Play.StepGame(host, 0.3f);
        // After 0.3 of 10 seconds about 0.97 of the bar is left; 4.7 seconds later it is about
        // half.
        Assert.InRange(look.Bar.FilledFraction, 0.9f, 1f);
        Play.StepGame(host, 4.7f);
        Assert.InRange(look.Bar.FilledFraction, 0.45f, 0.55f);
        var alphas = new HashSet<float>();
        // Watches from 5 to 6.8 seconds, stopping just short of the 7-second mark where the
        // warning begins.
        for (float until = Time.GameTime + 1.8f; Time.GameTime < until; host.Step())
        {
            Assert.False(look.Warns);
            Assert.NotEqual(TimeLeftLook.Warning, look.Bar.FillColor);
            alphas.Add(icon.Color.A);
        }
        Assert.Equal([1f], alphas);

        // A tick waits whole frames, so the bar runs a little behind the clock.
        Play.StepGame(host, 1f);
        // Starts near 7.8 seconds, well inside the warning, and also stops when the power-up ends,
        // as the checks hold only while it runs. The set still contains the steady alpha of 1, so
        // a blink adds exactly one more value.
        for (float until = Time.GameTime + 2f; Time.GameTime < until && Manageritem.x2coin; host.Step())
        {
            Assert.True(look.Warns);
            Assert.Equal(TimeLeftLook.Warning, look.Bar.FillColor);
            alphas.Add(icon.Color.A);
        }
        // The icon blinks unless the player asked for less motion.
        Assert.Equal(reducedMotion ? 1 : 2, alphas.Count);
    }
}
