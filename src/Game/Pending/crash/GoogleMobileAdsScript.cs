namespace YardRunner.Game;

// Calls the crash window makes into the advert controller, until its own members land.
public partial class GoogleMobileAdsScript
{
    /// <summary>Will show an interstitial advert when one has loaded and request the next.</summary>
    public void showfullbaner() { }
}
