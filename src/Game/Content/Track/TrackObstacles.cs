using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>
/// The obstacle templates. Each is one root object, placed by the generator at its anchor (lane x,
/// anchor height, row z); every local coordinate below is relative to that anchor.
/// </summary>
/// <remarks>
/// The runner's capsule is 0.92 wide, standing 0 to 1.77 and crouched 0 to 1.0 above the ground, and a
/// normal jump lifts its feet about 2.8. A lane change moves it 0.3 sideways per physics step, so every
/// "die" front is inset at least that far from the sides: a sideways bump meets the side collider first.
/// </remarks>
public static class TrackObstacles
{
    public const float CarLength = 8f;
    public const float CarWidth = 2.1f;
    /// <summary>World height of train roofs; a runner standing there has its centre at about 4.07.</summary>
    public const float RoofTop = 3.1f;
    public const float StandingTrainHeight = 1.6f;
    /// <summary>World height of the footbridges' deck underside, and of the tops of their piers and of the power poles.</summary>
    const float DeckBottom = 9f;
    const float PierTop = 5.6f;
    /// <summary>Opacity of the footbridges' glazed walkway.</summary>
    const float Glazing = 0.5f;
    public const float LowerTrainHeight = 0.6f;

    public static readonly TrainLivery Red = new(Color.Hex(0xB3322B), Color.Hex(0xEFE3C8), Color.Hex(0x7D1F1A));
    public static readonly TrainLivery Blue = new(Color.Hex(0x2F5D9E), Color.Hex(0xF2C230), Color.Hex(0x1D3B66));
    public static readonly TrainLivery Engine = new(Color.Hex(0xE07B1F), Color.Hex(0x2B2B2B), Color.Hex(0x9C4F10));

    public readonly record struct TrainLivery(Color Body, Color Stripe, Color Trim);

    public static readonly Template ShipDie1 = new("makeemtyshipdie1", Outlines.Outlined(() => StandingTrain("shipdie1", Red)));
    public static readonly Template ShipDie2 = new("makeemtyshipdie2", Outlines.Outlined(() => StandingTrain("shipdie2", Blue)));
    public static readonly Template Ship = new("makeemtyship", Outlines.Outlined(LowerTrain));
    public static readonly Template ShipMoving = new("makeemtyshipdiemuving", Outlines.Outlined(MovingTrain));
    public static readonly Template BarSmall = new("makeembars_smore", Outlines.Outlined(SmallBarrier));
    public static readonly Template BarBig = new("makeembars_big", Outlines.Outlined(() => Gate("barbig", 1.4f, 2.2f)));
    public static readonly Template BarBigger = new("makeembars_biger", Outlines.Outlined(() => Gate("barbiger", 2f, 3.5f)));
    public static readonly Template Bridge = new("makeembridge", Outlines.Outlined(() => FootBridge("bridge", Color.Hex(0x4F7A5A), stairs: 0)));
    public static readonly Template BridgeLeft = new("makeembridgeleft", Outlines.Outlined(() => FootBridge("bridgeleft", Color.Hex(0x8C8F93), stairs: -1)));
    public static readonly Template BridgeRight = new("makeembridgerigh", Outlines.Outlined(() => FootBridge("bridgerigh", Color.Hex(0x6A4E8C), stairs: 1)));
    public static readonly Template PowerPoles = new("powerpoles", Outlines.Outlined(PowerPole));

    /// <summary>A parked wagon for the spawner: it stands on the side track 9 to the right of where it is placed.</summary>
    public static readonly Template ParkedWagon = new("ship", () =>
    {
        var root = new GameObject("ship");
        TrackModels.Wagon(root, new Vector3(TrackModels.Sidings[1], -StandingTrainHeight, 0f), Color.Hex(0x6B5B4B));
        return root;
    });

    // Standing train car, 8 long so rows 8 apart join into one train: "die" front, "ship" sides, "headship" roof.
    static GameObject StandingTrain(string name, TrainLivery livery)
    {
        var root = new GameObject(name);
        CarColliders(root, StandingTrainHeight);
        CarBody(root, StandingTrainHeight, livery, windows: true);
        return root;
    }

    static void CarColliders(GameObject root, float anchor)
    {
        float bottom = 0.2f - anchor;
        float sideTop = 2.85f - anchor;
        float dieTop = 2.8f - anchor;
        float half = CarLength / 2f;
        TrackModels.Solid(root, Tags.Die, new Vector3(0f, (bottom + dieTop) / 2f, -half + 0.4f), new Vector3(1.3f, dieTop - bottom, 0.8f));
        TrackModels.Solid(root, Tags.Ship, new Vector3(0f, (bottom + sideTop) / 2f, 0.3f), new Vector3(CarWidth, sideTop - bottom, CarLength - 0.6f));
        TrackModels.Solid(root, Tags.HeadShip, new Vector3(0f, (sideTop + RoofTop - anchor) / 2f, 0f), new Vector3(CarWidth, RoofTop - anchor - sideTop, CarLength));
    }

    static void CarBody(GameObject root, float anchor, TrainLivery livery, bool windows)
    {
        float y0 = -anchor;
        float half = CarLength / 2f;
        Parts.Shape("body", root, PrimitiveMesh.Box, new Vector3(0f, y0 + 1.85f, 0f), new Vector3(CarWidth, 2.4f, CarLength - 0.15f), livery.Body);
        Parts.Shape("roof", root, PrimitiveMesh.Box, new Vector3(0f, y0 + 3.05f, 0f), new Vector3(CarWidth - 0.2f, 0.1f, CarLength - 0.3f), livery.Trim);
        Parts.Shape("stripe", root, PrimitiveMesh.Box, new Vector3(0f, y0 + 1.15f, 0f), new Vector3(CarWidth + 0.02f, 0.25f, CarLength - 0.2f), livery.Stripe);
        Parts.Shape("underframe", root, PrimitiveMesh.Box, new Vector3(0f, y0 + 0.55f, 0f), new Vector3(CarWidth - 0.3f, 0.3f, CarLength - 0.4f), TrackModels.DarkSteel);
        for (int end = -1; end <= 1; end += 2)
        {
            Parts.Shape("bogie", root, PrimitiveMesh.Box, new Vector3(0f, y0 + 0.3f, end * 2.7f), new Vector3(1.5f, 0.45f, 1.9f), TrackModels.DarkSteel);
            for (int side = -1; side <= 1; side += 2)
            {
                var wheel = Parts.Shape("wheel", root, PrimitiveMesh.Cylinder, new Vector3(side * 0.72f, y0 + 0.3f, end * 2.7f), new Vector3(0.5f, 0.12f, 0.5f), TrackModels.Steel);
                wheel.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            }
        }
        // The end facing the runner: a darker panel with two lamps.
        Parts.Shape("front", root, PrimitiveMesh.Box, new Vector3(0f, y0 + 1.85f, -half + 0.05f), new Vector3(CarWidth - 0.3f, 2.2f, 0.05f), livery.Trim);
        TrackModels.Lamp("lamp", root, new Vector3(-0.6f, y0 + 1.0f, -half), 0.22f, TrackModels.LampWarm);
        TrackModels.Lamp("lamp", root, new Vector3(0.6f, y0 + 1.0f, -half), 0.22f, TrackModels.LampWarm);
        if (!windows) return;
        for (int side = -1; side <= 1; side += 2)
            Parts.Shape("windows", root, PrimitiveMesh.Box, new Vector3(side * (CarWidth / 2f + 0.01f), y0 + 2.25f, 0f), new Vector3(0.02f, 0.7f, CarLength - 1.4f), Color.Hex(0x23303B));
    }

    // The lower train: a ramp that rises from the ground at its front to roof height at its back, where the
    // standing train behind it continues. It rests on a low wagon at the back, whose sides are "ship".
    static GameObject LowerTrain()
    {
        var root = new GameObject("shipramp");
        float y0 = -LowerTrainHeight;
        float half = CarLength / 2f;
        float slope = MathF.Atan2(RoofTop, CarLength);
        float pitch = -slope * Euler.Rad2Deg;
        float thickness = 0.4f;
        float length = MathF.Sqrt(CarLength * CarLength + RoofTop * RoofTop);
        // The ramp's top face runs from (z -4, ground) to (z 4, roof); its front end is buried so the runner meets only the slope.
        var normal = new Vector3(0f, MathF.Cos(slope), -MathF.Sin(slope));
        var along = new Vector3(0f, MathF.Sin(slope), MathF.Cos(slope));
        float extra = 1.2f;
        var centre = new Vector3(0f, y0 + RoofTop / 2f, 0f) - normal * (thickness / 2f) - along * (extra / 2f);
        TrackModels.Solid(root, Tags.UpCamera, centre, new Vector3(CarWidth - 0.1f, thickness, length + extra), pitch);
        TrackModels.Solid(root, Tags.Ship, new Vector3(0f, y0 + 0.75f, half / 2f), new Vector3(CarWidth, 1.5f, half));

        var deck = Parts.Shape("ramp", root, PrimitiveMesh.Wedge, new Vector3(0f, y0 + RoofTop / 2f, 0f), new Vector3(CarWidth - 0.1f, RoofTop, CarLength), Color.Hex(0x8F7A52));
        for (float z = -half + 0.6f; z < half; z += 0.9f)
            Parts.Shape("slat", deck, PrimitiveMesh.Box, new Vector3(0f, (z / CarLength) + 0.01f, z / CarLength), new Vector3(1.02f, 0.02f, 0.04f), Color.Hex(0x5E4E32));
        Parts.Shape("wagon", root, PrimitiveMesh.Box, new Vector3(0f, y0 + 0.75f, half / 2f), new Vector3(CarWidth, 1.5f, half), Color.Hex(0x3C5A78));
        for (int side = -1; side <= 1; side += 2)
            Parts.Shape("stripe", root, PrimitiveMesh.Box, new Vector3(side * (CarWidth / 2f + 0.01f), y0 + 1.2f, half / 2f), new Vector3(0.02f, 0.2f, half), TrackModels.Warning);
        Parts.Shape("lip", root, PrimitiveMesh.Box, new Vector3(0f, y0 + 0.02f, -half - 0.3f), new Vector3(CarWidth - 0.1f, 0.04f, 0.6f), TrackModels.Warning);
        return root;
    }

    // The moving train: the root is the anchor the pattern places; the child "tauchetdi" is the locomotive
    // that drives at the runner, with the same colliders as a standing car.
    static GameObject MovingTrain()
    {
        var root = new GameObject("shipmuving");
        var body = Parts.Node(Names.TauChetDi, root, Vector3.Zero);
        CarColliders(body, StandingTrainHeight);
        CarBody(body, StandingTrainHeight, Engine, windows: false);
        float y0 = -StandingTrainHeight;
        Parts.Shape("cab", body, PrimitiveMesh.Box, new Vector3(0f, y0 + 2.3f, -2.6f), new Vector3(CarWidth + 0.02f, 0.8f, 2f), Color.Hex(0x23303B));
        TrackModels.Lamp("headlight", body, new Vector3(0f, y0 + 2.7f, -CarLength / 2f - 0.02f), 0.35f, Color.Hex(0xFFFBE6));
        root.AddComponent<Shipmuving>();
        return root;
    }

    // The small barrier, about knee high: jump over it. "die" across the lane, "thanhchan" end posts.
    static GameObject SmallBarrier()
    {
        var root = new GameObject("barsmore");
        float y0 = -0.5f;
        TrackModels.Solid(root, Tags.Die, new Vector3(0f, 0f, 0f), new Vector3(1.4f, 1f, 0.4f));
        for (int side = -1; side <= 1; side += 2)
            TrackModels.Solid(root, Tags.ThanhChan, new Vector3(side * 0.925f, 0f, 0f), new Vector3(0.35f, 1f, 0.4f));
        for (int i = -2; i <= 2; i++)
            Parts.Shape("board", root, PrimitiveMesh.Box, new Vector3(i * 0.42f, 0.15f, -0.1f), new Vector3(0.42f, 0.45f, 0.12f), i % 2 == 0 ? TrackModels.WarningRed : TrackModels.White);
        Sign(root, new Vector3(0f, 0.15f, -0.16f), up: true, size: 1.05f);
        for (int side = -1; side <= 1; side += 2)
        {
            Parts.Shape("leg", root, PrimitiveMesh.Box, new Vector3(side * 0.95f, y0 + 0.5f, 0f), new Vector3(0.18f, 1f, 0.3f), TrackModels.Steel);
            Parts.Shape("foot", root, PrimitiveMesh.Box, new Vector3(side * 0.95f, y0 + 0.05f, 0f), new Vector3(0.3f, 0.1f, 0.8f), TrackModels.DarkSteel);
        }
        return root;
    }

    static readonly Color SignPlate = Color.Hex(0xFFD23F);
    static readonly Color SignArrow = Color.Hex(0x111111);

    /// <summary>
    /// A yellow plate with a black arrow on the face at <paramref name="face"/>: up over a barrier to jump, down under a
    /// bar to roll, so the way past reads without its colours.
    /// </summary>
    static void Sign(GameObject root, Vector3 face, bool up, float size)
    {
        float dir = up ? 1f : -1f;
        var plate = Parts.Shape("sign", root, PrimitiveMesh.Box, face + new Vector3(0f, 0f, -0.02f), new Vector3(0.5f * size, 0.42f * size, 0.04f), SignPlate);
        plate.GetComponent<MeshRenderer>()!.Emissive = Color.Hex(0x332A00);
        Parts.Shape("shaft", root, PrimitiveMesh.Box, face + new Vector3(0f, -0.04f * dir * size, -0.05f), new Vector3(0.08f * size, 0.22f * size, 0.02f), SignArrow);
        for (int side = -1; side <= 1; side += 2)
        {
            var barb = Parts.Shape("barb", root, PrimitiveMesh.Box, face + new Vector3(side * 0.055f * size, 0.08f * dir * size, -0.05f), new Vector3(0.2f * size, 0.07f * size, 0.02f), SignArrow);
            barb.Transform.LocalEulerAngles = new Vector3(0f, 0f, -side * dir * 45f);
        }
    }

    // A gate with a bar across the lane from 1.25 up to <paramref name="top"/>: roll under it (the lower one can
    // also be jumped). The bar is "die", the posts at both ends "thanhchan".
    static GameObject Gate(string name, float anchor, float top)
    {
        var root = new GameObject(name);
        float barBottom = 1.25f - anchor;
        float barTop = top - anchor;
        TrackModels.Solid(root, Tags.Die, new Vector3(0f, (barBottom + barTop) / 2f, 0f), new Vector3(1.4f, barTop - barBottom, 0.3f));
        for (int side = -1; side <= 1; side += 2)
            TrackModels.Solid(root, Tags.ThanhChan, new Vector3(side * 0.925f, (barTop - anchor) / 2f, 0f), new Vector3(0.35f, barTop + anchor, 0.4f));

        int stripes = Math.Max(1, (int)MathF.Round((top - 1.25f) / 0.45f));
        float stripe = (barTop - barBottom) / stripes;
        for (int i = 0; i < stripes; i++)
            Parts.Shape("bar", root, PrimitiveMesh.Box, new Vector3(0f, barBottom + stripe * (i + 0.5f), 0f), new Vector3(1.75f, stripe, 0.2f), i % 2 == 0 ? TrackModels.WarningRed : TrackModels.White);
        for (int side = -1; side <= 1; side += 2)
        {
            Parts.Shape("post", root, PrimitiveMesh.Box, new Vector3(side * 0.95f, (barTop - anchor) / 2f, 0f), new Vector3(0.22f, barTop + anchor, 0.22f), TrackModels.Warning);
            Parts.Shape("base", root, PrimitiveMesh.Box, new Vector3(side * 0.95f, -anchor + 0.1f, 0f), new Vector3(0.5f, 0.2f, 0.6f), TrackModels.DarkSteel);
        }
        Sign(root, new Vector3(0f, (barBottom + barTop) / 2f, -0.1f), up: false, size: 1.8f);
        TrackModels.Lamp("lamp", root, new Vector3(0f, barTop + 0.15f, 0f), 0.22f, TrackModels.LampRed);
        return root;
    }

    // A footbridge high over all three lanes, carried by its stair towers beside the track. Over the lanes the follow
    // camera rides 5.5 above the runner and higher after a jump, so the deck is well above it; between the lanes the
    // camera swings from lane to lane after a change, so the piers stand there only as high as they always have, below
    // it. A flight climbs and comes down through any height, and the camera trails it, so the walkway over the lanes
    // is glazed: seen through, it never hides the runner. The piers are "cau", with a narrow "die" face in front.
    static GameObject FootBridge(string name, Color colour, int stairs)
    {
        var root = new GameObject(name);
        const float anchor = 2.4f;
        float y0 = -anchor;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * 1.25f;
            TrackModels.Solid(root, Tags.Cau, new Vector3(x, y0 + PierTop / 2f, 0.1f), new Vector3(1f, PierTop, 1.2f));
            TrackModels.Solid(root, Tags.Die, new Vector3(x, y0 + PierTop / 2f, -0.6f), new Vector3(0.3f, PierTop, 0.2f));
            Parts.Shape("pier", root, PrimitiveMesh.Box, new Vector3(x, y0 + PierTop / 2f, 0f), new Vector3(0.9f, PierTop, 1.3f), TrackModels.Concrete);
            Parts.Shape("piercap", root, PrimitiveMesh.Box, new Vector3(x, y0 + PierTop - 0.1f, 0f), new Vector3(1.05f, 0.2f, 1.45f), colour);
            Parts.Shape("fender", root, PrimitiveMesh.Box, new Vector3(x, y0 + 0.6f, -0.68f), new Vector3(0.9f, 1.2f, 0.06f), TrackModels.Warning);
            Parts.Shape("tower", root, PrimitiveMesh.Box, new Vector3(side * 5.8f, y0 + DeckBottom / 2f, 0f), new Vector3(1.2f, DeckBottom, 1.6f), TrackModels.Concrete);
        }
        Parts.Shape("deck", root, PrimitiveMesh.Box, new Vector3(0f, y0 + DeckBottom + 0.3f, 0f), new Vector3(12.8f, 0.6f, 2.4f), colour.WithAlpha(Glazing));
        for (int side = -1; side <= 1; side += 2)
            Parts.Shape("parapet", root, PrimitiveMesh.Box, new Vector3(0f, y0 + DeckBottom + 1.1f, side * 1.15f), new Vector3(12.8f, 1f, 0.1f), Color.Lerp(colour, Color.White, 0.25f).WithAlpha(Glazing));
        Parts.Shape("roof", root, PrimitiveMesh.Box, new Vector3(0f, y0 + DeckBottom + 2.6f, 0f), new Vector3(12.8f, 0.15f, 2.8f), Color.Lerp(colour, Color.Black, 0.3f).WithAlpha(Glazing));
        if (stairs != 0)
        {
            // Stairs down to the side on which the variant is named.
            var flight = Parts.Shape("stairs", root, PrimitiveMesh.Wedge, new Vector3(stairs * 7.9f, y0 + DeckBottom / 2f, 3.2f), new Vector3(1.6f, DeckBottom, 4.4f), TrackModels.Concrete);
            flight.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        }
        return root;
    }

    // Power poles stand between two lanes: a concrete plinth and mast ("thanhchan"), a narrow "die" face in front, the
    // cable strung from pole to pole along the track and the blinking lamp "cd" on top. Like the bridges' piers they
    // keep below the follow camera as it swings between lanes, and nothing of them reaches over a lane.
    static GameObject PowerPole()
    {
        var root = new GameObject("powerpoles");
        const float anchor = 2f;
        float y0 = -anchor;
        const float height = PierTop;
        TrackModels.Solid(root, Tags.ThanhChan, new Vector3(0f, y0 + height / 2f, 0.05f), new Vector3(0.95f, height, 0.9f));
        TrackModels.Solid(root, Tags.Die, new Vector3(0f, y0 + height / 2f, -0.5f), new Vector3(0.25f, height, 0.2f));
        Parts.Shape("plinth", root, PrimitiveMesh.Box, new Vector3(0f, y0 + 0.6f, 0f), new Vector3(0.95f, 1.2f, 0.95f), TrackModels.Concrete);
        Parts.Shape("stripe", root, PrimitiveMesh.Box, new Vector3(0f, y0 + 0.6f, -0.48f), new Vector3(0.95f, 0.3f, 0.02f), TrackModels.Warning);
        Parts.Shape("mast", root, PrimitiveMesh.Cylinder, new Vector3(0f, y0 + (height - 0.3f + 1.2f) / 2f, 0f), new Vector3(0.4f, height - 0.3f - 1.2f, 0.4f), Color.Hex(0x7C7F82));
        Parts.Shape("crossarm", root, PrimitiveMesh.Box, new Vector3(0f, y0 + height - 0.75f, 0f), new Vector3(0.14f, 0.14f, 1.8f), TrackModels.DarkSteel);
        for (int i = -1; i <= 1; i += 2)
            Parts.Shape("insulator", root, PrimitiveMesh.Cylinder, new Vector3(0f, y0 + height - 0.6f, i * 0.75f), new Vector3(0.12f, 0.2f, 0.12f), Color.Hex(0x6E8C6A));
        Parts.Shape("wire", root, PrimitiveMesh.Box, new Vector3(0f, y0 + height - 0.48f, 0f), new Vector3(0.03f, 0.03f, 8f), DarkWire);
        TrackModels.Lamp(Names.Cd, root, new Vector3(0f, y0 + height - 0.15f, 0f), 0.3f, TrackModels.LampRed);
        root.AddComponent<Cotdien>();
        return root;
    }

    static readonly Color DarkWire = Color.Hex(0x202224);
}
