using System.Numerics;
using Raylib_cs;
using YardRunner.Engine;

namespace YardRunner.Desktop.Rendering;

/// <summary>
/// Draws the scene through the main camera: every active mesh part that survives culling goes into a
/// batch (opaque ones near to far, short parts before long ones, then see-through ones far to near),
/// then the scene's text labels.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    const int CullFront = 0;
    const int CullBack = 1;

    // Parts short against their distance take the fog per vertex; long ones, and see-through ones (which
    // must keep their far-to-near order in one batch), per pixel.
    readonly LitShader shortShader = new(fogPerPixel: false);
    readonly LitShader longShader = new(fogPerPixel: true);
    readonly MeshBatch shortBatch;
    readonly MeshBatch longBatch;
    // A curved part whose bounding sphere is smaller than this share of its distance is drawn in low detail
    // (about 12 pixels across at 960 pixels high and 60 degrees of view).
    const float LowDetailSize = 0.015f;

    readonly List<Item> shortParts = new();
    readonly List<Item> longParts = new();
    readonly List<Item> seeThrough = new();

    readonly record struct Item(DrawnPart Part, float Distance);
    readonly List<TextMesh> labels = new();

    // Parts are built in runs of this many, each into a builder of its own, so the batch takes them in order.
    const int ChunkSize = 32;
    readonly record struct Chunk(List<Item> Items, int Start, int Count);
    readonly List<Chunk> chunks = new();
    readonly List<PartBuilder> builders = new();
    // Three helpers build a yard's parts faster than the GL takes them, and each one more costs a wake-up a frame.
    readonly Workers workers = new(Workers.HelpersFor(Environment.ProcessorCount, most: 3));
    readonly Action<int> buildChunk;
    BuildView buildView;

    /// <summary>The font of the scene's text labels.</summary>
    public Font Font { get; set; }

    public SceneRenderer()
    {
        shortBatch = new MeshBatch(shortShader);
        longBatch = new MeshBatch(longShader);
        buildChunk = BuildChunk;
    }

    /// <summary>Parts drawn and parts culled in the last frame, its draw calls and triangles, for the benchmark.</summary>
    public int Drawn { get; private set; }
    public int Culled { get; private set; }
    public int DrawCalls => shortBatch.DrawCalls + longBatch.DrawCalls;
    public int Triangles => shortBatch.Triangles + longBatch.Triangles;

    // What Prepare found, for Submit to draw.
    bool prepared;
    Matrix4x4 view, projection, viewProjection;
    Vector3 eye;
    int shortEnd, longEnd, seeThroughEnd;

    /// <summary>
    /// Finds the parts the camera sees and starts building them. It touches no GL, so it can run while the
    /// rasteriser is still busy with the frame before.
    /// </summary>
    /// <param name="width">The framebuffer's width in pixels, which faces too small to cover a pixel are measured against.</param>
    public void Prepare(int width, int height)
    {
        // Helpers still building the last parts read the lists about to be refilled.
        workers.Finish();
        Drawn = Culled = 0;
        shortBatch.ResetStats();
        longBatch.ResetStats();
        prepared = false;
        var camera = Camera.Main;
        if (camera == null || width <= 0 || height <= 0) return;
        view = ViewMath.View(camera.Transform.Position, camera.Transform.Rotation);
        projection = ViewMath.Projection(camera, width / (float)height);
        viewProjection = view * projection;
        var culling = new Culling(camera, viewProjection);
        eye = camera.Transform.Position;
        var viewer = camera.Orthographic ? new Vector4(-camera.Transform.Forward, 0f) : new Vector4(eye, 1f);
        buildView = new BuildView(viewProjection, width, height, viewer);

        shortParts.Clear();
        longParts.Clear();
        seeThrough.Clear();
        labels.Clear();
        // Indexed: a foreach through the list's interface would box its enumerator every frame.
        var roots = SceneGraph.Roots;
        for (int i = 0; i < roots.Count; i++) Walk(roots[i], culling, eye);
        // Near to far, so the depth test spares the shading of what is hidden behind.
        shortParts.Sort(NearFirst);
        longParts.Sort(NearFirst);
        seeThrough.Sort(FarFirst);
        chunks.Clear();
        (shortEnd, longEnd, seeThroughEnd) = (Split(shortParts), Split(longParts), Split(seeThrough));
        workers.Start(chunks.Count, buildChunk);
        prepared = true;
    }

    /// <summary>Draws what <see cref="Prepare"/> found, with the scene's text labels.</summary>
    public void Submit()
    {
        if (!prepared) return;
        prepared = false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        // The view mirrors z, so outward faces reach the screen clockwise: cull the other side.
        Rlgl.SetCullFace(CullFront);
        shortShader.Begin(viewProjection, eye);
        Draw(shortBatch, 0, shortEnd);
        shortShader.End();
        longShader.Begin(viewProjection, eye);
        Draw(longBatch, shortEnd, longEnd);
        if (seeThroughEnd > longEnd)
        {
            Rlgl.DisableDepthMask();
            Draw(longBatch, longEnd, seeThroughEnd);
            Rlgl.EnableDepthMask();
        }
        longShader.End();
        workers.Finish();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableBackfaceCulling();

        if (labels.Count > 0)
        {
            var savedProjection = Rlgl.GetMatrixProjection();
            var savedModelView = Rlgl.GetMatrixModelview();
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
            foreach (var label in labels) SceneText.Draw(label, Font, eye);
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetMatrixProjection(savedProjection);
            Rlgl.SetMatrixModelView(savedModelView);
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    void Walk(GameObject obj, in Culling culling, Vector3 eye)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case MeshRenderer part when part.Enabled:
                    var world = obj.Transform.WorldMatrix;
                    float radius = Culling.BoundingRadius(world);
                    if (!culling.Visible(obj.Layer, world.Translation, radius)) { Culled++; break; }
                    Drawn++;
                    float distance = Vector3.Distance(eye, world.Translation);
                    var list = part.Color.A < 0.999f ? seeThrough : IsShort(radius, distance) ? shortParts : longParts;
                    var mesh = PrimitiveGeometry.Get(part.Mesh, lowDetail: radius < distance * LowDetailSize);
                    list.Add(new Item(new DrawnPart(mesh, world, MeshBatch.Pack(part.Color), MeshBatch.Pack(part.Emissive), part.InsideOut), distance));
                    break;
                case TextMesh label when label.Enabled:
                    var at = obj.Transform.Position;
                    if (culling.Visible(obj.Layer, at, label.CharacterSize * MathF.Max(1, label.Text.Length))) labels.Add(label);
                    break;
            }
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].GameObject, culling, eye);
    }

    static readonly Comparison<Item> NearFirst = static (a, b) => a.Distance.CompareTo(b.Distance);
    static readonly Comparison<Item> FarFirst = static (a, b) => b.Distance.CompareTo(a.Distance);

    /// <summary>Cuts a sorted list into chunks after those already made; returns the chunk count so far.</summary>
    int Split(List<Item> items)
    {
        for (int start = 0; start < items.Count; start += ChunkSize)
            chunks.Add(new Chunk(items, start, Math.Min(ChunkSize, items.Count - start)));
        while (builders.Count < chunks.Count) builders.Add(new PartBuilder());
        return chunks.Count;
    }

    void BuildChunk(int index)
    {
        var (items, start, count) = chunks[index];
        var builder = builders[index];
        builder.Clear();
        for (int i = start; i < start + count; i++) builder.Add(items[i].Part, buildView);
    }

    // Drawing every so many vertices lets the GL work on the first parts while later ones are built.
    const int DrawEvery = 2048;

    void Draw(MeshBatch batch, int firstChunk, int endChunk)
    {
        for (int i = firstChunk; i < endChunk; i++)
        {
            workers.Await(i);
            batch.Add(builders[i]);
            if (batch.Waiting >= DrawEvery) batch.Draw();
        }
        batch.Flush();
    }

    /// <summary>
    /// Whether fog worked out at the corners is as good as per pixel: exactly so for a part wholly before
    /// the fog or wholly past its end, and within about a step of 255 where the true distance across the
    /// part sags below the straight blend of its corners' by less than a unit (about r² / 2d).
    /// </summary>
    public static bool IsShort(float radius, float distance) =>
        !RenderSettings.Fog || distance + radius < RenderSettings.FogStart || distance - radius > RenderSettings.FogEnd ||
        radius * radius < 2f * (distance - radius);

    public void Dispose()
    {
        workers.Dispose();
        shortBatch.Dispose();
        longBatch.Dispose();
        shortShader.Dispose();
        longShader.Dispose();
    }
}
