using System.Numerics;

namespace YardRunner.Engine;

/// <summary>What the stand-in adverts look like: a full-screen page with a "Close" button, and a banner strip.</summary>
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

    public static GameObject BuildPage(Transform canvas, string placementId, Action click, Action close)
    {
        var page = Element("AdvertPage", canvas);
        page.GetComponent<UiRect>()!.Stretch().BlocksPointer = true;
        page.AddComponent<Panel>().Color = Backdrop;
        page.AddComponent<Button>().OnClick = click;

        var title = Element("AdvertTitle", page.Transform);
        title.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(640f, 200f));
        var text = title.AddComponent<Text>();
        text.Value = "Advert\n" + placementId;
        text.FontSize = 56f;
        text.Color = Accent;

        var closeButton = Element("Close", page.Transform);
        closeButton.GetComponent<UiRect>()!.Place(Vector2.One, new Vector2(-90f, -90f), new Vector2(120f, 120f));
        var round = closeButton.AddComponent<Panel>();
        round.Color = Color.White;
        round.CornerRadius = 60f;
        closeButton.AddComponent<Button>().OnClick = close;
        var label = closeButton.AddComponent<Text>();
        label.Value = "X";
        label.FontSize = 64f;
        label.Color = Color.Black;
        return page;
    }

    public static GameObject BuildBanner(Transform canvas, string placementId, int height, Action click)
    {
        var strip = Element("AdvertBanner", canvas);
        strip.GetComponent<UiRect>()!.Size = new Vector2(BannerWidth, height);
        strip.AddComponent<Panel>().Color = Backdrop;
        strip.AddComponent<Button>().OnClick = click;
        var text = strip.AddComponent<Text>();
        text.Value = "Advert " + placementId;
        text.FontSize = height * 0.5f;
        text.Color = Accent;
        return strip;
    }

    /// <summary>Puts the strip's top-left corner at <paramref name="topLeft"/> from the screen's top-left, or centres it on the top edge.</summary>
    public static void PlaceBanner(GameObject strip, Vector2? topLeft)
    {
        var rect = strip.GetComponent<UiRect>()!;
        rect.Pivot = topLeft.HasValue ? new Vector2(0f, 1f) : new Vector2(0.5f, 1f);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot;
        rect.AnchoredPosition = topLeft is { } p ? new Vector2(p.X, -p.Y) : Vector2.Zero;
    }

    static GameObject Element(string name, Transform parent)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent, false);
        obj.AddComponent<UiRect>();
        return obj;
    }
}
