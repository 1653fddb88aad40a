/*
 * Pins down the order in which a frame calls its scripts, and when waking, starting, destroying
 * and quitting take effect. Boot gives a test an empty log and a host whose scene is built by the
 * test's own action. Small nested behaviours write a word to the log from the steps they override,
 * or run a delegate the test hands them. The test steps the host frame by frame and compares the
 * log, so the exact sequence of words is the contract.
 */
using System.Collections;
using YardRunner.Engine;

namespace YardRunner.Engine.Tests;

public class CoreFrameTests
{
    /// <summary>
    /// Static because the behaviours are created by the engine and hold no reference to the test.
    /// The tests of one class run one after another, so they can share it.
    /// </summary>
    static List<string> log = new();

    sealed class Recorder : Behaviour
    {
        protected internal override void Awake() => log.Add("awake");
        protected internal override void OnEnable() => log.Add("enable");
        protected internal override void Start()
        {
            log.Add("start");
            StartSequence(PerFrame());
        }
        protected internal override void FixedUpdate() => log.Add("fixed");
        protected internal override void Update() => log.Add("update");
        protected internal override void LateUpdate() => log.Add("late");
        protected internal override void OnDisable() => log.Add("disable");
        protected internal override void OnDestroy() => log.Add("destroy");

        /// <summary>
        /// Yields before it logs, so a sequence begun in Start says nothing in its first frame.
        /// From the next one on it runs between Update and LateUpdate.
        /// </summary>
        IEnumerator PerFrame()
        {
            while (true)
            {
                yield return null;
                log.Add("sequence");
            }
        }
    }

    static HeadlessHost Boot(Action build)
    {
        // The new list must be in place before the host exists, because Awake and OnEnable already
        // log during the boot.
        log = new List<string>();
        return new HeadlessHost(new SceneGame(build));
    }

    [Fact]
    public void One_frame_runs_its_steps_in_order()
    {
        using var host = Boot(() => new GameObject("r").AddComponent<Recorder>());
        Assert.Equal(new[] { "awake", "enable" }, log);
        log.Clear();

        // A frame of 0.02 seconds brings exactly one fixed step, which keeps the expected list
        // exact.
        host.Step(1, 0.02f);
        Assert.Equal(new[] { "start", "fixed", "update", "late" }, log);
        log.Clear();

        host.Step(1, 0.02f);
        Assert.Equal(new[] { "fixed", "update", "sequence", "late" }, log);
    }

    [Fact]
    public void Scripts_built_in_one_tree_wake_after_the_whole_tree_exists()
    {
        // Starts at -1 to tell an Awake that never ran from one that ran and saw no children.
        int seenChildren = -1;
        using var host = Boot(() =>
        {
            var root = new GameObject("root");
            // The delegate is set after the component is added, and the child comes later still.
            // Both work only because Awake waits until the build action is done.
            root.AddComponent<Probe>().OnAwake = () => seenChildren = root.Transform.ChildCount;
            new GameObject("child").Transform.SetParent(root.Transform);
        });
        Assert.Equal(1, seenChildren);
    }

    sealed class Probe : Behaviour
    {
        public Action? OnAwake;
        public Action? OnUpdate;
        protected internal override void Awake() => OnAwake?.Invoke();
        protected internal override void Update() => OnUpdate?.Invoke();
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_delays_count_game_time()
    {
        GameObject now = null!, later = null!, soon = null!;
        using var host = Boot(() =>
        {
            now = new GameObject("now");
            later = new GameObject("later");
            soon = new GameObject("soon");
            now.AddComponent<Recorder>();
        });
        bool foundDuringFrame = false;
        var probe = new GameObject("probe").AddComponent<Probe>();
        probe.OnUpdate = () =>
        {
            // Acts in the second frame only, otherwise the delayed destruction would be requested
            // again in later frames.
            if (Time.FrameCount != 2) return;
            GameObject.Destroy(now);
            GameObject.Destroy(later, 0.5f);
            // Asked right after Destroy, within the same Update, when the object must still be
            // found.
            foundDuringFrame = GameObject.Find("now") != null;
        };
        host.Step(2);
        Assert.True(foundDuringFrame);
        Assert.True(now.IsDestroyed);
        Assert.Contains("disable", log);
        Assert.Contains("destroy", log);
        Assert.Null(host.Find("now"));

        Time.TimeScale = 0f;
        // The delay is so short that any advance of game time would end it, so surviving 60 frames
        // proves that a paused game does not count.
        GameObject.Destroy(soon, 0.00001f);
        host.Step(60);
        Assert.False(later.IsDestroyed);
        Assert.False(soon.IsDestroyed);
        Time.TimeScale = 1f;
        // The half second falls due between 29 and 31 running frames. The 60 paused ones in
        // between must have added nothing.
        host.Step(29);
        Assert.True(soon.IsDestroyed);
        Assert.False(later.IsDestroyed);
        host.Step(2);
        Assert.True(later.IsDestroyed);
    }

    [Fact]
    public void Deactivating_disables_and_stops_sequences_and_reactivating_enables_again()
    {
        GameObject obj = null!;
        using var host = Boot(() => obj = new GameObject("r"));
        obj.AddComponent<Recorder>();
        host.Step(2);
        obj.SetActive(false);
        // Cleared after the deactivation, so its "disable" is gone and the empty log shows that no
        // step or sequence still runs.
        log.Clear();
        host.Step(3);
        Assert.Empty(log);
        obj.SetActive(true);
        host.Step(2);
        Assert.Equal("enable", log[0]);
        // Start runs once in a script's life, and it is what begins the sequence. Enabling again
        // therefore brings back neither.
        Assert.DoesNotContain("sequence", log);
        Assert.DoesNotContain("start", log);
    }

    /// <summary>
    /// The points of a frame at which another object can be activated. FromInput has no step in
    /// Shower, so the test does it itself between frames.
    /// </summary>
    public enum Shown { FromInput, FromPhysics, FromFrameStep, FromSequence, FromLateStep }

    /// <summary>Shows another object from the step it is told to; from input means before the frame's first start pass.</summary>
    sealed class Shower : Behaviour
    {
        public Shown When;
        public Action? Shows;

        protected internal override void Start()
        {
            if (When == Shown.FromSequence) StartSequence(EveryFrame());
        }

        protected internal override void FixedUpdate() => Show(Shown.FromPhysics);
        protected internal override void Update() => Show(Shown.FromFrameStep);
        protected internal override void LateUpdate() => Show(Shown.FromLateStep);

        IEnumerator EveryFrame()
        {
            while (true)
            {
                yield return null;
                Show(Shown.FromSequence);
            }
        }

        /// <summary>
        /// Called from several steps, but passes only the one chosen in When. Shows stays null
        /// until the test sets it, so earlier frames do nothing.
        /// </summary>
        void Show(Shown when)
        {
            if (When == when) Shows?.Invoke();
        }
    }

    /// <summary>Counts like a countdown: its start sets the count, and the animation's first event takes the first number.</summary>
    sealed class Counter : Behaviour
    {
        /// <summary>
        /// Plays the clip as soon as it is enabled, before Start has run. The clip's event at time
        /// 0 must still wait for Start.
        /// </summary>
        protected internal override void OnEnable()
        {
            log.Add("enable");
            GetComponent<Animator>()!.Play("count");
        }
        protected internal override void Start() => log.Add("start");
        protected internal override void OnAnimatorIK() => log.Add("ik");
        public void Event() => log.Add("event");
    }

    [Theory]
    [InlineData(Shown.FromInput)]
    [InlineData(Shown.FromPhysics)]
    [InlineData(Shown.FromFrameStep)]
    [InlineData(Shown.FromSequence)]
    [InlineData(Shown.FromLateStep)]
    public void A_script_shown_anywhere_in_a_frame_starts_in_that_frame_before_its_animator_and_IK_pass(Shown when)
    {
        GameObject target = null!;
        Shower shower = null!;
        using var host = Boot(() =>
        {
            shower = new GameObject("shower").AddComponent<Shower>();
            shower.When = when;
            target = new GameObject("countdown");
            target.AddComponent<Counter>();
            var animator = target.AddComponent<Animator>();
            animator.AddEvent("count", 0f, target.GetComponent<Counter>()!.Event);
            // Deactivated before the scene wakes, so nothing is logged during the boot and
            // "enable" first appears when the target is shown.
            target.SetActive(false);
        });
        // Lets the shower start and its sequence reach the first yield before Shows is set.
        host.Step(2);
        void Show() => target.SetActive(true);
        if (when == Shown.FromInput) Show();
        else shower.Shows = Show;
        // Steps until the target is active, with 10 frames as a limit. Shown from input it is
        // active already, so the loop does nothing and the next line runs that frame instead.
        for (int i = 0; i < 10 && !target.ActiveSelf; i++) host.Step();
        if (when == Shown.FromInput) host.Step();
        host.Step();

        // The frame of the showing gives enable, start, event and ik, and the frame after it the
        // second ik. The list is the same for all five points, even when LateUpdate did the
        // showing.
        Assert.Equal(["enable", "start", "event", "ik", "ik"], log);
    }

    /// <summary>
    /// Holds a step in a base class, so a derived script must be called for both its own steps and
    /// the inherited ones.
    /// </summary>
    abstract class LateLogger : Behaviour
    {
        public string Id = "";
        protected internal override void LateUpdate() => log.Add(Id + " late");
    }

    sealed class FixedAndLate : LateLogger
    {
        protected internal override void FixedUpdate() => log.Add(Id + " fixed");
    }

    sealed class UpdateOnly : Behaviour
    {
        public string Id = "";
        protected internal override void Update() => log.Add(Id + " update");
        // Same name, no override: not a step.
        public void Update(int times) => log.Add(Id + " update " + times);
    }

    [Fact]
    public void Each_step_reaches_the_scripts_that_fill_it_in_through_any_base_class_in_the_order_they_woke()
    {
        using var host = Boot(() =>
        {
            new GameObject("a").AddComponent<UpdateOnly>().Id = "a";
            new GameObject("b").AddComponent<FixedAndLate>().Id = "b";
            new GameObject("c").AddComponent<UpdateOnly>().Id = "c";
        });
        host.Step(1, 0.02f);
        log.Clear();

        host.Step(1, 0.02f);
        // Created between frames, so it joins behind b in the fixed and late steps, and the
        // scripts already there keep their places.
        new GameObject("d").AddComponent<FixedAndLate>().Id = "d";
        host.Step(1, 0.02f);

        Assert.Equal(["b fixed", "a update", "c update", "b late", "b fixed", "d fixed", "a update", "c update", "b late", "d late"], log);
    }

    [Fact]
    public void A_script_that_throws_is_reported_and_the_host_fails_the_frame()
    {
        using var host = Boot(() => new GameObject("bad").AddComponent<Probe>().OnUpdate = () => throw new InvalidOperationException("boom"));
        // Assert.Throws wants this exact type, while the message need only contain the script's
        // own text.
        var error = Assert.Throws<InvalidOperationException>(() => host.Step());
        Assert.Contains("boom", error.Message);
    }

    sealed class LastWord : Behaviour
    {
        /// <summary>
        /// Counts under the object's name, so a second call would leave 2 and an object never
        /// called leaves no key.
        /// </summary>
        protected internal override void OnApplicationQuit() => KeyValueStore.SetInt(GameObject.Name, KeyValueStore.GetInt(GameObject.Name) + 1);
    }

    [Fact]
    public void Leaving_gives_each_active_script_its_last_word_once_and_keeps_what_it_wrote()
    {
        using var host = Boot(() =>
        {
            new GameObject("shown").AddComponent<LastWord>();
            var hidden = new GameObject("hidden");
            hidden.AddComponent<LastWord>();
            hidden.SetActive(false);
        });
        host.Step();

        host.Leave();
        // The values are read after a new boot, so they must have outlived the session that wrote
        // them. A further last word given here would make the count 2.
        host.Reboot();

        Assert.Equal((1, false), (KeyValueStore.GetInt("shown"), KeyValueStore.HasKey("hidden")));
    }
}
