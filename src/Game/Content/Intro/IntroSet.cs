using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>
/// The home menu's intro set "itroset" under the intro map "mapitro": a steel viaduct across the far yard with a
/// freight train waiting on it, and the signalman by the start line who steps away when a run begins.
/// Nothing here collides: the set is gone once the camera has reached the run view.
/// </summary>
public static class IntroSet
{
    public const float ViaductZ = 45f;
    public const float DeckHeight = 7f;
    public const float CarLength = 9f;
    public const int Cars = 10;
    /// <summary>The train's tail, far left: heading right, it stays clear of the wrap point while the menu shows.</summary>
    public const float TrainTailX = -60f;

    static readonly Color Girder = Color.Hex(0x7A2E22);
    static readonly Color GirderDark = Color.Hex(0x4E1E17);
    static readonly Color[] CarColours = [Color.Hex(0x2F5D9E), Color.Hex(0x3E7A4A), Color.Hex(0x8C5A2B), Color.Hex(0x6B6F75)];

    public static mapitro Build()
    {
        var root = new GameObject("mapitro");
        var map = root.AddComponent<mapitro>();
        var set = Parts.Node("itroset", root, Vector3.Zero);
        Viaduct(set);
        map.muvingship = Train(set);
        map.CSSidie = Signalman(set, new Vector3(2.1f, 0f, -1.5f));
        map.mapitroativer = set;
        return map;
    }

    static void Viaduct(GameObject set)
    {
        var bridge = Parts.Node("viaduct", set, new Vector3(0f, 0f, ViaductZ));
        Parts.Shape("deck", bridge, PrimitiveMesh.Box, new Vector3(0f, DeckHeight + 0.4f, 0f), new Vector3(90f, 0.8f, 3.4f), Girder);
        for (int side = -1; side <= 1; side += 2)
        {
            Parts.Shape("girder", bridge, PrimitiveMesh.Box, new Vector3(0f, DeckHeight - 0.3f, side * 1.5f), new Vector3(90f, 0.7f, 0.3f), GirderDark);
            Parts.Shape("rail", bridge, PrimitiveMesh.Box, new Vector3(0f, DeckHeight + 1.3f, side * 1.62f), new Vector3(90f, 0.08f, 0.08f), TrackModels.Steel);
            for (float x = -44f; x <= 44f; x += 4f)
                Parts.Shape("post", bridge, PrimitiveMesh.Box, new Vector3(x, DeckHeight + 1.05f, side * 1.62f), new Vector3(0.08f, 0.5f, 0.08f), TrackModels.Steel);
        }
        foreach (float x in new[] { -30f, -15f, 15f, 30f })
        {
            Parts.Shape("pier", bridge, PrimitiveMesh.Box, new Vector3(x, DeckHeight / 2f - 0.35f, 0f), new Vector3(1.6f, DeckHeight - 0.7f, 2.4f), TrackModels.Concrete);
            Parts.Shape("cap", bridge, PrimitiveMesh.Box, new Vector3(x, DeckHeight - 0.55f, 0f), new Vector3(2.4f, 0.4f, 3.4f), Color.Hex(0x8E8A83));
        }
    }

    /// <summary>The train "Shipmuvingright": turned so its own forward runs towards −x; it drives backwards, to the right.</summary>
    static GameObject Train(GameObject set)
    {
        var train = Parts.Node(Names.ShipMuvingRight, set, new Vector3(TrainTailX, DeckHeight + 0.8f, ViaductZ));
        train.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        // Cars run from the tail at local z 0 towards −z, which is the way the train goes.
        for (int i = 0; i < Cars; i++)
        {
            float z = -(i + 0.5f) * CarLength;
            bool engine = i == Cars - 1;
            var colour = engine ? Color.Hex(0xE07B1F) : CarColours[i % CarColours.Length];
            Parts.Shape("body", train, PrimitiveMesh.Box, new Vector3(0f, 1.55f, z), new Vector3(2.3f, 2.3f, CarLength - 0.6f), colour);
            Parts.Shape("roof", train, PrimitiveMesh.Box, new Vector3(0f, 2.76f, z), new Vector3(2.1f, 0.12f, CarLength - 0.9f), Color.Lerp(colour, Color.Black, 0.35f));
            Parts.Shape("frame", train, PrimitiveMesh.Box, new Vector3(0f, 0.3f, z), new Vector3(1.9f, 0.4f, CarLength - 0.4f), TrackModels.DarkSteel);
            if (engine)
            {
                Parts.Shape("cab", train, PrimitiveMesh.Box, new Vector3(0f, 2.2f, z - CarLength / 2f + 1.4f), new Vector3(2.32f, 0.8f, 1.8f), Color.Hex(0x23303B));
                TrackModels.Lamp("headlight", train, new Vector3(0f, 2.5f, z - CarLength / 2f + 0.3f), 0.35f, Color.Hex(0xFFFBE6));
            }
            else Parts.Shape("stripe", train, PrimitiveMesh.Box, new Vector3(0f, 1.1f, z), new Vector3(2.32f, 0.22f, CarLength - 0.7f), TrackModels.White);
        }
        train.AddComponent<ShipMuvinginItro>().Enabled = false;
        return train;
    }

    /// <summary>A signalman in orange overalls and a white helmet, red flag raised, facing the runner and the camera.</summary>
    static GameObject Signalman(GameObject set, Vector3 at)
    {
        var overalls = Color.Hex(0xF26B1D);
        var figure = Parts.Node("CSSidie", set, at);
        figure.Transform.LocalEulerAngles = new Vector3(0f, 215f, 0f);
        for (int side = -1; side <= 1; side += 2)
        {
            Parts.Shape("leg", figure, PrimitiveMesh.Box, new Vector3(side * 0.13f, 0.45f, 0f), new Vector3(0.2f, 0.9f, 0.24f), Color.Hex(0x2B3A55));
            Parts.Shape("boot", figure, PrimitiveMesh.Box, new Vector3(side * 0.13f, 0.06f, 0.05f), new Vector3(0.22f, 0.12f, 0.34f), Color.Hex(0x1A1410));
        }
        Parts.Shape("torso", figure, PrimitiveMesh.Box, new Vector3(0f, 1.2f, 0f), new Vector3(0.56f, 0.64f, 0.3f), overalls);
        Parts.Shape("stripe", figure, PrimitiveMesh.Box, new Vector3(0f, 1.1f, 0f), new Vector3(0.58f, 0.06f, 0.32f), TrackModels.White);
        Parts.Shape("head", figure, PrimitiveMesh.Sphere, new Vector3(0f, 1.72f, 0f), new Vector3(0.32f, 0.36f, 0.32f), Color.Hex(0xB9825E));
        Parts.Shape("helmet", figure, PrimitiveMesh.Sphere, new Vector3(0f, 1.84f, 0f), new Vector3(0.38f, 0.24f, 0.38f), TrackModels.White);
        Parts.Shape("brim", figure, PrimitiveMesh.Cylinder, new Vector3(0f, 1.8f, 0.02f), new Vector3(0.44f, 0.03f, 0.46f), TrackModels.White);
        Parts.Shape("armL", figure, PrimitiveMesh.Box, new Vector3(-0.36f, 1.18f, 0f), new Vector3(0.15f, 0.6f, 0.16f), overalls);
        // The right arm up with the flag.
        var arm = Parts.Shape("armR", figure, PrimitiveMesh.Box, new Vector3(0.4f, 1.6f, 0f), new Vector3(0.15f, 0.6f, 0.16f), overalls);
        arm.Transform.LocalEulerAngles = new Vector3(0f, 0f, 25f);
        Parts.Shape("stick", figure, PrimitiveMesh.Cylinder, new Vector3(0.55f, 2.15f, 0f), new Vector3(0.04f, 0.7f, 0.04f), TrackModels.DarkSteel);
        Parts.Shape("flag", figure, PrimitiveMesh.Box, new Vector3(0.8f, 2.3f, 0f), new Vector3(0.46f, 0.32f, 0.02f), TrackModels.WarningRed);
        TrackModels.Lamp("lantern", figure, new Vector3(-0.38f, 0.82f, 0.05f), 0.16f, TrackModels.LampWarm);
        return figure;
    }
}
