namespace YardRunner.Engine;

/// <summary>
/// One advert of the advertising network. Every callback arrives on the main thread; none of them is
/// called once the advert is disposed or the scene object it is registered with is destroyed.
/// </summary>
public interface IAdvert : IDisposable
{
    string PlacementId { get; }

    /// <summary>Ready to show. Showing uses up a full-screen advert, which must load again; a banner stays loaded.</summary>
    bool IsLoaded { get; }

    /// <summary>Ties the advert to the scene object that owns it: when that object is destroyed, the advert is disposed.</summary>
    void Register(GameObject owner);

    Action? Loaded { get; set; }

    /// <summary>The load failed; the argument is the network's error text.</summary>
    Action<string>? FailedToLoad { get; set; }

    /// <summary>The advert went on screen.</summary>
    Action? Impression { get; set; }

    Action? Clicked { get; set; }

    /// <summary>Asks the network for an advert; ignored while one is loading, loaded or on screen.</summary>
    void Load();

    /// <summary>Puts a loaded advert on screen; does nothing when it is not loaded.</summary>
    void Show();
}
