using System.Numerics;
using YardRunner.Desktop.Rendering;
using YardRunner.Engine;

namespace YardRunner.Desktop.Tests;

public sealed class PrimitiveGeometryTests
{
    public static TheoryData<PrimitiveMesh> Meshes => new(Enum.GetValues<PrimitiveMesh>());

    /// <summary>A point inside each solid, to tell outward faces from inward ones.</summary>
    static Vector3 Inside(PrimitiveMesh mesh) => mesh switch
    {
        PrimitiveMesh.Wedge => new Vector3(0, -0.25f, 0.25f), // under the slope
        PrimitiveMesh.Plane => new Vector3(0, -1f, 0),        // one-sided, seen from above
        _ => Vector3.Zero,
    };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void Every_face_fits_the_unit_box_and_turns_its_front_outwards(PrimitiveMesh mesh)
    {
        var points = PrimitiveGeometry.Get(mesh);
        Assert.True(points.Length >= 3 && points.Length % 3 == 0);
        var inside = Inside(mesh);
        for (int i = 0; i < points.Length; i += 3)
        {
            var (a, b, c) = (points[i].Position, points[i + 1].Position, points[i + 2].Position);
            foreach (var p in new[] { a, b, c })
                Assert.True(MathF.Abs(p.X) <= 0.5001f && MathF.Abs(p.Y) <= 0.5001f && MathF.Abs(p.Z) <= 0.5001f, $"{mesh}: {p} is outside the unit box");
            var face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-12f) continue;
            var centroid = (a + b + c) / 3f;
            Assert.True(Vector3.Dot(face, centroid - inside) > 0f, $"{mesh}: triangle {i / 3} faces inwards");
            Assert.True(Vector3.Dot(points[i].Normal, face) > 0f, $"{mesh}: triangle {i / 3} has a normal against its face");
        }
    }

    [Fact]
    public void The_wedge_rises_from_the_front_bottom_edge_to_the_back_top_edge()
    {
        var points = PrimitiveGeometry.Get(PrimitiveMesh.Wedge).Select(p => p.Position).ToArray();
        Assert.DoesNotContain(points, p => p.Y > 0f && p.Z < 0f); // nothing high at the front
        Assert.Contains(points, p => p is { Y: 0.5f, Z: 0.5f });
        Assert.Contains(points, p => p is { Y: -0.5f, Z: -0.5f });
    }
}
