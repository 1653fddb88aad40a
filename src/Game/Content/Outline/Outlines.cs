using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>
/// The dark rims that high contrast draws around obstacles, coins and pickups: behind each sizeable part a shell a
/// little larger, drawn inside out so that only its far side shows, as a line round the part's edge.
/// </summary>
public static class Outlines
{
    static readonly Color Rim = Color.Hex(0x050505);

    /// <summary>How far the rim stands out from a part, in metres.</summary>
    const float Thickness = 0.05f;

    /// <summary>Parts smaller than this along their longest side are left without a rim, which would swallow them.</summary>
    const float Smallest = 0.45f;

    /// <summary>The model <paramref name="build"/> makes, with its rims, which show while high contrast is on.</summary>
    public static Func<GameObject> Outlined(Func<GameObject> build) => () => Add(build());

    static GameObject Add(GameObject model)
    {
        var parts = new List<MeshRenderer>();
        Collect(model.Transform, parts);
        var rims = new List<GameObject>();
        foreach (var part in parts)
        {
            var size = part.Transform.LocalScale;
            var rim = Parts.Shape("rim", part.GameObject, part.Mesh, Vector3.Zero,
                Vector3.One + 2f * Thickness * new Vector3(1f / size.X, 1f / size.Y, 1f / size.Z), Rim);
            rim.GetComponent<MeshRenderer>()!.InsideOut = true;
            rims.Add(rim);
        }
        HighContrast.Mark(model, [.. rims]);
        return model;
    }

    static void Collect(Transform t, List<MeshRenderer> parts)
    {
        if (t.GameObject.GetComponent<MeshRenderer>() is { Color.A: >= 1f, Mesh: not PrimitiveMesh.Plane } part)
        {
            var s = Vector3.Abs(t.LocalScale);
            if (MathF.Max(s.X, MathF.Max(s.Y, s.Z)) >= Smallest && MathF.Min(s.X, MathF.Min(s.Y, s.Z)) > 0.01f) parts.Add(part);
        }
        foreach (var child in t.Children) Collect(child, parts);
    }
}
