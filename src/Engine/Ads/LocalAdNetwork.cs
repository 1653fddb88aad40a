namespace YardRunner.Engine;

/// <summary>
/// The stand-in network: adverts load after <see cref="LoadDelay"/> real seconds, a video no sooner than
/// <see cref="VideoInterval"/> after the last one, and show as an overlay with a close button. It never opens an address or a connection. Tests set <see cref="FailLoads"/>.
/// </summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    static List<LocalAdvert> live = new();

    /// <summary>Real seconds from a load request to its answer.</summary>
    public static float LoadDelay { get; set; } = 0.5f;

    /// <summary>While set, every load that finishes fails with <see cref="FailureText"/>.</summary>
    public static bool FailLoads { get; set; }

    public static string FailureText { get; set; } = "No fill";

    /// <summary>Real seconds a stand-in video counts down on its card, as long as a short real one.</summary>
    public static float VideoSeconds { get; set; } = 15f;

    /// <summary>
    /// Real seconds from one video's fill or showing, whichever came later, to the next fill: like a real network, at
    /// most one video is ready a minute, however long the last one waited to be watched.
    /// </summary>
    public static float VideoInterval { get; set; } = 60f;

    static float? lastVideo;

    /// <summary>Real seconds until a video may fill again; 0 when it may now.</summary>
    internal static float VideoWait => lastVideo is float at ? MathF.Max(0f, at + VideoInterval - Time.RealTime) : 0f;

    /// <summary>A video filled or went on screen: the next waits a minute from now.</summary>
    internal static void VideoUsed() => lastVideo = Time.RealTime;

    /// <summary>Draws the full-screen cards; null for the plain built-in look.</summary>
    public static LocalAdCardBuilder? CardLook { get; set; }

    /// <summary>Adverts created and not yet disposed, oldest first.</summary>
    public static IReadOnlyList<LocalAdvert> Live => live;

    /// <summary>The full-screen advert on screen, if any.</summary>
    public static LocalFullScreenAd? Showing => live.OfType<LocalFullScreenAd>().FirstOrDefault(ad => ad.IsShowing);

    public IBannerView CreateBanner(string placementId, int height = IBannerView.StandardHeight) => new LocalBannerView(placementId, height);

    public IInterstitialAd CreateInterstitial(string placementId) => new LocalInterstitialAd(placementId);

    public IRewardedAd CreateRewarded(string placementId) => new LocalRewardedAd(placementId);

    internal static void Added(LocalAdvert ad) => live.Add(ad);
    internal static void Removed(LocalAdvert ad) => live.Remove(ad);
}
