namespace YardRunner.Engine;

/// <summary>An advert that covers the screen until the player closes it.</summary>
public interface IFullScreenAd : IAdvert
{
    bool IsShowing { get; }

    /// <summary>The player closed the advert.</summary>
    Action? Closed { get; set; }
}
