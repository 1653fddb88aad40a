/*
 * Checks what the volumes around the runner do to the things on the track: waking them as they
 * come near, destroying coins and pickups and hiding obstacles once passed, and pulling coins
 * while the magnet is on. Tests place objects at known distances, step the host until the runner
 * has reached a given Z, then look at what is destroyed, hidden or moved. Flying keeps the runner
 * moving above the track, while HeldStillWithTheMagnet stops it so that a coin's movement is the
 * magnet's alone. Objects must be placed before the runner gets to them.
 */
using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Game.Tests;

/// <summary>The volumes that travel with the runner, the coin magnet, and what becomes of coins and pickups once passed.</summary>
public class CullingTests
{
    static Makesupway Generator => TrackStreamTests.Generator;

    /// <summary>A run with the runner carried above every obstacle, so it never stops; the things under test stand in the right lane.</summary>
    static HeadlessHost Flying()
    {
        var host = Play.Running();
        var runner = Play.Runner;
        // Without gravity and with its velocity cleared the runner stays at height 9 while it goes
        // on along the track, so no obstacle ends the run.
        runner.rb.UseGravity = false;
        runner.rb.Velocity = Vector3.Zero;
        runner.Transform.Position = Play.Position with { Y = 9f };
        host.Step();
        return host;
    }

    static GameObject Put(Template template, float x, float y, float z) =>
        GameObject.Instantiate(template, new Vector3(x, y, z), Quaternion.Identity);

    static void RunTo(HeadlessHost host, float z)
    {
        // Returns at once if the runner is already there, and gives up silently after 2000 frames,
        // so a runner that got stuck shows up in the caller's assertions.
        for (int i = 0; i < 2000 && Play.Position.Z < z; i++) host.Step();
    }

    [Fact]
    public void PassedCoinsAndPickupsAreDestroyedAndPassedObstaclesHiddenPastTheStart()
    {
        using var host = Flying();
        var g = Generator;
        var coin = Put(g.makeitemcoin, 2.5f, 0.5f, 8f);
        var magnet = Put(g.makeitemhutcoin, 2.5f, 0.7f, 9f);
        var doubleCoins = Put(g.makeitemx2coin, 2.5f, 0.7f, 10f);
        // The two obstacles differ only in Z. The one at 14 is left behind before the runner
        // reaches 30, the one at 45 after it.
        var early = Put(g.makeembars_smore, 2.5f, 0.5f, 14f);
        var later = Put(g.makeembars_smore, 2.5f, 0.5f, 45f);
        // At 120 it is out of reach at first. Once the runner is at 60 it has to be awake but
        // still there.
        var ahead = Put(g.makeitemcoin, 2.5f, 0.5f, 120f);

        host.Step(3);
        Assert.True(coin.GetComponent<Chekdestroi>()!.Enabled, "a coin near the runner is switched on");
        Assert.True(magnet.GetComponent<Intheitem>()!.Enabled, "a pickup near the runner is switched on");
        Assert.False(ahead.GetComponent<Chekdestroi>()!.Enabled, "a coin beyond the volume sleeps");

        RunTo(host, 28f);
        Assert.True(coin.IsDestroyed && magnet.IsDestroyed && doubleCoins.IsDestroyed);
        // Left behind while the runner was still short of z 30.
        Assert.True(early.ActiveSelf);
        Assert.True(later.ActiveSelf);

        RunTo(host, 60f);
        Assert.False(later.ActiveSelf);
        // Checked again far beyond 30: an obstacle passed too early is not hidden later either.
        Assert.True(early.ActiveSelf);
        Assert.False(ahead.IsDestroyed);
        Assert.True(ahead.GetComponent<Chekdestroi>()!.Enabled);
    }

    [Fact]
    public void WithTheCullingOffOnlyTheShowVolumeDestroysPassedPickupsAndNotDoubleCoins()
    {
        using var host = Flying();
        // Turns the culling off; the call with 1 further down turns it on again within the same
        // run.
        goodCPU.intance!.GetStartrotay(0);
        var g = Generator;
        var coin = Put(g.makeitemcoin, 2.5f, 0.5f, 8f);
        var key = Put(g.makeitemkey, 2.5f, 0.7f, 9f);
        var doubleCoins = Put(g.makeitemx2coin, 2.5f, 0.7f, 10f);
        // The children are hidden by hand so that finding them active again shows that the show
        // volume reached the pickup.
        foreach (var child in doubleCoins.Transform.Children) child.GameObject.SetActive(false);
        host.Step(3);
        Assert.All(doubleCoins.Transform.Children, c => Assert.True(c.GameObject.ActiveSelf));

        RunTo(host, 40f);
        Assert.True(key.IsDestroyed);
        Assert.False(coin.IsDestroyed);
        Assert.False(doubleCoins.IsDestroyed);

        goodCPU.intance.GetStartrotay(1);
        // Placed ahead of the runner, now at about 40, so that it is passed with the culling back
        // on.
        var next = Put(g.makeitemcoin, 2.5f, 0.5f, 45f);
        RunTo(host, 60f);
        Assert.True(next.IsDestroyed);
    }

    /// <summary>
    /// Both limits are tried. 8 ahead is refused although it is within nine, 7 ahead and 5 across
    /// is about 8.6 away and is pulled, and a coin 3 behind is pulled too. Height counts in the
    /// distance, so 14.5 up is out of reach.
    /// </summary>
    public static TheoryData<float, float, float, bool> Pulls => new()
    {
        // Ahead of the runner, across, height; pulled?
        { 6f, 0f, 0.5f, true },
        { 8f, 0f, 0.5f, false },
        { 6f, 2.5f, 0.5f, true },
        { 7f, 5f, 0.5f, true },
        { -3f, 2.5f, 0.5f, true },
        { 2f, 0f, 14.5f, false },
    };

    /// <summary>A run held still, so only the magnet's pull moves a coin against the runner.</summary>
    static HeadlessHost HeldStillWithTheMagnet(bool headstart)
    {
        var host = Play.Running();
        Playermuving.speedmuving = 0f;
        // Gives the runner a few frames at speed 0 before the magnet is switched on, so that
        // positions measured afterwards have a fixed reference.
        host.Step(5);
        Manageritem.hutcoin = true;
        Manageritem.baylongcoin = headstart;
        return host;
    }

    [Theory]
    [MemberData(nameof(Pulls))]
    public void TheMagnetPullsCoinsUpToSevenAheadAndWithinNine(float ahead, float across, float height, bool pulled)
    {
        using var host = HeldStillWithTheMagnet(headstart: false);
        var p = Play.Position;
        var start = new Vector3(p.X + across, height, p.Z + ahead);
        var coin = Put(Generator.makeitemcoin, start.X, start.Y, start.Z);
        host.Step(3);
        var now = coin.Transform.Position;
        if (!pulled)
        {
            // Compared exactly: a coin out of reach must not move at all.
            Assert.Equal(start, now);
            return;
        }
        Assert.True(Vector3.Distance(now, p) < Vector3.Distance(start, p));
        // Along the track twice as fast as across it.
        Assert.Equal(2f * MathF.Abs(now.Y - start.Y), MathF.Abs(now.Z - start.Z), 0.01f);
    }

    /// <summary>
    /// The factor is 1.3 per frame: a step of 0.1 is followed by 0.13 and then 0.169. The coin
    /// starts at the runner's X and Y, so its whole movement is along Z.
    /// </summary>
    [Fact]
    public void DuringAHeadstartAPulledCoinSpeedsUpByAThirdEveryFrame()
    {
        using var host = HeldStillWithTheMagnet(headstart: true);
        var p = Play.Position;
        var coin = Put(Generator.makeitemcoin, p.X, p.Y, p.Z + 6.5f);
        host.Step(2);
        var steps = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            float z = coin.Transform.Position.Z;
            host.Step();
            steps.Add(z - coin.Transform.Position.Z);
        }
        Assert.Equal(1.3f, steps[1] / steps[0], 0.001f);
        Assert.Equal(1.3f, steps[2] / steps[1], 0.001f);
    }

    /// <summary>
    /// With steps growing by 1.3 a frame, the last one can be longer than the distance left. The
    /// coin must stop at the runner instead of jumping past it and being missed.
    /// </summary>
    [Fact]
    public void DuringAHeadstartAFastPulledCoinStopsAtTheRunnerAndIsTaken()
    {
        using var host = HeldStillWithTheMagnet(headstart: true);
        var p = Play.Position;
        var coin = Put(Generator.makeitemcoin, p.X + 2.5f, p.Y, p.Z + 6.5f);
        for (int i = 0; i < 60 && !coin.IsDestroyed; i++)
        {
            host.Step();
            // Leaves before the position is read, since the coin may have been taken in this very
            // frame.
            if (coin.IsDestroyed) break;
            var c = coin.Transform.Position;
            Assert.True(c.Z >= p.Z && c.X >= p.X, $"the coin went past the runner to {c - p}");
        }
        Assert.True(coin.IsDestroyed);
        Assert.Equal(1, UImanager.coin);
    }

    /// <summary>
    /// Found by the random-input soak (seed 14 from the rich save, event 1310): a pause during a headstart with the
    /// magnet on, just as a coin came into the magnet's reach. Its pull grew on every frame of the pause, to infinity,
    /// and on resuming the coin went to NaN.
    /// </summary>
    [Fact]
    public void A_coin_pulled_through_a_long_pause_in_a_headstart_stays_a_number_and_is_taken()
    {
        using var host = Play.Running();
        var magnet = Fixture.Pickup(Tags.NamCham, Fixture.Ahead(2f));
        Assert.True(Play.StepUntil(host, () => magnet.IsDestroyed, 60));
        var headstart = Fixture.Pickup(Tags.BayCao, Fixture.Ahead(2f));
        Assert.True(Play.StepUntil(host, () => headstart.IsDestroyed, 60));
        // Waits until the headstart has carried the runner up, so that the coin found next is one
        // met in flight.
        Assert.True(Play.StepUntil(host, () => Manageritem.baylongcoin && Play.Position.Y > 14f, 600));
        GameObject? pulled = null;
        // The condition also stores the coin it found, so the later checks follow that same coin
        // through the pause.
        Assert.True(Play.StepUntil(host, () => (pulled = InReach()) != null));
        int coins = UImanager.coin;

        host.PressKey(Key.Escape);
        // At 60 frames a second this is 480 frames. A step growing by 1.3 on each would leave the
        // range of a float after about 340, so the pause is long enough to show it.
        host.StepSeconds(8f);
        Assert.Equal(0f, Time.TimeScale);
        var at = pulled!.Transform.Position;
        Assert.True(float.IsFinite(at.X) && float.IsFinite(at.Y) && float.IsFinite(at.Z), $"the coin is at {at}");

        host.PressKey(Key.Enter);
        host.StepSeconds(4f);
        Assert.True(pulled.IsDestroyed);
        Assert.True(UImanager.coin > coins);
    }

    /// <summary>A coin that has just come within the magnet's reach ahead of the runner.</summary>
    static GameObject? InReach()
    {
        var p = Play.Position;
        // The lower bound of 5 leaves out coins that have been pulled for a while, so the pause
        // starts near the beginning of the pull.
        return GameObject.FindGameObjectsWithTag(Tags.Coin).Find(c => c.Transform.Position.Z - p.Z is > 5f and <= Chekdestroi.MagnetAhead
            && Vector3.Distance(c.Transform.Position, p) < Chekdestroi.MagnetReach);
    }

    /// <summary>
    /// Two identical coins stand at one spot and differ only in name, so the name alone decides
    /// which goes. At height 14.5 they are well above the runner at 9, which passes without
    /// touching them.
    /// </summary>
    [Theory]
    [InlineData("coinend")]
    [InlineData("coinendtem2")]
    public void AMarkerCoinThatTheRunnerPassesWithoutTouchingDisappears(string marker)
    {
        using var host = Flying();
        var g = Generator;
        var end = Put(g.makeitemcoin, 2.5f, 14.5f, 20f);
        end.Name = marker;
        var plain = Put(g.makeitemcoin, 2.5f, 14.5f, 20f);
        RunTo(host, 19.5f);
        host.Step();
        Assert.False(end.IsDestroyed);
        RunTo(host, 20.5f);
        host.Step();
        Assert.True(end.IsDestroyed);
        Assert.False(plain.IsDestroyed);
    }

    [Fact]
    public void WhenPlayStopsPastTheStartCoinsAndNearbyPickupsGo()
    {
        using var host = Flying();
        var g = Generator;
        RunTo(host, 12f);
        var near = Put(g.makeitemcoin, 2.5f, 0.5f, 40f);
        // Far beyond the volumes, so its removal shows that coins go at any distance when play
        // stops.
        var far = Put(g.makeitemcoin, 2.5f, 0.5f, 400f);
        var box = Put(g.makeitembox, 2.5f, 0.7f, 40f);
        host.Step(3);
        Assert.False(near.IsDestroyed || far.IsDestroyed || box.IsDestroyed);
        // The chaser is still close this early in the run: a stumble is a catch, and play stops.
        Fixture.Stumble();
        // Play has stopped but the objects are checked two frames later, as their removal follows
        // the stop.
        Assert.False(Playermuving.isplay);
        host.Step(2);
        Assert.True(near.IsDestroyed && far.IsDestroyed && box.IsDestroyed);
    }

    /// <summary>
    /// The counterpart of the test above: play is off here too, but the runner has not left the
    /// start, so the coins must stay.
    /// </summary>
    [Fact]
    public void BeforeTheRunTheCoinsAtTheStartStay()
    {
        using var host = Play.AtMenu();
        host.StepSeconds(3f);
        Assert.False(Playermuving.isplay);
        Assert.Contains(Generator.ManagerAllcoin, c => !c.IsDestroyed);
    }

    [Fact]
    public void APickUpSparkleBurstsAndIsGoneAfterAThirdOfASecond()
    {
        using var host = Play.Boot();
        host.Step(2);
        var sparkle = GameObject.Instantiate(ItemModels.CoinSparkle, Vector3.Zero, Quaternion.Identity);
        host.Step();
        Assert.Contains("coin", host.SoundsPlayed);
        var stars = sparkle.Transform.Find("stars")!;
        float first = stars.LocalScale.X;
        host.StepSeconds(0.2f);
        Assert.True(stars.LocalScale.X > first);
        // Together with the 0.2 seconds before, this makes 0.35, just over a third of a second.
        host.StepSeconds(0.15f);
        Assert.True(sparkle.IsDestroyed);
    }

    [Fact]
    public void AHiddenMovingTrainIsBackOnItsAnchorWhenShownAgain()
    {
        using var host = Play.AtMenu();
        var train = Put(Generator.makeemtyshipdiemuving, 2.5f, 1.6f, 40f);
        var body = train.Transform.Find("tauchetdi")!;
        host.Step();
        // Puts the body 20 away from its anchor as if it had driven there. No frame is stepped
        // before the check, so hiding and showing must reset it by themselves.
        body.Position = new Vector3(2.5f, 1.6f, 20f);
        train.SetActive(false);
        train.SetActive(true);
        Assert.Equal(train.Transform.Position, body.Position);
    }
}
