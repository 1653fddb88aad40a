using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>
/// The crash window "panelseleckey": a card with the shrinking bar, the continue button with its price in keys,
/// the keys held and the best score, and the too-few-keys notice over it. Enter or Space continues.
/// </summary>
public static class CrashWindowScreen
{
    public static void Build(UImanager flow)
    {
        var (screen, keys) = Screen("panelseleckey", flow.GameObject);
        var card = Panel("card", screen, Centre, new Vector2(0f, 60f), new Vector2(600f, 560f), Night.WithAlpha(0.92f), 40f);
        Panel("stripe", card, Top, new Vector2(0f, -8f), new Vector2(600f, 16f), Stop, 8f);
        Label("title", card, Top, new Vector2(0f, -80f), new Vector2(560f, 80f), "KEEP RUNNING?", 64f, Ink);

        var bar = Bar("timerforkey", card, Top, new Vector2(0f, -160f), new Vector2(500f, 36f), Gold, UImanager.CrashWindowSteps);
        bar.Value = UImanager.CrashWindowSteps;
        flow.timerforkey = bar;

        var go = Button("btncontinue", card, Centre, new Vector2(0f, -20f), new Vector2(460f, 150f), Go, "", 48f, flow.ontheseleckey);
        Label("caption", go.GameObject, Left, new Vector2(150f, 0f), new Vector2(260f, 70f), "CONTINUE", 52f, Ink);
        Icon("key", go.GameObject, Right, new Vector2(-115f, 0f), 76f, Icons.Key);
        flow.yourkeyneed = Label("yourkeyneed", go.GameObject, Right, new Vector2(-45f, 0f), new Vector2(80f, 70f), "1", 56f, Gold);
        keys.DefaultButton = go;

        var held = Panel("keys held", card, Bottom, new Vector2(-135f, 90f), new Vector2(250f, 70f), Shade, 24f);
        Label("label", held, Left, new Vector2(75f, 0f), new Vector2(130f, 40f), "KEYS", 30f, Gold);
        Icon("key", held, Right, new Vector2(-85f, 0f), 44f, Icons.Key);
        flow.yourkey = Label("yourkey", held, Right, new Vector2(-35f, 0f), new Vector2(60f, 50f), "0", 38f, Ink);

        var best = Panel("best", card, Bottom, new Vector2(135f, 90f), new Vector2(250f, 70f), Shade, 24f);
        Label("label", best, Left, new Vector2(50f, 0f), new Vector2(80f, 40f), "BEST", 30f, Gold);
        flow.showhighscoreinpanellost = Label("showhighscoreinpanellost", best, Right, new Vector2(-80f, 0f), new Vector2(150f, 50f), "0", 38f, Ink);

        // The notice covers the card so the player sees why nothing happened; the bar keeps running beside it.
        flow.notinapkey = Notice("notinapkey", screen, new Vector2(0f, -330f), "NOT ENOUGH KEYS", "Hidenotinnapkey", flow.Hidenotinnapkey);

        screen.SetActive(false);
        flow.panelseleckey = screen;
    }
}
