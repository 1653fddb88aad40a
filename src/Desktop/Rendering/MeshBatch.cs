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
    /// <summary>Indices are 16-bit.</summary>
    public const int VertexCapacity = ushort.MaxValue + 1;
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
    int drawnVertices;
    int drawnIndices;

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

    /// <summary>Triangles sent to the GL since the last <see cref="ResetStats"/>.</summary>
    public int Triangles { get; private set; }

    public void ResetStats() => DrawCalls = Triangles = 0;

    /// <summary>Adds parts built elsewhere, in their order; the shader must be bound, since a full buffer is drawn on the spot.</summary>
    public void Add(PartBuilder parts)
    {
        if (parts.VertexCount > VertexCapacity) throw new ArgumentException("More vertices than one draw can index.", nameof(parts));
        if (vertexCount + parts.VertexCount > VertexCapacity || indexCount + parts.IndexCount > IndexCapacity) Flush();
        parts.Vertices.CopyTo(vertices.AsSpan(vertexCount));
        var from = parts.Indices;
        var to = indices.AsSpan(indexCount, from.Length);
        for (int i = 0; i < from.Length; i++) to[i] = (ushort)(from[i] + vertexCount);
        vertexCount += parts.VertexCount;
        indexCount += from.Length;
    }

    /// <summary>Vertices added since the last draw.</summary>
    public int Waiting => vertexCount - drawnVertices;

    /// <summary>
    /// Draws what was added since the last draw and keeps it, so the buffer is only ever appended to
    /// within a frame and the GL never has to wait for a range it is still reading.
    /// </summary>
    public unsafe void Draw()
    {
        if (indexCount == drawnIndices) return;
        Rlgl.EnableVertexArray(vao);
        fixed (BatchVertex* data = vertices)
            Rlgl.UpdateVertexBuffer(vbo, data + drawnVertices, Waiting * BatchVertex.Size, drawnVertices * BatchVertex.Size);
        fixed (ushort* data = indices)
            Rlgl.UpdateVertexBufferElements(ebo, data + drawnIndices, (indexCount - drawnIndices) * sizeof(ushort), drawnIndices * sizeof(ushort));
        Rlgl.DrawVertexArrayElements(drawnIndices, indexCount - drawnIndices, null);
        Rlgl.DisableVertexArray();
        DrawCalls++;
        Triangles += (indexCount - drawnIndices) / 3;
        drawnVertices = vertexCount;
        drawnIndices = indexCount;
    }

    /// <summary>Draws what has gathered and empties the batch.</summary>
    public void Flush()
    {
        Draw();
        vertexCount = indexCount = drawnVertices = drawnIndices = 0;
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
