namespace YardRunner.Desktop;

/// <summary>How the desktop window opens.</summary>
public sealed record WindowOptions
{
    public const string Title = "Yard Runner";

    /// <summary>The window's size when no placement is kept; with one, the first window is at most this high.</summary>
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    /// <summary>The file the window's size, place and full screen are kept in from one start to the next; null to keep none.</summary>
    public string? Placement { get; init; }

    /// <summary>Wait for the display's refresh and hold the game's frame rate; off to measure raw speed.</summary>
    public bool Paced { get; init; } = true;

    /// <summary>Open the sound device; off for tests that only look at pixels.</summary>
    public bool Sound { get; init; } = true;

    /// <summary>Cover the screen from the start, as F11 does, or not; null for as it was left.</summary>
    public bool? Fullscreen { get; init; }

    /// <summary>The registered sprite the window shows as its icon once the game has booted; none keeps the system's.</summary>
    public string? Icon { get; init; }

    /// <summary>The icon's side in pixels, in the window and in the PNG beside a standalone copy.</summary>
    public const int IconSize = 256;
}
