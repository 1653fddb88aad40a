namespace YardRunner.Game;

// Stand-ins until the advert controller's own members land; the banner calls stay empty there too.
public partial class GoogleMobileAdsScript
{
    public void showbaner() { }
    public void hidebaner() { }
}
