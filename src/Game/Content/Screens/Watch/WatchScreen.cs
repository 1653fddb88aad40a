using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>The bar along the foot of the window while a record plays back: what plays, then PAUSE, the speed and LEAVE.</summary>
public static class WatchScreen
{
    public static void Build(UImanager flow)
    {
        var bar = Panel("watchbar", flow.GameObject, Bottom, new Vector2(0f, 70f), new Vector2(700f, 120f), Night.WithAlpha(0.92f), 30f);
        var watch = bar.AddComponent<WatchBar>();
        watch.State = Label("state", bar, Left, new Vector2(150f, 0f), new Vector2(270f, 60f), "WATCHING", 32f, Gold);
        (watch.PauseButton, watch.PauseCaption) = Part(bar, "pause", 345f, Slate, "PAUSE");
        (watch.FasterButton, watch.FasterCaption) = Part(bar, "faster", 480f, Slate, "x1");
        (watch.LeaveButton, _) = Part(bar, "leave", 610f, Stop, "LEAVE");
        Label("keys", bar, Bottom, new Vector2(0f, 6f), new Vector2(680f, 24f), "Space or A pauses · Right or D-pad right: faster · Esc or B leaves", 18f, Ink.WithAlpha(0.7f));
    }

    static (UiRect rect, Text caption) Part(GameObject bar, string name, float x, Color colour, string caption)
    {
        var part = Panel(name, bar, Left, new Vector2(x, 8f), new Vector2(120f, 70f), colour, 20f);
        return (part.GetComponent<UiRect>()!, Label("caption", part, Centre, Vector2.Zero, new Vector2(110f, 50f), caption, 30f, Ink));
    }
}
