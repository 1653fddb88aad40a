using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>
/// The end-of-run panel "panellost": best score, the run's score and coins counting up, the coin balance and
/// the keys, with Replay and Home; the chosen character turns below the card. Enter replays, Esc goes home.
/// </summary>
public static class EndOfRunScreen
{
    public static void Build(UImanager flow, GameObject lens)
    {
        // The run display's counters are padded with leading zeros once a run has a score to show.
        var pad = flow.GameObject.AddComponent<autoscale>();
        pad.distance = flow.cointxt;
        pad.valuecointxt = flow.coinmain;

        var (screen, keys) = Screen("panellost", flow.GameObject);
        screen.AddComponent<Panel>().Color = new Color(0.04f, 0.07f, 0.14f, 0.35f);
        screen.GetComponent<UiRect>()!.BlocksPointer = true;

        var card = Panel("card", screen, Top, new Vector2(0f, -420f), new Vector2(640f, 700f), Night.WithAlpha(0.94f), 44f);
        Panel("stripe", card, Top, new Vector2(0f, -8f), new Vector2(640f, 16f), Gold, 8f);
        Label("title", card, Top, new Vector2(0f, -80f), new Vector2(600f, 80f), "RUN OVER", 70f, Ink);

        var best = Panel("best", card, Top, new Vector2(0f, -175f), new Vector2(440f, 70f), Shade, 24f);
        Label("label", best, Left, new Vector2(80f, 0f), new Vector2(140f, 44f), "BEST", 34f, Gold);
        flow.yourcoinmuving = Label("yourcoinmuving", best, Right, new Vector2(-110f, 0f), new Vector2(200f, 54f), "0", 42f, Ink);

        Label("score label", card, Top, new Vector2(0f, -255f), new Vector2(400f, 44f), "SCORE", 34f, Gold);
        flow.yourcoinmuvingnow = Label("yourcoinmuvingnow", card, Top, new Vector2(0f, -335f), new Vector2(600f, 120f), "0", 110f, Ink);

        var coins = Panel("run coins", card, Top, new Vector2(0f, -450f), new Vector2(320f, 80f), Shade, 26f);
        Icon("coin", coins, Left, new Vector2(50f, 0f), 60f, Icons.Coin);
        flow.yourcoinnow = Label("yourcoinnow", coins, Right, new Vector2(-110f, 0f), new Vector2(200f, 64f), "0", 54f, Gold);

        var balance = Panel("balances", card, Bottom, new Vector2(0f, 70f), new Vector2(560f, 80f), Shade, 26f);
        Icon("coin", balance, Left, new Vector2(50f, 0f), 52f, Icons.Coin);
        flow.yourcoin = Label("yourcoin", balance, Left, new Vector2(165f, 0f), new Vector2(160f, 56f), "0", 40f, Ink, TextAlign.Left);
        Icon("key", balance, Centre, new Vector2(90f, 0f), 52f, Icons.Key);
        flow.yourkeytxt = Label("yourkeytxt", balance, Centre, new Vector2(200f, 0f), new Vector2(140f, 56f), "0", 40f, Ink, TextAlign.Left);

        var replay = Button("Playagainshowhide", screen, BottomRight, new Vector2(-190f, 250f), new Vector2(300f, 130f), Go, "REPLAY", 60f, () => Replay(flow));
        Button("btnhome", screen, BottomRight, new Vector2(-190f, 105f), new Vector2(300f, 100f), Slate, "HOME", 46f, flow.gotohome);
        flow.Playagainshowhide = replay;
        keys.DefaultButton = replay;
        keys.Back = flow.gotohome;

        var (stand, models) = CharacterStand.Build("showPlayeronlost", lens, new Vector3(-0.55f, -0.62f, 2.3f), 0.42f);
        stand.AddComponent<ShowCharacterinmenulost>().allplayer = models.Transform;
        flow.showPlayeronlost = stand;
        screen.AddComponent<ShowCcterlost>();

        screen.SetActive(false);
        flow.panellost = screen;
    }

    /// <summary>The next run sees the whole yard again and culls what it passes, as the first one did.</summary>
    static void Replay(UImanager flow)
    {
        goodCPU.intance?.GetStartrotay(1);
        flow.playAgain();
    }
}
