/*
 * Relies wholly on the full-screen base, whose defaults give it no countdown.
 */
namespace YardRunner.Engine;

public sealed class LocalInterstitialAd(string placementId) : LocalFullScreenAd(placementId, "Interstitial"), IInterstitialAd;
