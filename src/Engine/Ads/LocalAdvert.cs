namespace YardRunner.Engine;

/// <summary>What every advert of the stand-in network shares: the load cycle, the owner and the overlay object.</summary>
public abstract class LocalAdvert : IAdvert
{
    enum State { Idle, Loading, Loaded, Disposed }

    State state;
    GameObject? owner;

    private protected LocalAdvert(string placementId, string kind)
    {
        PlacementId = placementId;
        var obj = LocalAdContent.BuildCanvas($"{kind} advert {placementId}");
        // The advert outlives scene loads like a real network's would; its owner decides when it goes.
        GameObject.DontDestroyOnLoad(obj);
        Overlay = obj.AddComponent<LocalAdOverlay>();
        Overlay.Advert = this;
        LocalAdNetwork.Added(this);
    }

    public string PlacementId { get; }
    public bool IsLoaded => state == State.Loaded;
    public bool IsDisposed => state == State.Disposed;

    public Action? Loaded { get; set; }
    public Action<string>? FailedToLoad { get; set; }
    public Action? Impression { get; set; }
    public Action? Clicked { get; set; }

    /// <summary>The scene object that draws the advert and runs its timer.</summary>
    internal LocalAdOverlay Overlay { get; }

    internal bool OwnerDestroyed => owner is { IsDestroyed: true };

    private protected virtual bool OnScreen => false;

    public void Register(GameObject owner) => this.owner = owner;

    public void Load()
    {
        if (state != State.Idle || OnScreen) return;
        state = State.Loading;
        Overlay.LoadAfter(LocalAdNetwork.LoadDelay);
    }

    internal void FinishLoad()
    {
        if (state != State.Loading) return;
        if (OwnerDestroyed)
        {
            Dispose();
            return;
        }
        // Checked at the answer, so adverts that asked together still fill no sooner than the network allows.
        float wait = FillWait;
        if (wait > 0f)
        {
            Overlay.LoadAfter(wait);
            return;
        }
        if (LocalAdNetwork.FailLoads)
        {
            state = State.Idle;
            FailedToLoad?.Invoke(LocalAdNetwork.FailureText);
            return;
        }
        state = State.Loaded;
        OnFilled();
        Loaded?.Invoke();
    }

    /// <summary>Real seconds the network holds back a fill of this kind; 0 for none.</summary>
    private protected virtual float FillWait => 0f;

    private protected virtual void OnFilled() { }

    public abstract void Show();

    /// <summary>A tap on the advert's body while it is on screen.</summary>
    public void Click()
    {
        if (OnScreen && !IsDisposed) Clicked?.Invoke();
    }

    /// <summary>Marks the loaded advert as used up by a showing; it must load again to show again.</summary>
    private protected void UseUp() => state = State.Idle;

    public void Dispose()
    {
        if (state == State.Disposed) return;
        state = State.Disposed;
        GameObject.Destroy(Overlay.GameObject);
        LocalAdNetwork.Removed(this);
    }
}
