using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>
/// The run display "panelcoin": pause, score, coins and the points still missing to the best score along the
/// top, the power-up bars down the left, the headstart button at the bottom right, the FPS read-out, the
/// notice that no board is left to ride, the streaks of speed at the edges and the pop of a power-up taken.
/// The arrow keys and Space stay the runner's moves here; Esc pauses and Enter launches an offered headstart.
/// </summary>
public static class RunScreen
{
    /// <summary>The bars from top to bottom, each with its icon and badge.</summary>
    static readonly (UImanager.PowerUp powerUp, string sprite, Color fill)[] Bars =
    {
        (UImanager.PowerUp.Hoverboard, Icons.Board, Color.Hex(0x4EA8DE)),
        (UImanager.PowerUp.Sneakers, Icons.Sneakers, Color.Hex(0xF9844A)),
        (UImanager.PowerUp.Magnet, Icons.Magnet, Color.Hex(0xE63946)),
        (UImanager.PowerUp.DoubleCoins, Icons.DoubleCoins, Color.Hex(0xFFC53D)),
        (UImanager.PowerUp.Headstart, Icons.Headstart, Color.Hex(0x57CC99)),
    };

    /// <summary>How much the run display's pieces grow with large text.</summary>
    const float Grown = 1.2f;

    public static void Build(UImanager flow)
    {
        var (screen, keys) = Screen("panelcoin", flow.GameObject);
        keys.KeepsMoveKeys = true;
        keys.Back = PauseRun;

        // First, so every streak passes behind the numbers and buttons.
        var streaks = Element("speedlines", screen, Centre, Vector2.Zero, new Vector2(720f, 1280f));
        for (int i = 0; i < 12; i++) Panel("streak", streaks, Centre, Vector2.Zero, new Vector2(8f, 200f + i % 4 * 50f), Ink, 4f);
        streaks.AddComponent<SpeedLines>();

        var pause = Button("BtnPause", screen, TopLeft, new Vector2(70f, -80f), new Vector2(96f, 96f), Slate, "", 48f, PauseRun);
        Icon("icon", pause.GameObject, Centre, Vector2.Zero, 64f, Icons.Pause);
        flow.BtnPause = pause.GameObject;

        var score = Panel("score", screen, TopRight, new Vector2(-170f, -70f), new Vector2(300f, 84f), Shade, 26f);
        flow.cointxt = Label("cointxt", score, Centre, new Vector2(-10f, 0f), new Vector2(260f, 70f), "0", 60f, Ink, TextAlign.Right);
        var coins = Panel("coins", screen, TopRight, new Vector2(-170f, -160f), new Vector2(300f, 70f), Shade, 24f);
        Icon("coin", coins, Left, new Vector2(40f, 0f), 52f, Icons.Coin);
        flow.coinmain = Label("coinmain", coins, Centre, new Vector2(-10f, 0f), new Vector2(260f, 56f), "0", 46f, Gold, TextAlign.Right);
        var toBest = Panel("to best", screen, TopRight, new Vector2(-170f, -236f), new Vector2(300f, 56f), Shade, 20f);
        Label("to best label", toBest, Left, new Vector2(75f, 0f), new Vector2(130f, 40f), "TO BEST", 30f, Gold);
        flow.gettex = Label("gettex", toBest, Centre, new Vector2(-10f, 0f), new Vector2(260f, 44f), "", 34f, Ink, TextAlign.Right);
        // Grown, the column moves in from the window's edge and its panels apart.
        LargeText.On(score, Grown, new Vector2(-30f, 0f));
        LargeText.On(coins, Grown, new Vector2(-30f, -10f));
        LargeText.On(toBest, Grown, new Vector2(-30f, -19f));

        flow.SHOW = Label("SHOW", screen, new Vector2(0f, 0f), new Vector2(160f, 34f), new Vector2(300f, 40f), "", 30f, new Color(1f, 1f, 1f, 0.7f), TextAlign.Left);
        LargeText.On(flow.SHOW.GameObject, 1.3f, new Vector2(45f, 6f));

        for (int i = 0; i < Bars.Length; i++)
        {
            var (powerUp, sprite, fill) = Bars[i];
            var panel = Panel("panelslider" + powerUp, screen, TopLeft, new Vector2(170f, -360f - i * 84f), new Vector2(300f, 70f), Shade, 26f);
            var icon = Icon("icon", panel, Left, new Vector2(40f, 0f), 56f, sprite);
            var slider = Bar("timer" + powerUp, panel, Left, new Vector2(180f, 0f), new Vector2(190f, 22f), fill);
            LargeText.On(panel, Grown, new Vector2(30f, -10f - i * 16f));
            slider.ShowsRemainder = true;
            var look = panel.AddComponent<TimeLeftLook>();
            (look.Bar, look.Icon, look.Fill) = (slider, icon, fill);
            panel.SetActive(false);
            Bind(flow, powerUp, slider, panel);
        }

        // The headstart button, offered for a few seconds at the start of a run while any are held.
        var holder = Element("panelshowitem", screen, BottomRight, new Vector2(-110f, 200f), new Vector2(150f, 150f));
        holder.AddComponent<Animator>().PoseDriver = PressedLook.Instance;
        // Only its image is drawn, so the button vanishes with it while a run is starting.
        var buttonObject = Element("btnitemfly", holder, Centre, Vector2.Zero, new Vector2(150f, 150f));
        buttonObject.AddComponent<Image>().Sprite = Icons.Headstart;
        var button = buttonObject.AddComponent<Button>();
        button.OnClick = flow.ClicOnFly;
        var count = Panel("count", buttonObject, TopRight, new Vector2(-18f, -18f), new Vector2(56f, 56f), Stop, 28f);
        flow.CountItemFly = Label("CountItemFly", count, Centre, Vector2.Zero, new Vector2(56f, 48f), "0", 34f, Ink);
        flow.btnitemfly = button;
        flow.panelshowitem = holder;
        keys.DefaultButton = button;

        // Under the score, about the horizon, so it hides none of the track ahead; it goes by itself, so it has no button.
        flow.noboards = Panel(UImanager.NoBoards, screen, Top, new Vector2(0f, -330f), new Vector2(560f, 100f), Stop, 36f);
        Label("text", flow.noboards, Centre, Vector2.Zero, new Vector2(520f, 60f), "NO BOARDS LEFT", 46f, Ink);
        LargeText.On(flow.noboards, Grown, new Vector2(0f, -20f));
        flow.noboards.SetActive(false);

        // Under the coins at the right, clear of the runner, whom a flight lifts into the middle of the picture.
        var pop = Element("pickup pop", screen, TopRight, new Vector2(-110f, -330f), new Vector2(140f, 140f)).AddComponent<PickupPop>();
        pop.Icon = Icon("icon", pop.GameObject, Centre, Vector2.Zero, 140f, Icons.Magnet);
        pop.Icon.GameObject.SetActive(false);
        pop.Coins = coins.GetComponent<UiRect>()!;

        flow.panelcoin = screen;
    }

    static void PauseRun() => inthepanelpause.pauses?.pause();

    static void Bind(UImanager flow, UImanager.PowerUp powerUp, Slider slider, GameObject panel)
    {
        switch (powerUp)
        {
            case UImanager.PowerUp.Hoverboard: flow.timeriteam = slider; flow.panelslidervan = panel; break;
            case UImanager.PowerUp.Sneakers: flow.timeriteamgiay = slider; flow.panelslidergiay = panel; break;
            case UImanager.PowerUp.Magnet: flow.timeriteamhut = slider; flow.panelsliderhut = panel; break;
            case UImanager.PowerUp.DoubleCoins: flow.timeriteamx2 = slider; flow.panelsliderx2 = panel; break;
            case UImanager.PowerUp.Headstart: flow.timeriteambay = slider; flow.panelsliderbay = panel; break;
        }
    }

    /// <summary>The headstart button's pressed state: it sinks and greys once a headstart is launched; its count shows with its image.</summary>
    sealed class PressedLook : IPoseDriver
    {
        public static readonly PressedLook Instance = new();

        public void Pose(Animator animator, float dt)
        {
            bool pressed = animator.GetBool(AnimBools.Clic);
            animator.GetComponent<UiRect>()!.Scale = pressed ? new Vector2(0.85f) : Vector2.One;
            var button = animator.Transform.GetChild(0);
            var image = button.GameObject.GetComponent<Image>()!;
            image.Color = pressed ? new Color(0.55f, 0.55f, 0.55f, 1f) : Color.White;
            var badge = button.GetChild(0).GameObject;
            if (badge.ActiveSelf != image.Enabled) badge.SetActive(image.Enabled);
        }
    }
}
