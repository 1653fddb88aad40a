/*
 * Runs parts through PartBuilder and compares the triangles it sends with a simple reference
 * build. Plain and Built turn the two sides into the same lists of world-space corners, which Same
 * matches in any order; Facing and CoversAPixel then decide which faces may be left out and which
 * must be there. The scene tests do this for a perspective and a parallel view, and the last three
 * tests pin single cases by index count or facing.
 */
using System.Numerics;
using YardRunner.Desktop.Rendering;
using YardRunner.Engine;

namespace YardRunner.Desktop.Tests;

/// <summary>
/// The builder against a plain build of the same parts (every face of every part, moved into the world as it is):
/// all it sends is plain faces turned outwards, and it leaves out no face that faces the eye and covers a pixel's
/// centre, which a small window's pixels are searched for.
/// </summary>
public sealed class PartBuilderTests
{
    /// <summary>
    /// Kept small because CoversAPixel may try each of the 6,144 pixel centres for a face.
    /// </summary>
    const int Width = 96, Height = 64;

    /// <summary>
    /// Unturned, the view looks along +Z, so a part at z = 4 is 10 units in front of the eye.
    /// </summary>
    static readonly Vector3 Eye = new(0, 1, -6);

    static BuildView View(bool parallel)
    {
        var view = ViewMath.View(Eye, Quaternion.Identity);
        var projection = parallel ? ViewMath.Orthographic(4f, Width / (float)Height, 0.3f, 100f) : ViewMath.Perspective(60f, Width / (float)Height, 0.3f, 100f);
        // The last argument's W tells the two kinds apart: 1 makes it the eye's position, 0 a
        // direction towards the viewer that is the same for all faces.
        return new BuildView(view * projection, Width, Height, parallel ? new Vector4(0, 0, -1, 0) : new Vector4(Eye, 1));
    }

    /// <summary>
    /// Scaled first, then turned, then moved, so a part turns about its own centre. The turn is in
    /// radians, as pitch, yaw and roll in X, Y and Z.
    /// </summary>
    static DrawnPart Part(PrimitiveMesh mesh, Vector3 at, Vector3 scale, Vector3 turn = default, bool lowDetail = false, uint color = 0xFF3366CC) =>
        new(PrimitiveGeometry.Get(mesh, lowDetail),
            Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromYawPitchRoll(turn.Y, turn.X, turn.Z) * Matrix4x4.CreateTranslation(at),
            color, 0xFF000010);

    public static TheoryData<string> Scenes => new()
    {
        "turned boxes", "mirrored parts", "stretched round parts", "ground running behind the eye", "far small parts", "every mesh in both details",
    };

    /// <summary>
    /// A negative scale on one axis mirrors a part and reverses the winding of its triangles. The
    /// far parts run from z = 30 to 108, so the last of them lie beyond the far plane, 100 units
    /// from the eye at z = -6.
    /// </summary>
    static DrawnPart[] Build(string scene) => scene switch
    {
        "turned boxes" => [Part(PrimitiveMesh.Box, new(0, 1, 4), new(2f), new(0.5f, 0.7f, 0.2f)), Part(PrimitiveMesh.Box, new(-2.5f, 0, 6), new(1, 3, 1), new(0, 2.5f, 0), color: 0xFF00FF00)],
        "mirrored parts" => [Part(PrimitiveMesh.Box, new(1, 0.5f, 4), new(-1.5f, 1, 1), new(0.3f, 0.6f, 0)), Part(PrimitiveMesh.Wedge, new(-1.5f, 1, 5), new(2, -1, 1.5f), new(0, 0.4f, 0))],
        "stretched round parts" => [Part(PrimitiveMesh.Sphere, new(-1, 1, 5), new(3, 0.5f, 1)), Part(PrimitiveMesh.Capsule, new(2, 1, 6), new(0.5f, 2, 0.5f), new(0, 0, 0.8f)), Part(PrimitiveMesh.Cylinder, new(0, -1, 3), new(1, 0.3f, 4), new(1.2f, 0, 0))],
        "ground running behind the eye" => [Part(PrimitiveMesh.Plane, new(0, 0, 0), new(40, 1, 40)), Part(PrimitiveMesh.Box, new(0, 0.5f, -5.5f), new(1, 1, 2))],
        "far small parts" => Enumerable.Range(0, 40).Select(i => Part(i % 2 == 0 ? PrimitiveMesh.Box : PrimitiveMesh.Cylinder, new((i % 8 - 4) * 2f, 0, 30 + i * 2), new(0.08f), new(i, i * 0.3f, 0), lowDetail: true)).ToArray(),
        "every mesh in both details" => Enum.GetValues<PrimitiveMesh>().SelectMany((mesh, i) => new[] { false, true }.Select(low =>
            Part(mesh, new((i - 2.5f) * 1.6f, low ? -1 : 2, 7), new(1.2f), new(0.4f, 0.9f * i, 0), low))).ToArray(),
        _ => throw new ArgumentOutOfRangeException(nameof(scene)),
    };

    readonly record struct Corner(Vector3 Position, Vector3 Normal, uint Color, uint Emissive);

    /// <summary>Every face of every part, its corners as the mesh orders them.</summary>
    static List<Corner[]> Plain(DrawnPart[] parts)
    {
        var faces = new List<Corner[]>();
        foreach (var part in parts)
        {
            // Normals need the inverse transpose: under a scale such as (3, 0.5, 1) the world
            // matrix itself would tilt them off the surface. A part with a zero scale has no
            // inverse, so scenes must not use one.
            Matrix4x4.Invert(part.World, out var inverse);
            var normals = Matrix4x4.Transpose(inverse);
            var points = part.Mesh.Points;
            Corner At(int i) => new(Vector3.Transform(points[i].Position, part.World), Vector3.Normalize(Vector3.TransformNormal(points[i].Normal, normals)), part.Color, part.Emissive);
            for (int i = 0; i < part.Mesh.Indices.Length; i += 3)
                faces.Add([At(part.Mesh.Indices[i]), At(part.Mesh.Indices[i + 1]), At(part.Mesh.Indices[i + 2])]);
        }
        return faces;
    }

    static List<Corner[]> Built(PartBuilder builder)
    {
        var faces = new List<Corner[]>();
        var vertices = builder.Vertices;
        var indices = builder.Indices;
        for (int i = 0; i < indices.Length; i += 3)
        {
            var face = new Corner[3];
            for (int k = 0; k < 3; k++)
            {
                var v = vertices[indices[i + k]];
                face[k] = new Corner(v.Position, Vector3.Normalize(v.Normal), v.Color, v.Emissive);
            }
            faces.Add(face);
        }
        return faces;
    }

    /// <summary>The same three corners in any order, each within rounding of the other's.</summary>
    static bool Same(Corner[] a, Corner[] b) => a.All(x => b.Any(y => Near(x, y))) && b.All(y => a.Any(x => Near(x, y)));

    /// <summary>
    /// Positions and normals have been through rounding on both sides and get a tolerance, normals
    /// the wider one; colours are only copied, so they must be equal.
    /// </summary>
    static bool Near(Corner a, Corner b) =>
        Vector3.Distance(a.Position, b.Position) < 1e-4f && Vector3.Distance(a.Normal, b.Normal) < 1e-3f && a.Color == b.Color && a.Emissive == b.Emissive;

    /// <summary>How squarely the face's surface (by its corners' normals) faces the eye: 1 straight at it, −1 away.</summary>
    static float Facing(Corner[] face, in BuildView view)
    {
        // A round part's corners have different normals, so their average stands for the face.
        var normal = Vector3.Normalize(face[0].Normal + face[1].Normal + face[2].Normal);
        var centre = (face[0].Position + face[1].Position + face[2].Position) / 3f;
        // In a parallel view the direction is the same everywhere; in perspective it runs from the
        // face's centre to the eye.
        var towards = view.Viewer.W == 0 ? new Vector3(view.Viewer.X, view.Viewer.Y, view.Viewer.Z) : new Vector3(view.Viewer.X, view.Viewer.Y, view.Viewer.Z) - centre;
        return Vector3.Dot(normal, Vector3.Normalize(towards));
    }

    /// <summary>Whether a pixel centre of the window lies well inside the face, which lies wholly before the eye and within the depth range.</summary>
    static bool CoversAPixel(Corner[] face, in BuildView view)
    {
        var window = new Vector2[3];
        for (int k = 0; k < 3; k++)
        {
            var clip = Vector4.Transform(new Vector4(face[k].Position, 1), view.ViewProjection);
            // One corner behind the eye or outside the depth range is enough to give false, which
            // only frees the builder from having to send that face. It also keeps the division by
            // W below away from zero.
            if (clip.W < 1e-3f || clip.Z < -clip.W || clip.Z > clip.W) return false;
            // From -1..1 to pixels: a point in the middle of the view, (0, 0), lands at (48, 32).
            window[k] = (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) * new Vector2(Width, Height) * 0.5f;
        }
        float area = Edge(window[0], window[1], window[2]);
        // A face seen edge-on has no inside, and its area no sign to tell the inner side by.
        if (MathF.Abs(area) < 1e-6f) return false;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                var centre = new Vector2(x + 0.5f, y + 0.5f);
                if (Inside(window[0], window[1], centre) && Inside(window[1], window[2], centre) && Inside(window[2], window[0], centre)) return true;
            }
        return false;

        // At least a hundredth of a pixel in from the edge, on the side the triangle lies.
        bool Inside(Vector2 a, Vector2 b, Vector2 p) => Edge(a, b, p) * MathF.Sign(area) / Vector2.Distance(a, b) > 0.01f;
    }

    /// <summary>
    /// Twice the signed area of the triangle a, b, p; divided by the length of ab it is p's
    /// distance from that line. For a = (0, 0), b = (4, 0), p = (1, 2) it is 8, so 2 pixels.
    /// </summary>
    static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Parts_are_built_as_their_plain_faces_less_only_those_that_cannot_show(string scene)
    {
        foreach (bool parallel in new[] { false, true })
        {
            var view = View(parallel);
            var parts = Build(scene);
            var builder = new PartBuilder();
            // A builder used before starts clean.
            builder.Add(Part(PrimitiveMesh.Sphere, new(0, 1, 3), new(2)), view);
            // Without this the sphere's faces would stay in the output and fail the first check
            // below, as no scene has that part.
            builder.Clear();
            foreach (var part in parts) builder.Add(part, view);
            var plain = Plain(parts);
            var built = Built(builder);
            string where = $"{scene}, {(parallel ? "parallel" : "perspective")}";

            foreach (var face in built)
            {
                Assert.True(plain.Any(p => Same(p, face)), $"{where}: a face the parts do not have");
                // The cross product follows the order the corners were sent in, so its agreement
                // with the normals proves the winding, which Same does not look at. Mirrored parts
                // pass only if the builder swaps their corners back.
                var outward = Vector3.Cross(face[1].Position - face[0].Position, face[2].Position - face[0].Position);
                Assert.True(Vector3.Dot(outward, face[0].Normal + face[1].Normal + face[2].Normal) > 0, $"{where}: a face sent inside out");
                // Between -0.2 and 0.2 a face may be sent or not: averaged normals on round parts
                // are too rough to say which way a nearly edge-on face looks.
                Assert.True(Facing(face, view) > -0.2f, $"{where}: a face turned away from the eye");
            }
            foreach (var face in plain.Where(f => Facing(f, view) > 0.2f && CoversAPixel(f, view)))
                Assert.True(built.Any(b => Same(b, face)), $"{where}: a face that covers a pixel was left out");

            // Each vertex must be used by some index, so leaving out a face must not leave its
            // corners behind.
            var used = new bool[builder.VertexCount];
            foreach (var index in builder.Indices) used[index] = true;
            Assert.All(used, Assert.True);
        }
    }

    [Fact]
    public void Ground_reaching_behind_the_eye_keeps_both_its_faces_for_the_gl_to_clip()
    {
        var builder = new PartBuilder();
        builder.Add(Part(PrimitiveMesh.Plane, new(0, 0, 0), new(40, 1, 40)), View(parallel: false));
        // Two triangles of three indices. CoversAPixel exempts faces with a corner behind the eye,
        // so the scene test would not notice if these were dropped.
        Assert.Equal(6, builder.IndexCount);
    }

    [Fact]
    public void A_part_too_far_to_cover_a_pixel_sends_nothing()
    {
        var builder = new PartBuilder();
        builder.Add(Part(PrimitiveMesh.Box, new(0.37f, 1.21f, 95), new(0.01f)), View(parallel: false));
        // Both counts matter: vertices sent without any face would still fail.
        Assert.Equal((0, 0), (builder.VertexCount, builder.IndexCount));
    }

    /// <summary>A rim round a part is its copy drawn inside out: only the faces turned away reach the screen, mirrored or not.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_inside_out_part_sends_only_its_far_faces(bool mirrored)
    {
        var view = View(parallel: false);
        // The negative width reverses the winding, so a builder that picked faces by winding alone
        // would send the wrong half for one of the two cases.
        var box = Part(PrimitiveMesh.Box, new(0, 1, 4), new(mirrored ? -2f : 2f, 2f, 2f), new(0.3f, 0.5f, 0));
        foreach (bool insideOut in new[] { false, true })
        {
            var builder = new PartBuilder();
            builder.Add(box with { InsideOut = insideOut }, view);
            var built = Built(builder);
            // Needed because the check on all faces below passes on an empty list.
            Assert.NotEmpty(built);
            // The normals still point out of the box when it is drawn inside out, so its far faces
            // give a negative value. A box's faces are flat, so zero serves as the limit with no
            // margin.
            Assert.All(built, face => Assert.Equal(insideOut, Facing(face, view) < 0f));
        }
    }
}
