/*
 * Builds the playback bar once under the flow's object and hands its state line, button rectangles
 * and changeable captions to the WatchBar it adds there. The parts are plain panels with no press
 * action attached here.
 */
using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>The bar along the foot of the window while a record plays back: what plays, then PAUSE, the speed and LEAVE with their keys.</summary>
public static class WatchScreen
{
    public static void Build(UImanager flow)
    {
        var bar = Panel("watchbar", flow.GameObject, Bottom, new Vector2(0f, 105f), new Vector2(700f, 190f), Night.WithAlpha(0.92f), 30f);
        var watch = bar.AddComponent<WatchBar>();
        watch.State = Label("state", bar, Top, new Vector2(0f, -30f), new Vector2(660f, 44f), "WATCHING", 32f, Gold);
        (watch.PauseButton, watch.PauseCaption) = Part(bar, "pause", -230f, Slate, "PAUSE", "SPACE / A");
        (watch.FasterButton, watch.FasterCaption) = Part(bar, "faster", 0f, Slate, "x1", "RIGHT");
        (watch.LeaveButton, _) = Part(bar, "leave", 230f, Stop, "LEAVE", "ESC / B");
    }

    /// <summary>
    /// Parts are 210 wide and set 230 apart, which leaves a gap of 20 between neighbours; a wider
    /// part or longer row must still fit the bar's 700.
    /// </summary>
    static (UiRect rect, Text caption) Part(GameObject bar, string name, float x, Color colour, string caption, string keys)
    {
        var part = Panel(name, bar, Top, new Vector2(x, -95f), new Vector2(210f, 70f), colour, 20f);
        // Hangs on the bar, not on the part, so the returned rectangle does not include the key
        // names.
        Label(name + " keys", bar, Top, new Vector2(x, -155f), new Vector2(210f, 40f), keys, 30f, Ink.WithAlpha(0.8f));
        return (part.GetComponent<UiRect>()!, Label("caption", part, Centre, Vector2.Zero, new Vector2(200f, 50f), caption, 34f, Ink));
    }
}
