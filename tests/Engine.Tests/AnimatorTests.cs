/*
 * Checks the animator's clock, state events, bools and hand targets. Rig builds a headless scene
 * with an animated runner and a second scripted object, and both scripts and the pose driver write
 * to one journal, which shows the order of steps within a frame. The animator calls OnAnimatorIK
 * on the scripts beside it and then the pose driver, which reads back the targets just set. A host
 * step lasts a sixtieth of a second, so 30 steps make half a second. Tests that only store and
 * read values use a bare animator without a host.
 */
using System.Numerics;

namespace YardRunner.Engine.Tests;

public class AnimatorTests
{
    /// <summary>Writes every step it sees into a shared journal, and aims the right hand from its IK pass.</summary>
    sealed class Hands : Behaviour
    {
        public List<string> Journal = null!;
        public Vector3 Target;
        protected internal override void LateUpdate() => Journal.Add("late " + GameObject.Name);
        /// <summary>
        /// Called for a script on an object that has an animator. The camera's copy has none, so a
        /// call there would fail on the null component.
        /// </summary>
        protected internal override void OnAnimatorIK()
        {
            Journal.Add("ik " + GameObject.Name);
            var animator = GetComponent<Animator>()!;
            animator.SetIKPosition(AvatarIKGoal.RightHand, Target);
            animator.SetIKPositionWeight(AvatarIKGoal.RightHand, 1f);
        }
    }

    /// <summary>
    /// Stands in for the code that would move the bones, keeping what the animator passes to it.
    /// </summary>
    sealed class Poser(List<string> journal) : IPoseDriver
    {
        public Vector3 RightHand;
        public float Steps;
        public void Pose(Animator a, float dt)
        {
            journal.Add("pose " + a.GameObject.Name);
            // Multiplying by the weight folds both readings into one value: an unset weight of 0
            // gives a zero vector, while weight 1 gives the target unchanged.
            RightHand = a.GetIKPosition(AvatarIKGoal.RightHand) * a.GetIKPositionWeight(AvatarIKGoal.RightHand);
            Steps += dt;
        }
    }

    sealed class Rig : IDisposable
    {
        public readonly List<string> Journal = new();
        public Animator Animator = null!;
        public Poser Poser = null!;
        public readonly HeadlessHost Host;

        /// <summary>
        /// The build callback runs while the host is being constructed, so the animator and the
        /// poser are set when this returns. Journal is a field initializer and so exists before the
        /// scripts need it.
        /// </summary>
        public Rig()
        {
            Host = new HeadlessHost(new SceneGame(() =>
            {
                var runner = new GameObject("runner");
                runner.AddComponent<Hands>().Journal = Journal;
                Animator = runner.AddComponent<Animator>();
                Poser = new Poser(Journal);
                Animator.PoseDriver = Poser;
                // A script elsewhere, built after the runner: its late step still comes before the IK pass.
                new GameObject("camera").AddComponent<Hands>().Journal = Journal;
            }));
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void The_IK_pass_and_the_pose_follow_every_late_step_and_see_the_targets_set()
    {
        using var rig = new Rig();
        rig.Animator.GetComponent<Hands>()!.Target = new Vector3(1f, 2f, 3f);
        // Drops whatever was written while the scene was built, so the journal holds exactly one
        // frame.
        rig.Journal.Clear();

        rig.Host.Step();

        Assert.Equal(["late runner", "late camera", "ik runner", "pose runner"], rig.Journal);
        Assert.Equal(new Vector3(1f, 2f, 3f), rig.Poser.RightHand);
    }

    [Fact]
    public void A_disabled_animator_holds_still_without_IK_or_pose()
    {
        using var rig = new Rig();
        rig.Animator.Play("run");
        rig.Host.Step();
        float held = rig.Animator.StateTime;
        rig.Animator.Enabled = false;
        rig.Journal.Clear();

        rig.Host.Step(5);

        Assert.Equal(held, rig.Animator.StateTime);
        // The scripts stay enabled and go on writing their "late" lines, so the check looks for
        // the two animator steps and not for an empty journal.
        Assert.DoesNotContain(rig.Journal, line => line.StartsWith("ik") || line.StartsWith("pose"));
        rig.Animator.Enabled = true;
        rig.Host.Step();
        Assert.Contains("pose runner", rig.Journal);
    }

    /// <summary>
    /// A name that was never set reads as false and does not throw.
    /// </summary>
    [Fact]
    public void Bools_read_false_until_set_and_keep_their_value()
    {
        var animator = new GameObject("rig").AddComponent<Animator>();

        animator.SetBool("play", true);
        animator.SetBool("die", true);
        animator.SetBool("die", false);

        Assert.Equal((true, false, false), (animator.GetBool("play"), animator.GetBool("die"), animator.GetBool("never")));
    }

    /// <summary>
    /// The expected time is 0.5 seconds times the speed, and also times the game's time scale in
    /// Normal mode. In the last row the scale of 0.5 is ignored, so 0.5 times 2 gives 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, AnimatorUpdateMode.Normal, 0.5f)]
    [InlineData(0.5f, 1f, AnimatorUpdateMode.Normal, 0.25f)]        // slower game time
    [InlineData(1f, 2f, AnimatorUpdateMode.Normal, 1f)]             // faster animator
    [InlineData(0f, 1f, AnimatorUpdateMode.Normal, 0f)]             // paused game
    [InlineData(0f, 1f, AnimatorUpdateMode.UnscaledTime, 0.5f)]     // a countdown over the paused game
    [InlineData(0.5f, 2f, AnimatorUpdateMode.UnscaledTime, 1f)]
    public void State_time_runs_with_its_clock_and_the_animator_speed(float timeScale, float speed, AnimatorUpdateMode mode, float expected)
    {
        using var rig = new Rig();
        rig.Animator.Play("run");
        rig.Animator.Speed = speed;
        rig.Animator.UpdateMode = mode;
        // Cleared so that steps from building the scene do not count. The driver must receive the
        // same scaled time that moves the state.
        rig.Poser.Steps = 0f;
        Time.TimeScale = timeScale;

        rig.Host.Step(30);

        Assert.Equal("run", rig.Animator.CurrentState);
        Assert.Equal(expected, rig.Animator.StateTime, 3);
        Assert.Equal(expected, rig.Poser.Steps, 3);
    }

    [Fact]
    public void Playing_a_state_again_restarts_it()
    {
        using var rig = new Rig();
        // State names are plain keys that are compared as they stand.
        rig.Animator.Play("mian");
        rig.Host.Step(30);

        rig.Animator.Play("mian");

        Assert.Equal(0f, rig.Animator.StateTime);
        // The second argument is the time at which the state starts.
        rig.Animator.Play("open", 0.25f);
        Assert.Equal(("open", 0.25f), (rig.Animator.CurrentState, rig.Animator.StateTime));
    }

    /// <summary>
    /// An event at time 0 must fire as well, so the start of a state counts as passed. The "roll"
    /// event belongs to a state that is never played and stays silent.
    /// </summary>
    [Fact]
    public void Events_fire_once_per_pass_through_their_state_time()
    {
        using var rig = new Rig();
        var fired = new List<string>();
        var a = rig.Animator;
        a.AddEvent("jump", 0f, () => fired.Add("jump start"));
        a.AddEvent("jump", 0.5f, () => fired.Add("jump end"));
        a.AddEvent("roll", 0.1f, () => fired.Add("roll"));

        a.Play("jump");
        rig.Host.Step(60);
        Assert.Equal(["jump start", "jump end"], fired);

        fired.Clear();
        a.Play("jump");
        // Fifteen steps reach 0.25, short of the event at 0.5. Replaying goes back to 0, so the
        // start fires twice and the end once.
        rig.Host.Step(15);
        a.Play("jump");
        rig.Host.Step(60);
        Assert.Equal(["jump start", "jump start", "jump end"], fired);
    }

    [Fact]
    public void An_event_that_plays_another_state_ends_the_old_states_events()
    {
        using var rig = new Rig();
        var fired = new List<string>();
        var a = rig.Animator;
        a.AddEvent("die", 0.2f, () => { fired.Add("die"); a.Play("lie"); });
        // Due at the same moment as the event above, which has already changed the state. The
        // animator must notice that before it goes on to the next event.
        a.AddEvent("die", 0.2f, () => fired.Add("late die"));
        a.AddEvent("lie", 0f, () => fired.Add("lie"));

        a.Play("die");
        rig.Host.Step(30);

        Assert.Equal(["die", "lie"], fired);
        Assert.Equal("lie", a.CurrentState);
    }

    /// <summary>
    /// NaN needs a case of its own: it fails every comparison, so an ordinary clamp would let it
    /// through. The last check shows that the hands keep separate weights.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void IK_weights_stay_between_0_and_1(float weight, float expected)
    {
        var animator = new GameObject("rig").AddComponent<Animator>();

        animator.SetIKPositionWeight(AvatarIKGoal.LeftHand, weight);

        Assert.Equal(expected, animator.GetIKPositionWeight(AvatarIKGoal.LeftHand));
        Assert.Equal(0f, animator.GetIKPositionWeight(AvatarIKGoal.RightHand));
    }
}
