/*
 * Puts pickups in the runner's path with Fixture.Pickup, steps the headless host until they are
 * taken, and checks counts, sounds, gear, animation flags and flight. RunThrough is the shared
 * step: it waits for the pickup to be destroyed, which is how a taken one is told from one passed
 * by. Most of the state checked is static, in Manageritem, UImanager, Soundmanager and
 * Playermuving, and the gear hangs on Play.Runner. Sounds are counted from an index noted before
 * the action, so earlier ones are left out.
 */
using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Game.Tests;

/// <summary>Running through coins, keys, the mystery box and the power-up pickups.</summary>
public class PickupTests
{
    /// <summary>Runs the runner through <paramref name="pickup"/>; true once it has been taken.</summary>
    static bool RunThrough(HeadlessHost host, GameObject pickup, int frames = 120) =>
        Play.StepUntil(host, () => pickup.IsDestroyed, frames);

    [Theory]
    [InlineData(1f / 60f)]
    // Five physics steps a frame: the capsule and the head point inside it both meet the coin in the same frame.
    [InlineData(0.1f)]
    public void A_coin_counts_once_and_raises_the_coin_pitch_once(float frameTime)
    {
        using var host = Play.Running();
        var coin = Fixture.Pickup(Tags.Coin, Fixture.Ahead(4f));
        // Notes how many sounds have played so far, so that the check below looks only at later
        // ones.
        int sounds = host.SoundsPlayed.Count;

        host.Step(20, frameTime);

        Assert.True(coin.IsDestroyed);
        Assert.Equal(1, UImanager.coin);
        // The pitch rests at 0.75 and rises by 0.01 a coin. A coin counted twice would give 0.77.
        Assert.Equal(0.76f, Soundmanager.pitchsound, 5);
        Assert.Single(Play.Sounds(host, sounds, "coin"));
    }

    [Fact]
    public void With_double_coins_each_coin_adds_two()
    {
        using var host = Play.Running();
        // Double coins must be active before the coins are laid out, as the amount is settled when
        // a coin is taken.
        RunThrough(host, Fixture.Pickup(Tags.X2Coin, Fixture.Ahead(2f)));
        Assert.True(Manageritem.x2coin);
        for (int i = 1; i <= 3; i++) Fixture.Pickup(Tags.Coin, Fixture.Ahead(2f * i));
        int sounds = host.SoundsPlayed.Count;

        host.Step(40);

        // Three coins at two each make 6.
        Assert.Equal(6, UImanager.coin);
        Assert.Equal(3, Play.Sounds(host, sounds, "coin").Length);
        // The pitch follows the number of coins taken and not their worth: 0.75 + 3 × 0.01 = 0.78.
        Assert.Equal(0.78f, Soundmanager.pitchsound, 5);
    }

    [Fact]
    public void After_55_coins_the_pitch_is_just_under_1_3_and_the_56th_sets_it_back()
    {
        using var host = Play.Running();
        // Empties the track first, so no other coin joins the count and nothing stops the runner
        // over the long row.
        Fixture.ClearAhead();
        // Coins stand 1.2 apart, the last one at 1.5 + 1.2 × 55 = 67.5 ahead. The spacing lets the
        // test stop between the 55th and the 56th.
        for (int i = 0; i < 56; i++) Fixture.Pickup(Tags.Coin, Fixture.Ahead(1.5f + 1.2f * i));
        Assert.True(Play.StepUntil(host, () => UImanager.coin == 55));
        // 0.75 + 55 × 0.01 is 1.3 on paper, but adding in floats ends a hair below, so the pitch
        // has not yet reached its turning point.
        Assert.InRange(Soundmanager.pitchsound, 1.29f, 1.3f);

        Assert.True(Play.StepUntil(host, () => UImanager.coin == 56, 10));

        Assert.Equal(0.75f, Soundmanager.pitchsound);
    }

    /// <summary>What each pickup shows on the runner, or records, once taken.</summary>
    static void AssertTaken(string tag, Playermuving runner, int keysBefore)
    {
        // keysBefore matters to the Key case alone. A tag without a case throws, so a new pickup
        // cannot pass unchecked.
        switch (tag)
        {
            case Tags.Key: Assert.Equal(keysBefore + 1, managerdata.manager!.getkey()); break;
            case Tags.HopQua: Assert.True(Manageritem.box); break;
            case Tags.ItemGiay:
                Assert.True(Manageritem.giay);
                Assert.True(runner.giayleft.ActiveInHierarchy && runner.giayrigh.ActiveInHierarchy);
                Assert.True(runner.animationPlayer.GetBool(AnimBools.RunGiay));
                // The sneakers also change the runner's capsule, which takes its crouched height
                // while they are worn.
                Assert.Equal(Playermuving.CrouchedHeight, runner.GetComponent<CapsuleCollider>()!.Height);
                break;
            case Tags.NamCham:
                Assert.True(Manageritem.hutcoin);
                Assert.True(runner.magnet.ActiveSelf && runner.magnet1.ActiveInHierarchy && runner.magnet2.ActiveInHierarchy);
                Assert.Equal(1f, IKanimation.iklegth);
                // Asks for the same object, not for equal values, so the hand follows the magnet's
                // target as it moves.
                Assert.Same(IKanimation.IKMAGNET!.positionmangnetl, IKanimation.IKMAGNET.positionRighHand);
                break;
            case Tags.X2Coin: Assert.True(Manageritem.x2coin); break;
            case Tags.Van:
                // One board in, and at once out again onto the runner's feet.
                Assert.Equal(0, managerdata.manager!.getvan());
                Assert.True(Manageritem.van);
                Assert.True(runner.van.ActiveSelf && runner.vangirl.ActiveSelf && runner.vangau.ActiveSelf);
                Assert.True(runner.animationPlayer.GetBool(AnimBools.Van));
                break;
            case Tags.Bay:
                Assert.True(Manageritem.baycoin);
                Assert.True(runner.baycao.ActiveSelf);
                // allowcall is off for the length of the flight and comes back after the landing.
                Assert.False(runner.allowcall);
                Assert.Equal(1f, IKanimation.iklegth1);
                break;
            case Tags.BayCao:
                Assert.True(Manageritem.baylongcoin);
                Assert.True(runner.baycaodai.ActiveSelf && runner.baycaodai1.ActiveSelf && runner.baycaodai2.ActiveSelf);
                Assert.Equal(30f, Playermuving.speedmuving);
                break;
            default: throw new ArgumentException(tag);
        }
    }

    [Theory]
    [InlineData(Tags.Key)]
    [InlineData(Tags.HopQua)]
    [InlineData(Tags.ItemGiay)]
    [InlineData(Tags.NamCham)]
    [InlineData(Tags.X2Coin)]
    [InlineData(Tags.Van)]
    [InlineData(Tags.Bay)]
    [InlineData(Tags.BayCao)]
    public void Each_pickup_is_taken_with_the_item_sound_and_the_flash_and_has_its_effect(string tag)
    {
        using var host = Play.Running();
        var runner = Play.Runner;
        int keys = managerdata.manager!.getkey();
        int sounds = host.SoundsPlayed.Count;
        var pickup = Fixture.Pickup(tag, Fixture.Ahead(3f));

        Assert.True(RunThrough(host, pickup));
        // One more frame, so that effects applied after the pickup is destroyed are in place.
        host.Step();

        Assert.Single(Play.Sounds(host, sounds, "pickup"));
        Assert.True(runner.itemeffct.ActiveSelf);
        AssertTaken(tag, runner, keys);
        // The flash is timed in game time and is gone after 0.7 seconds.
        Play.StepGame(host, 0.7f);
        Assert.False(runner.itemeffct.ActiveSelf);
    }

    [Fact]
    public void A_jetpack_climbs_to_14_9_cruises_and_the_trail_end_coin_sets_the_runner_down()
    {
        using var host = Play.Running();
        var runner = Play.Runner;
        RunThrough(host, Fixture.Pickup(Tags.Bay, Fixture.Ahead(2f)));
        // Taken at the moment of pickup, so the climb is measured in game time whatever the frame
        // rate.
        float takeOff = Time.GameTime;

        // An exact comparison works only because the climb ends on CruiseHeight itself; an
        // overshoot would fail here.
        Assert.True(Play.StepUntil(host, () => Play.Position.Y == Playermuving.CruiseHeight, 200));
        // About 14 units at 7 a second.
        Assert.InRange(Time.GameTime - takeOff, 1.9f, 2.1f);
        host.Step(30);
        Assert.Equal(Playermuving.CruiseHeight, Play.Position.Y);
        // The collider stays on in flight, as coins in the air are still to be collected.
        Assert.True(runner.GetComponent<CapsuleCollider>()!.Enabled);

        // Tagged as an ordinary coin, this one is told apart by its name, and taking it ends the
        // flight.
        var end = Fixture.Pickup(Tags.Coin, Fixture.Ahead(4f) with { Y = Playermuving.CruiseHeight }, Names.CoinEnd);
        // The flight's own trail is collected on the way too; the end coin counts as one more.
        int coinsBefore = UImanager.coin;
        Assert.True(RunThrough(host, end));
        Assert.True(UImanager.coin > coinsBefore);
        // Kept to the three lanes until it lands.
        Assert.True(runner.delayleftright);
        Assert.True(Play.StepUntil(host, () => Play.Position.Y < 1f, 200));

        Assert.False(runner.delayleftright);
        Assert.False(runner.baycao.ActiveSelf);
        Assert.True(runner.rb.UseGravity);
        // allowcall does not come back at touchdown but a little later, within 70 frames.
        Assert.True(Play.StepUntil(host, () => runner.allowcall, 70));
    }

    [Fact]
    public void A_second_jetpack_during_a_jetpack_is_left_on_the_track()
    {
        using var host = Play.Running();
        RunThrough(host, Fixture.Pickup(Tags.Bay, Fixture.Ahead(2f)));
        Assert.True(Play.StepUntil(host, () => Play.Position.Y == Playermuving.CruiseHeight, 200));
        int sounds = host.SoundsPlayed.Count;
        // Placed at cruising height, right in the runner's path, so it could be taken if that were
        // allowed.
        var second = Fixture.Pickup(Tags.Bay, Fixture.Ahead(4f) with { Y = Playermuving.CruiseHeight });

        host.Step(40);

        // Shows that the runner has passed the pickup. Only then does its still being there mean
        // that it was refused.
        Assert.True(second.Transform.Position.Z < Play.Position.Z);
        Assert.False(second.IsDestroyed);
        Assert.Empty(Play.Sounds(host, sounds, "pickup"));
        Assert.True(Manageritem.baycoin);
    }

    [Fact]
    public void A_headstart_during_a_jetpack_ends_the_jetpack_and_flies_on_at_30()
    {
        using var host = Play.Running();
        var runner = Play.Runner;
        RunThrough(host, Fixture.Pickup(Tags.Bay, Fixture.Ahead(2f)));
        Assert.True(Play.StepUntil(host, () => Play.Position.Y == Playermuving.CruiseHeight, 200));

        // The headstart lies at cruising height, as the runner is still in the jetpack's flight.
        Assert.True(RunThrough(host, Fixture.Pickup(Tags.BayCao, Fixture.Ahead(4f) with { Y = Playermuving.CruiseHeight })));
        host.Step(10);

        Assert.False(Manageritem.baycoin);
        Assert.True(Manageritem.baylongcoin);
        Assert.False(runner.baycao.ActiveSelf);
        Assert.True(runner.baycaodai.ActiveSelf);
        // The flying animation changes over from one flag to the other, and the height and the
        // missing gravity carry on without a landing between.
        Assert.False(runner.animationPlayer.GetBool(AnimBools.Bay));
        Assert.True(runner.animationPlayer.GetBool(AnimBools.FlyLong));
        Assert.Equal(30f, Playermuving.speedmuving);
        Assert.Equal(Playermuving.CruiseHeight, Play.Position.Y);
        Assert.False(runner.rb.UseGravity);

        // The trail's end coin lands it at the normal speed.
        Assert.True(RunThrough(host, Fixture.Pickup(Tags.Coin, Fixture.Ahead(6f), Names.CoinEndTem2)));
        Assert.False(Manageritem.baylongcoin);
        Assert.Equal(15f, Playermuving.speedmuving);
        Assert.False(runner.baycaodai.ActiveSelf);
        // Calling is allowed at once here, whereas after a jetpack it takes a moment longer.
        Assert.True(runner.allowcall);
    }

    [Fact]
    public void A_flight_discards_the_board_and_the_sneakers()
    {
        using var host = Play.Running();
        var runner = Play.Runner;
        // Both items must be worn before the flight, or their absence afterwards would say
        // nothing.
        RunThrough(host, Fixture.Pickup(Tags.Van, Fixture.Ahead(2f)));
        RunThrough(host, Fixture.Pickup(Tags.ItemGiay, Fixture.Ahead(2f)));

        RunThrough(host, Fixture.Pickup(Tags.BayCao, Fixture.Ahead(2f)));
        host.Step();

        Assert.False(Manageritem.van);
        Assert.False(Manageritem.giay);
        Assert.False(runner.van.ActiveSelf);
        Assert.False(runner.giayleft.ActiveSelf);
    }

    /// <summary>
    /// Found by the random-input soak (seed 51 from the save before the lesson, event 79): riding the stock's one
    /// board, the runner took a board pickup, and the take-over paid for the new board a second time: the stock
    /// went to -1.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_board_picked_up_while_riding_one_takes_over_without_a_second_board_from_the_stock(int stock, bool fromStock)
    {
        // The stock is set before the game starts, so it is loaded as the player's own.
        using var host = Play.Running(beforeBoot: () => KeyValueStore.SetInt(managerdata.VanKey, stock));
        if (fromStock)
        {
            // Two taps at the same point, three frames apart, make the double tap that takes the
            // board from the stock.
            host.Tap(300, 500);
            host.Step(3);
            host.Tap(300, 500);
        }
        else RunThrough(host, Fixture.Pickup(Tags.Van, Fixture.Ahead(2f)));
        Assert.True(Play.StepUntil(host, () => Manageritem.van, 10));
        // By either road the stock is empty when the second board is met, so one payment too many
        // would show as -1.
        Assert.Equal(0, managerdata.manager!.getvan());

        Assert.True(RunThrough(host, Fixture.Pickup(Tags.Van, Fixture.Ahead(2f))));
        // The lowest stock over the 30 frames is kept, so a dip that is made good later still
        // fails. It starts at 0 and can only record values below that.
        int lowest = 0;
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            lowest = Math.Min(lowest, managerdata.manager.getvan());
        }

        Assert.Equal(0, lowest);
        Assert.Equal(0, managerdata.manager.getvan());
        Assert.True(Manageritem.van);
        Assert.True(Play.Runner.van.ActiveSelf);
    }

    [Theory]
    [InlineData("giay")]
    [InlineData("hutcoin")]
    [InlineData("x2coin")]
    [InlineData("van")]
    public void A_timer_running_out_takes_its_power_up_away(string item)
    {
        using var host = Play.Running();
        var runner = Play.Runner;
        // "x2coin" and "van" serve as tags as they are, and the other two need translating.
        string tag = item switch { "giay" => Tags.ItemGiay, "hutcoin" => Tags.NamCham, _ => item };
        RunThrough(host, Fixture.Pickup(tag, Fixture.Ahead(2f)));

        // Called directly instead of waiting for the timer, so the test covers what the end does
        // and not how long the item lasts.
        runner.stopanimationitem(item, item);
        host.Step();

        Assert.False(item switch { "giay" => Manageritem.giay, "hutcoin" => Manageritem.hutcoin, "x2coin" => Manageritem.x2coin, _ => Manageritem.van });
        // All three pieces of gear are checked in each case, so none may be left on or switched on
        // by the wrong item.
        Assert.False(runner.giayleft.ActiveSelf || runner.magnet.ActiveSelf || runner.van.ActiveSelf);
        Assert.False(runner.animationPlayer.GetBool(AnimBools.Van) || runner.animationPlayer.GetBool(AnimBools.RunGiay));
        // The magnet raises this weight to 1, and it must be back at 0 or the arm would stay in
        // its pose.
        Assert.Equal(0f, IKanimation.iklegth);
    }

    [Fact]
    public void In_super_sneakers_every_landing_springs_the_runner_into_a_small_hop()
    {
        using var host = Play.Running();
        RunThrough(host, Fixture.Pickup(Tags.ItemGiay, Fixture.Ahead(2f)));
        float highest = 0f;

        // No jump is pressed in these 90 frames, so any height gained comes from the landings.
        for (int i = 0; i < 90; i++)
        {
            host.Step();
            highest = MathF.Max(highest, Play.Position.Y);
        }

        // The hop depends on this gravity: rise is speed squared over twice the gravity, 5 × 5 /
        // (2 × 15) = 0.83. The standing height taken off below is where the runner sits with the
        // crouched capsule's foot on the ground.
        Assert.Equal(Playermuving.SneakerJumpGravity, Physics.Gravity);
        // A hop of 5 against gravity 15 rises about 0.8 above the crouched standing height.
        Assert.InRange(highest - (Playermuving.CrouchedHeight / 2f - Playermuving.CrouchedCenter.Y), 0.6f, 1f);
    }

    [Fact]
    public void A_paint_can_sprays_while_the_painter_is_inside_its_trigger()
    {
        using var host = Play.Running();
        var can = Fixture.Box("Untagged", Fixture.Ahead(30f), new Vector3(2f), trigger: true);
        var spray = new GameObject("spray");
        // Starts switched off, so that seeing it on can only be the can's doing.
        spray.SetActive(false);
        can.AddComponent<paintcans>().PHUN = spray;
        // The can knows the painter by its name, so the box must carry it. The kinematic body
        // takes part in trigger contacts but stays where it is put, without falling.
        var painter = Fixture.Box("Untagged", Fixture.Ahead(20f), new Vector3(0.5f), name: Names.Pain);
        painter.AddComponent<Rigidbody>().IsKinematic = true;

        painter.Transform.Position = can.Transform.Position;
        // Frames are needed after a move, because the trigger notices the painter during a physics
        // step and not when the position is set.
        host.Step(2);
        Assert.True(spray.ActiveSelf);

        // Five units up is clear of the can, whose box is 2 across.
        painter.Transform.Position += new Vector3(0f, 5f, 0f);
        host.Step(2);
        Assert.False(spray.ActiveSelf);
    }
}
