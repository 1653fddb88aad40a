/*
 * Covers scene loading, the resetting of static fields at boot, templates, object lookup and
 * transform arithmetic. The scene tests run a HeadlessHost and watch static counters and object
 * identity to tell a rebuilt scene from a kept one. When SceneGame is given an assembly as state,
 * booting puts that assembly's statics back to their initial values, whereas loading a scene
 * leaves them alone. The transform tests set poses directly and compare vectors within a
 * tolerance, without stepping any frame.
 */
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Engine.Tests;

public class CoreSceneTests
{
    static int builds;
    /// <summary>
    /// The initial value is not 0, so a reset to the type's default would be told apart from a
    /// reset to the declared value.
    /// </summary>
    static int counter = 7;
    static int? unset;
    static int? given = 7;

    sealed class Counter : Behaviour
    {
        /// <summary>
        /// Adds one per started script, which makes the counter show how many levels have started
        /// since the boot: 7, then 8, then 9.
        /// </summary>
        protected internal override void Start() => counter++;
    }

    static void BuildLevel()
    {
        builds++;
        new GameObject("level").AddComponent<Counter>();
    }

    [Fact]
    public void A_scene_load_rebuilds_the_scene_at_the_end_of_the_frame_and_keeps_statics_and_kept_objects()
    {
        // The state argument names the assembly whose statics the boot resets.
        using var host = new HeadlessHost(new SceneGame(BuildLevel, state: typeof(CoreSceneTests).Assembly));
        Assert.Equal(7, counter); // the boot put the static back to its initial value
        var keeper = new GameObject("keeper");
        GameObject.DontDestroyOnLoad(keeper);
        var oldLevel = host.Find("level")!;
        host.Step();
        Assert.Equal(8, counter);

        Application.LoadScene("test");
        Assert.False(oldLevel.IsDestroyed); // not before the frame ends
        // The old scene lives through this frame and is replaced at its end. Builds is then 2: one
        // from the boot, one from the load.
        host.Step();
        Assert.True(oldLevel.IsDestroyed);
        Assert.Equal(2, builds);
        Assert.NotSame(oldLevel, host.Find("level"));
        Assert.Same(keeper, host.Find("keeper"));
        host.Step();
        // With statics reset by the load, this would be 7 + 1 = 8 again.
        Assert.Equal(9, counter); // the new scene's script started; the static carried over

        // An unknown scene name fails at the call itself, not at the end of the frame.
        Assert.Throws<ArgumentException>(() => Application.LoadScene("nowhere"));
    }

    [Fact]
    public void A_boot_puts_a_nullable_static_back_to_no_value_or_to_the_value_it_starts_with()
    {
        (unset, given) = (3, null);
        // Both fields hold the opposite of their initial state by now, so the checks below pass
        // only if the boot restored them.
        using var host = new HeadlessHost(new SceneGame(() => { }, state: typeof(CoreSceneTests).Assembly));
        Assert.Null(unset);
        Assert.Equal(7, given);
    }

    [Fact]
    public void Templates_build_fresh_trees_placed_before_their_scripts_wake()
    {
        using var host = new HeadlessHost(new SceneGame(() => { }));
        // Overwritten by every wake, so after two instances it holds the position of the second,
        // (4, 5, 6).
        Vector3 seenAtWake = default;
        var template = new Template("crate", () =>
        {
            var root = new GameObject("crate");
            // The callback is attached after AddComponent and reads the position, so waking must
            // wait until the tree is built and Instantiate has placed it.
            root.AddComponent<Waker>().OnWake = w => seenAtWake = w.Transform.Position;
            new GameObject("lid").Transform.SetParent(root.Transform, false);
            return root;
        });
        var a = GameObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var b = GameObject.Instantiate(template, new Vector3(4, 5, 6), Quaternion.Identity);
        Assert.NotSame(a, b);
        Assert.Equal(new Vector3(4, 5, 6), seenAtWake);
        Assert.NotNull(a.Transform.Find("lid"));
    }

    sealed class Waker : Behaviour
    {
        public Action<Waker>? OnWake;
        protected internal override void Awake() => OnWake?.Invoke(this);
    }

    /// <summary>
    /// The tree is root &gt; a &gt; b &gt; c. A plain name matches direct children only, so "b"
    /// from the root gives null, and an empty name, alone or after a slash, matches nothing.
    /// </summary>
    [Theory]
    [InlineData("a", "a")]
    [InlineData("a/b", "b")]
    [InlineData("a/b/c", "c")]
    [InlineData("b", null)]
    [InlineData("a/x", null)]
    [InlineData("a/", null)]
    [InlineData("", null)]
    public void A_child_is_found_by_its_name_or_a_path_of_names_one_level_a_part(string path, string? found)
    {
        var root = new GameObject("root");
        var a = new GameObject("a");
        a.Transform.SetParent(root.Transform);
        var b = new GameObject("b");
        b.Transform.SetParent(a.Transform);
        new GameObject("c").Transform.SetParent(b.Transform);
        Assert.Equal(found, root.Transform.Find(path)?.Name);
    }

    [Fact]
    public void Find_sees_active_objects_only_and_tags_are_listed()
    {
        using var host = new HeadlessHost(new SceneGame(() => { }));
        var parent = new GameObject("parent") { Tag = "coin" };
        var child = new GameObject("child") { Tag = "coin" };
        child.Transform.SetParent(parent.Transform);
        Assert.Same(child, GameObject.Find("child"));
        Assert.Equal(2, GameObject.FindGameObjectsWithTag("coin").Count);
        // Only the parent is switched off. The child keeps its own flag but is inactive in the
        // hierarchy, which hides it from the global name and tag lookups; Transform.Find still
        // returns it.
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        Assert.Null(GameObject.Find("child"));
        Assert.Empty(GameObject.FindGameObjectsWithTag("coin"));
        Assert.Same(child.Transform, parent.Transform.Find("child"));
    }
}

public class CoreTransformTests
{
    /// <summary>
    /// Compares by distance, because rotations and scales leave rounding errors that exact equality
    /// would reject.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(350, 200, 5)]
    [InlineData(0, 0, 270)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        // Different angle triples can describe one rotation, so the rotations are compared instead
        // of the angles. A quaternion and its negative are also the same rotation, hence the
        // absolute value of the dot product, which is 1 for a perfect match.
        var back = Euler.FromQuaternion(Euler.ToQuaternion(x, y, z));
        var q1 = Euler.ToQuaternion(x, y, z);
        var q2 = Euler.ToQuaternion(back);
        Assert.True(MathF.Abs(Quaternion.Dot(q1, q2)) > 0.9999f, $"{back}");
    }

    [Fact]
    public void Yaw_turns_forward_towards_positive_x_and_translate_moves_along_own_axes()
    {
        using var host = new HeadlessHost(new SceneGame(() => { }));
        var obj = new GameObject();
        obj.Transform.EulerAngles = new Vector3(0, 90, 0);
        AssertNear(Vector3.UnitX, obj.Transform.Forward);
        // After a yaw of 90 degrees the object's own +Z points along world +X, so moving 2 forward
        // ends at (2, 0, 0). The next call uses world axes and adds 1 to Z.
        obj.Transform.Translate(0, 0, 2);
        AssertNear(new Vector3(2, 0, 0), obj.Transform.Position);
        obj.Transform.Translate(new Vector3(0, 0, 1), Space.World);
        AssertNear(new Vector3(2, 0, 1), obj.Transform.Position);
    }

    [Fact]
    public void Parenting_keeps_the_world_pose_and_children_follow_their_parent()
    {
        using var host = new HeadlessHost(new SceneGame(() => { }));
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c");
        child.Transform.Position = new Vector3(10, 0, 4);
        child.Transform.SetParent(parent.Transform);
        AssertNear(new Vector3(10, 0, 4), child.Transform.Position);
        // The world offset from the parent is (0, 0, 4). Undoing the yaw of 90 degrees gives (-4,
        // 0, 0), and dividing by the scale of 2 gives (-2, 0, 0).
        AssertNear(new Vector3(-2, 0, 0), child.Transform.LocalPosition);

        parent.Transform.Position = new Vector3(0, 1, 0);
        AssertNear(new Vector3(0, 1, 4), child.Transform.Position);
        Assert.Same(parent.Transform, child.Transform.Root);

        // The child already hangs below the parent, so this would close a loop in the hierarchy,
        // and it is refused.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(child.Transform));
        // A null parent detaches the child, which keeps its world pose just as it did when it was
        // attached.
        child.Transform.SetParent(null);
        AssertNear(new Vector3(0, 1, 4), child.Transform.Position);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target()
    {
        using var host = new HeadlessHost(new SceneGame(() => { }));
        var obj = new GameObject();
        obj.Transform.Position = new Vector3(0, 5, -10);
        obj.Transform.LookAt(new Vector3(0, 0, 0));
        AssertNear(Vector3.Normalize(new Vector3(0, -5, 10)), obj.Transform.Forward);
        // The forward direction alone leaves roll open; this check rules out a result that is
        // upside down.
        Assert.True(obj.Transform.Up.Y > 0.5f);
    }
}
