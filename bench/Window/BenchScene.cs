/*
 * Builds the heavier of the two benchmark yards by running DemoScene.Build and then adding objects
 * of its own. Program hands Build to the host as the scene to boot; Build lays six sections one
 * after another down the track, then the screen overlay. Trains, barriers, coins and poles go
 * through Part, which passes them to DemoScene.Part under one Track object, while the overlay's
 * boxes go through Element. Nothing is kept in fields and the layout is fixed numbers, so each
 * build places the same parts.
 */
using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game.Content;
using Image = YardRunner.Engine.Image;

namespace YardRunner.Bench.Window;

/// <summary>
/// A busy stretch of yard as a run shows it: the demo's track and menu, plus trains, barriers, poles
/// and rows of coins in the three lanes up to the fog, and a run display over it.
/// </summary>
public static class BenchScene
{
    public static void Build()
    {
        DemoScene.Build();
        var track = new GameObject("Track");
        for (int section = 0; section < 6; section++)
        {
            // Sections start at z = 30, 60 and so on to 180, beyond the demo's farthest obstacle,
            // the ramp at z = 24.
            float z = 30f + section * 30f;
            // Cycles through -1, 0, 1. A three-car train reaches z + 38, past the next section's
            // start at z + 30, so neighbouring sections need different lanes.
            int lane = section % 3 - 1;
            Train(track, new Vector3(lane * DemoScene.LaneWidth, 0, z), cars: 3);
            Barrier(track, new Vector3(-lane * DemoScene.LaneWidth, 0, z + 10f));
            for (int c = 0; c < 12; c++)
            {
                // Uses the lane of the next section's train; the last coin lies at z + 27.5, just
                // short of that train's front.
                Coin(track, new Vector3(((section + 1) % 3 - 1) * DemoScene.LaneWidth, 1f, z + c * 2.5f));
                // The sine bends the row into a wave: height 1 at c = 0, about 2 at c = 3 and
                // almost 0 at c = 9.
                Coin(track, new Vector3(-lane * DemoScene.LaneWidth, 1f + MathF.Sin(c * 0.5f), z + 14f + c * 1.5f));
            }
            foreach (float side in new[] { -6f, 6f })
                Part(track, PrimitiveMesh.Cylinder, new Vector3(side, 3f, z + 5f), new Vector3(0.25f, 6f, 0.25f), Color.Hex(0x555555));
        }
        RunDisplay();
    }

    static void Train(GameObject parent, Vector3 front, int cars)
    {
        for (int car = 0; car < cars; car++)
        {
            // Cars are 12 long and set 13 apart, which leaves a gap of 1. The front is a car's
            // near end, so its boxes are centred 6 further on.
            var at = front + new Vector3(0, 0, car * 13f);
            Part(parent, PrimitiveMesh.Box, at + new Vector3(0, 2f, 6f), new Vector3(2.3f, 3f, 12f), Color.Hex(0xC0392B));
            Part(parent, PrimitiveMesh.Box, at + new Vector3(0, 3.6f, 6f), new Vector3(2.1f, 0.3f, 11.6f), Color.Hex(0x7F8C8D));
            for (int w = 0; w < 6; w++)
            {
                // The body's side is at 1.15 from the middle; a pane 0.05 thick centred at 1.16
                // stands out by 0.035 instead of vanishing into the wall.
                Part(parent, PrimitiveMesh.Box, at + new Vector3(-1.16f, 2.6f, 1.5f + w * 1.8f), new Vector3(0.05f, 0.8f, 1.1f), Color.Hex(0xAED6F1), Color.Hex(0x1B2631));
                Part(parent, PrimitiveMesh.Box, at + new Vector3(1.16f, 2.6f, 1.5f + w * 1.8f), new Vector3(0.05f, 0.8f, 1.1f), Color.Hex(0xAED6F1), Color.Hex(0x1B2631));
            }
            for (int wheel = 0; wheel < 4; wheel++)
                foreach (float side in new[] { -1f, 1f })
                {
                    var w = Part(parent, PrimitiveMesh.Cylinder, at + new Vector3(side, 0.45f, 1.5f + wheel * 3f), new Vector3(0.9f, 0.2f, 0.9f), Color.Hex(0x222222));
                    // A quarter turn about z lays the upright cylinder across the track like an
                    // axle. Part sets no rotation, so it is turned here.
                    w.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
                }
        }
    }

    static void Barrier(GameObject parent, Vector3 at)
    {
        Part(parent, PrimitiveMesh.Box, at + new Vector3(0, 1f, 0), new Vector3(2.2f, 0.35f, 0.2f), Color.Hex(0xF4F1DE));
        foreach (float side in new[] { -0.9f, 0.9f })
            Part(parent, PrimitiveMesh.Box, at + new Vector3(side, 0.5f, 0), new Vector3(0.15f, 1f, 0.15f), Color.Hex(0xE63946));
    }

    static void Coin(GameObject parent, Vector3 at)
    {
        var coin = Part(parent, PrimitiveMesh.Cylinder, at, new Vector3(0.8f, 0.12f, 0.8f), Color.Hex(0xFFD23F), Color.Hex(0x332200));
        // Turned about x, the thin axis points along the track and the round face towards the
        // camera.
        coin.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
    }

    static GameObject Part(GameObject parent, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Color color, Color? glow = null) =>
        DemoScene.Part(mesh.ToString(), mesh, position, scale, color, glow, parent);

    /// <summary>Score, timers and a pause button, as during a run.</summary>
    static void RunDisplay()
    {
        var canvas = new GameObject("Run Canvas");
        canvas.AddComponent<Canvas>().SortOrder = 1;
        var score = Element(canvas, new Vector2(1f, 1f), new Vector2(-130, -180), new Vector2(240, 60));
        var text = score.AddComponent<Text>();
        text.Value = "0012345";
        text.Align = TextAlign.Right;
        string[] timers = [Icons.Magnet, Icons.Sneakers, Icons.Jetpack];
        for (int i = 0; i < timers.Length; i++)
        {
            var row = Element(canvas, new Vector2(0f, 0.5f), new Vector2(170, 100 - i * 80), new Vector2(300, 64));
            row.AddComponent<Panel>().Color = new Color(0, 0, 0, 0.35f);
            // The lookup cannot return null, as the panel was added just above.
            row.GetComponent<Panel>()!.CornerRadius = 20;
            var icon = Element(row, new Vector2(0f, 0.5f), new Vector2(36, 0), new Vector2(56, 56));
            icon.AddComponent<Image>().Sprite = timers[i];
            var bar = Element(row, new Vector2(0f, 0.5f), new Vector2(170, 0), new Vector2(200, 18));
            var slider = bar.AddComponent<Slider>();
            // Gives 1, 0.7 and 0.4, so the bars differ; a fifth timer would fall below zero.
            slider.Value = 1f - i * 0.3f;
            slider.FillColor = Color.Hex(0x57CC99);
        }
        var pause = Element(canvas, new Vector2(0f, 1f), new Vector2(60, -180), new Vector2(80, 80));
        pause.AddComponent<Panel>().Color = Color.Hex(0x264653);
        pause.GetComponent<Panel>()!.CornerRadius = 20;
        pause.AddComponent<Button>();
        pause.AddComponent<Text>().Value = "II";
    }

    static GameObject Element(GameObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new GameObject("Element");
        obj.Transform.SetParent(parent.Transform, false);
        obj.AddComponent<UiRect>().Place(anchor, position, size);
        return obj;
    }
}
