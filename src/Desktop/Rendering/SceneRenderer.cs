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
    readonly Font font;
    // A curved part whose bounding sphere is smaller than this share of its distance is drawn in low detail
    // (about 12 pixels across at 960 pixels high and 60 degrees of view).
    const float LowDetailSize = 0.015f;

    readonly List<Item> shortParts = new();
    readonly List<Item> longParts = new();
    readonly List<Item> seeThrough = new();

    readonly record struct Item(MeshRenderer Part, Matrix4x4 World, float Distance, bool LowDetail);
    readonly List<TextMesh> labels = new();

    public SceneRenderer(Font font)
    {
        this.font = font;
        shortBatch = new MeshBatch(shortShader);
        longBatch = new MeshBatch(longShader);
    }

    /// <summary>Parts drawn and parts culled in the last frame, and its draw calls, for the benchmark.</summary>
    public int Drawn { get; private set; }
    public int Culled { get; private set; }
    public int DrawCalls => shortBatch.DrawCalls + longBatch.DrawCalls;

    public void Draw(int width, int height)
    {
        Drawn = Culled = 0;
        shortBatch.ResetStats();
        longBatch.ResetStats();
        var camera = Camera.Main;
        if (camera == null || width <= 0 || height <= 0) return;
        var view = ViewMath.View(camera.Transform.Position, camera.Transform.Rotation);
        var projection = ViewMath.Projection(camera, width / (float)height);
        var viewProjection = view * projection;
        var culling = new Culling(camera, viewProjection);
        var eye = camera.Transform.Position;
        viewer = camera.Orthographic ? new Vector4(-camera.Transform.Forward, 0f) : new Vector4(eye, 1f);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        // The view mirrors z, so outward faces reach the screen clockwise: cull the other side.
        Rlgl.SetCullFace(CullFront);
        shortParts.Clear();
        longParts.Clear();
        seeThrough.Clear();
        labels.Clear();
        foreach (var root in SceneGraph.Roots) Walk(root, culling, eye);
        // Near to far, so the depth test spares the shading of what is hidden behind.
        shortParts.Sort(NearFirst);
        longParts.Sort(NearFirst);
        shortShader.Begin(viewProjection, eye);
        foreach (var item in shortParts) Add(shortBatch, item);
        shortBatch.Flush();
        shortShader.End();

        longShader.Begin(viewProjection, eye);
        foreach (var item in longParts) Add(longBatch, item);
        longBatch.Flush();
        if (seeThrough.Count > 0)
        {
            seeThrough.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
            Rlgl.DisableDepthMask();
            foreach (var item in seeThrough) Add(longBatch, item);
            longBatch.Flush();
            Rlgl.EnableDepthMask();
        }
        longShader.End();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableBackfaceCulling();

        if (labels.Count > 0)
        {
            var savedProjection = Rlgl.GetMatrixProjection();
            var savedModelView = Rlgl.GetMatrixModelview();
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
            foreach (var label in labels) SceneText.Draw(label, font, eye);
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
                    list.Add(new Item(part, world, distance, radius < distance * LowDetailSize));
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

    /// <summary>
    /// Whether fog worked out at the corners is as good as per pixel: exactly so for a part wholly before
    /// the fog or wholly past its end, and within about a step of 255 where the true distance across the
    /// part sags below the straight blend of its corners' by less than a unit (about r² / 2d).
    /// </summary>
    public static bool IsShort(float radius, float distance) =>
        !RenderSettings.Fog || distance + radius < RenderSettings.FogStart || distance - radius > RenderSettings.FogEnd ||
        radius * radius < 2f * (distance - radius);

    Vector4 viewer;

    void Add(MeshBatch batch, in Item item) =>
        batch.Add(PrimitiveGeometry.Get(item.Part.Mesh, item.LowDetail), item.World, MeshBatch.Pack(item.Part.Color), MeshBatch.Pack(item.Part.Emissive), viewer);

    public void Dispose()
    {
        shortBatch.Dispose();
        longBatch.Dispose();
        shortShader.Dispose();
        longShader.Dispose();
    }
}
