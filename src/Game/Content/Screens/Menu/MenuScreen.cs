using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>
/// The home menu "panelmain": the balances along the top, the title and best score, and Play with the
/// shop, settings and quit buttons below, leaving the runner in view between them. Enter plays.
/// </summary>
public static class MenuScreen
{
    public const string PlayButton = "btnplay";
    public const string ShopButton = "btnshop";
    public const string SettingsButton = "btnsetting";

    /// <summary>
    /// Height of the row of board count, items and boards, between the bottom buttons and Play: the runner and the
    /// signalman stand above Play, clear of all of them.
    /// </summary>
    public const float BoardRowY = 190f;

    /// <summary>The menu's buttons that open screens built after it; those screens bind them.</summary>
    public readonly record struct Entrances(Button Shop, Button Settings);

    public static Entrances Build(UImanager flow)
    {
        var (screen, keys) = Screen("panelmain", flow.GameObject);

        var bar = Panel("balances", screen, Top, new Vector2(0f, -60f), new Vector2(680f, 90f), Shade, 30f);
        flow.showcoin = Counter(bar, "showcoin", -225f, Icons.Coin);
        flow.showkey = Counter(bar, "showkey", 0f, Icons.Key);
        flow.showvan = Counter(bar, "showvan", 225f, Icons.Board);

        Label("title", screen, Top, new Vector2(0f, -185f), new Vector2(680f, 110f), "YARD RUNNER", 92f, Ink);
        var best = Panel("best", screen, Top, new Vector2(0f, -285f), new Vector2(420f, 70f), Shade, 24f);
        Label("best label", best, Left, new Vector2(80f, 0f), new Vector2(140f, 50f), "BEST", 34f, Gold);
        flow.ShowHighscor3D = Label("ShowHighscor3D", best, Left, new Vector2(270f, 0f), new Vector2(240f, 54f), "", 42f, Ink);

        var play = Button(PlayButton, screen, Bottom, new Vector2(0f, 272f), new Vector2(440f, 84f), Go, "PLAY", 76f, flow.play);
        flow.btnplay = play;
        keys.DefaultButton = play;

        // Boards ready for the run: a double tap during a run rides one.
        var boards = Panel("boards ready", screen, Bottom, new Vector2(0f, BoardRowY), new Vector2(230f, 60f), Shade, 24f);
        Icon("board", boards, Left, new Vector2(40f, 0f), 50f, Icons.Board);
        flow.showvan1 = Label("showvan1", boards, Left, new Vector2(140f, 0f), new Vector2(140f, 50f), "", 36f, Ink);

        // The shop and settings screens come later; until then their buttons are shown but cannot be pressed.
        var shop = Button(ShopButton, screen, Bottom, new Vector2(-225f, 100f), new Vector2(210f, 96f), Slate, "SHOP", 40f, null);
        var settings = Button(SettingsButton, screen, Bottom, new Vector2(0f, 100f), new Vector2(210f, 96f), Slate, "SETTINGS", 36f, null);
        shop.Interactable = false;
        settings.Interactable = false;
        Button("btnquit", screen, Bottom, new Vector2(225f, 100f), new Vector2(210f, 96f), Stop, "QUIT", 40f, flow.ExitGame);

        flow.panelmain = screen;
        return new Entrances(shop, settings);
    }

    static Text Counter(GameObject bar, string name, float x, string sprite)
    {
        Icon(name + " icon", bar, Centre, new Vector2(x - 60f, 0f), 60f, sprite);
        return Label(name, bar, Centre, new Vector2(x + 35f, 0f), new Vector2(130f, 60f), "0", 42f, Ink, TextAlign.Left);
    }
}
