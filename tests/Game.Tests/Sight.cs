using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Soak;

namespace YardRunner.Game.Tests;

/// <summary>
/// One drawn part in the way: what it is (its path from the scene root), the object it belongs to (the coin, train or
/// pole, else its root) and whether it may pass briefly.
/// </summary>
public readonly record struct Blocker(string Path, GameObject Owner, bool Passing);

/// <summary>
/// What the follow camera sees of the runner: the segments from the camera's eye to the runner's head and chest,
/// cast against every drawn opaque part of the scene (the chaser included), and whether the eye is inside one.
/// Parts are the unit primitives the renderer draws, tested in their own space, so sizes and turns are exact.
/// </summary>
public static class Sight
{
    /// <summary>
    /// What stands in the lanes at the runner's own level and passes the sight line in a moment as the runner goes by or
    /// changes lane: coins, pickups and their sparkles, barriers, trains, power poles and the piers of bridges.
    /// </summary>
    static readonly HashSet<string> Passing = new()
    {
        "coin", "coinend", "coinendtem2", "destroicoin", "bum", "bumleft", "bumright",
        "itemgiay", "itemhutcoin", "itemx2coin", "itemvan", "itembay", "itembaylong", "itembox", "itemkey",
        "barsmore", "barbig", "barbiger", "shipdie1", "shipdie2", "shipramp", "shipmuving",
        "powerpoles", "pier", "piercap", "fender",
    };

    /// <summary>
    /// What the camera sees this frame: the parts covering any of the runner's targets, those the eye is in or so close
    /// to that the camera's near plane cuts into them.
    /// </summary>
    public static (List<Blocker> covering, List<string> enclosing) Look()
    {
        var eye = Camera.Main!.Transform.Position;
        var targets = RunnerView.Body();
        float near = Camera.Main!.NearClip;
        var around = new[] { eye, eye + new Vector3(near, 0f, 0f), eye - new Vector3(near, 0f, 0f), eye + new Vector3(0f, near, 0f),
            eye - new Vector3(0f, near, 0f), eye + new Vector3(0f, 0f, near), eye - new Vector3(0f, 0f, near) };
        var covering = new List<Blocker>();
        var enclosing = new List<string>();
        var runner = Playermuving.player!.GameObject;
        var rig = Camera.Main!.Transform.Root.GameObject;
        foreach (var root in SceneGraph.Roots)
            if (root != runner && root != rig)
                Walk(root, root, false, around, targets, covering, enclosing);
        return (covering, enclosing);
    }

    /// <summary>Every active opaque part under <paramref name="obj"/>, tested against the points round the eye and the sight lines.</summary>
    static void Walk(GameObject obj, GameObject owner, bool passing, Vector3[] around, Vector3[] targets, List<Blocker> covering, List<string> enclosing)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        if (!passing && Passing.Contains(obj.Name))
        {
            passing = true;
            owner = obj;
        }
        foreach (var c in obj.Components)
        {
            // A see-through part is drawn over what lies behind it and hides none of it.
            if (c is not MeshRenderer { Enabled: true } part || part.Color.A < 0.999f) continue;
            var world = obj.Transform.WorldMatrix;
            float radius = Radius(world);
            var eye = around[0];
            float reach = radius + Vector3.Distance(eye, around[1]);
            bool near = Vector3.DistanceSquared(eye, world.Translation) <= reach * reach;
            foreach (var target in targets) near |= Near(world.Translation, radius, eye, target);
            if (!near || !Matrix4x4.Invert(world, out var inverse)) continue;
            var localEye = Vector3.Transform(eye, inverse);
            if (Array.Exists(around, p => Inside(part.Mesh, Vector3.Transform(p, inverse)))) enclosing.Add(PathOf(obj));
            foreach (var target in targets)
            {
                // A part the runner is itself in (flying up through a footbridge, say) is not in the camera's way.
                var localTarget = Vector3.Transform(target, inverse);
                if (!Inside(part.Mesh, localTarget) && Crosses(part.Mesh, localEye, localTarget - localEye))
                {
                    covering.Add(new Blocker(PathOf(obj), owner, passing));
                    break;
                }
            }
        }
        foreach (var child in obj.Transform.Children) Walk(child.GameObject, owner, passing, around, targets, covering, enclosing);
    }

    /// <summary>A sphere round a unit part under <paramref name="world"/>.</summary>
    static float Radius(in Matrix4x4 world) =>
        0.5f * (new Vector3(world.M11, world.M12, world.M13).Length() + new Vector3(world.M21, world.M22, world.M23).Length() +
                new Vector3(world.M31, world.M32, world.M33).Length());

    static bool Near(Vector3 centre, float radius, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector3.Dot(centre - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector3.DistanceSquared(a + ab * t, centre) <= radius * radius;
    }

    static string PathOf(GameObject obj)
    {
        var names = new List<string>();
        for (var t = obj.Transform; t != null; t = t.Parent) names.Add(t.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>Whether the segment a + t·d, t in [0, 1], in the part's own space, passes through the part.</summary>
    static bool Crosses(PrimitiveMesh mesh, Vector3 la, Vector3 ld) => mesh switch
    {
        PrimitiveMesh.Box => Clip(la, ld, 0f, 1f, out _, out _),
        PrimitiveMesh.Wedge => Clip(la, ld, 0f, 1f, out float w0, out float w1) && Plane(la, ld, new Vector3(0f, 1f, -1f), 0f, ref w0, ref w1),
        PrimitiveMesh.Sphere => Ellipsoid(la, ld, Vector3.Zero, new Vector3(0.5f), 0f, 1f),
        PrimitiveMesh.Cylinder => Cylinder(la, ld, 0.5f),
        // Revolved in the renderer: a straight middle of half the height between two squashed half-spheres.
        PrimitiveMesh.Capsule => Cylinder(la, ld, 0.25f) || Ellipsoid(la, ld, new Vector3(0f, 0.25f, 0f), new Vector3(0.5f, 0.25f, 0.5f), 0f, 1f) ||
                                 Ellipsoid(la, ld, new Vector3(0f, -0.25f, 0f), new Vector3(0.5f, 0.25f, 0.5f), 0f, 1f),
        _ => false,
    };

    static bool Inside(PrimitiveMesh mesh, Vector3 p)
    {
        bool inBox = MathF.Abs(p.X) <= 0.5f && MathF.Abs(p.Y) <= 0.5f && MathF.Abs(p.Z) <= 0.5f;
        float r2 = p.X * p.X + p.Z * p.Z;
        float cap = MathF.Abs(p.Y) - 0.25f;
        return mesh switch
        {
            PrimitiveMesh.Box => inBox,
            PrimitiveMesh.Wedge => inBox && p.Y <= p.Z,
            PrimitiveMesh.Sphere => p.LengthSquared() <= 0.25f,
            PrimitiveMesh.Cylinder => inBox && r2 <= 0.25f,
            PrimitiveMesh.Capsule => inBox && (cap <= 0f ? r2 <= 0.25f : r2 / 0.25f + cap * cap / 0.0625f <= 1f),
            _ => false,
        };
    }

    /// <summary>Clips a + t·d, t in [t0, t1], to the unit box; false if nothing is left.</summary>
    static bool Clip(Vector3 a, Vector3 d, float t0, float t1, out float from, out float to)
    {
        from = t0;
        to = t1;
        for (int axis = 0; axis < 3; axis++)
        {
            var n = axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;
            if (!Plane(a, d, n, 0.5f, ref from, ref to) || !Plane(a, d, -n, 0.5f, ref from, ref to)) return false;
        }
        return true;
    }

    /// <summary>Keeps the part of the segment where n·x ≤ c.</summary>
    static bool Plane(Vector3 a, Vector3 d, Vector3 n, float c, ref float from, ref float to)
    {
        float p = Vector3.Dot(n, d), q = c - Vector3.Dot(n, a);
        if (MathF.Abs(p) < 1e-9f) return q >= 0f && from <= to;
        float t = q / p;
        if (p > 0f) to = MathF.Min(to, t);
        else from = MathF.Max(from, t);
        return from <= to;
    }

    static bool Cylinder(Vector3 a, Vector3 d, float halfHeight)
    {
        float from = 0f, to = 1f;
        if (!Plane(a, d, Vector3.UnitY, halfHeight, ref from, ref to) || !Plane(a, d, -Vector3.UnitY, halfHeight, ref from, ref to)) return false;
        return Ellipsoid(new Vector3(a.X, 0f, a.Z), new Vector3(d.X, 0f, d.Z), Vector3.Zero, new Vector3(0.5f, 1f, 0.5f), from, to);
    }

    /// <summary>Whether a + t·d, t in [t0, t1], enters the ellipsoid with these centre and semi-axes.</summary>
    static bool Ellipsoid(Vector3 a, Vector3 d, Vector3 centre, Vector3 axes, float t0, float t1)
    {
        var p = (a - centre) / axes;
        var v = d / axes;
        float qa = Vector3.Dot(v, v), qb = 2f * Vector3.Dot(p, v), qc = Vector3.Dot(p, p) - 1f;
        if (qa < 1e-12f) return qc <= 0f;
        float disc = qb * qb - 4f * qa * qc;
        if (disc < 0f) return false;
        float root = MathF.Sqrt(disc);
        float enter = (-qb - root) / (2f * qa), leave = (-qb + root) / (2f * qa);
        return enter <= t1 && leave >= t0;
    }
}

/// <summary>
/// Checks each frame of play as it comes: the eye in a part, a solid covering the runner, or something that may pass
/// covering it for longer than <see cref="BriefFrames"/>; the runner cut by an edge of the picture or under the run
/// display for longer than <see cref="CutFrames"/>. Each fault is written down with what and where.
/// </summary>
public sealed class SightWatch
{
    /// <summary>Half a second at 60 frames a second: a barrier rolled under or a row of coins, but not a thing that stays.</summary>
    public const int BriefFrames = 30;

    /// <summary>A few frames: the moment a quick move takes before the camera catches up.</summary>
    public const int CutFrames = PoseWatch.OutsideFrames;

    public readonly List<string> Faults = new();
    readonly Dictionary<GameObject, int> passing = new();
    Placing placing;
    int placedFor;

    /// <summary>Frames of play checked.</summary>
    public int Frames { get; private set; }

    public void Check()
    {
        if (!Playermuving.isplay)
        {
            passing.Clear();
            placing = Placing.Clear;
            return;
        }
        Frames++;
        var (covering, enclosing) = Sight.Look();
        string at = $"at z {Playermuving.player!.Transform.Position.Z:F1}";
        var now = RunnerView.Place();
        placedFor = now == placing ? placedFor + 1 : 1;
        placing = now;
        if (now != Placing.Clear && placedFor == CutFrames + 1) Faults.Add($"the runner is {Words(now)} for over {CutFrames} frames {at}");
        foreach (var part in enclosing) Faults.Add($"the eye is in {part} {at}");
        var owners = new HashSet<GameObject>();
        foreach (var b in covering)
            if (!b.Passing) Faults.Add($"{b.Path} covers the runner {at}");
            else owners.Add(b.Owner);
        foreach (var owner in passing.Keys.Where(o => !owners.Contains(o)).ToList()) passing.Remove(owner);
        foreach (var owner in owners)
            if ((passing[owner] = passing.GetValueOrDefault(owner) + 1) == BriefFrames + 1) Faults.Add($"{owner.Name} covers the runner for over {BriefFrames} frames {at}");
    }

    static string Words(Placing placing) => placing switch
    {
        Placing.CutAtSide => "cut at the side of the picture",
        Placing.CutAtTopOrBottom => "cut at the top or bottom of the picture",
        _ => "under the run display",
    };

    /// <summary>The faults found, a few of them in full, for an assertion message.</summary>
    public string Summary => $"{Faults.Count} faults in {Frames} frames of play: " + string.Join("; ", Faults.Distinct().Take(8));
}
