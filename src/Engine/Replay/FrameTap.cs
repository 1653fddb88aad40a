namespace YardRunner.Engine;

/// <summary>
/// Sees, or replaces, all that a frame takes from outside the game: its input once any bot has had it (the window's
/// size and pause included) and the real time it took. A recording keeps each; a playback hands back its own.
/// </summary>
public interface IFrameTap
{
    /// <summary>
    /// Frames to run for the one the window shows next, given what the devices read: 1 as a rule; a playback may hold
    /// the game still (0: the last frame is drawn again) or run it faster.
    /// </summary>
    int FramesFor(in InputFrame devices);

    void Pass(ref InputFrame input, ref float elapsed);
}

/// <summary>The one tap on the frames, if any.</summary>
public static class FrameTap
{
    public static IFrameTap? Current { get; set; }
}
