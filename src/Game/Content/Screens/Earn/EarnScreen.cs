using System.Globalization;
using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>
/// The earn page "panel_Earm_Coin" over the home menu: the key and coin counters, a video for keys, the
/// social offer, the list of the maker's other apps, and the two popups. Opened by the menu's earn button;
/// Esc or Back closes it, Enter watches the video.
/// </summary>
public static class EarnScreen
{
    public const string Name = "panel_Earm_Coin";

    /// <summary>One of the maker's other apps: what the list shows, what a tap grants and where it leads.</summary>
    public readonly record struct Promotion(string Title, int Coins, string Icon, string Link, bool OtherStoreOnly = false);

    public static readonly Promotion[] Promotions =
    [
        new("Rail Puzzle", 500, Icons.AppRails, "https://apps.yardrunner.example/rail-puzzle"),
        new("Block Tower", 300, Icons.AppBlocks, "https://apps.yardrunner.example/block-tower"),
        new("Sky Hopper", 800, Icons.AppSky, "https://apps.yardrunner.example/sky-hopper"),
        new("Drift Kings", 1000, Icons.AppDrift, "https://apps.yardrunner.example/drift-kings", OtherStoreOnly: true),
    ];

    public const string HowItWorks = "Tap GET to see a game in its store.\nIts coins are yours when you come back.";

    const float RowHeight = 140f;
    const float ListHeight = 440f;
    static readonly Color Card = Color.Hex(0x1F2F4D);
    static readonly Color Warn = Color.Hex(0xB23A48);

    public static void Build(UImanager flow)
    {
        var (screen, keys) = Screen(Name, flow.GameObject);
        screen.GetComponent<UiRect>()!.BlocksPointer = true;
        screen.SetActive(false);
        // Inactive until opened, so its start step runs then, as the page's does.
        var page = screen.AddComponent<BuyADS>();
        var offers = screen.AddComponent<UimanagerAdmod>();
        page.shopearm = screen;

        var back = Panel("backdrop", screen, Centre, Vector2.Zero, new Vector2(Ui.CanvasWidth, Ui.CanvasHeight), new Color(0.05f, 0.08f, 0.16f, 0.96f));
        back.GetComponent<UiRect>()!.Stretch();

        Label("earn title", screen, Top, new Vector2(0f, -80f), new Vector2(400f, 90f), "EARN", 76f, Gold);
        Button("btnearnback", screen, TopLeft, new Vector2(85f, -80f), new Vector2(130f, 80f), Slate, "BACK", 34f, page.ClosePage);
        keys.Back = page.ClosePage;

        var counters = Panel("earn counters", screen, Top, new Vector2(0f, -185f), new Vector2(480f, 80f), Shade, 26f);
        page.textkey = Counter(counters, "textkey", -120f, Icons.Key);
        page.texcoin = Counter(counters, "texcoin", 110f, Icons.Coin);

        var video = Panel("video offer", screen, Top, new Vector2(0f, -330f), new Vector2(660f, 170f), Card, 30f);
        Icon("video icon", video, Left, new Vector2(80f, 0f), 110f, Icons.Video);
        Label("video caption", video, Left, new Vector2(275f, 28f), new Vector2(240f, 50f), "Watch a video", 38f, Ink, TextAlign.Left);
        Label("video keys", video, Left, new Vector2(200f, -30f), new Vector2(90f, 50f), "+" + Number(GoogleMobileAdsScript.VideoKeys), 40f, Gold, TextAlign.Left);
        Icon("video key icon", video, Left, new Vector2(265f, -30f), 50f, Icons.Key);
        var watch = Button("btn_Getcoinvideo", video, Left, new Vector2(540f, 0f), new Vector2(200f, 100f), Go, "WATCH", 40f, page.Earm_tovide);
        keys.DefaultButton = watch;
        offers.btn_Getcoinvideo = watch.GameObject;

        var social = Panel("social offer", screen, Top, new Vector2(0f, -490f), new Vector2(660f, 110f), Card, 30f);
        page.GetEarm = Label("GetEarm", social, Left, new Vector2(200f, 0f), new Vector2(340f, 50f), "", 36f, Ink, TextAlign.Left);
        var login = Button("btn_Getcoin_logto_facebook", social, Left, new Vector2(540f, 0f), new Vector2(200f, 80f), Slate, "LOGIN", 36f, null);
        offers.btn_Getcoin_logto_facebook = login.GameObject;

        Label("more games", screen, Top, new Vector2(0f, -590f), new Vector2(660f, 60f), "MORE GAMES", 40f, Gold);
        Button("btninfo", screen, Top, new Vector2(290f, -590f), new Vector2(64f, 64f), Slate, "?", 40f, () => page.StartAddcoinToLogFacebook(HowItWorks));
        var list = BuildList(screen, page);
        offers.btn_Getcoin_Intall_App = list;

        var (info, infoText) = BuildPopup(screen, "showbtnss", 1020f, Color.Hex(0x2A6F97), "");
        page.showbtnss = info.GameObject;
        page.amin = info;
        page.Information = infoText;
        var (offline, _) = BuildPopup(screen, "showbtnssnotinternet", 1020f, Warn, "No internet connection\nConnect and tap again");
        page.showbtnssnotinternet = offline.GameObject;
        page.aminnotinternet = offline;
        offline.Enabled = false;
        info.Enabled = false;

        // The social offer lives beside the page, so its saved flag exists from the first start.
        var holder = new GameObject("fb");
        holder.Transform.SetParent(flow.Transform, false);
        var loginOffer = holder.AddComponent<fb>();
        loginOffer.PanelActip = social;
        loginOffer.amin = offline;
        loginOffer.showbtnss = offline.GameObject;
        login.OnClick = () => loginOffer.GetCoinInADS_Logto_Facebook(0);

        var open = Button("btnearn", flow.panelmain, Top, new Vector2(282f, -285f), new Vector2(130f, 70f), Gold, "EARN", 32f, page.OpenPage);
        open.GetComponent<Text>()!.Color = Night;
    }

    /// <summary>The scrolling list of promotions; returns the list's viewport.</summary>
    static GameObject BuildList(GameObject screen, BuyADS page)
    {
        var view = Element("lisapp", screen, Top, new Vector2(0f, -630f - ListHeight / 2f), new Vector2(660f, ListHeight));
        var scroll = view.AddComponent<ScrollContent>();
        var content = new GameObject("lisapp content");
        content.Transform.SetParent(view.Transform, false);
        var rect = content.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Top;
        rect.Size = new Vector2(660f, RowHeight * Promotions.Length);
        scroll.Content = rect;

        for (int i = 0; i < Promotions.Length; i++)
        {
            var app = Promotions[i];
            var row = Panel("app " + app.Title, content, Top, new Vector2(0f, -RowHeight * (i + 0.5f)), new Vector2(640f, RowHeight - 16f), Card, 28f);
            if (app.OtherStoreOnly) row.Tag = Tags.AppIos;
            Icon("app icon", row, Left, new Vector2(70f, 0f), 96f, app.Icon);
            Label("app title", row, Left, new Vector2(250f, 22f), new Vector2(240f, 50f), app.Title, 36f, Ink, TextAlign.Left);
            var amount = Label("valuecoin", row, Left, new Vector2(200f, -26f), new Vector2(100f, 44f), Number(app.Coins), 34f, Gold, TextAlign.Left);
            Icon("app coin", row, Left, new Vector2(275f, -26f), 40f, Icons.Coin);
            string link = app.Link;
            Button("install " + app.Title, row, Left, new Vector2(540f, 0f), new Vector2(180f, 80f), Go, "GET", 38f, () =>
            {
                page.Getvaluue(amount);
                page.jumptolink(link);
            });
            page.lisapp.Add(row);
        }
        return view;
    }

    /// <summary>A popup card on its carrier, parked above the screen until its animator drops it to <paramref name="restY"/>.</summary>
    static (Animator animator, Text text) BuildPopup(GameObject screen, string name, float restY, Color color, string caption)
    {
        var carrier = Element(name, screen, Bottom, new Vector2(0f, restY), new Vector2(620f, 170f));
        var card = Panel(name + " card", carrier, Centre, Vector2.Zero, new Vector2(620f, 170f), color, 34f);
        var text = Label(name + " text", card, Centre, Vector2.Zero, new Vector2(580f, 140f), caption, 36f, Ink);
        var animator = carrier.AddComponent<Animator>();
        animator.PoseDriver = new PopupDrop(restY);
        Popup.Park(carrier, carrier);
        return (animator, text);
    }

    static Text Counter(GameObject bar, string name, float x, string sprite)
    {
        Icon(name + " icon", bar, Centre, new Vector2(x - 55f, 0f), 56f, sprite);
        return Label(name, bar, Centre, new Vector2(x + 35f, 0f), new Vector2(120f, 56f), "0", 40f, Ink, TextAlign.Left);
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
