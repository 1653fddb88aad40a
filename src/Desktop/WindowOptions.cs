namespace YardRunner.Desktop;

/// <summary>How the desktop window opens.</summary>
public sealed record WindowOptions
{
    public const string Title = "Yard Runner";

    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    /// <summary>Wait for the display's refresh and hold the game's frame rate; off to measure raw speed.</summary>
    public bool Paced { get; init; } = true;

    /// <summary>Open the sound device; off for tests that only look at pixels.</summary>
    public bool Sound { get; init; } = true;
}
