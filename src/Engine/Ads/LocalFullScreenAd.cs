namespace YardRunner.Engine;

/// <summary>A stand-in advert that covers the screen with a close button until closed.</summary>
public abstract class LocalFullScreenAd : LocalAdvert, IFullScreenAd
{
    private protected LocalFullScreenAd(string placementId, string kind) : base(placementId, kind) { }

    public bool IsShowing { get; private set; }
    public Action? Closed { get; set; }

    private protected override bool OnScreen => IsShowing;

    public override void Show()
    {
        if (!IsLoaded) return;
        UseUp();
        IsShowing = true;
        OnShown();
        Overlay.ShowPage(Close, VideoSeconds);
        Impression?.Invoke();
    }

    private protected virtual void OnShown() { }

    /// <summary>What the overlay's close button does.</summary>
    public void Close()
    {
        if (!IsShowing) return;
        IsShowing = false;
        if (IsDisposed) return;
        Overlay.HideAll();
        OnClosing();
        Closed?.Invoke();
    }

    private protected virtual void OnClosing() { }

    /// <summary>Seconds the card counts down before the video has played; 0 for a still advert.</summary>
    private protected virtual float VideoSeconds => 0f;
}
