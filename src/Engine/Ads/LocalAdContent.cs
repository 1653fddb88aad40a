using System.Numerics;

namespace YardRunner.Engine;

/// <summary>What the stand-in adverts look like unless the game draws its own cards: a full-screen page with a "Close" button, and a banner strip.</summary>
internal static class LocalAdContent
{
    /// <summary>Above every canvas of the game.</summary>
    public const int SortOrder = 1000;
    public const float BannerWidth = 320f;

    static readonly Color Backdrop = new(0.07f, 0.08f, 0.11f, 0.97f);
    static readonly Color Accent = Color.Hex(0xF2B705);

    public static GameObject BuildCanvas(string name)
    {
        var obj = new GameObject(name);
        obj.AddComponent<Canvas>().SortOrder = SortOrder;
        return obj;
    }

    /// <summary>The plain card: a dark page with the placement id, a round "X" and, for a video, the seconds left.</summary>
    public static LocalAdCard BuildPage(Transform canvas, LocalAdCardRequest request)
    {
        var page = Element("AdvertPage", canvas);
        page.GetComponent<UiRect>()!.Stretch().BlocksPointer = true;
        page.AddComponent<Panel>().Color = Backdrop;
        // The whole page is the click target, so a tap on the body reports a click; closing has
        // its own button further down.
        page.AddComponent<Button>().OnClick = request.Click;

        var title = Element("AdvertTitle", page.Transform);
        title.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(640f, 200f));
        var text = title.AddComponent<Text>();
        text.Value = "Advert\n" + request.PlacementId;
        text.FontSize = 56f;
        text.Color = Accent;

        Action<int>? countdown = null;
        // A still advert passes 0 and gets no countdown element; the delegate stays null, which
        // the overlay allows for when it calls it.
        if (request.VideoSeconds > 0f)
        {
            var seconds = Element("AdvertCountdown", page.Transform);
            seconds.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -120f), new Vector2(200f, 100f));
            var left = seconds.AddComponent<Text>();
            left.FontSize = 72f;
            left.Color = Color.White;
            // The overlay passes whole seconds rounded up, so a 3 second video shows 3, 2, 1 and
            // then an empty label at 0.
            countdown = n => left.Value = n > 0 ? n.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        }

        var closeButton = Element("Close", page.Transform);
        closeButton.GetComponent<UiRect>()!.Place(Vector2.One, new Vector2(-90f, -90f), new Vector2(120f, 120f));
        var round = closeButton.AddComponent<Panel>();
        round.Color = Color.White;
        // Half the button's 120 unit side, which makes the square panel a circle; change the two
        // together.
        round.CornerRadius = 60f;
        var close = closeButton.AddComponent<Button>();
        close.OnClick = request.Close;
        var label = closeButton.AddComponent<Text>();
        label.Value = "X";
        label.FontSize = 64f;
        label.Color = Color.Black;
        return new LocalAdCard(page, close, countdown);
    }

    public static GameObject BuildBanner(Transform canvas, string placementId, int height, Action click)
    {
        var strip = Element("AdvertBanner", canvas);
        strip.GetComponent<UiRect>()!.Size = new Vector2(BannerWidth, height);
        strip.AddComponent<Panel>().Color = Backdrop;
        strip.AddComponent<Button>().OnClick = click;
        var text = strip.AddComponent<Text>();
        text.Value = "Advert " + placementId;
        // The text scales with the strip: the standard height of 50 gives a font size of 25.
        text.FontSize = height * 0.5f;
        text.Color = Accent;
        return strip;
    }

    /// <summary>Puts the strip's top-left corner at <paramref name="topLeft"/> from the screen's top-left, or centres it on the top edge.</summary>
    public static void PlaceBanner(GameObject strip, Vector2? topLeft)
    {
        // Runs on every showing, so pivot and anchors are set afresh each time; a banner centred
        // before can move to a corner position and back.
        var rect = strip.GetComponent<UiRect>()!;
        rect.Pivot = topLeft.HasValue ? new Vector2(0f, 1f) : new Vector2(0.5f, 1f);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot;
        // Callers measure y downwards from the top edge while the rect's y grows upwards, hence
        // the sign change: (10, 20) becomes (10, -20).
        rect.AnchoredPosition = topLeft is { } p ? new Vector2(p.X, -p.Y) : Vector2.Zero;
    }

    /// <summary>
    /// Adds the UiRect up front, which is what lets the builders use GetComponent with "!" straight
    /// afterwards.
    /// </summary>
    static GameObject Element(string name, Transform parent)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent, false);
        obj.AddComponent<UiRect>();
        return obj;
    }
}
