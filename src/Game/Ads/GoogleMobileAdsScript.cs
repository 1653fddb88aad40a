using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// The one advert controller: an interstitial after a run that is not continued, a rewarded video for keys
/// from the earn page, and a banner nothing asks for. Every advert event writes one log line.
/// </summary>
public class GoogleMobileAdsScript : Behaviour
{
    public static GoogleMobileAdsScript? Instance;

    /// <summary>Keys one rewarded video is worth.</summary>
    public const int VideoKeys = 3;

    public string placementId = "";
    public string InterID = "";
    public string RewardID = "";

    public IBannerView? adView;
    public IInterstitialAd? interstitialAd;
    public IRewardedAd? rewardedVideoAd;

    /// <summary>One ready flag for both full-screen kinds: either load sets it, either show clears it.</summary>
    bool isLoaded;

    protected override void Awake()
    {
        Instance = this;
        RequestInterstitial();
    }

    protected override void Start() => LoadRewardedVideo();

    public void RequestInterstitial()
    {
        // The one before is left alone here; a closed one has been disposed already.
        var ad = AdNetwork.Current.CreateInterstitial(InterID);
        interstitialAd = ad;
        ad.Register(GameObject);
        ad.Loaded = () =>
        {
            Debug.Log("Interstitial ad loaded.");
            isLoaded = true;
        };
        ad.FailedToLoad = error => Debug.Log("Interstitial ad failed to load with error: " + error);
        ad.Impression = () => Debug.Log("Interstitial ad logged impression.");
        ad.Clicked = () => Debug.Log("Interstitial ad clicked.");
        ad.Closed = () =>
        {
            Debug.Log("Interstitial ad did close.");
            // The one that closed: the current one is usually the next, already requested by showfullbaner.
            ad.Dispose();
            RequestInterstitial();
        };
        ad.Load();
    }

    public void LoadRewardedVideo()
    {
        var ad = AdNetwork.Current.CreateRewarded(RewardID);
        rewardedVideoAd = ad;
        ad.Register(GameObject);
        ad.Loaded = () =>
        {
            Debug.Log("RewardedVideo ad loaded.");
            isLoaded = true;
        };
        ad.FailedToLoad = error => Debug.Log("RewardedVideo ad failed to load with error: " + error);
        ad.Impression = () => Debug.Log("RewardedVideo ad logged impression.");
        ad.Clicked = () => Debug.Log("RewardedVideo ad clicked.");
        ad.Closed = () =>
        {
            Debug.Log("Rewarded video ad did close.");
            ad.Dispose();
            LoadRewardedVideo();
        };
        ad.Load();
    }

    /// <summary>Bound to no control yet; the banner lands at the top edge because its load answers later.</summary>
    public void RequestBanner()
    {
        adView?.Dispose();
        var banner = AdNetwork.Current.CreateBanner(placementId, IBannerView.StandardHeight);
        adView = banner;
        banner.Register(GameObject);
        banner.Loaded = () =>
        {
            Debug.Log("Banner loaded.");
            banner.ShowAt(0f, 100f);
        };
        banner.FailedToLoad = error => Debug.Log("Banner failed to load with error: " + error);
        banner.Impression = () => Debug.Log("Banner logged impression.");
        banner.Clicked = () => Debug.Log("Banner clicked.");
        banner.Load();
        banner.Loaded = () =>
        {
            Debug.Log("Banner loaded.");
            banner.Show();
        };
    }

    public void ShowInterstitial()
    {
        if (!isLoaded)
        {
            Debug.Log("Interstitial Ad not loaded!");
            return;
        }
        interstitialAd?.Show();
        isLoaded = false;
    }

    /// <summary>After a run that was not continued: show what has loaded and ask for the next one.</summary>
    public void showfullbaner()
    {
        ShowInterstitial();
        RequestInterstitial();
    }

    /// <summary>The keys come with the request to show, whether or not the video really plays.</summary>
    public void ShowRewardBasedVideo()
    {
        if (!isLoaded)
        {
            Debug.Log("Ad not loaded. Click load to request an ad.");
            return;
        }
        rewardedVideoAd?.Show();
        managerdata.manager!.savekey(VideoKeys);
        BuyADS.Instance?.showText();
        isLoaded = false;
    }

    // The game flow calls these around a run; no banner is shown in this game.
    public void showbaner() { }
    public void hidebaner() { }
    public void showbanermain() { }
}
