/*
 * Tests sequences, the iterators a script starts with StartSequence, together with the clock their
 * waits depend on. Boot builds one Runner and hands it a routine, which the Runner starts in its
 * Start, during the first frame. Routines append to the Runner's Marks, and tests compare that
 * list after a chosen number of frames. Step without a frame time advances 1/60 s, so expected
 * counts follow from frames, Time.TimeScale and the 0.02 s physics step.
 */
using System.Collections;
using YardRunner.Engine;

namespace YardRunner.Engine.Tests;

public class CoreSequenceTests
{
    sealed class Runner : Behaviour
    {
        public readonly List<string> Marks = new();
        public Func<Runner, IEnumerator>? OnStart;
        protected internal override void Start()
        {
            if (OnStart != null) StartSequence(OnStart(this));
        }
    }

    /// <summary>
    /// The constructor runs the build delegate, so built is filled when it returns. The routine can
    /// still be set afterwards because Start waits for the first Step. The local is needed since a
    /// lambda cannot capture an out parameter.
    /// </summary>
    static HeadlessHost Boot(Func<Runner, IEnumerator> routine, out Runner runner)
    {
        Runner built = null!;
        var host = new HeadlessHost(new SceneGame(() => built = new GameObject("r").AddComponent<Runner>()));
        built.OnStart = routine;
        runner = built;
        return host;
    }

    [Fact]
    public void Starting_runs_to_the_first_wait_at_once()
    {
        using var host = Boot(r => Steps(r), out var runner);
        // Start runs the routine up to its yield in this frame; what follows the yield waits for
        // the next one.
        host.Step();
        Assert.Equal(new[] { "before" }, runner.Marks);
        host.Step();
        Assert.Equal(new[] { "before", "after" }, runner.Marks);

        static IEnumerator Steps(Runner r)
        {
            r.Marks.Add("before");
            yield return null;
            r.Marks.Add("after");
        }
    }

    [Fact]
    public void A_tiny_wait_resumes_on_the_next_frame_and_several_run_side_by_side()
    {
        using var host = Boot(r => Both(r), out var runner);
        // Nothing is marked although the waits are much shorter than this frame: a wait begun in a
        // frame does not end in the same frame.
        host.Step();
        Assert.Empty(runner.Marks);
        host.Step();
        Assert.Equal(new[] { "a1", "b1" }, runner.Marks);
        host.Step();
        Assert.Equal(new[] { "a1", "b1", "a2", "b2" }, runner.Marks);

        static IEnumerator Both(Runner r)
        {
            r.StartSequence(Ticks(r, "a"));
            r.StartSequence(Ticks(r, "b"));
            yield break;
        }

        static IEnumerator Ticks(Runner r, string name)
        {
            for (int i = 1; i <= 2; i++)
            {
                // However short, each wait costs one frame, so two passes of the loop take two
                // frames. Routines resume in the order they were started, "a" before "b".
                yield return new WaitForSeconds(0.0001f);
                r.Marks.Add(name + i);
            }
        }
    }

    /// <summary>
    /// One second of game time takes 60 / scale frames: 60 at scale 1, 120 at 0.5 and 30 at 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 120)]
    [InlineData(2f, 30)]
    public void Game_time_waits_stretch_with_the_time_scale(float scale, int frames)
    {
        using var host = Boot(r => WaitOneSecond(r), out var runner);
        Time.TimeScale = scale;
        host.Step();
        // The Step above only starts the wait. With scale 1, the next 59 frames must leave it
        // unfinished and the 60th must end it.
        host.Step(frames - 1);
        Assert.Empty(runner.Marks);
        host.Step();
        Assert.Equal(new[] { "done" }, runner.Marks);

        static IEnumerator WaitOneSecond(Runner r)
        {
            yield return new WaitForSeconds(1f);
            r.Marks.Add("done");
        }
    }

    [Fact]
    public void At_time_scale_zero_game_waits_and_physics_stand_still_while_real_waits_go_on()
    {
        using var host = Boot(r => Both(r), out var runner);
        Time.TimeScale = 0f;
        var fixedSteps = 0;
        runner.GameObject.AddComponent<FixedCounter>().OnFixed = () => fixedSteps++;
        // Amounts to 2 s of real time and no game time, enough for the 1 s real wait and for
        // nothing else.
        host.Step(120);
        Assert.Equal(new[] { "real" }, runner.Marks);
        Assert.Equal(0, fixedSteps);
        Time.TimeScale = 1f;
        host.Step();
        Assert.Equal(new[] { "real", "tiny" }, runner.Marks);
        // With the single frame before it, 31 frames at full speed make about 0.517 s, just past
        // the 0.5 s wait.
        host.Step(30);
        Assert.Equal(new[] { "real", "tiny", "game" }, runner.Marks);

        static IEnumerator Both(Runner r)
        {
            r.StartSequence(Real(r));
            r.StartSequence(Tiny(r));
            // Starting the other two does not block this routine, so three waits are pending at
            // once.
            yield return new WaitForSeconds(0.5f);
            r.Marks.Add("game");
        }

        // Shorter than any frame: it means "next frame", but only once game time moves again.
        static IEnumerator Tiny(Runner r)
        {
            yield return new WaitForSeconds(0.00001f);
            r.Marks.Add("tiny");
        }

        static IEnumerator Real(Runner r)
        {
            yield return new WaitForSecondsRealtime(1f);
            r.Marks.Add("real");
        }
    }

    sealed class FixedCounter : Behaviour
    {
        public Action? OnFixed;
        protected internal override void FixedUpdate() => OnFixed?.Invoke();
    }

    /// <summary>
    /// Sixty frames are one real second; times the scale and divided by 0.02 s, that gives 50, 40
    /// and 0 steps.
    /// </summary>
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.8f, 40)]
    [InlineData(0f, 0)]
    public void Physics_steps_follow_game_time(float scale, int expected)
    {
        using var host = Boot(_ => Nothing(), out var runner);
        var steps = 0;
        runner.GameObject.AddComponent<FixedCounter>().OnFixed = () => steps++;
        Time.TimeScale = scale;
        host.Step(60);
        Assert.Equal(expected, steps);

        // Ends at once, since the test needs a Runner but no sequence at work.
        static IEnumerator Nothing() { yield break; }
    }

    [Fact]
    public void Waiting_for_the_physics_step_resumes_after_it_and_a_long_frame_is_clamped()
    {
        using var host = Boot(r => AfterPhysics(r), out var runner);
        runner.GameObject.AddComponent<FixedCounter>().OnFixed = () => runner.Marks.Add("fixed");
        // One frame with one physics step. The routine has been waiting since Start, which comes
        // before physics, so it resumes in this same frame.
        host.Step(1, 0.02f);
        Assert.Equal(new[] { "fixed", "resumed" }, runner.Marks);
        runner.Marks.Clear();
        // The 5 s are cut to 1/3 s, and 0.333 / 0.02 = 16.7 leaves 16 whole steps. The routine has
        // already ended, so all the marks are "fixed".
        host.Step(1, 5f);
        Assert.Equal(16, runner.Marks.Count); // a third of a second at most: 16 steps of 0.02 s
        Assert.Equal(1f / 3f, Time.UnscaledDeltaTime, 5);

        static IEnumerator AfterPhysics(Runner r)
        {
            yield return WaitForFixedUpdate.Instance;
            r.Marks.Add("resumed");
        }
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-0.5f)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.PositiveInfinity)]
    public void A_frame_time_that_is_not_a_finite_number_of_0_or_more_stands_the_game_still_for_that_frame(float bad)
    {
        using var host = Boot(r => Wait(r), out var runner);
        int steps = 0, updates = 0;
        runner.GameObject.AddComponent<FixedCounter>().OnFixed = () => steps++;
        runner.GameObject.AddComponent<UpdateCounter>().OnUpdate = () => updates++;
        host.Step(3, 0.02f);
        // Kept for comparison because one NaN or infinite value added to a running total would
        // spoil it for good.
        var (gameTime, realTime) = (Time.GameTime, Time.RealTime);

        host.Step(1, bad);

        Assert.Equal((0f, 0f), (Time.DeltaTime, Time.UnscaledDeltaTime));
        Assert.Equal((gameTime, realTime), (Time.GameTime, Time.RealTime));
        // The bad frame still runs Update, hence 4 updates, but adds no physics step to the 3
        // before it.
        Assert.Equal((3, 4), (steps, updates));
        Assert.Empty(runner.Marks);

        // The wait counted 0.04 s in the two frames after it began. These three add 0.06 s and
        // complete its 0.1 s, so the bad frame counted for nothing.
        host.Step(3, 0.02f);
        Assert.Equal(6, steps);
        Assert.Equal(new[] { "waited" }, runner.Marks);

        static IEnumerator Wait(Runner r)
        {
            yield return new WaitForSeconds(0.1f);
            r.Marks.Add("waited");
        }
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    public void The_time_scale_refuses_what_is_not_a_finite_number_of_0_or_more(float scale)
    {
        using var host = new HeadlessHost(new SceneGame(() => { }));
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.TimeScale = scale);
        // A refused value must leave the previous scale in place.
        Assert.Equal(1f, Time.TimeScale);
    }

    sealed class UpdateCounter : Behaviour
    {
        public Action? OnUpdate;
        protected internal override void Update() => OnUpdate?.Invoke();
    }

    [Fact]
    public void Sequences_stop_with_their_object_and_a_yielded_sequence_is_waited_for()
    {
        using var host = Boot(r => Outer(r), out var runner);
        host.Step(3);
        Assert.Equal(new[] { "inner", "outer" }, runner.Marks);

        using var host2 = Boot(r => Forever(r), out var runner2);
        host2.Step(2);
        int count = runner2.Marks.Count;
        // Called between frames, so the object still takes part in the next one and ticks once
        // more before it goes.
        GameObject.Destroy(runner2.GameObject);
        host2.Step(5);
        Assert.Equal(count + 1, runner2.Marks.Count); // it lives to the end of the frame

        static IEnumerator Outer(Runner r)
        {
            // Yielding what StartSequence returns makes the outer routine wait until the inner one
            // has finished, which puts "inner" first.
            yield return r.StartSequence(Inner(r));
            r.Marks.Add("outer");
        }

        static IEnumerator Inner(Runner r)
        {
            yield return null;
            r.Marks.Add("inner");
        }

        static IEnumerator Forever(Runner r)
        {
            while (true)
            {
                r.Marks.Add("tick");
                yield return null;
            }
        }
    }

    /// <summary>
    /// Object "first" is built first, so its sequence resumes first in the pass. By then the
    /// sequence of "second" is also due, and switching its object off must cancel it before its
    /// turn comes.
    /// </summary>
    [Fact]
    public void A_sequence_that_switches_another_object_off_stops_that_objects_sequences_in_the_same_pass()
    {
        Runner first = null!, second = null!;
        using var host = new HeadlessHost(new SceneGame(() =>
        {
            first = new GameObject("first").AddComponent<Runner>();
            second = new GameObject("second").AddComponent<Runner>();
        }));
        first.OnStart = r => SwitchOff(r, second);
        second.OnStart = r => Tick(r);
        host.Step(2);

        Assert.Equal(new[] { "off" }, first.Marks);
        Assert.Empty(second.Marks);

        static IEnumerator SwitchOff(Runner r, Runner other)
        {
            yield return null;
            other.GameObject.SetActive(false);
            r.Marks.Add("off");
        }

        static IEnumerator Tick(Runner r)
        {
            yield return null;
            r.Marks.Add("tick");
        }
    }
}
