using System.Numerics;
using Xunit.Abstractions;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Game.Tests;

public class TutorialTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(12, -1)]
    [InlineData(14, -1)]
    [InlineData(16, -1)]
    [InlineData(58, -1)]
    [InlineData(60, -1)]
    [InlineData(62, -1)]
    [InlineData(66, -1)]
    public void Explore(int reaction, int skip)
    {
        using var host = Flow.AtMenu(tutorialDone: false);
        host.Click("btnplay");
        var img = Flow.Ui.UIHowToPlay!.Transform.Find("stylemuving")!.Find("img")!.GameObject;
        var seen = new List<float>();
        int due = -1;
        for (int i = 0; i < 1200; i++)
        {
            host.Step();
            var r = img.GetComponent<UiRect>()!;
            var c = img.GetComponent<Image>()!.Color;
            if (c.A > 0 && (seen.Count == 0 || seen[^1] != r.Rotation))
            {
                seen.Add(r.Rotation);
                output.WriteLine($"{i} gesture {r.Rotation} at z={Runs.Position.Z:F2}");
                due = i + reaction;
            }
            if (i == due && seen.Count - 1 != skip)
            {
                var d = new Vector2(MathF.Cos(seen[^1] * MathF.PI / 180), MathF.Sin(seen[^1] * MathF.PI / 180)) * 200;
                Runs.Stroke(host, d.X, d.Y);
                output.WriteLine($"{i} stroke {seen[^1]} at z={Runs.Position.Z:F2} y={Runs.Position.Y:F2}");
            }
            if (!Playermuving.isplay && i > 200) { output.WriteLine($"stopped at {Runs.Position}"); break; }
            if (Runs.Position.Z > 92) { output.WriteLine($"passed ts={Time.TimeScale} ui={Flow.Shown("UIHowToPlay")} frame {i}"); break; }
        }
    }
}
