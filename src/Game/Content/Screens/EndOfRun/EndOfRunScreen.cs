using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>
/// The end-of-run panel "panellost": best score, the run's score and coins counting up, the coin balance and
/// the keys, with Replay and Home; the chosen character turns below the card, beside the buttons. Enter replays, Esc goes home.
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

        // The card runs from above the top edge down past the run display's counters, and a footer hides its read-out:
        // nothing of the run shows between them but the character.
        var card = Panel("card", screen, Top, new Vector2(0f, -290f), new Vector2(720f, 620f), Night, 44f);
        Panel("stripe", card, Bottom, new Vector2(0f, 8f), new Vector2(720f, 16f), Gold, 8f);
        Label("title", card, Top, new Vector2(0f, -80f), new Vector2(600f, 80f), "RUN OVER", 70f, Ink);

        var best = Panel("best", card, Top, new Vector2(0f, -165f), new Vector2(440f, 70f), Shade, 24f);
        Label("label", best, Left, new Vector2(80f, 0f), new Vector2(140f, 44f), "BEST", 34f, Gold);
        flow.yourcoinmuving = Label("yourcoinmuving", best, Right, new Vector2(-110f, 0f), new Vector2(200f, 54f), "0", 42f, Ink);

        Label("score label", card, Top, new Vector2(0f, -230f), new Vector2(400f, 44f), "SCORE", 34f, Gold);
        flow.yourcoinmuvingnow = Label("yourcoinmuvingnow", card, Top, new Vector2(0f, -300f), new Vector2(600f, 120f), "0", 110f, Ink);

        var coins = Panel("run coins", card, Top, new Vector2(0f, -405f), new Vector2(320f, 80f), Shade, 26f);
        Icon("coin", coins, Left, new Vector2(50f, 0f), 60f, Icons.Coin);
        flow.yourcoinnow = Label("yourcoinnow", coins, Right, new Vector2(-110f, 0f), new Vector2(200f, 64f), "0", 54f, Gold);

        var balance = Panel("balances", card, Bottom, new Vector2(0f, 70f), new Vector2(560f, 80f), Shade, 26f);
        Icon("coin", balance, Left, new Vector2(50f, 0f), 52f, Icons.Coin);
        flow.yourcoin = Label("yourcoin", balance, Left, new Vector2(165f, 0f), new Vector2(160f, 56f), "0", 40f, Ink, TextAlign.Left);
        Icon("key", balance, Centre, new Vector2(90f, 0f), 52f, Icons.Key);
        flow.yourkeytxt = Label("yourkeytxt", balance, Centre, new Vector2(200f, 0f), new Vector2(140f, 56f), "0", 40f, Ink, TextAlign.Left);

        var footer = Panel("footer", screen, Bottom, new Vector2(0f, 25f), new Vector2(720f, 90f), Night);
        Label("hint", footer, Top, new Vector2(0f, -32f), new Vector2(660f, 36f), "Enter replays, Esc goes home", 30f, Ink);

        var replay = Button("Playagainshowhide", screen, BottomRight, new Vector2(-200f, 380f), new Vector2(300f, 120f), Go, "REPLAY", 60f, () => Replay(flow));
        Button("btnhome", screen, BottomRight, new Vector2(-200f, 215f), new Vector2(300f, 100f), Slate, "HOME", 46f, flow.gotohome);
        // Under HOME, clear of the missions over the buttons.
        var watch = Button("btnwatchrun", screen, BottomRight, new Vector2(-200f, 118f), new Vector2(300f, 72f), Slate, "WATCH", 40f, () => Replays.Watch(Replays.LastKept));
        watch.GameObject.AddComponent<WatchOffer>();
        flow.Playagainshowhide = replay;
        keys.DefaultButton = replay;
        keys.Back = flow.gotohome;

        var (stand, models) = CharacterStand.Build("showPlayeronlost", lens, new Vector3(-0.33f, -1.06f, 2.3f), 0.34f);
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
