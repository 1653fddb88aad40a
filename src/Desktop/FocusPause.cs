namespace YardRunner.Desktop;

/// <summary>
/// Turns the window's focus into the application pause notices a phone sends when an app goes to the
/// background and comes back. Nothing is sent before the window first had the focus: without a window
/// manager (or while one is still mapping the window) it starts unfocused, and that is no pause.
/// </summary>
public sealed class FocusPause
{
    bool hadFocus;
    bool paused;

    /// <summary>The notice to send for this frame's state: true to pause, false to resume, null for none.</summary>
    public bool? Update(bool focusedAndShown)
    {
        if (focusedAndShown) hadFocus = true;
        if (!hadFocus || focusedAndShown != paused) return null;
        paused = !focusedAndShown;
        return paused;
    }
}
