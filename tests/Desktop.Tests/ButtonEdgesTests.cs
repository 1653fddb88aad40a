namespace YardRunner.Desktop.Tests;

public sealed class ButtonEdgesTests
{
    /// <param name="edges">Presses (P) and releases (R) as the window system sent them between two frames.</param>
    /// <param name="frames">What each frame then reads, and "." for a frame with neither.</param>
    [Theory]
    [InlineData("P", "P .")]
    [InlineData("PR", "PR .")]          // a tap between two frames is a tap within one
    [InlineData("RP", "R P .")]         // a press after a release waits, so a press and release in a frame is always a tap
    [InlineData("PRPR", "PR PR .")]     // a double tap within one frame still gives two taps
    [InlineData("RPR", "R PR .")]
    public void Every_press_and_release_reaches_a_frame_in_order(string edges, string frames)
    {
        var button = new ButtonEdges();
        foreach (char edge in edges) button.Add(edge == 'P');
        var read = new List<string>();
        for (int i = 0; i < frames.Split(' ').Length; i++)
        {
            var (pressed, released) = button.Take();
            read.Add(pressed || released ? (pressed ? "P" : "") + (released ? "R" : "") : ".");
        }
        Assert.Equal(frames, string.Join(' ', read));
        Assert.Equal(edges[^1] == 'P', button.Held);
    }
}
