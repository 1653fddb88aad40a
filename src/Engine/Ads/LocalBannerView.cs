using System.Numerics;

namespace YardRunner.Engine;

/// <summary>A stand-in banner: a strip over the game that stays until hidden, and may be shown again.</summary>
public sealed class LocalBannerView(string placementId, int height) : LocalAdvert(placementId, "Banner"), IBannerView
{
    bool impressionReported;

    public int Height { get; } = height;
    public bool IsVisible { get; private set; }

    private protected override bool OnScreen => IsVisible;

    public override void Show() => Place(null);

    public void ShowAt(float x, float y) => Place(new Vector2(x, y));

    public void Hide()
    {
        IsVisible = false;
        Overlay.HideAll();
    }

    void Place(Vector2? position)
    {
        if (!IsLoaded) return;
        IsVisible = true;
        Overlay.ShowBanner(position, Height);
        if (impressionReported) return;
        impressionReported = true;
        Impression?.Invoke();
    }
}
