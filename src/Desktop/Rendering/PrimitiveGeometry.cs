using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Desktop.Rendering;

/// <summary>A point of a unit mesh: where it is and which way its surface faces.</summary>
public readonly record struct MeshPoint(Vector3 Position, Vector3 Normal);

/// <summary>
/// The unit meshes of <see cref="PrimitiveMesh"/> as triangle lists, each triangle counter-clockwise
/// seen from outside (its right-hand normal points out of the solid).
/// </summary>
public static class PrimitiveGeometry
{
    const int Segments = 16;
    const int Rings = 10;

    static Dictionary<PrimitiveMesh, MeshPoint[]> cache = new();

    public static MeshPoint[] Get(PrimitiveMesh mesh)
    {
        if (!cache.TryGetValue(mesh, out var points)) cache[mesh] = points = Build(mesh);
        return points;
    }

    static MeshPoint[] Build(PrimitiveMesh mesh) => mesh switch
    {
        PrimitiveMesh.Box => Box(),
        PrimitiveMesh.Plane => Plane(),
        PrimitiveMesh.Cylinder => Cylinder(),
        PrimitiveMesh.Sphere => Revolved(Sphere),
        PrimitiveMesh.Capsule => Revolved(Capsule),
        PrimitiveMesh.Wedge => Wedge(),
        _ => throw new ArgumentOutOfRangeException(nameof(mesh), mesh, "No geometry for this mesh."),
    };

    static MeshPoint[] Box()
    {
        var list = new List<MeshPoint>();
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            // Two axes spanning the face, ordered so that u × v points along n.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ * n.Y : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            Quad(list, c - (u + v) * 0.5f, c + (v - u) * 0.5f, c + (u + v) * 0.5f, c + (u - v) * 0.5f, n);
        }
        return list.ToArray();
    }

    static MeshPoint[] Plane()
    {
        var list = new List<MeshPoint>();
        Quad(list, new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f), Vector3.UnitY);
        return list.ToArray();
    }

    static MeshPoint[] Wedge()
    {
        var list = new List<MeshPoint>();
        Vector3 lowL = new(-0.5f, -0.5f, -0.5f), lowR = new(0.5f, -0.5f, -0.5f);
        Vector3 backL = new(-0.5f, -0.5f, 0.5f), backR = new(0.5f, -0.5f, 0.5f);
        Vector3 topL = new(-0.5f, 0.5f, 0.5f), topR = new(0.5f, 0.5f, 0.5f);
        Quad(list, lowL, lowR, backR, backL, -Vector3.UnitY);
        Quad(list, backL, backR, topR, topL, Vector3.UnitZ);
        Quad(list, lowL, topL, topR, lowR, Vector3.Normalize(new Vector3(0, 1, -1)));
        Triangle(list, lowL, backL, topL, -Vector3.UnitX);
        Triangle(list, lowR, topR, backR, Vector3.UnitX);
        return list.ToArray();
    }

    static MeshPoint[] Cylinder()
    {
        var list = new List<MeshPoint>();
        for (int i = 0; i < Segments; i++)
        {
            var a = Around(i);
            var b = Around(i + 1);
            Vector3 a0 = new(a.X * 0.5f, -0.5f, a.Y * 0.5f), b0 = new(b.X * 0.5f, -0.5f, b.Y * 0.5f);
            Vector3 a1 = a0 with { Y = 0.5f }, b1 = b0 with { Y = 0.5f };
            Vector3 na = new(a.X, 0, a.Y), nb = new(b.X, 0, b.Y);
            list.Add(new(a0, na)); list.Add(new(a1, na)); list.Add(new(b1, nb));
            list.Add(new(a0, na)); list.Add(new(b1, nb)); list.Add(new(b0, nb));
            Triangle(list, new(0, 0.5f, 0), b1, a1, Vector3.UnitY);
            Triangle(list, new(0, -0.5f, 0), a0, b0, -Vector3.UnitY);
        }
        return list.ToArray();
    }

    /// <summary>Unit circle in x-z, going from +x towards +z.</summary>
    static Vector2 Around(int segment)
    {
        float angle = segment * MathF.Tau / Segments;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    // A profile maps t in [0, 1] (bottom to top) to a radius, a height and the profile normal (radial, vertical).
    delegate (float radius, float y, Vector2 normal) Profile(float t);

    static (float, float, Vector2) Sphere(float t)
    {
        float polar = MathF.PI * (1f - t);
        var n = new Vector2(MathF.Sin(polar), MathF.Cos(polar));
        return (n.X * 0.5f, n.Y * 0.5f, n);
    }

    // Half-ellipsoid caps a quarter of the height each around a straight middle, so it fills the unit box.
    static (float, float, Vector2) Capsule(float t)
    {
        var (radius, y, n) = Sphere(t);
        float shifted = y * 0.5f + (y >= 0 ? 0.25f : -0.25f);
        var normal = Vector2.Normalize(new Vector2(n.X * 0.5f, n.Y));
        return (radius, shifted, normal);
    }

    static MeshPoint[] Revolved(Profile profile)
    {
        var list = new List<MeshPoint>();
        for (int r = 0; r < Rings; r++)
        {
            var (r0, y0, n0) = profile(r / (float)Rings);
            var (r1, y1, n1) = profile((r + 1) / (float)Rings);
            for (int i = 0; i < Segments; i++)
            {
                var a = Around(i);
                var b = Around(i + 1);
                MeshPoint P(Vector2 dir, float radius, float y, Vector2 n) =>
                    new(new Vector3(dir.X * radius, y, dir.Y * radius), Vector3.Normalize(new Vector3(dir.X * n.X, n.Y, dir.Y * n.X)));
                var a0 = P(a, r0, y0, n0); var b0 = P(b, r0, y0, n0);
                var a1 = P(a, r1, y1, n1); var b1 = P(b, r1, y1, n1);
                if (r0 > 1e-5f) { list.Add(a0); list.Add(a1); list.Add(b0); }
                if (r1 > 1e-5f) { list.Add(b0); list.Add(a1); list.Add(b1); }
            }
        }
        return list.ToArray();
    }

    static void Quad(List<MeshPoint> list, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 n)
    {
        Triangle(list, a, b, c, n);
        Triangle(list, a, c, d, n);
    }

    static void Triangle(List<MeshPoint> list, Vector3 a, Vector3 b, Vector3 c, Vector3 n)
    {
        // Face the right-hand normal out, whatever order the caller listed the corners in.
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), n) < 0) (b, c) = (c, b);
        list.Add(new(a, n)); list.Add(new(b, n)); list.Add(new(c, n));
    }
}
