using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>The demo's "DEMO" sign on the run display, between the pause button and the score, and the demo itself.</summary>
public static class DemoScreen
{
    public static void Build(UImanager flow)
    {
        var sign = Panel("demo", flow.panelcoin, TopLeft, new Vector2(262f, -80f), new Vector2(240f, 84f), Stop, 26f);
        Label("demo text", sign, Centre, Vector2.Zero, new Vector2(220f, 70f), "DEMO", 58f, Ink);
        var demo = new GameObject("Demo").AddComponent<Demo>();
        demo.Flow = flow;
        demo.Sign = sign;
    }
}
