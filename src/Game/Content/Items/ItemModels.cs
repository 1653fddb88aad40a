using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>
/// The coin, its pick-up sparkle and the pickups. A pickup is a tagged root with its trigger, its (sleeping)
/// <see cref="Intheitem"/> and the turning child "conitem"; each has its own shape and colour so it reads at a glance.
/// </summary>
public static class ItemModels
{
    public const float CoinRadius = 0.6f;
    /// <summary>The gold disc sits a little above the pen, so running-level coins show over the rails.</summary>
    public const float CoinLift = 0.3f;

    public static readonly Color Gold = Color.Hex(0xF7C21B);
    static readonly Color DeepGold = Color.Hex(0xC98A06);
    static readonly Color Shine = Color.Hex(0xFFF6C8);
    static readonly Color Silver = Color.Hex(0xD5DBE2);
    static readonly Color Dark = Color.Hex(0x24272B);
    static readonly Color Flame = Color.Hex(0xFF8A1F);
    static readonly Color FlameCore = Color.Hex(0xFFE45C);

    public static readonly Template Coin = new("coin", Outlines.Outlined(BuildCoin));
    public static readonly Template CoinSparkle = new("destroicoin", BuildSparkle);
    public static readonly Template Sneakers = new("itemgiay", Outlines.Outlined(() => Pickup("itemgiay", Tags.ItemGiay, SneakerModel)));
    public static readonly Template Magnet = new("itemhutcoin", Outlines.Outlined(() => Pickup("itemhutcoin", Tags.NamCham, MagnetModel)));
    public static readonly Template DoubleCoins = new("itemx2coin", Outlines.Outlined(() => Pickup("itemx2coin", Tags.X2Coin, DoubleCoinModel)));
    public static readonly Template Hoverboard = new("itemvan", Outlines.Outlined(() => Pickup("itemvan", Tags.Van, BoardModel)));
    public static readonly Template Jetpack = new("itembay", Outlines.Outlined(() => Pickup("itembay", Tags.Bay, JetpackModel)));
    public static readonly Template Headstart = new("itembaylong", Outlines.Outlined(() => Pickup("itembaylong", Tags.BayCao, RocketModel)));
    public static readonly Template MysteryBox = new("itembox", Outlines.Outlined(() => Pickup("itembox", Tags.HopQua, BoxModel)));
    public static readonly Template Key = new("itemkey", Outlines.Outlined(() => Pickup("itemkey", Tags.Key, KeyModel)));

    // A gold disc facing the runner, with a raised centre and a stamped bar; a glint circles it.
    static GameObject BuildCoin()
    {
        var root = new GameObject("coin") { Tag = Tags.Coin };
        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = CoinRadius;
        var visible = Parts.Node(Names.CoinCon, root, new Vector3(0f, CoinLift, 0f));
        Disc("face", visible, Vector3.Zero, 0.9f, 0.12f, Gold).GetComponent<MeshRenderer>()!.Emissive = Color.Hex(0x3A2800);
        Disc("centre", visible, Vector3.Zero, 0.6f, 0.16f, DeepGold);
        Parts.Shape("mark", visible, PrimitiveMesh.Box, Vector3.Zero, new Vector3(0.14f, 0.38f, 0.2f), Shine);
        var shine = Parts.Node("shine", visible, Vector3.Zero);
        Glow(Parts.Shape("glint", shine, PrimitiveMesh.Sphere, new Vector3(0.42f, 0.3f, 0f), new Vector3(0.09f), Color.White), Color.White);

        root.AddComponent<Chekdestroi>().Enabled = false;
        root.AddComponent<coin>().rotaychidcoimian = shine;
        return root;
    }

    // A ring of bright star bits that bursts outwards over its short life, with the coin's sound.
    static GameObject BuildSparkle()
    {
        var root = new GameObject("destroicoin");
        var stars = Parts.Node("stars", root, new Vector3(0f, CoinLift, 0f));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            float r = i % 2 == 0 ? 0.55f : 0.35f;
            var bit = Parts.Shape("star", stars, PrimitiveMesh.Box, new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f), new Vector3(i % 2 == 0 ? 0.16f : 0.1f), i % 2 == 0 ? Shine : Gold);
            bit.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
            Glow(bit, i % 2 == 0 ? Shine : Gold);
        }
        var sound = root.AddComponent<AudioSource>();
        sound.Clip = "coin";
        sound.Group = Preferences.EffectsGroup;
        var burst = root.AddComponent<Animator>();
        burst.PoseDriver = new Burst(stars.Transform, from: 0.5f, to: 1.7f, length: effectcoin.Life);
        root.AddComponent<effectcoin>();
        return root;
    }

    /// <summary>The small twinkle the culling volume puts on a coin as it comes into view.</summary>
    public static GameObject Twinkle(string name)
    {
        var root = new GameObject(name);
        var star = Parts.Node("star", root, new Vector3(0f, CoinLift, 0f));
        for (int i = 0; i < 2; i++)
        {
            var ray = Parts.Shape("ray", star, PrimitiveMesh.Box, Vector3.Zero, new Vector3(0.08f, 0.7f, 0.08f), Color.White);
            ray.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f + i * 90f);
            Glow(ray, Color.White);
        }
        root.AddComponent<Animator>().PoseDriver = new Burst(star.Transform, from: 1f, to: 0f, length: 0.35f, restartOnMove: true);
        root.SetActive(false);
        return root;
    }

    /// <summary>Pickups are drawn a size up, so the small ones still read from the follow camera.</summary>
    const float ModelScale = 1.25f;

    static GameObject Pickup(string name, string tag, Action<GameObject> model)
    {
        var root = new GameObject(name) { Tag = tag };
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0f, 0.2f, 0f);
        trigger.Size = new Vector3(1.4f, 1.6f, 1.4f);
        // "conitem" turns about its own z, which points up, so the model inside turns about the vertical.
        var con = Parts.Node(Names.ConItem, root, new Vector3(0f, 0.35f, 0f));
        con.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var upright = Parts.Node("model", con, Vector3.Zero);
        upright.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        upright.Transform.LocalScale = new Vector3(ModelScale);
        model(upright);
        // A soft halo on the ground marks a pickup from afar whatever its shape.
        var halo = Parts.Shape("halo", root, PrimitiveMesh.Cylinder, new Vector3(0f, -0.62f, 0f), new Vector3(1.2f, 0.02f, 1.2f), Color.Hex(0xFFF1A8));
        halo.GetComponent<MeshRenderer>()!.Emissive = Color.Hex(0x6E5A10);
        root.AddComponent<Intheitem>().Enabled = false;
        return root;
    }

    // A green high-top with a white sole, laces and a little wing at the heel.
    static void SneakerModel(GameObject m)
    {
        var green = Color.Hex(0x34D058);
        var shoe = Parts.Node("shoe", m, new Vector3(0f, 0f, 0f));
        shoe.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        Parts.Shape("sole", shoe, PrimitiveMesh.Box, new Vector3(0f, -0.38f, 0.05f), new Vector3(0.56f, 0.16f, 1.15f), TrackModels.White);
        Parts.Shape("upper", shoe, PrimitiveMesh.Box, new Vector3(0f, -0.12f, -0.12f), new Vector3(0.52f, 0.4f, 0.8f), green);
        Parts.Shape("toe", shoe, PrimitiveMesh.Sphere, new Vector3(0f, -0.17f, 0.3f), new Vector3(0.52f, 0.36f, 0.55f), green);
        Parts.Shape("collar", shoe, PrimitiveMesh.Box, new Vector3(0f, 0.22f, -0.3f), new Vector3(0.5f, 0.4f, 0.42f), green);
        Parts.Shape("cuff", shoe, PrimitiveMesh.Box, new Vector3(0f, 0.44f, -0.3f), new Vector3(0.54f, 0.08f, 0.46f), TrackModels.White);
        for (int i = 0; i < 3; i++)
            Parts.Shape("lace", shoe, PrimitiveMesh.Box, new Vector3(0f, 0.1f - i * 0.02f, -0.02f + i * 0.14f), new Vector3(0.4f, 0.05f, 0.06f), TrackModels.White);
        Parts.Shape("stripe", shoe, PrimitiveMesh.Box, new Vector3(0f, -0.12f, -0.1f), new Vector3(0.54f, 0.1f, 0.5f), Color.Hex(0xFFE14D));
        for (int side = -1; side <= 1; side += 2)
        {
            var wing = Parts.Shape("wing", shoe, PrimitiveMesh.Wedge, new Vector3(side * 0.33f, 0.25f, -0.62f), new Vector3(0.06f, 0.42f, 0.5f), TrackModels.White);
            wing.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        }
    }

    // A red horseshoe magnet with silver poles and a spark between them.
    static void MagnetModel(GameObject m)
    {
        var red = Color.Hex(0xE3342F);
        for (int side = -1; side <= 1; side += 2)
        {
            Parts.Shape("arm", m, PrimitiveMesh.Box, new Vector3(side * 0.34f, 0.08f, 0f), new Vector3(0.3f, 0.66f, 0.32f), red);
            Parts.Shape("pole", m, PrimitiveMesh.Box, new Vector3(side * 0.34f, 0.5f, 0f), new Vector3(0.32f, 0.22f, 0.34f), Silver);
            Parts.Shape("bend", m, PrimitiveMesh.Sphere, new Vector3(side * 0.22f, -0.3f, 0f), new Vector3(0.5f, 0.44f, 0.32f), red);
        }
        Parts.Shape("base", m, PrimitiveMesh.Box, new Vector3(0f, -0.4f, 0f), new Vector3(0.46f, 0.28f, 0.32f), red);
        Glow(Parts.Shape("spark", m, PrimitiveMesh.Box, new Vector3(0f, 0.55f, 0f), new Vector3(0.3f, 0.06f, 0.06f), Color.Hex(0x9FE8FF)), Color.Hex(0x9FE8FF));
    }

    // Two gold coins behind a purple badge that says "x2" on both faces.
    static void DoubleCoinModel(GameObject m)
    {
        var purple = Color.Hex(0x8A3FE0);
        Disc("coin", m, new Vector3(-0.28f, 0.18f, 0f), 0.62f, 0.1f, Gold);
        Disc("coin", m, new Vector3(0.28f, 0.18f, 0f), 0.62f, 0.1f, Gold);
        Disc("badge", m, new Vector3(0f, -0.12f, 0f), 0.78f, 0.16f, purple);
        Disc("rim", m, new Vector3(0f, -0.12f, 0f), 0.86f, 0.12f, TrackModels.White);
        for (int face = -1; face <= 1; face += 2)
        {
            // A label reads from behind its object, so the one on the far face is turned round.
            var label = Parts.Node("label", m, new Vector3(0f, -0.14f, face * 0.09f));
            if (face > 0) label.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            var text = label.AddComponent<TextMesh>();
            text.Text = "x2";
            text.Color = TrackModels.White;
            text.CharacterSize = 0.42f;
        }
    }

    // A hot-pink board standing on its tail, with a yellow stripe and glowing blue pads.
    static void BoardModel(GameObject m)
    {
        var pink = Color.Hex(0xFF3E8E);
        var board = Parts.Node("board", m, Vector3.Zero);
        board.Transform.LocalEulerAngles = new Vector3(-70f, 0f, 0f);
        Parts.Shape("deck", board, PrimitiveMesh.Box, Vector3.Zero, new Vector3(0.62f, 0.08f, 1.0f), pink);
        for (int end = -1; end <= 1; end += 2)
            Parts.Shape("nose", board, PrimitiveMesh.Cylinder, new Vector3(0f, 0f, end * 0.5f), new Vector3(0.62f, 0.08f, 0.5f), pink);
        Parts.Shape("stripe", board, PrimitiveMesh.Box, new Vector3(0f, 0.045f, 0f), new Vector3(0.16f, 0.02f, 1.4f), Color.Hex(0xFFE14D));
        for (int end = -1; end <= 1; end += 2)
            Glow(Parts.Shape("pad", board, PrimitiveMesh.Cylinder, new Vector3(0f, -0.07f, end * 0.42f), new Vector3(0.34f, 0.06f, 0.34f), Color.Hex(0x3FD8FF)), Color.Hex(0x2FA8D8));
    }

    // An orange twin-tank jetpack with silver caps, black nozzles and flames.
    static void JetpackModel(GameObject m)
    {
        var orange = Color.Hex(0xF07E1B);
        // The straps and back plate sit on the far side, so the tanks face the runner.
        Parts.Shape("frame", m, PrimitiveMesh.Box, new Vector3(0f, 0.05f, 0.12f), new Vector3(0.5f, 0.6f, 0.12f), Dark);
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * 0.22f;
            Parts.Shape("tank", m, PrimitiveMesh.Cylinder, new Vector3(x, 0.05f, 0f), new Vector3(0.32f, 0.72f, 0.32f), orange);
            Parts.Shape("cap", m, PrimitiveMesh.Sphere, new Vector3(x, 0.42f, 0f), new Vector3(0.32f, 0.22f, 0.32f), Silver);
            Parts.Shape("band", m, PrimitiveMesh.Cylinder, new Vector3(x, 0.18f, 0f), new Vector3(0.34f, 0.06f, 0.34f), Silver);
            Parts.Shape("nozzle", m, PrimitiveMesh.Cylinder, new Vector3(x, -0.36f, 0f), new Vector3(0.2f, 0.12f, 0.2f), Dark);
            Glow(Parts.Shape("flame", m, PrimitiveMesh.Sphere, new Vector3(x, -0.55f, 0f), new Vector3(0.18f, 0.3f, 0.18f), Flame), Flame);
        }
    }

    // A white rocket with a blue nose, fins and porthole, on a yellow flame.
    static void RocketModel(GameObject m)
    {
        var blue = Color.Hex(0x2F6FE0);
        Parts.Shape("body", m, PrimitiveMesh.Cylinder, new Vector3(0f, 0f, 0f), new Vector3(0.38f, 0.7f, 0.38f), TrackModels.White);
        Parts.Shape("nose", m, PrimitiveMesh.Sphere, new Vector3(0f, 0.4f, 0f), new Vector3(0.38f, 0.5f, 0.38f), blue);
        Parts.Shape("tip", m, PrimitiveMesh.Sphere, new Vector3(0f, 0.62f, 0f), new Vector3(0.14f, 0.2f, 0.14f), blue);
        Parts.Shape("window", m, PrimitiveMesh.Sphere, new Vector3(0f, 0.1f, -0.17f), new Vector3(0.18f, 0.18f, 0.06f), Color.Hex(0x9FE8FF));
        for (int i = 0; i < 4; i++)
        {
            var fin = Parts.Node("fin", m, new Vector3(0f, -0.3f, 0f));
            fin.Transform.LocalEulerAngles = new Vector3(0f, 45f + i * 90f, 0f);
            Parts.Shape("blade", fin, PrimitiveMesh.Box, new Vector3(0f, 0f, 0.26f), new Vector3(0.05f, 0.3f, 0.24f), blue);
        }
        Glow(Parts.Shape("flame", m, PrimitiveMesh.Sphere, new Vector3(0f, -0.5f, 0f), new Vector3(0.24f, 0.34f, 0.24f), FlameCore), Flame);
    }

    // A blue box tied with gold ribbon and a bow, a question mark on each side.
    static void BoxModel(GameObject m)
    {
        var blue = Color.Hex(0x2747B8);
        Parts.Shape("box", m, PrimitiveMesh.Box, Vector3.Zero, new Vector3(0.8f, 0.7f, 0.8f), blue);
        Parts.Shape("lid", m, PrimitiveMesh.Box, new Vector3(0f, 0.38f, 0f), new Vector3(0.88f, 0.14f, 0.88f), Color.Hex(0x3358D6));
        Parts.Shape("ribbon", m, PrimitiveMesh.Box, Vector3.Zero, new Vector3(0.16f, 0.86f, 0.84f), Gold);
        Parts.Shape("ribbon", m, PrimitiveMesh.Box, Vector3.Zero, new Vector3(0.84f, 0.86f, 0.16f), Gold);
        for (int side = -1; side <= 1; side += 2)
        {
            var loop = Parts.Shape("bow", m, PrimitiveMesh.Sphere, new Vector3(side * 0.14f, 0.55f, 0f), new Vector3(0.24f, 0.16f, 0.14f), Gold);
            loop.Transform.LocalEulerAngles = new Vector3(0f, 0f, side * 30f);
            var label = Parts.Node("label", m, new Vector3(side * 0.42f, 0f, 0f));
            label.Transform.LocalEulerAngles = new Vector3(0f, -side * 90f, 0f);
            var text = label.AddComponent<TextMesh>();
            text.Text = "?";
            text.Color = Color.Hex(0xFFE14D);
            text.CharacterSize = 0.5f;
        }
    }

    // A cyan key standing upright: ring on top, shaft and two teeth below.
    static void KeyModel(GameObject m)
    {
        var cyan = Color.Hex(0x1ED6E6);
        Disc("ring", m, new Vector3(0f, 0.32f, 0f), 0.56f, 0.12f, cyan).GetComponent<MeshRenderer>()!.Emissive = Color.Hex(0x0A4248);
        Disc("hole", m, new Vector3(0f, 0.32f, 0f), 0.26f, 0.14f, Dark);
        Parts.Shape("shaft", m, PrimitiveMesh.Box, new Vector3(0f, -0.18f, 0f), new Vector3(0.14f, 0.64f, 0.12f), cyan);
        Parts.Shape("tooth", m, PrimitiveMesh.Box, new Vector3(0.13f, -0.42f, 0f), new Vector3(0.16f, 0.1f, 0.12f), cyan);
        Parts.Shape("tooth", m, PrimitiveMesh.Box, new Vector3(0.11f, -0.24f, 0f), new Vector3(0.12f, 0.08f, 0.12f), cyan);
    }

    /// <summary>A flat cylinder facing along z, the way coins and badges face the runner.</summary>
    static GameObject Disc(string name, GameObject parent, Vector3 at, float diameter, float thickness, Color color)
    {
        var disc = Parts.Shape(name, parent, PrimitiveMesh.Cylinder, at, new Vector3(diameter, thickness, diameter), color);
        disc.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        return disc;
    }

    static GameObject Glow(GameObject part, Color light)
    {
        part.GetComponent<MeshRenderer>()!.Emissive = light;
        return part;
    }
}
