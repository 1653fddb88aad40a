namespace YardRunner.Engine;

/// <summary>A full-screen advert shown between moments of play.</summary>
public interface IInterstitialAd : IFullScreenAd;
