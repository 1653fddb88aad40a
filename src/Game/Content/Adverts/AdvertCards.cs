using System.Globalization;
using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>
/// The advert controller's object with its placement ids, and how the stand-in adverts look in this game:
/// a full-screen card for the maker's other apps, and a video card that counts down its seconds.
/// </summary>
public static class AdvertCards
{
    public const string BannerId = "yard-banner";
    public const string InterstitialId = "yard-interstitial";
    public const string VideoId = "yard-video";

    static readonly Color Backdrop = Color.Hex(0x0B1328);
    static readonly Color Frame = Color.Hex(0x2A9D8F);

    /// <summary>At boot, before the scene: every stand-in card is drawn by <see cref="BuildCard"/>.</summary>
    public static void Register() => LocalAdNetwork.CardLook = BuildCard;

    public static GoogleMobileAdsScript Build()
    {
        var obj = new GameObject("GoogleMobileAds");
        // Its wake step requests the first advert, so the ids go in before it wakes.
        obj.SetActive(false);
        var ads = obj.AddComponent<GoogleMobileAdsScript>();
        ads.placementId = BannerId;
        ads.InterID = InterstitialId;
        ads.RewardID = VideoId;
        obj.SetActive(true);
        return ads;
    }

    static LocalAdCard BuildCard(Transform canvas, LocalAdCardRequest request)
    {
        bool video = request.VideoSeconds > 0f;
        var page = new GameObject("AdvertPage");
        page.Transform.SetParent(canvas, false);
        page.AddComponent<UiRect>().FillWindow().BlocksPointer = true;
        page.AddComponent<Panel>().Color = Backdrop;

        Label("advert badge", page, TopLeft, new Vector2(110f, -60f), new Vector2(180f, 50f), video ? "VIDEO AD" : "ADVERT", 30f, Gold);
        // The advert itself is what a tap opens, so only it lights up under the pointer.
        var frame = Panel("advert frame", page, Centre, new Vector2(0f, 80f), new Vector2(600f, 600f), Frame, 60f);
        frame.AddComponent<Button>().OnClick = request.Click;
        Text? countdown = null;
        if (video)
        {
            Icon("advert art", frame, Centre, new Vector2(0f, 60f), 300f, Icons.Video);
            Label("advert line", frame, Centre, new Vector2(0f, -190f), new Vector2(560f, 60f), "Your keys are on the way", 40f, Ink);
            var ring = Panel("advert countdown ring", page, Centre, new Vector2(0f, -360f), new Vector2(150f, 150f), Night, 75f);
            countdown = Label("AdvertCountdown", ring, Centre, Vector2.Zero, new Vector2(150f, 150f), "", 80f, Gold);
        }
        else
        {
            Icon("advert art", frame, Centre, new Vector2(0f, 60f), 300f, Icons.AppRails);
            Label("advert line", frame, Centre, new Vector2(0f, -190f), new Vector2(560f, 60f), "Rail Puzzle - free to play", 40f, Ink);
            PadHints.On(Label("advert hint", page, Centre, new Vector2(0f, -360f), new Vector2(600f, 60f), "Tap X or press Esc to go back", 32f, Ink), PadHints.Advert);
        }

        var close = Button("Close", page, TopRight, new Vector2(-90f, -90f), new Vector2(110f, 110f), Ink, "X", 60f, request.Close);
        close.GetComponent<Text>()!.Color = Night;
        return new LocalAdCard(page, close, countdown == null ? null : seconds => countdown.Value = Seconds(seconds));
    }

    static string Seconds(int seconds) => seconds > 0 ? seconds.ToString(CultureInfo.InvariantCulture) : "OK";
}
