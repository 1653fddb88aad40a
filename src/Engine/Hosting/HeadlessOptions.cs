namespace YardRunner.Engine;

/// <summary>How a headless host is set up: the screen it pretends to have, the seed and where the store lives.</summary>
public sealed record HeadlessOptions
{
    /// <summary>Screen size in pixels; the default is the canvas itself, so screen and canvas units agree.</summary>
    public int Width { get; init; } = 720;
    public int Height { get; init; } = 1280;

    /// <summary>Seeds the random numbers; null leaves them unseeded, as a desktop start without a seed.</summary>
    public int? Seed { get; init; } = 1;

    /// <summary>
    /// Where the store lives. Left out, the host makes a temp folder of its own and removes it again when
    /// disposed, or when the process ends, so test runs leave nothing behind.
    /// </summary>
    public string? StoreFolder { get; init; }

    /// <summary>
    /// Runs at the first boot only, on the fresh process state with the store's folder set and before the store is
    /// read: to leave there, through the store, what an earlier session saved.
    /// </summary>
    public Action? PrepareStore { get; init; }
}
