/*
 * Checks how solid contacts stop, lift and separate bodies, by comparing final positions,
 * velocities and normals with worked numbers. A test hands Boot a callback that builds the scene,
 * steps the host, then reads the objects the callback stored in local variables. Passing Step as
 * the frame time makes a frame exactly one 0.02 s physics step, so nothing moves between the last
 * step and the assertions. Step(60) alone runs one second of shorter frames, in which a Mover can
 * shift its object after the last physics step, so those tests widen some of their ranges to allow
 * for it.
 */
using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Engine.Tests.PhysicsScene;

namespace YardRunner.Engine.Tests;

public class PhysicsContactTests
{
    // Every static below has its top at y = 0; every body starts with its bottom 1 unit above that.
    static void AddStatic(string shape)
    {
        var obj = new GameObject("static");
        // A name without a case here would leave an object with no collider, and the body would
        // fall past it.
        switch (shape)
        {
            case "box":
                obj.Transform.Position = new Vector3(0f, -0.5f, 0f);
                obj.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 4f);
                break;
            case "capsule":
                // The capsule and the sphere keep their default sizes, and these heights depend on
                // them: for the tops to be at 0 the capsule must be 2 high and the sphere 0.5 in
                // radius.
                obj.Transform.Position = new Vector3(0f, -1f, 0f);
                obj.AddComponent<CapsuleCollider>();
                break;
            case "sphere":
                obj.Transform.Position = new Vector3(0f, -0.5f, 0f);
                obj.AddComponent<SphereCollider>();
                break;
        }
    }

    /// <summary>Adds a falling body and returns how far its object sits above its bottom.</summary>
    static (GameObject obj, float foot) AddBody(string shape)
    {
        var obj = new GameObject("body");
        float foot;
        switch (shape)
        {
            case "capsule":
                var capsule = obj.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.46f;
                capsule.Height = 1.77f;
                capsule.Center = new Vector3(0f, -0.08f, 0f);
                // The measurements match those in Runner, so its foot applies: 1.77 / 2 + 0.08 =
                // 0.965, where the 0.08 comes from the lowered centre.
                foot = RunnerFoot;
                break;
            case "sphere":
                obj.AddComponent<SphereCollider>().Radius = 0.3f;
                foot = 0.3f;
                break;
            // Names other than the two above get the box, whose foot is half its height of 0.6.
            default:
                obj.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.6f, 0.8f);
                foot = 0.3f;
                break;
        }
        obj.AddComponent<Rigidbody>();
        obj.Transform.Position = new Vector3(0f, 1f + foot, 0f);
        return (obj, foot);
    }

    [Theory]
    [InlineData("capsule", "box")]
    [InlineData("capsule", "capsule")]
    [InlineData("capsule", "sphere")]
    [InlineData("sphere", "box")]
    [InlineData("sphere", "sphere")]
    [InlineData("box", "box")]
    [InlineData("box", "capsule")]
    [InlineData("box", "sphere")]
    public void A_falling_body_comes_to_rest_on_top_of_what_it_lands_on(string bodyShape, string staticShape)
    {
        GameObject obj = null!;
        float foot = 0f;
        using var host = Boot(() =>
        {
            AddStatic(staticShape);
            (obj, foot) = AddBody(bodyShape);
        });

        // Falling 1 unit takes 23 steps at 9.81, so 75 steps leave about fifty in which the body
        // has to stay where it landed.
        host.Step(75, Step);

        Assert.Equal(foot, obj.Transform.Position.Y, 3);
        // Compared without a tolerance: the contact must cancel the 0.1962 that gravity adds in a
        // step down to exactly zero, not merely keep the body from sinking.
        Assert.Equal(0f, obj.GetComponent<Rigidbody>()!.Velocity.Y);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    public void A_body_moving_into_a_box_face_stops_at_the_face_with_the_face_normal(float dx, float dz)
    {
        var direction = new Vector3(dx, 0f, dz);
        GameObject runner = null!;
        using var host = Boot(() =>
        {
            runner = Runner(Vector3.Zero, gravity: false);
            // Velocity drives this runner instead of a Mover, so that the test can see the contact
            // take it away.
            runner.GetComponent<Rigidbody>()!.Velocity = direction * 5f;
            // A tall block whose near face is 2 units away along the direction.
            Box("wall", direction * 3f, new Vector3(2f, 6f, 2f));
        });

        // The capsule's side has 2 - 0.46 = 1.54 units to go, about 16 steps at 5 units per
        // second. The remaining steps show that it stays against the face in one unbroken contact.
        host.Step(50, Step);

        var probe = ProbeOf(runner);
        Assert.Equal(1, probe.Count("enter"));
        // The normal points from the wall towards the runner, against the motion: moving along +x
        // must give (-1, 0, 0).
        Assert.True(Vector3.Distance(-direction, probe.NormalFrom["wall"]) < 1e-4f, $"normal {probe.NormalFrom["wall"]}");
        Assert.Equal(0f, Vector3.Dot(runner.GetComponent<Rigidbody>()!.Velocity, direction), 4);
        Assert.Equal(2f - 0.46f, Vector3.Dot(runner.Transform.Position, direction), 3);
    }

    /// <summary>
    /// The block reaches 2 units from its centre on each axis. In the third case the ball's centre
    /// is 2 - 1.2 = 0.8 below the top but 2 - 0.5 = 1.5 from the +x side, so it must leave upwards.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, 0f, -1.7f, 0f, 0f, -1f)]
    [InlineData(0.5f, 1.2f, 0f, 0f, 1f, 0f)]
    public void A_body_sunk_deep_in_a_box_leaves_through_the_nearest_face(float x, float y, float z, float nx, float ny, float nz)
    {
        var face = new Vector3(nx, ny, nz);
        GameObject obj = null!;
        using var host = Boot(() =>
        {
            Box("block", Vector3.Zero, new Vector3(4f, 4f, 4f));
            obj = new GameObject("ball");
            obj.Transform.Position = new Vector3(x, y, z);
            obj.AddComponent<SphereCollider>().Radius = 0.46f;
            obj.AddComponent<Rigidbody>().UseGravity = false;
        });

        // A single step has to push the ball out completely; a correction spread over several
        // steps would fail here.
        host.Step(1, Step);

        Assert.Equal(2f + 0.46f, Vector3.Dot(obj.Transform.Position, face), 4);
        // The cross product with the face normal drops the part of a position along that normal,
        // so equal products mean the ball did not slide sideways on its way out.
        Assert.True(Vector3.Distance(Vector3.Cross(obj.Transform.Position, face), Vector3.Cross(new Vector3(x, y, z), face)) < 1e-4f,
            "moved only along the face normal");
    }

    [Fact]
    public void A_runner_moved_forward_into_a_rotated_box_climbs_its_slope()
    {
        // A negative angle about x lifts the +z end. The slope's up direction becomes about (0,
        // 0.94, -0.34), leaning back towards the runner.
        var slope = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -20f * MathF.PI / 180f);
        GameObject runner = null!, ramp = null!;
        using var host = Boot(() =>
        {
            Ground();
            // A 10 long ramp rising towards +z whose lower end is sunk into the ground near z = 0.
            ramp = Box("ramp", new Vector3(0f, 1.2f, 5f), new Vector3(3f, 1f, 10f), rotation: slope);
            // Without gravity, as the game has it on ramps: nothing slides back down the slope.
            runner = Runner(new Vector3(0f, RunnerFoot, -3f), gravity: false);
            runner.AddComponent<Mover>().Speed = new Vector3(0f, 0f, 8f);
        });

        host.Step(60);

        var up = Vector3.Transform(Vector3.UnitY, slope);
        var probe = ProbeOf(runner);
        Assert.True(Vector3.Distance(up, probe.NormalFrom["ramp"]) < 1e-3f, $"normal {probe.NormalFrom["ramp"]}");
        // Carried on by the script (the slope only takes back a little of each step) and standing on the slope:
        // the foot sphere one radius off the ramp's top plane, less what the frame moved it since the last step.
        var position = runner.Transform.Position;
        // Eight units from z = -3 would end at 5 on flat ground; the climb may cost up to one unit
        // of that.
        Assert.InRange(position.Z, 4f, 5f);
        // The centre of the capsule's lower sphere is one radius above its bottom, so 0.965 - 0.46
        // = 0.505 below the object.
        var footCentre = position + new Vector3(0f, -RunnerFoot + 0.46f, 0f);
        var topPoint = ramp.Transform.Position + up * 0.5f;
        // The last frame may have moved the runner 8 / 60 = 0.133 forward after the last step.
        // About sin 20° = 0.34 of that goes into the slope, which the lower limit rounds up to
        // 0.35.
        Assert.InRange(Vector3.Dot(footCentre - topPoint, up), 0.46f - 8f / 60f * 0.35f, 0.46f + PhysicsWorld.ContactOffset);
    }

    [Fact]
    public void Running_over_the_seams_of_a_tiled_floor_gives_no_backward_kick()
    {
        GameObject runner = null!;
        using var host = Boot(() =>
        {
            // Farthest tile first, so a resolver that takes contacts in the order found meets the next tile's edge first.
            for (int i = 9; i >= 0; i--) Box("tile", new Vector3(0f, -0.5f, i + 0.5f), new Vector3(3f, 1f, 1f));
            runner = Runner(new Vector3(0f, RunnerFoot, 0.5f));
            runner.AddComponent<Mover>().Speed = new Vector3(0f, 0f, 7f);
        });

        host.Step(60);

        var velocity = runner.GetComponent<Rigidbody>()!.Velocity;
        // The Mover changes the position and leaves the velocity alone, so any speed along z must
        // have come from a contact with a tile's edge.
        Assert.True(MathF.Abs(velocity.Z) < 1e-3f, $"velocity {velocity:F6}");
        // Starting at 0.5 and moving 7 units in the second gives 7.5; a tile edge that held the
        // runner back would leave it short.
        Assert.Equal(7.5f, runner.Transform.Position.Z, 2);
    }

    [Fact]
    public void Colliders_are_found_where_their_transforms_moved_them()
    {
        GameObject runner = null!, section = null!;
        using var host = Boot(() =>
        {
            runner = Runner(new Vector3(0f, 3f, 300f));
            // A floor placed far behind, as a child of a section the track moves as a whole.
            section = new GameObject("section");
            Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 4f)).Transform.SetParent(section.Transform);
        });
        // Ten steps let the physics see the floor at its first place, 300 units away, before it
        // moves. The runner falls about 0.2 meanwhile, still well above y = 0.
        host.Step(10, Step);

        // Only the parent's transform is changed, so the floor's collider has to follow through
        // the hierarchy. A position remembered from the earlier steps would let the runner fall
        // through.
        section.Transform.Position = new Vector3(0f, 0f, 300f);
        host.Step(60, Step);

        Assert.Equal(RunnerFoot, runner.Transform.Position.Y, 3);
        Assert.Equal(1, ProbeOf(runner).Count("enter"));
    }

    [Fact]
    public void A_kinematic_body_pushes_a_free_body_and_ignores_colliders_without_a_body()
    {
        GameObject pusher = null!, ball = null!;
        using var host = Boot(() =>
        {
            Ground();
            // Sunk into the ground: without a free body on either side there is nothing to resolve or report.
            pusher = Box("pusher", new Vector3(0f, 0.3f, 0f), new Vector3(1f, 1f, 1f));
            var body = pusher.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            // The pusher moves by its transform at 3 units per second and meets the ball once its
            // centre reaches z = 1, since 1 + 0.5 = 2 - 0.5.
            pusher.AddComponent<Mover>().Speed = new Vector3(0f, 0f, 3f);
            ball = new GameObject("ball");
            ball.Transform.Position = new Vector3(0f, 0.5f, 2f);
            ball.AddComponent<SphereCollider>().Radius = 0.5f;
            ball.AddComponent<Rigidbody>();
            ball.AddComponent<Probe>();
        });

        host.Step(60);

        Assert.Equal(3f, pusher.Transform.Position.Z, 3);
        // Its bottom is at 0.3 - 0.5 = -0.2, inside the ground, so an unchanged height shows that
        // the ground did not push it out.
        Assert.Equal(0.3f, pusher.Transform.Position.Y, 3);
        Assert.DoesNotContain(ProbeOf(pusher).Events, e => e.EndsWith(" ground"));
        Assert.Contains("enter pusher", ProbeOf(ball).Events);
        // Touching centres are 0.5 + 0.5 apart. The pusher may have moved 3 / 60 = 0.05 into the
        // ball since the last step, hence the wider allowance below.
        Assert.InRange(ball.Transform.Position.Z - pusher.Transform.Position.Z, 0.5f + 0.5f - 0.06f, 0.5f + 0.5f + 0.01f);
    }

    [Fact]
    public void Two_free_bodies_that_overlap_are_pushed_apart_equally()
    {
        GameObject left = null!, right = null!;
        using var host = Boot(() =>
        {
            foreach (var (name, x) in new[] { ("left", -0.25f), ("right", 0.25f) })
            {
                var obj = new GameObject(name);
                obj.Transform.Position = new Vector3(x, 0f, 0f);
                obj.AddComponent<SphereCollider>().Radius = 0.5f;
                obj.AddComponent<Rigidbody>().UseGravity = false;
                if (name == "left") left = obj; else right = obj;
            }
        });

        host.Step(1, Step);

        // The centres start 0.5 apart but need 1, so the overlap of 0.5 is split into 0.25 for
        // each ball, which takes them from ±0.25 to ±0.5.
        Assert.Equal(-0.5f, left.Transform.Position.X, 4);
        Assert.Equal(0.5f, right.Transform.Position.X, 4);
    }
}
