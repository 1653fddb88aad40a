namespace YardRunner.Engine;

/// <summary>A full-screen video advert that earns the player a reward once watched.</summary>
public interface IRewardedAd : IFullScreenAd
{
    /// <summary>The video was watched to its end; comes before <see cref="IFullScreenAd.Closed"/>.</summary>
    Action? RewardEarned { get; set; }
}
