/*
 * Checks which contact and trigger callbacks scripts receive, in what order, and how these change
 * when objects, colliders, bodies or scripts come and go during play. Probes record events as text
 * such as "enter ground", and the tests compare those records; StepLog, StayCounter and Collector
 * cover order, counts and destruction from within a callback. A pair reports enter on its first
 * step, stay on later ones and exit when it moves apart, but no exit when one side is switched off
 * or destroyed. Steps of 0.02 s give one physics step per frame, which makes exact counts
 * possible.
 */
using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Engine.Tests.PhysicsScene;

namespace YardRunner.Engine.Tests;

public class PhysicsEventTests
{
    [Fact]
    public void Landing_resting_and_leaving_give_one_enter_a_stay_per_step_and_one_exit_on_both_sides()
    {
        GameObject runner = null!, ground = null!;
        using var host = Boot(() =>
        {
            ground = Ground();
            runner = Runner(new Vector3(0f, RunnerFoot + 0.5f, 0f));
        });
        // The scene callback has already run when Boot returns, so both probes exist here, before
        // the first step.
        var own = ProbeOf(runner);
        var other = ProbeOf(ground);
        while (own.Count("enter") == 0) host.Step(1, Step);

        // Counting starts right after the step that reported enter, so these 20 steps must give
        // exactly 20 stays, whatever step the landing fell on.
        host.Step(20, Step);
        // Lifting the runner by 2 ends the contact. In the 5 steps that follow it falls only about
        // 0.06, so it cannot land again and add a second enter.
        runner.Transform.Position += new Vector3(0f, 2f, 0f);
        host.Step(5, Step);

        var expected = new[] { "enter" }.Concat(Enumerable.Repeat("stay", 20)).Append("exit").ToArray();
        Assert.Equal(expected.Select(e => e + " ground"), own.Events);
        Assert.Equal(expected.Select(e => e + " runner"), other.Events);
        // The probe overwrites its normal and colliders on every contact event, so the values
        // checked from here on are those the exit carried. Both sides get the same normal with
        // opposite signs.
        Assert.Equal(Vector3.UnitY, own.NormalFrom["ground"]);
        Assert.Equal(-Vector3.UnitY, other.NormalFrom["runner"]);
        Assert.Same(runner.GetComponent<CapsuleCollider>(), own.LastOwn);
        Assert.Same(ground.GetComponent<BoxCollider>(), own.LastOther);
    }

    /// <summary>
    /// Names which side is the trigger and what body the moving box has. The coin has no body in
    /// any mode, so in NoBodyAtAll the pair has none and must stay silent.
    /// </summary>
    public enum Mode { SolidBodyThroughTrigger, TriggerBodyThroughSolid, KinematicTriggerThroughSolid, NoBodyAtAll }

    [Theory]
    [InlineData(Mode.SolidBodyThroughTrigger, true)]
    [InlineData(Mode.TriggerBodyThroughSolid, true)]
    [InlineData(Mode.KinematicTriggerThroughSolid, true)]
    [InlineData(Mode.NoBodyAtAll, false)]
    public void A_trigger_overlap_reports_enter_stay_exit_when_a_body_takes_part(Mode mode, bool reported)
    {
        GameObject mover = null!, fixedOne = null!;
        using var host = Boot(() =>
        {
            // Exactly one of the two boxes is a trigger: the coin in the first mode, the mover in
            // the others.
            fixedOne = Box("coin", new Vector3(0f, 0f, 3f), new Vector3(1f, 1f, 1f), trigger: mode == Mode.SolidBodyThroughTrigger);
            mover = Box("mover", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f), trigger: mode != Mode.SolidBodyThroughTrigger);
            if (mode != Mode.NoBodyAtAll)
            {
                var body = mover.AddComponent<Rigidbody>();
                body.UseGravity = false;
                body.IsKinematic = mode == Mode.KinematicTriggerThroughSolid;
            }
            mover.AddComponent<Mover>().Speed = new Vector3(0f, 0f, 3f);
        });

        // The mover covers 6 units in two seconds. It overlaps the coin from z = 2.25 to 3.75,
        // which is 1.5 units or half a second, about 25 physics steps.
        host.Step(120);

        foreach (var (probe, other) in new[] { (ProbeOf(mover), "coin"), (ProbeOf(fixedOne), "mover") })
        {
            if (!reported)
            {
                Assert.Empty(probe.Events);
                continue;
            }
            Assert.Equal("trigger-enter " + other, probe.Events[0]);
            Assert.Equal("trigger-exit " + other, probe.Events[^1]);
            // Between the first and last event there may be nothing but stays, so a pair that
            // broke and formed again would fail.
            Assert.All(probe.Events.Skip(1).SkipLast(1), e => Assert.Equal("trigger-stay " + other, e));
            // Wide limits around the expected 25 or so events, since the exact steps of entry and
            // exit depend on how frames and physics steps line up.
            Assert.InRange(probe.Events.Count, 10, 40);
        }
    }

    /// <summary>
    /// Writes one shared log from the fixed update, the trigger and contact callbacks and a waiting
    /// sequence, so their order within a step can be read off. Enter and stay log the same words,
    /// which makes a first step and a later one look alike.
    /// </summary>
    sealed class StepLog : Behaviour
    {
        public readonly List<string> Log = new();

        protected internal override void Start() => StartSequence(AfterEachStep());
        protected internal override void FixedUpdate() => Log.Add("fixed");
        protected internal override void OnTriggerEnter(Collider other) => Log.Add("trigger " + other.GameObject.Name);
        protected internal override void OnTriggerStay(Collider other) => Log.Add("trigger " + other.GameObject.Name);
        protected internal override void OnCollisionEnter(Collision c) => Log.Add("contact " + c.GameObject.Name);
        protected internal override void OnCollisionStay(Collision c) => Log.Add("contact " + c.GameObject.Name);

        System.Collections.IEnumerator AfterEachStep()
        {
            while (true)
            {
                // Waiting before the first entry ties each "after step" to a physics step that has
                // run; the loop then waits again for the next one.
                yield return WaitForFixedUpdate.Instance;
                Log.Add("after step");
            }
        }
    }

    [Fact]
    public void Within_a_step_triggers_come_before_contacts_and_waiting_sequences_resume_last()
    {
        StepLog steps = null!;
        using var host = Boot(() =>
        {
            Ground();
            // The coin spans y = 0.5 to 1.5 and the runner stands on the ground inside it, so both
            // a trigger and a contact are due in the very first step.
            Box("coin", new Vector3(0f, 1f, 0f), Vector3.One, trigger: true);
            steps = Runner(new Vector3(0f, RunnerFoot, 0f)).AddComponent<StepLog>();
        });

        host.Step(2, Step);

        var oneStep = new[] { "fixed", "trigger coin", "contact ground", "after step" };
        // The first step brings enters and the second stays, yet both must give the same four
        // entries in the same order.
        Assert.Equal(oneStep.Concat(oneStep), steps.Log);
    }

    /// <summary>
    /// Counts stays and ignores enters, so a pair that began anew would show up as a missing count.
    /// </summary>
    sealed class StayCounter : Behaviour
    {
        public int Stays;
        protected internal override void OnTriggerStay(Collider other) => Stays++;
    }

    [Fact]
    public void A_script_added_in_play_hears_its_object_s_triggers_and_the_others_go_on_hearing_when_one_is_taken_off()
    {
        GameObject coin = null!;
        using var host = Boot(() =>
        {
            coin = new GameObject("coin");
            coin.AddComponent<SphereCollider>().IsTrigger = true;
            var volume = Box("volume", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
            var body = volume.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.IsKinematic = true;
        });
        // The pair forms here, before either counter exists. Both counters then join a pair
        // already under way, so receivers fixed at its start would leave them deaf.
        host.Step(3, Step);
        var first = coin.AddComponent<StayCounter>();
        var second = coin.AddComponent<StayCounter>();
        host.Step(3, Step);
        GameObject.Destroy(first);
        host.Step(4, Step);

        // The frame the removal takes effect at its end still reaches it.
        Assert.Equal(4, first.Stays);
        // The second counter hears 3 + 4 = 7 steps; removing the first must neither skip it nor
        // end the pair.
        Assert.Equal(7, second.Stays);
    }

    [Fact]
    public void A_script_on_the_body_a_collider_comes_under_in_play_hears_its_stays()
    {
        GameObject holder = null!;
        using var host = Boot(() =>
        {
            var volume = new GameObject("volume");
            var box = volume.AddComponent<BoxCollider>();
            box.Size = new Vector3(4f, 4f, 4f);
            box.IsTrigger = true;
            var body = volume.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.IsKinematic = true;
            // The holder has a script but neither collider nor body at first, so the coin below it
            // reports to the coin's own object and the holder hears nothing.
            holder = new GameObject("holder");
            holder.AddComponent<StayCounter>();
            var coin = new GameObject("coin");
            // Passing false keeps the coin's local position, which puts it at the holder's origin,
            // inside the volume.
            coin.Transform.SetParent(holder.Transform, false);
            coin.AddComponent<SphereCollider>().IsTrigger = true;
        });
        host.Step(3, Step);
        var heard = holder.GetComponent<StayCounter>()!;
        Assert.Equal(0, heard.Stays);

        // With a body on the holder, the coin's collider now belongs to that body, and the
        // holder's scripts become receivers as well.
        var own = holder.AddComponent<Rigidbody>();
        own.UseGravity = false;
        own.IsKinematic = true;
        host.Step(3, Step);

        // Three steps give three stays, so the pair carries on through the change of body. A
        // restart would have spent the first step on an enter and left two.
        Assert.Equal(3, heard.Stays);
    }

    [Fact]
    public void A_collider_taken_out_leaves_every_pair_it_was_in_and_comes_back_to_new_ones()
    {
        GameObject coin = null!;
        var volumes = new List<GameObject>();
        using var host = Boot(() =>
        {
            coin = Box("coin", Vector3.Zero, Vector3.One, trigger: true);
            for (int i = 0; i < 3; i++)
            {
                // The volumes differ in width (4, 5 and 6) but share a centre, so the coin is in
                // three pairs at once, and taking it out must clear them all.
                var volume = Box("volume" + i, Vector3.Zero, new Vector3(4f + i, 4f, 4f), trigger: true);
                var body = volume.AddComponent<Rigidbody>();
                body.UseGravity = false;
                body.IsKinematic = true;
                volumes.Add(volume);
            }
        });
        host.Step(2, Step);
        // Switching the coin off sends no exit, so the two steps without it add nothing to the
        // records.
        coin.SetActive(false);
        host.Step(2, Step);
        coin.SetActive(true);
        // One step after its return the coin must report enter; a leftover of the old pair would
        // report stay.
        host.Step(1, Step);

        // The volumes meet each other too.
        foreach (var volume in volumes)
            Assert.Equal(["trigger-enter coin", "trigger-stay coin", "trigger-enter coin"], ProbeOf(volume).Events.Where(e => e.EndsWith(" coin", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_child_collider_reports_to_its_own_object_and_to_its_body_object()
    {
        GameObject root = null!, child = null!;
        using var host = Boot(() =>
        {
            Ground();
            root = new GameObject("body");
            root.Transform.Position = new Vector3(0f, 1f, 0f);
            // The body sits on the root and the collider on the child, so the contact has to move
            // the root.
            root.AddComponent<Rigidbody>();
            root.AddComponent<Probe>();
            child = new GameObject("feet");
            child.Transform.SetParent(root.Transform, worldPositionStays: false);
            child.AddComponent<SphereCollider>().Radius = 0.25f;
            child.AddComponent<Probe>();
        });

        // The sphere's bottom starts 0.75 above the ground and lands after 20 steps, which leaves
        // as many for it to settle.
        host.Step(40, Step);

        foreach (var probe in new[] { ProbeOf(root), ProbeOf(child) })
        {
            Assert.Equal("enter ground", probe.Events[0]);
            // Both objects are told of the same collider as their own, including the root, which
            // has none itself.
            Assert.Same(child.GetComponent<SphereCollider>(), probe.LastOwn);
        }
        // The child sits at the root's origin, so the root rests one sphere radius, 0.25, above
        // the ground.
        Assert.Equal(0.25f, root.Transform.Position.Y, 3);
    }

    /// <summary>
    /// Ways to end a contact other than moving apart. The last one acts inside the enter callback,
    /// through the probe, while the step is still handing out its events.
    /// </summary>
    public enum Leave { DeactivateRunner, DestroyRunner, DisableCollider, DisableBody, DeactivateGround, DestroyGround, DeactivateGroundOnEnter }

    [Theory]
    [InlineData(Leave.DeactivateRunner)]
    [InlineData(Leave.DestroyRunner)]
    [InlineData(Leave.DisableCollider)]
    [InlineData(Leave.DisableBody)]
    [InlineData(Leave.DeactivateGround)]
    [InlineData(Leave.DestroyGround)]
    [InlineData(Leave.DeactivateGroundOnEnter)]
    public void Leaving_a_contact_by_deactivation_or_destruction_sends_no_exit(Leave how)
    {
        GameObject runner = null!, ground = null!;
        using var host = Boot(() =>
        {
            ground = Ground();
            runner = Runner(new Vector3(0f, RunnerFoot, 0f));
            if (how == Leave.DeactivateGroundOnEnter) ProbeOf(runner).DeactivateOnEnter = ground;
        });
        // The runner starts on the ground, so the contact exists by the end of these steps; in
        // DeactivateGroundOnEnter it has also been ended already, which is why the switch below
        // has no case for it.
        host.Step(5, Step);

        switch (how)
        {
            case Leave.DeactivateRunner: runner.SetActive(false); break;
            case Leave.DestroyRunner: GameObject.Destroy(runner); break;
            case Leave.DisableCollider: runner.GetComponent<CapsuleCollider>()!.Enabled = false; break;
            case Leave.DisableBody: runner.GetComponent<Rigidbody>()!.Enabled = false; break;
            case Leave.DeactivateGround: ground.SetActive(false); break;
            case Leave.DestroyGround: GameObject.Destroy(ground); break;
        }
        // Without its ground or its collider a still active runner falls away during these steps,
        // so an exit sent late would be caught too.
        host.Step(30, Step);

        // The probes are read even after their objects were destroyed, so the component lookup has
        // to keep working on them.
        Assert.Equal(1, ProbeOf(runner).Count("enter"));
        Assert.Equal(0, ProbeOf(runner).Count("exit"));
        Assert.Equal(0, ProbeOf(ground).Count("exit"));
    }

    [Fact]
    public void A_collider_that_comes_back_starts_a_new_contact()
    {
        GameObject runner = null!;
        using var host = Boot(() =>
        {
            Ground();
            // Gravity is off so that the runner keeps its place while its collider is disabled and
            // touches the ground again as soon as it returns.
            runner = Runner(new Vector3(0f, RunnerFoot, 0f), gravity: false);
        });
        host.Step(3, Step);
        var capsule = runner.GetComponent<CapsuleCollider>()!;

        capsule.Enabled = false;
        host.Step(1, Step);
        capsule.Enabled = true;
        host.Step(3, Step);

        // The step without a collider leaves no trace, not even an exit. The second enter is what
        // shows that the old contact was forgotten.
        Assert.Equal(new[] { "enter", "stay", "stay", "enter", "stay", "stay" }, ProbeOf(runner).Events.Select(e => e.Split(' ')[0]));
    }

    /// <summary>Collects what it touches: counts every trigger entered and destroys it.</summary>
    sealed class Collector : Behaviour
    {
        public int Taken;

        protected internal override void OnTriggerEnter(Collider other)
        {
            // Destruction takes effect at the end of the frame, so the coin is still present for
            // the rest of this step. Counting first makes a second enter for the same coin
            // visible.
            Taken++;
            GameObject.Destroy(other.GameObject);
        }
    }

    /// <summary>
    /// The long frame has room for 0.1 / 0.02 = 5 physics steps, so a destroyed coin could still be
    /// met by later steps of the same frame; the short one has room for one at most.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    public void An_object_destroyed_during_an_event_gets_no_further_event_in_that_frame(float frameTime)
    {
        GameObject runner = null!, coin = null!;
        Collector collector = null!;
        using var host = Boot(() =>
        {
            coin = Box("coin", new Vector3(0f, 1f, 0f), new Vector3(0.6f, 0.6f, 0.6f), trigger: true);
            runner = Runner(new Vector3(0f, 1f, -3f), gravity: false);
            // A second collider on the body, inside the first, as the runner's head point is.
            var inner = new GameObject("inner");
            inner.Transform.SetParent(runner.Transform, worldPositionStays: false);
            inner.AddComponent<SphereCollider>().Radius = 0.25f;
            collector = runner.AddComponent<Collector>();
            runner.AddComponent<Mover>().Speed = new Vector3(0f, 0f, 6f);
        });

        host.Step(60, frameTime);

        Assert.Equal(1, collector.Taken);
        Assert.True(coin.IsDestroyed);
        // The record may hold the enter from the capsule and nothing more: a stay would differ,
        // and so would an enter from the second collider, which would name "inner".
        Assert.All(ProbeOf(coin).Events, e => Assert.Equal("trigger-enter runner", e));
    }

    [Fact]
    public void A_destroyed_object_is_not_kept_alive_by_the_contacts_it_had()
    {
        using var host = Boot(() => Runner(new Vector3(0f, 0.5f, 0f), gravity: false));
        var coin = TouchedCoin(host);
        // The destruction takes effect and further steps run without the coin, giving the physics
        // the chance to let go of its pairs.
        host.Step(3, Step);

        // The second collection takes what became free when the finalizers ran. The host is still
        // in use at this point, so the coin has to be free of a running engine, not of one that
        // was shut down.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(coin.IsAlive);
    }

    /// <summary>A trigger laid over the runner, touched for a few steps, then destroyed; only a weak reference leaves this method.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference TouchedCoin(HeadlessHost host)
    {
        // A trigger is used because the runner's probe keeps just names for trigger events; for a
        // contact it would hold the collider itself and keep the coin alive.
        var coin = Box("coin", new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 1f), trigger: true);
        host.Step(3, Step);
        Assert.Equal(1, ProbeOf(coin).Count("trigger-enter"));
        GameObject.Destroy(coin);
        return new WeakReference(coin);
    }

    /// <summary>
    /// Places for a unit box against a volume reaching 1 unit sideways and 20 along z. A
    /// quarter-circle half turn, 45 degrees, makes the box reach 0.707 along x and z instead of
    /// 0.5.
    /// </summary>
    public enum Near { Inside, TurnedInside, TurnedAcrossTheSide, TurnedOffTheCorner, FlushWithTheSide, JustInTheSide }

    [Theory]
    [InlineData(Near.Inside, true)]
    [InlineData(Near.TurnedInside, true)]
    [InlineData(Near.TurnedAcrossTheSide, true)]
    [InlineData(Near.TurnedOffTheCorner, false)] // its bounds reach into the volume, the box itself does not
    [InlineData(Near.FlushWithTheSide, false)]
    [InlineData(Near.JustInTheSide, true)]
    public void A_long_trigger_volume_meets_what_its_shape_overlaps_not_what_its_bounds_do(Near where, bool met)
    {
        GameObject volume = null!;
        using var host = Boot(() =>
        {
            volume = Box("volume", Vector3.Zero, new Vector3(2f, 2f, 40f), trigger: true);
            var body = volume.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
            // The result is discarded; the switch is there to build the one box the case needs.
            _ = where switch
            {
                // Off the corner, the box's bounds start at x = 0.89 and z = 19.89, inside the
                // volume's. Along the diagonal its centre is 0.85 from the corner at (1, 20), more
                // than its half size of 0.5. Flush means 1.5 - 0.5 = 1, touching without overlap;
                // 1.49 overlaps by 0.01.
                Near.Inside => Box("part", new Vector3(0f, 0f, 5f), Vector3.One),
                Near.TurnedInside => Box("part", new Vector3(0f, 0f, 5f), Vector3.One, rotation: turned),
                Near.TurnedAcrossTheSide => Box("part", new Vector3(1.3f, 0f, 5f), Vector3.One, rotation: turned),
                Near.TurnedOffTheCorner => Box("part", new Vector3(1.6f, 0f, 20.6f), Vector3.One, rotation: turned),
                Near.FlushWithTheSide => Box("part", new Vector3(1.5f, 0f, 5f), Vector3.One),
                _ => Box("part", new Vector3(1.49f, 0f, 5f), Vector3.One),
            };
        });
        // Two default frames last 0.033 s, long enough for one physics step, which is enough for
        // an enter.
        host.Step(2);
        Assert.Equal(met, ProbeOf(volume).Events.Contains("trigger-enter part"));
    }

    [Fact]
    public void A_box_body_landing_on_a_box_floor_is_pushed_up_and_out()
    {
        GameObject crate = null!;
        using var host = Boot(() =>
        {
            Ground();
            crate = Box("crate", new Vector3(0f, 1f, 0f), Vector3.One);
            crate.AddComponent<Rigidbody>();
        });
        host.Step(60);
        // Checked exactly: the normal must be straight up, with no sideways part from the edges of
        // either box.
        Assert.Equal(Vector3.UnitY, ProbeOf(crate).NormalFrom["ground"]);
        // At rest the centre is half the crate's size, 0.5, above the ground, with a little room
        // for sinking in or hovering.
        Assert.InRange(crate.Transform.Position.Y, 0.49f, 0.52f);
    }
}

