using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>Shared pieces of the yard's models: colliders, track bed, rails and small props.</summary>
public static class TrackModels
{
    // The main lanes repeat the start yard's rails and sleepers exactly, so where they overlap nothing flickers.
    public const float RailGauge = 1.44f;
    public const float SleeperSpacing = 1.6f;
    public const float BedWidth = 10f;
    /// <summary>Inner face of the invisible guards beside the outer lanes.</summary>
    public const float GuardInnerX = 3.3f;
    /// <summary>Side tracks on the right, where parked wagons stand.</summary>
    public static readonly float[] Sidings = { 6.5f, 9f, 11.5f };

    public static readonly Color Gravel = Color.Hex(0x8A8178);
    public static readonly Color Rail = Color.Hex(0xB8BCC2);
    public static readonly Color Sleeper = Color.Hex(0x5C4330);
    public static readonly Color Ballast = Color.Hex(0x6F665E);
    public static readonly Color Dirt = Color.Hex(0x7D7458);
    public static readonly Color Steel = Color.Hex(0x5E646B);
    public static readonly Color DarkSteel = Color.Hex(0x2E3236);
    public static readonly Color Concrete = Color.Hex(0xA7A39B);
    public static readonly Color Warning = Color.Hex(0xF2C230);
    public static readonly Color WarningRed = Color.Hex(0xD23A2A);
    public static readonly Color White = Color.Hex(0xF2F2EE);
    public static readonly Color LampRed = Color.Hex(0xFF3B2F);
    public static readonly Color LampGreen = Color.Hex(0x3BFF6A);
    public static readonly Color LampWarm = Color.Hex(0xFFE2A0);

    /// <summary>An invisible solid box with a tag, centred at <paramref name="centre"/> in the parent's space.</summary>
    public static GameObject Solid(GameObject parent, string tag, Vector3 centre, Vector3 size, float pitch = 0f)
    {
        var node = Parts.Node(tag, parent, centre);
        node.Tag = tag;
        if (pitch != 0f) node.Transform.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
        node.AddComponent<BoxCollider>().Size = size;
        return node;
    }

    /// <summary>A part that glows, for lamps and signals.</summary>
    public static GameObject Lamp(string name, GameObject parent, Vector3 position, float size, Color light)
    {
        var lamp = Parts.Shape(name, parent, PrimitiveMesh.Sphere, position, new Vector3(size), light);
        lamp.GetComponent<MeshRenderer>()!.Emissive = light;
        return lamp;
    }

    /// <summary>The ground of a stretch of track from local z 0 to <paramref name="length"/>: gravel tagged "wall", its top at y 0.</summary>
    public static void Bed(GameObject section, float length, Color gravel)
    {
        var ground = Parts.Shape("bed", section, PrimitiveMesh.Box, new Vector3(0f, -0.5f, length / 2f), new Vector3(BedWidth, 1f, length), gravel);
        ground.Tag = Tags.Wall;
        ground.AddComponent<BoxCollider>();
        for (int side = -1; side <= 1; side += 2)
        {
            Parts.Shape("verge", section, PrimitiveMesh.Box, new Vector3(side * 20f, -0.1f, length / 2f), new Vector3(30f, 0.1f, length), Dirt);
            // A move outwards from an outer lane would otherwise leave the runner drifting beyond it;
            // the guard stops it clear of the outer lane's normal overshoot.
            var guard = Parts.Node("guard", section, new Vector3(side * (GuardInnerX + 0.25f), 6f, length / 2f));
            guard.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 12f, length);
        }
    }

    /// <summary>The three running lanes: two rails each on sleepers.</summary>
    public static void Lanes(GameObject section, float length)
    {
        for (int lane = -1; lane <= 1; lane++)
        {
            float x = lane * Playermuving.LaneWidth;
            Rails(section, x, length);
            for (float z = SleeperSpacing / 2f; z < length; z += SleeperSpacing)
                Parts.Shape("sleeper", section, PrimitiveMesh.Box, new Vector3(x, 0.02f, z), new Vector3(2.2f, 0.06f, 0.28f), Sleeper);
        }
    }

    static void Rails(GameObject section, float x, float length)
    {
        for (int side = -1; side <= 1; side += 2)
            Parts.Shape("rail", section, PrimitiveMesh.Box, new Vector3(x + side * RailGauge / 2f, 0.09f, length / 2f),
                new Vector3(0.1f, 0.12f, length), Rail);
    }

    /// <summary>The side tracks on the right: a dark ballast strip with rails, no sleepers (seen from afar).</summary>
    public static void SideTracks(GameObject section, float length)
    {
        foreach (float x in Sidings)
        {
            Parts.Shape("ballast", section, PrimitiveMesh.Box, new Vector3(x, -0.03f, length / 2f), new Vector3(2.3f, 0.1f, length), Ballast);
            Rails(section, x, length);
        }
    }

    public static void Fence(GameObject section, float x, float z0, float z1)
    {
        float length = z1 - z0;
        var fence = Parts.Node("fence", section, new Vector3(x, 0f, z0));
        for (float z = 0f; z <= length; z += 4f)
            Parts.Shape("post", fence, PrimitiveMesh.Box, new Vector3(0f, 0.9f, z), new Vector3(0.12f, 1.8f, 0.12f), Steel);
        Parts.Shape("mesh", fence, PrimitiveMesh.Box, new Vector3(0f, 0.95f, length / 2f), new Vector3(0.03f, 1.5f, length), Color.Hex(0x9AA3A8));
        Parts.Shape("toprail", fence, PrimitiveMesh.Box, new Vector3(0f, 1.75f, length / 2f), new Vector3(0.07f, 0.07f, length), Steel);
    }

    /// <summary>A two-aspect signal on a mast, facing oncoming runners.</summary>
    public static void Signal(GameObject section, float x, float z, bool clear)
    {
        var signal = Parts.Node("signal", section, new Vector3(x, 0f, z));
        Parts.Shape("mast", signal, PrimitiveMesh.Cylinder, new Vector3(0f, 2f, 0f), new Vector3(0.16f, 4f, 0.16f), DarkSteel);
        Parts.Shape("head", signal, PrimitiveMesh.Box, new Vector3(0f, 4.3f, 0f), new Vector3(0.5f, 1.1f, 0.3f), Color.Hex(0x1B1D1F));
        Lamp("aspect", signal, new Vector3(0f, clear ? 4.05f : 4.55f, -0.16f), 0.26f, clear ? LampGreen : LampRed);
        Parts.Shape("hood", signal, PrimitiveMesh.Box, new Vector3(0f, 4.9f, -0.05f), new Vector3(0.6f, 0.06f, 0.45f), Color.Hex(0x1B1D1F));
    }

    /// <summary>A shipping container lying along the track.</summary>
    public static void Container(GameObject section, Vector3 at, Color colour)
    {
        var box = Parts.Shape("container", section, PrimitiveMesh.Box, at + new Vector3(0f, 1.3f, 0f), new Vector3(2.4f, 2.6f, 6f), colour);
        Parts.Shape("doors", box, PrimitiveMesh.Box, new Vector3(0f, 0f, -0.505f), new Vector3(0.9f, 0.9f, 0.01f), Color.Lerp(colour, Color.Black, 0.35f));
        for (int rib = -2; rib <= 2; rib++)
            Parts.Shape("rib", box, PrimitiveMesh.Box, new Vector3(0f, 0f, rib * 0.2f), new Vector3(1.02f, 0.96f, 0.02f), Color.Lerp(colour, Color.Black, 0.15f));
    }

    /// <summary>A plain building with a row of lit windows towards the track.</summary>
    public static void Building(GameObject section, Vector3 at, Vector3 size, Color wall, Color roof)
    {
        var house = Parts.Node("building", section, at);
        Parts.Shape("walls", house, PrimitiveMesh.Box, new Vector3(0f, size.Y / 2f, 0f), size, wall);
        Parts.Shape("roof", house, PrimitiveMesh.Box, new Vector3(0f, size.Y + 0.2f, 0f), new Vector3(size.X + 0.4f, 0.4f, size.Z + 0.4f), roof);
        float face = at.X < 0 ? size.X / 2f + 0.02f : -size.X / 2f - 0.02f;
        for (float z = -size.Z / 2f + 2f; z < size.Z / 2f - 1f; z += 3f)
        {
            var window = Parts.Shape("window", house, PrimitiveMesh.Box, new Vector3(face, size.Y * 0.6f, z), new Vector3(0.05f, 1.2f, 1.4f), Color.Hex(0xF6D98A));
            window.GetComponent<MeshRenderer>()!.Emissive = Color.Hex(0x5A4A20);
        }
    }

    public static void LampPost(GameObject section, float x, float z)
    {
        var post = Parts.Node("lamppost", section, new Vector3(x, 0f, z));
        Parts.Shape("pole", post, PrimitiveMesh.Cylinder, new Vector3(0f, 3f, 0f), new Vector3(0.14f, 6f, 0.14f), Steel);
        float reach = x < 0 ? 0.6f : -0.6f;
        Parts.Shape("arm", post, PrimitiveMesh.Box, new Vector3(reach / 2f, 6f, 0f), new Vector3(0.7f, 0.08f, 0.08f), Steel);
        Lamp("light", post, new Vector3(reach, 5.9f, 0f), 0.3f, LampWarm);
    }

    /// <summary>A parked wagon standing on a side track.</summary>
    public static void Wagon(GameObject parent, Vector3 at, Color colour)
    {
        var wagon = Parts.Node("wagon", parent, at);
        Parts.Shape("body", wagon, PrimitiveMesh.Box, new Vector3(0f, 1.9f, 0f), new Vector3(2.2f, 2.4f, 7.4f), colour);
        Parts.Shape("roof", wagon, PrimitiveMesh.Box, new Vector3(0f, 3.15f, 0f), new Vector3(2.0f, 0.12f, 7.2f), Color.Lerp(colour, Color.White, 0.3f));
        for (int end = -1; end <= 1; end += 2)
            Parts.Shape("bogie", wagon, PrimitiveMesh.Box, new Vector3(0f, 0.45f, end * 2.6f), new Vector3(1.6f, 0.5f, 1.8f), DarkSteel);
    }
}
