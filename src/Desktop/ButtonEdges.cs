namespace YardRunner.Desktop;

/// <summary>
/// The primary button's presses and releases in the order they came, handed out a frame at a time so none is lost.
/// A frame takes the next one and, after a press, the release that follows it, which the engine reads as a tap
/// within the frame; a press that follows a release waits for the next frame.
/// </summary>
public sealed class ButtonEdges
{
    readonly Queue<bool> pending = new();

    /// <summary>Whether the button is down after the edges taken so far.</summary>
    public bool Held { get; private set; }

    public void Add(bool down) => pending.Enqueue(down);

    public void Clear()
    {
        pending.Clear();
        Held = false;
    }

    /// <summary>This frame's share of the edges: whether the button went down, and whether it went up after that.</summary>
    public (bool Pressed, bool Released) Take()
    {
        bool pressed = false, released = false;
        while (!released && pending.TryPeek(out bool down) && !(down && pressed))
        {
            pending.Dequeue();
            Held = down;
            if (down) pressed = true;
            else released = true;
        }
        return (pressed, released);
    }
}
