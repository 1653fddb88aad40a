using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Desktop.Rendering;

/// <summary>A point of a unit mesh: where it is and which way its surface faces.</summary>
public readonly record struct MeshPoint(Vector3 Position, Vector3 Normal);

/// <summary>An indexed triangle mesh; each triangle counter-clockwise seen from outside (its right-hand normal points out).</summary>
public sealed record UnitMesh(MeshPoint[] Points, ushort[] Indices);

/// <summary>
/// The unit meshes of <see cref="PrimitiveMesh"/>, in full and in low detail for parts that cover few
/// pixels. Curved parts share their vertices between neighbouring triangles, which keeps the vertex
/// count (the main cost under software GL) low.
/// </summary>
public static class PrimitiveGeometry
{
    // Every mesh in both details, built up front: a frame looks one up per part, and reads never change the table.
    static readonly UnitMesh[] Meshes = Enum.GetValues<PrimitiveMesh>()
        .SelectMany(mesh => new[] { Build(mesh, lowDetail: false), Build(mesh, lowDetail: true) }).ToArray();

    public static UnitMesh Get(PrimitiveMesh mesh, bool lowDetail = false) => Meshes[(int)mesh * 2 + (lowDetail ? 1 : 0)];

    static UnitMesh Build(PrimitiveMesh mesh, bool lowDetail)
    {
        var b = new Builder(lowDetail ? 6 : 12, lowDetail ? 4 : 8);
        switch (mesh)
        {
            case PrimitiveMesh.Box: Box(b); break;
            case PrimitiveMesh.Plane: b.Quad(new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f), Vector3.UnitY); break;
            case PrimitiveMesh.Cylinder: Cylinder(b); break;
            case PrimitiveMesh.Sphere: Revolved(b, Sphere, straightMiddle: false); break;
            case PrimitiveMesh.Capsule: Revolved(b, Capsule, straightMiddle: true); break;
            case PrimitiveMesh.Wedge: Wedge(b); break;
            default: throw new ArgumentOutOfRangeException(nameof(mesh), mesh, "No geometry for this mesh.");
        }
        return b.ToMesh();
    }

    static void Box(Builder b)
    {
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            b.Quad(c - (u + v) * 0.5f, c + (v - u) * 0.5f, c + (u + v) * 0.5f, c + (u - v) * 0.5f, n);
        }
    }

    static void Wedge(Builder b)
    {
        Vector3 lowL = new(-0.5f, -0.5f, -0.5f), lowR = new(0.5f, -0.5f, -0.5f);
        Vector3 backL = new(-0.5f, -0.5f, 0.5f), backR = new(0.5f, -0.5f, 0.5f);
        Vector3 topL = new(-0.5f, 0.5f, 0.5f), topR = new(0.5f, 0.5f, 0.5f);
        b.Quad(lowL, lowR, backR, backL, -Vector3.UnitY);
        b.Quad(backL, backR, topR, topL, Vector3.UnitZ);
        b.Quad(lowL, topL, topR, lowR, Vector3.Normalize(new Vector3(0, 1, -1)));
        b.Triangle(lowL, backL, topL, -Vector3.UnitX);
        b.Triangle(lowR, topR, backR, Vector3.UnitX);
    }

    static void Cylinder(Builder b)
    {
        int side = b.Count;
        for (int i = 0; i <= b.Segments; i++)
        {
            var a = b.Around(i);
            var n = new Vector3(a.X, 0, a.Y);
            b.Add(new Vector3(a.X * 0.5f, -0.5f, a.Y * 0.5f), n);
            b.Add(new Vector3(a.X * 0.5f, 0.5f, a.Y * 0.5f), n);
        }
        for (int i = 0; i < b.Segments; i++)
        {
            int a0 = side + i * 2, a1 = a0 + 1, b0 = a0 + 2, b1 = a0 + 3;
            b.Face(a0, a1, b1);
            b.Face(a0, b1, b0);
        }
        foreach (float y in new[] { 0.5f, -0.5f })
        {
            var n = new Vector3(0, MathF.Sign(y), 0);
            int centre = b.Add(new Vector3(0, y, 0), n);
            for (int i = 0; i <= b.Segments; i++)
            {
                var a = b.Around(i);
                b.Add(new Vector3(a.X * 0.5f, y, a.Y * 0.5f), n);
            }
            for (int i = 0; i < b.Segments; i++) b.Face(centre, centre + 1 + i, centre + 2 + i);
        }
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
        float shifted = y * 0.5f + (t > 0.5f ? 0.25f : -0.25f);
        return (radius, shifted, Vector2.Normalize(new Vector2(n.X * 0.5f, n.Y)));
    }

    static void Revolved(Builder b, Profile profile, bool straightMiddle)
    {
        // A capsule has its equator twice, the top of the lower cap and the bottom of the upper one.
        var rings = Enumerable.Range(0, b.Rings + 1).Select(r => r / (float)b.Rings).ToList();
        if (straightMiddle) rings.Insert(b.Rings / 2 + 1, 0.5f + 1e-4f);
        int first = b.Count;
        foreach (float t in rings)
        {
            var (radius, y, n) = profile(Math.Min(t, 1f));
            for (int i = 0; i <= b.Segments; i++)
            {
                var a = b.Around(i);
                b.Add(new Vector3(a.X * radius, y, a.Y * radius), Vector3.Normalize(new Vector3(a.X * n.X, n.Y, a.Y * n.X)));
            }
        }
        int row = b.Segments + 1;
        for (int r = 0; r < rings.Count - 1; r++)
            for (int i = 0; i < b.Segments; i++)
            {
                int a0 = first + r * row + i, b0 = a0 + 1, a1 = a0 + row, b1 = a1 + 1;
                if (r > 0) b.Face(a0, a1, b0);
                if (r < rings.Count - 2) b.Face(b0, a1, b1);
            }
    }

    sealed class Builder(int segments, int rings)
    {
        readonly List<MeshPoint> points = new();
        readonly List<ushort> indices = new();

        /// <summary>Steps round a curved part, and from pole to pole of a round one.</summary>
        public int Segments => segments;
        public int Rings => rings;

        /// <summary>Unit circle in x-z, going from +x towards +z.</summary>
        public Vector2 Around(int segment)
        {
            float angle = segment * MathF.Tau / segments;
            return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }

        public int Count => points.Count;

        public int Add(Vector3 position, Vector3 normal)
        {
            points.Add(new MeshPoint(position, normal));
            return points.Count - 1;
        }

        /// <summary>A triangle of existing points, turned so its front faces the way their normals point.</summary>
        public void Face(int a, int b, int c)
        {
            var (pa, pb, pc) = (points[a], points[b], points[c]);
            var face = Vector3.Cross(pb.Position - pa.Position, pc.Position - pa.Position);
            if (Vector3.Dot(face, pa.Normal + pb.Normal + pc.Normal) < 0) (b, c) = (c, b);
            indices.Add((ushort)a); indices.Add((ushort)b); indices.Add((ushort)c);
        }

        public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 n) => Face(Add(a, n), Add(b, n), Add(c, n));

        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 n)
        {
            int ia = Add(a, n), ib = Add(b, n), ic = Add(c, n), id = Add(d, n);
            Face(ia, ib, ic);
            Face(ia, ic, id);
        }

        public UnitMesh ToMesh() => new(points.ToArray(), indices.ToArray());
    }
}
