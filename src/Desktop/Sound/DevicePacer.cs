using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace YardRunner.Desktop.Sound;

/// <summary>
/// Holds the sound thread to about real time when the device takes frames faster than it can play them,
/// as a null device does: the mix then waits instead of spinning a core. A real device paces itself
/// and is never held. The wait happens inside the sound library's lock, so every call the main thread
/// makes into the library goes through <see cref="Call"/>, which lets a held mix go first; while such a
/// call runs the mix goes free, and what it takes then is not held against it afterwards.
/// </summary>
public static unsafe class DevicePacer
{
    /// <summary>
    /// How much faster than its own rate a device may take frames: a real one plays at its rate on the clock, give or
    /// take its clock's drift, so never reaches this, while a null device held here mixes little more than it plays.
    /// </summary>
    public const double Headroom = 1.25;

    /// <summary>Frames a second the device is let take on average: its rate and the headroom.</summary>
    public static double MostFramesPerSecond { get; private set; } = 48_000 * Headroom;
    /// <summary>How far a device may run ahead of the clock before it is held: more than any real one buffers.</summary>
    public const double LeadSeconds = 0.25;

    static long taken;
    static double playedTo; // where the frames taken reach on the clock, at the most a device plays
    static long startedAt;
    static int calls;
    // No spinning before it sleeps: a call that frees the mix wakes it, and nothing else is waited for.
    static readonly ManualResetEventSlim Wake = new(false, spinCount: 0);

    /// <summary>Frames the device has taken since <see cref="Attach"/>.</summary>
    public static long Frames => Interlocked.Read(ref taken);

    /// <param name="deviceRate">The device's frames a second.</param>
    public static void Attach(int deviceRate)
    {
        MostFramesPerSecond = deviceRate * Headroom;
        Interlocked.Exchange(ref taken, 0);
        playedTo = 0;
        startedAt = Stopwatch.GetTimestamp();
        Raylib.AttachAudioMixedProcessor(&Mixed);
    }

    public static void Detach()
    {
        using var _ = Call();
        Raylib.DetachAudioMixedProcessor(&Mixed);
    }

    /// <summary>Wraps a call into the sound library from the main thread: no mix is held while it runs.</summary>
    public static Scope Call()
    {
        Interlocked.Increment(ref calls);
        Wake.Set();
        return default;
    }

    public readonly ref struct Scope
    {
        public void Dispose() => Interlocked.Decrement(ref calls);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Mixed(void* buffer, uint count)
    {
        Interlocked.Add(ref taken, count);
        double clock = Stopwatch.GetElapsedTime(startedAt).TotalSeconds;
        // Measured from the clock: a device held for a while has nothing owed, one freed by a call owes no more than the lead.
        playedTo = Math.Clamp(playedTo + count / MostFramesPerSecond, clock, clock + LeadSeconds);
        while (Volatile.Read(ref calls) == 0)
        {
            Wake.Reset();
            double wait = playedTo - LeadSeconds / 2 - Stopwatch.GetElapsedTime(startedAt).TotalSeconds;
            if (wait <= 0 || Volatile.Read(ref calls) > 0) return;
            // Whole milliseconds, rounded up: a wait of under one would be none, and the loop would spin out the rest.
            Wake.Wait((int)Math.Ceiling(wait * 1000));
        }
    }
}
