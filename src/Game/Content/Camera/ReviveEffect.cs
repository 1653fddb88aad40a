using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>The burst the follow camera spawns when the runner is saved by its board or revived: a glowing ball with sparks that swells, spins and ends itself.</summary>
public static class ReviveEffect
{
    public static readonly Template Template = new("effects", Build);

    /// <summary>Growth of the burst's scale per second; it lasts a second.</summary>
    const float Swell = 0.8f;

    static readonly Color Core = Color.Hex(0xFFF3B0, 0.55f);
    static readonly Color Glow = Color.Hex(0xFFD23F);
    static readonly Color Spark = Color.Hex(0x7FE7FF);

    static GameObject Build()
    {
        var root = new GameObject("effects");
        // It swells to a ball of about a unit, five units from the lens: a burst over the runner, never a veil over the view.
        root.AddComponent<BollEffcts>().speed = Swell;
        root.Transform.LocalScale = new Vector3(0.2f);
        var ball = Parts.Shape("ball", root, PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(1f), Core);
        ball.GetComponent<MeshRenderer>()!.Emissive = Glow;
        // The sparks flash out first; the ball swells on a little longer.
        var sparks = Parts.Node("sparks", root, Vector3.Zero);
        sparks.AddComponent<Effectswendie>();
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.Tau / 8f;
            var at = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * 0.9f;
            var spark = Parts.Shape("spark", sparks, PrimitiveMesh.Box, at, new Vector3(0.18f), Spark);
            spark.Transform.LocalEulerAngles = new Vector3(45f, 0f, 45f);
            spark.GetComponent<MeshRenderer>()!.Emissive = Spark;
        }
        return root;
    }
}
