using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>
/// The track sections: 80-unit sections and the 40-unit piece, each running from local z 0 to its length,
/// plus the scenery variants near the start and the tutorial set.
/// </summary>
public static class TrackSections
{
    static readonly Color Brick = Color.Hex(0x9C5A43);
    static readonly Color Roofing = Color.Hex(0x4A4F55);
    static readonly Color[] ContainerColours =
    {
        Color.Hex(0x2F7D4F), Color.Hex(0xC0452F), Color.Hex(0x2F5D9E), Color.Hex(0xD99A2B), Color.Hex(0x7A7F86),
    };

    /// <summary>A section root at (0, 0, <paramref name="z"/>) with bed, lanes and side tracks.</summary>
    static GameObject Section(string name, float z, float length, Color gravel, bool sidings = true)
    {
        var root = new GameObject(name);
        root.Transform.Position = new Vector3(0f, 0f, z);
        TrackModels.Bed(root, length, gravel);
        TrackModels.Lanes(root, length);
        if (sidings) TrackModels.SideTracks(root, length);
        return root;
    }

    static Color ContainerColour(int i) => ContainerColours[i % ContainerColours.Length];

    /// <summary>Fence on the left, container stacks beyond the side tracks, two signals.</summary>
    public static GameObject Map1(float z)
    {
        var map = Section(Names.MainMap, z, Makesupway.SectionLength, TrackModels.Gravel);
        TrackModels.Fence(map, -5.3f, 0f, 80f);
        for (int i = 0; i < 8; i++)
        {
            TrackModels.Container(map, new Vector3(15f, 0f, 6f + i * 10f), ContainerColour(i));
            if (i % 3 != 1) TrackModels.Container(map, new Vector3(15f, 2.6f, 6f + i * 10f), ContainerColour(i + 2));
        }
        TrackModels.Signal(map, 4.3f, 12f, clear: true);
        TrackModels.Signal(map, 4.3f, 52f, clear: false);
        return map;
    }

    /// <summary>Brick sheds on the left, a fence with lamps on the right.</summary>
    public static GameObject Map2(float z)
    {
        var map = Section(Names.MainMap, z, Makesupway.SectionLength, TrackModels.Gravel);
        TrackModels.Building(map, new Vector3(-12f, 0f, 18f), new Vector3(8f, 7f, 30f), Brick, Roofing);
        TrackModels.Building(map, new Vector3(-11f, 0f, 58f), new Vector3(6f, 5f, 24f), Color.Hex(0xB88A5A), Roofing);
        TrackModels.Fence(map, 13.6f, 0f, 80f);
        for (float at = 10f; at < 80f; at += 20f) TrackModels.LampPost(map, -5.4f, at);
        return map;
    }

    /// <summary>A water tower and fuel tanks on the left, parked wagons on the side tracks.</summary>
    public static GameObject Map6hamcho(float z)
    {
        var map = Section(Names.MainMap, z, Makesupway.SectionLength, TrackModels.Gravel);
        var tower = Parts.Node("watertower", map, new Vector3(-11f, 0f, 30f));
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -1.5f : 1.5f;
            float zz = i < 2 ? -1.5f : 1.5f;
            Parts.Shape("leg", tower, PrimitiveMesh.Box, new Vector3(x, 4f, zz), new Vector3(0.3f, 8f, 0.3f), TrackModels.DarkSteel);
        }
        Parts.Shape("tank", tower, PrimitiveMesh.Cylinder, new Vector3(0f, 10f, 0f), new Vector3(5f, 4f, 5f), Color.Hex(0x6F8A96));
        Parts.Shape("cap", tower, PrimitiveMesh.Sphere, new Vector3(0f, 12f, 0f), new Vector3(5f, 1.6f, 5f), Color.Hex(0x566C76));
        for (int i = 0; i < 3; i++)
            Parts.Shape("fueltank", map, PrimitiveMesh.Cylinder, new Vector3(-9f, 1.6f, 52f + i * 8f), new Vector3(3.2f, 3.2f, 3.2f), Color.Hex(0xD9D4C7));
        TrackModels.Fence(map, -5.3f, 0f, 80f);
        TrackModels.Wagon(map, new Vector3(TrackModels.Sidings[2], 0f, 14f), Color.Hex(0x5E3B2E));
        TrackModels.Wagon(map, new Vector3(TrackModels.Sidings[2], 0f, 22f), Color.Hex(0x5E3B2E));
        TrackModels.Wagon(map, new Vector3(TrackModels.Sidings[0], 0f, 60f), Color.Hex(0x3E5A3A));
        TrackModels.Signal(map, 4.3f, 40f, clear: true);
        return map;
    }

    /// <summary>A yellow gantry crane over the side tracks with containers below.</summary>
    public static GameObject Map5(float z)
    {
        var map = Section(Names.MainMap, z, Makesupway.SectionLength, TrackModels.Gravel);
        var crane = Parts.Node("crane", map, new Vector3(9.5f, 0f, 40f));
        for (int side = -1; side <= 1; side += 2)
            for (int end = -1; end <= 1; end += 2)
                Parts.Shape("leg", crane, PrimitiveMesh.Box, new Vector3(side * 4.5f, 5f, end * 3f), new Vector3(0.5f, 10f, 0.5f), TrackModels.Warning);
        for (int end = -1; end <= 1; end += 2)
            Parts.Shape("beam", crane, PrimitiveMesh.Box, new Vector3(0f, 10.3f, end * 3f), new Vector3(10f, 0.8f, 0.6f), TrackModels.Warning);
        Parts.Shape("trolley", crane, PrimitiveMesh.Box, new Vector3(-1f, 10.3f, 0f), new Vector3(2f, 1.2f, 6.4f), Color.Hex(0x3A3D40));
        TrackModels.Container(map, new Vector3(TrackModels.Sidings[0], 0f, 34f), ContainerColour(1));
        TrackModels.Container(map, new Vector3(TrackModels.Sidings[2], 0f, 46f), ContainerColour(3));
        TrackModels.Container(map, new Vector3(TrackModels.Sidings[2], 2.6f, 46f), ContainerColour(0));
        TrackModels.Fence(map, -5.3f, 0f, 80f);
        TrackModels.Signal(map, -4.3f, 20f, clear: false);
        TrackModels.Signal(map, -4.3f, 64f, clear: true);
        return map;
    }

    /// <summary>The special section: a long station shed over the platforms, with the low-camera zone between them.</summary>
    /// <remarks>The shed's two roofs rest on the columns and the walls and leave the lanes open to the sky. Over the
    /// lanes the camera rides 5.5 above a runner on a train roof and far higher in a flight, and a flight may end
    /// inside the shed: with nothing over the lanes, neither the camera nor the runner ever passes through it.</remarks>
    public static GameObject Map4(float z)
    {
        var map = Section(Names.Map4, z, Makesupway.SectionLength, Color.Hex(0x6C6862), sidings: false);
        const float roofHeight = 8f;
        for (int side = -1; side <= 1; side += 2)
        {
            Parts.Shape("platform", map, PrimitiveMesh.Box, new Vector3(side * 6.5f, 0.45f, 40f), new Vector3(3f, 0.9f, 80f), TrackModels.Concrete);
            Parts.Shape("edge", map, PrimitiveMesh.Box, new Vector3(side * 5.05f, 0.91f, 40f), new Vector3(0.1f, 0.02f, 80f), TrackModels.Warning);
            Parts.Shape("wall", map, PrimitiveMesh.Box, new Vector3(side * 8.3f, roofHeight / 2f, 40f), new Vector3(0.4f, roofHeight, 80f), Color.Hex(0xB8B1A2));
            // Each roof reaches from the wall to just past the columns, over the platform's edge.
            Parts.Shape("roof", map, PrimitiveMesh.Box, new Vector3(side * 6.6f, roofHeight + 0.2f, 40f), new Vector3(4.2f, 0.4f, 80f), Color.Hex(0x3B4046));
            Parts.Shape("fascia", map, PrimitiveMesh.Box, new Vector3(side * 4.55f, roofHeight - 0.05f, 40f), new Vector3(0.1f, 0.5f, 80f), WarningRedSteel);
            for (float at = 5f; at < 80f; at += 10f)
            {
                Parts.Shape("column", map, PrimitiveMesh.Box, new Vector3(side * 5.6f, roofHeight / 2f, at), new Vector3(0.4f, roofHeight, 0.4f), WarningRedSteel);
                Parts.Shape("truss", map, PrimitiveMesh.Box, new Vector3(side * 6.4f, roofHeight - 0.2f, at), new Vector3(3.7f, 0.3f, 0.3f), WarningRedSteel);
                var window = Parts.Shape("window", map, PrimitiveMesh.Box, new Vector3(side * 8.08f, 4.5f, at + 5f), new Vector3(0.05f, 2.4f, 6f), Color.Hex(0xBFD7E6));
                window.GetComponent<MeshRenderer>()!.Emissive = Color.Hex(0x304050);
                TrackModels.Lamp("light", map, new Vector3(side * 5.1f, roofHeight - 0.6f, at + 5f), 0.35f, TrackModels.LampWarm);
            }
            // The station's name boards hang from the roofs at the entrance, over the platforms.
            Parts.Shape("sign", map, PrimitiveMesh.Box, new Vector3(side * 6.4f, roofHeight - 1.1f, 0.2f), new Vector3(3.4f, 1f, 0.15f), Color.Hex(0x1D4E89));
        }
        var low = Parts.Node("lowcamera", map, new Vector3(0f, 3f, 40f));
        low.Tag = Tags.BackMap;
        var zone = low.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(8f, 6f, 70f);
        return map;
    }

    static readonly Color WarningRedSteel = Color.Hex(0x8E2F24);

    /// <summary>The plain 40-unit piece: fences on both sides and a signal.</summary>
    public static GameObject Piece()
    {
        var map = Section(Names.MainMap, 0f, Makesupway.PieceLength, TrackModels.Gravel);
        TrackModels.Fence(map, -5.3f, 0f, 40f);
        TrackModels.Fence(map, 13.6f, 0f, 40f);
        TrackModels.Signal(map, 4.3f, 20f, clear: true);
        TrackModels.LampPost(map, -5.4f, 8f);
        return map;
    }

    /// <summary>Factory halls and chimneys far to both sides of the start.</summary>
    public static GameObject Industry()
    {
        var set = new GameObject("tha1");
        for (int i = 0; i < 5; i++)
        {
            float z = -30f + i * 45f;
            TrackModels.Building(set, new Vector3(-30f, 0f, z), new Vector3(14f, 9f + (i % 2) * 4f, 30f), Color.Hex(0x8C8479), Roofing);
            TrackModels.Building(set, new Vector3(32f, 0f, z + 20f), new Vector3(12f, 8f, 26f), Color.Hex(0x7E6F66), Roofing);
        }
        for (int i = 0; i < 3; i++)
            Parts.Shape("chimney", set, PrimitiveMesh.Cylinder, new Vector3(-40f, 12f, 10f + i * 60f), new Vector3(2.4f, 24f, 2.4f), Brick);
        return set;
    }

    /// <summary>Green hills and trees.</summary>
    public static GameObject Hills()
    {
        var set = new GameObject("th2");
        for (int i = 0; i < 6; i++)
        {
            float z = -40f + i * 40f;
            Parts.Shape("hill", set, PrimitiveMesh.Sphere, new Vector3(-45f, 0f, z), new Vector3(40f, 18f + (i % 3) * 6f, 50f), Color.Hex(0x5E8C4A));
            Parts.Shape("hill", set, PrimitiveMesh.Sphere, new Vector3(50f, 0f, z + 20f), new Vector3(44f, 16f + (i % 2) * 8f, 46f), Color.Hex(0x6C9A52));
            for (int t = 0; t < 3; t++)
            {
                float x = -20f - t * 3f;
                Parts.Shape("trunk", set, PrimitiveMesh.Cylinder, new Vector3(x, 1.5f, z + t * 9f), new Vector3(0.5f, 3f, 0.5f), Color.Hex(0x5C4330));
                Parts.Shape("crown", set, PrimitiveMesh.Sphere, new Vector3(x, 4.2f, z + t * 9f), new Vector3(3.4f, 3.8f, 3.4f), Color.Hex(0x3F7A3A));
            }
        }
        return set;
    }

    /// <summary>A row of city blocks behind the yard.</summary>
    public static GameObject City()
    {
        var set = new GameObject("th3");
        for (int i = 0; i < 8; i++)
        {
            float z = -40f + i * 28f;
            float h = 14f + (i * 7 % 5) * 5f;
            TrackModels.Building(set, new Vector3(-34f, 0f, z), new Vector3(16f, h, 22f), Color.Hex(0x9FA6AD), Roofing);
            TrackModels.Building(set, new Vector3(36f, 0f, z + 14f), new Vector3(18f, h * 0.8f, 22f), Color.Hex(0xB9AE9C), Roofing);
        }
        return set;
    }

    /// <summary>The tutorial stretch, from the start line to the first pattern: see <see cref="TutorialStretch"/>.</summary>
    public static GameObject HowToPlay() => TutorialStretch.Build();
}
