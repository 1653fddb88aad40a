/*
 * Hooks video rules into the shared load and show cycle: fills wait on one network-wide clock, and
 * closing pays the reward before Closed runs.
 */
namespace YardRunner.Engine;

/// <summary>A stand-in video advert: closing it counts as having watched it.</summary>
public sealed class LocalRewardedAd(string placementId) : LocalFullScreenAd(placementId, "Rewarded"), IRewardedAd
{
    public Action? RewardEarned { get; set; }

    private protected override void OnClosing() => RewardEarned?.Invoke();

    private protected override float VideoSeconds => LocalAdNetwork.VideoSeconds;

    private protected override float FillWait => LocalAdNetwork.VideoWait;

    private protected override void OnFilled() => LocalAdNetwork.VideoUsed();

    /// <summary>
    /// Restarts the wait begun at the fill: filled at 0 s and shown at 50 s, the next fills from
    /// 110 s by default.
    /// </summary>
    private protected override void OnShown() => LocalAdNetwork.VideoUsed();
}
