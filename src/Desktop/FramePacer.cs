using System.Diagnostics;

namespace YardRunner.Desktop;

/// <summary>
/// Holds frames to a rate by sleeping until each is due. raylib's own pacing ends every wait in a busy loop,
/// which keeps a core busy for a precision of well under a millisecond that no player sees.
/// </summary>
public sealed class FramePacer
{
    readonly Stopwatch clock = Stopwatch.StartNew();
    TimeSpan due;

    /// <summary>Sleeps until the next frame is due at <paramref name="rate"/> frames a second; at 0 or less it does not wait.</summary>
    public void Wait(int rate)
    {
        var now = clock.Elapsed;
        if (rate <= 0)
        {
            due = now;
            return;
        }
        var period = TimeSpan.FromSeconds(1.0 / rate);
        // Each frame is due a period after the last was, so a sleep that ends late is made up by the next one;
        // a frame over a period late starts the count afresh rather than rushing the frames after it.
        due = now - due > period ? now : due + period;
        var left = due - now;
        if (left > TimeSpan.Zero) Thread.Sleep((int)Math.Ceiling(left.TotalMilliseconds));
    }
}
