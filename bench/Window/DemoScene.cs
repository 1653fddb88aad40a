/*
 * Builds the basic yard in one pass: camera, ground and rails, one obstacle or prop after another,
 * a text standing in the world, and last the menu. Solid objects are made by Part, which
 * BenchScene also calls for its own, and menu boxes by Element, which hangs each under a parent
 * and places it by anchor. Program's measuring loop takes its view from the main camera, so a
 * scene without one would stop it.
 */
using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game.Content;
using Image = YardRunner.Engine.Image;

namespace YardRunner.Bench.Window;

/// <summary>
/// A small yard: ground, three lanes with rails, sleepers, a few obstacles of every primitive, a best
/// score standing in the scene and a menu with a button and every icon. The benchmark builds on it.
/// </summary>
public static class DemoScene
{
    /// <summary>
    /// Distance between lane centres, also used by BenchScene. The ballast and sleeper widths are
    /// fixed numbers, so a wider lane needs them widened too: at 2.5 the outermost rails stand 3.2
    /// from the middle, on sleepers reaching 4.2.
    /// </summary>
    public const float LaneWidth = 2.5f;

    public static void Build()
    {
        var camera = new GameObject("Main Camera");
        camera.AddComponent<Camera>().FieldOfView = 60f;
        camera.Transform.Position = new Vector3(0f, 5f, -7f);
        // The direction depends on where the camera stands, so the position is set first. The view
        // tips down by about 15 degrees: 4 down over 15 ahead.
        camera.Transform.LookAt(new Vector3(0f, 1f, 8f));

        // Centred at z = 150 and 360 long, the ground runs from -30 to 330, so it begins behind
        // the camera at -7.
        Part("Ground", PrimitiveMesh.Plane, new Vector3(0, 0, 150), new Vector3(60, 1, 360), Color.Hex(0x7A8B5A));
        Part("Ballast", PrimitiveMesh.Box, new Vector3(0, 0.05f, 150), new Vector3(9f, 0.1f, 360), Color.Hex(0x8C8378));
        for (int lane = -1; lane <= 1; lane++)
            foreach (float side in new[] { -0.7f, 0.7f })
                Part("Rail", PrimitiveMesh.Box, new Vector3(lane * LaneWidth + side, 0.2f, 150), new Vector3(0.12f, 0.15f, 360), Color.Hex(0xB8BCC4));
        // Sleepers lie from z = 0 to 147.5. Their tops, at 0.16, clear the ballast's 0.1, and the
        // rails' undersides at 0.125 sink slightly into them, leaving no gap.
        for (int i = 0; i < 60; i++)
            Part("Sleeper", PrimitiveMesh.Box, new Vector3(0, 0.12f, i * 2.5f), new Vector3(8.4f, 0.08f, 0.5f), Color.Hex(0x5C4632));

        Part("Crate", PrimitiveMesh.Box, new Vector3(0, 1f, 6f), new Vector3(1.6f, 1.6f, 1.6f), Color.Hex(0xD62828));
        Part("Barrier", PrimitiveMesh.Box, new Vector3(-LaneWidth, 0.8f, 18f), new Vector3(2f, 0.3f, 0.3f), Color.Hex(0xF4F1DE));
        Part("Ramp", PrimitiveMesh.Wedge, new Vector3(LaneWidth, 0.75f, 24f), new Vector3(2.2f, 1.5f, 4f), Color.Hex(0x3D5A80));
        // Sits at the top of the pole on the next line, which shares its x and z and is 4 high.
        // The second colour makes it glow.
        Part("Lamp", PrimitiveMesh.Sphere, new Vector3(5.5f, 4f, 14f), new Vector3(0.6f, 0.6f, 0.6f), Color.Hex(0xFFF3B0), Color.Hex(0xFFE066));
        Part("Pole", PrimitiveMesh.Cylinder, new Vector3(5.5f, 2f, 14f), new Vector3(0.2f, 4f, 0.2f), Color.Hex(0x444444));
        Part("Cone", PrimitiveMesh.Capsule, new Vector3(LaneWidth, 0.6f, 10f), new Vector3(0.6f, 1.2f, 0.6f), Color.Hex(0xFF8C42));

        var best = new GameObject("Best");
        best.Transform.Position = new Vector3(0, 3.6f, 12f);
        var label = best.AddComponent<TextMesh>();
        label.Text = "BEST 1234";
        label.CharacterSize = 1.2f;
        label.Color = Color.Hex(0xFFD23F);

        BuildMenu();
    }

    static void BuildMenu()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();

        // The coin and key boxes take this bar as their parent, so their anchors count from the
        // bar's edges and they move with it.
        var bar = Element("Top Bar", canvas, new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(680, 100));
        bar.AddComponent<Panel>().Color = new Color(0.05f, 0.1f, 0.2f, 0.65f);
        bar.GetComponent<Panel>()!.CornerRadius = 24f;
        var coin = Element("Coin Icon", bar, new Vector2(0f, 0.5f), new Vector2(60, 0), new Vector2(70, 70));
        coin.AddComponent<Image>().Sprite = Icons.Coin;
        var coins = Element("Coins", bar, new Vector2(0f, 0.5f), new Vector2(210, 0), new Vector2(200, 70));
        var coinText = coins.AddComponent<Text>();
        coinText.Value = "1250";
        coinText.FontSize = 48f;
        coinText.Align = TextAlign.Left;
        // Anchored to the right end, so the offsets are negative: -200 for the icon and -90 for
        // its count.
        var key = Element("Key Icon", bar, new Vector2(1f, 0.5f), new Vector2(-200, 0), new Vector2(70, 70));
        key.AddComponent<Image>().Sprite = Icons.Key;
        var keys = Element("Keys", bar, new Vector2(1f, 0.5f), new Vector2(-90, 0), new Vector2(120, 70));
        keys.AddComponent<Text>().Value = "3";

        var timer = Element("Magnet Timer", canvas, new Vector2(0.5f, 1f), new Vector2(0, -170), new Vector2(400, 24));
        var slider = timer.AddComponent<Slider>();
        slider.Value = 0.6f;
        slider.FillColor = Color.Hex(0xE63946);

        var play = Element("Play", canvas, new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(420, 130));
        var panel = play.AddComponent<Panel>();
        panel.Color = Color.Hex(0x2A9D8F);
        panel.CornerRadius = 40f;
        play.AddComponent<Button>();
        var caption = play.AddComponent<Text>();
        caption.Value = "PLAY";
        caption.FontSize = 64f;

        var icons = Element("Power-ups", canvas, new Vector2(0.5f, 0f), new Vector2(0, 360), new Vector2(600, 90));
        string[] names = [Icons.Board, Icons.Magnet, Icons.Sneakers, Icons.Jetpack, Icons.Box, Icons.Hand];
        // Each string serves as both object name and sprite name. Six icons at 50, 150 up to 550
        // fill the 600-wide row; a seventh needs a wider one.
        for (int i = 0; i < names.Length; i++)
            Element(names[i], icons, new Vector2(0f, 0.5f), new Vector2(50 + i * 100, 0), new Vector2(90, 90)).AddComponent<Image>().Sprite = names[i];
    }

    internal static GameObject Part(string name, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Color color, Color? glow = null,
        GameObject? parent = null)
    {
        var obj = new GameObject(name);
        // Passing false keeps the local values as they are instead of adjusting them to hold the
        // world pose.
        if (parent != null) obj.Transform.SetParent(parent.Transform, false);
        // Position is set after parenting and is in world space, whereas the scale below is
        // relative to the parent; a scaled parent would resize the part.
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Color = color;
        // Without a glow the part emits black, which adds no light of its own.
        renderer.Emissive = glow ?? Color.Black;
        return obj;
    }

    static GameObject Element(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        obj.AddComponent<UiRect>().Place(anchor, position, size);
        return obj;
    }
}
