using System.Numerics;

namespace YardRunner.Desktop.Rendering;

/// <summary>What a part is drawn with: its mesh, where it is, its colour and glow as the shader reads them.</summary>
public readonly record struct DrawnPart(UnitMesh Mesh, Matrix4x4 World, uint Color, uint Emissive, bool InsideOut = false);

/// <summary>The view parts are built for: the camera's view-projection, the window's size, and the eye.</summary>
/// <param name="Viewer">The eye as a point (w = 1), or for a parallel view the way back towards it (w = 0).</param>
public readonly record struct BuildView(Matrix4x4 ViewProjection, int Width, int Height, Vector4 Viewer);

/// <summary>
/// Turns parts into world-space triangles for a <see cref="MeshBatch"/>, leaving out what the GL would
/// set up only to draw nothing: faces turned away from the eye, faces wholly outside one side of the
/// view, and faces so small that no pixel's centre falls inside their bounds. Under a software rasteriser the cost of a frame goes mostly by
/// the triangles set up, and a third of a yard's are far sleepers and coins that cover no pixel.
/// Only the points a kept face uses are sent. A builder holds no state between frames but its arrays.
/// </summary>
public sealed class PartBuilder
{
    // Slack round a face's screen bounds, well over the rasteriser's snapping to a sub-pixel grid.
    const float PixelSlack = 1f / 64f;
    // Points this close to the eye's plane or behind it are not projected; their faces are kept for the GL to clip.
    const float NearestW = 1e-4f;

    BatchVertex[] vertices = new BatchVertex[1024];
    ushort[] indices = new ushort[3072];
    // Per point of the part being built: world position, window position, and where it went in the output.
    Vector3[] world = new Vector3[256];
    Vector2[] window = new Vector2[256];
    bool[] projected = new bool[256];
    byte[] outside = new byte[256];
    int[] sent = new int[256];

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public ReadOnlySpan<BatchVertex> Vertices => vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<ushort> Indices => indices.AsSpan(0, IndexCount);

    public void Clear() => VertexCount = IndexCount = 0;

    public void Add(in DrawnPart part, in BuildView view)
    {
        var points = part.Mesh.Points;
        var faces = part.Mesh.Indices;
        Reserve(points.Length, faces.Length);
        var toClip = part.World * view.ViewProjection;
        var half = new Vector2(view.Width, view.Height) * 0.5f;
        for (int i = 0; i < points.Length; i++)
        {
            var p = points[i].Position;
            world[i] = Vector3.Transform(p, part.World);
            var clip = Vector4.Transform(p, toClip);
            outside[i] = Outside(clip);
            projected[i] = clip.W > NearestW;
            if (projected[i]) window[i] = (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) * half;
            sent[i] = -1;
        }
        // Normals go through the inverse transpose so non-uniform scale keeps them perpendicular.
        Matrix4x4.Invert(part.World, out var inverse);
        var normals = Matrix4x4.Transpose(inverse);
        // A mirroring scale turns the faces inside out; swapping two corners turns them back, unless inside out is asked for.
        bool mirrored = part.World.GetDeterminant() < 0f != part.InsideOut;
        uint color = part.Color, emissive = part.Emissive;
        var viewer = view.Viewer;
        var towards = new Vector3(viewer.X, viewer.Y, viewer.Z);
        for (int i = 0; i < faces.Length; i += 3)
        {
            int a = faces[i], b = faces[mirrored ? i + 2 : i + 1], c = faces[mirrored ? i + 1 : i + 2];
            var pa = world[a];
            var outward = Vector3.Cross(world[b] - pa, world[c] - pa);
            if (Vector3.Dot(outward, towards - viewer.W * pa) <= 0f) continue;
            if ((outside[a] & outside[b] & outside[c]) != 0) continue;
            if (projected[a] && projected[b] && projected[c] && CoversNoPixel(window[a], window[b], window[c])) continue;
            indices[IndexCount++] = Send(a);
            indices[IndexCount++] = Send(b);
            indices[IndexCount++] = Send(c);
        }

        ushort Send(int point)
        {
            if (sent[point] < 0)
            {
                sent[point] = VertexCount;
                vertices[VertexCount++] = new BatchVertex
                {
                    Position = world[point],
                    Normal = Vector3.TransformNormal(points[point].Normal, normals),
                    Color = color,
                    Emissive = emissive,
                };
            }
            return (ushort)sent[point];
        }
    }

    /// <summary>The sides of the view volume a clip-space point is beyond, a bit each: three corners beyond the same side put the whole face there.</summary>
    static byte Outside(Vector4 clip) => (byte)(
        (clip.X < -clip.W ? 1 : 0) | (clip.X > clip.W ? 2 : 0) |
        (clip.Y < -clip.W ? 4 : 0) | (clip.Y > clip.W ? 8 : 0) |
        (clip.Z < -clip.W ? 16 : 0) | (clip.Z > clip.W ? 32 : 0));

    /// <summary>Whether no pixel centre (a half-integer window position) lies within the triangle's bounds.</summary>
    public static bool CoversNoPixel(Vector2 a, Vector2 b, Vector2 c)
    {
        var low = Vector2.Min(Vector2.Min(a, b), c) - new Vector2(PixelSlack + 0.5f);
        var high = Vector2.Max(Vector2.Max(a, b), c) + new Vector2(PixelSlack - 0.5f);
        return MathF.Floor(high.X) < MathF.Ceiling(low.X) || MathF.Floor(high.Y) < MathF.Ceiling(low.Y);
    }

    void Reserve(int points, int faceIndices)
    {
        if (world.Length < points)
        {
            int size = Math.Max(points, world.Length * 2);
            world = new Vector3[size];
            window = new Vector2[size];
            projected = new bool[size];
            outside = new byte[size];
            sent = new int[size];
        }
        if (vertices.Length < VertexCount + points) Array.Resize(ref vertices, Math.Max(VertexCount + points, vertices.Length * 2));
        if (indices.Length < IndexCount + faceIndices) Array.Resize(ref indices, Math.Max(IndexCount + faceIndices, indices.Length * 2));
    }
}
