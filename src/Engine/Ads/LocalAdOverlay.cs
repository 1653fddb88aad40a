using System.Collections;
using System.Numerics;

namespace YardRunner.Engine;

/// <summary>
/// The scene object of one stand-in advert, a canvas above the game's: it runs the load timer, disposes the
/// advert when its owner is destroyed, and holds what is on screen (the full-screen page or the banner strip).
/// </summary>
public sealed class LocalAdOverlay : Behaviour
{
    internal LocalAdvert Advert = null!;
    GameObject? page;
    GameObject? banner;

    /// <summary>The banner strip while it is on screen, else null.</summary>
    public GameObject? Banner => banner is { ActiveSelf: true } ? banner : null;

    protected internal override void Update()
    {
        if (Advert.OwnerDestroyed) Advert.Dispose();
    }

    internal void LoadAfter(float seconds) => StartSequence(LoadingFor(seconds));

    IEnumerator LoadingFor(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        Advert.FinishLoad();
    }

    internal void ShowPage(Action close)
    {
        page ??= LocalAdContent.BuildPage(Transform, Advert.PlacementId, Advert.Click, close);
        page.SetActive(true);
    }

    internal void ShowBanner(Vector2? topLeft, int height)
    {
        banner ??= LocalAdContent.BuildBanner(Transform, Advert.PlacementId, height, Advert.Click);
        LocalAdContent.PlaceBanner(banner, topLeft);
        banner.SetActive(true);
    }

    internal void HideAll()
    {
        page?.SetActive(false);
        banner?.SetActive(false);
    }
}
