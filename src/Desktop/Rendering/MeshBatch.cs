using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace YardRunner.Desktop.Rendering;

/// <summary>A vertex of the batch: world position and normal, colour and glow as bytes.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct BatchVertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public uint Color;
    public uint Emissive;

    public const int Size = 32;
}

/// <summary>
/// Gathers many small parts into one vertex buffer, transformed to world space on the CPU, and draws
/// them with one call per buffer-full: hundreds of boxes cost one draw instead of hundreds.
/// </summary>
public sealed class MeshBatch : IDisposable
{
    const int VertexCapacity = ushort.MaxValue + 1; // indices are 16-bit
    const int IndexCapacity = 1 << 18;
    const int GlFloat = 0x1406;
    const int GlUnsignedByte = 0x1401;

    readonly BatchVertex[] vertices = new BatchVertex[VertexCapacity];
    readonly ushort[] indices = new ushort[IndexCapacity];
    readonly uint vao;
    readonly uint vbo;
    readonly uint ebo;
    int vertexCount;
    int indexCount;

    public unsafe MeshBatch(LitShader shader)
    {
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(null, VertexCapacity * BatchVertex.Size, true);
        ebo = Rlgl.LoadVertexBufferElement(null, IndexCapacity * sizeof(ushort), true);
        Attribute(shader.PositionAttribute, 3, GlFloat, false, 0);
        Attribute(shader.NormalAttribute, 3, GlFloat, false, 12);
        Attribute(shader.ColorAttribute, 4, GlUnsignedByte, true, 24);
        Attribute(shader.EmissiveAttribute, 4, GlUnsignedByte, true, 28);
        Rlgl.DisableVertexArray();
    }

    static void Attribute(uint location, int components, int type, bool normalised, int offset)
    {
        if (location == uint.MaxValue) return; // optimised out of the shader
        Rlgl.SetVertexAttribute(location, components, type, normalised, BatchVertex.Size, offset);
        Rlgl.EnableVertexAttribute(location);
    }

    /// <summary>Draw calls issued since the last <see cref="ResetStats"/>.</summary>
    public int DrawCalls { get; private set; }

    public void ResetStats() => DrawCalls = 0;

    /// <summary>Adds one part; the shader must be bound, since a full buffer is drawn on the spot.</summary>
    /// <param name="viewer">The eye as a point (w = 1), or for a parallel view the way back towards it (w = 0):
    /// faces turned away from it are left out, as the GL would cull them after the cost of setting them up.</param>
    public void Add(UnitMesh mesh, in Matrix4x4 world, uint color, uint emissive, Vector4 viewer)
    {
        var points = mesh.Points;
        var faces = mesh.Indices;
        if (vertexCount + points.Length > VertexCapacity || indexCount + faces.Length > IndexCapacity) Flush();
        // Normals go through the inverse transpose so non-uniform scale keeps them perpendicular.
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        int first = vertexCount;
        for (int i = 0; i < points.Length; i++)
        {
            ref var v = ref vertices[vertexCount++];
            v.Position = Vector3.Transform(points[i].Position, world);
            v.Normal = Vector3.TransformNormal(points[i].Normal, normalMatrix);
            v.Color = color;
            v.Emissive = emissive;
        }
        // A mirroring scale turns the faces inside out; swapping two corners turns them back.
        bool mirrored = world.GetDeterminant() < 0f;
        var towards = new Vector3(viewer.X, viewer.Y, viewer.Z);
        for (int i = 0; i < faces.Length; i += 3)
        {
            int a = first + faces[i], b = first + faces[mirrored ? i + 2 : i + 1], c = first + faces[mirrored ? i + 1 : i + 2];
            var pa = vertices[a].Position;
            var outward = Vector3.Cross(vertices[b].Position - pa, vertices[c].Position - pa);
            if (Vector3.Dot(outward, towards - viewer.W * pa) <= 0f) continue;
            indices[indexCount++] = (ushort)a;
            indices[indexCount++] = (ushort)b;
            indices[indexCount++] = (ushort)c;
        }
    }

    /// <summary>Draws what has gathered and empties the batch.</summary>
    public unsafe void Flush()
    {
        if (indexCount == 0) return;
        Rlgl.EnableVertexArray(vao);
        fixed (BatchVertex* data = vertices)
            Rlgl.UpdateVertexBuffer(vbo, data, vertexCount * BatchVertex.Size, 0);
        fixed (ushort* data = indices)
            Rlgl.UpdateVertexBufferElements(ebo, data, indexCount * sizeof(ushort), 0);
        Rlgl.DrawVertexArrayElements(0, indexCount, null);
        Rlgl.DisableVertexArray();
        DrawCalls++;
        vertexCount = indexCount = 0;
    }

    /// <summary>RGBA bytes in memory order, as the shader reads them.</summary>
    public static uint Pack(YardRunner.Engine.Color c) =>
        Byte(c.R) | (uint)Byte(c.G) << 8 | (uint)Byte(c.B) << 16 | (uint)Byte(c.A) << 24;

    static uint Byte(float channel) => (uint)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vao);
        Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.UnloadVertexBuffer(ebo);
    }
}
