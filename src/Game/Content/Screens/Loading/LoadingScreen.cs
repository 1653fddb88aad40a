/*
 * Builds the screen shown during loading and hands its root and bar to UImanager, which this code
 * leaves to move the bar and hide the screen. Unlike the other screens, it is not switched off at
 * the end of Build.
 */
using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>The loading screen "paneloading": the title over the night sky and the loading bar.</summary>
public static class LoadingScreen
{
    public static void Build(UImanager flow)
    {
        // The keys are dropped because there is nothing to press or go back to here.
        var (screen, _) = Screen("paneloading", flow.GameObject);
        var backdrop = screen.AddComponent<Panel>();
        backdrop.Color = Night;
        // Nothing behind it may be pressed while it loads.
        screen.GetComponent<UiRect>()!.BlocksPointer = true;

        Panel("stripe", screen, Centre, new Vector2(0f, 230f), new Vector2(720f, 14f), Gold);
        Label("title", screen, Centre, new Vector2(0f, 340f), new Vector2(660f, 130f), "YARD RUNNER", 104f, Ink);
        Label("tagline", screen, Centre, new Vector2(0f, 180f), new Vector2(660f, 50f), "Run the rails. Outrun the guard.", 34f, Gold);
        Icon("coin", screen, Centre, new Vector2(-150f, -10f), 110f, Icons.Coin);
        Icon("key", screen, Centre, new Vector2(0f, -10f), 110f, Icons.Key);
        Icon("board", screen, Centre, new Vector2(150f, -10f), 110f, Icons.Board);

        Label("loading", screen, Bottom, new Vector2(0f, 300f), new Vector2(600f, 50f), "Loading...", 38f, Ink);
        // The bar's range is LoadingSteps less one, so it is full at that value and not at
        // LoadingSteps itself.
        var bar = Bar("Ontheloading", screen, Bottom, new Vector2(0f, 240f), new Vector2(560f, 34f), Gold, UImanager.LoadingSteps - 1);
        flow.paneloading = screen;
        flow.Ontheloading = bar;
    }
}
