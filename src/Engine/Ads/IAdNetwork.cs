namespace YardRunner.Engine;

/// <summary>Makes the adverts of one advertising network.</summary>
public interface IAdNetwork
{
    /// <summary>A banner; its <see cref="IAdvert.Show"/> puts it at the top edge of the screen.</summary>
    IBannerView CreateBanner(string placementId, int height = IBannerView.StandardHeight);

    IInterstitialAd CreateInterstitial(string placementId);

    IRewardedAd CreateRewarded(string placementId);
}
