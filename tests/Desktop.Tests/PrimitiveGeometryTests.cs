/*
 * Checks the triangle lists of the built-in solids at both detail levels: valid indices, points
 * within the unit box, and faces and normals that point outwards. The facing test compares each
 * triangle's cross product with a direction away from a point known to lie inside the solid. A
 * separate test pins down which way the wedge slopes.
 */
using System.Numerics;
using YardRunner.Desktop.Rendering;
using YardRunner.Engine;

namespace YardRunner.Desktop.Tests;

public sealed class PrimitiveGeometryTests
{
    public static TheoryData<PrimitiveMesh, bool> Meshes
    {
        get
        {
            var data = new TheoryData<PrimitiveMesh, bool>();
            // Enumerating the enum means a newly added mesh is tested at both detail levels
            // without a change here.
            foreach (var mesh in Enum.GetValues<PrimitiveMesh>()) { data.Add(mesh, false); data.Add(mesh, true); }
            return data;
        }
    }

    /// <summary>A point inside each solid, to tell outward faces from inward ones.</summary>
    static Vector3 Inside(PrimitiveMesh mesh) => mesh switch
    {
        PrimitiveMesh.Wedge => new Vector3(0, -0.25f, 0.25f), // under the slope
        PrimitiveMesh.Plane => new Vector3(0, -1f, 0),        // one-sided, seen from above
        _ => Vector3.Zero,
    };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void Every_face_fits_the_unit_box_and_turns_its_front_outwards(PrimitiveMesh mesh, bool lowDetail)
    {
        var (points, indices) = PrimitiveGeometry.Get(mesh, lowDetail);
        Assert.True(indices.Length >= 3 && indices.Length % 3 == 0);
        Assert.All(indices, i => Assert.InRange(i, 0, points.Length - 1));
        var inside = Inside(mesh);
        for (int i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (points[indices[i]].Position, points[indices[i + 1]].Position, points[indices[i + 2]].Position);
            foreach (var p in new[] { a, b, c })
                Assert.True(MathF.Abs(p.X) <= 0.5001f && MathF.Abs(p.Y) <= 0.5001f && MathF.Abs(p.Z) <= 0.5001f, $"{mesh}: {p} is outside the unit box");
            var face = Vector3.Cross(b - a, c - a);
            // A triangle with no area, as where corners coincide, has no direction to test.
            if (face.LengthSquared() < 1e-12f) continue;
            var centroid = (a + b + c) / 3f;
            // For corners (0.5, -0.5, -0.5), (0.5, 0.5, -0.5), (0.5, 0.5, 0.5) the cross product
            // is (1, 0, 0); from an inside point at zero the dot product is 0.5, so it faces
            // outwards. Swapping two corners flips the sign.
            Assert.True(Vector3.Dot(face, centroid - inside) > 0f, $"{mesh}: triangle {i / 3} faces inwards");
            Assert.True(Vector3.Dot(points[indices[i]].Normal, face) > 0f, $"{mesh}: triangle {i / 3} has a normal against its face");
        }
    }

    [Fact]
    public void The_wedge_rises_from_the_front_bottom_edge_to_the_back_top_edge()
    {
        var points = PrimitiveGeometry.Get(PrimitiveMesh.Wedge).Points.Select(p => p.Position).ToArray();
        Assert.DoesNotContain(points, p => p.Y > 0f && p.Z < 0f); // nothing high at the front
        Assert.Contains(points, p => p is { Y: 0.5f, Z: 0.5f });
        Assert.Contains(points, p => p is { Y: -0.5f, Z: -0.5f });
    }
}
