using System.Diagnostics;

namespace YardRunner.Desktop;

/// <summary>Where the window's frames spend their time and allocate, summed until <see cref="Reset"/>, so a benchmark can say where it goes.</summary>
public sealed class FramePhases
{
    public enum Phase { Prepare, Present, Submit, Interface, Flush, Sound }

    readonly long[] ticks = new long[Enum.GetValues<Phase>().Length];
    readonly long[] bytes = new long[Enum.GetValues<Phase>().Length];
    long mark, markBytes;

    public void Reset()
    {
        Array.Clear(ticks);
        Array.Clear(bytes);
    }

    /// <summary>Starts the clock for the phase that the next <see cref="Lap"/> ends.</summary>
    public void Begin()
    {
        mark = Stopwatch.GetTimestamp();
        markBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Counts the time since the last mark as <paramref name="phase"/>'s, and starts the next phase.</summary>
    public void Lap(Phase phase)
    {
        long now = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        ticks[(int)phase] += now - mark;
        bytes[(int)phase] += allocated - markBytes;
        mark = now;
        markBytes = allocated;
    }

    public double Milliseconds(Phase phase) => ticks[(int)phase] * 1000.0 / Stopwatch.Frequency;

    public long Bytes(Phase phase) => bytes[(int)phase];
}
