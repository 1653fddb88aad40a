using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>
/// The three hoverboards, each its own shape so they tell apart under the runner's feet and on the shop's stand:
/// a long blue board with tail fins, a round pink disc, and a grey shark with a dorsal fin.
/// Deck top at y ≈ 0.035, nose towards +z.
/// </summary>
public static class BoardModel
{
    /// <summary>Turns a wedge so it rises towards the tail, its steep face behind.</summary>
    static readonly Vector3 RisingBack = new(0f, 180f, 0f);

    public static GameObject Build(string name, GameObject parent)
    {
        var model = Parts.Node(name, parent, Vector3.Zero);
        switch (name)
        {
            case Names.VanChinh: Classic(model); break;
            case Names.VanTron: Disc(model); break;
            default: Shark(model); break;
        }
        return model;
    }

    static void Classic(GameObject model)
    {
        var deck = Color.Hex(0x1E90FF);
        var gold = Color.Hex(0xF5C518);
        var glow = Color.Hex(0x7FE9FF);
        Parts.Shape("deck", model, PrimitiveMesh.Box, Vector3.Zero, new Vector3(0.62f, 0.07f, 1.4f), deck);
        Parts.Shape("nose", model, PrimitiveMesh.Cylinder, new Vector3(0f, 0f, 0.7f), new Vector3(0.62f, 0.07f, 0.62f), deck);
        Parts.Shape("tail", model, PrimitiveMesh.Cylinder, new Vector3(0f, 0f, -0.7f), new Vector3(0.62f, 0.07f, 0.62f), deck);
        Parts.Shape("stripe", model, PrimitiveMesh.Box, new Vector3(0f, 0.04f, 0f), new Vector3(0.14f, 0.02f, 1.7f), gold);
        foreach (float x in new[] { -0.22f, 0.22f })
            Parts.Shape("fin", model, PrimitiveMesh.Wedge, new Vector3(x, 0.1f, -0.85f), new Vector3(0.04f, 0.18f, 0.26f), gold)
                .Transform.LocalEulerAngles = RisingBack;
        foreach (float z in new[] { -0.55f, 0.55f })
            Glow(Parts.Shape("pad", model, PrimitiveMesh.Cylinder, new Vector3(0f, -0.06f, z), new Vector3(0.34f, 0.04f, 0.34f), glow), glow);
    }

    static void Disc(GameObject model)
    {
        var deck = Color.Hex(0xFF4FA3);
        var glow = Color.Hex(0xFFB3E0);
        Parts.Shape("deck", model, PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(1.25f, 0.08f, 1.25f), deck);
        Parts.Shape("ring", model, PrimitiveMesh.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(0.95f, 0.03f, 0.95f), Color.White);
        Parts.Shape("hub", model, PrimitiveMesh.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(0.6f, 0.03f, 0.6f), deck);
        Glow(Parts.Shape("pad", model, PrimitiveMesh.Cylinder, new Vector3(0f, -0.07f, 0f), new Vector3(0.8f, 0.05f, 0.8f), glow), glow);
        // Rim lights all round, so the disc reads as round from any side.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            var at = new Vector3(MathF.Sin(a) * 0.6f, 0.01f, MathF.Cos(a) * 0.6f);
            Glow(Parts.Shape("light", model, PrimitiveMesh.Sphere, at, new Vector3(0.1f), Color.White), glow);
        }
    }

    static void Shark(GameObject model)
    {
        var back = Color.Hex(0x5C6F7E);
        var belly = Color.Hex(0xE8EEF2);
        var glow = Color.Hex(0xB6FF6B);
        // The capsule lies along the track: its long axis turned from up to forward.
        Parts.Shape("body", model, PrimitiveMesh.Capsule, Vector3.Zero, new Vector3(0.6f, 1.9f, 0.12f), back)
            .Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Parts.Shape("belly", model, PrimitiveMesh.Box, new Vector3(0f, -0.04f, 0.1f), new Vector3(0.44f, 0.04f, 1.3f), belly);
        Parts.Shape("dorsal", model, PrimitiveMesh.Wedge, new Vector3(0f, 0.2f, -0.45f), new Vector3(0.05f, 0.34f, 0.4f), back)
            .Transform.LocalEulerAngles = RisingBack;
        Parts.Shape("tailfin", model, PrimitiveMesh.Wedge, new Vector3(0f, 0.06f, -1.05f), new Vector3(0.05f, 0.36f, 0.3f), back)
            .Transform.LocalEulerAngles = RisingBack;
        foreach (float x in new[] { -1f, 1f })
        {
            Parts.Shape("eye", model, PrimitiveMesh.Sphere, new Vector3(0.2f * x, 0.05f, 0.72f), new Vector3(0.08f), Color.Hex(0x111111));
            Parts.Shape("gill", model, PrimitiveMesh.Box, new Vector3(0.28f * x, 0.03f, 0.45f), new Vector3(0.02f, 0.04f, 0.12f), Color.Hex(0x2E3A44));
        }
        Parts.Shape("teeth", model, PrimitiveMesh.Box, new Vector3(0f, 0f, 0.88f), new Vector3(0.3f, 0.03f, 0.04f), Color.White);
        foreach (float z in new[] { -0.5f, 0.45f })
            Glow(Parts.Shape("pad", model, PrimitiveMesh.Cylinder, new Vector3(0f, -0.08f, z), new Vector3(0.3f, 0.04f, 0.3f), glow), glow);
    }

    static GameObject Glow(GameObject part, Color light)
    {
        part.GetComponent<MeshRenderer>()!.Emissive = light;
        return part;
    }
}
