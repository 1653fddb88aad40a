namespace YardRunner.Engine;

/// <summary>Services of the running application.</summary>
public static partial class Application
{
    /// <summary>Frames per second the game asks the host for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static bool QuitRequested { get; private set; }

    public static bool IsPaused { get; internal set; }

    public static void Quit() => QuitRequested = true;

    /// <summary>Loads the named scene at the end of this frame.</summary>
    public static void LoadScene(string name) => World.RequestScene(name);
}
