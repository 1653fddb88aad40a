using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The advert controller. For now only the state it owns.</summary>
public partial class GoogleMobileAdsScript : Behaviour
{
    public static GoogleMobileAdsScript? Instance;
}
