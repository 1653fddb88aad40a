using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Desktop.Rendering;

/// <summary>Decides which parts a camera draws: inside its view volume and within its layer's distance.</summary>
public readonly struct Culling
{
    readonly Frustum frustum;
    readonly Vector3 eye;
    readonly float farClip;
    readonly float[] layerDistances;

    public Culling(Camera camera, Matrix4x4 viewProjection)
    {
        frustum = new Frustum(viewProjection);
        eye = camera.Transform.Position;
        // Past the end of the fog a part is drawn in exactly the sky colour, over the sky: skip it.
        farClip = RenderSettings.Fog ? MathF.Min(camera.FarClip, RenderSettings.FogEnd) : camera.FarClip;
        layerDistances = camera.LayerCullDistances;
    }

    /// <summary>Whether a part on <paramref name="layer"/> with this world bounding sphere is drawn.</summary>
    public bool Visible(int layer, Vector3 centre, float radius)
    {
        if (!frustum.Intersects(centre, radius)) return false;
        float limit = layer >= 0 && layer < layerDistances.Length && layerDistances[layer] > 0f ? MathF.Min(layerDistances[layer], farClip) : farClip;
        return Vector3.Distance(eye, centre) - radius <= limit;
    }

    /// <summary>A sphere round a unit part (−0.5..0.5 on each axis) under <paramref name="world"/>; safe under shear.</summary>
    public static float BoundingRadius(in Matrix4x4 world) =>
        0.5f * (new Vector3(world.M11, world.M12, world.M13).Length() +
                new Vector3(world.M21, world.M22, world.M23).Length() +
                new Vector3(world.M31, world.M32, world.M33).Length());
}
