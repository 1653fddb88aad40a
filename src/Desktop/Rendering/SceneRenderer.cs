using System.Numerics;
using Raylib_cs;
using YardRunner.Engine;

namespace YardRunner.Desktop.Rendering;

/// <summary>
/// Draws the scene through the main camera: every active mesh part that survives culling goes into
/// the batch (opaque first, then see-through ones far to near), then the scene's text labels.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    const int CullFront = 0;
    const int CullBack = 1;

    readonly LitShader shader = new();
    readonly MeshBatch batch;
    readonly Font font;
    readonly List<(MeshRenderer part, Matrix4x4 world, float distance)> seeThrough = new();
    readonly List<TextMesh> labels = new();

    public SceneRenderer(Font font)
    {
        this.font = font;
        batch = new MeshBatch(shader);
    }

    /// <summary>Parts drawn and parts culled in the last frame, and its draw calls, for the benchmark.</summary>
    public int Drawn { get; private set; }
    public int Culled { get; private set; }
    public int DrawCalls => batch.DrawCalls;

    public void Draw(int width, int height)
    {
        Drawn = Culled = 0;
        batch.ResetStats();
        var camera = Camera.Main;
        if (camera == null || width <= 0 || height <= 0) return;
        var view = ViewMath.View(camera.Transform.Position, camera.Transform.Rotation);
        var projection = ViewMath.Projection(camera, width / (float)height);
        var viewProjection = view * projection;
        var culling = new Culling(camera, viewProjection);
        var eye = camera.Transform.Position;

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        // The view mirrors z, so outward faces reach the screen clockwise: cull the other side.
        Rlgl.SetCullFace(CullFront);
        shader.Begin(viewProjection, eye);
        seeThrough.Clear();
        labels.Clear();
        foreach (var root in SceneGraph.Roots) Walk(root, culling, eye);
        batch.Flush();

        if (seeThrough.Count > 0)
        {
            seeThrough.Sort(static (a, b) => b.distance.CompareTo(a.distance));
            Rlgl.DisableDepthMask();
            foreach (var (part, world, _) in seeThrough) Add(part, world);
            batch.Flush();
            Rlgl.EnableDepthMask();
        }
        shader.End();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableBackfaceCulling();

        if (labels.Count > 0)
        {
            var savedProjection = Rlgl.GetMatrixProjection();
            var savedModelView = Rlgl.GetMatrixModelview();
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
            foreach (var label in labels) SceneText.Draw(label, font);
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
                    if (!culling.Visible(obj.Layer, world.Translation, Culling.BoundingRadius(world))) { Culled++; break; }
                    Drawn++;
                    if (part.Color.A < 0.999f) seeThrough.Add((part, world, Vector3.Distance(eye, world.Translation)));
                    else Add(part, world);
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

    void Add(MeshRenderer part, in Matrix4x4 world) =>
        batch.Add(PrimitiveGeometry.Get(part.Mesh), world, MeshBatch.Pack(part.Color), MeshBatch.Pack(part.Emissive));

    public void Dispose()
    {
        batch.Dispose();
        shader.Dispose();
    }
}
