using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>
/// A stretch of ground on its own: gravel tagged "wall" under three lanes of track, for scenes that have the
/// runner without the track generator's sections.
/// </summary>
public static class Yard
{
    public const float StartZ = -60f;
    public const float EndZ = 160f;
    /// <summary>Wide enough for every lane and the runner's ±3.5 limit.</summary>
    public const float Width = 10f;
    const float RailGauge = 1.44f;
    const float SleeperSpacing = 1.6f;

    static readonly Color Gravel = Color.Hex(0x8A8178);
    static readonly Color Rail = Color.Hex(0xB8BCC2);
    static readonly Color Sleeper = Color.Hex(0x5C4330);

    public static GameObject Build()
    {
        float length = EndZ - StartZ;
        float midZ = (StartZ + EndZ) / 2f;
        var ground = new GameObject("yard") { Tag = Tags.Wall };
        // The ground's top face is at y = 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, midZ);
        ground.Transform.LocalScale = new Vector3(Width, 1f, length);
        ground.AddComponent<BoxCollider>();
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Color = Gravel;

        var track = new GameObject("yardtrack");
        foreach (float lane in new[] { -Playermuving.LaneWidth, 0f, Playermuving.LaneWidth })
        {
            for (int side = -1; side <= 1; side += 2)
                Parts.Shape("rail", track, PrimitiveMesh.Box, new Vector3(lane + side * RailGauge / 2f, 0.09f, midZ),
                    new Vector3(0.1f, 0.12f, length), Rail);
            for (float z = StartZ + SleeperSpacing / 2f; z < EndZ; z += SleeperSpacing)
                Parts.Shape("sleeper", track, PrimitiveMesh.Box, new Vector3(lane, 0.02f, z), new Vector3(2.2f, 0.06f, 0.28f), Sleeper);
        }
        return ground;
    }
}
