using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>
/// What the runner wears for its power-ups: jetpack, headstart rocket, magnet, sneakers, boards, and the pickup flash.
/// Positions are in the runner object's space: its model's feet are at y −1, its chest near y 0.3, it faces +z.
/// </summary>
public static class PowerUpModels
{
    static readonly Color Steel = Color.Hex(0xB8C2CC);
    static readonly Color DarkSteel = Color.Hex(0x4A5560);
    static readonly Color Flame = Color.Hex(0xFF8C1A);
    static readonly Color FlameCore = Color.Hex(0xFFF07A);

    /// <summary>Jetpack on the back: two silver tanks on an orange frame, each with a flame below its nozzle.</summary>
    public static GameObject Jetpack(GameObject parent)
    {
        var pack = Parts.Node("baycao", parent, new Vector3(0f, 0.3f, -0.32f));
        Parts.Shape("frame", pack, PrimitiveMesh.Box, new Vector3(0f, 0f, 0.06f), new Vector3(0.46f, 0.5f, 0.08f), Color.Hex(0xF07820));
        var flames = new List<Transform>();
        foreach (float x in new[] { -0.13f, 0.13f })
        {
            Parts.Shape("tank", pack, PrimitiveMesh.Capsule, new Vector3(x, 0.02f, -0.06f), new Vector3(0.2f, 0.62f, 0.2f), Steel);
            Parts.Shape("nozzle", pack, PrimitiveMesh.Cylinder, new Vector3(x, -0.34f, -0.06f), new Vector3(0.14f, 0.1f, 0.14f), DarkSteel);
            // Each flame hangs from the nozzle, so stretching it lengthens it downwards.
            var jet = Parts.Node("jet", pack, new Vector3(x, -0.39f, -0.06f));
            Glow(Parts.Shape("flame", jet, PrimitiveMesh.Capsule, new Vector3(0f, -0.3f, 0f), new Vector3(0.16f, 0.6f, 0.16f), Flame), Flame);
            Glow(Parts.Shape("core", jet, PrimitiveMesh.Capsule, new Vector3(0f, -0.18f, 0f), new Vector3(0.08f, 0.34f, 0.08f), FlameCore), FlameCore);
            flames.Add(jet.Transform);
        }
        pack.AddComponent<Animator>().PoseDriver = new JetFlame(pack.Transform, flames.ToArray());
        return pack;
    }

    /// <summary>Headstart rocket: a red rocket lying along the flat-out flyer's back, its long flame behind and a ring of speed lines, shown together.</summary>
    public static (GameObject rocket, GameObject flame, GameObject streaks) Headstart(GameObject parent)
    {
        // The rocket's own axis is its local y, laid along +z.
        var rocket = Parts.Node("baycaodai", parent, new Vector3(0f, 0.3f, 0.1f));
        rocket.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Parts.Shape("hull", rocket, PrimitiveMesh.Capsule, Vector3.Zero, new Vector3(0.36f, 1.2f, 0.36f), Color.Hex(0xD92B2B));
        Parts.Shape("nose", rocket, PrimitiveMesh.Sphere, new Vector3(0f, 0.55f, 0f), new Vector3(0.3f, 0.4f, 0.3f), Color.White);
        Parts.Shape("band", rocket, PrimitiveMesh.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(0.38f, 0.08f, 0.38f), Color.Hex(0xF5C518));
        foreach (float x in new[] { -1f, 1f })
            Parts.Shape("fin", rocket, PrimitiveMesh.Box, new Vector3(0.22f * x, -0.45f, 0f), new Vector3(0.2f, 0.3f, 0.04f), Color.White);
        Parts.Shape("fin", rocket, PrimitiveMesh.Box, new Vector3(0f, -0.45f, -0.22f), new Vector3(0.04f, 0.3f, 0.2f), Color.White);

        var flame = Parts.Node("baycaodai1", parent, new Vector3(0f, 0.3f, -0.95f));
        flame.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Glow(Parts.Shape("plume", flame, PrimitiveMesh.Capsule, Vector3.Zero, new Vector3(0.34f, 1.1f, 0.34f), Flame), Flame);
        Glow(Parts.Shape("core", flame, PrimitiveMesh.Capsule, new Vector3(0f, 0.2f, 0f), new Vector3(0.17f, 0.6f, 0.17f), FlameCore), FlameCore);

        // Speed lines streaming past the runner, pale blue and glowing.
        var streaks = Parts.Node("baycaodai2", parent, new Vector3(0f, 0.1f, -1.2f));
        var line = Color.Hex(0xBFE8FF);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
            var at = new Vector3(MathF.Cos(a) * 0.9f, MathF.Sin(a) * 0.9f, (i % 2) * 0.5f);
            Glow(Parts.Shape("streak", streaks, PrimitiveMesh.Box, at, new Vector3(0.04f, 0.04f, 1.4f), line), line);
        }
        return (rocket, flame, streaks);
    }

    /// <summary>The magnet held out in the right hand: a red horseshoe standing upright, silver poles up, so it reads from behind.</summary>
    public static (GameObject magnet, GameObject pole1, GameObject pole2, GameObject grip) Magnet(GameObject parent)
    {
        var magnet = Parts.Node("magnet", parent, new Vector3(0.34f, 0.5f, 0.7f));
        var red = Color.Hex(0xE02424);
        var bow = Parts.Shape("bow", magnet, PrimitiveMesh.Cylinder, new Vector3(0f, -0.12f, 0f), new Vector3(0.16f, 0.42f, 0.16f), red);
        bow.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Parts.Shape("armL", magnet, PrimitiveMesh.Box, new Vector3(-0.16f, 0.06f, 0f), new Vector3(0.11f, 0.34f, 0.13f), red);
        Parts.Shape("armR", magnet, PrimitiveMesh.Box, new Vector3(0.16f, 0.06f, 0f), new Vector3(0.11f, 0.34f, 0.13f), red);
        Parts.Shape("handle", magnet, PrimitiveMesh.Capsule, new Vector3(0f, -0.3f, 0f), new Vector3(0.08f, 0.24f, 0.08f), DarkSteel);
        var spark = Color.Hex(0x7FD8FF);
        var pole1 = Glow(Parts.Shape("magnet1", magnet, PrimitiveMesh.Box, new Vector3(-0.16f, 0.27f, 0f), new Vector3(0.12f, 0.09f, 0.14f), Steel), spark);
        var pole2 = Glow(Parts.Shape("magnet2", magnet, PrimitiveMesh.Box, new Vector3(0.16f, 0.27f, 0f), new Vector3(0.12f, 0.09f, 0.14f), Steel), spark);
        var grip = Parts.Node("grip", magnet, new Vector3(0f, -0.32f, 0f));
        return (magnet, pole1, pole2, grip);
    }

    /// <summary>One super sneaker: a lime high-top with a spring under the heel and a small wing.</summary>
    public static GameObject Sneaker(string name, GameObject parent)
    {
        var shoe = Parts.Node(name, parent, Vector3.Zero);
        var lime = Color.Hex(0x9BE11D);
        Parts.Shape("upper", shoe, PrimitiveMesh.Box, new Vector3(0f, 0.04f, 0.05f), new Vector3(0.21f, 0.16f, 0.34f), lime);
        Parts.Shape("sole", shoe, PrimitiveMesh.Box, new Vector3(0f, -0.05f, 0.05f), new Vector3(0.23f, 0.05f, 0.36f), Color.White);
        Parts.Shape("spring", shoe, PrimitiveMesh.Cylinder, new Vector3(0f, -0.11f, -0.05f), new Vector3(0.12f, 0.08f, 0.12f), Steel);
        Parts.Shape("wing", shoe, PrimitiveMesh.Wedge, new Vector3(0f, 0.12f, -0.12f), new Vector3(0.03f, 0.14f, 0.16f), Color.Hex(0xFFD23F));
        return shoe;
    }

    /// <summary>A board holder with one board model per board name; only the saved one is shown.</summary>
    public static GameObject BoardHolder(string name, GameObject parent, Vector3 localPosition)
    {
        var holder = Parts.Node(name, parent, localPosition);
        foreach (var board in Names.Boards) BoardModel.Build(board, holder);
        return holder;
    }

    /// <summary>The pickup flash: a burst of glowing rays and a ring around the runner's chest.</summary>
    public static GameObject Flash(GameObject parent)
    {
        var flash = Parts.Node("itemeffct", parent, new Vector3(0f, 0.2f, 0f));
        var gold = Color.Hex(0xFFE066);
        var white = Color.Hex(0xFFFFF0);
        for (int i = 0; i < 8; i++)
        {
            var ray = Parts.Shape("ray", flash, PrimitiveMesh.Box, Vector3.Zero, new Vector3(0.07f, 2.2f, 0.07f), i % 2 == 0 ? gold : white);
            ray.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 22.5f);
            Glow(ray, i % 2 == 0 ? gold : white);
        }
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12f;
            var spark = Parts.Shape("spark", flash, PrimitiveMesh.Sphere, new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * 0.85f, new Vector3(0.12f), gold);
            Glow(spark, gold);
        }
        return flash;
    }

    static GameObject Glow(GameObject part, Color light)
    {
        part.GetComponent<MeshRenderer>()!.Emissive = light;
        return part;
    }
}
