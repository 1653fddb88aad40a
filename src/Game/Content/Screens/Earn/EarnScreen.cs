using System.Globalization;
using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>
/// Fills the item shop's earn page "panel_Earm_Coin": a video for keys, a login button on the shop's login
/// line, the list of the maker's other apps, and the two popups. The page counts with the shop's balances.
/// The home menu gets an EARN button that opens the shop on this page.
/// </summary>
public static class EarnScreen
{
    public const string MenuButton = "btnearn";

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
    public const string NoInternet = "No internet connection\nConnect and tap again";
    public const string LinkFailed = "The store page could not be opened\nNo coins were given";

    const float RowHeight = 130f;
    const float ListHeight = 400f;
    /// <summary>Canvas height the popups drop to: below the list of games, clear of the shop's balances and tabs.</summary>
    const float PopupRestY = 105f;
    static readonly Color Card = Color.Hex(0x3A506B);
    static readonly Color Warn = Color.Hex(0xB23A48);
    static readonly Color Help = Color.Hex(0x2A6F97);

    public static void Build(UImanager flow, GameObject login)
    {
        var earn = flow.panel_Earm_Coin;
        // The page starts hidden, so its start step runs when it is first shown, as the page's does.
        var page = earn.AddComponent<BuyADS>();
        var offers = earn.AddComponent<UimanagerAdmod>();
        page.shopearm = earn;
        page.textkey = flow.txtkeyinshop;
        page.texcoin = flow.txtcoininshop;

        // The shop's login line is the social offer's button: a tap on it tries to log in.
        var loginButton = login.AddComponent<Button>();
        offers.btn_Getcoin_logto_facebook = login;

        var video = Panel("video offer", earn, Top, new Vector2(0f, -230f), new Vector2(660f, 140f), Card, 30f);
        Icon("video icon", video, Left, new Vector2(70f, 0f), 96f, Icons.Video);
        var caption = Label("video caption", video, Left, new Vector2(255f, 24f), new Vector2(240f, 46f), VideoOfferLook.ReadyLine, 34f, Ink, TextAlign.Left);
        Label("video keys", video, Left, new Vector2(185f, -26f), new Vector2(90f, 46f), "+" + Number(GoogleMobileAdsScript.VideoKeys), 36f, Gold, TextAlign.Left);
        Icon("video key icon", video, Left, new Vector2(245f, -26f), 46f, Icons.Key);
        var watch = Button("btn_Getcoinvideo", video, Left, new Vector2(555f, 0f), new Vector2(170f, 88f), Go, VideoOfferLook.Ready, 36f, page.Earm_tovide);
        watch.GameObject.AddComponent<VideoOfferLook>().Caption = caption;
        offers.btn_Getcoinvideo = watch.GameObject;

        Label("more games", earn, Top, new Vector2(0f, -345f), new Vector2(660f, 56f), "MORE GAMES", 38f, Gold);
        Button("btninfo", earn, Top, new Vector2(290f, -345f), new Vector2(60f, 60f), Slate, "?", 38f, () => page.StartAddcoinToLogFacebook(HowItWorks));
        offers.btn_Getcoin_Intall_App = BuildList(earn, page);

        var (info, infoText) = BuildPopup(earn, "showbtnss", Help, "");
        page.showbtnss = info.GameObject;
        page.amin = info;
        page.Information = infoText;
        var (offline, _) = BuildPopup(earn, "showbtnssnotinternet", Warn, NoInternet);
        page.showbtnssnotinternet = offline.GameObject;
        page.aminnotinternet = offline;
        var (failed, _) = BuildPopup(earn, "showbtnsslinkfailed", Warn, LinkFailed);
        page.showbtnsslinkfailed = failed.GameObject;
        page.aminlinkfailed = failed;

        // The social offer sits beside the page, so its saved flag exists from the first start.
        var holder = new GameObject("fb");
        holder.Transform.SetParent(flow.Transform, false);
        var social = holder.AddComponent<fb>();
        social.PanelActip = login;
        social.amin = offline;
        social.showbtnss = offline.GameObject;
        loginButton.OnClick = () => social.GetCoinInADS_Logto_Facebook(0);

        var open = Button(MenuButton, flow.panelmain, Top, new Vector2(282f, -285f), new Vector2(130f, 70f), Gold, "EARN", 32f, flow.onpenshopEarm);
        open.GetComponent<Text>()!.Color = Night;
    }

    /// <summary>The scrolling list of promotions; returns the list's viewport.</summary>
    static GameObject BuildList(GameObject earn, BuyADS page)
    {
        var view = Element("lisapp", earn, Top, new Vector2(0f, -385f - ListHeight / 2f), new Vector2(660f, ListHeight));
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
            var row = Panel("app " + app.Title, content, Top, new Vector2(0f, -RowHeight * (i + 0.5f)), new Vector2(640f, RowHeight - 14f), Card, 28f);
            if (app.OtherStoreOnly) row.Tag = Tags.AppIos;
            Icon("app icon", row, Left, new Vector2(65f, 0f), 90f, app.Icon);
            Label("app title", row, Left, new Vector2(245f, 22f), new Vector2(240f, 46f), app.Title, 34f, Ink, TextAlign.Left);
            var amount = Label("valuecoin", row, Left, new Vector2(195f, -24f), new Vector2(100f, 42f), Number(app.Coins), 32f, Gold, TextAlign.Left);
            Icon("app coin", row, Left, new Vector2(270f, -24f), 38f, Icons.Coin);
            string link = app.Link;
            Button("install " + app.Title, row, Left, new Vector2(545f, 0f), new Vector2(160f, 76f), Go, "GET", 36f, () =>
            {
                page.Getvaluue(amount);
                page.jumptolink(link);
            });
            page.lisapp.Add(row);
        }
        return view;
    }

    /// <summary>A popup card on its carrier, parked above the screen until its animator drops it into view.</summary>
    static (Animator animator, Text text) BuildPopup(GameObject earn, string name, Color color, string caption)
    {
        var carrier = Element(name, earn, Top, Vector2.Zero, new Vector2(620f, 170f));
        var card = Panel(name + " card", carrier, Centre, Vector2.Zero, new Vector2(620f, 170f), color, 34f);
        var text = Label(name + " text", card, Centre, Vector2.Zero, new Vector2(580f, 140f), caption, 34f, Ink);
        var animator = carrier.AddComponent<Animator>();
        animator.PoseDriver = new PopupDrop(PopupRestY);
        animator.Enabled = false;
        Popup.Park(carrier, carrier);
        return (animator, text);
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
