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
    LocalAdCard? card;
    ScreenKeys? keys;
    GameObject? banner;
    float videoStartedAt, videoSeconds;
    int secondsShown;

    /// <summary>The banner strip while it is on screen, else null.</summary>
    public GameObject? Banner => banner is { ActiveSelf: true } ? banner : null;

    protected internal override void Update()
    {
        if (Advert.OwnerDestroyed)
        {
            Advert.Dispose();
            return;
        }
        if (secondsShown > 0 && card is { Page.ActiveSelf: true }) CountDown();
    }

    /// <summary>
    /// A screen that opens beneath the card must not take its keys: the card is what the player sees. Late, so
    /// screens opened by this frame's scripts and sequences are beneath it before the next frame reads keys.
    /// </summary>
    protected internal override void LateUpdate()
    {
        if (card is not { Page.ActiveSelf: true } || ScreenKeys.Current == keys) return;
        keys!.Enabled = false;
        keys.Enabled = true;
    }

    /// <summary>
    /// Real time, so a paused game does not stop the video. Counted from its start: an end time less the time now can
    /// come out a hair over the length on the frame it starts, and show a second too many.
    /// </summary>
    void CountDown()
    {
        int left = (int)MathF.Ceiling(MathF.Max(0f, videoSeconds - (Time.RealTime - videoStartedAt)));
        if (left == secondsShown) return;
        secondsShown = left;
        card!.Countdown?.Invoke(left);
    }

    internal void LoadAfter(float seconds) => StartSequence(LoadingFor(seconds));

    IEnumerator LoadingFor(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        Advert.FinishLoad();
    }

    internal void ShowPage(Action close, float videoSeconds)
    {
        if (card == null)
        {
            var request = new LocalAdCardRequest(Advert.PlacementId, videoSeconds, Advert.Click, close);
            card = (LocalAdNetwork.CardLook ?? LocalAdContent.BuildPage)(Transform, request);
            // The card is a screen of its own: Enter and Esc close it like its button. Only a tap on the body is
            // a click, so the keys never reach it.
            foreach (var button in card.Page.GetComponentsInChildren<Button>(includeInactive: true))
                button.Focusable = button == card.CloseButton;
            keys = card.Page.GetComponent<ScreenKeys>() ?? card.Page.AddComponent<ScreenKeys>();
            keys.DefaultButton = card.CloseButton;
            keys.Back = close;
        }
        videoStartedAt = Time.RealTime;
        this.videoSeconds = videoSeconds;
        secondsShown = videoSeconds > 0f ? (int)MathF.Ceiling(videoSeconds) : 0;
        card.Countdown?.Invoke(secondsShown);
        card.Page.SetActive(true);
    }

    internal void ShowBanner(Vector2? topLeft, int height)
    {
        banner ??= LocalAdContent.BuildBanner(Transform, Advert.PlacementId, height, Advert.Click);
        LocalAdContent.PlaceBanner(banner, topLeft);
        banner.SetActive(true);
    }

    internal void HideAll()
    {
        card?.Page.SetActive(false);
        banner?.SetActive(false);
    }
}
